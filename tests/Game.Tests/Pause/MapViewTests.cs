/*
 * Drives the pause menu's map by button, wheel, touch and mouse, and checks its zoom, pivot and
 * pan while game time stands still. CurrentZoom is the zoom asked for, and the picture's
 * LocalScale follows it over several frames, so tests either read the target at once or step until
 * Settled. OnScreen and FractionUnder are inverses between screen points and fractions of the
 * picture. The snapshot test swaps the render backend to see the icons at the moment the big map
 * is drawn.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Ostrel;

namespace Game.Tests.Pause;

public sealed class MapViewTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no zoom or touch carries over to
    /// the next.
    /// </summary>
    private readonly PauseFixture f = new();

    public void Dispose() => f.Dispose();

    private Engine.UI.RectTransform Content => f.View.Content!;

    /// <summary>Where a point of the picture, in fractions of its rectangle, lies on the screen.</summary>
    private Vector2 OnScreen(Vector2 fraction)
    {
        // Corners 0 and 2 are opposite ones, so scaling their difference by the fraction finds the
        // point: (0, 0) is the first and (1, 1) the other. This holds while the picture is not
        // rotated.
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var min = new Vector2(corners[0].X, corners[0].Y);
        var max = new Vector2(corners[2].X, corners[2].Y);
        return min + (max - min) * fraction;
    }

    private Vector2 FractionUnder(Vector2 screen)
    {
        // The local point is measured from the pivot. On a picture 100 wide with its pivot at 0.5,
        // a local X of 25 gives 25 / 100 + 0.5 = 0.75.
        Content.ScreenPointToLocal(screen, out var local);
        return local / Content.Size + Content.Pivot;
    }

    private bool Settled() => MathF.Abs(Content.LocalScale.X - f.View.CurrentZoom) <= 0.001f;

    private void Open()
    {
        f.Menu.MenuUp();
        f.Harness.Step();
    }

    /// <summary>
    /// From 1.4, doubling would give 2.8 and halving 0.7, so both results are the ends of the
    /// range, 1.8 and 1.3.
    /// </summary>
    [Theory]
    [InlineData(true, 1.8f)]
    [InlineData(false, 1.3f)]
    public void The_zoom_buttons_double_or_halve_the_zoom_within_its_range(bool bigger, float zoom)
    {
        Open();
        Assert.Equal(1.4f, f.View.CurrentZoom);
        f.View.MapBigger(bigger);
        Assert.Equal(zoom, f.View.CurrentZoom, 4);
    }

    [Fact]
    public void Opening_puts_the_heros_point_of_the_picture_at_the_pivot_in_the_middle_of_the_view()
    {
        // The hero stands well off the origin, so a pivot left at a default would not pass.
        f.Flow.Hero.Transform.Position = new Vector3(300f, 0f, -420f);
        f.Menu.MenuUp();

        // Viewport coordinates run from 0 to 1 across the camera's image, the same measure as a
        // pivot, so the two compare directly.
        var cam = f.Menu.bigCam!.GetComponent<Camera>()!;
        var seen = cam.WorldToViewportPoint(f.Flow.Hero.Transform.Position);
        Assert.Equal(seen.X, Content.Pivot.X, 4);
        Assert.Equal(seen.Y, Content.Pivot.Y, 4);
        Assert.Equal(1.4f, Content.LocalScale.X, 4);
        var middle = f.View.ViewRect.ScreenRect.Center;
        Assert.True(Vector2.Distance(middle, OnScreen(Content.Pivot)) < 0.5f);
    }

    [Fact]
    public void A_wheel_notch_zooms_about_the_cursor_and_the_scale_settles_on_real_time_while_paused()
    {
        Open();
        var cursor = f.View.ViewRect.ScreenRect.Center + new Vector2(-150f, 110f);
        // Taken before the wheel turns: the same fraction must still lie under the cursor, within
        // a pixel, once the scale has settled.
        var under = FractionUnder(cursor);
        f.Keys.MoveMouse(cursor);
        f.Keys.Scroll(1f);
        f.Harness.Step();
        Assert.True(f.View.CurrentZoom > 1.4f);

        Assert.True(f.Harness.StepUntil(Settled, 120));
        // Time still stands at 0, so the scale can't have settled on scaled time.
        Assert.Equal(0f, Time.Scale);
        Assert.True(Vector2.Distance(cursor, OnScreen(under)) < 1f, $"{OnScreen(under)} drifted from {cursor}");
    }

    [Fact]
    public void The_buttons_zoom_smoothly_while_the_game_is_paused()
    {
        Open();
        f.View.MapBigger(true);
        f.Harness.Step();
        // One frame in, the scale must have left 1.4 without having jumped to 1.8.
        Assert.InRange(Content.LocalScale.X, 1.41f, 1.79f);
        Assert.True(f.Harness.StepUntil(Settled, 120));
        Assert.Equal(1.8f, Content.LocalScale.X, 2);
    }

    [Fact]
    public void After_a_pinch_the_pan_stays_blocked_until_every_finger_is_lifted()
    {
        Open();
        var middle = f.View.ViewRect.ScreenRect.Center;
        f.Keys.TouchDown(0, middle - new Vector2(60f, 0f));
        f.Keys.TouchDown(1, middle + new Vector2(60f, 0f));
        f.Harness.Step();
        f.Keys.TouchMove(1, middle + new Vector2(120f, 0f));
        f.Harness.Step();
        Assert.True(f.View.CurrentZoom > 1.4f);
        Assert.True(f.View.PanBlocked);

        f.Keys.TouchUp(1);
        f.Harness.Step();
        Assert.True(f.View.PanBlocked);
        // With one finger still down, a mouse drag must not move the picture at all.
        var before = Content.AnchoredPosition;
        f.Keys.MoveMouse(middle);
        f.Keys.Press(Engine.Input.Key.MouseLeft);
        f.Harness.Step();
        f.Keys.MoveMouse(middle + new Vector2(80f, 40f));
        f.Harness.Step(3);
        Assert.Equal(before, Content.AnchoredPosition);
        f.Keys.Release(Engine.Input.Key.MouseLeft);

        f.Keys.TouchUp(0);
        f.Harness.Step(2);
        Assert.False(f.View.PanBlocked);
    }

    [Fact]
    public void A_pinch_that_starts_with_both_fingers_on_one_point_keeps_the_zoom_finite()
    {
        Open();
        var middle = f.View.ViewRect.ScreenRect.Center;
        f.Keys.TouchDown(0, middle);
        // Both touches share one point, so the starting distance is 0 and can't serve as the
        // divisor of a zoom ratio.
        f.Keys.TouchDown(1, middle);
        f.Harness.Step(2);
        Assert.Equal(1.4f, f.View.CurrentZoom);

        // Once apart, the fingers' distance is the pinch's start: half as far again zooms by half.
        f.Keys.TouchMove(1, middle + new Vector2(50f, 0f));
        f.Harness.Step();
        // From 50 to 60 the ratio is 1.2, and 1.4 × 1.2 = 1.68, still inside the range.
        f.Keys.TouchMove(1, middle + new Vector2(60f, 0f));
        f.Harness.Step();
        Assert.Equal(1.68f, f.View.CurrentZoom, 2);

        f.Keys.TouchUp(1);
        f.Keys.TouchUp(0);
        f.Harness.Step(30);
        Assert.True(float.IsFinite(Content.LocalScale.X));
        // A NaN would survive further arithmetic, so a button press that lands on 1.3 shows that
        // the zoom is still usable.
        f.View.MapBigger(false);
        Assert.Equal(1.3f, f.View.CurrentZoom, 4);
    }
}

public sealed class BigMapSnapshotTests
{
    /// <summary>Notes where and how large each tracked icon is at the moment a camera is drawn.</summary>
    private sealed class Recorder(Minimap map, Transform[] tracked) : IRenderBackend
    {
        public List<(Camera Camera, Vector3[] At, float[] Scale, float Arrow)> Shots { get; } = new();

        public void RenderNow(Camera camera)
        {
            var at = new Vector3[tracked.Length];
            var scale = new float[tracked.Length];
            for (var i = 0; i < tracked.Length; i++)
            {
                // Read during the draw, because the icons are back at minimap scale by the time
                // MenuUp returns. Each tracked object needs its icon by then.
                var icon = map.IconOf(tracked[i])!;
                at[i] = icon.Position;
                scale[i] = icon.LocalScale.X;
            }
            Shots.Add((camera, at, scale, map.playerIndicatorTransform!.LocalScale.X));
        }
    }

    [Fact]
    public void The_snapshot_shows_every_tracked_icon_on_its_object_at_big_map_scale_and_the_minimap_keeps_its_own()
    {
        using var f = new PauseFixture();
        var map = f.Map.Map;
        var near = new GameObject(f.Harness.Scene, "near").Transform;
        near.Position = f.Flow.Hero.Transform.Position + new Vector3(10f, 0f, 0f);
        var far = new GameObject(f.Harness.Scene, "far").Transform;
        far.Position = new Vector3(-600f, 0f, 450f);
        map.AddObject(near, 2);
        map.AddObject(far, 5);
        var recorder = new Recorder(map, [near, far]);
        f.Harness.Runtime.GetSystem<RenderSystem>().Backend = recorder;
        f.Harness.Step();
        // If the two scales were equal, the checks below could not tell the big map from the
        // minimap.
        Assert.True(map.mapIconScale > map.miniMapScale);

        f.Menu.MenuUp();

        // The recorder was already in place for the frame stepped above, so a single shot also
        // means that this frame asked for none.
        var shot = Assert.Single(recorder.Shots);
        Assert.Same(f.Menu.bigCam!.GetComponent<Camera>(), shot.Camera);
        Assert.All(shot.Scale, s => Assert.Equal(map.mapIconScale, s));
        Assert.Equal(map.mapIconScale, shot.Arrow);
        // Height is left out: the icon has to match its object on X and Z alone.
        Assert.Equal(new Vector2(far.Position.X, far.Position.Z), new Vector2(shot.At[1].X, shot.At[1].Z));
        Assert.False(f.Menu.bigCam.ActiveSelf);
        Assert.Equal(map.miniMapScale, map.IconOf(far)!.LocalScale.X);
        Assert.Equal(map.miniMapScale, map.playerIndicatorTransform!.LocalScale.X);
        f.Harness.Step();
        // After the next frame the far icon is back on the minimap's rim, iconDis[1] away from the
        // hero, although its object is hundreds of metres off.
        var pinned = map.IconOf(far)!.Position - f.Flow.Hero.Transform.Position;
        Assert.Equal(map.iconDis[1], new Vector2(pinned.X, pinned.Z).Length(), 2);
    }
}
