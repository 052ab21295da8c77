using System.Numerics;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

public class TransformTests
{
    private const float Eps = 1e-4f;

    /// <summary>A root, a turned middle and a leaf under it, and an idle branch that nothing reads.</summary>
    private sealed class Chain
    {
        public readonly Transform Root, Middle, Leaf, Idle;

        public Chain()
        {
            Root = new GameObject("root").Transform;
            Middle = new GameObject("middle", Root).Transform;
            Middle.LocalPosition = new Vector3(0f, 0f, 2f);
            Middle.LocalRotation = MathX.FromEuler(0f, 90f, 0f);
            Leaf = new GameObject("leaf", Middle).Transform;
            Leaf.LocalPosition = new Vector3(0f, 0f, 1f);
            Idle = new GameObject("idle", new GameObject("idle parent", Root).Transform).Transform;
        }

        /// <summary>The leaf's world position worked out from the local poses alone.</summary>
        public Vector3 ExpectedLeaf() =>
            Root.LocalPosition + Vector3.Transform(Middle.LocalPosition + Vector3.Transform(Leaf.LocalPosition, Middle.LocalRotation), Root.LocalRotation);
    }

    public static TheoryData<string> MoveOrders => new()
    {
        // r: move the root, m: move the middle, l: move the leaf, R: read the leaf, V: check its version changed.
        "rR",
        "rrR",
        "rRrRrR",
        "rmRrR",
        "mrrlR",
        "RrVrrVmV",
        "rVRrrRmrV",
    };

    [Theory]
    [MemberData(nameof(MoveOrders))]
    public void A_read_below_moved_parents_sees_every_move_however_moves_and_reads_interleave(string order)
    {
        using var h = new Harness();
        var chain = new Chain();
        var version = chain.Leaf.Version;
        var step = 0;
        foreach (var op in order)
        {
            step++;
            switch (op)
            {
                case 'r': chain.Root.SetPositionAndRotation(new Vector3(step, 0f, -step), MathX.FromEuler(0f, 17f * step, 0f)); break;
                case 'm': chain.Middle.LocalPosition = new Vector3(0f, step, 2f); break;
                case 'l': chain.Leaf.LocalPosition = new Vector3(step, 0f, 1f); break;
                case 'R':
                    Assert.True(Vector3.Distance(chain.ExpectedLeaf(), chain.Leaf.Position) < Eps, $"step {step} of {order}");
                    Assert.True(Vector3.Distance(chain.ExpectedLeaf(), chain.Leaf.LocalToWorld.Translation) < Eps, $"matrix at step {step} of {order}");
                    break;
                case 'V':
                    var now = chain.Leaf.Version;
                    Assert.True(now > version, $"version at step {step} of {order}");
                    version = now;
                    break;
            }
        }
    }

    [Fact]
    public void The_version_stands_still_while_nothing_above_moves_and_grows_again_after_idle_moves()
    {
        using var h = new Harness();
        var chain = new Chain();
        var leaf = chain.Leaf.Version;
        chain.Idle.LocalPosition = Vector3.One;
        Assert.Equal(leaf, chain.Leaf.Version);

        // The idle branch went unread through many moves of the root; it still reports the root's last pose.
        for (var i = 1; i <= 5; i++) chain.Root.Position = new Vector3(i, 0f, 0f);
        var idle = chain.Idle.Version;
        Assert.Equal(new Vector3(6f, 1f, 1f), chain.Idle.Position);
        chain.Root.Position = new Vector3(10f, 0f, 0f);
        Assert.True(chain.Idle.Version > idle);
        Assert.Equal(new Vector3(11f, 1f, 1f), chain.Idle.Position);
    }

    [Fact]
    public void Reparenting_and_detaching_bring_the_world_pose_from_the_new_parent()
    {
        using var h = new Harness();
        var chain = new Chain();
        var other = new GameObject("other").Transform;
        other.Position = new Vector3(100f, 0f, 0f);
        chain.Idle.LocalPosition = Vector3.One;
        Assert.Equal(Vector3.One, chain.Idle.Position);
        // The new parent moved unread; the child, clean under its old parent, must not keep that pose.
        other.Position = new Vector3(200f, 0f, 0f);
        chain.Idle.SetParent(other, keepWorldPose: false);
        other.Position = new Vector3(300f, 0f, 0f);
        Assert.Equal(new Vector3(301f, 1f, 1f), chain.Idle.Position);

        var leaf = new GameObject("detached", other).Transform;
        leaf.LocalPosition = new Vector3(0f, 5f, 0f);
        Assert.Equal(new Vector3(300f, 5f, 0f), leaf.Position);
        leaf.GameObject.Destroy();
        h.Step();
        Assert.Equal(new Vector3(0f, 5f, 0f), leaf.Position);
    }
}
