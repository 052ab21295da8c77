using System.Numerics;

namespace Engine.Animation;

/// <summary>What a panel clip animates on its target rectangle.</summary>
public enum PanelProperty
{
    /// <summary>Offset from the rest position, in the rectangle's units.</summary>
    OffsetX,
    OffsetY,
    /// <summary>Factor on the rest scale.</summary>
    ScaleX,
    ScaleY,
    /// <summary>Degrees added to the rest z-rotation.</summary>
    Rotation,
    /// <summary>Opacity, 0..1, absolute.</summary>
    Alpha,
}

/// <summary>
/// Key-framed properties of interface rectangles over time, for a panel animator's states. Tracks name the target
/// slot they drive ("" is the animator's own target).
/// </summary>
public sealed class PanelClip(string name, float length, bool loop = false) : KeyedClip(name, length, loop)
{
    /// <summary>Adds keys (time in seconds, value) for one property of one slot.</summary>
    public PanelClip Keys(PanelProperty property, string slot, params (float Time, float Value)[] keys)
    {
        AddTrack((int)property, slot, keys);
        return this;
    }

    /// <summary>Moves the offset from one point to another over the clip, eased in and out.</summary>
    public PanelClip Move(Vector2 from, Vector2 to, string slot = "") =>
        Keys(PanelProperty.OffsetX, slot, (0f, from.X), (Length, to.X)).Keys(PanelProperty.OffsetY, slot, (0f, from.Y), (Length, to.Y));

    public PanelClip Scale(float from, float to, string slot = "") =>
        Keys(PanelProperty.ScaleX, slot, (0f, from), (Length, to)).Keys(PanelProperty.ScaleY, slot, (0f, from), (Length, to));

    public PanelClip Fade(float from, float to, string slot = "") => Keys(PanelProperty.Alpha, slot, (0f, from), (Length, to));
}
