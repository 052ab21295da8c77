/*
 * Checks the interim civilians on a hub with a flat walkable area: they start out walking near the
 * first save point, and one that is switched off or killed comes back. City() registers the nav
 * mesh and builds the people in the fixture's before hook, then starts and steps the hub, and both
 * tests work on the list of managers it returns.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Game.Tests.Core;
using Ostrel;
using Ostrel.Content.Population;

namespace Game.Tests.Population;

public class InterimCiviliansTests
{
    private static (HubFixture Hub, List<AIManager> People) City()
    {
        var f = new HubFixture(before: h =>
        {
            HubFixture.Returning(h);
            NavMesh.Register(h.Harness.Scene, NavMeshBuilder.FromRects([new NavRect(new Vector3(10f, 0f, 5f), new Vector2(120f, 120f), 0)]));
            InterimCivilians.Build(h.Harness.Scene);
        }).Started();
        f.Harness.Step();
        var people = new List<AIManager>();
        f.Harness.Scene.FindObjectsOfType(people);
        return (f, people);
    }

    [Fact]
    public void Eight_civilians_walk_near_the_first_save_point()
    {
        var (f, people) = City();
        using var _ = f;
        Assert.Equal(InterimCivilians.Count, people.Count);
        var centre = f.SavePoints[0].Transform.Position;
        foreach (var p in people)
        {
            Assert.True(p.init);
            Assert.Equal(AIStates.walk, p.aiState);
            Assert.Same(f.States, p.pl);
            Assert.InRange(Vector3.Distance(p.Transform.Position, centre), 0f, 26f);
        }
        Assert.Contains(people, p => p.Name == AIPersonTemplate.Woman);
        Assert.Contains(people, p => p.Name == AIPersonTemplate.Man);
    }

    [Fact]
    public void One_cleared_away_or_lying_dead_comes_back_alive()
    {
        var (f, people) = City();
        using var _ = f;
        var cleared = people[0];
        var killed = people[1];
        // One is switched off and another killed at the same moment, so their return times can be
        // told apart: after 1.2 s the first walks again while the second is still dead.
        cleared.GameObject.SetActive(false);
        killed.states!.ExplosionHit(500f, Fraction.Enemy, true);
        f.Harness.StepSeconds(1.2f);
        Assert.True(cleared.GameObject.ActiveSelf);
        Assert.Equal(AIStates.walk, cleared.aiState);
        Assert.True(killed.dead);

        // 10.2 s after the hit in all. The same manager object is alive again with full health, so
        // he is revived and not replaced.
        f.Harness.StepSeconds(9f);
        Assert.False(killed.dead);
        Assert.False(killed.states.states.isDead);
        Assert.Equal(killed.states.maxHealth, killed.states.curHealth);
    }
}
