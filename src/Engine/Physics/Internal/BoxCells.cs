using Jitter2.LinearMath;

namespace Engine.Physics.Internal;

/// <summary>
/// The ground-plane cells that a step's boxes cover, hashed into a fixed table, so a query box that meets none of
/// them can skip the tree: cells sharing a slot only make a box look nearer, never farther. A box too large or not
/// finite covers everything.
/// </summary>
internal sealed class BoxCells
{
    private const float CellSize = 4f;
    private const int Slots = 4096;
    private const int MaxCells = 64;
    private const float Reach = 1e6f;

    private readonly int[] _stamps = new int[Slots];
    private int _stamp;
    private bool _everywhere;

    public void Clear()
    {
        _stamp++;
        _everywhere = false;
    }

    public void MarkEverywhere() => _everywhere = true;

    public void Mark(in JBoundingBox box)
    {
        if (_everywhere) return;
        if (!Cells(box, out var x0, out var x1, out var z0, out var z1))
        {
            _everywhere = true;
            return;
        }
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
                _stamps[Slot(x, z)] = _stamp;
    }

    /// <summary>False only when no marked box can overlap <paramref name="box"/>.</summary>
    public bool MayMeet(in JBoundingBox box)
    {
        if (_everywhere || !Cells(box, out var x0, out var x1, out var z0, out var z1)) return true;
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
                if (_stamps[Slot(x, z)] == _stamp) return true;
        return false;
    }

    private static bool Cells(in JBoundingBox b, out int x0, out int x1, out int z0, out int z1)
    {
        x0 = x1 = z0 = z1 = 0;
        // Written so that a NaN fails.
        if (!(b.Min.X >= -Reach && b.Max.X <= Reach && b.Min.Z >= -Reach && b.Max.Z <= Reach)) return false;
        x0 = (int)MathF.Floor(b.Min.X / CellSize);
        x1 = (int)MathF.Floor(b.Max.X / CellSize);
        z0 = (int)MathF.Floor(b.Min.Z / CellSize);
        z1 = (int)MathF.Floor(b.Max.Z / CellSize);
        return (long)(x1 - x0 + 1) * (z1 - z0 + 1) <= MaxCells;
    }

    private static int Slot(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & (Slots - 1);
}
