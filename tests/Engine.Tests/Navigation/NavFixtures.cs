using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

/// <summary>Small meshes whose shortest ways are known by hand.</summary>
internal static class NavFixtures
{
    /// <summary>
    /// A U: arms x 0..4 and 16..20 along z 0..20, joined by a bar x 0..20, z -4..1 that overlaps both arms and is
    /// added last. Inner corners at (4, 1) and (16, 1).
    /// </summary>
    public static NavigationMesh UCorridor(int barArea = 0) => NavMeshBuilder.FromRects([
        new NavRect(new Vector3(2, 0, 10), new Vector2(4, 20), 0),
        new NavRect(new Vector3(18, 0, 10), new Vector2(4, 20), 0),
        new NavRect(new Vector3(10, 0, -1.5f), new Vector2(20, 5), barArea),
    ]);

    /// <summary>Two 10 × 10 squares, x 0..10 and x 20..30, with a gap between them.</summary>
    public static NavigationMesh Islands() => NavMeshBuilder.FromRects([
        new NavRect(new Vector3(5, 0, 5), new Vector2(10, 10), 0),
        new NavRect(new Vector3(25, 0, 5), new Vector2(10, 10), 0),
    ]);

    /// <summary>
    /// Hand-made polygons: a ground floor (x 0..14, z -4..10 at height 0), an upper floor right above it
    /// (x 0..14, z 0..14 at height 3), reached by a ramp (x 14..18, z 0..10, rising from 0 to 3) between a low
    /// landing (z -4..0) and a high one (z 10..14).
    /// </summary>
    public static NavigationMesh TwoFloors() => new NavMeshBuilder()
        .AddPolygon(Quad(0, 10, 0, 10, 0, 0), 0)
        .AddPolygon(Quad(10, 14, -4, 10, 0, 0), 0)
        .AddPolygon(Quad(14, 18, -4, 0, 0, 0), 0)
        .AddPolygon(Quad(14, 18, 0, 10, 0, 3), 0)
        .AddPolygon(Quad(14, 18, 10, 14, 3, 3), 0)
        .AddPolygon(Quad(0, 14, 0, 14, 3, 3), 0)
        .Build();

    /// <summary>A quad over x0..x1, z0..z1 whose height goes from y0 at z0 to y1 at z1.</summary>
    public static Vector3[] Quad(float x0, float x1, float z0, float z1, float y0, float y1) =>
        [new(x0, y0, z0), new(x1, y0, z0), new(x1, y1, z1), new(x0, y1, z1)];

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Asserts that every corner and every point along the path's legs lies on the mesh (seen from above).</summary>
    public static void AssertOnMesh(NavigationMesh mesh, ReadOnlySpan<Vector3> corners, int areaMask = NavMesh.AllAreas)
    {
        Assert.True(corners.Length >= 2);
        for (var i = 1; i < corners.Length; i++)
        {
            var steps = (int)MathF.Ceiling(Vector3.Distance(corners[i - 1], corners[i]) / 0.25f);
            for (var k = 0; k <= steps; k++)
            {
                var p = Vector3.Lerp(corners[i - 1], corners[i], steps == 0 ? 0f : (float)k / steps);
                Assert.True(mesh.SamplePosition(p, 1f, areaMask, out var hit), $"no mesh near {p}");
                var across = new Vector2(hit.Position.X - p.X, hit.Position.Z - p.Z).Length();
                Assert.True(across < 0.02f, $"{p} is {across} m off the mesh");
            }
        }
    }
}
