namespace Engine.Animation;

/// <summary>
/// Key-framed channels of named slots over time, eased in and out between keys: what transform and panel clips share.
/// A channel is a property number of the clip's own kind.
/// </summary>
public abstract class KeyedClip : Motion
{
    private readonly List<Track> _tracks = new();
    private readonly bool _loop;

    private protected KeyedClip(string name, float length, bool loop)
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
    internal int TrackChannel(int i) => _tracks[i].Channel;

    private protected void AddTrack(int channel, string slot, (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A track needs a key.");
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        _tracks.Add(new Track(slot, channel, sorted.Select(k => k.Time).ToArray(), sorted.Select(k => k.Value).ToArray()));
    }

    internal float Sample(int track, float normalizedTime)
    {
        var time = TimeAt(normalizedTime, Length, _loop);
        var t = _tracks[track];
        if (!KeyIndex.Between(t.Times, time, out var i, out var u)) return t.Values[i];
        u = u * u * (3f - 2f * u);
        return t.Values[i] + (t.Values[i + 1] - t.Values[i]) * u;
    }

    private sealed record Track(string Slot, int Channel, float[] Times, float[] Values);
}
