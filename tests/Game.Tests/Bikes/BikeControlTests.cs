/*
 * Checks the bike's physics and control code by riding one over a wide flat ground through
 * BikeFixture. Each test builds its own fixture, whose constructor has already run a second of
 * full throttle, so a test first sets the inputs it wants. Ride holds pedals and steering for a
 * time, Reach accelerates to a speed, and the asserts then read BikeControl, the RigidBody or the
 * bike's transform. TimeTo and RearSpin turn the same readings into an acceleration time and a
 * wheel slip ratio.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Ostrel;

namespace Game.Tests.Bikes;

/// <summary>
/// The angles bracket both switch points: 80 goes to 0 but 100 to 180, and 260 goes to 180 but 280
/// to 0.
/// </summary>
public class BikeControlTests
{
    /// <summary>A roll put on the bike, and the roll it is righted to.</summary>
    public static TheoryData<float, float> Rolls => new()
    {
        { 30f, 0f }, { 80f, 0f }, { 100f, 180f }, { 180f, 180f }, { 260f, 180f }, { 280f, 0f }, { 330f, 0f },
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void A_rolled_bike_is_righted_to_upright_or_by_180_degrees_when_upside_down(float roll, float righted)
    {
        using var f = new BikeFixture();
        // Zero seconds only releases the throttle, with no step run, so the single step below is
        // the first to see the forced roll.
        f.Ride(0f, accel: 0f);
        f.Body.Rotation = MathX.FromEuler(0f, 0f, roll);
        f.Harness.Step();
        Assert.Equal(righted, f.Control.flipRotate);
        // DeltaAngle compares around the circle, so a roll of 359.5 is half a degree from 0 and
        // passes.
        Assert.InRange(MathF.Abs(MathX.DeltaAngle(f.Roll, righted)), 0f, 1f);
    }

    [Fact]
    public void The_lean_grows_with_steering_and_with_speed_and_the_body_not_the_frame_leans()
    {
        // Builds a new bike for each measurement, so one lean can't carry over into the next. The
        // result is the size of the lean after 0.3 seconds of steering, whichever side it falls
        // to.
        static float Lean(float speed, float steer)
        {
            using var f = new BikeFixture();
            f.Reach(speed);
            f.Ride(0.3f, steer: steer);
            // The leaning is the body model's; the rigid body keeps its roll cancelled.
            Assert.InRange(MathF.Abs(MathX.DeltaAngle(f.Roll, 0f)), 0f, 1f);
            // The model's Z angle is brought to a signed value before it is compared, so 350 reads
            // as -10. The last argument allows one degree of difference.
            Assert.Equal(f.Control.MotorRotation, MathX.DeltaAngle(0f, f.Control.bikeSetting.MainBody!.LocalEulerAngles.Z), 1f);
            return MathF.Abs(f.Control.MotorRotation);
        }
        var slowSmall = Lean(40f, 0.3f);
        var slowFull = Lean(40f, 1f);
        var fastSmall = Lean(90f, 0.3f);

        // This floor gives the ratios below a meaning: with a lean near zero, a tiny increase
        // would already pass as 1.5 times more.
        Assert.True(slowSmall > 0.5f, $"{slowSmall}");
        Assert.True(slowFull > slowSmall * 1.5f, $"{slowSmall} {slowFull}");
        Assert.True(fastSmall > slowSmall * 1.5f, $"{slowSmall} {fastSmall}");
    }

    [Fact]
    public void The_boost_lifts_the_front_and_the_front_wheel_then_counts_as_off_the_ground()
    {
        using var f = new BikeFixture(skidmarks: true);
        f.Reach(70f);
        // The boost is tried from second gear or higher, so the gear is confirmed first and a slow
        // start shows up here and not as a missing wheelie.
        Assert.True(f.Control.currentGear >= 2, $"gear {f.Control.currentGear}");
        // Index 0 is the front wheel and index 1 the back one, an order RearSpin relies on too.
        var front = f.Control.wheels[0].collider.GetComponent<WheelSkidmarks>()!;
        Assert.True(front.Enabled);

        f.Ride(0.3f, boost: true);
        Assert.True(f.Control.shifting);
        Assert.True(f.Control.Wheelie > 5f, $"{f.Control.Wheelie}");
        // A raised front is a negative X angle, which reads as 360 minus the lift: 10 degrees up
        // gives 350. Below 355 means more than 5 degrees up, and above 180 rules out a dipped
        // front.
        Assert.True(f.Control.bikeSetting.MainBody!.LocalEulerAngles.X is > 180f and < 355f, "the front is up");
        Assert.False(front.Enabled);
        Assert.True(f.Control.wheels[1].collider.GetComponent<WheelSkidmarks>()!.Enabled);

        // Only the boost is let go; the throttle stays on by default, so the front has to come
        // down while the bike still pulls.
        f.Ride(2f, boost: false);
        Assert.Equal(0f, f.Control.Wheelie);
        Assert.True(front.Enabled);
    }

    [Fact]
    public void With_both_wheels_in_the_air_the_bike_is_pulled_down_by_10000()
    {
        using var f = new BikeFixture();
        f.Ride(0f, accel: 0f);
        f.Body.Teleport(new Vector3(0f, 30f, -900f), Quaternion.Identity);
        f.Body.Velocity = Vector3.Zero;
        // This step is left out of the measurement, so the next one starts and ends in the air and
        // gives the gain of exactly one step.
        f.Harness.Step();
        var v0 = f.Body.Velocity.Y;
        f.Harness.Step();
        var gained = f.Body.Velocity.Y - v0;
        // Gravity and the extra pull, divided by the mass to make it an acceleration, act for one
        // step of 0.02 seconds. Gravity alone would give about -0.196.
        var expected = -(9.81f + BikeControl.AirPull / f.Body.Mass) * BikeFixture.Step;
        // The expected change is negative, so the factor 1.05 gives the lower bound and 0.95 the
        // upper one.
        Assert.InRange(gained, expected * 1.05f, expected * 0.95f);
        Assert.Equal(new Vector3(0f, 0.2f, 0f), f.Body.CenterOfMass);
        Assert.False(f.Control.grounded);
    }

    [Fact]
    public void The_gearbox_drops_into_reverse_only_below_speed_1()
    {
        using var f = new BikeFixture();
        f.Reach(20f);
        // Holds the back pedal from here on without running a step; the loop then goes one step at
        // a time, up to 12 seconds.
        f.Ride(0f, accel: -1f);
        for (var i = 0; i < 600 && f.Control.currentGear != 0; i++)
        {
            f.Harness.Step();
            // Looks at the speed on the very step the gear reaches 0, since the bike may gather
            // speed backwards afterwards.
            if (f.Control.currentGear == 0) Assert.True(f.Control.speed < 1f, $"{f.Control.speed}");
        }
        // Fails the test if the loop ran out before reverse was engaged.
        Assert.Equal(0, f.Control.currentGear);
    }

    [Fact]
    public void A_crash_swaps_the_wheel_colliders_for_the_colliders_on_the_wheel_models()
    {
        using var f = new BikeFixture();
        // The list is taken once, so the same collider objects are checked before the crash,
        // during it and after it.
        var models = f.Control.wheels.SelectMany(w => w.wheel.GameObject.GetComponents<Collider>()).ToList();
        // Assert.All passes on an empty list, so without this the collider checks could succeed
        // with nothing to check.
        Assert.NotEmpty(models);
        Assert.All(models, c => Assert.False(c.Enabled));

        f.Control.crash = true;
        f.Harness.Step();
        Assert.All(f.Control.wheels, w => Assert.False(w.collider.Enabled));
        Assert.All(models, c => Assert.True(c.Enabled));
        Assert.Equal(FreezeFlags.None, f.Body.Freeze);

        // Clearing the flag has to undo the whole swap, including the roll freeze that the crash
        // lifted.
        f.Control.crash = false;
        f.Harness.Step();
        Assert.All(f.Control.wheels, w => Assert.True(w.collider.Enabled));
        Assert.All(models, c => Assert.False(c.Enabled));
        Assert.Equal(FreezeFlags.RotationZ, f.Body.Freeze);
    }

    [Theory]
    [InlineData(Ostrel.Content.Vehicles.StreetBikeTemplate.Name)]
    [InlineData(Ostrel.Content.Vehicles.SportsBikeTemplate.Name)]
    public void A_bike_ridden_straight_at_speed_stays_upright_for_a_minute(string template)
    {
        using var f = new BikeFixture(template);
        f.Reach(60f);
        // Taken at speed, before the minute starts, and compared at the end to show that the bike
        // has not wandered off its line.
        var heading = f.Bike.Transform.Forward;
        for (var t = 0; t < 60; t++)
        {
            f.Ride(1f, accel: 0.6f);
            // A dot product of 0.95 allows a tilt of about 18 degrees, checked after each second
            // and not only at the end.
            Assert.True(Vector3.Dot(f.Bike.Transform.Up, Vector3.UnitY) > 0.95f, $"second {t}");
        }
        Assert.True(f.Control.speed > 40f, $"{f.Control.speed}");
        Assert.True(Vector3.Dot(f.Bike.Transform.Forward, heading) > 0.95f);
    }

    [Theory]
    [InlineData(Ostrel.Content.Vehicles.StreetBikeTemplate.Name)]
    [InlineData(Ostrel.Content.Vehicles.SportsBikeTemplate.Name)]
    public void A_bike_ridden_into_a_parked_car_stops_against_it_upright_and_does_not_climb_it(string template)
    {
        using var f = new BikeFixture(template);
        f.Ride(0f, accel: 0f);
        f.Harness.StepSeconds(1f);
        // The car is placed 8 units ahead of wherever the bike has rolled to by now, so the run-up
        // doesn't depend on how far it coasted.
        World.Instantiate(Ostrel.Content.Vehicles.SaloonTemplate.Name, f.Bike.Transform.Position + new Vector3(0f, 0.1f, 8f), Quaternion.Identity);
        f.Harness.StepSeconds(1f);
        for (var t = 0; t < 40; t++)
        {
            f.Ride(0.1f);
            Assert.True(Vector3.Dot(f.Bike.Transform.Up, Vector3.UnitY) > 0.9f, $"{t * 0.1f} s: tipped to {f.Bike.Transform.EulerAngles}");
            // The ground's surface is at height 0, so this bounds how far the bike may ride up the
            // car during the 4 seconds of full throttle.
            Assert.True(f.Bike.Transform.Position.Y < 0.3f, $"{t * 0.1f} s: up at {f.Bike.Transform.Position.Y}");
        }
    }

    /// <summary>Seconds of full throttle from the bike's speed now to <paramref name="speed"/>.</summary>
    private static float TimeTo(BikeFixture f, float speed)
    {
        // Counts single steps, so 150 steps give 3 seconds. The count stops at 1500, so a bike
        // that never gets there returns 30 seconds, and one already at the speed returns 0.
        var steps = 0;
        for (; steps < 1500 && f.Control.speed < speed; steps++) f.Ride(BikeFixture.Step);
        return steps * BikeFixture.Step;
    }

    [Fact]
    public void The_sports_bike_pulls_plainly_harder_than_the_street_bike()
    {
        using var street = new BikeFixture(Ostrel.Content.Vehicles.StreetBikeTemplate.Name);
        using var sports = new BikeFixture(Ostrel.Content.Vehicles.SportsBikeTemplate.Name);
        var (street60, sports60) = (TimeTo(street, 60f), TimeTo(sports, 60f));
        var (street100, sports100) = (TimeTo(street, 100f), TimeTo(sports, 100f)); // from 60
        // If the street bike takes 4 seconds, the sports bike must take under 3.4. Should both hit
        // the 30 second limit, the comparison fails, so a stalled pair can't pass.
        Assert.True(sports60 < 0.85f * street60, $"0-60: sports {sports60} s, street {street60} s");
        Assert.True(sports100 < 0.7f * street100, $"60-100: sports {sports100} s, street {street100} s");
        // Twenty more seconds of full throttle bring each bike close to its top speed before the
        // two are compared.
        street.Ride(20f);
        sports.Ride(20f);
        Assert.True(sports.Control.speed > street.Control.speed + 10f, $"top: sports {sports.Control.speed}, street {street.Control.speed}");
    }

    /// <summary>How fast the back wheel turns against the road under it: 1 rolls, well above 1 spins.</summary>
    private static float RearSpin(BikeFixture f)
    {
        var rear = f.Control.wheels[1].collider;
        // Speed divided by 2.7 is used as distance per second; dividing by the wheel's
        // circumference and multiplying by 60 gives turns per minute. At speed 54 and a radius of
        // 0.32 that is 20 / 2.01 * 60, about 597.
        var road = f.Control.speed / 2.7f / (2f * MathF.PI * rear.Radius) * 60f;
        // The floor of 1 keeps a standing bike from causing a division by zero.
        return rear.Rpm / MathF.Max(road, 1f);
    }

    [Theory]
    [InlineData(Ostrel.Content.Vehicles.StreetBikeTemplate.Name)]
    [InlineData(Ostrel.Content.Vehicles.SportsBikeTemplate.Name)]
    public void On_full_throttle_a_full_steer_turn_keeps_the_speed_the_back_wheel_grips_and_the_turn_ends_with_the_steer(string template)
    {
        using var f = new BikeFixture(template);
        f.Reach(60f);
        var before = f.Control.speed;
        // Two seconds of turning, sampled every 0.05 seconds so that a short spin in the middle is
        // caught as well.
        for (var t = 0; t < 40; t++)
        {
            f.Ride(0.05f, steer: 1f);
            Assert.InRange(RearSpin(f), 0.8f, 1.4f);
        }
        Assert.True(f.Body.AngularVelocity.Y > 0.5f, $"turning at {f.Body.AngularVelocity.Y} rad/s");
        Assert.True(f.Control.speed > before * 0.9f, $"{before} -> {f.Control.speed}");
        // Leaving out the steer argument centres the steering while the throttle stays full, so
        // the turn has to end under power.
        f.Ride(0.5f);
        Assert.True(MathF.Abs(f.Body.AngularVelocity.Y) < 0.05f, $"still turning at {f.Body.AngularVelocity.Y} rad/s");
        Assert.InRange(RearSpin(f), 0.8f, 1.4f);
    }
}
