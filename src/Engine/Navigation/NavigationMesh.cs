using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A navigation mesh: convex polygons (counter-clockwise seen from above) with area ids, linked through shared
/// edges (portals), with a grid for spatial lookups. Built by <see cref="NavMeshBuilder"/>; read-only afterwards.
/// Queries reuse buffers owned by the mesh, so it serves one thread.
/// </summary>
public sealed class NavigationMesh
{
    /// <summary>How far path ends may lie from the mesh; farther ends make the path invalid.</summary>
    public const float PathEndRadius = 4f;

    private const float GridCell = 8f;

    private readonly Vector3[] _vertices;
    private readonly int[] _polyStart;
    private readonly int[] _corners;
    private readonly int[] _links;
    private readonly int[] _areas;
    private readonly Vector3[] _polyMin, _polyMax;
    private readonly int[] _stamp;
    private int _query;
    private NavPathFinder? _finder;

    internal NavigationMesh(Vector3[] vertices, List<int[]> polygons, List<int[]> links, int[] areas)
    {
        _vertices = vertices;
        _areas = areas;
        _polyStart = new int[polygons.Count + 1];
        for (var p = 0; p < polygons.Count; p++) _polyStart[p + 1] = _polyStart[p] + polygons[p].Length;
        _corners = new int[_polyStart[^1]];
        _links = new int[_polyStart[^1]];
        _polyMin = new Vector3[polygons.Count];
        _polyMax = new Vector3[polygons.Count];
        BoundsMin = new Vector3(float.PositiveInfinity);
        BoundsMax = new Vector3(float.NegativeInfinity);
        for (var p = 0; p < polygons.Count; p++)
        {
            polygons[p].CopyTo(_corners, _polyStart[p]);
            links[p].CopyTo(_links, _polyStart[p]);
            Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
            foreach (var v in polygons[p])
            {
                min = Vector3.Min(min, vertices[v]);
                max = Vector3.Max(max, vertices[v]);
            }
            _polyMin[p] = min;
            _polyMax[p] = max;
            BoundsMin = Vector3.Min(BoundsMin, min);
            BoundsMax = Vector3.Max(BoundsMax, max);
        }
        if (polygons.Count == 0) BoundsMin = BoundsMax = Vector3.Zero;
        _stamp = new int[polygons.Count];
        Grid = new NavPolygonGrid(BoundsMin, BoundsMax, _polyMin, _polyMax, GridCell);
    }

    /// <summary>Every vertex of the mesh.</summary>
    public ReadOnlySpan<Vector3> Vertices => _vertices;

    public int PolygonCount => _areas.Length;

