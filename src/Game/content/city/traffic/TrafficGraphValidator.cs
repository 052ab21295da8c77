/*
 * Walks a finished traffic graph and returns one message per broken rule, so an empty list means
 * that these checks found nothing. Validate goes through the paths with CheckNode and then the
 * junctions with CheckJunction, both adding to the same list. Links between path ends and
 * junctions are tested from both sides: a node's junction must list it, and a junction's slot must
 * hold a node that links back. Exists comes before any lookup through a link, so a bad index
 * becomes a message instead of an exception.
 */
namespace Ostrel.Content.City;

/// <summary>Checks the data rules of the traffic graph that the driving code relies on.</summary>
public static class TrafficGraphValidator
{
    public static List<string> Validate(TrafficGraph graph)
    {
        var faults = new List<string>();
        var names = new HashSet<string>();
        for (var p = 0; p < graph.Paths.Count; p++)
        {
            var path = graph.Paths[p];
            // A repeated name is only reported and the path's nodes are still checked, while a
            // path without nodes has nothing further to check.
            if (!names.Add(path.Name)) faults.Add($"Path name '{path.Name}' is used twice.");
            if (path.Nodes.Count == 0) { faults.Add($"Path '{path.Name}' has no node."); continue; }
            for (var n = 0; n < path.Nodes.Count; n++) CheckNode(graph, p, n, faults);
        }
        for (var j = 0; j < graph.Junctions.Count; j++) CheckJunction(graph, j, faults);
        return faults;
    }

    private static void CheckNode(TrafficGraph graph, int p, int n, List<string> faults)
    {
        var path = graph.Paths[p];
        var node = path.Nodes[n];
        var where = $"Path '{path.Name}' node '{node.Name}'";
        // Names count from 1 and indices from 0, so the node at index 0 must be named "1".
        var expected = (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (node.Name != expected) faults.Add($"{where} should be named '{expected}'.");
        if (node.Mode is not (TrafficNodeData.OneWay or TrafficNodeData.TwoWay)) faults.Add($"{where} has unknown mode '{node.Mode}'.");
        // An unset link gives this message alone, since the later checks on Previous first ask
        // whether it is set.
        if (!node.Previous.IsSet) faults.Add($"{where} has no previous node.");
        else if (!Exists(graph, node.Previous)) faults.Add($"{where} links back to something that does not exist.");
        if (!node.Next.IsSet) faults.Add($"{where} has no next node.");
        else if (!Exists(graph, node.Next)) faults.Add($"{where} links on to something that does not exist.");

        // Inside a path the neighbour is fixed, while the first node's Previous may lead
        // elsewhere. The message prints n because the node at index n - 1 bears that name: index
        // 2, named '3', must link back to '2'.
        if (n > 0 && node.Previous.IsSet && node.Previous != TrafficLink.ToNode(p, n - 1))
            faults.Add($"{where} should link back to node '{n}' of its path.");
        if (n < path.Nodes.Count - 1 && node.Next.IsSet && node.Next != TrafficLink.ToNode(p, n + 1))
            faults.Add($"{where} should link on to node '{n + 2}' of its path.");
        // Exists must stand before Listed, which indexes Junctions directly, as does the message.
        // In a path of one node both this check and the next one apply.
        if (n == 0 && node.Previous.IsJunction && Exists(graph, node.Previous) && !Listed(graph, node.Previous.Junction, p, n))
            faults.Add($"{where} starts at junction '{graph.Junctions[node.Previous.Junction].Name}', which does not list it.");
        if (n == path.Nodes.Count - 1 && node.Next.IsJunction && Exists(graph, node.Next) && !Listed(graph, node.Next.Junction, p, n))
            faults.Add($"{where} ends at junction '{graph.Junctions[node.Next.Junction].Name}', which does not list it.");
    }

    private static void CheckJunction(TrafficGraph graph, int j, List<string> faults)
    {
        var jn = graph.Junctions[j];
        var where = $"Junction '{jn.Name}'";
        // Stops here because the slot loop and the mask test below rely on a Ways value from 1 to
        // 4.
        if (jn.Ways is < 1 or > TrafficJunctionData.MaxWays) { faults.Add($"{where} has {jn.Ways} ways; 1 to 4 are allowed."); return; }
        for (var s = 0; s < jn.Ways; s++)
        {
            var slot = jn.WaySlots[s];
            if (!slot.IsNode) { faults.Add($"{where} way {s + 1} points nowhere."); continue; }
            if (!Exists(graph, slot)) { faults.Add($"{where} way {s + 1} points at a node that does not exist."); continue; }
            var count = graph.Paths[slot.Path].Nodes.Count;
            if (slot.Node != 0 && slot.Node != count - 1)
            {
                faults.Add($"{where} way {s + 1} is not the first or last node of its path.");
                continue;
            }
            var node = graph.Node(slot);
            var back = TrafficLink.ToJunction(j);
            // The side matters: a first node must reach the junction through Previous and a last
            // node through Next. In a path of one node either link will do.
            var linksHere = (slot.Node == 0 && node.Previous == back) || (slot.Node == count - 1 && node.Next == back);
            if (!linksHere)
                faults.Add($"{where} way {s + 1} is a path end that does not link to this junction.");
        }
        // Phases are checked only where lights are active, so an unlit junction may hold any phase
        // data.
        if (!jn.TCActive) return;
        if (jn.TrafficNumber < 1 || jn.TrafficNumber > jn.TrafficNumbers.Length)
            faults.Add($"{where} shows green for phase {jn.TrafficNumber}, which it does not have.");
        // Bits at or above Ways are not allowed. With 3 ways the permitted bits are 7, so mask 5
        // (ways 1 and 3) passes and mask 8 (way 4) is reported; an empty mask passes.
        foreach (var mask in jn.TrafficNumbers)
            if ((mask & ~((1 << jn.Ways) - 1)) != 0) faults.Add($"{where} has a light phase naming a way it does not have.");
    }

    /// <summary>
    /// Tests upper bounds only, so callers first make sure the link is set; TrafficLink.None would
    /// index Paths with -1.
    /// </summary>
    private static bool Exists(TrafficGraph graph, TrafficLink link) =>
        link.IsJunction
            ? link.Junction < graph.Junctions.Count
            : link.Path < graph.Paths.Count && link.Node < graph.Paths[link.Path].Nodes.Count;

    /// <summary>
    /// Runs from CheckNode, before CheckJunction has tested Ways, so the loop caps it at MaxWays to
    /// stay within the slots.
    /// </summary>
    private static bool Listed(TrafficGraph graph, int junction, int path, int node)
    {
        var jn = graph.Junctions[junction];
        for (var s = 0; s < Math.Min(jn.Ways, TrafficJunctionData.MaxWays); s++)
            if (jn.WaySlots[s] == TrafficLink.ToNode(path, node)) return true;
        return false;
    }
}
