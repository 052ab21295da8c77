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
public sealed class PanelClip : Motion
{
    private readonly List<Track> _tracks = new();
    private readonly bool _loop;

    public PanelClip(string name, float length, bool loop = false)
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
    internal PanelProperty TrackProperty(int i) => _tracks[i].Property;

    /// <summary>Adds keys (time in seconds, value) for one property of one slot.</summary>
    public PanelClip Keys(PanelProperty property, string slot, params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A track needs a key.");
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        _tracks.Add(new Track(slot, property, sorted.Select(k => k.Time).ToArray(), sorted.Select(k => k.Value).ToArray()));
        return this;
    }

    /// <summary>Moves the offset from one point to another over the clip, eased in and out.</summary>
    public PanelClip Move(Vector2 from, Vector2 to, string slot = "") =>
        Keys(PanelProperty.OffsetX, slot, (0f, from.X), (Length, to.X)).Keys(PanelProperty.OffsetY, slot, (0f, from.Y), (Length, to.Y));

    public PanelClip Scale(float from, float to, string slot = "") =>
        Keys(PanelProperty.ScaleX, slot, (0f, from), (Length, to)).Keys(PanelProperty.ScaleY, slot, (0f, from), (Length, to));

    public PanelClip Fade(float from, float to, string slot = "") => Keys(PanelProperty.Alpha, slot, (0f, from), (Length, to));

    internal float Sample(int track, float normalizedTime)
    {
        var time = TimeAt(normalizedTime, Length, _loop);
        var t = _tracks[track];
        if (!KeyIndex.Between(t.Times, time, out var i, out var u)) return t.Values[i];
        u = u * u * (3f - 2f * u);
        return t.Values[i] + (t.Values[i + 1] - t.Values[i]) * u;
    }

    private sealed record Track(string Slot, PanelProperty Property, float[] Times, float[] Values);
}
