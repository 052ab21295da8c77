/*
 * Searches a mesh for the polygons linking two points and writes the corridor, corners and status
 * into a path. Find expands polygons from a binary min-heap ordered by cost so far plus straight
 * distance to the goal, then WriteCorridor walks the parent links back and Funnel pulls the
 * corners through. When the heap runs dry first, the path ends at the visited polygon nearest the
 * goal. The searches share one set of buffers, so an instance can run only one at a time.
 */
using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A* over the polygons of one mesh. A polygon is entered at the middle of the portal it was reached through; the
/// cost is the distance between those entry points. Buffers are sized to the mesh once and reused.
/// </summary>
internal sealed class NavPathFinder
{
    private readonly NavigationMesh _mesh;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly Vector3[] _entry;
    private readonly int[] _seen;
    private readonly bool[] _closed;
    private readonly int[] _visited;
    /// <summary>
    /// Can outgrow the polygon count, since a polygon is pushed again whenever a cheaper way to it
    /// turns up.
    /// </summary>
    private (float Score, int Poly)[] _heap = new (float, int)[64];
    private int _heapCount;
    private int _visitedCount;
    private int _query;

    public NavPathFinder(NavigationMesh mesh)
    {
        _mesh = mesh;
        var n = mesh.PolygonCount;
        _cost = new float[n];
        _parent = new int[n];
        _entry = new Vector3[n];
        _seen = new int[n];
        _closed = new bool[n];
        _visited = new int[n];
    }

    public void Find(in NavHit start, in NavHit goal, int areaMask, NavPath path)
    {
        // A new stamp makes all entries of earlier searches stale without clearing the arrays; the
        // first is 1, so the initial zeros read as unseen.
        var query = ++_query;
        _heapCount = 0;
        _visitedCount = 0;
        Visit(start.Polygon, query, -1, 0f, start.Position);
        Push(Vector3.Distance(start.Position, goal.Position), start.Polygon);

        var reached = false;
        while (_heapCount > 0)
        {
            var poly = Pop();
            // A leftover entry from before the polygon's cost was lowered; the cheaper one was
            // popped earlier.
            if (_closed[poly]) continue;
            _closed[poly] = true;
            if (poly == goal.Polygon) { reached = true; break; }

            var corners = _mesh.PolygonVertices(poly);
            var links = _mesh.PolygonNeighbours(poly);
            for (var e = 0; e < links.Length; e++)
            {
                var next = links[e];
                if (next < 0 || !NavigationMesh.AreaAllowed(_mesh.PolygonArea(next), areaMask)) continue;
                var known = _seen[next] == query;
                if (known && _closed[next]) continue;
                // Link e lies across the edge from corner e to corner e + 1, wrapping at the last.
                var entry = (_mesh.Vertex(corners[e]) + _mesh.Vertex(corners[(e + 1) % corners.Length])) * 0.5f;
                var cost = _cost[poly] + Vector3.Distance(_entry[poly], entry);
                var rest = Vector3.Distance(entry, goal.Position);
                // The final leg counts as cost here, so ways into the goal compare by full length:
                // a portal at cost 4 with 3 to go gives 7 and loses to one at 5 with 1 to go.
                if (next == goal.Polygon) { cost += rest; rest = 0f; }
                if (known && cost >= _cost[next]) continue;
                if (!known) Visit(next, query, poly, cost, entry);
                else { _cost[next] = cost; _parent[next] = poly; _entry[next] = entry; }
                Push(cost + rest, next);
            }
        }

        var last = goal.Polygon;
        var end = goal.Position;
        if (!reached)
        {
            last = NearestVisited(goal.Position, out end);
        }
        WriteCorridor(last, path);
        Funnel.Pull(_mesh, path.Polygons, start.Position, end, path);
        path.Status = reached ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    private void Visit(int poly, int query, int parent, float cost, Vector3 entry)
    {
        _seen[poly] = query;
        _closed[poly] = false;
        _parent[poly] = parent;
        _cost[poly] = cost;
        _entry[poly] = entry;
        // Runs once per polygon and search, so the mesh-sized array cannot overflow.
        _visited[_visitedCount++] = poly;
    }

    private int NearestVisited(Vector3 goal, out Vector3 point)
    {
        // The start polygon is always visited first, so there is an answer even when nothing else
        // was reachable.
        var best = _visited[0];
        point = _mesh.ClosestPoint(best, goal);
        var bestD = Vector3.DistanceSquared(point, goal);
        for (var i = 1; i < _visitedCount; i++)
        {
            var poly = _visited[i];
            // The box is never farther than the polygon inside it, so this skips the costlier
            // exact test.
            if (NavGeometry.DistanceSquaredToBox(goal, _mesh.PolygonMin(poly), _mesh.PolygonMax(poly)) >= bestD) continue;
            var p = _mesh.ClosestPoint(poly, goal);
            var d = Vector3.DistanceSquared(p, goal);
            if (d >= bestD) continue;
            bestD = d;
            best = poly;
            point = p;
        }
        return best;
    }

    private void WriteCorridor(int last, NavPath path)
    {
        var count = 0;
        // The start's parent is -1, which ends the walk. Counting first lets the second walk fill
        // from the back: parents C, B, A land in slots 2, 1, 0.
        for (var p = last; p >= 0; p = _parent[p]) count++;
        var corridor = path.SetPolygonCount(count);
        for (var p = last; p >= 0; p = _parent[p]) corridor[--count] = p;
    }

    private void Push(float score, int poly)
    {
        if (_heapCount == _heap.Length) Array.Resize(ref _heap, _heap.Length * 2);
        var i = _heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_heap[parent].Score <= score) break;
            _heap[i] = _heap[parent];
            i = parent;
        }
        _heap[i] = (score, poly);
    }

    /// <summary>
    /// Needs a non-empty heap. The last entry sinks from the root until no child scores lower.
    /// </summary>
    private int Pop()
    {
        var top = _heap[0].Poly;
        var last = _heap[--_heapCount];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && _heap[child + 1].Score < _heap[child].Score) child++;
            if (_heap[child].Score >= last.Score) break;
            _heap[i] = _heap[child];
            i = child;
        }
        if (_heapCount > 0) _heap[i] = last;
        return top;
    }
}
