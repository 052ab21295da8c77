/*
 * Checks how a RectTransform resolves anchors, pivot, offsets, scale and rotation into a rectangle
 * on screen, and how screen points map back into it. Each test builds its own UIFixture and sets
 * layout properties on nodes under the canvas root; AssertRect then compares screen edges, while
 * Corners captures world corners for the pivot test. The expected numbers rest on a 1280 by 720
 * screen at scale 1 with y growing upwards, unless a test resizes it. Tests that change the screen
 * or the scaler step a frame before checking; the others read results straight after the setters.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// On each axis the size is the anchor span plus sizeDelta, and the pivot sits at its own
    /// fraction of the anchor span plus anchoredPosition. In the offset pivot row the width is 1280
    /// - 100 = 1180 and the pivot lies at 0.25 * 1280 = 320, so the left edge is 320 - 0.25 * 1180
    /// = 25 and the right edge 1205. Positive rotation is anticlockwise: about (200, 100) the width
    /// of 100 runs up to y = 200 and the height of 50 runs left to x = 150.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, float, float, Vector4> Cases => new()
    {
        // The margins of a stretched span split by the pivot, as offsets are measured from it.
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, scale, rotation → screen (minX, minY, maxX, maxY)
        { "centred", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 50), 1f, 0f, new(590, 335, 690, 385) },
        { "bottom-left corner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), 1f, 0f, new(10, 20, 110, 70) },
        { "top-right corner", Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 50), 1f, 0f, new(1170, 660, 1270, 710) },
        { "stretched with margins", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-20, -40), 1f, 0f, new(10, 20, 1270, 700) },
        { "stretched across, offset pivot", new(0, 0.5f), new(1, 0.5f), new(0.25f, 0.5f), new(0, 10), new(-100, 40), 1f, 0f, new(25, 350, 1205, 390) },
        { "scaled about a corner pivot", new(0.5f), new(0.5f), Vector2.Zero, Vector2.Zero, new(100, 50), 2f, 0f, new(640, 360, 840, 460) },
        { "turned a quarter about the centre", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 50), 1f, 90f, new(615, 310, 665, 410) },
        { "turned a quarter about a corner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(200, 100), new(100, 50), 1f, 90f, new(150, 100, 200, 200) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_offsets_scale_and_rotation_give_the_screen_rectangle(
        string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, float scale, float rotation, Vector4 expected)
    {
        using var f = new UIFixture();
        var node = UIBuilder.Node(f.Root, name);
        node.AnchorMin = anchorMin;
        node.AnchorMax = anchorMax;
        node.Pivot = pivot;
        node.SizeDelta = sizeDelta;
        node.AnchoredPosition = position;
        node.LocalScale = new Vector3(scale, scale, 1f);
        node.Rotation = rotation;
        AssertRect(expected, node.ScreenRect);
    }

    [Fact]
    public void Moving_the_pivot_in_place_keeps_every_corner_of_a_turned_scaled_nested_rectangle()
    {
        using var f = new UIFixture();
        var parent = UIBuilder.Node(f.Root, "Parent");
        parent.Place(new Vector2(0.3f), new Vector2(0.5f), new Vector2(40, -30), new Vector2(500, 300));
        parent.Rotation = -15f;
        var node = UIBuilder.Node(parent, "Node");
        node.AnchorMin = new Vector2(0.2f, 0.1f);
        node.AnchorMax = new Vector2(0.6f, 0.4f);
        node.SizeDelta = new Vector2(30, -10);
        node.AnchoredPosition = new Vector2(12, 7);
        // Uneven scale, a turn and a turned parent together mean the position correction for a new
        // pivot must go through the node's own scale and rotation; a plain pivot difference times
        // size would shift the corners.
        node.LocalScale = new Vector3(1.5f, 0.5f, 1f);
        node.Rotation = 30f;

        var before = Corners(node);
        node.SetPivotInPlace(new Vector2(0.9f, 0.2f));
        var after = Corners(node);

        Assert.Equal(new Vector2(0.9f, 0.2f), node.Pivot);
        // Corners are matched by index, so their order must survive the pivot change as well as
        // their places.
        for (var i = 0; i < 4; i++) Assert.True(Vector3.Distance(before[i], after[i]) < 1e-3f, $"corner {i}: {before[i]} vs {after[i]}");
    }

    [Fact]
    public void Setting_the_pivot_alone_keeps_the_anchored_position_so_the_rectangle_moves()
    {
        using var f = new UIFixture();
        var node = UIBuilder.Node(f.Root, "Node");
        node.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(100, 50));
        node.Pivot = Vector2.One;
        // The new pivot (1, 1) lands on the unchanged position (100, 100), so the 100 by 50 box
        // reaches left to 0 and down to 50.
        AssertRect(new Vector4(0, 50, 100, 100), node.ScreenRect);
    }

    [Fact]
    public void Offsets_set_the_edges_against_the_anchors()
    {
        using var f = new UIFixture();
        var node = UIBuilder.Node(f.Root, "Node");
        node.AnchorMin = new Vector2(0.5f, 0f);
        node.AnchorMax = new Vector2(1f, 1f);
        node.OffsetMin = new Vector2(10, 20);
        node.OffsetMax = new Vector2(-30, -40);
        // The anchors span x 640 to 1280 and y 0 to 720. Adding the offsets gives 640 + 10 = 650
        // and 0 + 20 for the lower corner, 1280 - 30 = 1250 and 720 - 40 = 680 for the upper one.
        AssertRect(new Vector4(650, 20, 1250, 680), node.ScreenRect);
        Assert.Equal(new Vector2(600, 660), node.Size);

        // SetSize takes the resolved size, not the delta: with anchors 640 by 720 apart, SizeDelta
        // has to become (-440, -620) to give 200 by 100.
        node.SetSize(new Vector2(200, 100));
        Assert.Equal(new Vector2(200, 100), node.Size);
    }

    [Fact]
    public void Stretched_children_follow_a_screen_resize_while_fixed_ones_keep_their_size()
    {
        using var f = new UIFixture();
        var bar = UIBuilder.Node(f.Root, "Bar");
        bar.Stretch(new Vector2(0, 1), Vector2.One, new Vector2(0, -60), Vector2.Zero);
        var badge = UIBuilder.Node(f.Root, "Badge");
        badge.Place(Vector2.One, Vector2.One, new Vector2(-10, -10), new Vector2(80, 40));
        // Constant pixel size keeps one unit at one pixel, so the larger screen moves the anchors
        // without scaling the nodes.
        f.Canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        f.Input.ScreenSize = new Vector2(1600, 900);
        f.Harness.Step();

        AssertRect(new Vector4(0, 840, 1600, 900), bar.ScreenRect);
        // The badge hangs by its top-right corner: 1600 - 10 = 1590 and 900 - 10 = 890, with its
        // 80 by 40 size unchanged.
        AssertRect(new Vector4(1510, 850, 1590, 890), badge.ScreenRect);
    }

    [Fact]
    public void The_scaler_blends_width_and_height_matching_from_the_reference_resolution()
    {
        using var f = new UIFixture();
        var node = UIBuilder.Node(f.Root, "Node");
        node.SizeDelta = new Vector2(100, 50);

        f.Input.ScreenSize = new Vector2(2560, 1440);
        f.Harness.Step();
        Assert.Equal(2f, f.Canvas.Scale, 4);
        // Both ratios are 2 (2560 / 1280 and 1440 / 720), so the centred box doubles to 200 by 100
        // pixels around (1280, 720).
        AssertRect(new Vector4(1180, 670, 1380, 770), node.ScreenRect);

        // A wider screen: width says 2, height says 1; halfway in log space is the square root of 2.
        f.Input.ScreenSize = new Vector2(2560, 720);
        f.Canvas.MatchWidthOrHeight = 0.5f;
        f.Harness.Step();
        Assert.Equal(MathF.Sqrt(2f), f.Canvas.Scale, 4);
        f.Canvas.MatchWidthOrHeight = 1f;
        f.Harness.Step();
        Assert.Equal(1f, f.Canvas.Scale, 4);
        // Matching height alone gives scale 1, and the canvas size is the screen divided by that
        // scale, so it spans the full 2560 units.
        Assert.Equal(new Vector2(2560, 720), f.Canvas.Size);
    }

    [Fact]
    public void Screen_points_map_to_local_points_through_scale_and_rotation()
    {
        using var f = new UIFixture();
        var node = UIBuilder.Node(f.Root, "Node");
        node.SizeDelta = new Vector2(200, 100);
        node.LocalScale = new Vector3(2, 2, 1);
        node.Rotation = 90f;
        // The quarter turn points local x up the screen, so 40 pixels above the centre is 40 / 2 =
        // 20 units along local x and none along y.
        Assert.True(node.ScreenPointToLocal(new Vector2(640, 360 + 40), out var local));
        Assert.Equal(20f, local.X, 3);
        Assert.Equal(0f, local.Y, 3);
        var back = node.LocalToScreen(local);
        Assert.Equal(400f, back.Y, 3);
        // After the turn the height of 100, doubled, lies across the screen and reaches 100 pixels
        // either side of x = 640; 90 is inside and 110 outside.
        Assert.True(node.ContainsScreenPoint(new Vector2(640 - 90, 360)));
        Assert.False(node.ContainsScreenPoint(new Vector2(640 - 110, 360)));
    }

    [Fact]
    public void Re_parenting_can_keep_the_screen_place_or_the_anchored_layout()
    {
        using var f = new UIFixture();
        var a = UIBuilder.Node(f.Root, "A");
        a.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(400, 300));
        a.Pivot = Vector2.Zero;
        var b = UIBuilder.Node(f.Root, "B");
        b.Place(Vector2.Zero, Vector2.Zero, new Vector2(700, 200), new Vector2(300, 300));
        b.Pivot = Vector2.Zero;
        b.LocalScale = new Vector3(2, 2, 1);
        var child = UIBuilder.Node(a, "Child");
        child.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(10, 0), new Vector2(40, 20));
        var before = child.ScreenRect;

        // The new parent is drawn at double scale, so keeping the same 40 by 20 pixels needs a
        // compensating local scale as well as a new position.
        child.SetParent(b.Transform, keepScreenPlace: true);
        AssertRect(new Vector4(before.X, before.Y, before.XMax, before.YMax), child.ScreenRect);

        child.SetParent(a.Transform, keepScreenPlace: false);
        // The move that kept the screen place rewrote position and scale, so both are set again.
        // The anchor is the centre of A, (300, 250), which puts the box's centre at (310, 250).
        child.AnchoredPosition = new Vector2(10, 0);
        child.LocalScale = Vector3.One;
        AssertRect(new Vector4(290, 240, 330, 260), child.ScreenRect);
    }

    [Fact]
    public void A_position_written_through_the_transform_becomes_the_anchored_position()
    {
        using var f = new UIFixture();
        var node = UIBuilder.Node(f.Root, "Node");
        node.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(-50, 50), new Vector2(100, 100));
        node.Transform.LocalPosition -= new Vector3(30, 0, 0);
        Assert.Equal(new Vector2(-80, 50), node.AnchoredPosition);
        // The right edge follows the pivot to 1280 - 80 = 1200, so the write reaches the layout
        // and not just the reported position.
        AssertRect(new Vector4(1100, 50, 1200, 150), node.ScreenRect);
    }

    private static Vector3[] Corners(RectTransform node)
    {
        // A new array for each call keeps the corners taken before a change from being overwritten
        // by those taken after it.
        var c = new Vector3[4];
        node.GetWorldCorners(c);
        return c;
    }

    /// <summary>
    /// The expected vector holds minX, minY, maxX, maxY, not a width and height. Rounding to two
    /// decimals absorbs the float error of rotations.
    /// </summary>
    private static void AssertRect(Vector4 expected, Rect actual)
    {
        const int digits = 2;
        Assert.Equal(expected.X, actual.X, digits);
        Assert.Equal(expected.Y, actual.Y, digits);
        Assert.Equal(expected.Z, actual.XMax, digits);
        Assert.Equal(expected.W, actual.YMax, digits);
    }
}
