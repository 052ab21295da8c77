using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Geometry on the ground plane (X, Z) and in 3-D used by the mesh, its builder and its queries.
/// Polygons wind counter-clockwise in (x, z): the interior is on the left of each edge.
/// </summary>
internal static class NavGeometry
{
    /// <summary>Twice the signed area of (a, b, c) in (x, z); positive when c lies left of a→b.</summary>
    public static float Cross(Vector3 a, Vector3 b, Vector3 c) =>
        (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);

    public static float DistanceXz(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Signed area in (x, z) of a polygon; positive when counter-clockwise.</summary>
    public static float SignedArea(ReadOnlySpan<Vector3> poly)
    {
        var sum = 0f;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            sum += poly[j].X * poly[i].Z - poly[i].X * poly[j].Z;
        return sum * 0.5f;
    }

    /// <summary>Squared distance from a point to a box; zero inside.</summary>
    public static float DistanceSquaredToBox(Vector3 p, Vector3 min, Vector3 max)
    {
        var d = Vector3.Max(Vector3.Max(min - p, p - max), Vector3.Zero);
        return d.LengthSquared();
    }

    /// <summary>The point of triangle (a, b, c) closest to p, in 3-D.</summary>
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;

        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;

        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));

        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;

        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));

        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));

        var denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }
}
