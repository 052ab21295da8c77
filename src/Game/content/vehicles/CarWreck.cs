/*
 * Builds a burnt-out car as a template from the saloon's measurements: a body, a squashed cabin
 * and four rims over a single collider, with burning smoke near the front. It gets no wheel
 * colliders, doors, seats or driver state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>
/// The charred, smoking shell a destroyed car leaves: one rigid body, cleared by the despawner like any left vehicle.
/// </summary>
public static class CarWreck
{
    public const string Name = "CarWreck";

    private static readonly Material Charred = new("charred metal", Color.FromHex("#262321"));
    private static readonly Material Rusted = new("burnt rust", Color.FromHex("#4a3226"));
    private static readonly Material Rim = new("bare rim", Color.FromHex("#3a3a3a"));

    public static void Register(TemplateRegistry templates)
    {
        if (!templates.Contains(Name)) templates.Register(Name, Build);
    }

    private static void Build(GameObject root)
    {
        VehicleLayout.Root(root, 900f).AngularDrag = 0.8f;
        // Left enabled, where CarLayout.Build adds it disabled to a drivable car.
        root.Add<DestroyGameObject>();
        var m = SaloonTemplate.Model;
        var bodyY = 0.2f + m.Body.Y / 2f;
        // The cabin is drawn at 0.8 of its height, so a centre 0.4 up rests it on the body: a 0.6
        // cabin becomes 0.48 tall, centred 0.24 above the body's top.
        var cabinY = 0.2f + m.Body.Y + m.Cabin.Y * 0.4f;
        VehicleLayout.BodyCollider(root, "WreckCollider", new Vector3(0f, bodyY, 0f), m.Body);
        var visual = VehicleLayout.Node(root.Transform, "Model", Vector3.Zero);
        VehicleLayout.Box(visual, "Body", new Vector3(0f, bodyY, 0f), m.Body, Charred);
        VehicleLayout.Box(visual, "Cabin", new Vector3(0f, cabinY, m.CabinAhead), new Vector3(m.Cabin.X, m.Cabin.Y * 0.8f, m.Cabin.Z), Rusted);
        CarDamageParts.Smoke(root, new Vector3(0f, bodyY + m.Body.Y / 2f, m.Body.Z / 2f - 0.6f), burning: true);
        foreach (var (x, z) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            var rim = VehicleLayout.Part(visual, "Rim", Mesh.Cylinder, new Vector3(x * (m.Body.X / 2f - 0.12f), 0.25f, z * m.FrontAxle),
                new Vector3(0.5f, 0.2f, 0.5f), Rim);
            // Lays the upright cylinder on its side, along the axle.
            rim.Transform.LocalRotation = MathX.FromEuler(0f, 0f, 90f);
        }
    }
}
