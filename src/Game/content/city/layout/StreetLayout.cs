/*
 * Turns the street grid into boxes and records appended to the layout: junctions first, then the
 * road segments that join them, then the surfaces of both. The order matters, because segments
 * look up junctions by grid position and the surface passes read the finished junction and road
 * lists. Two distances from the street's centre line divide the ground: carriageway reaches out to
 * half the road width, and sidewalk fills from there to the block edge.
 */
using System.Numerics;

namespace Ostrel.Content.City;

/// <summary>Lays out junctions, road segments, road surfaces, sidewalks, crossings and markings from the grid.</summary>
internal static class StreetLayout
{
    /// <summary>
    /// With a ground height of zero, the kerb from here up to SidewalkTop is 0.04, just over
    /// NavRectBuilder's StepHeight of 0.03. Closing that gap would let the mesh join walking and
    /// driving areas.
    /// </summary>
    private const float RoadTop = 0.02f;
    public const float SidewalkTop = 0.06f;
    private const float MarkBottom = 0.02f;
    private const float MarkTop = 0.03f;
    private const float DashLength = 3f;
    private const float DashGap = 3f;

    public static void Build(CityLayout layout, StreetGrid grid)
    {
        var plan = layout.Plan;
        var half = plan.Roads.Width * 0.5f;
        var edge = plan.Roads.BlockEdge;
        var index = new Dictionary<(int, int), int>();

        for (var j = 0; j <= grid.CellsZ; j++)
            for (var i = 0; i <= grid.CellsX; i++)
            {
                // A grid point with the same merged district on all four sides has no streets, so
                // it gets no junction and no index entry.
                var arms = grid.ArmsAt(i, j);
                if (arms == StreetArm.None) continue;
                var lights = false;
                foreach (var d in plan.TrafficLights) lights |= grid.Touches(i, j, d);
                // Lights need both a touching district named in the plan and three or more arms,
                // so bends, dead ends and straight runs get none.
                var junction = new Junction(layout.Junctions.Count, i, j, new Vector3(grid.X[i], 0f, grid.Z[j]), arms,
                    lights && System.Numerics.BitOperations.PopCount((uint)arms) >= 3);
                index[(i, j)] = junction.Index;
                layout.Junctions.Add(junction);
            }

        foreach (var jn in layout.Junctions)
        {
            // Taking just the east and north arms adds each street once, with A on the lower grid
            // line. The lookup finds its key because the neighbour sees the same street as its own
            // west or south arm.
            if (jn.Has(StreetArm.East)) AddSegment(layout, jn, layout.Junctions[index[(jn.GridI + 1, jn.GridJ)]]);
            if (jn.Has(StreetArm.North)) AddSegment(layout, jn, layout.Junctions[index[(jn.GridI, jn.GridJ + 1)]]);
        }

        foreach (var jn in layout.Junctions) JunctionSurfaces(layout, jn, half, edge);
        foreach (var road in layout.Roads) SegmentSurfaces(layout, road, half, edge);
    }

    private static void AddSegment(CityLayout layout, Junction from, Junction to) =>
        layout.Roads.Add(new RoadSegment(layout.Roads.Count, from.Index, to.Index, from.Centre, to.Centre, layout.Plan.Roads.Width));

    private static void JunctionSurfaces(CityLayout layout, Junction jn, float half, float edge)
    {
        var (x, z) = (jn.Centre.X, jn.Centre.Z);
        layout.RoadSurfaces.Add(LayoutBox.Flat(x - half, z - half, x + half, z + half, 0f, RoadTop, CityPalette.Asphalt));
        foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (var sz in (ReadOnlySpan<float>)[-1f, 1f])
                layout.Sidewalks.Add(Span(x + sx * half, z + sz * half, x + sx * edge, z + sz * edge, SidewalkTop, CityPalette.Sidewalk));

        var crossings = jn.ArmCount >= 3;
        foreach (var arm in (ReadOnlySpan<StreetArm>)[StreetArm.North, StreetArm.East, StreetArm.South, StreetArm.West])
        {
            var (dx, dz) = Offset(arm);
            // The strip beside the junction square toward this arm, between its two corners.
            var a = new Vector2(x + dx * half + dz * half, z + dz * half + dx * half);
            // For the east arm (1, 0), a is (x + half, z + half) and b is (x + edge, z - half).
            // The corners come in no fixed order, so they go through Span.
            var b = new Vector2(x + dx * edge - dz * half, z + dz * edge - dx * half);
            if (!jn.Has(arm))
            {
                layout.Sidewalks.Add(Span(a.X, a.Y, b.X, b.Y, SidewalkTop, CityPalette.Sidewalk));
                continue;
            }
            // Bends and straight runs leave this strip as plain road, which SegmentSurfaces lays
            // from half outwards.
            if (!crossings) continue;
            layout.Crossings.Add(Span(a.X, a.Y, b.X, b.Y, RoadTop, CityPalette.Crossing));
            Zebra(layout, arm, x, z, half, edge);
        }
    }

