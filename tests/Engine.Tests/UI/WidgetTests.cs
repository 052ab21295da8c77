/*
 * Checks the stock widgets and what the UI system draws for them. The widget tests click through
 * UIFixture and record change events in a list, so they catch a surplus event as well as a missing
 * one. The drawing tests call Build on the UI system and inspect the vertices and commands it
 * returns, reading every three vertices as one triangle. The text test also calls Layout itself,
 * to read the lines without a frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void A_slider_fires_only_when_its_value_changes_whether_by_code_or_by_pointer()
    {
        using var f = new UIFixture();
        var slider = UIBuilder.Slider(f.Root, "Traffic", 0, 20, 7, width: 400);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        slider.Value = 7;
        slider.Value = 11.7f;
        slider.Value = 11.7f;
        slider.Value = 50;
        slider.SetValueWithoutNotify(3);
        // Setting 7 again and repeating 11.7 change nothing, 50 is clamped to the maximum of 20
        // and then reported, and the silent set to 3 adds no entry.
        Assert.Equal([11.7f, 20f], seen);
        Assert.Equal(3f, slider.Value);

        slider.WholeNumbers = true;
        Assert.Equal(3f, slider.Value);
        slider.Value = 11.7f;
        // Whole numbers round to the nearest, so 11.7 becomes 12, and the listener gets the
        // rounded value.
        Assert.Equal(12f, seen[^1]);

        // Pressing three quarters along the handle's slide area moves the value there.
        var area = slider.HandleRect!.Parent!.ScreenRect;
        f.Click(new Vector2(area.X + area.Width * 0.75f, area.Center.Y));
        Assert.Equal(15f, slider.Value);
        Assert.Equal(15f, seen[^1]);
        // The fill's right anchor is the value's share of the range, 15 / 20.
        Assert.Equal(0.75f, slider.FillRect!.AnchorMax.X, 3);

        slider.Interactable = false;
        // A press at the left end would bring the value close to 0 if the slider still took input.
        f.Click(new Vector2(area.X + 2, area.Center.Y));
        Assert.Equal(15f, slider.Value);
    }

    [Fact]
    public void A_dropdown_opens_its_list_selects_an_option_and_closes_when_clicked_outside()
    {
        using var f = new UIFixture();
        var dropdown = UIBuilder.Dropdown(f.Root, "Quality", ["Low", "Medium", "High", "Ultra"]);
        var seen = new List<int>();
        dropdown.OnValueChanged.AddListener(seen.Add);
        var at = dropdown.RectTransform.ScreenRect.Center;

        f.Click(at);
        Assert.True(dropdown.IsExpanded);
        // Options count from 0, so item 2 is the third one, High. The item is looked up only once
        // the list is open.
        var item = f.Harness.Scene.Find("Item 2")!.GetComponent<RectTransform>()!;
        f.Click(item.ScreenRect.Center);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("High", dropdown.CaptionText!.Content);

        f.Click(at);
        // Choosing the option already selected closes the list without another event, which is why
        // the list of seen values still holds one entry below.
        f.Click(f.Harness.Scene.Find("Item 2")!.GetComponent<RectTransform>()!.ScreenRect.Center);
        f.Click(at);
        f.Click(new Vector2(5, 5));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], seen);

        dropdown.Value = 9;
        // An index past the end is clamped to the last of the four options, and the change is
        // reported.
        Assert.Equal(3, dropdown.Value);
        Assert.Equal([2, 3], seen);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_check_mark()
    {
        using var f = new UIFixture();
        var toggle = UIBuilder.Toggle(f.Root, "Sound", "Sound", isOn: false);
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        f.Click(toggle.RectTransform.ScreenRect.Center);
        f.Click(toggle.RectTransform.ScreenRect.Center);
        Assert.Equal([true, false], seen);
        Assert.False(toggle.Checkmark!.Enabled);
    }

    [Fact]
    public void Canvas_groups_multiply_their_alpha_into_everything_drawn_below_them()
    {
        using var f = new UIFixture();
        var outer = f.Box(f.Root, "Outer", 0, 0, 100, 100);
        outer.GameObject.Add<CanvasGroup>(g => g.Alpha = 0.5f);
        var inner = f.Box(outer, "Inner", 0, 0, 50, 50);
        inner.GameObject.Add<CanvasGroup>(g => g.Alpha = 0.5f);
        inner.GameObject.Add<Image>(i => i.Color = new Color(1, 0, 0, 0.8f));

        var list = f.UI.Build();
        // Both group alphas and the image's own multiply: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(0.2f, list.Vertices[0].Color.A, 4);

        outer.GetComponent<CanvasGroup>()!.Alpha = 0f;
        // At zero alpha the subtree yields no vertices at all, rather than transparent ones.
        Assert.Equal(0, f.UI.Build().VertexCount);
    }

    [Fact]
    public void Drawing_follows_sibling_order_and_masks_clip_their_children()
    {
        using var f = new UIFixture();
        var back = f.Box(f.Root, "Back", 0, 0, 100, 100);
        back.GameObject.Add<Image>(i => i.Sprite = Sprites.Circle);
        var window = f.Box(f.Root, "Window", 200, 200, 100, 50);
        window.GameObject.Add<RectMask>();
        var front = f.Box(window, "Front", 0, 0, 400, 400);
        front.GameObject.Add<Image>(i => i.Sprite = Sprites.Star);

        var cmds = f.UI.Build().Commands;
        // The window has a mask but no image, so only the two pictures produce commands.
        Assert.Equal(2, cmds.Length);
        Assert.Same(Sprites.Circle.Texture, cmds[0].Texture);
        Assert.False(cmds[0].Clipped);
        Assert.Same(Sprites.Star.Texture, cmds[1].Texture);
        Assert.True(cmds[1].Clipped);
        // The clip is the window's rectangle, although the picture inside it is 400 by 400.
        Assert.Equal(new Rect(200, 200, 100, 50), cmds[1].Clip);

        // An index beyond the last sibling puts the node at the end, so it is drawn after the
        // window's content.
        back.Transform.SetSiblingIndex(5);
        Assert.Same(Sprites.Circle.Texture, f.UI.Build().Commands[1].Texture);
    }

    [Fact]
    public void A_round_mask_cuts_shapes_along_its_ellipse_and_leaves_those_inside_whole()
    {
        using var f = new UIFixture();
        var window = f.Box(f.Root, "Window", 100, 100, 100, 50);
        window.GameObject.Add<RectMask>(m => m.Round = true);
        f.Box(window, "Fill", 0, 0, 100, 50).GameObject.Add<Image>();
        f.Box(window, "Dot", 45, 20, 10, 10).GameObject.Add<Image>();

        var v = f.UI.Build().Vertices;
        var dot = 0;
        var covered = 0f;
        var rightmost = v[0];
        foreach (var vertex in v)
        {
            // Dividing by the radii turns the ellipse into a unit circle, so a single length check
            // holds for every vertex.
            var d = (vertex.Position - new Vector2(150, 125)) / new Vector2(50, 25);
            Assert.True(d.LengthSquared() <= 1f + 1e-4f, vertex.Position.ToString());
            if (vertex.Position.X > rightmost.Position.X) rightmost = vertex;
        }
        for (var i = 0; i < v.Length; i += 3)
        {
            var a = v[i].Position;
            var b = v[i + 1].Position;
            var c = v[i + 2].Position;
            // Half the absolute cross product of two edges is the triangle's area, whichever way
            // it winds.
            var area = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
            // The dot spans x 145 to 155 on screen, so triangles wholly within that strip are
            // counted as its own and kept out of the fill's area.
            if (a.X >= 145f && a.X <= 155f && b.X >= 145f && b.X <= 155f && c.X >= 145f && c.X <= 155f) dot++;
            else covered += area;
        }
        // The 48-sided polygon inside the ellipse keeps 99.7 % of its area; the dot inside stays two triangles.
        Assert.Equal(MathF.PI * 50f * 25f * 0.99715f, covered, 0);
        Assert.Equal(2, dot);
        // Texture coordinates follow the cut: the rim's right end samples the middle of the picture's right edge.
        Assert.Equal(200f, rightmost.Position.X, 2);
        Assert.Equal(125f, rightmost.Position.Y, 2);
        Assert.Equal(1f, rightmost.Uv.X, 3);
        Assert.Equal(0.5f, rightmost.Uv.Y, 3);
    }

    /// <summary>
    /// The square is 100 by 100, so an area is the share times 10000 wherever the cut is straight
    /// or ends on a diagonal. For 0.625 the sweep is 225°: half the square, 5000, plus a 45°
    /// triangle of 50 * 50 / 2 = 1250.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.5f, 5000f)]
    [InlineData(FillMethod.Vertical, 0.25f, 2500f)]
    [InlineData(FillMethod.Radial360, 0.25f, 2500f)]
    [InlineData(FillMethod.Radial360, 0.625f, 6250f)]
    [InlineData(FillMethod.Radial360, 0.6f, 5908.18f)] // the sweep is by angle: 36° past the bottom is a tan(36°) triangle
    [InlineData(FillMethod.Radial360, 1f, 10000f)]
    public void Filled_images_cover_their_share_of_the_rectangle(FillMethod method, float amount, float area)
    {
        using var f = new UIFixture();
        var node = f.Box(f.Root, "Bar", 0, 0, 100, 100);
        node.GameObject.Add<Image>(i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = method;
            i.FillAmount = amount;
        });
        var v = f.UI.Build().Vertices;
        var covered = 0f;
        for (var i = 0; i < v.Length; i += 3)
        {
            var a = v[i].Position;
            var b = v[i + 1].Position;
            var c = v[i + 2].Position;
            covered += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        Assert.Equal(area, covered, 1);
    }

    [Fact]
    public void A_radial_fill_from_the_top_clockwise_covers_the_upper_right_first()
    {
        using var f = new UIFixture();
        var node = f.Box(f.Root, "Dial", 0, 0, 100, 100);
        node.GameObject.Add<Image>(i => { i.Type = ImageType.Filled; i.FillMethod = FillMethod.Radial360; i.FillAmount = 0.25f; });
        // Neither origin nor direction is set, so this pins the defaults. With y upwards the upper
        // right quarter is x and y from 50, and the small margin allows for float error in the
        // cut.
        foreach (var v in f.UI.Build().Vertices)
            Assert.True(v.Position.X >= 50f - 1e-3f && v.Position.Y >= 50f - 1e-3f, v.Position.ToString());
    }

    [Fact]
    public void Text_wraps_to_its_width_aligns_its_lines_and_best_fit_shrinks_it_to_fit()
    {
        using var f = new UIFixture();
        var node = f.Box(f.Root, "Label", 0, 0, 200, 60);
        var text = node.GameObject.Add<Text>(t =>
        {
            t.Content = "Lose your police tail to save";
            t.FontSize = 24;
            t.Alignment = TextAlign.UpperRight;
        });
        text.Layout();
        Assert.True(text.Lines.Count >= 2);
        foreach (var line in text.Lines) Assert.True(line.Width <= 200f);
        // Joining the lines with single spaces restores the text, so wrapping breaks at spaces,
        // leaves them out of the lines and loses no word.
        Assert.Equal("Lose your police tail to save", string.Join(" ", text.Lines.Select(l => text.Content.Substring(l.Start, l.Length))));

        var cmds = f.UI.Build().Commands;
        var first = cmds[0];
        // The transform carries text space to the screen. The first line's right end at y = 0 must
        // land on the box's upper right corner, (200, 60).
        var right = Vector2.Transform(new Vector2(text.Lines[0].Width, 0), first.TextTransform);
        Assert.Equal(200f, right.X, 2);
        Assert.Equal(60f, right.Y, 2);

        text.Wrap = false;
        text.BestFit = true;
        text.MaxSize = 40;
        text.Layout();
        Assert.Single(text.Lines);
        // The maximum of 40 would let the text grow, so a size below 24 shows that the width of
        // 200 sets the limit once wrapping is off.
        Assert.True(text.ShownSize < 24f);
        Assert.True(text.Lines[0].Width <= 200f);
    }
}
