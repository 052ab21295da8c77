using System.Numerics;

namespace Engine.Animation;

/// <summary>Key-framed rotations of one bone, interpolated linearly (normalised lerp) between keys.</summary>
public sealed class RotationCurve
{
    private readonly float[] _times;
    private readonly Quaternion[] _values;

    /// <param name="times">Key times in seconds, ascending.</param>
    public RotationCurve(float[] times, Quaternion[] values)
    {
        if (times.Length == 0 || times.Length != values.Length)
            throw new ArgumentException("A curve needs as many values as times, at least one.");
        _times = times;
        _values = values;
    }

    public int KeyCount => _times.Length;

    public Quaternion Evaluate(float time)
    {
        if (!KeyIndex.Between(_times, time, out var i, out var t)) return _values[i];
        return Quaternion.Lerp(_values[i], _values[i + 1], t);
    }
}

/// <summary>Key-framed positions, interpolated linearly.</summary>
public sealed class PositionCurve
{
    private readonly float[] _times;
    private readonly Vector3[] _values;

    public PositionCurve(float[] times, Vector3[] values)
    {
        if (times.Length == 0 || times.Length != values.Length)
            throw new ArgumentException("A curve needs as many values as times, at least one.");
        _times = times;
        _values = values;
    }

    public Vector3 Evaluate(float time)
    {
        if (!KeyIndex.Between(_times, time, out var i, out var t)) return _values[i];
        return Vector3.Lerp(_values[i], _values[i + 1], t);
    }
}

internal static class KeyIndex
{
    /// <summary>
    /// Whether <paramref name="time"/> lies between two keys: then <paramref name="i"/> is the first and <paramref name="t"/>
    /// the fraction toward the next; otherwise <paramref name="i"/> is the end key to hold.
    /// </summary>
    public static bool Between(float[] times, float time, out int i, out float t)
    {
        i = Before(times, time);
        t = 0f;
        if (i < 0) { i = 0; return false; }
        if (i >= times.Length - 1) return false;
        t = (time - times[i]) / (times[i + 1] - times[i]);
        return true;
    }

    /// <summary>Index of the last key at or before <paramref name="time"/>; -1 when it is before the first.</summary>
    private static int Before(float[] times, float time)
    {
        int lo = 0, hi = times.Length - 1;
        if (time < times[0]) return -1;
        if (time >= times[hi]) return hi;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid; else hi = mid;
        }
        return lo;
    }
}
