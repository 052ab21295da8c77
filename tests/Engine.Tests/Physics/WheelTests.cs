/*
 * Drives a box car on four wheel colliders and compares suspension, spin, grip and steering with
 * simple hand calculations. Car builds the vehicle, and Settled also adds a floor and runs 5 s, so
 * that a test starts with the springs at rest. Tests then set torque, brake, steering or velocity,
 * step the harness and read the wheels and the body. Forward is +Z and right is +X, and wheels 0
 * and 1 are the front pair.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class WheelTests
{
    private const float CarMass = 1000f;
    private const float SpringRate = 35000f;

    /// <summary>A 1000 kg box car with four wheels at its corners, centre of mass in the middle of them.</summary>
    private static (RigidBody Car, WheelCollider[] Wheels) Car(Vector3 position)
    {
        var car = new GameObject("car");
        car.Transform.Position = position;
        car.Add<BoxCollider>(b => b.Size = new Vector3(1.8f, 0.5f, 4f));
        var body = car.Add<RigidBody>(b => b.Mass = CarMass);
        var wheels = new List<WheelCollider>();
        // The order matters to tests that pick wheels by index: front right, front left, rear
        // right, rear left.
        foreach (var (x, z) in new[] { (0.8f, 1.5f), (-0.8f, 1.5f), (0.8f, -1.5f), (-0.8f, -1.5f) })
        {
            var w = new GameObject("wheel", car.Transform) { Layer = 8 };
            w.Transform.LocalPosition = new Vector3(x, 0f, z);
            wheels.Add(w.Add<WheelCollider>(c =>
            {
                c.Radius = 0.4f;
                c.SuspensionDistance = 0.3f;
                c.Suspension = new SuspensionSpring(SpringRate, 4000f, 0f);
                c.Mass = 20f;
            }));
        }
        return (body, wheels.ToArray());
    }

    /// <summary>
    /// The harness goes back to the caller, who has to dispose it; tests do so through a using
    /// variable.
    /// </summary>
    private static (Engine.Testing.Harness H, RigidBody Car, WheelCollider[] Wheels) Settled()
    {
        var h = PhysicsFixture.NewHarness();
        PhysicsFixture.Floor();
        var (car, wheels) = Car(new Vector3(0f, 1f, 0f));
        h.Step(250);
        return (h, car, wheels);
    }

    [Fact]
    public void Car_at_rest_compresses_each_spring_by_its_share_of_the_weight()
    {
        var (h, car, wheels) = Settled();
        using var harness = h;
        // Each spring carries 250 kg: 2452.5 N / 35000 N/m is about 0.07 m.
        var expected = CarMass / 4f * 9.81f / SpringRate;
        foreach (var w in wheels)
        {
            Assert.True(w.IsGrounded);
            Assert.InRange(w.Compression, expected * 0.95f, expected * 1.05f);
            Assert.True(w.GetGroundHit(out var hit));
            Assert.Equal("floor", hit.Collider.Name);
            Assert.InRange(hit.Force, CarMass / 4f * 9.81f * 0.95f, CarMass / 4f * 9.81f * 1.05f);
            Assert.Equal(0f, hit.Point.Y, 2);
            w.GetWorldPose(out var pos, out _);
            // A grounded wheel's centre is one radius above the floor.
            Assert.Equal(0.4f, pos.Y, 2);
        }
        Assert.True(car.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void The_suspension_target_position_sets_where_the_spring_is_at_rest()
    {
        using var h = PhysicsFixture.NewHarness();
        PhysicsFixture.Floor();
        var (_, wheels) = Car(new Vector3(0f, 1f, 0f));
        foreach (var w in wheels) w.Suspension = new SuspensionSpring(SpringRate, 4000f, 0.5f);
        h.Step(250);
        // A target of 0.5 shifts the rest point by half of the 0.3 m travel, so the same load
        // settles at 0.07 + 0.15 = 0.22 m.
        var expected = CarMass / 4f * 9.81f / SpringRate + 0.5f * 0.3f;
        Assert.All(wheels, w => Assert.InRange(w.Compression, expected * 0.95f, expected * 1.05f));
    }

    [Fact]
    public void Wheel_in_the_air_has_no_ground_hit_and_hangs_at_full_extension()
    {
        using var h = PhysicsFixture.NewHarness();
        PhysicsFixture.Floor();
        var (_, wheels) = Car(new Vector3(0f, 20f, 0f));
        // After 0.1 s the car is still almost 20 m up, far out of the wheels' reach.
        h.Step(5);
        foreach (var w in wheels)
        {
            Assert.False(w.IsGrounded);
            Assert.False(w.GetGroundHit(out _));
            Assert.Equal(0f, w.Compression, 4);
        }
        wheels[0].MotorTorque = 50f;
        h.Step(10);
        // Free spin: 50 N·m on ½·20 kg·(0.4 m)² for 0.2 s is 6.25 rad/s.
        Assert.Equal(6.25f * 60f / (2f * MathF.PI), wheels[0].Rpm, 1);
        wheels[0].MotorTorque = 0f;
        wheels[0].BrakeTorque = 1000f;
        h.Step(2);
        // The brake could take off 1000 / 1.6 × 0.02 = 12.5 rad/s in one step, more than the 6.25
        // there is. The wheel must stop at exactly zero and not be driven backwards.
        Assert.Equal(0f, wheels[0].Rpm);
    }

    [Fact]
    public void Motor_torque_spins_the_wheels_up_and_drives_the_car_forward_while_brakes_stop_it()
    {
        var (h, car, wheels) = Settled();
        using var harness = h;
        foreach (var w in wheels) w.MotorTorque = 400f;
        h.Step(100);
        // Four wheels at 400 N·m on a 0.4 m radius push with at most 4000 N, or 4 m/s² for the
        // car, so 2 s gives up to 8 m/s; the bound leaves ample room for losses.
        Assert.True(car.Velocity.Z > 2f, $"car speed {car.Velocity}");
        Assert.All(wheels, w => Assert.True(w.Rpm > 30f, $"rpm {w.Rpm}"));
        // Speed over radius is the spin of a wheel that rolls without slipping, here turned from
        // rad/s into rpm. The range reaches further up than down, as driven wheels run ahead of
        // the road.
        var expectedRpm = car.Velocity.Z / 0.4f * 60f / (2f * MathF.PI);
        Assert.InRange(wheels[0].Rpm, expectedRpm * 0.8f, expectedRpm * 1.5f);
        // Forward slip is zero or negative while the motor drives the wheel.
        Assert.True(wheels[0].GetGroundHit(out var hit) && hit.ForwardSlip <= 0f);

        foreach (var w in wheels)
        {
            w.MotorTorque = 0f;
            w.BrakeTorque = 3000f;
        }
        h.Step(150);
        Assert.True(car.Velocity.Length() < 0.05f, $"car still moving at {car.Velocity}");
        Assert.All(wheels, w => Assert.Equal(0f, w.Rpm, 1));
    }

    [Fact]
    public void Inputs_and_pushes_that_are_not_numbers_are_dropped_and_the_car_drives_on()
    {
        var (h, car, wheels) = Settled();
        using var harness = h;
        foreach (var w in wheels)
        {
            // None of these values may stick: an infinite brake kept here would hold the car
            // still, and a NaN angle would spoil the wheel's directions.
            w.MotorTorque = float.NaN;
            w.BrakeTorque = float.PositiveInfinity;
            w.SteerAngle = float.NaN;
        }
        car.AddForce(new Vector3(float.NaN, 0f, 0f), ForceMode.Impulse);
        car.AddForceAtPosition(Vector3.UnitZ, new Vector3(0f, float.NaN, 0f));
        car.AddTorque(new Vector3(0f, float.PositiveInfinity, 0f));
        car.Velocity = new Vector3(float.NaN, 0f, 0f);
        car.AngularVelocity = new Vector3(0f, float.NaN, 0f);
        // Steps run before any valid input, so a bad value that got through would have time to
        // spread into position and velocity.
        h.Step(20);
        foreach (var w in wheels) w.MotorTorque = 400f;
        h.Step(100);
        Assert.True(float.IsFinite(car.Position.X) && float.IsFinite(car.Velocity.Z), $"car at {car.Position} moving {car.Velocity}");
        Assert.True(car.Velocity.Z > 2f, $"car speed {car.Velocity}");
        Assert.All(wheels, w => Assert.Equal(0f, w.SteerAngle));
        Assert.Empty(h.Errors);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(-20f)]
    public void Steered_front_wheels_turn_the_car_toward_their_side_and_their_pose(float steer)
    {
        var (h, car, wheels) = Settled();
        using var harness = h;
        foreach (var w in wheels) w.MotorTorque = 300f;
        wheels[0].SteerAngle = wheels[1].SteerAngle = steer;
        h.Step(150);
        // Wrapping gives a left turn a negative angle, so its sign can be compared with that of
        // the steer.
        var yaw = MathX.WrapAngle(car.Transform.EulerAngles.Y);
        Assert.True(MathF.Sign(yaw) == MathF.Sign(steer) && MathF.Abs(yaw) > 10f, $"yaw {yaw}");
        Assert.True(MathF.Sign(car.Position.X) == MathF.Sign(steer), $"car at {car.Position}");
        // The model's axle (free to spin about itself) points along the steered right.
        wheels[0].GetWorldPose(out _, out var pose);
        var axle = Vector3.Transform(Vector3.UnitX, pose);
        // Turning +X about Y by an angle a gives (cos a, 0, -sin a), hence the minus on Z. With a
        // yaw of 30 and a steer of 20 the axle should read 50 degrees.
        Assert.Equal(MathX.WrapAngle(yaw + steer), MathF.Atan2(-axle.Z, axle.X) * MathX.Rad2Deg, 0);
    }

    [Fact]
    public void Sideways_push_shows_as_positive_side_slip_and_the_tyres_stop_it()
    {
        var (h, car, wheels) = Settled();
        using var harness = h;
        car.Velocity = new Vector3(2f, 0f, 0f);
        // A single step, so that slip is read before the tyres have taken the speed away.
        h.Step();
        Assert.All(wheels, w =>
        {
            Assert.True(w.GetGroundHit(out var hit));
            Assert.True(hit.SidewaysSlip > 0.3f, $"slip {hit.SidewaysSlip}");
            Assert.Equal(1f, hit.SidewaysDir.X, 3);
        });
        h.Step(50);
        Assert.True(MathF.Abs(car.Velocity.X) < 0.05f, $"car still sliding at {car.Velocity}");

        // The same push to the left must turn the sign of the slip.
        car.Velocity = new Vector3(-2f, 0f, 0f);
        h.Step();
        Assert.True(wheels[0].GetGroundHit(out var left) && left.SidewaysSlip < -0.3f);
    }

    [Fact]
    public void Huge_friction_stiffness_and_damping_stay_finite_and_stable()
    {
        var (h, car, wheels) = Settled();
        using var harness = h;
        // Each value is far beyond normal use, so a force applied without a limit would overshoot
        // within one step and throw the car about.
        foreach (var w in wheels)
        {
            var f = w.ForwardFriction;
            f.Stiffness = 1e9f;
            w.ForwardFriction = f;
            w.SidewaysFriction = new FrictionCurve(2f, 7500f, 20f, 5000f, 1e9f);
            w.Suspension = new SuspensionSpring(SpringRate, 1e9f, 0f);
            w.MotorTorque = 300f;
            w.SteerAngle = 20f;
        }
        car.Velocity = new Vector3(3f, 0f, 0f);
        // Checked after each step, as a short burst of speed could die down before the end and go
        // unseen.
        for (var i = 0; i < 200; i++)
        {
            h.Step();
            Assert.True(float.IsFinite(car.Position.X) && float.IsFinite(car.AngularVelocity.Y));
            Assert.True(car.Velocity.Length() < 30f && car.AngularVelocity.Length() < 10f, $"step {i}: {car.Velocity} {car.AngularVelocity}");
            Assert.All(wheels, w => Assert.True(float.IsFinite(w.Rpm)));
        }
        // The normal ride height is 0.4 radius + 0.3 travel - 0.07 compression = 0.63.
        Assert.InRange(car.Transform.Position.Y, 0.4f, 0.8f);
        Assert.True(car.Transform.Up.Y > 0.95f);
    }

    [Fact]
    public void A_wheel_whose_origin_is_inside_the_ground_takes_the_body_up_and_stays_finite()
    {
        using var h = PhysicsFixture.NewHarness();
        PhysicsFixture.Floor();
        var (car, wheels) = Car(new Vector3(0f, 0.6f, 0f));
        // Puts the wheel's origin at 0.6 - 0.9 = -0.3, inside the floor, which spans y -1 to 0.
        wheels[0].Transform.LocalPosition = new Vector3(0.8f, -0.9f, 1.5f);
        wheels[0].SteerAngle = 10f;
        wheels[0].MotorTorque = 200f;
        h.Step(1);
        Assert.True(wheels[0].GetGroundHit(out var inside));
        // Even from inside, the ground's normal must point up, or the spring would push the body
        // the wrong way. The upper bound allows for rounding.
        Assert.InRange(inside.Normal.Y, 0.99f, 1.0001f);
        h.Step(30);
        Assert.True(wheels[0].GetGroundHit(out var hit));
        Assert.All(new[] { hit.ForwardDir, hit.SidewaysDir, car.Velocity, car.AngularVelocity, car.Transform.Position },
            v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), $"{v}"));
        Assert.True(float.IsFinite(hit.Force) && float.IsFinite(hit.ForwardSlip) && float.IsFinite(hit.SidewaysSlip));
        Assert.True(float.IsFinite(wheels[0].Rpm));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Locked_wheels_give_up_their_side_grip_while_rolling_ones_hold_a_side_push(bool locked)
    {
        var (h, car, wheels) = Settled();
        using var harness = h;
        car.Velocity = new Vector3(0f, 0f, 12f);
        foreach (var w in wheels) w.BrakeTorque = locked ? 1e5f : 0f;
        for (var i = 0; i < 25; i++)
        {
            // A push of 0.4 g, given anew before each step. Over the 25 steps, 0.5 s, it would
            // bring a car without grip to 3.92 × 0.5 = 1.96 m/s, and the two bounds below part
            // sliding from holding.
            car.AddForce(new Vector3(0.4f * CarMass * 9.81f, 0f, 0f));
            h.Step();
        }
        if (locked) Assert.True(car.Velocity.X > 1.2f, $"locked wheels held the push: {car.Velocity}");
        else Assert.True(car.Velocity.X < 0.8f, $"rolling wheels slid: {car.Velocity}");
    }
}
