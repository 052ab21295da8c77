/*
 * Answers whether a footprint on the ground touches space the plan keeps free. The constructor
 * gathers rectangles and circles once, and Blocks tests against both, or against circles alone.
 */
namespace Ostrel.Content.City;

/// <summary>Ground that generated buildings and props keep off: the plan's clear areas, its buildings and its points.</summary>
internal sealed class ReservedSpace
{
    private readonly List<(float MinX, float MinZ, float MaxX, float MaxZ)> _rects = new();
    private readonly List<(float X, float Z, float R)> _circles = new();

    public ReservedSpace(CityPlan plan)
    {
        foreach (var a in plan.Areas)
            if (a.Clear) _rects.Add((a.Min[0], a.Min[1], a.Max[0], a.Max[1]));
        // Grown by 2 units on every side; the clear areas above are taken as they are.
        foreach (var b in plan.Buildings) _rects.Add((b.Min[0] - 2f, b.Min[1] - 2f, b.Max[0] + 2f, b.Max[1] + 2f));
        foreach (var p in plan.Points)
            if (p.Surface == PointSurface.Ground && p.At.Length == 3) _circles.Add((p.At[0], p.At[2], p.Clear));
    }

    public bool Blocks(float minX, float minZ, float maxX, float maxZ, bool withAreas = true)
    {
        if (withAreas)
            foreach (var r in _rects)
                if (minX < r.MaxX && maxX > r.MinX && minZ < r.MaxZ && maxZ > r.MinZ) return true;
        foreach (var c in _circles)
        {
            // Distance from the circle's centre to the nearest point of the rectangle, 0 when it
            // lies within that span. For a rectangle from 0 to 10 both ways and a centre at (13,
            // 14) this gives 3 and 4, so radius 5 only touches and does not block.
            var dx = MathF.Max(MathF.Max(minX - c.X, 0f), c.X - maxX);
            var dz = MathF.Max(MathF.Max(minZ - c.Z, 0f), c.Z - maxZ);
            if (dx * dx + dz * dz < c.R * c.R) return true;
        }
        return false;
    }

    public bool BlocksPoint(float x, float z, float radius, bool withAreas = false) =>
        Blocks(x - radius, z - radius, x + radius, z + radius, withAreas);
}
