/*
 * Loads the whole city into a headless harness and compares the CityMap service with the plan and
 * traffic graph it holds. The first test covers points, path nodes, lights, border walls, sea and
 * walkable ground. The second collects debug shapes twice from the same scene. Both step once
 * after loading, before they read the map.
 */
using Engine.Navigation;
using Engine.Rendering;
using Engine.Testing;
using System.Numerics;
using Ostrel.Content.City;

namespace Game.Tests.City;

public class CitySceneTests
{
    [Fact]
    public void CitySceneBuildsHeadlessWithEveryNamedPointAndTheTrafficObjects()
    {
        using var harness = new Harness();
        harness.LoadCity();
        harness.Step();
        Assert.Empty(harness.Errors);

        var map = harness.Scene.Service<CityMap>();
        var plan = map.Layout!.Plan;
        foreach (var p in plan.Points)
        {
            var t = map.Point(p.Id);
            Assert.NotNull(t);
            Assert.Equal(p.Position, t!.Position);
        }
        var graph = map.Graph!;
        Assert.Equal(graph.Paths.Count, map.Paths.Count);
        // Node objects are named from 1 while links and lists count from 0, so child 0 is called
        // "1" and ToNode(3, 2) means the third node of the fourth path.
        Assert.Equal("1", map.Paths[0].GetChild(0).GameObject.Name);
        Assert.Equal(graph.Paths[3].Nodes[2].Position, map.Node(Ostrel.Content.City.TrafficLink.ToNode(3, 2)).Position);
        Assert.All(map.TrafficLights, l => Assert.True(l.Node.IsNode));
        Assert.Equal(4, map.BorderWalls.Count);
        Assert.NotEmpty(map.SeaVolumes);
        Assert.True(NavMesh.SamplePosition(map.Point(CityIds.NavmeshPoint)!.Position, 0.2f, NavAreas.WalkMask, out _));
    }

    [Fact]
    public void DebugSourceFeedsTheCityAndTheNavigationMeshOfTheActiveScene()
    {
        using var harness = new Harness();
        harness.LoadCity();
        harness.Step();
        var map = harness.Scene.Service<CityMap>();

        var lines = new List<DebugLine>();
        var points = new List<DebugPoint>();
        var source = new CityDebugSource();
        source.Collect(lines, points);
        var city = CityDebugData.Build(map.Layout!, map.Graph!);
        var mesh = NavMesh.For(harness.Scene)!;
        // Having more lines than the city's own plus one per polygon shows that the navigation
        // mesh adds lines too.
        Assert.True(lines.Count > city.Lines.Count + mesh.PolygonCount);
        Assert.Equal(city.Points.Count, points.Count);

        lines.Clear();
        points.Clear();
        // With emptied lists, a second collection must give the same number of points, so nothing
        // may pile up between calls.
        source.Collect(lines, points);
        Assert.Equal(city.Points.Count, points.Count);
    }
}
