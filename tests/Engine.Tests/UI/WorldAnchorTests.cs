/*
 * Checks that a WorldAnchor keeps a UI node over a point in the world, scales it down with
 * distance and hides it behind the camera or beyond its maximum distance. One anchor is reused:
 * the target moves, a frame is stepped, then the node and its CanvasGroup are read.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class WorldAnchorTests
{
    [Fact]
    public void A_node_follows_its_world_point_on_screen_shrinks_with_distance_and_fades_behind_the_camera_and_far_away()
    {
        using var f = new UIFixture();
        var camera = new GameObject("camera").Add<Camera>(c => c.FieldOfView = 60f);
        var target = new GameObject("point").Transform;
        var node = UIBuilder.Node(f.Root, "label");
        var anchor = node.GameObject.Add<WorldAnchor>(a =>
        {
            a.Target = target;
            a.Offset = new Vector3(0f, 2f, 0f);
            a.Camera = camera;
            a.MaxDistance = 100f;
        });
        // The test adds no group itself, so one must be on the node once the anchor is.
        var group = node.GetComponent<CanvasGroup>()!;

        target.Position = new Vector3(3f, -2f, 10f);
        f.Harness.Step();
        // The target's y of -2 and the offset of 2 cancel, so the followed point is at height 0.
        var screen = camera.WorldToScreenPoint(new Vector3(3f, 0f, 10f));
        Assert.True(anchor.Visible);
        Assert.True(Vector2.Distance(new Vector2(screen.X, screen.Y), node.ScreenRect.Center) < 0.5f);
        Assert.Equal(1f, node.LocalScale.X, 3);
        Assert.Equal(1f, group.Alpha);

        target.Position = new Vector3(0f, -2f, 60f);
        f.Harness.Step();
        Assert.Equal(0.35f, node.LocalScale.X, 3);

        target.Position = new Vector3(0f, -2f, -10f);
        f.Harness.Step();
        Assert.False(anchor.Visible);
        Assert.Equal(0f, group.Alpha);

        // The point is in front of the camera again, so only the distance, 120 against a maximum
        // of 100, can hide it.
        target.Position = new Vector3(0f, -2f, 120f);
        f.Harness.Step();
        Assert.False(anchor.Visible);
    }
}
