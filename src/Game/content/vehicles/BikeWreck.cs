/*
 * Supplies the burnt-out bike that BikeEquipment names as a motorbike's destroyed body. Register
 * stores Build under that name, and Build puts the rigid body and collider on the root and the
 * tilted shapes under a separate node.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>The charred frame a destroyed motorbike leaves, on its side: one rigid body, cleared by the despawner.</summary>
public static class BikeWreck
{
    public const string Name = "BikeWreck";

    private static readonly Material Charred = new("charred bike", Color.FromHex("#262321"));
    private static readonly Material Rim = new("bare bike rim", Color.FromHex("#3a3a3a"));

    public static void Register(TemplateRegistry templates)
    {
        // The check lets Register be called again without registering the name twice.
        if (!templates.Contains(Name)) templates.Register(Name, Build);
    }

    private static void Build(GameObject root)
    {
        VehicleLayout.Root(root, 150f).AngularDrag = 0.8f;
        root.Add<DestroyGameObject>();
        // The box hangs on the root, not on the tilted model, so it stays flat and spans 0 to 0.4
        // in height.
        VehicleLayout.BodyCollider(root, "WreckCollider", new Vector3(0f, 0.2f, 0f), new Vector3(0.9f, 0.4f, 1.8f));
        var visual = VehicleLayout.Node(root.Transform, "Model", new Vector3(0f, 0.2f, 0f));
        visual.LocalRotation = MathX.FromEuler(0f, 0f, 80f);
        VehicleLayout.Box(visual, "Frame", new Vector3(0f, 0.3f, 0f), new Vector3(0.12f, 0.12f, 1.2f), Charred);
        VehicleLayout.Box(visual, "Engine", new Vector3(0f, 0.2f, 0.05f), new Vector3(0.32f, 0.3f, 0.45f), Charred);
        foreach (var z in new[] { -0.72f, 0.72f })
        {
            var rim = VehicleLayout.Part(visual, "Rim", Mesh.Cylinder, new Vector3(0f, 0f, z), new Vector3(0.6f, 0.1f, 0.6f), Rim);
            // Turns the cylinder's axis from Y to X, across the frame.
            rim.Transform.LocalRotation = MathX.FromEuler(0f, 0f, 90f);
        }
        CarDamageParts.Smoke(root, new Vector3(0f, 0.4f, 0f), burning: true);
    }
}
