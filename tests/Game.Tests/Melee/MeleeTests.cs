/*
 * Checks who is hurt by the two kinds of punch: the box test of MeleeFight, which can hit several
 * people, and the trigger on the fist of PunchHit, which stops at the first. An attacker is a
 * person with a human figure and the fist as weapon. Some tests play the punch through the
 * animator, so that the clip itself brings on the strike; others call the strike directly to look
 * at its result alone. People start with 1000 health and a hit takes 10.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Projectiles;
using Ostrel;
using Ostrel.Content;
using H = Ostrel.Content.HumanAnimator;

namespace Game.Tests.Melee;

public class MeleeTests
{
    /// <summary>An attacker facing +Z with a human figure, holding the fist.</summary>
    private static (StatesManager States, Animator Anim) Attacker(Arena a, Fraction side, bool ai)
    {
        var states = a.Person("attacker", Vector3.Zero, side, ai);
        var anim = HumanFigure.Build(states.GameObject, HumanOutfit.Hero[0]);
        states.anim = anim;
        states.curWeapon = states.runtime.WeaponToRuntimeWeapon(Arena.Fist);
        return (states, anim);
    }

    /// <summary>
    /// Holds the punch flag for six steps, then lowers it and lets another second pass, so the
    /// strike lands but is not repeated: a victim ends at 990, not 980.
    /// </summary>
    private static void Punch(Arena a, Animator anim)
    {
        anim.SetFloat(H.PunchRandom, 1f);
        anim.SetBool(H.Punch, true);
        a.Harness.Step(6);
        anim.SetBool(H.Punch, false);
        a.Harness.StepSeconds(1f);
    }

    [Fact]
    public void A_box_punch_hits_every_opponent_inside_it_and_no_ally_seated_or_distant_one()
    {
        using var a = new Arena();
        var (attacker, anim) = Attacker(a, Fraction.Friend, ai: false);
        anim.GameObject.Add<MeleeFight>();
        // The hero's box sits 0.8 m ahead and 0.4 m to his right.
        var left = a.Person("left", new Vector3(0.1f, 0f, 0.8f), Fraction.Enemy);
        var right = a.Person("right", new Vector3(0.7f, 0f, 0.8f), Fraction.Enemy);
        var ally = a.Person("ally", new Vector3(0.4f, 0f, 1.1f), Fraction.Friend);
        var seated = a.Person("seated", new Vector3(0.4f, 0f, 0.5f), Fraction.Enemy);
        // He stands within reach, so only his state can spare him.
        seated.curState = CharState.car;
        var far = a.Person("far", new Vector3(0.4f, 0f, 2.5f), Fraction.Enemy);
        // A collider on the people layer without a character is passed over.
        var post = new GameObject(a.Scene, "post") { Layer = 9 };
        post.Transform.Position = new Vector3(0.4f, 1.5f, 0.8f);
        post.Add<SphereCollider>(c => c.Radius = 0.2f);
        var events = new List<(StatesManager, bool)>();
        // Keeps the flag next to the victim, so the test can see that a strike by an attacker
        // without AI is reported as the player's.
        attacker.targetEvent += (t, fromPlayer) => events.Add((t, fromPlayer));

        Punch(a, anim);

        Assert.Equal(990, left.curHealth);
        Assert.Equal(990, right.curHealth);
        Assert.All(new[] { ally, seated, far }, s => Assert.Equal(1000, s.curHealth));
        Assert.Equal(2, a.Active("Blood"));
        Assert.Equal(2, events.Count);
        Assert.Contains((left, true), events);
        Assert.Empty(a.Harness.Errors);
    }

    [Fact]
    public void A_box_punch_on_the_hero_raises_his_own_event_against_the_attacker()
    {
        using var a = new Arena();
        var (attacker, anim) = Attacker(a, Fraction.Enemy, ai: true);
        var fight = anim.GameObject.Add<MeleeFight>();
        var hero = a.Person("hero", new Vector3(0f, 0f, 0.8f), Fraction.Friend, ai: false);
        StatesManager? turnedOn = null;
        // Stays null if the event claims to come from the player, so the final check proves both
        // the attacker and the flag.
        hero.targetEvent += (t, fromPlayer) => turnedOn = fromPlayer ? null : t;
        a.Harness.Step();
        fight.CheckForHit();
        Assert.Equal(990, hero.curHealth);
        Assert.Same(attacker, turnedOn);
    }

    [Fact]
    public void A_fist_strike_hurts_only_the_first_opponent_touched_and_raises_no_event()
    {
        using var a = new Arena();
        var (attacker, anim) = Attacker(a, Fraction.Enemy, ai: true);
        anim.GameObject.Add<PunchHitEvents>();
        var fist = new GameObject(a.Scene, "fist", anim.GetBone(HumanBone.RightHand)) { Layer = 9 };
        fist.Add<CapsuleCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.15f;
            c.Height = 0.4f;
        });
        var punch = fist.Add<PunchHit>();
        // Both wait at the origin until the scene has run two steps, and are moved to the fist
        // only then, since the animated hand decides where that is.
        var first = a.Person("first", Vector3.Zero, Fraction.Friend, ai: false);
        var second = a.Person("second", Vector3.Zero, Fraction.Friend, ai: false);
        var events = 0;
        attacker.targetEvent += (_, _) => events++;
        first.targetEvent += (_, _) => events++;
        second.targetEvent += (_, _) => events++;
        a.Harness.Step(2);

        // Both stand where the fist is, so the strike crosses both at once.
        first.Transform.Position = second.Transform.Position = fist.Transform.Position - new Vector3(0f, 0.9f, 0f);
        // Arms the fist directly, without the clip, so only the contact is tested.
        punch.HitTrue();
        a.Harness.Step(5);

        // Which of the two is touched first is left open. Exactly one must be hurt, and a sum of
        // 1990 shows that he was hit only once.
        Assert.Equal(1, (first.curHealth < 1000 ? 1 : 0) + (second.curHealth < 1000 ? 1 : 0));
        Assert.Equal(1990, first.curHealth + second.curHealth);
        Assert.Equal(0, events);
        // The hit itself has disarmed the fist, as no clip runs here to do it.
        Assert.False(punch.Armed);
    }

    [Fact]
    public void The_punch_clip_arms_the_fist_for_the_strike_and_disarms_it_after()
    {
        using var a = new Arena();
        var (_, anim) = Attacker(a, Fraction.Enemy, ai: true);
        anim.GameObject.Add<PunchHitEvents>();
        var fist = new GameObject(a.Scene, "fist", anim.GetBone(HumanBone.RightHand)) { Layer = 9 };
        var capsule = fist.Add<CapsuleCollider>(c => c.IsTrigger = true);
        var punch = fist.Add<PunchHit>();
        a.Harness.Step();
        // The collider must be off before any punch, otherwise the hand would touch people while
        // merely moving.
        Assert.False(capsule.Enabled);

        anim.SetFloat(H.PunchRandom, 0f);
        anim.SetBool(H.Punch, true);
        // Waits for the clip to arm the fist, for at most 60 steps, as the moment depends on the
        // animation.
        Assert.True(a.Harness.StepUntil(() => punch.Armed, 60));
        Assert.True(capsule.Enabled);
        anim.SetBool(H.Punch, false);
        Assert.True(a.Harness.StepUntil(() => !capsule.Enabled, 60));
        Assert.False(punch.Armed);
    }
}
