/*
 * Checks which InteriorVolume the scene's RenderWorld picks for an eye position, using two boxes
 * that do not overlap.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class InteriorVolumeTests
{
    private static InteriorVolume Room(Vector3 at, Vector3 size)
    {
        var o = new GameObject("room");
        o.Transform.Position = at;
        return o.Add<InteriorVolume>(v => v.Size = size);
    }

    [Fact]
    public void The_interior_round_the_eye_wins_else_the_nearest_and_a_disabled_one_is_never_taken()
    {
        using var h = new Harness();
        var world = h.Scene.Service<RenderWorld>();
        Assert.Null(world.NearestInterior(Vector3.Zero));
        var big = Room(new Vector3(0f, 0f, 0f), new Vector3(40f, 10f, 40f));
        var small = Room(new Vector3(30f, 0f, 0f), new Vector3(4f, 4f, 4f));

        // Big spans x from -20 to 20 and small from 28 to 32. The eye at 15 is equally far from
        // both centres, so being inside decides.
        Assert.Same(big, world.NearestInterior(new Vector3(15f, 0f, 0f)));
        Assert.Same(small, world.NearestInterior(new Vector3(30f, 1f, 0f)));
        // Outside both, small is nearer: its face is 28 m away, big's 40 m.
        Assert.Same(small, world.NearestInterior(new Vector3(60f, 0f, 0f)));

        small.Enabled = false;
        Assert.Same(big, world.NearestInterior(new Vector3(60f, 0f, 0f)));
        big.GameObject.Destroy();
        // The destroyed volume is checked after a full frame, whereas disabling one takes effect
        // on the next query.
        h.Step();
        Assert.Null(world.NearestInterior(Vector3.Zero));
    }
}
