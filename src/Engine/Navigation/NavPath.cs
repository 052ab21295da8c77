using System.Numerics;

namespace Engine.Navigation;

public enum NavPathStatus
{
    /// <summary>The path reaches the goal.</summary>
    Complete,
    /// <summary>The goal cannot be reached; the path ends at the point nearest to it on the reachable polygons.</summary>
    Partial,
    /// <summary>No path: an end is not on the allowed part of the mesh.</summary>
    Invalid,
}

/// <summary>
/// A path over a navigation mesh: its corners (start first, end last), the polygons it crosses and its status.
/// Reusable: its buffers only grow, so recalculating it every frame allocates nothing once it has its size.
/// </summary>
public sealed class NavPath
{
    private Vector3[] _corners;
    private int[] _polygons;

    public NavPath() : this(8, 16) { }

    /// <summary>A path with room for the given numbers of corners and polygons before it grows.</summary>
    public NavPath(int corners, int polygons)
    {
        _corners = new Vector3[Math.Max(2, corners)];
        _polygons = new int[Math.Max(1, polygons)];
    }

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;
    public int CornerCount { get; private set; }
    public int PolygonCount { get; private set; }

    public ReadOnlySpan<Vector3> Corners => _corners.AsSpan(0, CornerCount);

    /// <summary>The polygons from the start's to the end's, each sharing an edge with the next.</summary>
    public ReadOnlySpan<int> Polygons => _polygons.AsSpan(0, PolygonCount);

    /// <summary>Copies the corners into <paramref name="results"/> as far as it has room; returns the corner count.</summary>
    public int GetCorners(Vector3[] results)
    {
        Corners[..Math.Min(CornerCount, results.Length)].CopyTo(results);
        return CornerCount;
    }

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            var sum = 0f;
            for (var i = 1; i < CornerCount; i++) sum += Vector3.Distance(_corners[i - 1], _corners[i]);
            return sum;
        }
    }

    public void Clear()
    {
        Status = NavPathStatus.Invalid;
        CornerCount = 0;
        PolygonCount = 0;
    }

    internal void ClearCorners() => CornerCount = 0;

    internal void AddCorner(Vector3 corner)
    {
        if (CornerCount > 0 && Vector3.DistanceSquared(_corners[CornerCount - 1], corner) < 1e-8f) return;
        if (CornerCount == _corners.Length) Array.Resize(ref _corners, _corners.Length * 2);
        _corners[CornerCount++] = corner;
    }

    /// <summary>Makes room for <paramref name="count"/> polygons and returns the buffer to fill.</summary>
    internal Span<int> SetPolygonCount(int count)
    {
        if (_polygons.Length < count) Array.Resize(ref _polygons, Math.Max(count, _polygons.Length * 2));
        PolygonCount = count;
        return _polygons.AsSpan(0, count);
    }
}
