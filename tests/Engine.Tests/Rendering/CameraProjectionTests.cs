/*
 * Checks that the camera's projection, its picking rays and its frustum agree with each other.
 * Points are chosen in the camera's own space or straight ahead of it, so the right answer is
 * known without using the projection itself. Perspective and orthographic views are both run
 * through the round trip.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class CameraProjectionTests
{
    public static TheoryData<bool, float, float> Views => new()
    {
        { false, 0f, 0f },
        { false, 30f, 120f },
        { true, 90f, 0f },
        { true, 20f, -45f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void World_to_screen_and_screen_to_ray_are_inverse(bool orthographic, float pitch, float yaw)
    {
        using var h = new Harness();
        var cam = new GameObject("cam").Add<Camera>(c => { c.Orthographic = orthographic; c.OrthographicSize = 20f; c.FieldOfView = 50f; });
        cam.Transform.SetPositionAndRotation(new Vector3(3, 40, -7), MathX.FromEuler(pitch, yaw, 0));

        // Offsets are in camera space, so Z is the depth that should come back in screen.Z.
        foreach (var offset in new[] { new Vector3(0, 0, 30), new Vector3(5, -3, 12), new Vector3(-8, 6, 60) })
        {
            var world = cam.Transform.TransformPoint(offset);
            var screen = cam.WorldToScreenPoint(world);
            Assert.Equal(offset.Z, screen.Z, 3);
            var ray = cam.ScreenPointToRay(screen);
            // The point's distance along the ray; what is left between the two points is how far
            // the ray misses sideways. Measuring from ray.Origin also suits orthographic rays,
            // which needn't start at the camera.
            var along = Vector3.Dot(world - ray.Origin, ray.Direction);
            Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f, $"ray misses {offset}");
        }
    }

    [Fact]
    public void Right_of_the_view_is_right_on_screen_and_up_is_up()
    {
        using var h = new Harness();
        var cam = new GameObject("cam").Add<Camera>();
        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(Screen.Width / 2f, centre.X, 2);
        Assert.Equal(Screen.Height / 2f, centre.Y, 2);
        Assert.True(cam.WorldToScreenPoint(new Vector3(2, 0, 10)).X > centre.X);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 2, 10)).Y > centre.Y);

        // Looking along +X, world -Z is on the right.
        cam.Transform.Rotation = MathX.FromEuler(0, 90, 0);
        Assert.True(cam.WorldToScreenPoint(new Vector3(10, 0, -2)).X > Screen.Width / 2f);
    }

    [Fact]
    public void The_frustum_matches_the_field_of_view_edges()
    {
        using var h = new Harness();
        var cam = new GameObject("cam").Add<Camera>(c => c.FieldOfView = 90f);
        var frustum = cam.GetFrustum();
        // Half-height at distance 10 is 10 for a 90 degree view.
        Assert.True(frustum.Contains(new Vector3(0, 9.9f, 10)));
        Assert.False(frustum.Contains(new Vector3(0, 10.1f, 10)));
        // This point is on the view's axis but too close, before the near plane.
        Assert.False(frustum.Contains(new Vector3(0, 0, 0.1f)));
        // The box's centre is above the edge, at 10.4, but its lower part reaches into view, and
        // that is enough.
        Assert.True(cam.InView(new Bounds(new Vector3(0, 10.4f, 10), Vector3.One)));
    }
}
