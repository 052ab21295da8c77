namespace Engine.Animation;

/// <summary>What a transform clip animates on a child transform, against its rest pose.</summary>
public enum TransformProperty
{
    /// <summary>Metres added to the rest local position.</summary>
    PositionX,
    PositionY,
    PositionZ,
    /// <summary>Degrees added to the rest local Euler angles.</summary>
    RotationX,
    RotationY,
    RotationZ,
    /// <summary>Factor on the rest local scale.</summary>
    ScaleX,
    ScaleY,
    ScaleZ,
}

/// <summary>
/// Key-framed offsets of plain scene transforms over time, for a transform animator's states (a door that rises, a
/// barrier that swings). Tracks name the slot they drive: a child of the animator's object by name, "" for the object itself.
/// </summary>
public sealed class TransformClip(string name, float length, bool loop = false) : KeyedClip(name, length, loop)
{
    /// <summary>Adds keys (time in seconds, value) for one property of one slot.</summary>
    public TransformClip Keys(TransformProperty property, string slot, params (float Time, float Value)[] keys)
    {
        AddTrack((int)property, slot, keys);
        return this;
    }

    /// <summary>Moves a slot's property from one offset to another over the clip, eased in and out.</summary>
    public TransformClip Ramp(TransformProperty property, string slot, float from, float to) =>
        Keys(property, slot, (0f, from), (Length, to));
}
