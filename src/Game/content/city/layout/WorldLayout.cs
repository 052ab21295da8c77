/*
 * Builds the large-scale parts of the city from the plan and appends them to the layout's lists.
 * The blocks must be made before the ground patches, which take their extents and surface from the
 * block list; the other steps read just the plan. Horizontal extents come from the plan, while
 * several heights are fixed constants here, so a plan with other ground or sea levels needs those
 * constants checked too.
 */
using System.Numerics;
using Engine.Core;

namespace Ostrel.Content.City;

/// <summary>The blocks, the ground and its surfaces, the sea, the world border and the collider area grid.</summary>
internal static class WorldLayout
{
    private const float LandBottom = -10f;
    /// <summary>
    /// An absolute height, not derived from the plan's seabed or sea level.
    /// </summary>
    private const float SeaVolumeBottom = -14f;
    /// <summary>The sea's trigger reaches a little above the surface so waders are inside it before they sink.</summary>
    private const float SeaVolumeTop = -1.7f;
    private const float BorderThickness = 20f;
    /// <summary>
    /// Patches are thin layers from height 0. Anything laid over a block's patch uses twice this
    /// height, so that the two tops do not share a plane.
    /// </summary>
    private const float PatchTop = 0.01f;

    public static void Blocks(CityLayout layout, StreetGrid grid)
    {
        var edge = layout.Plan.Roads.BlockEdge;
        var merged = new HashSet<DistrictPlan>();
        for (var j = 0; j < grid.CellsZ; j++)
            for (var i = 0; i < grid.CellsX; i++)
            {
                var d = grid.DistrictAt(i, j);
                if (d is { Merge: true })
                {
                    // The first cell met adds the block for the whole district, and its remaining
                    // cells are skipped.
                    if (!merged.Add(d)) continue;
                    // Cells holds the first column, first row, last column and last row, all
                    // inclusive, hence the + 1 to reach the far grid line. With Cells = [1, 0, 2,
                    // 1] the block runs from X[1] + edge to X[3] - edge, across the inner streets
                    // that StreetGrid leaves out.
                    layout.Blocks.Add(new CityBlock(d.Id, d.Kind, grid.X[d.Cells[0]] + edge, grid.Z[d.Cells[1]] + edge,
                        grid.X[d.Cells[2] + 1] - edge, grid.Z[d.Cells[3] + 1] - edge, true));
                    continue;
                }
                // A cell without a district still becomes a block, with the plan's default
                // district as both its id and its kind.
                layout.Blocks.Add(new CityBlock(grid.DistrictIdAt(i, j), grid.KindAt(i, j), grid.X[i] + edge, grid.Z[j] + edge,
                    grid.X[i + 1] - edge, grid.Z[j + 1] - edge, false));
            }
    }

    public static void Ground(CityLayout layout)
    {
        var plan = layout.Plan;
        var land = plan.Land;
        // Reaches past the outer faces of the border walls, which end at the border plus 20, so
        // sea and seabed continue behind them.
        var world = plan.Border + 60f;
        layout.Ground.Add(LayoutBox.Flat(land.Min[0], land.Min[1], land.Max[0], land.Max[1], LandBottom, plan.GroundHeight, CityPalette.Earth));
        // The sea floor and the sea surface lie only around the land: beneath it they would never be seen, yet would
        // still be drawn over the whole view.
        AroundLand(layout.Ground, land, world, plan.Seabed - 1f, plan.Seabed, CityPalette.Seabed);
        layout.Ground.Add(Slope(plan.Beach, plan.GroundHeight));
        AroundLand(layout.SeaSurface, land, world, plan.SeaLevel - 0.05f, plan.SeaLevel, CityPalette.Sea);
        // The trigger ends halfway through the border walls, so it leaves no gap in front of their
        // inner faces.
        AroundLand(layout.SeaVolumes, land, plan.Border + BorderThickness * 0.5f, SeaVolumeBottom, SeaVolumeTop, CityPalette.Sea);
    }

    /// <summary>Four slabs filling the square of half side <paramref name="outer"/> around the land rectangle.</summary>
    private static void AroundLand(List<LayoutBox> boxes, PlanRect land, float outer, float bottom, float top, Color color)
    {
        var (x0, z0, x1, z1) = (land.Min[0], land.Min[1], land.Max[0], land.Max[1]);
        // The first two slabs take the full width, corners included, and the last two fill just
        // the span from z0 to z1, so none overlap. This needs the land to lie within outer on
        // every side.
        boxes.Add(LayoutBox.Flat(-outer, -outer, outer, z0, bottom, top, color));
        boxes.Add(LayoutBox.Flat(-outer, z1, outer, outer, bottom, top, color));
        boxes.Add(LayoutBox.Flat(-outer, z0, x0, z1, bottom, top, color));
        boxes.Add(LayoutBox.Flat(x1, z0, outer, z1, bottom, top, color));
    }

