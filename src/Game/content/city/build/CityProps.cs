/*
 * Builds the layout's street props and traffic lights under one "Props" group. Breakable props and
 * trees are handed to PropPieces and recorded in map.Props, while the remaining props become one
 * box mesh with a solid collider and are not recorded. Meshes are cached for the length of one
 * Build call and placed by each object's transform. The traffic lights come last and need
 * map.Graph, which links each light to the node it shows.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel.Content.City;

/// <summary>Street props as their own objects (they are knocked over one by one), sharing one mesh per kind.</summary>
internal static class CityProps
{
    private static readonly Material Surface = new("CityProp", Color.White);
    private static readonly Material Lamp = new("TrafficLamp", Color.White) { Emission = 1f };

    public static void Build(Scene scene, Transform root, CityLayout layout, CityMap map)
    {
        var group = new GameObject(scene, "Props", root).Transform;
        // Colour and size are baked into the mesh, so they belong to the key along with the kind:
        // two props that differ only in colour need two meshes. Position and yaw stay in the
        // transform and don't split the cache. Piece meshes add the piece's index.
        var meshes = new Dictionary<(PropKind, Color, Vector3), Mesh>();
        var pieceMeshes = new Dictionary<(PropKind, Color, Vector3, int), Mesh>();
        foreach (var prop in layout.Props)
        {
            // Breakable is tested before the kind, so a tree marked breakable would be built by
            // Breakable and not by Tree.
            if (prop.Breakable) { map.Props.Add(PropPieces.Breakable(scene, group, prop, pieceMeshes, Surface)); continue; }
            if (prop.Kind == PropKind.Tree) { map.Props.Add(PropPieces.Tree(scene, group, prop, pieceMeshes, Surface)); continue; }
            var key = (prop.Kind, prop.Color, prop.Size);
            if (!meshes.TryGetValue(key, out var mesh)) meshes[key] = mesh = PropMesh(prop);
            var go = new GameObject(scene, prop.Kind.ToString(), group);
            go.Transform.SetPositionAndRotation(prop.Position, MathX.FromEuler(0f, prop.Yaw, 0f));
            go.Add<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.Material = Surface;
            });
            go.Add<BoxCollider>(c =>
            {
                c.Size = prop.Size;
                // A prop's position is its foot, so the collider is raised by half the height to
                // match PropMesh: a prop 2 high is centred at 1 and spans 0 to 2.
                c.Center = new Vector3(0f, prop.Size.Y * 0.5f, 0f);
            });
        }
        TrafficLights(scene, group, layout, map);
    }

    private static Mesh PropMesh(Prop prop)
    {
        var b = new MeshBuilder { Color = prop.Color };
        b.AddBox(new Vector3(0f, prop.Size.Y * 0.5f, 0f), prop.Size);
        var mesh = b.ToMesh(prop.Kind.ToString());
        mesh.RecalculateBounds();
        return mesh;
    }

    private static void TrafficLights(Scene scene, Transform group, CityLayout layout, CityMap map)
    {
        var graph = map.Graph!;
        var pole = Pole();
        // Heights are measured from the pole's foot and fall within the head box, which spans 2.35
        // to 3.65. The lamps' z of 0.2 is the plane of the head's front face (0.1 + 0.2 / 2), so
        // they aren't buried in it.
        var lamps = new[] { ("redLight", Color.Red, 3.4f), ("yellowLight", Color.Yellow, 3.0f), ("greenLight", Color.Green, 2.6f) };
        foreach (var spot in layout.TrafficLights)
        {
            var go = new GameObject(scene, "TrafficLight", group);
            go.Transform.SetPositionAndRotation(spot.Position, MathX.FromEuler(0f, spot.Yaw, 0f));
            go.Add<MeshRenderer>(r => { r.Mesh = pole; r.Material = Surface; });
            go.Add<BoxCollider>(c =>
            {
                c.Size = new Vector3(0.2f, 3.8f, 0.2f);
                c.Center = new Vector3(0f, 1.9f, 0f);
            });
            foreach (var (name, colour, height) in lamps)
            {
                var lamp = new GameObject(scene, name, go.Transform);
                lamp.Transform.LocalPosition = new Vector3(0f, height, 0.2f);
                lamp.Transform.LocalScale = new Vector3(0.3f, 0.3f, 0.1f);
                // The colour is set on the material, so each lamp needs its own clone; with the
                // shared one, all lamps would show the colour set last.
                var material = Lamp.Clone(name);
                material.Color = colour;
                lamp.Add<MeshRenderer>(r => { r.Mesh = Mesh.Box; r.Material = material; });
            }
            map.TrafficLights.Add((go.Transform, graph.ApproachNode(spot.Junction, spot.Approach)));
        }
    }

    private static Mesh Pole()
    {
        var b = new MeshBuilder { Color = CityPalette.Steel };
        b.AddBox(new Vector3(0f, 1.9f, 0f), new Vector3(0.15f, 3.8f, 0.15f));
        b.AddBox(new Vector3(0f, 3f, 0.1f), new Vector3(0.45f, 1.3f, 0.2f));
        var mesh = b.ToMesh("TrafficLightPole");
        mesh.RecalculateBounds();
        return mesh;
    }
}
