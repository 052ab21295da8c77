using System.Numerics;
using Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Reads the window's keyboard, mouse and wheel into the engine's devices, with screen points turned to the
/// engine's bottom-left origin, and applies the engine's cursor capture: hidden and held while the game asks for it
/// and the window has the focus, free otherwise (a lost focus or Alt+Tab frees it). The desktop window has no touch
/// input; the interface takes the mouse as its touch-style pointer.
/// </summary>
internal sealed class RaylibInputSource(InputSystem system) : IInputSource
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    private static readonly Dictionary<KeyboardKey, Key> ByRaylibKey = Keys.ToDictionary(k => k.Raylib, k => k.Key);

    public void Sample(DeviceState device)
    {
        device.Focused = IsWindowFocused();
        var switched = ApplyCursorCapture();
        var height = GetScreenHeight();
        device.ScreenSize = new Vector2(GetScreenWidth(), height);

        foreach (var (key, raylibKey) in Keys)
            if (IsKeyDown(raylibKey)) device.SetDown(key);
        // A tap pressed and released between two frames (a slow frame) is only in the press queue: it counts as
        // held for this frame, so it is not lost.
        for (var pressed = GetKeyPressed(); pressed != 0; pressed = GetKeyPressed())
            if (ByRaylibKey.TryGetValue((KeyboardKey)pressed, out var tapped)) device.SetDown(tapped);
        if (IsMouseButtonDown(MouseButton.Left)) device.SetDown(Key.MouseLeft);
        if (IsMouseButtonDown(MouseButton.Right)) device.SetDown(Key.MouseRight);
        if (IsMouseButtonDown(MouseButton.Middle)) device.SetDown(Key.MouseMiddle);

        var mouse = GetMousePosition();
        device.SetMousePosition(new Vector2(mouse.X, height - mouse.Y));
        // Capturing or freeing the cursor moves it: that jump is not the player's movement.
        var delta = switched ? Vector2.Zero : GetMouseDelta();
        device.AddMouseDelta(new Vector2(delta.X, -delta.Y));
        device.AddWheel(GetMouseWheelMove());
        device.MousePresent = IsCursorOnScreen() || system.CursorCaptured;
    }

    /// <summary>Brings the window's cursor in line with the engine's; true when it changed.</summary>
    private bool ApplyCursorCapture()
    {
        var capture = system.CursorCaptured;
        if (capture == IsCursorHidden()) return false;
        if (capture) DisableCursor();
        else EnableCursor();
        return true;
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>();
        for (var k = Key.A; k <= Key.Z; k++) list.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Digit0; k <= Key.Digit9; k++) list.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        for (var k = Key.F1; k <= Key.F12; k++) list.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        list.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
        ]);
        return list.ToArray();
    }
}
