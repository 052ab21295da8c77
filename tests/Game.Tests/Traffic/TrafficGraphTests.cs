/*
 * Tests the traffic network at two scales: small graphs built by hand in an empty scene, and the
 * loaded city compared entry by entry with its graph data. The hand-built tests hang nodes under a
 * path object with AddNode, add path, junction or light components, and then step the harness.
 * Modes, link errors and light phases are worked out by the components while frames run, so the
 * assertions come only after a step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;

namespace Game.Tests.Traffic;

public class TrafficGraphTests
{
    /// <summary>
    /// The node becomes a child of the path object, which is how VehiclePath can find it without
    /// being handed a list. The name matters too, as it ends up in the missing-link messages.
    /// </summary>
    private static Node AddNode(Transform path, string name, string mode)
    {
        var go = new GameObject(name, path);
        return go.Add<Node>(n => n.mode = mode);
    }

    [Fact]
    public void A_path_drives_in_its_first_nodes_mode_and_a_junction_sets_its_way_nodes_mode_first()
    {
        using var h = new Harness();
        var path = new GameObject(h.Scene, "Path-0");
        // The modes differ on purpose: the first node is TwoWay and the others OneWay, so finding
        // all three TwoWay shows that the first node's mode overrides the rest.
        var nodes = new[] { AddNode(path.Transform, "1", Node.TwoWay), AddNode(path.Transform, "2", Node.OneWay), AddNode(path.Transform, "3", Node.OneWay) };
        path.Add<VehiclePath>();
        var oneWayPath = new GameObject(h.Scene, "Path-1");
        var end = AddNode(oneWayPath.Transform, "1", Node.TwoWay);
        AddNode(oneWayPath.Transform, "2", Node.TwoWay);
        oneWayPath.Add<VehiclePath>();
        // The junction makes the second path's first node one-way before the path spreads it.
        new GameObject(h.Scene, "Way-0").Add<WaysControl>(w =>
        {
            w.ways = 1;
            w.way1 = end.Transform;
            // Mode 0 turns the way node one-way. Both nodes of Path-1 start as TwoWay, so the
            // OneWay found on them can only come from here.
            w.way1Mode = 0;
        });
        h.Step();
        Assert.All(nodes, n => Assert.Equal(Node.TwoWay, n.mode));
        // Had the path spread its mode before the junction acted, the second node would have
        // stayed TwoWay.
        Assert.All(oneWayPath.GetComponentsInChildren<Node>(), n => Assert.Equal(Node.OneWay, n.mode));
        Assert.Same(nodes[0], path.GetComponent<VehiclePath>()!.firstNode);
    }

    [Fact]
    public void Missing_links_are_reported_once_per_node_at_start()
    {
        using var h = new Harness();
        var path = new GameObject(h.Scene, "Path-7");
        var linked = AddNode(path.Transform, "1", Node.OneWay);
        var open = AddNode(path.Transform, "2", Node.OneWay);
        // The first node gets both links and must stay silent, the second lacks only its next
        // link, and the third lacks both.
        linked.previousNode = linked.nextNode = open.Transform;
        open.previousNode = linked.Transform;
        open.parentPath = "Path-7";
        AddNode(path.Transform, "3", Node.OneWay).parentPath = "Path-7";
        h.Step(3);
        // Node 3 has neither link but yields a single message, the one for the previous link.
        // Three frames were stepped, so a report repeated on each frame would show up as extra
        // entries.
        Assert.Equal(new[] { "NextNode is missing on : Path-7 Node 2", "previousNode is missing on : Path-7 Node 3" }, h.Errors);
    }

    [Fact]
    public void Lights_show_their_phase_for_ever_and_go_dark_beyond_200_m_from_the_hero()
    {
        using var h = new Harness();
        var hero = new GameObject(h.Scene, "Hero") { Tag = Tags.Hero };
        var hub = new GameObject(h.Scene, "Hub").Add<GameManager>();
        var path = new GameObject(h.Scene, "Path-0");
        var way1 = AddNode(path.Transform, "1", Node.TwoWay);
        var way2 = AddNode(path.Transform, "2", Node.TwoWay);
        new GameObject(h.Scene, "Way-0").Add<WaysControl>(w =>
        {
            w.ways = 2;
            w.way1 = way1.Transform;
            w.way2 = way2.Transform;
            w.TCActive = true;
            w.TrafficNumber = 1;
            // Way 1 has the number that matches TrafficNumber and so gets Go; way 2 has 2 and gets
            // Stop.
            w.trafficNumbers = [1, 2];
            w.TrafficTime = 5f;
        });
        TrafficLight Light(Node node)
        {
            var go = new GameObject(h.Scene, "TrafficLight");
            var lamps = new[] { "redLight", "yellowLight", "greenLight" }.Select(n => new GameObject(n, go.Transform)).ToArray();
            // A light knows its way only through currentNode, and the lamps are handed over in the
            // order red, yellow, green.
            return go.Add<TrafficLight>(l => (l.currentNode, l.redLight, l.yellowLight, l.greenLight) = (node.Transform, lamps[0], lamps[1], lamps[2]));
        }
        var first = Light(way1);
        var second = Light(way2);
        // 30 seconds is six times TrafficTime, so the phases are read well after the first 5
        // seconds have run out.
        h.StepSeconds(30f);
        Assert.Equal((TrafficMode.Go, TrafficMode.Stop), (way1.trafficMode, way2.trafficMode));
        Assert.True(way1.trafficNode && way2.trafficNode);
        Assert.Equal((false, false, true), Lit(first));
        Assert.Equal((true, false, false), Lit(second));

        // The lights were given no position and stand at the origin, so 201 and 199 fall just
        // either side of the 200 m limit. One frame is enough to go dark, and one to show the
        // phase again.
        hero.Transform.Position = new Vector3(201f, 0f, 0f);
        h.Step();
        Assert.Equal((false, false, false), Lit(first));
        hero.Transform.Position = new Vector3(199f, 0f, 0f);
        h.Step();
        Assert.Equal((false, false, true), Lit(first));
        Assert.NotNull(hub);
    }

    /// <summary>
    /// ActiveSelf reads each lamp's own switch, whatever the state of its parent.
    /// </summary>
    private static (bool Red, bool Yellow, bool Green) Lit(TrafficLight l) => (l.redLight!.ActiveSelf, l.yellowLight!.ActiveSelf, l.greenLight!.ActiveSelf);

    [Fact]
    public void The_citys_paths_nodes_junctions_and_lights_agree_with_its_graph_data()
    {
        using var h = new Harness();
        h.LoadCity();
        h.Step();
        var map = h.Scene.Service<CityMap>();
        var graph = map.Graph!;
        for (var p = 0; p < graph.Paths.Count; p++)
        {
            Assert.NotNull(map.Paths[p].GameObject.GetComponent<VehiclePath>());
            for (var n = 0; n < graph.Paths[p].Nodes.Count; n++)
            {
                var data = graph.Paths[p].Nodes[n];
                var node = map.Paths[p].GetChild(n).GameObject.GetComponent<Node>()!;
                // The mode is compared with that of the path's first node, not with the node's own
                // data, because the path spreads its first node's mode over all its nodes.
                Assert.Equal((data.Name, graph.Paths[p].Name, data.FirstNode, data.LastNode, graph.Paths[p].Nodes[0].Mode),
                    (node.GameObject.Name, node.parentPath, node.firistNode, node.lastNode, node.mode));
                var volume = node.GameObject.GetComponent<Engine.Physics.Collider>()!;
                Assert.True(volume.IsTrigger);
                Assert.Equal(GameLayers.ViewTests, volume.GameObject.Layer);
            }
        }
        for (var j = 0; j < graph.Junctions.Count; j++)
        {
            var w = map.Junctions[j].GameObject.GetComponent<WaysControl>()!;
            Assert.Equal((graph.Junctions[j].TCActive, graph.Junctions[j].TrafficNumber), (w.TCActive, w.TrafficNumber));
            // Ways are counted from 1 but waysConnected is indexed from 0, so way 1 is checked at
            // index 0.
            for (var s = 1; s <= w.ways; s++) Assert.NotNull(w.waysConnected[s - 1]);
        }
        Assert.NotEmpty(map.TrafficLights);
        Assert.All(map.TrafficLights, l => Assert.Same(map.Node(l.Node), l.Light.GameObject.GetComponent<TrafficLight>()!.currentNode));
        // The node volumes sit on the ViewTests layer, which must collide with none of the layers
        // 0 to 31, itself included.
        Assert.All(Enumerable.Range(0, 32), layer => Assert.False(Engine.Physics.Physics.Layers.Collides(GameLayers.ViewTests, layer)));
        // Nodes report missing links as errors, so an empty list also shows that no city node
        // lacks a link.
        Assert.Empty(h.Errors);
    }
}
