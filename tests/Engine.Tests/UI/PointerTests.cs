/*
 * Checks which control receives a mouse or touch pointer, and when a press becomes a click or a
 * drag. Controls sit at known coordinates with y upwards, and their names are added to a shared
 * list when clicked. Phases sent by hand need a stepped frame between them, or the press, move and
 * release would fall together. The list is not cleared within a test, so later assertions include
 * the clicks before them.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerTests
{
    [Fact]
    public void The_topmost_of_overlapping_controls_takes_the_click_and_a_label_passes_it_to_its_button()
    {
        using var f = new UIFixture();
        var clicks = new List<string>();
        f.Button(f.Root, "Under", 100, 100, 200, 100, clicks);
        var over = f.Button(f.Root, "Over", 150, 120, 200, 100, clicks);
        // The label is a child drawn over the button, so a hit on it has to be passed up to its
        // parent.
        UIBuilder.Label(over.RectTransform, "press");
        // The point (200, 150) lies in both buttons, while (120, 110) is left of and below Over,
        // so only Under can take it.
        f.Click(new Vector2(200, 150));
        f.Click(new Vector2(120, 110));
        Assert.Equal(["Over", "Under"], clicks);

        // Moved to the front of the sibling list, Over is now painted first and lies beneath
        // Under, and the same point changes hands.
        over.Transform.SetSiblingIndex(0);
        f.Click(new Vector2(200, 150));
        Assert.Equal("Under", clicks[^1]);
    }

    [Fact]
    public void Disabled_or_switched_off_controls_take_no_click_and_hidden_ones_let_it_through()
    {
        using var f = new UIFixture();
        var clicks = new List<string>();
        f.Button(f.Root, "Under", 100, 100, 200, 100, clicks);
        var over = f.Button(f.Root, "Over", 100, 100, 200, 100, clicks);
        var at = new Vector2(150, 150);

        // A button that isn't interactable still stops the pointer, so Under gets nothing either.
        over.Interactable = false;
        f.Click(at);
        Assert.Empty(clicks);

        over.Interactable = true;
        // Switching off the component has the same effect: no click, and none let through.
        over.Enabled = false;
        f.Click(at);
        Assert.Empty(clicks);

        over.Enabled = true;
        // Only deactivating the whole object takes it out of the pointer's way.
        over.GameObject.SetActive(false);
        f.Click(at);
        Assert.Equal(["Under"], clicks);
    }

    [Fact]
    public void Releasing_elsewhere_is_no_click()
    {
        using var f = new UIFixture();
        var clicks = new List<string>();
        f.Button(f.Root, "A", 100, 100, 100, 100, clicks);
        f.Input.MoveMouse(new Vector2(150, 150));
        f.Input.Press(Engine.Input.Key.MouseLeft);
        f.Harness.Step();
        // Lies outside the button, which ends at 200, and comes a frame after the press, so press
        // and release are seen at different places.
        f.Input.MoveMouse(new Vector2(400, 400));
        f.Input.Release(Engine.Input.Key.MouseLeft);
        f.Harness.Step();
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_panel_hidden_by_one_click_takes_no_other_click_in_the_same_frame()
    {
        using var f = new UIFixture();
        var clicks = new List<string>();
        var panel = f.Box(f.Root, "Panel", 400, 100, 300, 300);
        f.Button(panel, "Inside", 10, 10, 100, 100, clicks);
        var close = f.Button(f.Root, "Close", 100, 100, 100, 100, clicks);
        // Close is released by touch 0 and hides the panel while touch 1's release is still to be
        // handled.
        close.OnClick.AddListener(() => panel.GameObject.SetActive(false));

        // Both fingers go down in one frame and up in one frame. Inside spans 410 to 510 across
        // and 110 to 210 up, so (450, 150) would click it if the panel were still there.
        f.Input.TouchDown(0, new Vector2(150, 150));
        f.Input.TouchDown(1, new Vector2(450, 150));
        f.Harness.Step();
        f.Input.TouchUp(0);
        f.Input.TouchUp(1);
        f.Harness.Step();

        Assert.Equal(["Close"], clicks);
    }

    [Fact]
    public void Higher_canvases_take_pointers_first_and_groups_can_let_them_through()
    {
        using var f = new UIFixture();
        var clicks = new List<string>();
        f.Button(f.Root, "Low", 100, 100, 100, 100, clicks);
        var top = UIBuilder.Canvas("Top", sortOrder: 5);
        // Same rectangle as Low, so only the canvases' order can decide between them.
        var high = f.Button(top.RectTransform, "High", 100, 100, 100, 100, clicks);
        f.Click(new Vector2(150, 150));
        Assert.Equal(["High"], clicks);

        var group = top.GameObject.Add<CanvasGroup>();
        // The group switches High off but still blocks the pointer, so the list keeps its single
        // entry.
        group.Interactable = false;
        f.Click(new Vector2(150, 150));
        Assert.Single(clicks);

        // Now the pointer passes through to Low.
        group.BlocksRaycasts = false;
        f.Click(new Vector2(150, 150));
        Assert.Equal(["High", "Low"], clicks);
        // The button's own setting was never touched; the answer comes from the group above it.
        Assert.False(high.IsInteractable());
    }

    [Fact]
    public void A_mask_clips_pointer_hits_to_its_rectangle()
    {
        using var f = new UIFixture();
        var clicks = new List<string>();
        var window = f.Box(f.Root, "Window", 100, 100, 100, 100);
        window.GameObject.Add<RectMask>();
        // The button runs from x 100 to 500 but the mask ends at 200, so x 300 is on the button
        // and still misses.
        f.Button(window, "Wide", 0, 0, 400, 100, clicks);
        f.Click(new Vector2(300, 150));
        Assert.Empty(clicks);
        f.Click(new Vector2(150, 150));
        Assert.Equal(["Wide"], clicks);
    }

    [Fact]
    public void A_round_mask_lets_no_hit_through_its_corners()
    {
        using var f = new UIFixture();
        var clicks = new List<string>();
        var window = f.Box(f.Root, "Window", 100, 100, 100, 100);
        window.GameObject.Add<RectMask>(m => m.Round = true);
        f.Button(window, "Coin", 0, 0, 100, 100, clicks);
        // The circle has its centre at (150, 150) and radius 50. This point is about 59 away, in
        // the cut corner; (150, 104) is 46 away and hits.
        f.Click(new Vector2(108, 108));
        Assert.Empty(clicks);
        f.Click(new Vector2(150, 104));
        Assert.Equal(["Coin"], clicks);
    }

    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// One list for all the callbacks, so that their order is checked along with their number.
        /// </summary>
        public readonly List<string> Log = new();
        public void OnPointerDown(PointerEventData e) => Log.Add("down");
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnBeginDrag(PointerEventData e) => Log.Add("begin");
        public void OnDrag(PointerEventData e) => Log.Add($"drag {e.Delta.X}");
        public void OnEndDrag(PointerEventData e) => Log.Add("end");
    }

    [Fact]
    public void Any_node_gets_down_drag_and_up_and_a_drag_starts_past_the_threshold()
    {
        using var f = new UIFixture();
        var node = f.Box(f.Root, "Area", 0, 0, 500, 500);
        node.GameObject.Add<Image>();
        var r = node.GameObject.Add<Recorder>();
        f.Input.TouchDown(3, new Vector2(100, 100));
        f.Harness.Step();
        // Moving 5 is under the threshold and logs nothing. The next move begins the drag and
        // reports 20, the distance since the last frame, not the 25 since the press.
        f.Input.TouchMove(3, new Vector2(105, 100));
        f.Harness.Step();
        f.Input.TouchMove(3, new Vector2(125, 100));
        f.Harness.Step();
        f.Input.TouchUp(3);
        f.Harness.Step();
        Assert.Equal(["down", "begin", "drag 20", "up", "end"], r.Log);
    }

    [Fact]
    public void Dragging_off_a_button_in_a_scroll_view_cancels_its_click()
    {
        using var f = new UIFixture();
        var clicks = new List<string>();
        var scroll = UIBuilder.ScrollView(f.Root, "List", new Vector2(300, 300), out var content);
        // Three times the view's height, which leaves room to scroll.
        content.SetSize(new Vector2(292, 900));
        var item = UIBuilder.Button(content, "Item", "Item", () => clicks.Add("item"));
        item.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(200, 60));
        // The item's rectangle on screen is read only after a frame with the new layout.
        f.Harness.Step();
        var at = item.RectTransform.ScreenRect.Center;

        f.Input.TouchDown(0, at);
        f.Harness.Step();
        // The content follows the finger, so the item moves up with it and the release can still
        // be over the button. The click has to be dropped because a drag took place, not because
        // the pointer left.
        f.Input.TouchMove(0, at + new Vector2(0, 60));
        f.Harness.Step();
        f.Input.TouchUp(0);
        f.Harness.Step();
        Assert.Empty(clicks);
        Assert.True(content.AnchoredPosition.Y > 40f);

        // Ends any movement left from the drag, so the content stays at its start while the item
        // is clicked.
        scroll.StopMovement();
        content.AnchoredPosition = Vector2.Zero;

        // A plain click works again, so the drag cancelled only its own press.
        f.Click(item.RectTransform.ScreenRect.Center);
        Assert.Equal(["item"], clicks);
    }
}
