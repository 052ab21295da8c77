using Engine.Navigation;

namespace Ostrel.Content.City;

/// <summary>
/// What the city's plan gives before any scene object exists: the layout, the traffic graph, the walkable rectangles
/// and the navigation mesh. Pure data, so it can be worked out on a worker thread while the loading screen runs.
/// </summary>
public sealed record CityData(CityLayout Layout, TrafficGraph Graph, List<NavRect> NavRects, NavigationMesh Mesh)
{
    public static CityData From(CityPlan plan)
    {
        var layout = CityGenerator.Generate(plan);
        var rects = NavRectBuilder.Build(layout);
        return new CityData(layout, TrafficGraphBuilder.Build(layout), rects, NavRectBuilder.BuildMesh(rects));
    }
}
