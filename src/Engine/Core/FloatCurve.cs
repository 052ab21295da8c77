using System.Numerics;

namespace Engine.Core;

/// <summary>
/// A value over time given by keys (time, value) joined by straight lines, held flat before the first key and after
/// the last.
/// </summary>
public sealed class FloatCurve
{
    private readonly Vector2[] _keys;

    /// <param name="keys">(time, value) pairs in increasing time.</param>
    public FloatCurve(params Vector2[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].X < keys[i - 1].X) throw new ArgumentException("Curve keys must be in increasing time.", nameof(keys));
        _keys = (Vector2[])keys.Clone();
    }

    public int KeyCount => _keys.Length;

    public Vector2 Key(int index) => _keys[index];

    public float Evaluate(float time)
    {
        var k = _keys;
        if (time <= k[0].X) return k[0].Y;
        for (var i = 1; i < k.Length; i++)
        {
            if (time > k[i].X) continue;
            var span = k[i].X - k[i - 1].X;
            var t = span > 0f ? (time - k[i - 1].X) / span : 1f;
            return k[i - 1].Y + (k[i].Y - k[i - 1].Y) * t;
        }
        return k[^1].Y;
    }
}
