using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>
/// The motor boat on the <see cref="VehicleLayout"/>: a hull with a pointed bow, a windscreen and an outboard, the
/// helm seat, the "BoatHandle" at the stern, the bow spray and a body without gravity. Faces +Z; its origin sits at
/// the water line.
/// </summary>
public static class BoatTemplate
{
    public const string Name = "Boat";

    private static readonly Material Hull = new("boat hull", Color.FromHex("#f1efe8"));
    private static readonly Material Stripe = new("boat stripe", Color.FromHex("#1f5f8b"));
    private static readonly Material Deck = new("boat deck", Color.FromHex("#b48a5a"));

    public static void Register(TemplateRegistry templates)
    {
        if (!templates.Contains(Name)) templates.Register(Name, Build);
    }

    private static void Build(GameObject root)
    {
        var body = VehicleLayout.Root(root, 800f);
        body.UseGravity = false;
        body.IsKinematic = true;
        VehicleLayout.BodyCollider(root, "HullCollider", new Vector3(0f, 0.25f, 0f), new Vector3(2.2f, 0.9f, 5.6f));

        var model = VehicleLayout.Node(root.Transform, "Model", Vector3.Zero);
        VehicleLayout.Box(model, "Hull", new Vector3(0f, 0.2f, -0.4f), new Vector3(2.2f, 0.8f, 4.4f), Hull);
        var bow = VehicleLayout.Box(model, "Bow", new Vector3(0f, 0.25f, 1.9f), new Vector3(1.55f, 0.7f, 1.55f), Hull);
        bow.Transform.LocalRotation = MathX.FromEuler(0f, 45f, 0f);
        VehicleLayout.Box(model, "Stripe", new Vector3(0f, 0.05f, -0.4f), new Vector3(2.22f, 0.12f, 4.42f), Stripe);
        VehicleLayout.Box(model, "Deck", new Vector3(0f, 0.61f, -0.6f), new Vector3(1.9f, 0.04f, 3.6f), Deck);
        VehicleLayout.Box(model, "Console", new Vector3(0f, 0.9f, 0.2f), new Vector3(1.1f, 0.55f, 0.6f), Hull);
        var screen = VehicleLayout.Box(model, "Windscreen", new Vector3(0f, 1.35f, 0.45f), new Vector3(1.2f, 0.45f, 0.05f), HeavyParts.Glass);
        screen.Transform.LocalRotation = MathX.FromEuler(-25f, 0f, 0f);
        VehicleLayout.Box(model, "Outboard", new Vector3(0f, 0.55f, -2.75f), new Vector3(0.5f, 0.7f, 0.45f), HeavyParts.Charred);
        VehicleLayout.Box(model, "Outboard Leg", new Vector3(0f, -0.1f, -2.8f), new Vector3(0.16f, 0.7f, 0.2f), HeavyParts.Steel);

        var seat = VehicleLayout.Seat(root.Transform, "Helm", new Vector3(0f, 0.55f, -0.6f));
        // The handle stands at the stern; its trigger rings the whole hull 1.5 m out, so a swimmer alongside, or the
        // hero standing on deck after he let go of the helm, can board.
        VehicleLayout.Handle(root, VehicleLayout.BoatHandleTag, new Vector3(0f, 0f, -3.6f), Quaternion.Identity,
            new Vector3(5.2f, 2.4f, 8.6f), new Vector3(0f, 1f, 3.6f));
        var spray = Spray(root.Transform);
        HeavyParts.Sound(root, "engine_boat", loop: true, maxDistance: 70f);

        root.Add<BoatController>(b =>
        {
            b.waterLevel = Water.waterLevel;
            b.maxSteer = 35f;
            b.angleUp = 9f;
            b.maxDeltaSpeed = 14f;
            b.idleWiggleUpCurve = new FloatCurve(new(0f, 0f), new(0.3f, 0.45f), new(0.7f, 0.9f), new(1f, 1f));
            b.idleLift = new FloatCurve(new(0f, 0f), new(0.25f, 0.07f), new(0.5f, 0f), new(0.75f, -0.07f), new(1f, 0f));
            b.forwardLiftCurve = new FloatCurve(new(0f, 0f), new(0.5f, 0.06f), new(1f, 0f));
            b.sit = seat;
            b.rb = body;
            b.spray = spray;
        });
    }

    /// <summary>White water thrown out to both sides of the bow.</summary>
    private static ParticleSystem Spray(Transform parent)
    {
        var spray = new GameObject("Spray", parent);
        spray.Transform.LocalPosition = new Vector3(0f, -0.05f, 1.8f);
        spray.Transform.LocalRotation = MathX.FromEuler(-60f, 0f, 0f);
        return spray.Add<ParticleSystem>(p =>
        {
            p.PlayOnEnable = false;
            p.EmissionRate = 45f;
            p.Lifetime = 0.8f;
            p.StartSpeed = 4f;
            p.StartSize = 0.45f;
            p.EndSizeFactor = 2.2f;
            p.ConeAngle = 55f;
            p.Radius = 0.6f;
            p.GravityModifier = 0.6f;
            p.StartColor = new Color(0.95f, 0.97f, 1f, 0.9f);
            p.LifeColorEnd = new Color(1f, 1f, 1f, 0f);
            p.SimulationSpace = SimulationSpace.World;
            p.CastShadows = false;
            p.MaxParticles = 80;
        });
    }
}
