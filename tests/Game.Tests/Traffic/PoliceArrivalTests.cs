/*
 * Drives a SWAT van with a seated crew at a hero on foot, and checks when the crew gets out and
 * whether the van then stays put. Both tests build van and crew through the Van helper, then step
 * frames until nobody is in the inCar state or the frame limit runs out. One test puts a wall in
 * the way; the other leaves the approach open.
 */
using System.Numerics;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Traffic;

/// <summary>A SWAT van driving at the hero on foot: where it stops, and what its crew leaves behind.</summary>
public class PoliceArrivalTests
{
    private const float ArrivalDistance = 18.7f;

    /// <summary>A wall across the whole square stands between the van and the hero, who waits beyond it.</summary>
    [Theory]
    [InlineData(-20f, true)]
    [InlineData(25f, false)]
    public void A_van_that_cannot_come_near_pulls_up_and_lets_its_crew_out_unless_the_hero_is_far(float heroZ, bool pullsUp)
    {
        using var f = new TrafficFixture();
        // The wall's near face is at z = -40.5. With the hero at z = -20, a van held behind it
        // stays at least 20.5 m away, outside the 18.7 m arrival distance.
        f.AI.Block("Wall", new Vector3(0f, 1.5f, -40f), new Vector3(2f * Population.AIFixture.Half, 3f, 1f));
        f.Hero.Transform.Position = new Vector3(0f, 0f, heroZ);
        var (van, crew) = Van(f, new Vector3(0f, 0.1f, -52f), 0f, 2);

        var nearest = float.MaxValue;
        var outOnFoot = f.Harness.StepUntil(() =>
        {
            // The condition runs as frames are stepped, so it also records the closest approach.
            // When the hero is far it never comes true, and all 1500 frames are covered.
            nearest = MathF.Min(nearest, Flat(van.Transform.Position, f.Hero.Transform.Position));
            return crew.TrueForAll(c => c.aiState != AIStates.inCar);
        }, 60 * 25);

        Assert.Equal(pullsUp, outOnFoot);
        Assert.Equal(pullsUp, van.stop);
        Assert.True(nearest > ArrivalDistance);
        if (!pullsUp) return;
        Assert.All(crew, c => Assert.Equal(AIStates.shoot, c.aiState));
        Assert.True(Flat(van.Transform.Position, f.Hero.Transform.Position) <= nearest + AIVehicle.PullUpSlack, "the van stopped far from where it came nearest");
    }

    [Fact]
    public void A_full_crew_getting_out_leaves_the_van_where_it_stopped()
    {
        using var f = new TrafficFixture();
        var (van, crew) = Van(f, new Vector3(0f, 0.1f, 40f), 180f, 4);
        Assert.True(f.Harness.StepUntil(() => crew.TrueForAll(c => c.aiState != AIStates.inCar), 60 * 20), "the crew stayed in");
        // Taken once the last officer has left the inCar state, so the distance below measures
        // only what moves the van afterwards.
        var stoppedAt = van.Transform.Position;

        // The rear crew goes round the van's sides toward the hero.
        f.Harness.StepSeconds(6f);
        Assert.True(Vector3.Distance(stoppedAt, van.Transform.Position) < 0.3f,
            $"the empty van was shoved {Vector3.Distance(stoppedAt, van.Transform.Position):0.0} m");
    }

    private static (AIVehicle Van, List<AIManager> Crew) Van(TrafficFixture f, Vector3 at, float yaw, int seats)
    {
        var van = f.Car(at, yaw, SwatVanTemplate.Name);
        // The van spawns 0.1 above the ground and gets 30 frames before Init; the officers are
        // seated only after that.
        f.Harness.Step(30);
        van.Init();
        var crew = new List<AIManager>();
        for (var i = 0; i < seats; i++) crew.Add(f.Officer(van, i));
        return (van, crew);
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
