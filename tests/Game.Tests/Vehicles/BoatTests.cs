/*
 * Drives the boat with key presses on open water and checks its planing cycle, reversing, the
 * bounce off a pier and the way it is levelled when left. BoatRig builds the scene, gives the boat
 * one frame and then calls StartBoat, so each test begins with a boat ready for input. DeltaSpeed
 * is the main measure: it is 1 at rest, grows under throttle and is negative in reverse, and State
 * moves through Up, Run, Down and Idle as it changes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Vehicles;

/// <summary>The boat template on open water in a bare scene, driven with the keys.</summary>
public sealed class BoatRig : IDisposable
{
    public BoatRig()
    {
        // At 0.02 seconds a frame, one second is 50 frames, and the expected speeds in the tests
        // depend on this.
        Harness = new Harness(frameTime: 0.02f);
        Keys = InputDriver.Attach(Harness.Runtime);
        VehicleTemplates.Register(Harness.Runtime.Templates);
        Boat = World.Instantiate(BoatTemplate.Name, new Vector3(0f, Water.waterLevel, 0f), Quaternion.Identity)!.GetComponent<BoatController>()!;
        Harness.Step();
        Boat.StartBoat();
    }

    public Harness Harness { get; }
    public InputDriver Keys { get; }
    public BoatController Boat { get; }
    public float Top => Boat.maxDeltaSpeed;

    public void Hold(Key key, float seconds)
    {
        Keys.Press(key);
        Harness.StepSeconds(seconds);
        Keys.Release(key);
    }

    public void Dispose() => Harness.Dispose();
}

public class BoatTests
{
    [Fact]
    public void Throttle_raises_the_speed_by_2_5_a_second_the_bow_rises_past_1_1_planes_a_second_later_and_comes_down_below_1_3()
    {
        using var r = new BoatRig();
        r.Keys.Press(Key.W);
        r.Harness.Step();
        // One frame of throttle adds 2.5 * 0.02 = 0.05, giving 1.05.
        Assert.Equal(1f + 2.5f * 0.02f, r.Boat.DeltaSpeed, 4);
        Assert.True(r.Harness.StepUntil(() => r.Boat.State == BoatState.Up, 10));
        Assert.True(r.Boat.DeltaSpeed > 1.1f);
        // Stepping 0.9 and then 0.2 seconds brackets the change to Run at about one second after
        // the bow began to rise.
        r.Harness.StepSeconds(0.9f);
        Assert.Equal(BoatState.Up, r.Boat.State);
        r.Harness.StepSeconds(0.2f);
        Assert.Equal(BoatState.Run, r.Boat.State);
        // 1.16 seconds is 58 frames: 3 to pass 1.1, then 45 and 10 from the two waits. The speed
        // is then about 3.9.
        Assert.Equal(1f + 2.5f * 1.16f, r.Boat.DeltaSpeed, 1);
        // Planing the bow stands up and the hull rides higher.
        Assert.True(r.Boat.Transform.Position.Y > Water.waterLevel + 0.35f);
        // A raised bow is a negative pitch, which may read as -10 or as 350, so both forms are
        // accepted.
        Assert.True(r.Boat.Transform.EulerAngles.X < -5f || r.Boat.Transform.EulerAngles.X > 300f);
        r.Harness.StepSeconds(2f);
        r.Keys.Release(Key.W);

        Assert.True(r.Harness.StepUntil(() => r.Boat.State == BoatState.Down, 400));
        // Read on the frame the state turns to Down, so the speed can be only slightly under the
        // 1.3 threshold.
        Assert.InRange(r.Boat.DeltaSpeed, 1.25f, 1.3f);
        r.Harness.StepSeconds(1.05f);
        Assert.Equal(BoatState.Idle, r.Boat.State);
        Assert.Empty(r.Harness.Errors);
    }

    [Fact]
    public void Backwards_is_ignored_until_the_boat_is_back_at_rest_and_never_passes_a_third_of_top_speed()
    {
        using var r = new BoatRig();
        r.Hold(Key.W, 2f);
        r.Keys.Press(Key.S);
        var ignored = 0;
        // While the speed is 1.1 or more, S must not turn the travel direction round. The limit of
        // 1000 frames ends the loop if the boat never slows down.
        while (r.Boat.DeltaSpeed >= 1.1f && ignored < 1000)
        {
            Assert.True(Vector3.Dot(r.Boat.Travel, r.Boat.Transform.Forward) > 0f);
            r.Harness.Step();
            ignored++;
        }
        Assert.True(ignored > 20);
        r.Harness.StepSeconds(30f);
        // Compared without tolerance, because after 30 seconds the reverse speed must sit exactly
        // at its limit.
        Assert.Equal(-r.Top / 3f, r.Boat.DeltaSpeed);
        Assert.True(Vector3.Dot(r.Boat.Travel, r.Boat.Transform.Forward) < -0.9f);
    }

    [Fact]
    public void Hitting_a_pier_sends_the_boat_away_level_at_a_third_of_top_speed()
    {
        using var r = new BoatRig();
        // The pier is 2 deep and centred at z = 25, so the boat, heading along +Z from the origin,
        // meets its face at z = 24.
        new GameObject(r.Harness.Scene, "Pier") { Transform = { Position = new Vector3(0f, Water.waterLevel, 25f) } }
            .Add<BoxCollider>(b => b.Size = new Vector3(20f, 4f, 2f));
        r.Keys.Press(Key.W);
        Assert.True(r.Harness.StepUntil(() => r.Boat.Travel.Z < 0f, 600));
        Assert.Equal(r.Top / 3f, r.Boat.DeltaSpeed, 3);
        Assert.Equal(0f, r.Boat.Travel.Y);
        Assert.True(r.Boat.Travel.Z < -0.9f, $"{r.Boat.Travel}");
        Assert.Equal(Vector3.Zero, r.Boat.rb!.Velocity);
    }

    [Fact]
    public void A_bounce_with_nothing_to_push_along_stays_finite()
    {
        var at = new Vector3(3f, -2.7f, 4f);
        // With all points equal and no travel there is no direction to normalise, and the result
        // must be zero rather than NaN.
        Assert.Equal(Vector3.Zero, BoatController.Bounce(at, at, at, Vector3.Zero));
        var level = BoatController.Bounce(at, at - Vector3.UnitZ, at + new Vector3(0f, 1f, 1f), Vector3.Zero);
        // The third point lies one unit up as well as ahead, yet the result has no vertical part
        // and stays a unit vector.
        Assert.Equal(-Vector3.UnitZ, level);
    }

    [Fact]
    public void Leaving_the_boat_levels_it_to_its_heading_and_the_wiggles_leave_the_shared_generator_alone()
    {
        using var r = new BoatRig();
        Rng.Seed(7);
        var expected = new[] { Rng.Value, Rng.Value, Rng.Value };
        // Seeding again replays the three recorded values. If the boat drew even one number from
        // Rng while running, the later sequence would be shifted.
        Rng.Seed(7);
        r.Hold(Key.D, 2f);
        r.Harness.StepSeconds(10f);
        Assert.Equal(expected, new[] { Rng.Value, Rng.Value, Rng.Value });

        r.Boat.ResetBoat();
        Assert.True(r.Boat.rb!.IsKinematic);
        var e = r.Boat.Transform.EulerAngles;
        // WrapAngle makes an angle such as 359.9 count as -0.1, so a level boat passes on either
        // side of zero.
        Assert.Equal(0f, MathX.WrapAngle(e.X), 3);
        Assert.Equal(0f, MathX.WrapAngle(e.Z), 3);
        // More than 5 degrees of yaw must remain from holding D, which shows that levelling did
        // not also reset the heading.
        Assert.True(MathF.Abs(MathX.WrapAngle(e.Y)) > 5f);
    }
}
