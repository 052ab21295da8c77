/*
 * Places the street furniture, park trees, shore benches and containers once roads, junctions,
 * blocks and buildings are in the layout. Build runs one pass each for streets, junctions with
 * lights, parks and shore areas. Props go through TryAdd, which drops those that hit a point's
 * clear circle or a building, so BuildingLayout must have run first. Traffic lights are added
 * directly and skip that test.
 */
using System.Numerics;
using Engine.Core;

namespace Ostrel.Content.City;

/// <summary>Street lamps, traffic lights, trees, benches, bins, hydrants and the docks' containers.</summary>
internal static class PropLayout
{
    private const float LampSpacing = 30f;
    private const float TreeSpacing = 20f;

    private static readonly Vector3 LampSize = new(0.3f, 6f, 0.3f);
    private static readonly Vector3 TreeSize = new(3f, 6f, 3f);
    private static readonly Vector3 BenchSize = new(1.8f, 0.9f, 0.6f);
    private static readonly Vector3 BinSize = new(0.6f, 1f, 0.6f);
    private static readonly Vector3 HydrantSize = new(0.35f, 0.8f, 0.35f);
    private static readonly Vector3 ContainerSize = new(12f, 2.6f, 2.5f);

    public static void Build(CityLayout layout, ReservedSpace reserved, RandomSource rng)
    {
        var half = layout.Plan.Roads.Width * 0.5f;
        var edge = layout.Plan.Roads.BlockEdge;
        foreach (var road in layout.Roads) StreetSide(layout, reserved, rng, road, half, edge);
        foreach (var jn in layout.Junctions)
            if (jn.Lights) Lights(layout, jn, half);
        foreach (var block in layout.Blocks)
            if (block.Kind == DistrictKinds.Park) Park(layout, reserved, rng, block);
        Shore(layout, reserved, rng);
    }

    private static void StreetSide(CityLayout layout, ReservedSpace reserved, RandomSource rng, RoadSegment road, float half, float edge)
    {
        var dir = road.Direction;
        // Horizontal perpendicular to the road: a road along +Z has its side along +X.
        var side = new Vector3(dir.Z, 0f, -dir.X);
        var length = road.Length;
        var n = 0;
        // Distances run from the first junction's centre and stay clear of both ends. With an edge
        // of 10 and a length of 100, lamps stand at 25, 55 and 85. The counter advances even when
        // a prop is refused, so the sides keep alternating.
        for (var s = edge + LampSpacing * 0.5f; s < length - edge; s += LampSpacing, n++)
        {
            var sign = n % 2 == 0 ? 1f : -1f;
            var yaw = Yaw(-side * sign);
            TryAdd(layout, reserved, PropKind.Lamp, road.A + dir * s + side * sign * (half + 0.6f), yaw, LampSize, CityPalette.Steel);
            // Gives bin, hydrant, bin and repeats; each stands 4 units past its lamp on the
            // opposite side.
            var kind = n % 3 == 1 ? PropKind.Hydrant : PropKind.Bin;
            var extra = road.A + dir * (s + 4f) + side * -sign * (half + 0.7f);
            TryAdd(layout, reserved, kind, extra, yaw, kind == PropKind.Hydrant ? HydrantSize : BinSize,
                kind == PropKind.Hydrant ? CityPalette.Hydrant : CityPalette.Steel);
        }
        for (var s = edge + TreeSpacing * 0.5f + rng.Range(0f, 4f); s < length - edge - 2f; s += TreeSpacing)
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
                TryAdd(layout, reserved, PropKind.Tree, road.A + dir * s + side * sign * (edge - 1f), rng.Range(0f, 360f), TreeSize, CityPalette.Leaves);
    }

    private static void Lights(CityLayout layout, Junction jn, float half)
    {
        foreach (var arm in (ReadOnlySpan<StreetArm>)[StreetArm.North, StreetArm.East, StreetArm.South, StreetArm.West])
        {
            if (!jn.Has(arm)) continue;
            // A car coming in from this arm meets its light on the right-hand corner ahead of it.
            var (dx, dz) = StreetLayout.Offset(arm);
            // The direction of travel into the junction. For an offset of (0, 1) and a half width
            // of 6, inward is -Z and right is -X, so the light stands at (-7, 0, 7) from the
            // centre and its yaw of 0 faces the arriving car.
            var inward = new Vector3(-dx, 0f, -dz);
            var right = new Vector3(inward.Z, 0f, -inward.X);
            var at = jn.Centre + new Vector3(dx, 0f, dz) * (half + 1f) + right * (half + 1f);
            layout.TrafficLights.Add(new TrafficLightSpot(jn.Index, arm, at, Yaw(-inward)));
        }
    }

