using System.Numerics;
using Engine.Navigation.Building;

namespace Engine.Navigation;

/// <summary>
/// Builds a <see cref="NavigationMesh"/> from walkable rectangles and convex polygons. Where shapes overlap within
/// <see cref="StepHeight"/> of each other, the one added later keeps the overlap and the earlier one is cut around it;
/// shapes that touch are joined along the shared part of their edges, also across a height step (a kerb).
/// </summary>
public sealed class NavMeshBuilder
{
    private readonly List<Piece> _shapes = new();

    /// <summary>Largest height difference that still joins two touching shapes, and within which overlaps are cut.</summary>
    public float StepHeight { get; init; } = 0.5f;

    public NavMeshBuilder AddRect(in NavRect rect)
    {
        if (rect.Size.X <= 0f || rect.Size.Y <= 0f) throw new ArgumentException($"Rectangle at {rect.Center} has no area.");
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetCorners(corners);
        _shapes.Add(new Piece(corners.ToArray(), CheckArea(rect.Area)));
        return this;
    }

    public NavMeshBuilder AddRects(IEnumerable<NavRect> rects)
    {
        foreach (var r in rects) AddRect(r);
        return this;
    }

    /// <summary>Adds a convex polygon (either winding; it may slope, as a ramp does).</summary>
    public NavMeshBuilder AddPolygon(ReadOnlySpan<Vector3> vertices, int area)
    {
        if (vertices.Length < 3) throw new ArgumentException("A polygon needs at least three vertices.");
        var copy = vertices.ToArray();
        var signed = NavGeometry.SignedArea(copy);
        if (MathF.Abs(signed) <= ConvexClip.MinArea) throw new ArgumentException("The polygon has no area seen from above.");
        if (signed < 0f) Array.Reverse(copy);
        for (var i = 0; i < copy.Length; i++)
        {
            if (NavGeometry.Cross(copy[i], copy[(i + 1) % copy.Length], copy[(i + 2) % copy.Length]) < -1e-4f)
                throw new ArgumentException("The polygon is not convex.");
        }
        _shapes.Add(new Piece(copy, CheckArea(area)));
        return this;
    }

    public NavigationMesh Build()
    {
        var overlaps = new OverlapResolver(StepHeight);
        foreach (var s in _shapes) overlaps.Add(new Piece(s.Vertices, s.Area));
        var assembler = new MeshAssembler(StepHeight);
        foreach (var p in overlaps.Result) assembler.Add(p);
        return assembler.Build();
    }

    public static NavigationMesh FromRects(IEnumerable<NavRect> rects) => new NavMeshBuilder().AddRects(rects).Build();

    private static int CheckArea(int area) =>
        area is >= 0 and < 32 ? area : throw new ArgumentOutOfRangeException(nameof(area), area, "Area ids run from 0 to 31.");
}
