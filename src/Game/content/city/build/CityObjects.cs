/*
 * Creates scene objects for the plan's points and areas, the traffic graph and the layout's volume
 * boxes, and records their transforms in the CityMap, which is the only state the methods share.
 * Points and Volumes read the layout, while Traffic reads map.Graph, so the graph has to be stored
 * in the map before Traffic is called. Traffic makes its path, node and junction objects first and
 * adds the driving components in a second pass, because each link is resolved through the map
 * lists that the first pass fills.
 */
using Engine.Core;
using Engine.Physics;

namespace Ostrel.Content.City;

/// <summary>The scene objects other systems attach their components to: named points, traffic graph, volumes.</summary>
internal static class CityObjects
{
    /// <summary>
    /// Points and areas go into the same id dictionary, where a later entry replaces an earlier
    /// one. An area that reuses a point's id would therefore win the lookup, although both objects
    /// stay in the scene. Areas keep their size in the scale and are given no rotation here.
    /// </summary>
    public static void Points(Scene scene, CityLayout layout, CityMap map)
    {
        var root = new GameObject(scene, "Points", null).Transform;
        foreach (var p in layout.Plan.Points)
        {
            var go = new GameObject(scene, p.Id, root);
            go.Transform.SetPositionAndRotation(p.Position, p.Rotation);
            map.AddPoint(p.Id, go.Transform);
        }
        foreach (var a in layout.Plan.Areas)
        {
            var go = new GameObject(scene, a.Id, root);
            go.Transform.Position = a.Centre;
            go.Transform.LocalScale = a.Size;
            map.AddPoint(a.Id, go.Transform);
        }
    }

    /// <summary>Path objects with their node objects and the junction objects, wired for the AI driving.</summary>
    public static void Traffic(Scene scene, CityMap map)
    {
        var graph = map.Graph!;
        var paths = new GameObject(scene, "Paths", null).Transform;
        // List positions are the addresses here: CityMap.Node finds a link as
        // Paths[link.Path].GetChild(link.Node), so paths and nodes must be created in graph order,
        // and a path object must have no other child ahead of its nodes. A link to path 2, node 0
        // means the first child of the third path.
        for (var p = 0; p < graph.Paths.Count; p++)
        {
            var path = new GameObject(scene, graph.Paths[p].Name, paths);
            for (var n = 0; n < graph.Paths[p].Nodes.Count; n++)
            {
                var node = new GameObject(scene, graph.Paths[p].Nodes[n].Name, path.Transform);
                node.Transform.SetPositionAndRotation(graph.Paths[p].Nodes[n].Position,
                    MathX.LookRotation(TrafficGraphBuilder.Forward(graph, p, n)));
            }
            map.Paths.Add(path.Transform);
        }
        var ways = new GameObject(scene, "Ways", null).Transform;
        foreach (var j in graph.Junctions)
        {
            var go = new GameObject(scene, j.Name, ways);
            go.Transform.Position = j.Position;
            map.Junctions.Add(go.Transform);
        }
        // Wiring waits until all the objects exist, since a node may link to a path with a higher
        // index or to a junction. Done in the first pass, Linked would index past the end of the
        // lists.
        for (var p = 0; p < graph.Paths.Count; p++)
            for (var n = 0; n < graph.Paths[p].Nodes.Count; n++)
            {
                var data = graph.Paths[p].Nodes[n];
                map.Paths[p].GetChild(n).GameObject.Add<Node>(node =>
                {
                    node.previousNode = Linked(map, data.Previous);
                    node.nextNode = Linked(map, data.Next);
                    node.widthDistance = data.WidthDistance;
                    node.mode = data.Mode;
                });
            }
        for (var j = 0; j < graph.Junctions.Count; j++)
        {
            var data = graph.Junctions[j];
            map.Junctions[j].GameObject.Add<WaysControl>(w =>
            {
                w.ways = data.Ways;
                // Four slots and four modes are read whatever the value of data.Ways, so both
                // collections need at least four entries. A slot that links to nothing becomes
                // null.
                w.way1 = Linked(map, data.WaySlots[0]);
                w.way2 = Linked(map, data.WaySlots[1]);
                w.way3 = Linked(map, data.WaySlots[2]);
                w.way4 = Linked(map, data.WaySlots[3]);
                w.way1Mode = data.WayModes[0];
                w.way2Mode = data.WayModes[1];
                w.way3Mode = data.WayModes[2];
                w.way4Mode = data.WayModes[3];
            });
        }
    }

    /// <summary>
    /// Resolves a graph link to its scene object, or null when the link names neither a junction
    /// nor a node, as at a path end without a neighbour.
    /// </summary>
    private static Transform? Linked(CityMap map, TrafficLink link) =>
        link.IsJunction ? map.Junctions[link.Junction] : link.IsNode ? map.Node(link) : null;

    public static void Volumes(Scene scene, CityLayout layout, CityMap map)
    {
        var areas = new GameObject(scene, "ColliderAreas", null).Transform;
        // Plain boxes: the prop set-up reads their position and scale, and as triggers spanning every static collider
        // they would cost most of a physics step.
        foreach (var box in layout.ColliderAreas) map.ColliderAreas.Add(Box(scene, "Area", areas, box, GameLayers.Triggers, trigger: false));
        // The helper fills the areas in its first frame, then lets them start.
        areas.GameObject.Add<CollidersOnMap>(m => m.Enabled = false);
        areas.GameObject.Add<OptimColHelper>(h => h.work = true);
        var sea = new GameObject(scene, "Sea", null) { Layer = GameLayers.Water };
        foreach (var box in layout.SeaVolumes) map.SeaVolumes.Add(Box(scene, "SeaVolume", sea.Transform, box, GameLayers.Water));
        var border = new GameObject(scene, "Border", null).Transform;
        foreach (var wall in layout.BorderWalls)
        {
            var block = Box(scene, wall.LimitsX ? "MapBlockX" : "MapBlockZ", border, wall.Box, GameLayers.Triggers);
            block.GameObject.Add<MapBlock>(m => m.X = wall.LimitsX);
            map.BorderWalls.Add((block, wall.LimitsX));
        }
    }

    /// <summary>An object scaled to the box, by default with a unit trigger box collider.</summary>
    private static Transform Box(Scene scene, string name, Transform parent, LayoutBox box, int layer, bool trigger = true)
    {
        var go = new GameObject(scene, name, parent) { Layer = layer };
        go.Transform.SetPositionAndRotation(box.Centre, box.Rotation);
        // The size is held in the scale rather than in the collider, so code that reads the
        // transform gets the box's dimensions even when no collider is added.
        go.Transform.LocalScale = box.Size;
        if (trigger) go.Add<BoxCollider>(c => c.IsTrigger = true);
        return go.Transform;
    }
}
