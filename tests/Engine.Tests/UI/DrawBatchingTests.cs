/*
 * Checks how the draw list regroups steps and leaves out those that can't be seen. Commands keeps
 * the steps in painting order, while DrawOrder holds indexes into it in the order they are really
 * drawn, and the tests compare the two. Boxes sit at chosen coordinates, with y upwards and
 * children placed relative to their parent, so each overlap can be worked out by hand.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class DrawBatchingTests
{
    /// <summary>Two round buttons with an icon and a label each, side by side; a third circle covers the first label.</summary>
    private static UIFixture Buttons()
    {
        var f = new UIFixture();
        // The backs span x 100 to 220 and 400 to 520, so nothing in one button meets the other and
        // their like steps are free to join.
        foreach (var (name, x) in new[] { ("A", 100f), ("B", 400f) })
        {
            var back = f.Box(f.Root, "Back " + name, x, 100, 120, 120);
            back.GameObject.Add<Image>(i => i.Sprite = Sprites.Circle);
            f.Box(back, "Icon", 30, 60, 60, 50).GameObject.Add<Image>(i => i.Sprite = Sprites.Star);
            f.Box(back, "Label", 0, 10, 120, 40).GameObject.Add<Text>(t => t.Content = name);
        }
        // Spans x 110 to 170 and y 105 to 145, across A's label box at y 110 to 150. It shares the
        // backs' texture but can't join them without slipping under that label.
        f.Box(f.Root, "Cover", 110, 105, 60, 40).GameObject.Add<Image>(i => i.Sprite = Sprites.Circle);
        return f;
    }

    private static List<string> Drawn(UIDrawList list)
    {
        // Walks DrawOrder, not Commands, so a step left out of drawing doesn't appear in the
        // names.
        var names = new List<string>();
        foreach (var i in list.DrawOrder)
        {
            var c = list.Commands[i];
            names.Add(c.Kind == UIDrawKind.Text ? "text " + c.Text : c.Texture!.Name + (c.Clipped ? " clipped" : ""));
        }
        return names;
    }

    [Fact]
    public void Steps_of_one_texture_draw_together_unless_they_cover_a_step_drawn_between()
    {
        using var f = Buttons();
        var list = f.UI.Build();

        Assert.Equal(["circle", "circle", "star", "star", "text A", "text B", "circle"], Drawn(list));
        // Whatever overlaps keeps the painting order.
        var order = list.DrawOrder.ToArray();
        // Takes each pair once, with a painted before b. Bounds that merely touch count as
        // overlapping, since the comparisons include equality; pairs that don't meet may swap
        // freely.
        for (var a = 0; a < list.CommandCount; a++)
        for (var b = a + 1; b < list.CommandCount; b++)
        {
            var x = list.Commands[a].Bounds;
            var y = list.Commands[b].Bounds;
            if (x.X <= y.XMax && y.X <= x.XMax && x.Y <= y.YMax && y.Y <= x.YMax)
                Assert.True(Array.IndexOf(order, a) < Array.IndexOf(order, b), $"step {b} went under step {a}");
        }
    }

    [Fact]
    public void A_step_under_another_clip_or_with_batching_off_keeps_its_place()
    {
        using var f = Buttons();
        var window = f.Box(f.Root, "Window", 700, 100, 200, 200);
        window.GameObject.Add<RectMask>();
        f.Box(window, "Inside", 10, 10, 50, 50).GameObject.Add<Image>(i => i.Sprite = Sprites.Circle);

        // The circle in the window meets no other step, yet it isn't grouped with the first
        // circles: the clip has to match as well as the texture.
        Assert.Equal(["circle", "circle", "star", "star", "text A", "text B", "circle", "circle clipped"], Drawn(f.UI.Build()));

        // Without batching the steps follow painting order, one button after the other.
        f.UI.BatchDrawing = false;
        Assert.Equal(["circle", "star", "text A", "circle", "star", "text B", "circle", "circle clipped"], Drawn(f.UI.Build()));
    }

    [Fact]
    public void Steps_outside_their_clip_or_the_screen_are_left_out_and_those_at_the_edge_kept()
    {
        using var f = new UIFixture();
        // Spans 100 to 300 both ways. Below ends at y 50 and Right starts at x 350, both outside;
        // Edge spans x 80 to 110 and y 290 to 320, so a corner of it is inside.
        var window = f.Box(f.Root, "Window", 100, 100, 200, 200);
        window.GameObject.Add<RectMask>();
        // Alternating pictures keep each image a step of its own.
        foreach (var (name, x, y, sprite) in new[] { ("Below", 0f, -80f, Sprites.Circle), ("Edge", -20f, 190f, Sprites.Star), ("Right", 250f, 0f, Sprites.Circle) })
            f.Box(window, name, x, y, 30, 30).GameObject.Add<Image>(i => i.Sprite = sprite);
        // Ends at x -40, wholly off the left side, whereas Corner begins on the screen and runs
        // past it.
        f.Box(f.Root, "Off screen", -100, 300, 60, 60).GameObject.Add<Image>(i => i.Sprite = Sprites.Star);
        f.Box(f.Root, "Corner", 1270, 710, 60, 60).GameObject.Add<Image>(i => i.Sprite = Sprites.Circle);

        var list = f.UI.Build();
        // Steps that are left out still count as commands; only DrawOrder omits them, keeping 1
        // for Edge and 4 for Corner.
        Assert.Equal(5, list.CommandCount);
        Assert.Equal([1, 4], list.DrawOrder.ToArray());
    }

    [Fact]
    public void A_text_line_counts_as_reaching_half_its_size_past_its_advance_box()
    {
        using var f = new UIFixture();
        var label = f.Box(f.Root, "Label", 200, 300, 300, 40);
        label.GameObject.Add<Text>(t => { t.Content = "Get out"; t.FontSize = 20; });
        var bounds = f.UI.Build().Commands[0].Bounds;
        // Measured with the same metrics instead of written as a number, so the test holds for
        // whatever the default font's widths are.
        var width = TextMetrics.Width(Font.Default, "Get out", 20);
        var lineHeight = TextMetrics.Measurer.LineHeight(Font.Default, 20);

        // Half of size 20 is 10 on each side. The line hangs from the top of its box at 300 + 40 =
        // 340, so its bounds run from 340 less the line height and 10 up to 350, and start at x
        // 190.
        Assert.Equal(new Vector2(190, 340 - lineHeight - 10), bounds.Min, new Vector2Comparer());
        Assert.Equal(new Vector2(200 + width + 10, 350), bounds.Max, new Vector2Comparer());
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors that are equal within a tolerance can't be given matching hashes from their
        /// values, so one constant keeps the contract.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
