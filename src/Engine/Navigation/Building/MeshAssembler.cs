/*
 * Collects convex pieces through Add and turns them into a navigation mesh in Build, which must
 * follow the last Add because any piece's corner may split another's edge. Add reduces corners to
 * shared points in (x, z) and notes the heights seen at each. Build then walks every piece's
 * edges, inserts the points lying on them, and creates vertices, each a point plus a height. Link
 * finally pairs edges by point, so pieces at slightly different heights can connect while stacked
 * floors stay apart.
 */
using System.Numerics;

namespace Engine.Navigation.Building;

/// <summary>
/// Makes a linked mesh from non-overlapping convex pieces: welds corners that lie within a centimetre of each
/// other, splits every edge where a corner of a neighbour lies on it (so pieces that touch share whole edges),
/// and links shared edges whose heights differ by at most the step height as portals.
/// </summary>
internal sealed class MeshAssembler
{
    /// <summary>
    /// Serves as the tolerance for plan distance, for equal heights and for how close to an edge a
    /// point must lie.
    /// </summary>
    public const float Weld = 0.01f;
    private const float SplitCell = 4f;

    private readonly float _step;
    private readonly List<Vector2> _points = new();
    /// <summary>
    /// Distinct heights per point, parallel to _points; they decide whether a corner is near enough
    /// in height to split an edge.
    /// </summary>
    private readonly List<List<float>> _pointHeights = new();
    private readonly Dictionary<(int, int), List<int>> _weldCells = new();
    private readonly Dictionary<(int, int), List<int>> _splitCells = new();
    private readonly List<List<(int Point, float Y)>> _pieces = new();
    /// <summary>
    /// Parallel to _pieces, so a polygon's index also finds its area.
    /// </summary>
    private readonly List<int> _areas = new();

    private readonly List<Vector3> _vertices = new();
    /// <summary>
    /// The point under each vertex, parallel to _vertices; it lets Link match edges whose vertices
    /// differ in height.
    /// </summary>
    private readonly List<int> _vertexPoint = new();
    private readonly Dictionary<int, List<int>> _verticesAtPoint = new();

    public MeshAssembler(float stepHeight) => _step = stepHeight;

    public void Add(Piece piece)
    {
        var corners = new List<(int, float)>(piece.Vertices.Length);
        foreach (var v in piece.Vertices)
        {
            var point = WeldPoint(new Vector2(v.X, v.Z));
            // Corners welded to the same point would form a zero-length edge, so repeats are
            // skipped here and the wrap-around is trimmed after the loop.
            if (corners.Count > 0 && corners[^1].Item1 == point) continue;
            corners.Add((point, v.Y));
            AddHeight(point, v.Y);
        }
        while (corners.Count > 1 && corners[0].Item1 == corners[^1].Item1) corners.RemoveAt(corners.Count - 1);
        // The area is signed, so this also drops rings of negative winding; Link relies on all
        // pieces turning the same way.
        if (corners.Count < 3 || Area(corners) <= ConvexClip.MinArea) return;
        _pieces.Add(corners);
        _areas.Add(piece.Area);
    }

    public NavigationMesh Build()
    {
        IndexSplitCells();
        var polygons = new List<int[]>(_pieces.Count);
        var split = new List<(float T, int Point, float Y)>();
        var ring = new List<int>();
        foreach (var corners in _pieces)
        {
            ring.Clear();
            for (var i = 0; i < corners.Count; i++)
            {
                var (pa, ya) = corners[i];
                var (pb, yb) = corners[(i + 1) % corners.Count];
                // Only the start corner and inner points are added, since the next edge adds the
                // end corner.
                ring.Add(VertexAt(pa, ya));
                FindPointsOnEdge(pa, ya, pb, yb, split);
                foreach (var s in split) ring.Add(VertexAt(s.Point, s.Y));
            }
            polygons.Add(ring.ToArray());
        }
        var links = Link(polygons);
        return new NavigationMesh(_vertices.ToArray(), polygons, links, _areas.ToArray());
    }

