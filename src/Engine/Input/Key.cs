namespace Engine.Input;

/// <summary>A keyboard key or a mouse button: every on/off control of the desktop devices.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Space, Enter, Escape, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown,
    Up, Down, Left, Right,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Minus, Equals, Comma, Period, Slash, Semicolon, Apostrophe, LeftBracket, RightBracket, Backslash, Grave,
    MouseLeft, MouseRight, MouseMiddle,
    Count,
}

/// <summary>The phase of a finger on the screen in the current frame.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>One finger: its identity, position and movement in screen pixels (origin bottom-left, y up).</summary>
public readonly record struct Touch(int FingerId, System.Numerics.Vector2 Position, System.Numerics.Vector2 Delta, TouchPhase Phase);
