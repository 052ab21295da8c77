/*
 * Plays the helicopter flight mission in a CityRace city, once through all ten rings to the reward
 * and once into a crash. Each test calls StartMission, waits until the first ring shows, then acts
 * on the mission's vehicle directly: MoveInto puts it in a ring, DestroyVehicle wrecks it.
 * StepSeconds takes a condition and a time limit, so a mission step that comes too late fails its
 * assertion.
 */
using System.Numerics;
using Engine.Core;
using Ostrel;

namespace Game.Tests.Missions;

public class FlightTests
{
    [Fact]
    public void The_flight_seats_the_hero_in_a_helicopter_and_the_rings_face_him_one_at_a_time_to_the_reward()
    {
        using var c = new CityRace();
        var rings = c.Flight.helic_points;
        Assert.Equal(10, rings.Length);
        Assert.All(rings, r => Assert.False(r!.ActiveSelf));
        // The next ring is some 200 m off, beyond the lower quality levels' far-detail range.
        Assert.All(rings, r => Assert.All(r!.GetComponentsInChildren<Engine.Rendering.Renderer>(includeInactive: true), x => Assert.True(x.DrawnFar)));

        c.Missions.StartMission(RepeatMissions.HeliPoints, 0);
        Assert.True(c.StepSeconds(() => rings[0]!.ActiveSelf, 5f));
        var heli = c.MissionVehicle!;
        Assert.NotNull(heli.GetComponent<HelicopterController>());
        Assert.True(GameManager.helicFlying);
        Assert.True(c.StepSeconds(() => c.Player.MessageText == RepeatMissionManager.FlightFirstText, 0.6f));
        Assert.Same(rings[0]!.Transform, NavigationArrow.inst!.target);
        Assert.Contains(rings[0]!.Transform, Minimap.inst!.objs);

        for (var i = 0; i < rings.Length; i++)
        {
            var ring = rings[i]!;
            Assert.True(c.StepSeconds(() => ring.ActiveSelf, 1f), $"ring {i}");
            // Compares the whole set with the current ring, so a ring shown too early or left on
            // fails as well.
            Assert.All(rings, r => Assert.Equal(r == ring, r!.ActiveSelf));
            // The facing is read a frame after the ring shows. A dot product above 0.999 between
            // unit vectors allows about 2.6 degrees of error.
            c.H.Step();
            var toHero = Vector3.Normalize(c.Player.player.Transform.Position - ring.Transform.Position);
            Assert.True(Vector3.Dot(ring.Transform.Forward, toHero) > 0.999f, $"ring {i} faces {ring.Transform.Forward}");
            // The last text must be seen before the helicopter enters the ring, since passing that
            // ring ends the series.
            if (i == rings.Length - 1)
                Assert.True(c.StepSeconds(() => c.Player.MessageText == RepeatMissionManager.LastPointText, 0.6f));
            c.MoveInto(heli, ring, lift: 0f);
            Assert.True(c.StepSeconds(() => !ring.ActiveSelf, 0.2f), $"ring {i} passed");
        }

        Assert.True(c.StepSeconds(() => c.Player.massiveText!.ActiveSelf, 2f));
        Assert.True(c.StepSeconds(() => !c.Missions.missionOn, 12f));
        // Only a lower bound is checked, so money from elsewhere does not fail the test.
        Assert.True(c.H.Runtime.Prefs.GetInt(SaveKeys.Money) >= c.Flight.money);
        Assert.False(GameManager.helicFlying);
        Assert.False(NavigationArrow.inst.rotate);
        Assert.Empty(c.H.Errors);
    }

    [Fact]
    public void A_crash_during_the_flight_ends_in_the_repeat_panel()
    {
        using var c = new CityRace();
        c.Missions.StartMission(RepeatMissions.HeliPoints, 0);
        Assert.True(c.StepSeconds(() => c.Flight.helic_points[0]!.ActiveSelf, 5f));
        var heli = c.MissionVehicle!;
        // What a hard contact does.
        heli.GetComponent<HelicopterController>()!.DestroyVehicle();
        c.H.Step();

        Assert.False(heli.IsAlive);
        Assert.True(c.Player.Dying);
        Assert.True(c.StepSeconds(() => c.Player.repeatPanel!.ActiveSelf, 6f));
        Assert.All(c.Flight.helic_points, r => Assert.False(r!.ActiveSelf));
        Assert.False(NavigationArrow.inst!.rotate);
        Assert.Empty(c.H.Errors);
    }
}
