/*
 * Puts slowly turning objects on the roofs of the layout's buildings, ranked by the height of
 * their highest part. Build gives rank 0 the beacon and rank 1 the radar, then steps through the
 * rest for the fans, whose housing and blade meshes are made once and shared. Turning creates each
 * moving object and lets the caller's callback attach the component that spins it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.City;

/// <summary>Things that turn on the roofs: a beacon on the tallest building, a radar on the next, fans on every eighth.</summary>
internal static class CityRoofs
{
    private const int FanEvery = 8;

    public static void Build(Scene scene, Transform parent, CityLayout layout)
    {
        var group = new GameObject(scene, "Roofs", parent).Transform;
        var material = new Material("Roof", Color.White);
        // The sort is stable, so buildings of equal height keep their layout order. RoofTop takes
        // a maximum over the parts and throws for a building without any.
        var byHeight = layout.Buildings.OrderByDescending(RoofTop).ToList();
        if (byHeight.Count > 0) Turning(scene, group, Top(byHeight[0]), "Beacon", Beacon(), material, b => b.Add<Rotate>(r => { r.rotateAxe = Rotate.RotateAxe.Y; r.speed = 18f; }));
        if (byHeight.Count > 1) Turning(scene, group, Top(byHeight[1]), "Radar", Radar(), material, b => b.Add<Rotate>(r => { r.rotateAxe = Rotate.RotateAxe.Y; r.speed = 6f; }));
        var housing = Housing();
        var blades = Blades();
        // Starts at 2 to pass over the beacon's and radar's buildings: 20 buildings give fans at
        // ranks 2, 10 and 18, and two or fewer give none.
        for (var i = 2; i < byHeight.Count; i += FanEvery)
        {
            var at = Top(byHeight[i]);
            var box = new GameObject(scene, "FanHousing", group);
            box.Transform.Position = at;
            box.Add<MeshRenderer>(r => { r.Mesh = housing; r.Material = material; });
            // The housing is 1 high and the blades are 0.06 thick around their centre, so at 1.05
            // their underside is at 1.02, just clear of the housing. The global:: prefix selects
            // the Rotate of the global namespace, which is set through rotation and not rotateAxe.
            Turning(scene, group, at + new Vector3(0f, 1.05f, 0f), "Fan", blades, material, b => b.Add<global::Rotate>(r => { r.rotation = global::Rotate.Rotation.y; r.speed = 0.4f; }));
        }
    }

    private static float RoofTop(Building b) => b.Parts.Max(p => p.Top);

    /// <summary>The middle of the building's highest part, on its roof.</summary>
    private static Vector3 Top(Building b)
    {
        var part = b.Parts.MaxBy(p => p.Top);
        return part.Centre with { Y = part.Top };
    }

    private static void Turning(Scene scene, Transform group, Vector3 at, string name, Mesh mesh, Material material, Action<GameObject> spin)
    {
        var go = new GameObject(scene, name, group);
        go.Transform.Position = at;
        go.Add<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        spin(go);
    }

    private static Mesh Beacon()
    {
        var b = new MeshBuilder { Color = CityPalette.Steel };
        b.AddBox(new Vector3(0f, 1.5f, 0f), new Vector3(0.4f, 3f, 0.4f));
        b.Color = new Color(1f, 0.25f, 0.2f);
        b.AddBox(new Vector3(0f, 3.2f, 0f), new Vector3(2.4f, 0.4f, 0.4f));
        return Done(b, "Beacon");
    }

    private static Mesh Radar()
    {
        var b = new MeshBuilder { Color = CityPalette.Steel };
        b.AddBox(new Vector3(0f, 1f, 0f), new Vector3(0.5f, 2f, 0.5f));
        b.Color = new Color(0.85f, 0.86f, 0.88f);
        b.AddBox(new Vector3(0f, 2.4f, 0.3f), new Vector3(5f, 1.2f, 0.3f), MathX.FromEuler(-15f, 0f, 0f));
        return Done(b, "Radar");
    }

    private static Mesh Housing()
    {
        var b = new MeshBuilder { Color = new Color(0.55f, 0.57f, 0.6f) };
        b.AddBox(new Vector3(0f, 0.5f, 0f), new Vector3(2.6f, 1f, 2.6f));
        return Done(b, "FanHousing");
    }

    /// <summary>
    /// Centred on the origin, unlike the other meshes here, which stand on y = 0; the caller
    /// therefore has to lift the blades into place.
    /// </summary>
    private static Mesh Blades()
    {
        var b = new MeshBuilder { Color = new Color(0.2f, 0.2f, 0.22f) };
        b.AddBox(Vector3.Zero, new Vector3(2.2f, 0.06f, 0.35f));
        b.AddBox(Vector3.Zero, new Vector3(0.35f, 0.06f, 2.2f));
        return Done(b, "FanBlades");
    }

    private static Mesh Done(MeshBuilder b, string name)
    {
        var mesh = b.ToMesh(name);
        mesh.RecalculateBounds();
        return mesh;
    }
}
