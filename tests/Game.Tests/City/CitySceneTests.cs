using Engine.Navigation;
using Engine.Testing;
using Ostrel.Content.City;

namespace Game.Tests.City;

public class CitySceneTests
{
    [Fact]
    public void CitySceneBuildsHeadlessWithEveryNamedPointAndTheTrafficObjects()
    {
        using var harness = new Harness();
        harness.Runtime.Scenes.Register(2, "City", CityScene.Build);
        harness.Runtime.Scenes.LoadNow(2);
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
        Assert.Equal("1", map.Paths[0].GetChild(0).GameObject.Name);
        Assert.Equal(graph.Paths[3].Nodes[2].Position, map.Node(Ostrel.Content.City.TrafficLink.ToNode(3, 2)).Position);
        Assert.All(map.TrafficLights, l => Assert.True(l.Node.IsNode));
        Assert.Equal(4, map.BorderWalls.Count);
        Assert.NotEmpty(map.SeaVolumes);
        Assert.True(NavMesh.SamplePosition(map.Point(CityIds.NavmeshPoint)!.Position, 0.2f, NavAreas.WalkMask, out _));
    }
}
