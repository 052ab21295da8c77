/*
 * Checks the queries of a built NavigationMesh: the nearest allowed point within a radius, and the
 * shortest path under an area mask. The meshes come from NavFixtures, whose simple shapes let the
 * expected points and lengths be worked out by hand. The tests call the mesh directly, except the
 * last, which goes through the static NavMesh and therefore needs a Harness and a registered mesh.
 * Paths are written into a NavPath owned by the caller, and a later call overwrites it.
 */
using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public class NavMeshQueryTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the cases below name a mesh and this builds it. An
    /// unknown name throws, so a typing error can't pass as a miss.
    /// </summary>
    private static NavigationMesh Mesh(string name) => name switch
    {
        "u" => NavFixtures.UCorridor(),
        "u-road" => NavFixtures.UCorridor(barArea: 2),
        "floors" => NavFixtures.TwoFloors(),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Masks are bit sets: -1 allows all areas, 4 only area 2, 1 only area 0. Beside the ramp the
    /// edge runs along y = 0.3 z, so the point nearest to z 5 is z = 5 / 1.09 ≈ 4.587, y ≈ 1.376.
    /// It is about 2.46 m away, which is why radius 3 finds it and radius 2 does not.
    /// </summary>
    [Theory]
    // mesh, query point, radius, mask, expected hit (NaN x: no hit)
    [InlineData("u", 2f, 0f, 10f, 1f, -1, 2f, 0f, 10f)]            // on the mesh
    [InlineData("u", 9f, 0f, 10f, 6f, -1, 4f, 0f, 10f)]            // inside the U's gap: nearest arm edge
    [InlineData("u", 9f, 0f, 10f, 4f, -1, float.NaN, 0f, 0f)]      // ... but out of reach
    [InlineData("u", 2f, 5f, 10f, 6f, -1, 2f, 0f, 10f)]            // straight above
    [InlineData("u", -3f, 0f, 25f, 10f, -1, 0f, 0f, 20f)]          // off a corner, outside the mesh's box
    [InlineData("u-road", 2f, 0f, 10f, 20f, 4, 2f, 0f, 1f)]        // only the road bar is allowed
    [InlineData("u-road", 9f, 0f, -1f, 20f, 1, 4f, 0f, 1f)]        // on the road, but only walkways allowed
    [InlineData("floors", 5f, 1f, 5f, 2f, -1, 5f, 0f, 5f)]         // between floors, nearer the ground floor
    [InlineData("floors", 5f, 1.6f, 5f, 2f, -1, 5f, 3f, 5f)]       // ... nearer the upper floor
    [InlineData("floors", 20f, 0f, 5f, 3f, -1, 18f, 1.3761f, 4.5872f)] // beside the ramp: nearest point in 3-D, not below
    [InlineData("floors", 20f, 0f, 5f, 2f, -1, float.NaN, 0f, 0f)]
    public void Sample_finds_the_nearest_allowed_point(string mesh, float x, float y, float z, float radius, int mask,
        float ex, float ey, float ez)
    {
        var m = Mesh(mesh);
        var query = new Vector3(x, y, z);
        var found = m.SamplePosition(query, radius, mask, out var hit);
        // NaN compares unequal even to itself, so only IsNaN can detect the marker for a miss.
        if (float.IsNaN(ex))
        {
            Assert.False(found);
            Assert.False(hit.Hit);
            return;
        }
        Assert.True(found);
        Assert.Equal(ex, hit.Position.X, 2);
        Assert.Equal(ey, hit.Position.Y, 2);
        Assert.Equal(ez, hit.Position.Z, 2);
        // The distance is measured in three dimensions, so height counts: the case straight above
        // the mesh gives 5, not 0.
        Assert.Equal(Vector3.Distance(query, hit.Position), hit.Distance, 3);
        Assert.Equal(m.PolygonArea(hit.Polygon), hit.Area);
        // Holds only if the bit of the area that was hit is set in the mask.
        Assert.True(NavMesh.AreaMask(hit.Area) == (mask & NavMesh.AreaMask(hit.Area)));
    }

    /// <summary>
    /// Round the U the length is 2 × √(2² + 17²) + 12 ≈ 46.234: down to one inner corner, across
    /// the gap and up again.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 2f, 18f, 16f)]                        // straight along an arm
    [InlineData(2f, 18f, 18f, 18f, 46.234f)]                  // round both inner corners
    [InlineData(1f, -3f, 19f, -3f, 18f)]                      // straight along the bar
    public void Paths_in_the_U_are_shortest_and_stay_on_the_mesh(float x0, float z0, float x1, float z1, float length)
    {
        var mesh = NavFixtures.UCorridor();
        var path = new NavPath();
        Assert.True(mesh.CalculatePath(new Vector3(x0, 0, z0), new Vector3(x1, 0, z1), NavMesh.AllAreas, path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(length, path.Length, 2);
        Assert.Equal(new Vector3(x0, 0, z0), path.Corners[0]);
        Assert.Equal(new Vector3(x1, 0, z1), path.Corners[^1]);
        NavFixtures.AssertOnMesh(mesh, path.Corners);
        // The polygons must form a chain in which each borders the one before; a gap would mean
        // the path jumps.
        for (var i = 1; i < path.PolygonCount; i++)
            Assert.Contains(path.Polygons[i], mesh.PolygonNeighbours(path.Polygons[i - 1]).ToArray());
    }

    [Fact]
    public void Round_the_U_the_corners_are_the_inner_corners()
    {
        var path = new NavPath();
        NavFixtures.UCorridor().CalculatePath(new Vector3(2, 0, 18), new Vector3(18, 0, 18), NavMesh.AllAreas, path);
        // Start, two inner corners and goal: the overlap of bar and arms must not leave extra
        // corners on the straight parts.
        Assert.Equal(4, path.CornerCount);
        NavFixtures.AssertNear(new Vector3(4, 0, 1), path.Corners[1]);
        NavFixtures.AssertNear(new Vector3(16, 0, 1), path.Corners[2]);
    }

    [Fact]
    public void An_island_is_reached_only_partially_and_an_end_off_the_mesh_is_invalid()
    {
        var mesh = NavFixtures.Islands();
        var path = new NavPath();

        // A goal on the other island still returns true. The path ends at the reachable point
        // nearest the goal, (10, 3), after √(8² + 2²) m.
        Assert.True(mesh.CalculatePath(new Vector3(2, 0, 5), new Vector3(25, 0, 3), NavMesh.AllAreas, path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        NavFixtures.AssertNear(new Vector3(10, 0, 3), path.Corners[^1]);
        Assert.Equal(MathF.Sqrt(68), path.Length, 3);

        // (15, 5) lies in the gap, 5 m from either island, which is too far to count as on the
        // mesh. The path object still held the partial result, so the zero corner count shows that
        // a failure clears it.
        Assert.False(mesh.CalculatePath(new Vector3(2, 0, 5), new Vector3(15, 0, 5), NavMesh.AllAreas, path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Equal(0, path.CornerCount);
        Assert.False(mesh.CalculatePath(new Vector3(2, 0, 40), new Vector3(2, 0, 5), NavMesh.AllAreas, path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
    }

    [Fact]
    public void Area_masks_exclude_areas_from_paths()
    {
        var mesh = NavFixtures.UCorridor(barArea: 2);
        var path = new NavPath();
        Vector3 from = new(2, 0, 18), to = new(18, 0, 18);

        // Without the bar the arms are not connected, so the path goes to the point of the left
        // arm nearest the goal, straight across to x 4.
        mesh.CalculatePath(from, to, NavMesh.AreaMask(0), path);
        Assert.Equal(NavPathStatus.Partial, path.Status);
        NavFixtures.AssertNear(new Vector3(4, 0, 18), path.Corners[^1]);

        mesh.CalculatePath(from, to, NavMesh.AreaMask(0) | NavMesh.AreaMask(2), path);
        Assert.Equal(NavPathStatus.Complete, path.Status);

        // Roads only: both ends lie on walkways, more than the end radius from the road bar.
        Assert.False(mesh.CalculatePath(from, to, NavMesh.AreaMask(2), path));
        Assert.True(mesh.CalculatePath(new Vector3(1, 0, -1), new Vector3(19, 0, -1), NavMesh.AreaMask(2), path));
        NavFixtures.AssertOnMesh(mesh, path.Corners, NavMesh.AreaMask(2));
    }

    [Fact]
    public void The_way_up_to_the_floor_above_goes_by_the_ramp()
    {
        var mesh = NavFixtures.TwoFloors();
        var path = new NavPath();
        // Both points share x and z and differ only in height, so a search that ignored height
        // would take them for the same place.
        Vector3 below = new(5, 0, 5), above = new(5, 3, 5);

        Assert.True(mesh.CalculatePath(below, above, NavMesh.AllAreas, path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(above, path.Corners[^1]);
        // Out to the low landing (x 14, z 0), up the ramp, back over the top landing (x 14, z 10).
        var expected = Vector2.Distance(new(5, 5), new(14, 0)) + MathF.Sqrt(100 + 9) + Vector2.Distance(new(14, 10), new(5, 5));
        // About 10.3 m to the foot of the ramp, 10.4 m up it (10 m along z, 3 m of rise) and 10.3
        // m back.
        Assert.Equal(expected, path.Length, 1);
        NavFixtures.AssertOnMesh(mesh, path.Corners);
        // Looks up the ramp's polygon from the middle of its surface. If nothing is found the
        // value is -1, which no path contains, so the check below fails.
        var ramp = mesh.SamplePosition(new Vector3(16, 1.5f, 5), 0.1f, NavMesh.AllAreas, out var hit) ? hit.Polygon : -1;
        Assert.Contains(ramp, path.Polygons.ToArray());
    }

    [Fact]
    public void The_facade_queries_the_mesh_registered_for_the_active_scene()
    {
        using var h = new Engine.Testing.Harness();
        var path = new NavPath();
        // Before a mesh is registered the queries return false instead of throwing.
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, 100f, NavMesh.AllAreas, out _));
        Assert.False(NavMesh.CalculatePath(new Vector3(2, 0, 2), new Vector3(2, 0, 18), NavMesh.AllAreas, path));

        NavMesh.Register(NavFixtures.UCorridor());
        // The query point is 3 m above the floor, within the radius of 5, and the hit is the point
        // straight below.
        Assert.True(NavMesh.SamplePosition(new Vector3(2, 3, 2), 5f, NavMesh.AllAreas, out var hit));
        Assert.Equal(new Vector3(2, 0, 2), hit.Position);
        Assert.True(NavMesh.CalculatePath(new Vector3(2, 0, 2), new Vector3(2, 0, 18), NavMesh.AllAreas, path));
        Assert.Equal(16f, path.Length, 3);
    }
}
