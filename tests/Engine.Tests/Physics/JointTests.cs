/*
 * Checks that joints hold bodies together and within their angular limits, and that a ragdoll
 * built from such joints behaves both animated and limp. The joint tests fix one body by making it
 * kinematic, push the other with torque on every step and read its turn from its rotation. The
 * ragdoll tests share Figure, whose bones, bodies and colliders are read by the same index, and
 * switch from following transforms to simulation through IsDynamic.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class JointTests
{
    /// <summary>Angle in degrees of the trailer's turn about a world axis (the hitch holds it to a fixed truck).</summary>
    private static float TurnAbout(Quaternion rotation, Vector3 axis)
    {
        // Keeps only the part of the rotation about the axis by projecting the vector part onto
        // it, which drops any tilt about other axes. The axis must have length 1.
        var twist = new Quaternion(axis * Vector3.Dot(new Vector3(rotation.X, rotation.Y, rotation.Z), axis), rotation.W);
        twist = Quaternion.Normalize(twist);
        // A turn of 60 degrees about Y can be stored as (0, 0.5, 0, 0.87) or with all signs
        // flipped. The first gives 60 and the second -300, which wrapping brings back to 60.
        return MathX.WrapAngle(2f * MathF.Atan2(Vector3.Dot(new Vector3(twist.X, twist.Y, twist.Z), axis), twist.W) * MathX.Rad2Deg);
    }

    private static (RigidBody Truck, RigidBody Trailer, HitchJoint Hitch) Hitched()
    {
        var truck = PhysicsFixture.Box(new Vector3(0f, 1f, 3f), new Vector3(2f, 1.5f, 4f), mass: 3000f, name: "truck").Body();
        // A kinematic truck does not give way, so the trailer's rotation in the world is also its
        // angle at the hitch.
        truck.IsKinematic = true;
        var trailer = PhysicsFixture.Box(new Vector3(0f, 1f, -3f), new Vector3(2f, 1.5f, 5f), mass: 400f, name: "trailer").Body();
        var hitch = trailer.GameObject.Add<HitchJoint>(j =>
        {
            j.ConnectedBody = truck;
            // The anchor is in the trailer's own space: 3 m ahead of its centre at z = -3 is the
            // world point (0, 1, 0), which the tests check for drift.
            j.Anchor = new Vector3(0f, 0f, 3f);
            // The joint's X limits are measured about this axis, so with Y chosen here the 60
            // degrees apply to turning left and right, and the two 10 degree limits to pitch and
            // roll.
            j.Axis = Vector3.UnitY;
            j.LowAngularXLimit = -60f;
            j.HighAngularXLimit = 60f;
            j.AngularYLimit = 10f;
            j.AngularZLimit = 10f;
        });
        return (truck, trailer, hitch);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 60f)]
    [InlineData(0f, -1f, 0f, 60f)]
    [InlineData(1f, 0f, 0f, 10f)]
    [InlineData(0f, 0f, 1f, 10f)]
    public void Hitch_keeps_the_trailer_at_its_anchor_and_within_its_angular_limits_under_torque(float x, float y, float z, float limit)
    {
        using var h = PhysicsFixture.NewHarness();
        h.World().System.Gravity = Vector3.Zero;
        var (_, trailer, hitch) = Hitched();
        var axis = new Vector3(x, y, z);
        var maxTurn = 0f;
        for (var i = 0; i < 200; i++)
        {
            // The torque is applied again before each step, so the trailer keeps pressing against
            // its limit instead of touching it once and swinging back.
            trailer.AddTorque(axis * 40000f);
            h.Step();
            maxTurn = MathF.Max(maxTurn, MathF.Abs(TurnAbout(trailer.Rotation, Vector3.Normalize(axis))));
        }
        Assert.True(hitch.IsBuilt);
        // The limit engages once crossed, so a fast swing overshoots by about one step of travel; then it holds.
        Assert.InRange(maxTurn, limit, limit + 7f);
        // The largest turn may include the overshoot, but the angle after the last step has to
        // have settled to within 1.5 degrees of the limit.
        Assert.InRange(MathF.Abs(TurnAbout(trailer.Rotation, Vector3.Normalize(axis))), limit - 1.5f, limit + 1.5f);
        var anchor = trailer.Transform.TransformPoint(new Vector3(0f, 0f, 3f));
        Assert.True(Vector3.Distance(anchor, new Vector3(0f, 1f, 0f)) < 0.05f, $"anchor drifted to {anchor}");
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 30f)]  // a swing about X is held by the cone
    [InlineData(0f, 0f, -1f, 30f)] // ... and so is one about Z
    [InlineData(0f, 1f, 0f, 10f)]  // the bone points down, so a turn about +Y is a negative twist: the low limit holds it
    [InlineData(0f, -1f, 0f, 20f)] // ... and a turn about -Y meets the high one
    public void Ball_joint_holds_its_bone_within_the_cone_and_the_twist_limits_under_torque(float x, float y, float z, float limit)
    {
        using var h = PhysicsFixture.NewHarness();
        h.World().System.Gravity = Vector3.Zero;
        var anchor = PhysicsFixture.Box(new Vector3(0f, 2.5f, 0f), new Vector3(0.3f), mass: 10f, name: "upper").Body();
        anchor.IsKinematic = true;
        var bone = PhysicsFixture.Box(new Vector3(0f, 1.5f, 0f), new Vector3(0.1f, 1f, 0.1f), mass: 3f, name: "lower").Body();
        bone.GameObject.Add<BallJoint>(j =>
        {
            j.ConnectedBody = anchor;
            // The bone is 1 m long and centred at y = 1.5, so its top end is the joint at (0, 2,
            // 0), and it hangs down from there.
            j.Anchor = new Vector3(0f, 0.5f, 0f);
            j.TwistAxis = -Vector3.UnitY;
            j.SwingLimit = 30f;
            j.LowTwistLimit = -10f;
            j.HighTwistLimit = 20f;
        });
        var axis = new Vector3(x, y, z);
        var swing = 0f;
        var twist = 0f;
        for (var i = 0; i < 150; i++)
        {
            bone.AddTorque(axis * 40f, ForceMode.Acceleration);
            h.Step();
            // Swing is the angle between the bone's up direction and the world's, which a pure
            // twist leaves at 0. Rounding can push the dot product just past 1, where Acos would
            // return NaN, so it is clamped first.
            swing = MathF.Acos(Math.Clamp(Vector3.Dot(bone.Transform.Up, Vector3.UnitY), -1f, 1f)) * MathX.Rad2Deg;
            twist = TurnAbout(bone.Rotation, Vector3.UnitY);
        }
        // Both angles hold the values of the last step. A torque about Y is judged by its twist
        // and any other by its swing.
        var held = y != 0f ? MathF.Abs(twist) : swing;
        Assert.InRange(held, limit - 2f, limit + 2f);
        if (y != 0f) Assert.True(swing < 2f, $"twisting swung the bone by {swing}");
        var top = bone.Transform.TransformPoint(new Vector3(0f, 0.5f, 0f));
        Assert.True(Vector3.Distance(top, new Vector3(0f, 2f, 0f)) < 0.05f, $"the joint came apart: {top}");
    }

    [Fact]
    public void Removing_the_hitch_frees_the_trailer()
    {
        using var h = PhysicsFixture.NewHarness();
        var (_, trailer, hitch) = Hitched();
        PhysicsFixture.Floor();
        h.Step(20);
        // Gravity is on in this test, so the hitch alone has to hold the anchor at its height
        // against the trailer's weight.
        Assert.True(Vector3.Distance(trailer.Transform.TransformPoint(new Vector3(0f, 0f, 3f)), new Vector3(0f, 1f, 0f)) < 0.05f);
        GameObject.Destroy(hitch);
        h.Step(60);
        Assert.False(hitch.IsBuilt);
        // The trailer is 1.5 m high, so lying flat on the floor puts its centre at 0.75. It
        // started at 1, held up by the hitch.
        Assert.InRange(trailer.Position.Y, 0.7f, 0.8f);
    }

    /// <summary>A five-bone figure: hips with a spine, a head and two legs, 1 m up.</summary>
    internal static (GameObject Root, Ragdoll Ragdoll, CapsuleCollider Capsule) Figure()
    {
        var root = new GameObject("person") { Layer = 9 };
        root.Transform.Position = new Vector3(0f, 1f, 0f);
        var capsule = root.Add<CapsuleCollider>(c =>
        {
            c.Center = new Vector3(0f, 0.9f, 0f);
            c.Height = 1.8f;
            c.Radius = 0.3f;
        });
        var hips = new GameObject("hips", root.Transform) { Layer = 12 };
        hips.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var spine = new GameObject("spine", hips.Transform) { Layer = 12 };
        spine.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        var head = new GameObject("head", spine.Transform) { Layer = 12 };
        head.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var left = new GameObject("leftLeg", hips.Transform) { Layer = 12 };
        left.Transform.LocalPosition = new Vector3(-0.12f, -0.05f, 0f);
        var right = new GameObject("rightLeg", hips.Transform) { Layer = 12 };
        right.Transform.LocalPosition = new Vector3(0.12f, -0.05f, 0f);

        var ragdoll = root.Add<Ragdoll>();
        // The order matters to the tests: index 0 is the hips, which have no parent, 1 the spine
        // and 2 the head, and Bodies and Colliders are read by the same numbers. The legs hang
        // down from their pivots, hence the negative centre and the twist axis pointing down.
        ragdoll.Build(new[]
        {
            new RagdollBone { Bone = hips.Transform, Shape = RagdollShape.Box, Size = new Vector3(0.35f, 0.2f, 0.2f), Mass = 12f },
            new RagdollBone { Bone = spine.Transform, Parent = hips.Transform, Size = new Vector3(0.15f, 0.5f, 0f), Center = new Vector3(0f, 0.25f, 0f), Mass = 15f },
            new RagdollBone { Bone = head.Transform, Parent = spine.Transform, Shape = RagdollShape.Sphere, Size = new Vector3(0.12f, 0f, 0f), Center = new Vector3(0f, 0.12f, 0f), Mass = 5f },
            new RagdollBone { Bone = left.Transform, Parent = hips.Transform, Size = new Vector3(0.08f, 0.9f, 0f), Center = new Vector3(0f, -0.45f, 0f), Mass = 10f, TwistAxis = -Vector3.UnitY },
            new RagdollBone { Bone = right.Transform, Parent = hips.Transform, Size = new Vector3(0.08f, 0.9f, 0f), Center = new Vector3(0f, -0.45f, 0f), Mass = 10f, TwistAxis = -Vector3.UnitY },
        });
        root.Add<RigidBody>(b =>
        {
            b.Mass = 70f;
            // Frozen rotation keeps the capsule upright, so the animated figure drops straight
            // down and stands.
            b.Freeze = FreezeFlags.Rotation;
        });
        return (root, ragdoll, capsule);
    }

    [Fact]
    public void Animated_ragdoll_bones_are_found_by_rays_but_push_nothing_and_limp_ones_land_on_the_floor()
    {
        using var h = PhysicsFixture.NewHarness();
        PhysicsFixture.Floor();
        var (root, ragdoll, _) = Figure();
        // The 1 m drop takes about 23 steps, so after 30 the figure is standing and the head's
        // position can be used for the ray.
        h.Step(30);
        var head = ragdoll.Bones[2].Bone;
        var centre = ragdoll.Colliders[2].Bounds.Center;
        // The ray must pass through the figure's own capsule, which belongs to the root body given
        // here. At the head's height the capsule is slightly wider than the head and would
        // otherwise be met first.
        Assert.True(Engine.Physics.Physics.Raycast(centre - new Vector3(2f, 0f, 0f), Vector3.UnitX, out var hit, 5f,
            Engine.Physics.Physics.AllLayers, root.GetComponent<RigidBody>(), TriggerRule.Ignore));
        Assert.Same(ragdoll.Colliders[2], hit.Collider);

        var crate = PhysicsFixture.Box(centre + new Vector3(0.5f, 0f, 0f), new Vector3(0.4f, 0.4f, 0.4f), mass: 5f);
        // With gravity off, any movement of the crate can only come from being pushed.
        crate.Body().UseGravity = false;
        var start = crate.Transform.Position;
        var rest = head.LocalPosition;
        // The animation swings the head through the crate and back.
        for (var i = 0; i < 40; i++)
        {
            // The offset grows to 1 m at i = 20 and shrinks back to 0.05. The crate covers 0.3 to
            // 0.7 m from the head's starting place, so the head passes right through it twice.
            head.LocalPosition = rest + new Vector3(0.05f * (i < 20 ? i : 40 - i), 0f, 0f);
            h.Step();
        }
        Assert.True(Vector3.Distance(start, crate.Transform.Position) < 0.01f, $"the crate moved to {crate.Transform.Position}");

        ragdoll.IsDynamic = true;
        h.StepSeconds(3f);
        Assert.All(ragdoll.Bodies, b => Assert.True(b.Position.Y > -0.05f, $"{b.Name} fell through the floor"));
    }

    [Fact]
    public void Animated_ragdoll_bones_follow_their_transforms_and_never_touch_their_own_capsule()
    {
        using var h = PhysicsFixture.NewHarness();
        PhysicsFixture.Floor();
        var (root, ragdoll, capsule) = Figure();
        var probe = capsule.GameObject.Add<CollisionRecorder>();
        h.Step(30);
        // Moving the root's transform takes the child bones along, and the few steps after it give
        // the kinematic bodies time to catch up.
        root.Transform.Position += new Vector3(3f, 0f, 0f);
        h.Step(3);
        var hips = ragdoll.Bodies[0];
        Assert.True(hips.IsKinematic);
        Assert.True(Vector3.Distance(hips.Position, hips.Transform.Position) < 0.02f, $"{hips.Position} vs {hips.Transform.Position}");
        Assert.Equal(3f, hips.Position.X, 1);
        Assert.DoesNotContain(probe.Events, e => ragdoll.Colliders.Contains(e.Other));
        // The shared group is what keeps the bones and the capsule apart although they overlap all
        // the time.
        Assert.All(ragdoll.Colliders, c => Assert.Equal(capsule.IgnoreGroup, c.IgnoreGroup));
    }

    [Fact]
    public void Dynamic_ragdoll_dropped_on_the_floor_settles_with_its_joints_connected()
    {
        using var h = PhysicsFixture.NewHarness();
        PhysicsFixture.Floor();
        var (root, ragdoll, capsule) = Figure();
        h.Step(5);
        var rest = ragdoll.Bones.Select(b => b.Bone.LocalPosition).ToArray();
        // The capsule would prop up the limp bones, and a root still falling would carry their
        // transforms along, so both are taken out of play before the switch.
        capsule.Enabled = false;
        root.GetComponent<RigidBody>()!.IsKinematic = true;
        ragdoll.IsDynamic = true;
        // A push of 30 on the 15 kg spine tips the figure over forward, so the joints are tested
        // in a real fall and not only in a straight drop.
        ragdoll.Bodies[1].AddForce(new Vector3(0f, 0f, 30f), ForceMode.Impulse);
        h.Step(400);

        Assert.All(ragdoll.Joints, j => Assert.True(j.IsBuilt));
        // Starts at 1 because the hips have no joint and may move freely. For the other bones a
        // local position is the pivot in the parent's space, which a joint keeps the same however
        // the bone turns.
        for (var i = 1; i < ragdoll.Bones.Count; i++)
        {
            var drift = Vector3.Distance(ragdoll.Bones[i].Bone.LocalPosition, rest[i]);
            Assert.True(drift < 0.05f, $"{ragdoll.Bones[i].Bone.GameObject.Name} drifted {drift} from its joint");
        }
        Assert.All(ragdoll.Colliders, c => Assert.True(c.Bounds.Min.Y > -0.05f, $"{c.Name} sank to {c.Bounds.Min.Y}"));
        // The hips began about 2 m up, so a height below 0.5 means that the figure is lying down
        // and has not stayed upright on its legs.
        Assert.True(ragdoll.Bodies[0].Position.Y < 0.5f, "the figure fell");
        Assert.All(ragdoll.Bodies, b => Assert.True(b.Velocity.Length() < 0.2f, $"{b.Name} still moving at {b.Velocity}"));
        ragdoll.GetBonePose(2, out var headPos, out _);
        // The pose read from the simulation and the bone's transform must agree to 0.1 mm, so that
        // what is drawn is where the body is.
        Assert.True(Vector3.Distance(ragdoll.Bones[2].Bone.Position, headPos) < 1e-4f);
    }
}
