/*
 * Checks that vertical and horizontal stacks place their active children, skip hidden ones and,
 * when asked, fit their own size. Each test adds a stack to a box holding children that all start
 * at (0, 0), then steps a frame after every change so the stack can place them before positions
 * are read.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class StackTests
{
    [Fact]
    public void A_column_closes_up_over_a_hidden_child_and_opens_again_when_it_shows()
    {
        using var f = new UIFixture();
        var column = f.Box(f.Root, "Column", 100, 100, 300, 400);
        var first = f.Box(column, "First", 0, 0, 200, 50);
        var second = f.Box(column, "Second", 0, 0, 200, 30);
        var third = f.Box(column, "Third", 0, 0, 200, 50);
        column.GameObject.Add<VerticalStack>(v => { v.Spacing = 10f; v.Top = 5f; });
        f.Harness.Step();
        // Positions are top edges measured down from the column's top: -5, then -5 - 50 - 10 =
        // -65, then -65 - 30 - 10 = -105.
        Assert.Equal([-5f, -65f, -105f], [first.AnchoredPosition.Y, second.AnchoredPosition.Y, third.AnchoredPosition.Y]);

        second.GameObject.SetActive(false);
        f.Harness.Step();
        Assert.Equal(-65f, third.AnchoredPosition.Y);
        Assert.Equal(first.ScreenRect.Y - 10f, third.ScreenRect.YMax, 3);

        second.GameObject.SetActive(true);
        f.Harness.Step();
        Assert.Equal(-105f, third.AnchoredPosition.Y);
    }

    [Fact]
    public void A_fitted_column_places_again_and_refits_when_a_child_is_resized()
    {
        using var f = new UIFixture();
        var column = f.Box(f.Root, "Column", 100, 100, 300, 400);
        var first = f.Box(column, "First", 0, 0, 200, 50);
        var second = f.Box(column, "Second", 0, 0, 200, 30);
        column.GameObject.Add<VerticalStack>(v => { v.Spacing = 10f; v.Top = 5f; v.Bottom = 7f; v.Fit = true; });
        f.Harness.Step();
        Assert.Equal(5f + 50f + 10f + 30f + 7f, column.Size.Y);

        first.SetSize(new Vector2(200f, 80f));
        f.Harness.Step();
        // The taller first child pushes the second down to -(5 + 80 + 10) = -95.
        Assert.Equal(-95f, second.AnchoredPosition.Y);
        Assert.Equal(5f + 80f + 10f + 30f + 7f, column.Size.Y);

        second.GameObject.SetActive(false);
        f.Harness.Step();
        // A hidden child takes its spacing with it, so only the padding and the one shown child
        // count.
        Assert.Equal(5f + 80f + 7f, column.Size.Y);
    }

    [Fact]
    public void A_row_centres_its_shown_children()
    {
        using var f = new UIFixture();
        var row = f.Box(f.Root, "Row", 100, 100, 600, 60);
        var left = f.Box(row, "Left", 0, 0, 240, 60);
        var right = f.Box(row, "Right", 0, 0, 200, 60);
        row.GameObject.Add<HorizontalStack>(h => h.Spacing = 20f);
        f.Harness.Step();
        // The children and gap take 240 + 20 + 200 = 460, running from -230 to 230 about the row's
        // centre. The left one's centre is -230 + 120 = -110, the right one's 230 - 100 = 130.
        Assert.Equal(new Vector2(-110f, 130f), new Vector2(left.AnchoredPosition.X, right.AnchoredPosition.X));

        left.GameObject.SetActive(false);
        f.Harness.Step();
        Assert.Equal(row.ScreenRect.Center.X, right.ScreenRect.Center.X, 3);
    }
}
