/*
 * Checks how RigidBody and its colliders behave in the running simulation: settling, freezing,
 * forces and drag, teleports, parenting and attachment. Each test opens its own harness, builds a
 * few bodies and advances with Step. A step lasts 0.02 s, so 50 steps are one second, and the
 * expected numbers follow from that. Poses pass both ways: a Transform written by the test moves
 * the body on the next step, and the simulated pose is copied back to the Transform afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class BodyTests
{
    /// <summary>
    /// The object's origin is at the feet: a capsule 1.8 m high centred at 0.9 reaches from 0 to
    /// 1.8. Rotation is frozen, so contacts can't tip the figure over.
    /// </summary>
    private static (CapsuleCollider Capsule, RigidBody Body) Character(Vector3 feet)
    {
        var obj = new GameObject("character") { Layer = 9 };
        obj.Transform.Position = feet;
        var capsule = obj.Add<CapsuleCollider>(c =>
        {
            c.Center = new Vector3(0f, 0.9f, 0f);
            c.Height = 1.8f;
            c.Radius = 0.3f;
        });
        var body = obj.Add<RigidBody>(b =>
        {
            b.Mass = 70f;
            b.Freeze = FreezeFlags.Rotation;
            b.AngularDrag = 999f;
        });
        return (capsule, body);
    }

    [Fact]
    public void Dropped_capsule_settles_on_the_floor_and_stays_there_through_a_crouch_and_back()
    {
        using var h = PhysicsFixture.NewHarness();
        PhysicsFixture.Floor();
        var (capsule, body) = Character(new Vector3(0f, 1f, 0f));
        // Three seconds, ample for a 1 m drop and for coming to rest.
        h.Step(150);
        Assert.InRange(body.Transform.Position.Y, -0.02f, 0.02f);
        Assert.InRange(capsule.Bounds.Min.Y, -0.02f, 0.02f);
        Assert.InRange(capsule.Bounds.Max.Y, 1.78f, 1.82f);
        Assert.True(body.Velocity.Length() < 0.05f);
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);

        // Half the height equals the centre's height, so the feet stay at 0. Both values are set
        // before the next step: after the first alone the capsule would reach 0.3 m into the
        // floor. Bounds already show the new shape without a step.
        capsule.Center = new Vector3(0f, 0.6f, 0f);
        capsule.Height = 1.2f;
        Assert.InRange(capsule.Bounds.Max.Y, 1.18f, 1.22f);
        // Checks each step, because a body that was pushed up or fell briefly could be back in
        // place by the end.
        for (var i = 0; i < 60; i++)
        {
            h.Step();
            Assert.InRange(body.Transform.Position.Y, -0.03f, 0.03f);
        }
        Assert.InRange(capsule.Bounds.Min.Y, -0.03f, 0.03f);

        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Height = 1.8f;
        h.Step(60);
        Assert.InRange(body.Transform.Position.Y, -0.03f, 0.03f);
    }

    [Fact]
    public void A_pooled_object_switched_off_rescaled_and_on_again_falls_and_lands_like_a_fresh_one()
    {
        using var h = PhysicsFixture.NewHarness();
        var floor = PhysicsFixture.Floor();
        var box = PhysicsFixture.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 1f);
        h.Step(100);
        // Box and floor are both off for two seconds. The floor returns first, so the box has
        // something to land on.
        box.GameObject.SetActive(false);
        floor.GameObject.SetActive(false);
        h.Step(100);
        floor.GameObject.SetActive(true);
        box.Transform.Position = new Vector3(3f, 2.5f, 0f);
        // At scale 2 the cube is 2 m high and rests with its centre at y 1. It starts with its
        // underside at 1.5, so it has to fall; resting at 0.5 would mean the old size was still in
        // use.
        box.Transform.LocalScale = new Vector3(2f);
        box.GameObject.SetActive(true);
        h.Step(150);
        Assert.InRange(box.Transform.Position.Y, 0.95f, 1.05f);
        Assert.Equal(3f, box.Transform.Position.X, 2);
        Assert.Same(box.Body(), box.AttachedBody);
    }

    [Fact]
    public void Frozen_roll_stays_put_under_a_side_torque_while_yaw_still_turns()
    {
        using var h = PhysicsFixture.NewHarness();
        h.World().System.Gravity = Vector3.Zero;
        var bike = PhysicsFixture.Box(Vector3.Zero, new Vector3(0.5f, 1f, 2f), mass: 200f).Body();
        // Turned by 90°, the bike's own Z axis lies along the world's X axis. This tells a freeze
        // about the body's axis from one about the world's: the latter would let the roll torque
        // below tip the bike.
        bike.Transform.Rotation = MathX.FromEuler(0f, 90f, 0f);
        bike.Freeze = FreezeFlags.RotationZ;
        for (var i = 0; i < 50; i++)
        {
            bike.AddRelativeTorque(new Vector3(0f, 0f, 2000f));
            bike.AddTorque(new Vector3(0f, 300f, 0f));
            h.Step();
        }
        var euler = bike.Transform.EulerAngles;
        // WrapAngle is needed because a tiny negative angle may be reported as almost 360.
        Assert.Equal(0f, MathX.WrapAngle(euler.Z), 1);
        Assert.Equal(0f, MathX.WrapAngle(euler.X), 1);
        Assert.True(MathX.WrapAngle(euler.Y - 90f) > 5f, $"yaw {euler.Y}");
    }

    [Fact]
    public void Frozen_position_axes_hold_under_gravity_and_pushes_while_free_ones_move()
    {
        using var h = PhysicsFixture.NewHarness();
        var body = PhysicsFixture.Box(new Vector3(0f, 5f, 0f), Vector3.One, mass: 2f).Body();
        body.Freeze = FreezeFlags.PositionY | FreezeFlags.PositionZ;
        // A force lasts for one step, so a steady push has to be added again before each step.
        // Gravity also pulls along the frozen Y axis.
        for (var i = 0; i < 50; i++)
        {
            body.AddForce(new Vector3(10f, 10f, 10f));
            body.AddTorque(new Vector3(0f, 5f, 0f));
            h.Step();
        }
        Assert.Equal(5f, body.Position.Y, 3);
        Assert.Equal(0f, body.Position.Z, 3);
        // Read from the Transform as well, since the copied pose must hold still too and not only
        // the simulated one.
        Assert.Equal(5f, body.Transform.Position.Y, 3);
        // 10 N on 2 kg for 1 s: 2.5 m.
        Assert.Equal(2.5f, body.Position.X, 1);
        Assert.True(body.AngularVelocity.Y > 0.1f, "rotation stays free");
    }

    [Fact]
    public void Forces_follow_their_modes_and_drag_damps_by_one_over_one_plus_drag_dt()
    {
        using var h = PhysicsFixture.NewHarness();
        h.World().System.Gravity = Vector3.Zero;
        var body = PhysicsFixture.Box(Vector3.Zero, Vector3.One, mass: 4f).Body();
        body.AngularDrag = 0f;

        // An impulse is divided by the mass: 8 / 4 kg = 2 m/s.
        body.AddForce(new Vector3(8f, 0f, 0f), ForceMode.Impulse);
        h.Step();
        Assert.Equal(2f, body.Velocity.X, 4);
        // VelocityChange ignores the mass and gives 3 m/s at once. Along Z a force and an
        // acceleration add up over one step: 100 / 4 × 0.02 + 50 × 0.02 = 0.5 + 1 = 1.5 m/s.
        body.AddForce(new Vector3(0f, 3f, 0f), ForceMode.VelocityChange);
        body.AddForce(new Vector3(0f, 0f, 100f));
        body.AddForce(new Vector3(0f, 0f, 50f), ForceMode.Acceleration);
        h.Step();
        Assert.Equal(3f, body.Velocity.Y, 4);
        Assert.Equal(100f / 4f * 0.02f + 50f * 0.02f, body.Velocity.Z, 4);

        // Drag divides the speed: 10 / 1.1 ≈ 9.091. Multiplying by 1 - 0.1 would give 9, which the
        // three digits compared would reject.
        body.Velocity = new Vector3(10f, 0f, 0f);
        body.Drag = 5f;
        h.Step();
        Assert.Equal(10f / (1f + 5f * 0.02f), body.Velocity.X, 3);

        // Drag and velocity are cleared so that only the push counts. The impulse gives 4 / 4 kg =
        // 1 m/s, and its lever of 1 m along +X gives an angular impulse of -4 about Y.
        body.Drag = 0f;
        body.Velocity = Vector3.Zero;
        body.AddForceAtPosition(new Vector3(0f, 0f, 4f), body.WorldCenterOfMass + new Vector3(1f, 0f, 0f), ForceMode.Impulse);
        h.Step();
        Assert.Equal(1f, body.Velocity.Z, 4);
        Assert.True(body.AngularVelocity.Y < -0.1f, $"an off-centre push along +Z at +X turns the body toward -Y: {body.AngularVelocity}");
    }

    [Fact]
    public void Transform_written_by_code_teleports_a_dynamic_body_and_its_pose_is_copied_back_after_steps()
    {
        using var h = PhysicsFixture.NewHarness();
        PhysicsFixture.Floor();
        var body = PhysicsFixture.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 1f).Body();
        h.Step(10);
        // One step later the body is at the new x and already below y 3: it was moved there and
        // gravity went on acting. After two more seconds it rests on the floor again.
        body.Transform.Position = new Vector3(20f, 3f, 0f);
        h.Step();
        Assert.Equal(20f, body.Position.X, 3);
        Assert.True(body.Position.Y < 3f);
        h.Step(100);
        Assert.Equal(0.5f, body.Transform.Position.Y, 1);
        Assert.Equal(20f, body.Transform.Position.X, 1);
    }

    [Fact]
    public void Kinematic_child_follows_its_moving_parent_like_a_seated_rider()
    {
        using var h = PhysicsFixture.NewHarness();
        h.World().System.Gravity = Vector3.Zero;
        var car = PhysicsFixture.Box(Vector3.Zero, new Vector3(2f, 1f, 4f), mass: 1000f, name: "car").Body();
        var (capsule, rider) = Character(new Vector3(5f, 0f, 0f));
        rider.IsKinematic = true;
        // The rider sits inside the car's box, so its collider is switched off to keep the two
        // from pushing each other apart.
        capsule.Enabled = false;
        // The world pose is not kept, because the seat is given next as a local position.
        rider.Transform.SetParent(car.Transform, keepWorldPose: false);
        rider.Transform.LocalPosition = new Vector3(0.4f, 0.2f, 0.3f);
        car.Velocity = new Vector3(0f, 0f, 10f);
        car.AngularVelocity = new Vector3(0f, 1f, 0f);
        h.Step(50);
        var seat = car.Transform.TransformPoint(new Vector3(0.4f, 0.2f, 0.3f));
        Assert.True(car.Transform.Position.Z > 4f);
        Assert.True(Vector3.Distance(seat, rider.Transform.Position) < 1e-3f);
        // At 10 m/s the car covers 0.2 m in a step and its turn moves the seat about 0.01 m more,
        // so 0.25 m allows one step of lag but not two.
        Assert.True(Vector3.Distance(seat, rider.Position) < 0.25f, $"body lags at most a step: {rider.Position} vs {seat}");
        // The car keeps its speed, so carrying the rider costs it nothing.
        Assert.Equal(10f, car.Velocity.Z, 2);
    }

    [Fact]
    public void Colliders_join_the_nearest_body_above_them_and_fall_back_when_it_goes()
    {
        using var h = PhysicsFixture.NewHarness();
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        var box = child.Add<BoxCollider>();
        // A collider with no body above it has no AttachedBody but is still registered. Adding,
        // disabling and enabling the body change the attachment at once, with no step between.
        Assert.Null(box.AttachedBody);
        var body = root.Add<RigidBody>(b => b.UseGravity = false);
        Assert.Same(body, box.AttachedBody);
        // The centre of mass comes from the attached collider, which sits 2 m along Z from the
        // root.
        Assert.Equal(2f, body.CenterOfMass.Z, 3);
        body.Enabled = false;
        Assert.Null(box.AttachedBody);
        Assert.True(box.IsRegistered);
        body.Enabled = true;
        Assert.Same(body, box.AttachedBody);
        h.Step();
        // Gravity is off for this body, so the step leaves it in place and the exact comparison
        // holds.
        Assert.Equal(new Vector3(0f, 0f, 2f), body.WorldCenterOfMass);
    }
}
