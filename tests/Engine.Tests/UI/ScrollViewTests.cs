/*
 * Drives a ScrollView with scripted touches and checks how far its content moves under each
 * movement type, with and without inertia. The nested Fixture sets up a vertical list; its Drag
 * leaves the finger down, so Lift must follow before another Drag. Y reads the content's anchored
 * position, which is 0 at the top and grows as the content is dragged up. The last test builds its
 * own view from a ScrollView subclass that can block moves.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollViewTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly UIFixture F = new();
        public readonly ScrollView View;
        public readonly RectTransform Content;
        public readonly Vector2 Centre;

        public Fixture(MovementType movement, bool inertia = true, ScrollView? replacement = null)
        {
            View = UIBuilder.ScrollView(F.Root, "List", new Vector2(308, 308), out Content);
            Content.SetSize(new Vector2(300, 1000));
            View.Horizontal = false;
            View.MovementType = movement;
            View.Inertia = inertia;
            // The frame lets the layout settle before the viewport's centre is taken as the start
            // of each drag.
            F.Harness.Step();
            Centre = View.ViewRect.ScreenRect.Center;
        }

        public void Drag(float dy, int frames)
        {
            F.Input.TouchDown(0, Centre);
            F.Harness.Step();
            for (var i = 1; i <= frames; i++)
            {
                // Each move is measured from the starting point, so the last one lands exactly on
                // dy: 120 over 4 frames gives 30, 60, 90, 120.
                F.Input.TouchMove(0, Centre + new Vector2(0, dy * i / frames));
                F.Harness.Step();
            }
        }

        public void Lift()
        {
            F.Input.TouchUp(0);
            F.Harness.Step();
        }

        public float Y => Content.AnchoredPosition.Y;

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_finger_and_inertia_carries_it_on_slowing_down()
    {
        using var s = new Fixture(MovementType.Elastic);
        s.Drag(120, frames: 4);
        Assert.Equal(120f, s.Y, 2);
        s.Lift();
        var after1 = s.Y;
        s.F.Harness.Step(10);
        var after10 = s.Y;
        s.F.Harness.Step(10);
        var after20 = s.Y;
        Assert.True(after1 > 120f);
        // Two windows of ten frames each are compared: the later one must cover less ground, yet
        // still move forward.
        Assert.True(after10 - after1 > after20 - after10 && after20 > after10);
        s.F.Harness.Step(600);
        // The comparison is exact, so the velocity has to end at zero and not merely become small.
        Assert.Equal(Vector2.Zero, s.View.Velocity);
    }

    [Fact]
    public void Without_inertia_the_content_stops_where_the_finger_lifts()
    {
        using var s = new Fixture(MovementType.Elastic, inertia: false);
        s.Drag(120, frames: 4);
        s.Lift();
        s.F.Harness.Step(30);
        Assert.Equal(120f, s.Y, 2);
    }

    [Fact]
    public void Elastic_content_pulled_past_its_edge_resists_and_springs_back()
    {
        using var s = new Fixture(MovementType.Elastic);
        s.Drag(-200, frames: 5);
        // Past the edge the content follows the finger only in part: it goes below 0 but not the
        // full 200.
        Assert.True(s.Y < 0f && s.Y > -200f, s.Y.ToString());
        s.Lift();
        s.F.Harness.StepSeconds(1f);
        Assert.Equal(0f, s.Y, 1);
    }

    [Fact]
    public void Clamped_content_stops_at_its_edges()
    {
        using var s = new Fixture(MovementType.Clamped);
        s.Drag(-200, frames: 5);
        Assert.Equal(0f, s.Y, 2);
        s.Lift();
        s.Drag(2000, frames: 5);
        // The content is 1000 high in a viewport 300 high, so it can travel 1000 - 300 = 700
        // however far the finger goes.
        Assert.Equal(700f, s.Y, 1);
    }

    private sealed class Frozen : ScrollView
    {
        public bool Hold;
        protected override void SetContentAnchoredPosition(Vector2 position)
        {
            // While Hold is set the new position is dropped here, before it reaches the content.
            if (!Hold) base.SetContentAnchoredPosition(position);
        }
    }

    [Fact]
    public void A_subclass_can_refuse_content_moves()
    {
        using var f = new UIFixture();
        var viewport = f.Box(f.Root, "Map", 100, 100, 300, 300);
        viewport.GameObject.Add<Engine.UI.Image>();
        var content = f.Box(viewport, "Picture", 0, 0, 900, 900);
        // Unrestricted movement keeps the edges from altering the distance, since dragging right
        // pulls the content's left edge into the viewport.
        var view = viewport.GameObject.Add<Frozen>(v => { v.Content = content; v.Hold = true; v.MovementType = MovementType.Unrestricted; });
        f.Input.TouchDown(0, new Vector2(200, 200));
        f.Harness.Step();
        f.Input.TouchMove(0, new Vector2(260, 200));
        f.Harness.Step();
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        view.Hold = false;
        f.Input.TouchMove(0, new Vector2(280, 200));
        f.Harness.Step();
        // The offset is the whole drag from its start, 280 - 200 = 80, not the 20 since the hold
        // ended, so refused moves must not shift the drag's origin.
        Assert.Equal(80f, content.AnchoredPosition.X, 2);
    }
}