    private static void Zebra(CityLayout layout, StreetArm arm, float x, float z, float half, float edge)
    {
        var (dx, dz) = Offset(arm);
        const float bar = 0.6f;
        // With half = 5 the bars start at -4, -2.8 and so on up to 3.2, seven in all, and the last
        // ends at 3.8, inside the road. A half below 1 gives no bars.
        for (var across = -half + 1f; across <= half - 1f; across += 1.2f)
        {
            var ax = x + dx * half + dz * across;
            var az = z + dz * half + dx * across;
            var bx = x + dx * edge + dz * (across + bar);
            var bz = z + dz * edge + dx * (across + bar);
            layout.Markings.Add(Span(ax, az, bx, bz, MarkTop, CityPalette.MarkWhite, MarkBottom));
        }
    }

    private static void SegmentSurfaces(CityLayout layout, RoadSegment road, float half, float edge)
    {
        var along = road.AlongX;
        var (a, b) = along ? (road.A.X, road.B.X) : (road.A.Z, road.B.Z);
        var line = along ? road.A.Z : road.A.X;
        // The carriageway butts against the junction squares at half, while the sidewalks start at
        // edge because the junctions have already paved the corners in between. Rect does not sort
        // its ends, so this relies on A lying below B.
        layout.RoadSurfaces.Add(Rect(along, a + half, b - half, line - half, line + half, RoadTop, CityPalette.Asphalt));
        layout.Sidewalks.Add(Rect(along, a + edge, b - edge, line + half, line + edge, SidewalkTop, CityPalette.Sidewalk));
        layout.Sidewalks.Add(Rect(along, a + edge, b - edge, line - edge, line - half, SidewalkTop, CityPalette.Sidewalk));

        // With a = 0, b = 60 and edge = 8, dashes start at 9, 15 and so on up to 45, and the last
        // ends at 48, within the limit of 51. A segment too short for one dash gets none.
        for (var s = a + edge + 1f; s + DashLength <= b - edge - 1f; s += DashLength + DashGap)
            layout.Markings.Add(Rect(along, s, s + DashLength, line - 0.08f, line + 0.08f, MarkTop, CityPalette.MarkYellow, MarkBottom));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var o = line + side * (half - 0.5f);
            layout.Markings.Add(Rect(along, a + half, b - half, o - 0.06f, o + 0.06f, MarkTop, CityPalette.MarkWhite, MarkBottom));
        }
    }

    /// <summary>A flat box from s0 to s1 along the street and from c0 to c1 across it.</summary>
    private static LayoutBox Rect(bool alongX, float s0, float s1, float c0, float c1, float top, Engine.Core.Color color, float bottom = 0f) =>
        alongX
            ? LayoutBox.Flat(s0, c0, s1, c1, bottom, top, color)
            : LayoutBox.Flat(c0, s0, c1, s1, bottom, top, color);

    /// <summary>
    /// Sorts the two corners first, since offsets toward south or west run downwards: for sx = -1
    /// the corner goes from x - half to the smaller x - edge.
    /// </summary>
    private static LayoutBox Span(float x0, float z0, float x1, float z1, float top, Engine.Core.Color color, float bottom = 0f) =>
        LayoutBox.Flat(MathF.Min(x0, x1), MathF.Min(z0, z1), MathF.Max(x0, x1), MathF.Max(z0, z1), bottom, top, color);

    /// <summary>
    /// North is +Z and East is +X, matching StreetGrid.ArmsAt. Any value other than the three named
    /// falls through to west.
    /// </summary>
    public static (float Dx, float Dz) Offset(StreetArm arm) => arm switch
    {
        StreetArm.North => (0f, 1f),
        StreetArm.East => (1f, 0f),
        StreetArm.South => (0f, -1f),
        _ => (-1f, 0f),
    };
}
