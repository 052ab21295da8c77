using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel.Content;

/// <summary>
/// The hero's own car as it stands parked: a boxy body with four wheels, solid on the vehicle layer, so people bump
/// into it and blasts and bullets damage it.
/// </summary>
public static class OurCarTemplate
{
    public const string Name = "OurCar";

    private static readonly Material Paint = new("our car paint", Color.FromHex("#c23b22"));
    private static readonly Material Glass = new("our car glass", Color.FromHex("#2a3848"));
    private static readonly Material Tyre = new("tyre", Color.FromHex("#1b1b1b"));

    /// <summary>Registers the template unless the vehicles already did.</summary>
    public static void Register(TemplateRegistry templates)
    {
        if (!templates.Contains(Name)) templates.Register(Name, Build);
    }

    private static void Build(GameObject root)
    {
        root.Tag = "Vehicle";
        root.Layer = GameLayers.Vehicles;
        root.Add<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, 0.85f, 0f);
            c.Size = new Vector3(1.8f, 1.1f, 4.2f);
        });
        root.Add<AIVehicle>();
        root.Add<VehicleHit>();
        Part(root, "Body", Mesh.Box, new Vector3(0f, 0.65f, 0f), new Vector3(1.8f, 0.6f, 4.2f), Paint);
        Part(root, "Cabin", Mesh.Box, new Vector3(0f, 1.2f, -0.2f), new Vector3(1.6f, 0.55f, 2.2f), Glass);
        foreach (var (x, z) in new[] { (-0.85f, 1.35f), (0.85f, 1.35f), (-0.85f, -1.35f), (0.85f, -1.35f) })
        {
            var wheel = Part(root, "Wheel", Mesh.Cylinder, new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.25f, 0.7f), Tyre);
            wheel.Transform.LocalRotation = MathX.FromEuler(0f, 0f, 90f);
        }
    }

    private static MeshRenderer Part(GameObject root, string name, Mesh mesh, Vector3 at, Vector3 size, Material material)
    {
        var part = new GameObject(root.Scene, name, root.Transform);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        return part.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
    }
}
