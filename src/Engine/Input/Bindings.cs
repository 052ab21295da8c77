namespace Engine.Input;

/// <summary>What moves a named axis.</summary>
public enum AxisSource
{
    /// <summary>A pair of keys (or two pairs), smoothed toward -1, 0 or 1.</summary>
    Keys,
    /// <summary>Horizontal mouse movement in pixels this frame, times the scale.</summary>
    MouseX,
    /// <summary>Vertical mouse movement in pixels this frame (up is positive), times the scale.</summary>
    MouseY,
    /// <summary>Wheel notches this frame, times the scale.</summary>
    Wheel,
}

/// <summary>One device control bound to a named axis; an axis may have several, the strongest wins.</summary>
public sealed record AxisBinding(string Name, AxisSource Source = AxisSource.Keys)
{
    public Key Positive { get; init; }
    public Key Negative { get; init; }
    public Key AltPositive { get; init; }
    public Key AltNegative { get; init; }

    /// <summary>Multiplier for mouse and wheel sources.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Units per second the value moves toward a held key's direction.</summary>
    public float Sensitivity { get; init; } = 3f;

    /// <summary>Units per second the value falls back to 0 with no key held.</summary>
    public float Gravity { get; init; } = 3f;

    /// <summary>Reversing direction jumps to 0 first instead of sliding through it.</summary>
    public bool Snap { get; init; } = true;

    /// <summary>Mouse movement counts only while the cursor is locked (free-cursor movement is for pointing).</summary>
    public bool LockedCursorOnly { get; init; }
}

/// <summary>Keys bound to a named button; any of them holds it.</summary>
public sealed record ButtonBinding(string Name, Key Key, Key AltKey = Key.None);

/// <summary>The table of named axes and buttons.</summary>
public sealed class InputBindings
{
    public List<AxisBinding> Axes { get; init; } = new();
    public List<ButtonBinding> Buttons { get; init; } = new();
}
