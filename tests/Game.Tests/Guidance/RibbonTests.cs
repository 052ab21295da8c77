/*
 * Checks the ribbon that CarLine draws along the road from the car to its goal. The first tests
 * hand corners straight to Build and compare the mesh; the later ones lay out a small navigation
 * mesh and let CarNavMesh, its agent and CarLine find the path as the harness steps.
 * CarNavMesh.setDest is the link between them: a failed path raises it, and the start agent then
 * goes back to the car until a path is found. Ribbon and Near are shared by the tests,
 * RoadWithSidewalk by the path tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;

namespace Game.Tests.Guidance;

public class RibbonTests
{
    /// <summary>
    /// Half the width, 0.5, divided by the square root of 2: the offset along each axis when the
    /// ribbon's edge points go out at 45 degrees on a right-angled corner.
    /// </summary>
    private const float H = 0.35355339f;

    /// <summary>Corners and the ribbon they give at width 1: each pair's first vertex stays on the left of the travel.</summary>
    public static TheoryData<string, Vector3[], Vector3[]> Shapes => new()
    {
        {
            "two corners: one quad",
            [new(0f, 0f, 0f), new(0f, 0f, 10f)],
            [new(-0.5f, 0f, 0f), new(0.5f, 0f, 0f), new(-0.5f, 0f, 10f), new(0.5f, 0f, 10f)]
        },
        {
            "right turn",
            [new(0f, 0f, 0f), new(0f, 0f, 10f), new(10f, 0f, 10f)],
            [new(-0.5f, 0f, 0f), new(0.5f, 0f, 0f), new(-H, 0f, 10f + H), new(H, 0f, 10f - H), new(10f, 0f, 10.5f), new(10f, 0f, 9.5f)]
        },
        {
            "left turn",
            [new(0f, 0f, 0f), new(0f, 0f, 10f), new(-10f, 0f, 10f)],
            [new(-0.5f, 0f, 0f), new(0.5f, 0f, 0f), new(-H, 0f, 10f - H), new(H, 0f, 10f + H), new(-10f, 0f, 9.5f), new(-10f, 0f, 10.5f)]
        },
        {
            "collinear inner corner pinches",
            [new(0f, 0f, 0f), new(0f, 0f, 5f), new(0f, 0f, 10f)],
            [new(-0.5f, 0f, 0f), new(0.5f, 0f, 0f), new(0f, 0f, 5f), new(0f, 0f, 5f), new(-0.5f, 0f, 10f), new(0.5f, 0f, 10f)]
        },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_ribbon_follows_its_corners(string name, Vector3[] corners, Vector3[] vertices)
    {
        using var h = new Harness();
        var (line, mesh) = Ribbon(h);

        line.Build(corners);

        Assert.Equal(vertices.Length, mesh.VertexCount);
        for (var i = 0; i < vertices.Length; i++)
            Near(vertices[i], mesh.Vertices[i], $"{name}: vertex {i}");
        var n = corners.Length;
        // Each corner gives two vertices and each stretch between corners one quad of six indices,
        // so three corners make 6 vertices and 12 indices.
        Assert.Equal(6 * (n - 1), mesh.Triangles.Length);
        Assert.Equal([0, 1, 3, 3, 2, 0], mesh.Triangles[..6]);
        Assert.Equal(new Vector2(1f, 1f), mesh.UV[^1]);
        // The second texture coordinate grows evenly by corner and not by length: with three
        // corners the middle pair sits at 0.5, however long the two stretches are.
        Assert.Equal(new Vector2(0f, 1f / (n - 1)), mesh.UV[2]);
        Assert.All(mesh.Colors, c => Assert.Equal(Color.White, c));
    }

    [Fact]
    public void Under_two_corners_the_last_ribbon_stays_and_the_arrays_are_kept_while_the_corner_count_holds()
    {
        using var h = new Harness();
        var (line, mesh) = Ribbon(h);
        line.Build([new(0f, 0f, 0f), new(0f, 0f, 5f), new(5f, 0f, 5f)]);
        var (vertices, triangles, uv) = (mesh.Vertices, mesh.Triangles, mesh.UV);
        // Build may write into the same arrays again, so the drawn shape is copied; comparing the
        // array with itself would prove nothing.
        var drawn = (Vector3[])vertices.Clone();

        line.Build([new Vector3(3f, 0f, 3f)]);
        line.Build([]);
        Assert.Equal(drawn, mesh.Vertices);

        // Again three corners, so the arrays must be the same objects with new contents. This is
        // what spares an allocation on each rebuild.
        line.Build([new(1f, 0f, 0f), new(1f, 0f, 8f), new(-4f, 0f, 8f)]);
        Assert.Same(vertices, mesh.Vertices);
        Assert.Same(triangles, mesh.Triangles);
        Assert.Same(uv, mesh.UV);
        Assert.NotEqual(drawn, mesh.Vertices);

        // A fourth corner needs larger arrays: three quads of six indices make 18.
        line.Build([new(1f, 0f, 0f), new(1f, 0f, 8f), new(-4f, 0f, 8f), new(-4f, 0f, 20f)]);
        Assert.NotSame(vertices, mesh.Vertices);
        Assert.Equal(18, mesh.Triangles.Length);
    }

    [Fact]
    public void A_failed_path_keeps_the_ribbon_and_sets_setDest_and_the_start_agent_snaps_back_to_the_car_until_one_is_found()
    {
        using var h = new Harness();
        RoadWithSidewalk(h);
        var car = new GameObject(h.Scene, "car").Transform;
        car.Position = new Vector3(1f, 0f, 5f);
        var goal = new GameObject(h.Scene, "goal").Transform;
        goal.Position = new Vector3(90f, 0f, 96f);
        var start = new GameObject(h.Scene, "start");
        start.Add<NavAgent>(a => a.AreaMask = NavAreas.RoadMask);
        var point = start.Add<CarNavMesh>(p => p.car = car);
        var (line, mesh) = Ribbon(h);
        line.point = point;
        line.target = goal;

        h.Step(2);
        Assert.False(point.setDest);
        // The way from the car to this goal turns from one arm of the L into the other, so it has
        // at least three corners and thus six vertices.
        Assert.True(mesh.VertexCount >= 6, $"{mesh.VertexCount} vertices");
        // The ribbon's end is the middle of its last two vertices, since they lie at equal
        // distances on either side of the last corner.
        Near(new Vector3(90f, 0f, 96f), (mesh.Vertices[^1] + mesh.Vertices[^2]) * 0.5f);
        var drawn = (Vector3[])mesh.Vertices.Clone();

        // The goal now stands on the sidewalk, which the agent's road mask leaves out and which is
        // too far from the road to be moved onto it, so the path fails.
        goal.Position = new Vector3(-20f, 0f, 50f);
        car.Position = new Vector3(-1f, 0f, 30f);
        h.Step();
        Assert.True(point.setDest);
        Assert.Equal(drawn, mesh.Vertices);
        // The flag raised in one step is acted on in the next, which is why the snap back to the
        // car needs a step of its own.
        h.Step();
        Near(new Vector3(-1f, 0f, 30f), start.Transform.Position);

        goal.Position = new Vector3(2f, 0f, 80f);
        h.Step();
        Assert.False(point.setDest);
        Near(new Vector3(2f, 0f, 80f), (mesh.Vertices[^1] + mesh.Vertices[^2]) * 0.5f);

        line.Clear();
        Assert.Equal(0, mesh.VertexCount);
        Assert.Null(line.target);
        Assert.Null(point.car);
    }

    /// <summary>
    /// The road's edges lie at x = -4 and 4. In the first row the car is 10 m and the goal 11.5 m
    /// off the road; in the second the car is on it and the goal 13.5 m away.
    /// </summary>
    [Theory]
    [InlineData("a sidewalk beside the road", -14f, 15.5f, 4f)]
    [InlineData("a garage floor back from the road", -1f, 17.5f, 4f)]
    public void Ends_off_the_road_within_reach_start_and_end_on_the_nearest_road(string what, float carX, float goalX, float endX)
    {
        using var h = new Harness();
        RoadWithSidewalk(h);
        var car = new GameObject(h.Scene, "car").Transform;
        car.Position = new Vector3(carX, 0f, 5f);
        var goal = new GameObject(h.Scene, "goal").Transform;
        goal.Position = new Vector3(goalX, 0f, 50f);
        var start = new GameObject(h.Scene, "start");
        start.Add<NavAgent>(a => a.AreaMask = NavAreas.RoadMask);
        var point = start.Add<CarNavMesh>(p => p.car = car);
        var (line, mesh) = Ribbon(h);
        line.point = point;
        line.target = goal;

        h.Step(2);
        Assert.False(point.setDest, what);
        // A car at -14 is moved to the edge at -4, while one at -1 is already on the road and
        // keeps its place.
        Near(new Vector3(MathF.Max(carX, -4f), 0f, 5f), (mesh.Vertices[0] + mesh.Vertices[1]) * 0.5f, what);
        Near(new Vector3(endX, 0f, 50f), (mesh.Vertices[^1] + mesh.Vertices[^2]) * 0.5f, what);

        // One metre beyond the reach, measured from the road's edge at 4, must fail, so the limit
        // is checked from both sides.
        goal.Position = new Vector3(4f + CarLine.RoadReach + 1f, 0f, 50f);
        h.Step();
        Assert.True(point.setDest, $"{what}: a goal past the reach");
    }

    /// <summary>An L of road, and a sidewalk 12 m off it that the ribbon may not use.</summary>
    private static void RoadWithSidewalk(Harness h) =>
        NavMesh.Register(h.Scene, NavMeshBuilder.FromRects([
            new NavRect(new Vector3(0f, 0f, 50f), new Vector2(8f, 100f), NavAreas.Road),
            new NavRect(new Vector3(54f, 0f, 96f), new Vector2(100f, 8f), NavAreas.Road),
            new NavRect(new Vector3(-20f, 0f, 50f), new Vector2(8f, 100f), NavAreas.Walkable),
        ]));

    /// <summary>
    /// Compares by distance with a tolerance of one millimetre, since corners and vertices come out
    /// of float arithmetic.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, string what = "") =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{what} {actual} is not {expected}");

    /// <summary>
    /// The renderer with its mesh goes on before CarLine, which is handed no mesh and has to draw
    /// into the one on its own object. The mesh is returned so that tests can read the result.
    /// </summary>
    private static (CarLine Line, Mesh Mesh) Ribbon(Harness h)
    {
        var mesh = new Mesh("ribbon");
        var obj = new GameObject(h.Scene, "ribbon");
        obj.Add<MeshRenderer>(r => r.Mesh = mesh);
        return (obj.Add<CarLine>(), mesh);
    }
}
