/*
 * Turns the city layout's roads and junctions into the graph that traffic follows. Build first
 * makes one path of evenly spaced nodes per road and notes, for each junction, which path ends
 * arrive there and from which side. Only then does it call Junction, which packs those ends into
 * way slots and derives the light phases. Links are list indices, so the order of Paths and
 * Junctions must not change afterwards. Forward works on a finished graph and gives a node's
 * heading.
 */
using System.Numerics;

namespace Ostrel.Content.City;

/// <summary>Lays a two-way traffic path along every road and a junction wherever roads meet.</summary>
public static class TrafficGraphBuilder
{
    private const float LightPhaseSeconds = 12f;

    public static TrafficGraph Build(CityLayout layout)
    {
        var graph = new TrafficGraph();
        var roads = layout.Plan.Roads;
        // Keeps the end nodes clear of the crossing and its sidewalks by one extra unit: with the
        // default RoadPlan, 7 + 4 + 1 = 12.
        var keepOut = roads.Width * 0.5f + roads.Sidewalk + 1f;
        var ends = new List<(StreetArm Arm, TrafficLink Node)>[layout.Junctions.Count];
        for (var i = 0; i < ends.Length; i++) ends[i] = new();

        foreach (var road in layout.Roads)
        {
            var path = new TrafficPathData { Name = $"Path-{graph.Paths.Count}" };
            var pathIndex = graph.Paths.Count;
            graph.Paths.Add(path);
            var usable = road.Length - 2f * keepOut;
            // A road 120 long at the defaults has 96 usable, giving 96 / 24 + 1 = 5 nodes, at 12,
            // 36, 60, 84 and 108. The floor of 2 gives each path separate end nodes and keeps the
            // division by count - 1 below from dividing by zero.
            var count = Math.Max(2, (int)MathF.Round(usable / roads.NodeSpacing) + 1);
            for (var n = 0; n < count; n++)
            {
                var at = road.A + road.Direction * (keepOut + usable * n / (count - 1));
                path.Nodes.Add(new TrafficNodeData
                {
                    Name = (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    Position = at,
                    WidthDistance = roads.LaneOffset,
                    Mode = TrafficNodeData.TwoWay,
                    FirstNode = n == 0,
                    LastNode = n == count - 1,
                    Previous = n == 0 ? TrafficLink.ToJunction(road.From) : TrafficLink.ToNode(pathIndex, n - 1),
                    Next = n == count - 1 ? TrafficLink.ToJunction(road.To) : TrafficLink.ToNode(pathIndex, n + 1),
                });
            }
            // The same road is seen from opposite sides: one along X leaves its From junction to
            // the east and meets its To junction on the west arm.
            var leaving = road.AlongX ? StreetArm.East : StreetArm.North;
            var arriving = road.AlongX ? StreetArm.West : StreetArm.South;
            ends[road.From].Add((leaving, TrafficLink.ToNode(pathIndex, 0)));
            ends[road.To].Add((arriving, TrafficLink.ToNode(pathIndex, count - 1)));
        }

        // Runs after the road loop because ends must be complete. Nodes link to junctions by
        // road.From and road.To, so each Index must equal the junction's position in the layout's
        // list.
        foreach (var jn in layout.Junctions) graph.Junctions.Add(Junction(jn, ends[jn.Index]));
        return graph;
    }

    private static TrafficJunctionData Junction(Junction jn, List<(StreetArm Arm, TrafficLink Node)> ends)
    {
        var slots = new[] { TrafficLink.None, TrafficLink.None, TrafficLink.None, TrafficLink.None };
        var arms = new StreetArm[TrafficJunctionData.MaxWays];
        var ways = 0;
        var alongX = 0;
        var alongZ = 0;
        // The fixed arm order makes slot numbers independent of road order, and a missing arm
        // leaves no gap. There is room for four ends; a fifth would run past the arrays.
        foreach (var arm in (ReadOnlySpan<StreetArm>)[StreetArm.North, StreetArm.East, StreetArm.South, StreetArm.West])
            foreach (var end in ends)
            {
                if (end.Arm != arm) continue;
                slots[ways] = end.Node;
                arms[ways] = arm;
                // With all four arms present, north, east, south and west take bits 0 to 3, so
                // alongZ is 1 + 4 = 5 and alongX is 2 + 8 = 10.
                if (arm is StreetArm.East or StreetArm.West) alongX |= 1 << ways;
                else alongZ |= 1 << ways;
                ways++;
            }
        // The parity of GridI + GridJ makes grid neighbours start on different phases, numbered
        // from 1: an even sum starts with the X street, an odd one with the Z street.
        return new TrafficJunctionData
        {
            Name = $"Way-{jn.Index}",
            Position = jn.Centre,
            Ways = ways,
            WaySlots = slots,
            WayModes = [1, 1, 1, 1],
            SlotArms = arms,
            TCActive = jn.Lights,
            TrafficNumber = 1 + (jn.GridI + jn.GridJ) % 2,
            TrafficNumbers = [alongX, alongZ],
            TrafficTime = LightPhaseSeconds,
        };
    }

    /// <summary>The heading of a node, along its path toward the next node.</summary>
    public static Vector3 Forward(TrafficGraph graph, int path, int node)
    {
        // The last node has no successor, so it reuses the segment before it: in a path of 5,
        // nodes 3 and 4 share a heading. The path needs at least two nodes at different positions.
        var nodes = graph.Paths[path].Nodes;
        var a = nodes[Math.Min(node, nodes.Count - 2)].Position;
        var b = nodes[Math.Min(node + 1, nodes.Count - 1)].Position;
        return Vector3.Normalize(b - a);
    }
}
