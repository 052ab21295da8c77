/*
 * Takes one ragdoll figure through repeated trips out of a pool and back, and checks its joints,
 * its allocations and its use of the world's reserved bodies. PooledFigure makes the figure,
 * records its bind pose and switches it off; DropLimp then brings it out and Pool puts it away,
 * and a test calls these two in turn. Pool needs the pose array from PooledFigure, because it
 * matches bones by index.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Xunit;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

/// <summary>A figure made and switched off at once, as a pool makes it at load, then brought out and dropped limp.</summary>
[Collection(MeasuredAlone.Name)]
public class PooledRagdollTests
{
    private static void DropLimp(Harness h, GameObject root, Ragdoll ragdoll, CapsuleCollider capsule, float x)
    {
        root.SetActive(true);
        root.Transform.Position = new Vector3(x, 1f, 0f);
        // The figure stands for five steps with its capsule on before the ragdoll takes over, as
        // it would in play.
        h.Step(5);
        capsule.Enabled = false;
        root.GetComponent<RigidBody>()!.IsKinematic = true;
        ragdoll.IsDynamic = true;
        ragdoll.Bodies[1].AddForce(new Vector3(0f, 0f, 30f), ForceMode.Impulse);
    }

    /// <summary>Back to the pool as a person goes: bodies following the bones again, the bones in their bind pose.</summary>
    private static void Pool(Harness h, GameObject root, Ragdoll ragdoll, CapsuleCollider capsule, (Vector3, Quaternion)[] bind)
    {
        ragdoll.IsDynamic = false;
        // The bodies follow the bones from here on, so writing the bind pose undoes what the fall
        // did to the figure.
        for (var i = 0; i < bind.Length; i++) ragdoll.Bones[i].Bone.SetLocalPose(bind[i].Item1, bind[i].Item2);
        capsule.Enabled = true;
        root.GetComponent<RigidBody>()!.IsKinematic = false;
        h.Step(5);
        root.SetActive(false);
        // The switch-off gets a step to take effect; the joints are checked for release right
        // after it.
        h.Step();
    }

    /// <summary>A figure on a floor, made and switched off at once, with its bones' bind pose.</summary>
    private static (GameObject, Ragdoll, CapsuleCollider, (Vector3, Quaternion)[]) PooledFigure(Harness h)
    {
        Floor();
        var (root, ragdoll, capsule) = JointTests.Figure();
        // Read while the figure is still untouched, and copied to an array so that later falls
        // can't change it.
        var bind = ragdoll.Bones.Select(b => (b.Bone.LocalPosition, b.Bone.LocalRotation)).ToArray();
        root.SetActive(false);
        h.Step();
        return (root, ragdoll, capsule, bind);
    }

    [Fact]
    public void A_pooled_ragdoll_hangs_together_each_time_it_goes_limp_and_lets_go_while_pooled()
    {
        using var h = NewHarness();
        var (root, ragdoll, capsule, bind) = PooledFigure(h);
        for (var round = 0; round < 3; round++)
        {
            DropLimp(h, root, ragdoll, capsule, 0f);
            // Taken before the first limp step, so drift is measured from where the joints began
            // to hold.
            var rest = ragdoll.Bones.Select(b => b.Bone.LocalPosition).ToArray();
            h.Step(300);
            Assert.All(ragdoll.Joints, j => Assert.True(j.IsBuilt));
            // Bone 0 is left out because it carries the fall itself; the later ones should keep
            // their local position while the joints hold.
            for (var i = 1; i < ragdoll.Bones.Count; i++)
            {
                var drift = Vector3.Distance(ragdoll.Bones[i].Bone.LocalPosition, rest[i]);
                Assert.True(drift < 0.2f, $"round {round}: {ragdoll.Bones[i].Bone.GameObject.Name} drifted {drift} from its joint");
            }
            Assert.True(ragdoll.Bodies[0].Position.Y < 0.5f, $"round {round}: the figure did not fall");
            Pool(h, root, ragdoll, capsule, bind);
            Assert.All(ragdoll.Joints, j => Assert.False(j.IsBuilt));
        }
    }

    [Fact]
    public void A_pooled_ragdoll_brought_out_and_dropped_again_allocates_nothing()
    {
        using var h = NewHarness();
        var (root, ragdoll, capsule, bind) = PooledFigure(h);
        DropLimp(h, root, ragdoll, capsule, 0f);
        h.Step(120);
        Pool(h, root, ragdoll, capsule, bind);

        // A second full round lets buffers and compiled code settle, so the third can be held to
        // exactly zero bytes.
        DropLimp(h, root, ragdoll, capsule, 0f);
        h.Step(120);
        Pool(h, root, ragdoll, capsule, bind);

        var before = GC.GetAllocatedBytesForCurrentThread();
        DropLimp(h, root, ragdoll, capsule, 0f);
        h.Step(120);
        Pool(h, root, ragdoll, capsule, bind);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Pooled_ragdolls_leave_the_reserve_to_what_starts_moving_in_play()
    {
        using var h = NewHarness();
        Floor();
        h.World().ReserveMovingBodies(8);
        var (root, _, _) = JointTests.Figure();
        root.SetActive(false);
        h.Step();
        // The first collider, made before its body, leaves a static body behind for the others.
        Ball(Vector3.Zero, 0.5f, mass: 1f);
        var made = h.World().Jitter.RigidBodies.Count;
        // Seven more balls bring the moving ones to the eight reserved. They stand 2 m apart with
        // radius 0.5, so none touch, and an unchanged body count shows that the pooled figure used
        // up none of the reserve.
        for (var i = 1; i < 8; i++) Ball(new Vector3(i * 2f, 1f, 0f), 0.5f, mass: 1f);
        Assert.Equal(made, h.World().Jitter.RigidBodies.Count);
    }
}