    private int WeldPoint(Vector2 p)
    {
        // Cells are as wide as the weld distance, so a match can only be in this cell or its eight
        // neighbours. For example, x = 0.019 and 0.021 fall in cells 1 and 2 but still weld.
        var cx = (int)MathF.Floor(p.X / Weld);
        var cz = (int)MathF.Floor(p.Y / Weld);
        for (var dx = -1; dx <= 1; dx++)
        for (var dz = -1; dz <= 1; dz++)
        {
            if (!_weldCells.TryGetValue((cx + dx, cz + dz), out var list)) continue;
            foreach (var i in list)
                if (Vector2.DistanceSquared(_points[i], p) <= Weld * Weld) return i;
        }
        // A new point arises only when none lies within Weld, so distinct points are always
        // further apart than that. Later corners take over the first one's position.
        var index = _points.Count;
        _points.Add(p);
        _pointHeights.Add(new List<float>());
        if (!_weldCells.TryGetValue((cx, cz), out var cell)) _weldCells[(cx, cz)] = cell = new List<int>();
        cell.Add(index);
        return index;
    }

    private void AddHeight(int point, float y)
    {
        var heights = _pointHeights[point];
        foreach (var h in heights)
            if (MathF.Abs(h - y) <= Weld) return;
        heights.Add(y);
    }

