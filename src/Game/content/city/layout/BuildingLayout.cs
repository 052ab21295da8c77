/*
 * Turns the plan's buildings and the city's blocks into Building entries made of axis-aligned
 * boxes. Build adds the planned buildings first, then sends each block by kind either to Lots,
 * which scatters random houses, or to Enclosure, which walls the block in. The blocks must
 * therefore be in the layout already. CityGenerator passes the same random source on to
 * PropLayout, so an added, removed or reordered draw here also changes the props that follow.
 */
using Engine.Core;

namespace Ostrel.Content.City;

/// <summary>Fills the blocks with buildings by district, and raises the plan's halls and the district walls.</summary>
internal static class BuildingLayout
{
    private const float WallThickness = 0.6f;
    private const float RoofThickness = 0.4f;

    public static void Build(CityLayout layout, ReservedSpace reserved, RandomSource rng)
    {
        foreach (var b in layout.Plan.Buildings) layout.Buildings.Add(Planned(b));
        foreach (var block in layout.Blocks)
        {
            // The numbers for Lots are lots per side, setback, and lowest and highest height; 2
            // per side gives 4 lots. A kind not listed here gets no building.
            switch (block.Kind)
            {
                case DistrictKinds.Downtown: Lots(layout, block, reserved, rng, 2, 3f, 30f, 110f, CityPalette.Downtown); break;
                case DistrictKinds.Housing: Lots(layout, block, reserved, rng, 3, 5f, 7f, 18f, CityPalette.Housing); break;
                case DistrictKinds.Industry: Lots(layout, block, reserved, rng, 2, 4f, 8f, 14f, CityPalette.Industry); break;
                case DistrictKinds.Airfield: Enclosure(layout, block, 2.5f, CityPalette.Fence, gates: true); break;
                case DistrictKinds.Military: Enclosure(layout, block, 3.5f, CityPalette.Wall, gates: true); break;
                case DistrictKinds.Arena: Enclosure(layout, block, 4f, CityPalette.Wall, gates: false); break;
                case DistrictKinds.Range: Enclosure(layout, block, 4f, CityPalette.Wall, gates: true); break;
            }
        }
    }

    private static void Lots(CityLayout layout, CityBlock block, ReservedSpace reserved, RandomSource rng, int perSide,
        float setback, float minHeight, float maxHeight, Color[] colours)
    {
        var lotW = (block.MaxX - block.MinX) / perSide;
        var lotD = (block.MaxZ - block.MinZ) / perSide;
        for (var a = 0; a < perSide; a++)
            for (var b = 0; b < perSide; b++)
            {
                // The setback applies on both sides and the random offset uses up only the slack,
                // so a house stays inside its lot. With a lot 40 wide and a setback of 3, 34 is
                // usable; a factor of 0.8 gives a width of 27.2 and an offset of 0 to 6.8.
                var x0 = block.MinX + a * lotW + setback;
                var z0 = block.MinZ + b * lotD + setback;
                var w = (lotW - 2f * setback) * rng.Range(0.7f, 1f);
                var d = (lotD - 2f * setback) * rng.Range(0.7f, 1f);
                var ox = x0 + rng.Range(0f, lotW - 2f * setback - w);
                var oz = z0 + rng.Range(0f, lotD - 2f * setback - d);
                if (reserved.Blocks(ox, oz, ox + w, oz + d))
                {
                    // Try a smaller house in the free corner of the lot before giving the lot up.
                    w *= 0.5f;
                    d *= 0.5f;
                    if (reserved.Blocks(ox, oz, ox + w, oz + d)) continue;
                }
                var h = Height(block, rng, minHeight, maxHeight, ox + w / 2f, oz + d / 2f);
                var colour = colours[rng.Range(0, colours.Length)];
                var parts = new List<LayoutBox> { LayoutBox.Flat(ox, oz, ox + w, oz + d, 0f, h, colour) };
                // Tall downtown buildings get a narrower top. At 30 by 20 and 100 high the inset
                // is 4, so a 22 by 12 box stands from 100 to 115. Taking the inset from the
                // shorter side keeps both sides positive.
                if (block.Kind == DistrictKinds.Downtown && h > 50f)
                {
                    var inset = MathF.Min(w, d) * 0.2f;
                    parts.Add(LayoutBox.Flat(ox + inset, oz + inset, ox + w - inset, oz + d - inset, h, h + h * 0.15f, colour * 0.9f));
                }
                // The count is read before the add, so the number equals the building's index in
                // the list, with planned buildings and walls counted too.
                layout.Buildings.Add(new Building($"building.{layout.Buildings.Count}", block.District, BuildingUse.Generated, colour, parts));
            }
    }

