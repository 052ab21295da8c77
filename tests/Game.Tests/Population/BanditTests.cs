/*
 * Checks that people set up through Bandits.Init hold their position until a nearby shot by the
 * hero provokes them, and that dressing one twice leaves a single piece of headgear. The first
 * test lets time pass before and after the shot, so it covers both the waiting and the answer.
 */
using System.Numerics;
using Engine.Core;
using Ostrel;
using Ostrel.Content.Population;
using Ostrel.Content;

namespace Game.Tests.Population;

public class BanditTests
{
    /// <summary>
    /// Earshot ends somewhere between 20 and 30 m.
    /// </summary>
    [Theory]
    [InlineData(20f, true)]
    [InlineData(30f, false)]
    public void A_bandit_holds_its_ground_until_the_hero_fires_within_earshot_then_shoots_back(float distance, bool attacks)
    {
        using var f = new AIFixture();
        var brain = f.Person(new Vector3(0f, 0f, distance));
        Bandits.Init(brain, Bandits.Uzi, 1);
        // A quiet second shows that the bandit neither wanders nor attacks unprovoked.
        f.Harness.StepSeconds(1f);
        Assert.Equal(AIStates.stay, brain.aiState);
        Assert.True(brain.mission);
        Assert.NotNull(brain.Transform.FindDeep(Bandits.GearName));
        Assert.Equal(Bandits.Outfits[1], brain.GetComponentInChildren<HumanLook>()!.Outfit);

        f.HeroShot();
        f.AfterReaction();
        Assert.Equal(attacks ? AIStates.shoot : AIStates.stay, brain.aiState);
        if (!attacks) return;
        Assert.Same(f.Hero, brain.target);
        Assert.Equal(Bandits.Uzi, brain.states!.curWeapon!.w_actual.id);
    }

    [Fact]
    public void Dressing_again_replaces_the_headgear()
    {
        using var f = new AIFixture();
        var brain = f.Person(new Vector3(5f, 0f, 5f));
        Bandits.Dress(brain.GameObject, 0);
        Bandits.Dress(brain.GameObject, 1);
        // A step passes before counting so that removed gear can disappear, and the loop below
        // counts only living objects.
        f.Harness.Step();
        var head = brain.states!.anim!.GetBone(Engine.Animation.HumanBone.Head)!;
        var gear = 0;
        for (var i = 0; i < head.ChildCount; i++)
            if (head.GetChild(i).GameObject.Name == Bandits.GearName && head.GetChild(i).GameObject.IsAlive) gear++;
        Assert.Equal(1, gear);
    }
}