    private float Area(List<(int Point, float Y)> corners)
    {
        var sum = 0f;
        // Shoelace sum, with j trailing i by one corner and starting at the last to close the
        // ring.
        for (int i = 0, j = corners.Count - 1; i < corners.Count; j = i++)
        {
            Vector2 a = _points[corners[j].Point], b = _points[corners[i].Point];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum * 0.5f;
    }

    private void IndexSplitCells()
    {
        for (var i = 0; i < _points.Count; i++)
        {
            var key = SplitKey(_points[i]);
            if (!_splitCells.TryGetValue(key, out var list)) _splitCells[key] = list = new List<int>();
            list.Add(i);
        }
    }

    private static (int, int) SplitKey(Vector2 p) => ((int)MathF.Floor(p.X / SplitCell), (int)MathF.Floor(p.Y / SplitCell));

    /// <summary>Corners of other pieces lying strictly inside edge a→b at a compatible height, ordered from a to b.</summary>
    private void FindPointsOnEdge(int pa, float ya, int pb, float yb, List<(float T, int Point, float Y)> found)
    {
        found.Clear();
        Vector2 a = _points[pa], b = _points[pb];
        var length = Vector2.Distance(a, b);
        // Samples are at most one cell apart, so their 3 by 3 neighbourhoods cover the whole edge.
        // A length of 10 gives 3 steps of about 3.33.
        var samples = (int)MathF.Ceiling(length / SplitCell);
        for (var k = 0; k <= samples; k++)
        {
            var (cx, cz) = SplitKey(Vector2.Lerp(a, b, samples == 0 ? 0f : (float)k / samples));
            for (var dx = -1; dx <= 1; dx++)
            for (var dz = -1; dz <= 1; dz++)
            {
                if (!_splitCells.TryGetValue((cx + dx, cz + dz), out var list)) continue;
                foreach (var p in list)
                {
                    if (p == pa || p == pb) continue;
                    var q = _points[p];
                    // Position of q projected on the edge, 0 at a and 1 at b; length is not zero
                    // because the end points are distinct.
                    var t = Vector2.Dot(q - a, b - a) / (length * length);
                    if (t * length <= Weld || (1f - t) * length <= Weld) continue;
                    if (Vector2.DistanceSquared(Vector2.Lerp(a, b, t), q) > Weld * Weld) continue;
                    // The new corner takes the edge's own height, not the neighbour's, so the
                    // slope stays straight: from 0 to 2 at t = 0.25 it is 0.5.
                    var y = ya + (yb - ya) * t;
                    // Neighbourhoods of successive samples overlap, so the same point can turn up
                    // more than once.
                    if (!HasHeightNear(p, y) || Contains(found, p)) continue;
                    found.Add((t, p, y));
                }
            }
        }
        found.Sort(static (l, r) => l.T.CompareTo(r.T));
    }

    private bool HasHeightNear(int point, float y)
    {
        // Keeps a corner on another floor from splitting this edge.
        foreach (var h in _pointHeights[point])
            if (MathF.Abs(h - y) <= _step) return true;
        return false;
    }

    private static bool Contains(List<(float T, int Point, float Y)> found, int point)
    {
        foreach (var f in found)
            if (f.Point == point) return true;
        return false;
    }

    private int VertexAt(int point, float y)
    {
        // One point can carry several vertices: heights 0 and 3 give two, while 0 and 0.005 share
        // the first.
        if (!_verticesAtPoint.TryGetValue(point, out var list)) _verticesAtPoint[point] = list = new List<int>(1);
        foreach (var v in list)
            if (MathF.Abs(_vertices[v].Y - y) <= Weld) return v;
        var index = _vertices.Count;
        var xz = _points[point];
        _vertices.Add(new Vector3(xz.X, y, xz.Y));
        _vertexPoint.Add(point);
        list.Add(index);
        return index;
    }

    /// <summary>Neighbour across each edge of each polygon (-1 for a boundary edge), one array per polygon.</summary>
    private List<int[]> Link(List<int[]> polygons)
    {
        // Edges are keyed by direction. Neighbours with the same winding run along a shared edge
        // in opposite directions, so the partner is found under the reversed key.
        var edges = new Dictionary<(int, int), List<(int Poly, int Edge)>>();
        var links = new List<int[]>(polygons.Count);
        for (var p = 0; p < polygons.Count; p++)
        {
            var poly = polygons[p];
            links.Add(Enumerable.Repeat(-1, poly.Length).ToArray());
            for (var e = 0; e < poly.Length; e++)
            {
                var key = (_vertexPoint[poly[e]], _vertexPoint[poly[(e + 1) % poly.Length]]);
                if (!edges.TryGetValue(key, out var list)) edges[key] = list = new List<(int, int)>(1);
                list.Add((p, e));
            }
        }
        for (var p = 0; p < polygons.Count; p++)
        {
            var poly = polygons[p];
            for (var e = 0; e < poly.Length; e++)
            {
                if (links[p][e] >= 0) continue;
                int va = poly[e], vb = poly[(e + 1) % poly.Length];
                if (!edges.TryGetValue((_vertexPoint[vb], _vertexPoint[va]), out var opposite)) continue;
                var best = (Poly: -1, Edge: -1);
                // Starting at the step height rejects larger gaps and accepts an equal one; after
                // that only a gap as small or smaller replaces the choice.
                var bestGap = _step;
                foreach (var (q, f) in opposite)
                {
                    // An edge takes one partner at most, so those already linked are passed over.
                    if (q == p || links[q][f] >= 0) continue;
                    var other = polygons[q];
                    int wa = other[f], wb = other[(f + 1) % other.Length];
                    // The partner runs backwards, so va meets wb and vb meets wa. Height
                    // differences of 0.1 and 0.3 give a gap of 0.3, as both ends must be within
                    // the step.
                    var gap = MathF.Max(MathF.Abs(_vertices[va].Y - _vertices[wb].Y), MathF.Abs(_vertices[vb].Y - _vertices[wa].Y));
                    if (gap > bestGap) continue;
                    bestGap = gap;
                    best = (q, f);
                }
                if (best.Poly < 0) continue;
                // Both sides are written together, which keeps every portal mutual.
                links[p][e] = best.Poly;
                links[best.Poly][best.Edge] = p;
            }
        }
        return links;
    }
}
