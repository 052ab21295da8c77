/*
 * Feeds simulated keys, mouse and fingers to the input system and checks what the game reads by
 * button, axis, key and touch. Tests queue device events on f.Input, step the harness so that a
 * frame takes them in, then read through InputApi; pressed, released and movement values last one
 * frame, so each read belongs right after its step. On-screen widgets feed the same names that
 * keys do, and presses on the interface are kept from the game. The InputApi alias is needed
 * because Input alone means this namespace here.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tests.UI;
using Engine.UI;
using InputApi = Engine.Input.Input;

namespace Engine.Tests.Input;

public class VirtualInputTests
{
    /// <summary>
    /// Takes the three states together, so that one comparison covers a whole frame.
    /// </summary>
    private static (bool Held, bool Pressed, bool Released) Read(string name) =>
        (InputApi.GetButton(name), InputApi.GetButtonDown(name), InputApi.GetButtonUp(name));

    [Fact]
    public void A_named_button_is_pressed_for_one_frame_held_while_down_and_released_for_one_frame()
    {
        using var f = new UIFixture();
        f.Input.Press(Key.R);
        f.Harness.Step();
        Assert.Equal((true, true, false), Read("Reload"));
        // No new event comes before this step, so held stays and pressed falls away.
        f.Harness.Step();
        Assert.Equal((true, false, false), Read("Reload"));
        f.Input.Release(Key.R);
        f.Harness.Step();
        Assert.Equal((false, false, true), Read("Reload"));
        f.Harness.Step();
        Assert.Equal((false, false, false), Read("Reload"));

        // Either key of a name holds it; letting go of one keeps it held.
        f.Input.Press(Key.C);
        f.Input.Press(Key.LeftControl);
        f.Harness.Step();
        f.Input.Release(Key.C);
        f.Harness.Step();
        Assert.Equal((true, false, false), Read("Crouch"));
    }

    [Fact]
    public void A_key_axis_reads_raw_at_once_and_smoothed_over_a_third_of_a_second()
    {
        using var f = new UIFixture();
        f.Input.Press(Key.D);
        f.Harness.Step();
        Assert.Equal(1f, InputApi.GetAxisRaw("Horizontal"));
        // Steps of 0.05 reach 1 in twenty frames, a third of a second at sixty frames a second;
        // the 0.35 seconds below cover that.
        Assert.Equal(0.05f, InputApi.GetAxis("Horizontal"), 3);
        f.Harness.StepSeconds(0.35f);
        Assert.Equal(1f, InputApi.GetAxis("Horizontal"));

        // Reversing snaps through zero instead of sliding.
        f.Input.Release(Key.D);
        f.Input.Press(Key.A);
        f.Harness.Step();
        // One frame after the reversal the axis is already at -0.05; sliding down from 1 would
        // give 0.95.
        Assert.Equal(-0.05f, InputApi.GetAxis("Horizontal"), 3);
        f.Input.Release(Key.A);
        f.Harness.StepSeconds(0.5f);
        Assert.Equal(0f, InputApi.GetAxis("Horizontal"));
    }

    [Fact]
    public void An_on_screen_stick_feeds_its_axes_under_a_finger_or_the_mouse_and_can_be_let_go_quietly()
    {
        using var f = new UIFixture();
        var stick = OnScreenBuilder.Stick(f.Root, "Move", "Horizontal", "Vertical", diameter: 200);
        // Centres the stick on screen point (200, 200). An axis reads the finger's offset from
        // there divided by Range.
        stick.RectTransform.Place(Vector2.Zero, new Vector2(0.5f), new Vector2(200, 200), new Vector2(200, 200));
        var released = 0;
        stick.OnReleased.AddListener(() => released++);
        var range = stick.Range;

        f.Input.TouchDown(4, new Vector2(200 + range, 200));
        f.Harness.Step();
        Assert.Equal(1f, InputApi.GetAxis("Horizontal"), 3);
        // Three ranges up is beyond the stick's reach, so the axis stops at 1 and the knob at one
        // range from the centre.
        f.Input.TouchMove(4, new Vector2(200, 200 + range * 3f));
        f.Harness.Step();
        Assert.Equal(0f, InputApi.GetAxis("Horizontal"), 3);
        Assert.Equal(1f, InputApi.GetAxis("Vertical"), 3);
        Assert.Equal(new Vector2(0, range), stick.Knob!.AnchoredPosition);
        f.Input.TouchUp(4);
        f.Harness.Step();
        // Exactly zero in the frame the finger lifts, without the slide of a key axis.
        Assert.Equal(0f, InputApi.GetAxis("Vertical"));
        Assert.Equal(1, released);

        // The mouse serves as a finger here: half a range to the left reads -0.5.
        f.Input.MoveMouse(new Vector2(200 - range / 2, 200));
        f.Input.Press(Key.MouseLeft);
        f.Harness.Step();
        Assert.Equal(-0.5f, InputApi.GetAxis("Horizontal"), 3);
        // Frees the axes at once, with no step needed, and raises no OnReleased: the count is
        // still 1 after the mouse button goes up.
        stick.Release();
        Assert.Equal(0f, InputApi.GetAxis("Horizontal"));
        Assert.False(stick.IsHeld);
        f.Input.Release(Key.MouseLeft);
        f.Harness.Step();
        Assert.Equal(1, released);
    }

    [Fact]
    public void Destroying_a_held_stick_lets_go_of_its_axes_without_errors()
    {
        using var f = new UIFixture();
        var stick = OnScreenBuilder.Stick(f.Root, "Move", "Horizontal", "Vertical", diameter: 200);
        stick.RectTransform.Place(Vector2.Zero, new Vector2(0.5f), new Vector2(200, 200), new Vector2(200, 200));
        f.Input.TouchDown(0, new Vector2(200 + stick.Range, 200));
        f.Harness.Step();
        Assert.Equal(1f, InputApi.GetAxis("Horizontal"), 3);

        // No TouchUp is sent, so only the stick's removal can free the axis.
        stick.GameObject.Destroy();
        f.Harness.Step();
        Assert.Empty(f.Harness.Errors);
        Assert.Equal(0f, InputApi.GetAxis("Horizontal"));
        Assert.DoesNotContain(f.Harness.Scene.Objects, o => o.Name == "Move");
    }

    [Fact]
    public void An_on_screen_button_holds_its_name_with_pressed_and_released_frames()
    {
        using var f = new UIFixture();
        var fire = OnScreenBuilder.Button(f.Root, "Fire", "Fire", Sprites.Crosshair);
        // Touching the centre taken from the button's own rectangle keeps the test free of its
        // layout.
        var at = fire.RectTransform.ScreenRect.Center;
        f.Input.TouchDown(1, at);
        f.Harness.Step();
        Assert.Equal((true, true, false), Read("Fire"));
        f.Harness.Step();
        Assert.Equal((true, false, false), Read("Fire"));
        f.Input.TouchUp(1);
        f.Harness.Step();
        Assert.Equal((false, false, true), Read("Fire"));

        // Hiding a held button lets go of the name.
        f.Input.TouchDown(1, at);
        f.Harness.Step();
        fire.GameObject.SetActive(false);
        f.Harness.Step();
        Assert.False(InputApi.GetButton("Fire"));
    }

    [Fact]
    public void A_look_pad_feeds_movement_for_the_frame_it_happens_in_only()
    {
        using var f = new UIFixture();
        var pad = OnScreenBuilder.TouchPad(f.Root, "Look", "CNMouseX", "CNMouseY");
        // The pad has to cover the points touched below, or the finger would miss it.
        pad.RectTransform.Fill();
        f.Input.TouchDown(0, new Vector2(900, 300));
        f.Harness.Step();
        f.Input.TouchMove(0, new Vector2(930, 290));
        f.Harness.Step();
        // The finger went from (900, 300) to (930, 290), and the pad passes that on in pixels,
        // unscaled.
        Assert.Equal(30f, InputApi.GetAxis("CNMouseX"), 3);
        Assert.Equal(-10f, InputApi.GetAxis("CNMouseY"), 3);
        // The finger is still down but did not move, so the axis falls back to zero.
        f.Harness.Step();
        Assert.Equal(0f, InputApi.GetAxis("CNMouseX"));
    }

    [Fact]
    public void Look_axes_take_the_mouse_only_while_the_cursor_is_captured_and_the_wheel_always()
    {
        using var f = new UIFixture();
        f.Input.MoveMouse(new Vector2(100, 100));
        // This frame settles the pointer at (100, 100), so the next one sees only the movement by
        // (40, -20).
        f.Harness.Step();
        f.Input.MoveMouseBy(new Vector2(40, -20));
        f.Input.Scroll(2);
        f.Harness.Step();
        Assert.Equal(new Vector2(140, 80), InputApi.MousePosition);
        Assert.Equal((0f, 0f, 0f), (InputApi.GetAxis("Mouse X"), InputApi.GetAxis("Mouse Y"), InputApi.GetAxis("CNMouseX")));
        // Two notches read 0.2, a tenth for each, with the cursor still free.
        Assert.Equal(0.2f, InputApi.GetAxis("Mouse ScrollWheel"), 3);

        InputApi.CursorLocked = true;
        f.Input.MoveMouseBy(new Vector2(10, -20));
        f.Harness.Step();
        Assert.Equal((1f, -2f), (InputApi.GetAxis("Mouse X"), InputApi.GetAxis("Mouse Y")));
        // The same 10 pixels read 1 on Mouse X and 50 on CNMouseX: 0.1 against 5 a pixel.
        Assert.Equal(50f, InputApi.GetAxis("CNMouseX"), 3);
        f.Harness.Step();
        Assert.Equal(0f, InputApi.GetAxis("Mouse X"));

        // A window without the focus frees the cursor whatever the game asks.
        InputApi.System.Device.Focused = false;
        f.Input.MoveMouseBy(new Vector2(10, 0));
        f.Harness.Step();
        // CursorLocked keeps what the game asked for, while CursorCaptured tells whether it holds
        // now.
        Assert.True(InputApi.CursorLocked);
        Assert.False(InputApi.CursorCaptured);
        Assert.Equal(0f, InputApi.GetAxis("Mouse X"));
    }

    [Theory]
    // press at, release at, consumed
    [InlineData(50f, 50f, true)]
    [InlineData(50f, 600f, true)]
    [InlineData(600f, 50f, false)]
    public void A_mouse_press_that_lands_on_the_interface_never_reaches_the_game_until_it_is_let_go(float pressX, float releaseX, bool consumed)
    {
        using var f = new UIFixture();
        var clicks = new List<string>();
        // Covers x and y from 0 to 100, so a press at x 50 lands on it and one at 600 misses.
        f.Button(f.Root, "Cancel", 0f, 0f, 100f, 100f, clicks);
        var fire = new List<(bool Held, bool Pressed, bool Released)>();
        var keys = new List<(bool Held, bool Pressed, bool Released)>();
        // Records the named button and the raw key in the same frame, since a press has to be kept
        // from both.
        void Record()
        {
            fire.Add(Read("Fire"));
            keys.Add((InputApi.GetKey(Key.MouseLeft), InputApi.GetKeyDown(Key.MouseLeft), InputApi.GetKeyUp(Key.MouseLeft)));
        }
        f.Input.MoveMouse(new Vector2(pressX, 50f));
        // The pointer arrives in a frame of its own, before the press.
        f.Harness.Step();
        f.Input.Press(Key.MouseLeft);
        f.Input.Press(Key.MouseRight);
        f.Harness.Step();
        Record();
        // The place of the press decides, not this one: 50 to 600 stays hidden from the game, 600
        // to 50 stays visible.
        f.Input.MoveMouse(new Vector2(releaseX, 50f));
        f.Harness.Step();
        Record();
        // Zoom follows the right button, so this shows that the rule is not only for the left one.
        Assert.Equal(!consumed, InputApi.GetButton("Zoom"));
        f.Input.Release(Key.MouseLeft);
        f.Input.Release(Key.MouseRight);
        f.Harness.Step();
        Record();

        (bool, bool, bool)[] reaching = [(true, true, false), (true, false, false), (false, false, true)];
        (bool, bool, bool)[] nothing = [(false, false, false), (false, false, false), (false, false, false)];
        Assert.Equal(consumed ? nothing : reaching, fire);
        Assert.Equal(consumed ? nothing : reaching, keys);
        // A click needs press and release both on the button, which only the first case has.
        Assert.Equal(pressX == releaseX && consumed ? ["Cancel"] : [], clicks);

        // The next press off the interface reaches the game again.
        f.Input.MoveMouse(new Vector2(600f, 300f));
        f.Input.Press(Key.MouseLeft);
        f.Harness.Step();
        Assert.Equal((true, true, false), Read("Fire"));
    }

    [Fact]
    public void Moving_the_mouse_while_a_press_on_the_interface_is_held_turns_nothing()
    {
        using var f = new UIFixture();
        f.Button(f.Root, "Slider", 0f, 0f, 100f, 100f, new List<string>());
        InputApi.CursorLocked = true;
        // Without the focus the cursor is not captured despite the lock, so the press can land on
        // the slider.
        InputApi.System.Device.Focused = false;
        f.Input.MoveMouse(new Vector2(50f, 50f));
        f.Input.Press(Key.MouseLeft);
        f.Harness.Step();
        // Focus comes back with the button still held on the slider: the drag is not a look.
        InputApi.System.Device.Focused = true;
        f.Input.MoveMouseBy(new Vector2(30f, 0f));
        f.Harness.Step();
        Assert.True(InputApi.System.InterfaceHoldsMouse);
        Assert.Equal(0f, InputApi.GetAxis("Mouse X"));
        f.Input.Release(Key.MouseLeft);
        f.Harness.Step(2);
        f.Input.MoveMouseBy(new Vector2(30f, 0f));
        f.Harness.Step();
        // With the button up, 30 pixels turn again, at a tenth for each pixel.
        Assert.Equal(3f, InputApi.GetAxis("Mouse X"), 3);
    }

    [Fact]
    public void Fingers_report_began_moved_stationary_and_ended()
    {
        using var f = new UIFixture();
        f.Input.TouchDown(7, new Vector2(10, 10));
        f.Input.TouchDown(8, new Vector2(50, 50));
        f.Harness.Step();
        Assert.Equal(2, InputApi.TouchCount);
        // The index is the finger's place in the list, not its id: finger 7 is at 0 and finger 8
        // at 1.
        Assert.Equal(TouchPhase.Began, InputApi.GetTouch(0).Phase);
        f.Input.TouchMove(7, new Vector2(20, 10));
        f.Harness.Step();
        // The third value is the movement in this frame: (20, 10) less (10, 10) is (10, 0).
        Assert.Equal(new Touch(7, new Vector2(20, 10), new Vector2(10, 0), TouchPhase.Moved), InputApi.GetTouch(0));
        Assert.Equal(TouchPhase.Stationary, InputApi.GetTouch(1).Phase);
        f.Input.TouchUp(8);
        f.Harness.Step();
        // A lifted finger stays listed for one frame so that Ended can be read, and is gone in the
        // next.
        Assert.Equal(2, InputApi.TouchCount);
        Assert.Equal(TouchPhase.Ended, InputApi.GetTouch(1).Phase);
        f.Harness.Step();
        Assert.Equal(1, InputApi.TouchCount);
    }

    [Fact]
    public void Bindings_can_be_replaced_as_data_and_widget_feeds_survive()
    {
        using var f = new UIFixture();
        var input = f.Harness.Runtime.GetSystem<InputSystem>();
        // Replaces the bindings in use, so from here on Space is the key for Fire.
        input.Virtual.Load(new InputBindings { Buttons = [new ButtonBinding("Fire", Key.Space)] });
        f.Input.Press(Key.Space);
        // Stays down to the end, so the last check also shows that the mouse no longer holds Fire.
        f.Input.Press(Key.MouseLeft);
        f.Harness.Step();
        Assert.True(InputApi.GetButton("Fire"));
        f.Input.Release(Key.Space);
        f.Harness.Step();
        Assert.False(InputApi.GetButton("Fire"));
    }
}
