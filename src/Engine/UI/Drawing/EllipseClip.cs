using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Cuts interface triangles along an ellipse, taken as the polygon of <see cref="Sides"/> corners inscribed in it,
/// interpolating texture coordinates and colours along the cut. Works in caller buffers, allocating nothing.
/// </summary>
internal static class EllipseClip
{
    public const int Sides = 48;

    /// <summary>Room for a triangle cut by every side.</summary>
    public const int MaxCorners = 3 + Sides;

    private static readonly Vector2[] Unit = MakeUnit();

    /// <summary>Squared radius, in ellipse units, of the circle the polygon holds whole.</summary>
    private static readonly float Inner = MathF.Cos(MathF.PI / Sides) * MathF.Cos(MathF.PI / Sides);

    /// <summary>Whether the triangle lies inside the polygon, so it needs no cut.</summary>
    public static bool Holds(Vector2 center, Vector2 radii, in UIVertex a, in UIVertex b, in UIVertex c) =>
        Within(center, radii, a.Position) && Within(center, radii, b.Position) && Within(center, radii, c.Position);

    /// <summary>
    /// The part of triangle (a, b, c) inside the ellipse, as a convex polygon in <paramref name="output"/>
    /// (<see cref="MaxCorners"/> long, as is <paramref name="scratch"/>); returns its corner count, under 3 when nothing is left.
    /// </summary>
    public static int Cut(Vector2 center, Vector2 radii, in UIVertex a, in UIVertex b, in UIVertex c,
        Span<UIVertex> output, Span<UIVertex> scratch)
    {
        var from = output;
        var to = scratch;
        from[0] = a;
        from[1] = b;
        from[2] = c;
        var count = 3;
        for (var side = 0; side < Sides && count >= 3; side++)
        {
            var p = center + Unit[side] * radii;
            var q = center + Unit[(side + 1) % Sides] * radii;
            count = CutBySide(p, q, from, count, to);
            var swap = from;
            from = to;
            to = swap;
        }
        // After an odd number of sides the polygon lies in the scratch buffer.
        if (from != output) from[..Math.Max(count, 0)].CopyTo(output);
        return count;
    }

    /// <summary>Keeps what lies left of the side p → q (the polygon runs anticlockwise).</summary>
    private static int CutBySide(Vector2 p, Vector2 q, ReadOnlySpan<UIVertex> polygon, int count, Span<UIVertex> kept)
    {
        var edge = q - p;
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var s = polygon[i];
            var e = polygon[(i + 1) % count];
            var ds = Cross(edge, s.Position - p);
            var de = Cross(edge, e.Position - p);
            if (ds >= 0f) kept[n++] = s;
            if (ds >= 0f != de >= 0f) kept[n++] = Between(s, e, ds / (ds - de));
        }
        return n;
    }

    private static UIVertex Between(in UIVertex s, in UIVertex e, float t) => new(
        Vector2.Lerp(s.Position, e.Position, t), Vector2.Lerp(s.Uv, e.Uv, t), Color.Lerp(s.Color, e.Color, t));

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static bool Within(Vector2 center, Vector2 radii, Vector2 point)
    {
        var d = (point - center) / radii;
        return d.LengthSquared() <= Inner;
    }

    private static Vector2[] MakeUnit()
    {
        var unit = new Vector2[Sides];
        for (var i = 0; i < Sides; i++)
        {
            var angle = i * MathF.Tau / Sides;
            unit[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return unit;
    }
}
