/*
 * Builds the helicopter template from boxes: colliders and visible model first, then rotors, seat,
 * handle, wreck, smoke and sound, and last the HelicopterController that is handed references to
 * them. The visible boxes and the colliders are separate sets of numbers, so a change of shape has
 * to be made in both. Positions are local to the root, whose origin lies at ground level under the
 * cabin.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>
/// The city's helicopter on the <see cref="VehicleLayout"/>: a cabin on skids with a tail boom, a main and a tail
/// rotor, the pilot's seat, the "HelicHandle" on its left with the exit point, the hidden wreck and smoke. Faces +Z.
/// </summary>
public static class HelicopterTemplate
{
    public const string Name = "Helicopter";

    private static readonly Material Paint = new("helicopter paint", Color.FromHex("#c9452b"));
    private static readonly Material Stripe = new("helicopter stripe", Color.FromHex("#efe8da"));

    public static void Register(TemplateRegistry templates)
    {
        if (!templates.Contains(Name)) templates.Register(Name, Build);
    }

    private static void Build(GameObject root)
    {
        var body = VehicleLayout.Root(root, 1500f);
        body.AngularDrag = 2f;
        // Three boxes stand in for the whole shape. This one runs from z -1.7 to 2.3, covering
        // cabin and nose together; the skids' box reaches down to y 0, so the craft stands on it.
        VehicleLayout.BodyCollider(root, "CabinCollider", new Vector3(0f, 1.55f, 0.3f), new Vector3(2.2f, 1.9f, 4f));
        VehicleLayout.BodyCollider(root, "TailCollider", new Vector3(0f, 2f, -4.4f), new Vector3(0.5f, 0.6f, 4.6f));
        VehicleLayout.BodyCollider(root, "SkidsCollider", new Vector3(0f, 0.15f, 0.2f), new Vector3(2.3f, 0.3f, 3.6f));

        var model = VehicleLayout.Node(root.Transform, "Model", Vector3.Zero);
        VehicleLayout.Box(model, "Cabin", new Vector3(0f, 1.55f, 0f), new Vector3(2.2f, 1.9f, 3.2f), Paint);
        VehicleLayout.Box(model, "Nose", new Vector3(0f, 1.25f, 1.9f), new Vector3(2f, 1.3f, 0.8f), Paint);
        VehicleLayout.Box(model, "Windscreen", new Vector3(0f, 2.05f, 1.62f), new Vector3(1.9f, 0.8f, 0.5f), HeavyParts.Glass);
        VehicleLayout.Box(model, "Side Window Left", new Vector3(-1.11f, 1.9f, 0.5f), new Vector3(0.04f, 0.7f, 1.6f), HeavyParts.Glass);
        VehicleLayout.Box(model, "Side Window Right", new Vector3(1.11f, 1.9f, 0.5f), new Vector3(0.04f, 0.7f, 1.6f), HeavyParts.Glass);
        // Two centimetres wider and longer than the cabin, so its faces stand 1 cm proud and do
        // not flicker against the paint.
        VehicleLayout.Box(model, "Stripe", new Vector3(0f, 1.15f, 0f), new Vector3(2.22f, 0.2f, 3.22f), Stripe);
        VehicleLayout.Box(model, "Tail Boom", new Vector3(0f, 2f, -4.2f), new Vector3(0.45f, 0.5f, 5f), Paint);
        VehicleLayout.Box(model, "Tail Fin", new Vector3(0f, 2.7f, -6.5f), new Vector3(0.12f, 1.3f, 0.8f), Paint);
        VehicleLayout.Box(model, "Mast", new Vector3(0f, 2.75f, 0f), new Vector3(0.3f, 0.5f, 0.3f), HeavyParts.Steel);
        foreach (var side in new[] { -1f, 1f })
        {
            VehicleLayout.Box(model, "Skid", new Vector3(side * 1.05f, 0.08f, 0.2f), new Vector3(0.12f, 0.12f, 3.6f), HeavyParts.Steel);
            VehicleLayout.Box(model, "Strut", new Vector3(side * 0.95f, 0.4f, 1f), new Vector3(0.08f, 0.6f, 0.08f), HeavyParts.Steel);
            VehicleLayout.Box(model, "Strut", new Vector3(side * 0.95f, 0.4f, -0.7f), new Vector3(0.08f, 0.6f, 0.08f), HeavyParts.Steel);
        }

        // The blades reach 5 m from the mast, short of the tail fin, which begins 6.1 m back and
        // rises above their height.
        var main = Rotor(root.Transform, "MainRotor", new Vector3(0f, 3.05f, 0f), Vector3.UnitY, new Vector3(10f, 0.06f, 0.35f));
        // Set 0.32 to the right so that the blades clear the boom, whose side is at 0.225, and the
        // fin.
        var tail = Rotor(root.Transform, "TailRotor", new Vector3(0.32f, 2.4f, -6.6f), Vector3.UnitX, new Vector3(0.06f, 1.6f, 0.2f));

        var seat = VehicleLayout.Seat(root.Transform, "Seat", new Vector3(-0.45f, 0.75f, 0.6f));
        // The handle stands by the left door, where the hero gets out; its trigger rings the cabin 1.5 m out.
        var handle = VehicleLayout.Handle(root, VehicleLayout.HelicHandleTag, new Vector3(-2.2f, 0f, 0.3f), MathX.FromEuler(0f, 90f, 0f),
            new Vector3(7f, 2.4f, 5.2f), new Vector3(0f, 1.2f, 2.2f));
        // The wreck and the smoke both come back inactive, so they stay hidden until something
        // activates them.
        var wreck = HeavyParts.Wreck(root, 1500f, new Vector3(0f, 0.9f, 0f), new Vector3(2.2f, 1.6f, 3.4f),
            (new Vector3(0f, 0.9f, 0f), new Vector3(2.1f, 1.5f, 3.2f)),
            (new Vector3(0.2f, 1.2f, -3f), new Vector3(0.4f, 0.4f, 3.2f)),
            (new Vector3(-1f, 0.1f, 0.1f), new Vector3(0.12f, 0.12f, 3.4f)),
            (new Vector3(0.3f, 1.8f, 0.4f), new Vector3(3.5f, 0.06f, 0.3f)));
        var smoke = HeavyParts.Smoke(root.Transform, new Vector3(0f, 2.6f, -1f), 1.4f);
        var sound = HeavyParts.Sound(root, "rotor_heli", loop: true, maxDistance: 120f);

        // Added after the parts because its fields point at them.
        root.Add<HelicopterController>(h =>
        {
            h.HelicopterSound = sound;
            h.HelicopterModel = body;
            h.MainRotorController = main;
            h.SubRotorController = tail;
            h.sitPoint = seat;
            // The handle serves as both boarding trigger and exit pose. Its 90 degree turn points
            // local Z along the car's +X, so the trigger's 2.2 offset brings it back to the centre
            // line; 5.2 / 2 = 2.6 is then 1.5 beyond the cabin's side at 1.1.
            h.exitPoint = handle;
            h.destrBody = wreck;
            h.smokeParticle = smoke;
            h.health = 1500f;
        });
    }

    /// <summary>
    /// Makes a hub with two crossed blade boxes centred on it and gives its controller the axis.
    /// </summary>
    private static RotorController Rotor(Transform parent, string name, Vector3 at, Vector3 axis, Vector3 blade)
    {
        var hub = VehicleLayout.Node(parent, name, at);
        VehicleLayout.Box(hub, "Blades", Vector3.Zero, blade, Rubber);
        // The second blade swaps the two sizes that lie across the axis: the main rotor's (10,
        // 0.06, 0.35) becomes (0.35, 0.06, 10), the tail's (0.06, 1.6, 0.2) becomes (0.06, 0.2,
        // 1.6). An axis other than UnitY is handled as X.
        VehicleLayout.Box(hub, "Blades", Vector3.Zero, axis == Vector3.UnitY ? new Vector3(blade.Z, blade.Y, blade.X) : new Vector3(blade.X, blade.Z, blade.Y), Rubber);
        return hub.GameObject.Add<RotorController>(r => r.axis = axis);
    }

    private static Material Rubber => HeavyParts.Rubber;
}
