/*
 * Follows the hero on a bike through VehicleFixture, with him mounted by FastIn and not by walking
 * up to it. The first test plays a scripted ride from the keyboard and checks after each frame
 * that the control values are still finite numbers. The other two cover the links between hero and
 * bike: he must come off before a sinking bike is switched off, and a bike he sits on must survive
 * being pooled.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Tests.Vehicles;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Bikes;

public class HeroRideTests
{
    /// <summary>
    /// The third case uses 0.07 second frames, about 14 a second, to show that long frames don't
    /// upset the bike's calculations.
    /// </summary>
    [Theory]
    [InlineData(StreetBikeTemplate.Name, 1f / 60f)]
    [InlineData(SportsBikeTemplate.Name, 1f / 60f)]
    [InlineData(StreetBikeTemplate.Name, 0.07f)]
    public void The_hero_rides_a_bike_through_a_turn_a_wheelie_and_a_stop_and_everything_stays_finite(string template, float frameTime)
    {
        using var f = new VehicleFixture();
        f.Harness.FrameTime = frameTime;
        var bike = f.Spawn(template, new Vector3(-20f, 0f, -150f));
        f.Drive.FastIn(DriveVehicle.Vehicle.Bike, bike);
        f.Harness.StepSeconds(1f);
        var control = bike.GetComponent<BikeControl>()!;
        var body = bike.GetComponent<RigidBody>()!;
        // IsFinite rejects both NaN and infinity. The label and the values go into the message, so
        // a failure tells which part of the ride broke.
        void Check(string when)
        {
            Assert.True(float.IsFinite(control.speed) && float.IsFinite(control.motorRPM) && float.IsFinite(body.Velocity.X)
                && float.IsFinite(control.Wheelie) && float.IsFinite(control.MotorRotation), $"{when}: {control.speed} {control.motorRPM} {control.Wheelie} {control.MotorRotation}");
        }
        // Steps frame by frame and checks each one, so the first bad value is reported. The time
        // is rounded up to whole frames: 0.5 seconds at 0.07 takes 8 steps.
        void Hold(float seconds, string when)
        {
            for (var t = 0f; t < seconds; t += f.Harness.FrameTime)
            {
                f.Harness.Step();
                Check(when);
            }
        }
        f.Keys.Press(Key.W);
        Hold(4f, "throttle");
        // W is still held, so the turn, the straight and the boost all happen under throttle until
        // it is released before braking.
        f.Keys.Press(Key.A);
        Hold(0.5f, "turn");
        f.Keys.Release(Key.A);
        Hold(3f, "straight");
        f.Keys.Press(Key.LeftShift);
        Hold(0.6f, "boost");
        f.Keys.Release(Key.LeftShift);
        f.Keys.Release(Key.W);
        f.Keys.Press(Key.S);
        Hold(3f, "brake");
        f.Keys.Release(Key.S);
        Assert.True(Vector3.Dot(bike.Transform.Up, Vector3.UnitY) > 0.9f);
    }

    [Fact]
    public void A_bike_ridden_into_the_sea_puts_the_hero_off_before_it_sinks_out_of_the_city()
    {
        using var f = new VehicleFixture();
        // A sea beyond the ground's edge, its surface at the water level.
        var sea = new GameObject(f.Harness.Scene, "Sea") { Layer = GameLayers.Water };
        // The box is 40 high and centred 20 below the water level, so its top lies exactly at the
        // surface.
        sea.Transform.Position = new Vector3(260f, Water.waterLevel - 20f, 0f);
        // Being a trigger, the box detects the bike but doesn't carry it, so the bike can sink.
        sea.Add<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, new Vector3(100f, 40f, 100f)));
        sea.Add<Water>();
        var bike = f.Spawn(StreetBikeTemplate.Name, new Vector3(260f, 2f, 0f));
        f.Harness.Step(2);
        f.Drive.FastIn(DriveVehicle.Vehicle.Bike, bike);
        var seat = bike.GetComponent<BikeComponents>()!.sitPoint;
        Assert.Same(seat, f.Hero.Parent);
        // The hero hangs under the seat while riding, so a null parent means he is off. This is
        // awaited before the bike's deactivation to fix the order of the two.
        Assert.True(f.Harness.StepUntil(() => f.Hero.Parent == null, 300));
        Assert.True(bike.Transform.Position.Y < Water.waterLevel);
        Assert.False(GameManager.driving);
        Assert.True(f.Harness.StepUntil(() => !bike.ActiveSelf, 300));
        // Had he still been a child of the bike, he would have become inactive together with it.
        Assert.True(f.Hero.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Clearing_the_city_leaves_the_bike_the_hero_rides_and_his_hero_active()
    {
        using var f = new VehicleFixture();
        var bike = f.Spawn(StreetBikeTemplate.Name, new Vector3(20f, 0.5f, 0f));
        f.Harness.Step(2);
        f.Drive.FastIn(DriveVehicle.Vehicle.Bike, bike);
        // Confirms that he is really seated first; otherwise the pooling below would prove nothing
        // about a ridden bike.
        Assert.Same(bike.GetComponent<BikeComponents>()!.sitPoint, f.Hero.Parent);

        bike.GetComponent<DestroyGameObject>()!.Pooling();
        Assert.True(bike.ActiveSelf);
        Assert.True(f.Hero.GameObject.ActiveInHierarchy);
    }
}
