using System.Numerics;

namespace Engine.Audio;

/// <summary>How a positional source fades between its minimum and maximum distance; beyond the maximum it is silent.</summary>
public enum RolloffMode
{
    /// <summary>Inverse-distance fade from full at the minimum distance to silence at the maximum.</summary>
    Logarithmic,
    /// <summary>Straight line from full at the minimum distance to silence at the maximum.</summary>
    Linear,
    /// <summary>A <see cref="RolloffCurve"/> over the distance divided by the maximum distance.</summary>
    Custom,
}

/// <summary>
/// Gain by normalised distance (distance / maximum distance, 0 to 1): points joined by straight lines, held flat
/// before the first and after the last point.
/// </summary>
public sealed class RolloffCurve
{
    private readonly Vector2[] _points;

    /// <param name="points">(normalised distance, gain) pairs in increasing distance.</param>
    public RolloffCurve(params Vector2[] points)
    {
        if (points.Length == 0) throw new ArgumentException("A curve needs at least one point.", nameof(points));
        for (var i = 1; i < points.Length; i++)
            if (points[i].X < points[i - 1].X) throw new ArgumentException("Curve points must be in increasing distance.", nameof(points));
        _points = (Vector2[])points.Clone();
    }

    public float Evaluate(float x)
    {
        var p = _points;
        if (x <= p[0].X) return p[0].Y;
        for (var i = 1; i < p.Length; i++)
        {
            if (x > p[i].X) continue;
            var span = p[i].X - p[i - 1].X;
            var t = span > 0f ? (x - p[i - 1].X) / span : 1f;
            return p[i - 1].Y + (p[i].Y - p[i - 1].Y) * t;
        }
        return p[^1].Y;
    }
}

internal static class Rolloff
{
    public static float Gain(RolloffMode mode, RolloffCurve? curve, float distance, float minDistance, float maxDistance)
    {
        if (distance >= maxDistance) return 0f;
        if (mode == RolloffMode.Custom && curve != null)
            return Math.Clamp(curve.Evaluate(distance / maxDistance), 0f, 1f);
        if (distance <= minDistance) return 1f;
        if (mode == RolloffMode.Linear) return 1f - (distance - minDistance) / (maxDistance - minDistance);
        // Inverse distance, shifted and scaled so it reaches exactly zero at the maximum distance.
        var atMax = minDistance / maxDistance;
        return (minDistance / distance - atMax) / (1f - atMax);
    }
}
