/*
 * Buckets polygons by bounding box into one flat table, where _cellStart gives the offset in
 * _items at which each cell's list begins. The constructor sets origin, cell size and dimensions
 * before filling, because Range depends on them through CellX and CellZ. A polygon spanning
 * several cells is listed in each, so a search over several cells must skip repeats.
 */
using System.Numerics;

namespace Engine.Navigation;

/// <summary>A uniform grid over the mesh in (x, z); each cell lists the polygons whose boxes reach into it.</summary>
internal sealed class NavPolygonGrid
{
    private const int MaxCells = 1 << 20;

    private readonly int[] _cellStart;
    private readonly int[] _items;

    public NavPolygonGrid(Vector3 min, Vector3 max, Vector3[] polyMin, Vector3[] polyMax, float cellSize)
    {
        // Doubling the cell size caps the table: 16384 by 16384 at size 8 needs 2048 x 2048 cells,
        // so size 16 is used, giving exactly 1024 x 1024. The long product avoids int overflow.
        var size = max - min;
        while ((long)Cells(size.X, cellSize) * Cells(size.Z, cellSize) > MaxCells) cellSize *= 2f;
        Origin = new Vector2(min.X, min.Z);
        CellSize = cellSize;
        Width = Cells(size.X, cellSize);
        Depth = Cells(size.Z, cellSize);

        // Counts go one slot late so the running sum yields starts: cells holding 2, 0 and 3
        // entries give 0, 2, 0, 3, then 0, 2, 2, 5.
        var counts = new int[Width * Depth + 1];
        for (var p = 0; p < polyMin.Length; p++)
        {
            var (x0, z0, x1, z1) = Range(polyMin[p], polyMax[p]);
            for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++) counts[z * Width + x + 1]++;
        }
        for (var i = 1; i < counts.Length; i++) counts[i] += counts[i - 1];
        _cellStart = counts;
        _items = new int[counts[^1]];
        // The fill cursors advance, so they work on a copy and leave the starts intact.
        var fill = (int[])counts.Clone();
        for (var p = 0; p < polyMin.Length; p++)
        {
            var (x0, z0, x1, z1) = Range(polyMin[p], polyMax[p]);
            for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++) _items[fill[z * Width + x]++] = p;
        }
    }

    public Vector2 Origin { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }

    public ReadOnlySpan<int> Cell(int x, int z)
    {
        var i = z * Width + x;
        return _items.AsSpan(_cellStart[i], _cellStart[i + 1] - _cellStart[i]);
    }

    /// <summary>
    /// Clamping sends points outside the grid, or exactly on its far edge, to a border cell.
    /// </summary>
    public int CellX(float x) => Math.Clamp((int)MathF.Floor((x - Origin.X) / CellSize), 0, Width - 1);
    public int CellZ(float z) => Math.Clamp((int)MathF.Floor((z - Origin.Y) / CellSize), 0, Depth - 1);

    /// <summary>Squared distance in (x, z) from a point to a cell's rectangle.</summary>
    public float DistanceSquaredToCell(Vector3 p, int x, int z)
    {
        float minX = Origin.X + x * CellSize, minZ = Origin.Y + z * CellSize;
        // At most one difference is positive; both are negative inside the cell's span, giving 0.
        var dx = MathF.Max(MathF.Max(minX - p.X, p.X - (minX + CellSize)), 0f);
        var dz = MathF.Max(MathF.Max(minZ - p.Z, p.Z - (minZ + CellSize)), 0f);
        return dx * dx + dz * dz;
    }

    private (int, int, int, int) Range(Vector3 min, Vector3 max) => (CellX(min.X), CellZ(min.Z), CellX(max.X), CellZ(max.Z));

    /// <summary>
    /// At least one cell, so a flat or empty mesh still has a valid grid.
    /// </summary>
    private static int Cells(float extent, float cell) => Math.Max(1, (int)MathF.Ceiling(extent / cell));
}
