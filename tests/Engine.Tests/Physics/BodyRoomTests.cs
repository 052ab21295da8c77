using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Xunit;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

[Collection(MeasuredAlone.Name)]
public class BodyRoomTests
{
    /// <summary>
    /// Three layers of sixteen crates: sixteen stand on one slab and all forty-eight meet in one island, past the
    /// sizes Jitter grows its sets through. A first pile elsewhere takes the world's own high-water marks (pairs,
    /// solver lists); the second is made of reserved bodies on a slab of its own.
    /// </summary>
    [Fact]
    public void A_pile_of_reserved_bodies_meeting_on_one_static_allocates_nothing_in_its_steps()
    {
        using var h = NewHarness();
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        Box(new Vector3(50f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        h.Step();
        var first = Pile(Vector3.Zero);
        h.Step(30);
        foreach (var crate in first) crate.GameObject.SetActive(false);
        h.World().ReserveMovingBodies(2 * first.Count);
        var second = Pile(new Vector3(50f, 0f, 0f));
        h.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(second.Count, second[0].Body().Jitter!.Island.Bodies.Count);
    }

    private static List<BoxCollider> Pile(Vector3 at)
    {
        var crates = new List<BoxCollider>();
        for (var layer = 0; layer < 3; layer++)
            for (var x = 0; x < 4; x++)
                for (var z = 0; z < 4; z++)
                    crates.Add(Box(at + new Vector3(x, 0.5f + layer, z), Vector3.One, mass: 1f));
        return crates;
    }

    [Fact]
    public void Bodies_that_start_moving_after_a_reserve_take_its_bodies()
    {
        using var h = NewHarness();
        Floor();
        h.World().ReserveMovingBodies(8);
        // The first collider, made before its body, leaves a static body behind for the others.
        Ball(Vector3.Zero, 0.5f, mass: 1f);
        var made = h.World().Jitter.RigidBodies.Count;
        for (var i = 1; i < 8; i++) Ball(new Vector3(i * 2f, 1f, 0f), 0.5f, mass: 1f);
        Assert.Equal(made, h.World().Jitter.RigidBodies.Count);
        Ball(new Vector3(20f, 1f, 0f), 0.5f, mass: 1f);
        Assert.Equal(made + 1, h.World().Jitter.RigidBodies.Count);
    }
}
