/*
 * Checks which control holds the keyboard focus and which keys still reach the game. Panels get a
 * FocusScope, keys go in through the fixture's input, and frames are stepped so that focus and
 * clicks follow. Small components that poll the game's Input in Update stand for game code and
 * count what gets through. Most tests then close a panel or list and go on, so later checks build
 * on the focus and counts left by earlier steps.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class KeyboardFocusTests
{
    [Fact]
    public void The_open_scope_takes_tab_arrows_enter_and_escape_and_the_game_sees_none_of_them()
    {
        using var f = new UIFixture();
        var clicks = new List<string>();
        var panel = f.Box(f.Root, "Panel", 0, 0, 600, 200);
        var scope = panel.GameObject.Add<FocusScope>();
        var cancels = 0;
        scope.OnCancel.AddListener(() => cancels++);
        var yes = f.Button(panel, "Yes", 0, 0, 100, 50, clicks);
        var off = f.Button(panel, "Off", 120, 0, 100, 50, clicks);
        // Off sits between the other two, so Tab going from Yes straight to No shows that it is
        // skipped.
        off.Interactable = false;
        var no = f.Button(panel, "No", 240, 0, 100, 50, clicks);
        var outside = f.Button(f.Root, "Outside", 400, 400, 100, 50, clicks);
        var reader = new GameObject("reader").Add<KeyReader>();

        // One frame with no key pressed is enough for the scope to focus its first control.
        f.Harness.Step();
        Assert.Same(yes, f.UI.Focus.Focused);
        // Enter clicks Yes and Tab moves to No. Right wraps round to Yes, Left wraps back to No,
        // and the second Enter clicks it.
        Tap(f, Key.Enter);
        Tap(f, Key.Tab);
        Assert.Same(no, f.UI.Focus.Focused);
        Assert.True(no.IsFocused && !yes.IsFocused);
        Tap(f, Key.Right);
        Assert.Same(yes, f.UI.Focus.Focused);
        Tap(f, Key.Left);
        Tap(f, Key.Enter);
        // Held down across the tap, Shift turns Tab backwards, from No over Off to Yes.
        f.Input.Press(Key.LeftShift);
        Tap(f, Key.Tab);
        f.Input.Release(Key.LeftShift);
        Assert.Same(yes, f.UI.Focus.Focused);
        Tap(f, Key.Escape);
        Assert.Equal(["Yes", "No"], clicks);
        Assert.Equal(1, cancels);
        // Zero also rules out the Pause button, which would have added 100.
        Assert.Equal(0, reader.Presses);
        Assert.False(outside.IsFocused);

        // Closed, the keys go back to the game and Enter presses nothing.
        panel.GameObject.SetActive(false);
        Tap(f, Key.Tab);
        Tap(f, Key.Enter);
        Assert.Null(f.UI.Focus.Focused);
        Assert.Equal(2, reader.Presses);
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void The_scope_shown_last_takes_the_keys_and_gives_them_back_when_it_closes()
    {
        using var f = new UIFixture();
        var clicks = new List<string>();
        var lower = f.Box(f.Root, "Lower", 0, 0, 300, 100);
        lower.GameObject.Add<FocusScope>();
        f.Button(lower, "Below", 0, 0, 100, 50, clicks);
        var upper = f.Box(f.Root, "Upper", 0, 300, 300, 100);
        var top = upper.GameObject.Add<FocusScope>();
        var second = f.Button(upper, "Second", 150, 0, 100, 50, clicks);
        f.Button(upper, "First", 0, 0, 100, 50, clicks);
        // Names the starting control outright, so Enter presses Second although First is in the
        // scope too.
        top.FirstSelected = second;

        Tap(f, Key.Enter);
        upper.GameObject.SetActive(false);
        // Nothing is selected again by hand: once Upper is hidden, Lower's button answers Enter.
        Tap(f, Key.Enter);
        Assert.Equal(["Second", "Below"], clicks);
    }

    [Fact]
    public void A_focused_slider_steps_with_left_and_right_and_a_drop_down_opens_its_own_scope()
    {
        using var f = new UIFixture();
        var clicks = new List<string>();
        var panel = f.Box(f.Root, "Panel", 0, 0, 800, 400);
        panel.GameObject.Add<FocusScope>();
        var volume = UIBuilder.Slider(panel, "Volume", -40f, 0f, -20f);
        var whole = UIBuilder.Slider(panel, "Count", 0f, 15f, 7f);
        whole.WholeNumbers = true;
        var quality = UIBuilder.Dropdown(panel, "Quality", ["Low", "Medium", "High"]);
        var ok = f.Button(panel, "Ok", 0, 0, 100, 50, clicks);

        f.Harness.Step();
        Assert.Same(volume, f.UI.Focus.Focused);
        // Each press moves by 2 on this range of 40: from -20 to -18, to -16 and back to -18.
        Tap(f, Key.Right);
        Tap(f, Key.Right);
        Tap(f, Key.Left);
        Assert.Equal(-18f, volume.Value);
        // Left and Right change a slider's value, so Down is what moves on to the next control.
        // With whole numbers, one step left takes 7 to 6.
        Tap(f, Key.Down);
        Tap(f, Key.Left);
        Assert.Equal(6f, whole.Value);

        Tap(f, Key.Tab);
        Assert.Same(quality, f.UI.Focus.Focused);
        Tap(f, Key.Enter);
        Assert.True(quality.IsExpanded);
        // Two steps down from Low reach High, index 2. Space picks it, closes the list and hands
        // the focus back to the drop-down.
        Tap(f, Key.Down);
        Tap(f, Key.Down);
        Tap(f, Key.Space);
        Assert.Equal(2, quality.Value);
        Assert.False(quality.IsExpanded);
        Assert.Same(quality, f.UI.Focus.Focused);

        Tap(f, Key.Enter);
        // Escape closes the list without a choice, so the value stays 2, and the panel's own scope
        // takes the Tab that follows.
        Tap(f, Key.Escape);
        Assert.False(quality.IsExpanded);
        Assert.Equal(2, quality.Value);
        Tap(f, Key.Tab);
        Tap(f, Key.Space);
        Assert.Equal(["Ok"], clicks);
    }

    [Fact]
    public void A_modal_scope_keeps_every_key_from_the_game_and_its_shortcuts_call_their_actions()
    {
        using var f = new UIFixture();
        var panel = f.Box(f.Root, "Panel", 0, 0, 600, 200);
        // Modal also withholds keys the scope has no use for, here W and Q.
        var scope = panel.GameObject.Add<FocusScope>(s => s.Modal = true);
        var shortcuts = 0;
        scope.AddShortcut(Key.M, () => shortcuts++);
        var reader = new GameObject("reader").Add<HeldReader>();

        // Stays down until well after the panel closes, to cover a key held across the change.
        f.Input.Press(Key.W);
        Tap(f, Key.M);
        Tap(f, Key.Q);
        Assert.Equal(1, shortcuts);
        Assert.Equal(0, reader.Seen);

        // Closed, a key held all along stays the scope's until it is let go.
        panel.GameObject.SetActive(false);
        Tap(f, Key.Q);
        // Only the tap of Q counts. Had the held W leaked through, each frame would have added
        // 100.
        Assert.Equal(1, reader.Seen);
        f.Input.Release(Key.W);
        f.Harness.Step();
        f.Input.Press(Key.W);
        // Exactly one frame: W counts once as newly pressed, while a second frame would count it
        // as held and add 100.
        f.Harness.Step();
        Assert.Equal(2, reader.Seen);
        Assert.Equal(1, shortcuts);
    }

    private sealed class HeldReader : Component, IUpdate
    {
        public int Seen;
        public void Update()
        {
            if (Engine.Input.Input.GetKeyDown(Key.Q) || Engine.Input.Input.GetKeyDown(Key.M)) Seen++;
            if (Engine.Input.Input.GetKeyDown(Key.W)) Seen++;
            // A hundred for each frame W is held without being new makes a leak stand out from the
            // single counts.
            if (Engine.Input.Input.GetKey(Key.W) && !Engine.Input.Input.GetKeyDown(Key.W)) Seen += 100;
        }
    }

    private static void Tap(UIFixture f, Key key)
    {
        f.Input.Tap(key);
        // Two frames for each tap, because tests tap the same key twice running and expect two
        // separate presses.
        f.Harness.Step(2);
    }

    private sealed class KeyReader : Component, IUpdate
    {
        public int Presses;
        public void Update()
        {
            if (Engine.Input.Input.GetKeyDown(Key.Tab) || Engine.Input.Input.GetKeyDown(Key.Enter)) Presses++;
            // A hundred apiece tells Pause from the plain key counts, so a total of 2 means two
            // keys and no Pause.
            if (Engine.Input.Input.GetButtonDown("Pause")) Presses += 100;
        }
    }
}