    /// <summary>The beach as a tilted slab whose top runs from ground height at its north edge down to its depth.</summary>
    private static LayoutBox Slope(BeachPlan beach, float ground)
    {
        const float thickness = 2f;
        // The tilt lies wholly in the YZ plane, so X stays 0 here and the beach's width enters
        // only with the centre and size.
        var north = new Vector3(0f, ground, beach.Max[1]);
        var south = new Vector3(0f, beach.Depth, beach.Min[1]);
        var along = north - south;
        var rotation = MathX.LookRotation(Vector3.Normalize(along), Vector3.UnitY);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var top = (north + south) * 0.5f;
        // Moves the centre down by half the thickness along the tilted normal rather than straight
        // down, which keeps the top face on both edge points.
        var centre = new Vector3((beach.Min[0] + beach.Max[0]) * 0.5f, top.Y, top.Z) - up * (thickness * 0.5f);
        // The length is measured along the slope: a run of 30 with a drop of 4 needs about 30.27,
        // and a box of 30 would stop short of the edges.
        return new LayoutBox(centre, new Vector3(beach.Max[0] - beach.Min[0], thickness, along.Length()), rotation, CityPalette.Sand);
    }

    public static void Patches(CityLayout layout)
    {
        foreach (var block in layout.Blocks)
        {
            var (surface, colour) = block.Kind switch
            {
                DistrictKinds.Park or DistrictKinds.Housing or DistrictKinds.Airfield => ("grass", CityPalette.Grass),
                DistrictKinds.Military or DistrictKinds.Range or DistrictKinds.Arena => ("earth", CityPalette.Earth),
                _ => ("concrete", CityPalette.Concrete),
            };
            layout.Patches.Add(new GroundPatch(LayoutBox.Flat(block.MinX, block.MinZ, block.MaxX, block.MaxZ, 0f, PatchTop, colour), surface));
            if (block.Kind == DistrictKinds.Park)
            {
                // Two paths, each 4 wide, cross at the middle of the park and run from side to
                // side.
                var mx = (block.MinX + block.MaxX) * 0.5f;
                var mz = (block.MinZ + block.MaxZ) * 0.5f;
                layout.Patches.Add(new GroundPatch(LayoutBox.Flat(mx - 2f, block.MinZ, mx + 2f, block.MaxZ, 0f, PatchTop * 2f, CityPalette.Sidewalk), "path"));
                layout.Patches.Add(new GroundPatch(LayoutBox.Flat(block.MinX, mz - 2f, block.MaxX, mz + 2f, 0f, PatchTop * 2f, CityPalette.Sidewalk), "path"));
            }
        }
        foreach (var area in layout.Plan.Areas)
        {
            var (surface, colour) = area.Kind switch
            {
                "beach" => ("sand", CityPalette.Sand),
                "docks" => ("concrete", CityPalette.Concrete),
                "runway" => ("asphalt", CityPalette.Asphalt),
                _ => ("", default(Color)),
            };
            // Area kinds other than the three named lay no patch.
            if (surface.Length == 0) continue;
            layout.Patches.Add(new GroundPatch(LayoutBox.Flat(area.Min[0], area.Min[1], area.Max[0], area.Max[1], 0f, PatchTop * 2f, colour), surface));
        }
    }

    public static void Border(CityLayout layout)
    {
        var b = layout.Plan.Border;
        var t = BorderThickness;
        var far = b + t;
        const float bottom = -30f, top = 400f;
        // Inner faces stand exactly at the border. Each wall runs out to far at both ends, so the
        // walls overlap in the corners and close them. The flag is true for the pair that faces
        // along X.
        layout.BorderWalls.Add(new BorderWall(LayoutBox.Flat(b, -far, b + t, far, bottom, top, CityPalette.Wall), true));
        layout.BorderWalls.Add(new BorderWall(LayoutBox.Flat(-b - t, -far, -b, far, bottom, top, CityPalette.Wall), true));
        layout.BorderWalls.Add(new BorderWall(LayoutBox.Flat(-far, b, far, b + t, bottom, top, CityPalette.Wall), false));
        layout.BorderWalls.Add(new BorderWall(LayoutBox.Flat(-far, -b - t, far, -b, bottom, top, CityPalette.Wall), false));
    }

    public static void ColliderAreas(CityLayout layout)
    {
        var grid = layout.Plan.ColliderAreas;
        var land = layout.Plan.Land;
        // Splits the land evenly, row by row from its minimum corner: land from -400 to 400 in 4
        // columns gives cells 200 wide starting at -400, -200, 0 and 200. The sea outside the land
        // gets no area.
        var w = (land.Max[0] - land.Min[0]) / grid.Columns;
        var d = (land.Max[1] - land.Min[1]) / grid.Rows;
        for (var r = 0; r < grid.Rows; r++)
            for (var c = 0; c < grid.Columns; c++)
            {
                var x = land.Min[0] + c * w;
                var z = land.Min[1] + r * d;
                layout.ColliderAreas.Add(LayoutBox.Flat(x, z, x + w, z + d, -10f, 30f, CityPalette.Wall));
            }
    }
}
