using System.Numerics;

namespace Engine.Navigation.Building;

/// <summary>Cuts convex polygons (x, z) by lines; heights are interpolated along the cut edges.</summary>
internal static class ConvexClip
{
    /// <summary>Smallest area (m²) a piece left by a cut may have; thinner slivers are dropped.</summary>
    public const float MinArea = 1e-3f;

    /// <summary>Keeps the part of <paramref name="poly"/> on one side of the line a→b (left when <paramref name="keepLeft"/>).</summary>
    public static void HalfPlane(List<Vector3> poly, Vector3 a, Vector3 b, bool keepLeft, List<Vector3> result)
    {
        result.Clear();
        var n = poly.Count;
        if (n == 0) return;
        var sign = keepLeft ? 1f : -1f;
        var prev = poly[n - 1];
        var prevSide = sign * NavGeometry.Cross(a, b, prev);
        for (var i = 0; i < n; i++)
        {
            var cur = poly[i];
            var side = sign * NavGeometry.Cross(a, b, cur);
            if ((prevSide > 0f && side < 0f) || (prevSide < 0f && side > 0f))
                result.Add(Vector3.Lerp(prev, cur, prevSide / (prevSide - side)));
            if (side >= 0f) result.Add(cur);
            prev = cur;
            prevSide = side;
        }
    }

    /// <summary>Area in (x, z) of the overlap of two convex polygons.</summary>
    public static float OverlapArea(Vector3[] subject, Vector3[] clip, List<Vector3> scratchA, List<Vector3> scratchB)
    {
        scratchA.Clear();
        scratchA.AddRange(subject);
        for (int i = 0, n = clip.Length; i < n && scratchA.Count >= 3; i++)
        {
            HalfPlane(scratchA, clip[i], clip[(i + 1) % n], true, scratchB);
            (scratchA, scratchB) = (scratchB, scratchA);
        }
        return scratchA.Count < 3 ? 0f : NavGeometry.SignedArea(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(scratchA));
    }

    /// <summary>Convex pieces covering <paramref name="subject"/> minus <paramref name="clip"/>; slivers are dropped.</summary>
    public static void Subtract(Vector3[] subject, Vector3[] clip, List<Vector3[]> pieces)
    {
        var remaining = new List<Vector3>(subject);
        var outside = new List<Vector3>();
        var inside = new List<Vector3>();
        for (int i = 0, n = clip.Length; i < n && remaining.Count >= 3; i++)
        {
            Vector3 a = clip[i], b = clip[(i + 1) % n];
            HalfPlane(remaining, a, b, false, outside);
            if (outside.Count >= 3 && NavGeometry.SignedArea(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(outside)) > MinArea)
                pieces.Add(outside.ToArray());
            HalfPlane(remaining, a, b, true, inside);
            (remaining, inside) = (inside, remaining);
        }
    }
}
