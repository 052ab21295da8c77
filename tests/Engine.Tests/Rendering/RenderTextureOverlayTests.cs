/*
 * Checks that looking up the overlays of a scene that has none costs no garbage.
 */
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class RenderTextureOverlayTests
{
    [Fact]
    public void Asking_a_scene_without_overlays_every_frame_allocates_nothing()
    {
        using var h = new Harness();
        var scene = h.Runtime.ActiveScene;
        // Called once before measuring, so that one-time setup is not counted. The loop discards
        // its results because asserting on them could allocate too.
        Assert.Empty(RenderTextureOverlay.Of(scene));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) RenderTextureOverlay.Of(scene);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
