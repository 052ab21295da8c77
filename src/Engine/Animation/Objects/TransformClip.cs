namespace Engine.Animation;

/// <summary>What a transform clip animates on a child transform, as an offset from its rest pose.</summary>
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
}

/// <summary>
/// Key-framed offsets of plain scene transforms over time, for a transform animator's states (a door that rises, a
/// barrier that swings). Tracks name the slot they drive: a child of the animator's object by name, "" for the object itself.
/// </summary>
public sealed class TransformClip : Motion
{
    private readonly List<Track> _tracks = new();
    private readonly bool _loop;

    public TransformClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = MathF.Max(length, 1e-3f);
        _loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public override bool IsLooping => _loop;
    public override float GetLength(ParameterSet parameters) => Length;

    internal int TrackCount => _tracks.Count;
    internal string TrackSlot(int i) => _tracks[i].Slot;
    internal TransformProperty TrackProperty(int i) => _tracks[i].Property;

    /// <summary>Adds keys (time in seconds, value) for one property of one slot.</summary>
    public TransformClip Keys(TransformProperty property, string slot, params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A track needs a key.");
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        _tracks.Add(new Track(slot, property, sorted.Select(k => k.Time).ToArray(), sorted.Select(k => k.Value).ToArray()));
        return this;
    }

    /// <summary>Moves a slot's property from one offset to another over the clip, eased in and out.</summary>
    public TransformClip Ramp(TransformProperty property, string slot, float from, float to) =>
        Keys(property, slot, (0f, from), (Length, to));

    internal float Sample(int track, float normalizedTime)
    {
        var time = TimeAt(normalizedTime, Length, _loop);
        var t = _tracks[track];
        if (!KeyIndex.Between(t.Times, time, out var i, out var u)) return t.Values[i];
        u = u * u * (3f - 2f * u);
        return t.Values[i] + (t.Values[i + 1] - t.Values[i]) * u;
    }

    private sealed record Track(string Slot, TransformProperty Property, float[] Times, float[] Values);
}
