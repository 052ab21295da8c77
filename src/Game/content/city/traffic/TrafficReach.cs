namespace Ostrel.Content.City;

/// <summary>
/// Which nodes a car can drive to: along a path forward, backward too on a two-way path, and at a junction into
/// any of its ways (against a path's direction only when that path is two-way).
/// </summary>
public static class TrafficReach
{
    /// <summary>True when every node can be reached from every other node.</summary>
    public static bool StronglyConnected(TrafficGraph graph)
    {
        if (graph.NodeCount == 0) return true;
        var start = new State(0, 0, true);
        return Covers(graph, Search(graph, start, reverse: false)) && Covers(graph, Search(graph, start, reverse: true));
    }

    private readonly record struct State(int Path, int Node, bool Forward);

    private static bool Covers(TrafficGraph graph, HashSet<State> seen)
    {
        var nodes = new HashSet<(int, int)>();
        foreach (var s in seen) nodes.Add((s.Path, s.Node));
        return nodes.Count == graph.NodeCount;
    }

    private static HashSet<State> Search(TrafficGraph graph, State start, bool reverse)
    {
        var edges = Edges(graph, reverse);
        var seen = new HashSet<State> { start };
        var queue = new Queue<State>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            if (!edges.TryGetValue(s, out var next)) continue;
            foreach (var n in next)
                if (seen.Add(n)) queue.Enqueue(n);
        }
        return seen;
    }

    private static Dictionary<State, List<State>> Edges(TrafficGraph graph, bool reverse)
    {
        var edges = new Dictionary<State, List<State>>();
        void Add(State from, State to)
        {
            var (a, b) = reverse ? (to, from) : (from, to);
            if (!edges.TryGetValue(a, out var list)) edges[a] = list = new List<State>();
            list.Add(b);
        }

        for (var p = 0; p < graph.Paths.Count; p++)
        {
            var path = graph.Paths[p];
            for (var n = 0; n < path.Nodes.Count; n++)
            {
                foreach (var forward in (ReadOnlySpan<bool>)[true, false])
                {
                    if (!forward && !path.TwoWay) continue;
                    var state = new State(p, n, forward);
                    var link = forward ? path.Nodes[n].Next : path.Nodes[n].Previous;
                    if (link.IsNode) Enter(graph, state, link, Add);
                    else if (link.IsJunction && link.Junction < graph.Junctions.Count)
                    {
                        var jn = graph.Junctions[link.Junction];
                        var self = TrafficLink.ToNode(p, n);
                        // A car turns back at a dead end; elsewhere it leaves by another way.
                        for (var s = 0; s < Math.Min(jn.Ways, TrafficJunctionData.MaxWays); s++)
                            if (jn.WaySlots[s].IsNode && (jn.Ways == 1 || jn.WaySlots[s] != self)) Enter(graph, state, jn.WaySlots[s], Add);
                    }
                }
            }
        }
        return edges;
    }

    /// <summary>
    /// Moving from a state onto a node. Within a path the direction is kept; entering another path (or turning back at a
    /// dead end) goes forward from its first node and backward from its last.
    /// </summary>
    private static void Enter(TrafficGraph graph, State from, TrafficLink to, Action<State, State> add)
    {
        if (to.Path >= graph.Paths.Count || to.Node >= graph.Paths[to.Path].Nodes.Count) return;
        var path = graph.Paths[to.Path];
        var viaJunction = !(to.Path == from.Path && Math.Abs(to.Node - from.Node) == 1);
        if (!viaJunction)
        {
            add(from, new State(to.Path, to.Node, from.Forward));
            return;
        }
        var forward = to.Node == 0 || to.Node != path.Nodes.Count - 1;
        if (forward) add(from, new State(to.Path, to.Node, true));
        else if (path.TwoWay) add(from, new State(to.Path, to.Node, false));
    }
}