    /// <summary>Corners of the box around every vertex.</summary>
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }

    internal NavPolygonGrid Grid { get; }

    /// <summary>Vertex indices of a polygon, counter-clockwise seen from above.</summary>
    public ReadOnlySpan<int> PolygonVertices(int poly) => _corners.AsSpan(_polyStart[poly], _polyStart[poly + 1] - _polyStart[poly]);

    /// <summary>For each edge of a polygon (from corner i to i + 1), the polygon across it, or -1 at the boundary.</summary>
    public ReadOnlySpan<int> PolygonNeighbours(int poly) => _links.AsSpan(_polyStart[poly], _polyStart[poly + 1] - _polyStart[poly]);

    public int PolygonArea(int poly) => _areas[poly];

    public static bool AreaAllowed(int area, int areaMask) => (areaMask & (1 << area)) != 0;

    /// <summary>
    /// The point of the mesh nearest to <paramref name="position"/> in 3-D, on a polygon whose area is in
    /// <paramref name="areaMask"/> and within <paramref name="maxDistance"/>.
    /// </summary>
    public bool SamplePosition(Vector3 position, float maxDistance, int areaMask, out NavHit hit)
    {
        hit = NavHit.None;
        if (!(maxDistance >= 0f) || PolygonCount == 0) return false;
        var best = maxDistance * maxDistance;
        var query = NextQuery();
        int cx = Grid.CellX(position.X), cz = Grid.CellZ(position.Z);
        var rings = Math.Max(Grid.Width, Grid.Depth);
        for (var ring = 0; ring <= rings; ring++)
        {
            var reached = false;
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                if (z < 0 || z >= Grid.Depth) continue;
                var edgeRow = z == cz - ring || z == cz + ring;
                for (var x = cx - ring; x <= cx + ring; x += edgeRow ? 1 : 2 * ring)
                {
                    if (x >= 0 && x < Grid.Width && Grid.DistanceSquaredToCell(position, x, z) <= best)
                    {
                        reached = true;
                        foreach (var poly in Grid.Cell(x, z))
                        {
                            if (_stamp[poly] == query) continue;
                            _stamp[poly] = query;
                            if (!AreaAllowed(_areas[poly], areaMask)) continue;
                            if (NavGeometry.DistanceSquaredToBox(position, _polyMin[poly], _polyMax[poly]) > best) continue;
                            var point = ClosestPoint(poly, position);
                            var d = Vector3.DistanceSquared(point, position);
                            if (d > best) continue;
                            best = d;
                            hit = new NavHit { Hit = true, Position = point, Polygon = poly, Area = _areas[poly], Distance = MathF.Sqrt(d) };
                        }
                    }
                    if (ring == 0) break;
                }
            }
            if (!reached) break;
        }
        return hit.Hit;
    }

    /// <summary>
    /// A path from <paramref name="from"/> to <paramref name="to"/> over areas in <paramref name="areaMask"/>, written into
    /// <paramref name="path"/>. True for a complete or a partial path; false (status invalid) when either end is not
    /// within <see cref="PathEndRadius"/> of the allowed part of the mesh.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavPath path)
    {
        path.Clear();
        return SamplePosition(from, PathEndRadius, areaMask, out var start) && CalculatePath(start, to, areaMask, path);
    }

    /// <summary>A path from a point already placed on the mesh.</summary>
    internal bool CalculatePath(in NavHit start, Vector3 to, int areaMask, NavPath path)
    {
        path.Clear();
        if (!SamplePosition(to, PathEndRadius, areaMask, out var end)) return false;
        (_finder ??= new NavPathFinder(this)).Find(start, end, areaMask, path);
        return true;
    }

    /// <summary>The point of a polygon nearest to <paramref name="p"/> in 3-D.</summary>
    public Vector3 ClosestPoint(int poly, Vector3 p)
    {
        var corners = PolygonVertices(poly);
        var a = _vertices[corners[0]];
        var best = a;
        var bestD = float.PositiveInfinity;
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            Vector3 b = _vertices[corners[i]], c = _vertices[corners[i + 1]];
            if (Vector3.Cross(b - a, c - a).LengthSquared() < 1e-12f) continue;
            var q = NavGeometry.ClosestOnTriangle(p, a, b, c);
            var d = Vector3.DistanceSquared(q, p);
            if (d >= bestD) continue;
            bestD = d;
            best = q;
        }
        return best;
    }

    /// <summary>The shared edge from <paramref name="from"/> into <paramref name="to"/>, as seen walking across it.</summary>
    internal bool Portal(int from, int to, out Vector3 left, out Vector3 right)
    {
        var corners = PolygonVertices(from);
        var links = PolygonNeighbours(from);
        for (var e = 0; e < links.Length; e++)
        {
            if (links[e] != to) continue;
            right = _vertices[corners[e]];
            left = _vertices[corners[(e + 1) % corners.Length]];
            return true;
        }
        left = right = default;
        return false;
    }

    internal Vector3 Vertex(int index) => _vertices[index];
    internal Vector3 PolygonMin(int poly) => _polyMin[poly];
    internal Vector3 PolygonMax(int poly) => _polyMax[poly];

    internal int NextQuery()
    {
        if (++_query == int.MaxValue)
        {
            Array.Clear(_stamp);
            _query = 1;
        }
        return _query;
    }
}