    private static void Park(CityLayout layout, ReservedSpace reserved, RandomSource rng, CityBlock block)
    {
        var mid = new Vector2((block.MinX + block.MaxX) * 0.5f, (block.MinZ + block.MaxZ) * 0.5f);
        for (var x = block.MinX + 6f; x < block.MaxX - 4f; x += 14f)
            for (var z = block.MinZ + 6f; z < block.MaxZ - 4f; z += 14f)
            {
                // Trees on neighbouring grid points stay at least 6 apart, as each can move 4
                // along an axis of 14-unit steps.
                var p = new Vector3(x + rng.Range(-4f, 4f), 0f, z + rng.Range(-4f, 4f));
                // Keeps a cross 12 units wide free along both middle lines; the benches below
                // stand inside it.
                if (MathF.Abs(p.X - mid.X) < 6f || MathF.Abs(p.Z - mid.Y) < 6f) continue;
                TryAdd(layout, reserved, PropKind.Tree, p, rng.Range(0f, 360f), TreeSize * rng.Range(0.8f, 1.3f), CityPalette.Leaves);
            }
        for (var z = block.MinZ + 10f; z < block.MaxZ - 10f; z += 24f)
        {
            // Yaw 90 faces +X and 270 faces -X, so the two rows look at each other across the
            // middle line, staggered by half the 24-unit step.
            TryAdd(layout, reserved, PropKind.Bench, new Vector3(mid.X - 3.2f, 0f, z), 90f, BenchSize, CityPalette.Bench);
            TryAdd(layout, reserved, PropKind.Bench, new Vector3(mid.X + 3.2f, 0f, z + 12f), 270f, BenchSize, CityPalette.Bench);
        }
    }

    /// <summary>Benches on the beach promenade and container stacks on the quay.</summary>
    private static void Shore(CityLayout layout, ReservedSpace reserved, RandomSource rng)
    {
        foreach (var area in layout.Plan.Areas)
        {
            if (area.Kind == "beach")
                for (var x = area.Min[0] + 20f; x < area.Max[0] - 10f; x += 40f)
                    TryAdd(layout, reserved, PropKind.Bench, new Vector3(x, 0f, area.Max[1] - 3f), 180f, BenchSize, CityPalette.Bench);
            if (area.Kind == "docks")
                for (var x = area.Min[0] + 12f; x < area.Max[0] - 14f; x += 16f)
                {
                    var stack = rng.Range(1, 4);
                    for (var level = 0; level < stack; level++)
                    {
                        var colour = CityPalette.Containers[rng.Range(0, CityPalette.Containers.Length)];
                        // A stack whose bottom container has no room is left out whole rather than hung in the air.
                        if (!TryAdd(layout, reserved, PropKind.Container, new Vector3(x, level * ContainerSize.Y, area.Max[1] - 6f), 0f,
                                ContainerSize, colour, level > 0)) break;
                    }
                }
        }
    }

    private static bool TryAdd(CityLayout layout, ReservedSpace reserved, PropKind kind, Vector3 at, float yaw, Vector3 size, Color colour,
        bool stacked = false)
    {
        // Half the longer horizontal side plus 0.5, which ignores yaw: 6.5 for a container, 0.65
        // for a lamp.
        var r = MathF.Max(size.X, size.Z) * 0.5f + 0.5f;
        // BlocksPoint leaves out the rectangles by default, so props may stand in the plan's clear
        // areas, and buildings are checked separately below.
        if (!stacked && reserved.BlocksPoint(at.X, at.Z, r)) return false;
        foreach (var b in layout.Buildings)
            if (b.Covers(at.X, at.Z, r)) return false;
        layout.Props.Add(new Prop(kind, at, yaw, size, colour));
        return true;
    }

    /// <summary>
    /// Degrees from +Z toward +X: (0, 0, 1) gives 0, (1, 0, 0) gives 90 and (0, 0, -1) gives 180.
    /// </summary>
    public static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg;
}