    /// <summary>Downtown rises toward the middle of the city; elsewhere heights are random in range.</summary>
    private static float Height(CityBlock block, RandomSource rng, float min, float max, float x, float z)
    {
        // Drawn for every kind, though downtown replaces the value; moving it below the return
        // would change the draws that follow for the same seed.
        var h = rng.Range(min, max);
        if (block.Kind != DistrictKinds.Downtown) return h;
        // Distance from the point x 0, z -60. With downtown's 30 to 110, a building at that point
        // gets 75 to 119 and one 320 away gets 27 to 39, so the result can leave the given range
        // at both ends.
        var d = MathF.Sqrt(x * x + (z + 60f) * (z + 60f));
        return MathX.Lerp(max, min, d / 320f) * rng.Range(0.6f, 1f) + min * 0.3f;
    }

    private static Building Planned(PlanBuilding b)
    {
        var colour = Color.FromHex(b.Color);
        var (x0, z0, x1, z1) = (b.Min[0], b.Min[1], b.Max[0], b.Max[1]);
        var parts = new List<LayoutBox>();
        // Without a door the building is one solid block. With one it is a hollow hall, and a door
        // side other than the four names leaves all its walls closed.
        if (b.Door == null)
            parts.Add(LayoutBox.Flat(x0, z0, x1, z1, 0f, b.Height, colour));
        else
        {
            var t = WallThickness;
            Wall(parts, x0, z0, x1, z0 + t, b.Door == "south" ? b.DoorWidth : 0f, b.Height, colour);
            Wall(parts, x0, z1 - t, x1, z1, b.Door == "north" ? b.DoorWidth : 0f, b.Height, colour);
            // The west and east walls stop one thickness short at each end so that they do not
            // overlap the other two at the corners.
            Wall(parts, x0, z0 + t, x0 + t, z1 - t, b.Door == "west" ? b.DoorWidth : 0f, b.Height, colour);
            Wall(parts, x1 - t, z0 + t, x1, z1 - t, b.Door == "east" ? b.DoorWidth : 0f, b.Height, colour);
            // Rests on top of the walls, so a hall ends up one roof thickness taller than the
            // plan's height.
            parts.Add(LayoutBox.Flat(x0, z0, x1, z1, b.Height, b.Height + RoofThickness, colour * 0.85f));
        }
        return new Building(b.Id, "plan", BuildingUse.Planned, colour, parts);
    }

    /// <summary>A straight wall as one box, or two with a centred opening of the given width.</summary>
    private static void Wall(List<LayoutBox> parts, float x0, float z0, float x1, float z1, float opening, float height, Color colour)
    {
        if (opening <= 0f)
        {
            parts.Add(LayoutBox.Flat(x0, z0, x1, z1, 0f, height, colour));
            return;
        }
        // The longer side tells which way the wall runs. For a wall from x 0 to 20 with an opening
        // of 4, the boxes cover 0 to 8 and 12 to 20. The gap is open to the full height, and the
        // opening must be narrower than the wall.
        if (x1 - x0 > z1 - z0)
        {
            var mid = (x0 + x1) * 0.5f;
            parts.Add(LayoutBox.Flat(x0, z0, mid - opening / 2f, z1, 0f, height, colour));
            parts.Add(LayoutBox.Flat(mid + opening / 2f, z0, x1, z1, 0f, height, colour));
        }
        else
        {
            var mid = (z0 + z1) * 0.5f;
            parts.Add(LayoutBox.Flat(x0, z0, x1, mid - opening / 2f, 0f, height, colour));
            parts.Add(LayoutBox.Flat(x0, mid + opening / 2f, x1, z1, 0f, height, colour));
        }
    }

    /// <summary>
    /// Adds the four walls as one building whose bounds span the whole block. Building.Covers tests
    /// each part by itself, so props can still stand inside. With gates, every side gets a 16-unit
    /// opening in its middle.
    /// </summary>
    private static void Enclosure(CityLayout layout, CityBlock block, float height, Color colour, bool gates)
    {
        var parts = new List<LayoutBox>();
        var t = WallThickness;
        var gate = gates ? 16f : 0f;
        var (x0, z0, x1, z1) = (block.MinX, block.MinZ, block.MaxX, block.MaxZ);
        Wall(parts, x0, z0, x1, z0 + t, gate, height, colour);
        Wall(parts, x0, z1 - t, x1, z1, gate, height, colour);
        Wall(parts, x0, z0 + t, x0 + t, z1 - t, gate, height, colour);
        Wall(parts, x1 - t, z0 + t, x1, z1 - t, gate, height, colour);
        layout.Buildings.Add(new Building($"{block.District}.wall", block.District, BuildingUse.Wall, colour, parts));
    }
}
