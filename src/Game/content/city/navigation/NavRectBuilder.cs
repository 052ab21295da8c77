using System.Numerics;
using Engine.Navigation;

namespace Ostrel.Content.City;

/// <summary>
/// The walkable rectangles of the city and its navigation mesh. Everything people walk on lies at sidewalk height,
/// crossings included, and roads lie at road height; the mesh's step height is below that kerb, so crossings neither
/// cut the road under them nor join it, and walking and driving stay two connected sets.
/// </summary>
public static class NavRectBuilder
{
    /// <summary>Below the kerb between road top and sidewalk top.</summary>
    private const float StepHeight = 0.03f;

    private static readonly HashSet<string> OpenDistricts =
        [DistrictKinds.Park, DistrictKinds.Airfield, DistrictKinds.Military, DistrictKinds.Arena, DistrictKinds.Range];

    private static readonly HashSet<string> OpenAreaKinds = ["beach", "docks", "zone"];

    public static NavigationMesh BuildMesh(List<NavRect> rects) => new NavMeshBuilder { StepHeight = StepHeight }.AddRects(rects).Build();

    public static List<NavRect> Build(CityLayout layout)
    {
        var rects = new List<NavRect>();
        var walk = layout.Plan.GroundHeight + StreetLayout.SidewalkTop;
        foreach (var box in layout.RoadSurfaces) rects.Add(Rect(box, box.Top, NavAreas.Road));
        foreach (var box in layout.Sidewalks) rects.Add(Rect(box, walk, NavAreas.Walkable));
        foreach (var box in layout.Crossings) rects.Add(Rect(box, walk, NavAreas.Walkable));
        foreach (var block in layout.Blocks)
            if (block.Merged && OpenDistricts.Contains(block.Kind))
                rects.Add(Rect(block.MinX, block.MinZ, block.MaxX, block.MaxZ, walk));
        foreach (var area in layout.Plan.Areas)
            if (area.Clear && OpenAreaKinds.Contains(area.Kind) && !InsideOpenBlock(layout, area))
                rects.Add(Rect(area.Min[0], area.Min[1], area.Max[0], area.Max[1], walk));
        if (layout.Plan.Buildings.Find(b => b.Id == CityIds.ClubBuilding) is { } club)
            rects.Add(Rect(club.Min[0] + 0.6f, club.Min[1] + 0.6f, club.Max[0] - 0.6f, club.Max[1] - 0.6f, walk));
        return rects;
    }

    private static NavRect Rect(LayoutBox box, float height, int area) =>
        new(new Vector3(box.Centre.X, height, box.Centre.Z), new Vector2(box.Size.X, box.Size.Z), area);

    private static NavRect Rect(float minX, float minZ, float maxX, float maxZ, float height) =>
        new(new Vector3((minX + maxX) * 0.5f, height, (minZ + maxZ) * 0.5f), new Vector2(maxX - minX, maxZ - minZ), NavAreas.Walkable);

    private static bool InsideOpenBlock(CityLayout layout, PlanArea area)
    {
        foreach (var b in layout.Blocks)
            if (b.Merged && OpenDistricts.Contains(b.Kind) &&
                area.Min[0] >= b.MinX && area.Max[0] <= b.MaxX && area.Min[1] >= b.MinZ && area.Max[1] <= b.MaxZ) return true;
        return false;
    }
}
