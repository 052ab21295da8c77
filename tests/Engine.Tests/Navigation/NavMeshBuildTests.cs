/*
 * Checks what NavMeshBuilder makes of rectangles and polygons: which shapes are joined, which are
 * cut where they overlap, and which are refused. Each test builds a mesh and compares it with
 * figures worked out by hand. TotalArea shows that an overlap is counted once, PortalCount shows
 * how many polygon edges are connected, and path or sample queries show that the result can be
 * used. A NavPath is refilled by each CalculatePath call, so its values must be read before the
 * next one.
 */
using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public class NavMeshBuildTests
{
    /// <summary>
    /// Sums the cross products of successive corners (the shoelace formula) over X and Z, so a
    /// slope counts by its footprint. The index j trails i and starts at the last corner, which
    /// closes the outline. A unit square (0,0), (1,0), (1,1), (0,1) sums to 2, halved to 1. A
    /// polygon wound the other way would subtract, so a correct total also depends on the winding.
    /// </summary>
    private static float TotalArea(NavigationMesh mesh)
    {
        var sum = 0f;
        for (var p = 0; p < mesh.PolygonCount; p++)
        {
            var corners = mesh.PolygonVertices(p);
            for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
            {
                Vector3 a = mesh.Vertices[corners[j]], b = mesh.Vertices[corners[i]];
                sum += a.X * b.Z - b.X * a.Z;
            }
        }
        return sum * 0.5f;
    }

    /// <summary>
    /// A neighbour below 0 marks an edge with nothing beyond it. A portal is listed by the polygons
    /// on both its sides, hence the halving.
    /// </summary>
    private static int PortalCount(NavigationMesh mesh)
    {
        var links = 0;
        for (var p = 0; p < mesh.PolygonCount; p++)
            foreach (var n in mesh.PolygonNeighbours(p)) if (n >= 0) links++;
        return links / 2;
    }

    [Fact]
    public void Touching_rectangles_are_joined_along_the_shared_part_of_their_edges()
    {
        // A long strip with two short ones touching its top edge in the middle: T-junctions on the long edge.
        var mesh = NavMeshBuilder.FromRects([
            new NavRect(new Vector3(0, 0, 0), new Vector2(30, 4), 0),
            new NavRect(new Vector3(-5, 0, 4), new Vector2(6, 4), 0),
            new NavRect(new Vector3(6, 0, 4), new Vector2(4, 4), 0),
        ]);
        // The strip stays one polygon although two others touch its top edge. The path dips into
        // it round the nearer ends of the two contacts, (-2, 2) and (4, 2).
        Assert.Equal(3, mesh.PolygonCount);
        Assert.Equal(2, PortalCount(mesh));
        Assert.Equal(120 + 24 + 16, TotalArea(mesh), 2);
        var path = new NavPath();
        mesh.CalculatePath(new Vector3(-5, 0, 5), new Vector3(6, 0, 5), NavMesh.AllAreas, path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        NavFixtures.AssertNear(new Vector3(-2, 0, 2), path.Corners[1]);
        NavFixtures.AssertNear(new Vector3(4, 0, 2), path.Corners[2]);
    }

    [Fact]
    public void A_later_rectangle_takes_the_overlap_so_a_crossing_cuts_the_road()
    {
        var mesh = NavMeshBuilder.FromRects([
            new NavRect(new Vector3(0, 0, 0), new Vector2(40, 10), 2),   // road
            new NavRect(new Vector3(0, 0.01f, 0), new Vector2(4, 10), 0), // crossing across it
            new NavRect(new Vector3(0, 0.15f, 7), new Vector2(40, 4), 0), // kerb-high sidewalk along it
            new NavRect(new Vector3(0, 0.15f, -7), new Vector2(40, 4), 0),
        ]);
        // The crossing's 40 m² replace road instead of adding to it: 400 for road and crossing
        // together, plus 160 for each sidewalk.
        Assert.Equal(400 + 160 + 160, TotalArea(mesh), 1);
        Assert.True(mesh.SamplePosition(new Vector3(0.5f, 1, 0), 2f, NavMesh.AllAreas, out var hit));
        Assert.Equal(0, hit.Area);

        var path = new NavPath();
        // With only area 2 allowed the crossing splits the road in two, so the path stops at the
        // crossing's near edge, x -2.
        mesh.CalculatePath(new Vector3(-15, 0, 0), new Vector3(15, 0, 0), NavMesh.AreaMask(2), path);
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.Equal(-2f, path.Corners[^1].X, 3);

        // Walkers go from one sidewalk over the crossing to the other; the kerb does not part them.
        mesh.CalculatePath(new Vector3(-15, 0.15f, 7), new Vector3(15, 0.15f, -7), NavMesh.AreaMask(0), path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        NavFixtures.AssertOnMesh(mesh, path.Corners, NavMesh.AreaMask(0));
        // With all areas allowed the same trip is a straight 30 m, so the cuts add no detour.
        mesh.CalculatePath(new Vector3(-15, 0, 0), new Vector3(15, 0, 0), NavMesh.AllAreas, path);
        Assert.Equal(30f, path.Length, 2);
    }

    [Fact]
    public void A_rotated_rectangle_over_a_corner_is_cut_in_and_connected()
    {
        // B is turned 45° about A's corner: a quarter of it lies inside A.
        var mesh = NavMeshBuilder.FromRects([
            new NavRect(new Vector3(0, 0, 0), new Vector2(10, 10), 0),
            new NavRect(new Vector3(5, 0, 5), new Vector2(10, 10), 45f, 1),
        ]);
        // Two squares of 100 less the shared quarter of 25 give 175.
        Assert.Equal(175f, TotalArea(mesh), 1);
        var path = new NavPath();
        // B's corner lies half a diagonal (5√2 ≈ 7.07) from its centre; 0.1 m back puts the point
        // inside.
        var tip = new Vector3(5, 0, 5 + 5 * MathF.Sqrt(2)) - new Vector3(0, 0, 0.1f);
        mesh.CalculatePath(new Vector3(-4, 0, -4), tip, NavMesh.AllAreas, path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        NavFixtures.AssertOnMesh(mesh, path.Corners);
        // B has area 1, so with only area 0 allowed the goal is about 7 m from any permitted
        // polygon and the call fails.
        Assert.False(mesh.CalculatePath(new Vector3(-4, 0, -4), tip, NavMesh.AreaMask(0), path));
    }

    [Fact]
    public void A_bridge_over_a_road_is_neither_cut_into_it_nor_joined_to_it()
    {
        var mesh = NavMeshBuilder.FromRects([
            new NavRect(new Vector3(0, 0, 0), new Vector2(40, 10), 2),
            new NavRect(new Vector3(0, 6, 0), new Vector2(4, 30), 0),
        ]);
        Assert.Equal(2, mesh.PolygonCount);
        Assert.Equal(0, PortalCount(mesh));
        // Each query is 1 m from one surface and 5 m from the other, so a radius of 2 can reach
        // only one of them.
        Assert.True(mesh.SamplePosition(new Vector3(0, 1, 0), 2f, NavMesh.AllAreas, out var low));
        Assert.Equal(2, low.Area);
        Assert.True(mesh.SamplePosition(new Vector3(0, 5, 0), 2f, NavMesh.AllAreas, out var high));
        Assert.Equal(0, high.Area);
    }

    [Fact]
    public void Bounds_and_vertices_cover_the_mesh_and_bad_shapes_are_refused()
    {
        var mesh = NavFixtures.TwoFloors();
        Assert.Equal(new Vector3(0, 0, -4), mesh.BoundsMin);
        Assert.Equal(new Vector3(18, 3, 14), mesh.BoundsMax);
        foreach (var v in mesh.Vertices)
            Assert.True(v.X >= 0 && v.X <= 18 && v.Y >= 0 && v.Y <= 3);

        var builder = new NavMeshBuilder();
        // The corner (1, 1) lies inside the line from (4, 0) to (0, 4), which makes the outline
        // concave.
        Assert.Throws<ArgumentException>(() => builder.AddPolygon([new(0, 0, 0), new(4, 0, 0), new(1, 0, 1), new(0, 0, 4)], 0));
        // Areas are bits of an int mask, so 31 is the highest. Assert.Throws wants the exact
        // exception type, so the range error here and the plain ArgumentException for a zero width
        // are not interchangeable.
        Assert.Throws<ArgumentOutOfRangeException>(() => builder.AddRect(new NavRect(Vector3.Zero, Vector2.One, 32)));
        Assert.Throws<ArgumentException>(() => builder.AddRect(new NavRect(Vector3.Zero, new Vector2(0, 3), 0)));
    }
}
