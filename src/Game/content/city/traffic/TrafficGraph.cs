using System.Numerics;

namespace Ostrel.Content.City;

/// <summary>What a node link points at: a node of a path, a junction, or nothing.</summary>
public readonly record struct TrafficLink(int Junction, int Path, int Node)
{
    public static readonly TrafficLink None = new(-1, -1, -1);

    public static TrafficLink ToJunction(int junction) => new(junction, -1, -1);
    public static TrafficLink ToNode(int path, int node) => new(-1, path, node);

    public bool IsJunction => Junction >= 0;
    public bool IsNode => Path >= 0 && Node >= 0;
    public bool IsSet => IsJunction || IsNode;
}

/// <summary>One point of a traffic path, named by its index along the path from "1".</summary>
public sealed class TrafficNodeData
{
    public const string OneWay = "OneWay";
    public const string TwoWay = "TwoWay";

    public string Name { get; init; } = "";
    public Vector3 Position { get; init; }
    public float WidthDistance { get; init; } = 5f;
    public string Mode { get; init; } = OneWay;
    public TrafficLink Previous { get; set; } = TrafficLink.None;
    public TrafficLink Next { get; set; } = TrafficLink.None;
    public bool FirstNode { get; init; }
    public bool LastNode { get; init; }
}

/// <summary>An ordered chain of nodes along one road.</summary>
public sealed class TrafficPathData
{
    public string Name { get; init; } = "";
    public List<TrafficNodeData> Nodes { get; init; } = new();

    /// <summary>A whole path drives as its first node says.</summary>
    public bool TwoWay => Nodes.Count > 0 && Nodes[0].Mode == TrafficNodeData.TwoWay;
}

/// <summary>A junction: the end nodes of the paths that meet there, by way slot, and its light phases.</summary>
public sealed class TrafficJunctionData
{
    public const int MaxWays = 4;

    public string Name { get; init; } = "";
    public Vector3 Position { get; init; }
    public int Ways { get; init; } = 1;
    /// <summary>Way slots 1 to 4 at indices 0 to 3.</summary>
    public TrafficLink[] WaySlots { get; init; } = [TrafficLink.None, TrafficLink.None, TrafficLink.None, TrafficLink.None];
    /// <summary>1 two-way, anything else one-way, per slot.</summary>
    public int[] WayModes { get; init; } = [0, 0, 0, 1];
    /// <summary>The street direction each slot leaves in.</summary>
    public StreetArm[] SlotArms { get; init; } = [StreetArm.None, StreetArm.None, StreetArm.None, StreetArm.None];
    public bool TCActive { get; init; }
    public int TrafficNumber { get; init; } = 1;
    /// <summary>One bit mask of way slots per light phase (bit 0 = way 1).</summary>
    public int[] TrafficNumbers { get; init; } = [0, 0, 0];
    public float TrafficTime { get; init; }
}

/// <summary>The traffic path graph: paths of nodes whose ends meet at junctions.</summary>
public sealed class TrafficGraph
{
    public List<TrafficPathData> Paths { get; } = new();
    public List<TrafficJunctionData> Junctions { get; } = new();

    public TrafficNodeData Node(TrafficLink link) => Paths[link.Path].Nodes[link.Node];

    public int NodeCount
    {
        get
        {
            var n = 0;
            foreach (var p in Paths) n += p.Nodes.Count;
            return n;
        }
    }

    /// <summary>The node that a car coming in from the given arm of a junction stops at, or none.</summary>
    public TrafficLink ApproachNode(int junction, StreetArm arm)
    {
        var j = Junctions[junction];
        for (var s = 0; s < j.Ways; s++)
            if (j.SlotArms[s] == arm) return j.WaySlots[s];
        return TrafficLink.None;
    }
}
