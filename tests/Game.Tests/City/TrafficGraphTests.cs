/*
 * Tests the traffic graph validator and the reachability check, first on a small hand-made graph
 * and then on the one built for the generated city. Fixture joins junctions and paths by index
 * through TrafficLink, and Path lays out one chain of nodes. Each broken case edits its own
 * fixture, which is then validated.
 */
using System.Numerics;
using Ostrel.Content.City;

namespace Game.Tests.City;

public class TrafficGraphTests
{
    /// <summary>Two junctions joined by one two-way path of three nodes, plus a dead-end spur from the second junction.</summary>
    private static TrafficGraph Fixture()
    {
        // The chain runs Way-0, Path-0, Way-1, Path-1, Way-2. A way slot points to the path end
        // touching the junction, so Way-1 holds the last node of Path-0 (0, 2) and the first of
        // Path-1 (1, 0). Links are list indexes, so the order of the Add calls matters.
        var g = new TrafficGraph();
        g.Paths.Add(Path("Path-0", 3, 0, 1, 0));
        g.Paths.Add(Path("Path-1", 2, 1, 2, 1));
        g.Junctions.Add(new TrafficJunctionData { Name = "Way-0", Ways = 1, WaySlots = [TrafficLink.ToNode(0, 0), TrafficLink.None, TrafficLink.None, TrafficLink.None] });
        g.Junctions.Add(new TrafficJunctionData { Name = "Way-1", Ways = 2, WaySlots = [TrafficLink.ToNode(0, 2), TrafficLink.ToNode(1, 0), TrafficLink.None, TrafficLink.None] });
        g.Junctions.Add(new TrafficJunctionData { Name = "Way-2", Ways = 1, WaySlots = [TrafficLink.ToNode(1, 1), TrafficLink.None, TrafficLink.None, TrafficLink.None] });
        return g;
    }

    /// <summary>
    /// Links the outer nodes to the junctions and the inner ones to their neighbours. index must be
    /// the path's place in Paths, since the links carry it. With a count of 3, node 0 follows
    /// junction from, node 1 links to 0 and 2, and node 2 leads to junction to.
    /// </summary>
    private static TrafficPathData Path(string name, int count, int from, int to, int index, string mode = TrafficNodeData.TwoWay)
    {
        var path = new TrafficPathData { Name = name };
        for (var n = 0; n < count; n++)
            path.Nodes.Add(new TrafficNodeData
            {
                Name = (n + 1).ToString(),
                Position = new Vector3(n * 10f, 0f, index * 50f),
                Mode = mode,
                Previous = n == 0 ? TrafficLink.ToJunction(from) : TrafficLink.ToNode(index, n - 1),
                Next = n == count - 1 ? TrafficLink.ToJunction(to) : TrafficLink.ToNode(index, n + 1),
            });
        return path;
    }

    [Fact]
    public void FixtureIsValidAndFullyReachable()
    {
        var g = Fixture();
        Assert.Empty(TrafficGraphValidator.Validate(g));
        Assert.True(TrafficReach.StronglyConnected(g));
    }

    /// <summary>
    /// Each row is a case name, one edit and part of the expected message. An edit should upset
    /// little besides its own rule: the misnamed node keeps its links to node 1 and junction 1. In
    /// the light case, phase 2 names a second way on a junction that has one.
    /// </summary>
    public static TheoryData<string, Action<TrafficGraph>, string> BrokenGraphs => new()
    {
        { "duplicate path name", g => g.Paths[1] = Path("Path-0", 2, 1, 2, 1), "'Path-0' is used twice" },
        { "dangling next link", g => g.Paths[0].Nodes[1].Next = TrafficLink.ToNode(0, 7), "links on to something that does not exist" },
        { "missing previous link", g => g.Paths[1].Nodes[0].Previous = TrafficLink.None, "has no previous node" },
        { "junction slot pointing nowhere", g => g.Junctions[1] = new TrafficJunctionData { Name = "Way-1", Ways = 2, WaySlots = [TrafficLink.ToNode(0, 2), TrafficLink.None, TrafficLink.None, TrafficLink.None] }, "way 2 points nowhere" },
        { "way node in the middle of a path", g => g.Junctions[0] = new TrafficJunctionData { Name = "Way-0", Ways = 1, WaySlots = [TrafficLink.ToNode(0, 1), TrafficLink.None, TrafficLink.None, TrafficLink.None] }, "not the first or last node" },
        { "too many ways", g => g.Junctions[2] = new TrafficJunctionData { Name = "Way-2", Ways = 5 }, "5 ways" },
        { "nodes misnamed", g => g.Paths[0].Nodes[2] = new TrafficNodeData { Name = "9", Mode = TrafficNodeData.TwoWay, Previous = TrafficLink.ToNode(0, 1), Next = TrafficLink.ToJunction(1) }, "should be named '3'" },
        { "light phase beyond the ways", g => g.Junctions[2] = new TrafficJunctionData { Name = "Way-2", Ways = 1, WaySlots = [TrafficLink.ToNode(1, 1), TrafficLink.None, TrafficLink.None, TrafficLink.None], TCActive = true, TrafficNumbers = [1, 2] }, "naming a way it does not have" },
    };

    [Theory]
    [MemberData(nameof(BrokenGraphs))]
    public void ValidatorRejectsBrokenGraphs(string name, Action<TrafficGraph> breakIt, string expected)
    {
        var g = Fixture();
        breakIt(g);
        var faults = TrafficGraphValidator.Validate(g);
        Assert.True(faults.Exists(f => f.Contains(expected)), $"{name}: {string.Join(" | ", faults)}");
    }

    [Fact]
    public void OneWayPathsCutReachability()
    {
        var g = Fixture();
        // Has the same nodes and links as the fixture's Path-1 with only the mode changed, so a
        // different result comes from the driving direction.
        g.Paths[1] = Path("Path-1", 2, 1, 2, 1, TrafficNodeData.OneWay);
        // The spur's end junction has a single way: a one-way car arriving there cannot turn back.
        Assert.False(TrafficReach.StronglyConnected(g));
    }

    [Fact]
    public void CityGraphIsValidAndEveryNodeReachesEveryNode()
    {
        var layout = CityGenerator.Generate(CityPlan.Load()!);
        var graph = TrafficGraphBuilder.Build(layout);
        Assert.Empty(TrafficGraphValidator.Validate(graph));
        Assert.True(TrafficReach.StronglyConnected(graph));
        Assert.Equal(layout.Roads.Count, graph.Paths.Count);
        Assert.Contains(graph.Junctions, j => j.TCActive);
        // Stricter than the validator, which accepts the fixture's junctions with a single way:
        // the city must have no dead ends.
        Assert.All(graph.Junctions, j => Assert.InRange(j.Ways, 2, 4));
    }
}
