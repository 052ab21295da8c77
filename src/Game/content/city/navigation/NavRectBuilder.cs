namespace Ostrel.Content.City;

/// <summary>
/// The walkable rectangles of the city. Crossings lie over the road rectangles: they join the sidewalk corners by
/// shared edges and share no edge with the road, so walking and driving areas stay two connected sets.
/// </summary>
public static class NavRectBuilder
{
    private static readonly HashSet<string> OpenDistricts =
        [DistrictKinds.Park, DistrictKinds.Airfield, DistrictKinds.Military, DistrictKinds.Arena, DistrictKinds.Range];

    private static readonly HashSet<string> OpenAreaKinds = ["beach", "docks", "zone"];

    public static List<NavRect> Build(CityLayout layout)
    {
        var rects = new List<NavRect>();
        var ground = layout.Plan.GroundHeight;
        foreach (var box in layout.RoadSurfaces) rects.Add(Rect(box, ground, NavAreas.Road));
        foreach (var box in layout.Sidewalks) rects.Add(Rect(box, ground, NavAreas.Walkable));
        foreach (var box in layout.Crossings) rects.Add(Rect(box, ground, NavAreas.Walkable));
        foreach (var block in layout.Blocks)
            if (block.Merged && OpenDistricts.Contains(block.Kind))
                rects.Add(new NavRect(new((block.MinX + block.MaxX) * 0.5f, (block.MinZ + block.MaxZ) * 0.5f),
                    new(block.MaxX - block.MinX, block.MaxZ - block.MinZ), 0f, ground, NavAreas.Walkable));
        foreach (var area in layout.Plan.Areas)
            if (area.Clear && OpenAreaKinds.Contains(area.Kind) && !InsideOpenBlock(layout, area))
                rects.Add(new NavRect(new((area.Min[0] + area.Max[0]) * 0.5f, (area.Min[1] + area.Max[1]) * 0.5f),
                    new(area.Max[0] - area.Min[0], area.Max[1] - area.Min[1]), 0f, ground, NavAreas.Walkable));
        if (layout.Plan.Buildings.Find(b => b.Id == CityIds.ClubBuilding) is { } club)
            rects.Add(new NavRect(new((club.Min[0] + club.Max[0]) * 0.5f, (club.Min[1] + club.Max[1]) * 0.5f),
                new(club.Max[0] - club.Min[0] - 1.2f, club.Max[1] - club.Min[1] - 1.2f), 0f, ground, NavAreas.Walkable));
        return rects;
    }

    private static NavRect Rect(LayoutBox box, float height, int area) =>
        new(new(box.Centre.X, box.Centre.Z), new(box.Size.X, box.Size.Z), 0f, height, area);

    private static bool InsideOpenBlock(CityLayout layout, PlanArea area)
    {
        foreach (var b in layout.Blocks)
            if (b.Merged && OpenDistricts.Contains(b.Kind) &&
                area.Min[0] >= b.MinX && area.Max[0] <= b.MaxX && area.Min[1] >= b.MinZ && area.Max[1] <= b.MaxZ) return true;
        return false;
    }
}
