/*
 * Assembles the mission gunship out of primitive parts. Register files Build under Name, and Build
 * works on the root object it is given: body and colliders first, then the visible airframe,
 * rotors and sounds, then the hidden effects. The Helicopter component comes last because its
 * initialiser stores references to the nose, guns, smokes and explosions made before it.
 * Colliders, blasts and the final explosion are attached to the root, while the airframe, guns,
 * rotors and smokes hang on the nose pivot and tilt with it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Ostrel.Content.Effects;
using Ostrel.Content.Vehicles;

namespace Ostrel.Content.Missions;

/// <summary>
/// The mission gunship on the <see cref="VehicleLayout"/>, kinematic until it falls: a narrow fuselage with a tandem
/// cockpit and a tail boom, stub wings carrying a gun pod and a rocket rail each, main and tail rotors; the whole
/// airframe hangs on the "Nose" pivot that dips when it flies. The gun pods' tracer emitters are its guns; three
/// explosion bursts, two smokes and the crash explosion wait hidden. Faces +Z.
/// </summary>
public static class GunshipTemplate
{
    public const string Name = "Gunship";

    /// <summary>Hit points: about a hundred and thirty rifle hits.</summary>
    public const float HitPoints = 2000f;

    /// <summary>
    /// Static, so all gunships built here share these three materials; changing one at run time
    /// recolours them together.
    /// </summary>
    private static readonly Material Paint = new("gunship paint", Color.FromHex("#4a5240"));
    private static readonly Material Belly = new("gunship belly", Color.FromHex("#3a4034"));
    private static readonly Material Weapon = new("gunship weapon", Color.FromHex("#2b2d2f"));

    public static void Register(TemplateRegistry templates)
    {
        // A repeated call leaves the existing entry alone, so Build is registered under the name
        // once.
        if (!templates.Contains(Name)) templates.Register(Name, Build);
    }

    private static void Build(GameObject root)
    {
        var body = VehicleLayout.Root(root, 4000f);
        // While kinematic the body is moved by code and not by forces. A fall under gravity needs
        // both of these flags reversed.
        body.IsKinematic = true;
        body.UseGravity = false;
        // Three boxes stand in for the whole airframe. Along Z the fuselage box covers -2.65 to
        // 3.85 and the tail box -7.5 to -2.5, so they overlap by 0.15 and leave no gap. The wing
        // box reaches 2.6 to each side, just past the gun pods' outer faces at 2.55.
        VehicleLayout.BodyCollider(root, "FuselageCollider", new Vector3(0f, 0f, 0.6f), new Vector3(1.8f, 2f, 6.5f));
        VehicleLayout.BodyCollider(root, "TailCollider", new Vector3(0f, 0.4f, -5f), new Vector3(0.6f, 0.8f, 5f));
        VehicleLayout.BodyCollider(root, "WingCollider", new Vector3(0f, -0.2f, 0.6f), new Vector3(5.2f, 0.4f, 1.4f));

        // The pivot sits at the root's origin, so while it is level the part positions below read
        // the same in root space as in nose space.
        var nose = VehicleLayout.Node(root.Transform, "Nose", Vector3.Zero);
        VehicleLayout.Box(nose, "Fuselage", new Vector3(0f, 0f, 0f), new Vector3(1.5f, 1.7f, 4.4f), Paint);
        VehicleLayout.Box(nose, "Chin", new Vector3(0f, -0.35f, 2.6f), new Vector3(1.2f, 1f, 1.2f), Paint);
        VehicleLayout.Box(nose, "Front Canopy", new Vector3(0f, 0.45f, 2.4f), new Vector3(1.05f, 0.75f, 1.1f), HeavyParts.Glass);
        VehicleLayout.Box(nose, "Rear Canopy", new Vector3(0f, 0.85f, 1.2f), new Vector3(1.05f, 0.75f, 1.2f), HeavyParts.Glass);
        VehicleLayout.Box(nose, "Belly", new Vector3(0f, -0.85f, 0f), new Vector3(1.3f, 0.2f, 4f), Belly);
        VehicleLayout.Box(nose, "Engine", new Vector3(0f, 1.05f, -0.6f), new Vector3(1.3f, 0.6f, 2f), Belly);
        VehicleLayout.Box(nose, "Tail Boom", new Vector3(0f, 0.35f, -4.6f), new Vector3(0.5f, 0.6f, 5f), Paint);
        VehicleLayout.Box(nose, "Tail Fin", new Vector3(0f, 1.1f, -7f), new Vector3(0.12f, 1.5f, 0.9f), Paint);
        VehicleLayout.Box(nose, "Stabiliser", new Vector3(0f, 0.4f, -6.6f), new Vector3(1.8f, 0.08f, 0.6f), Paint);
        VehicleLayout.Box(nose, "Chin Gun", new Vector3(0f, -0.95f, 3f), new Vector3(0.16f, 0.16f, 1f), Weapon);
        VehicleLayout.Box(nose, "Mast", new Vector3(0f, 1.5f, 0f), new Vector3(0.3f, 0.4f, 0.3f), HeavyParts.Steel);

        var guns = new ParticleSystem[2];
        for (var i = 0; i < 2; i++)
        {
            // The first pass builds the negative X side and the second mirrors it: the gun pod
            // sits at X -2.35, then at 2.35. The order carries through to guns[0] and guns[1],
            // which become gun1 and gun2.
            var side = i == 0 ? -1f : 1f;
            VehicleLayout.Box(nose, "Stub Wing", new Vector3(side * 1.5f, -0.2f, 0.6f), new Vector3(1.6f, 0.14f, 1.1f), Paint);
            VehicleLayout.Box(nose, "Gun Pod", new Vector3(side * 2.35f, -0.45f, 0.9f), new Vector3(0.4f, 0.4f, 1.6f), Weapon);
            VehicleLayout.Box(nose, "Barrel", new Vector3(side * 2.35f, -0.45f, 1.95f), new Vector3(0.12f, 0.12f, 0.6f), HeavyParts.Steel);
            VehicleLayout.Box(nose, "Rocket Rail", new Vector3(side * 1.3f, -0.5f, 0.5f), new Vector3(0.35f, 0.35f, 1.8f), Weapon);
            VehicleLayout.Box(nose, "Rocket Tip", new Vector3(side * 1.3f, -0.5f, 1.5f), new Vector3(0.2f, 0.2f, 0.25f), GunshipParts.RocketPaint);
            // The emitter sits at Z 2.6, clear of the barrel, whose front end is at 1.95 + 0.3 =
            // 2.25. Move it along with the pod and barrel, as they share X and Y.
            guns[i] = GunshipParts.Gun(nose, side, new Vector3(side * 2.35f, -0.45f, 2.6f));
        }

        // Only the main rotor's controller is kept, because the engine loop below is attached to
        // its hub.
        var main = Rotor(nose, "MainRotor", new Vector3(0f, 1.8f, 0f), Vector3.UnitY, new Vector3(12f, 0.06f, 0.4f), 900f);
        Rotor(nose, "TailRotor", new Vector3(0.32f, 1.1f, -7.2f), Vector3.UnitX, new Vector3(0.06f, 2f, 0.22f), 1500f);
        var rotor = HeavyParts.Sound(main.GameObject, "rotor_heli", loop: true, maxDistance: 220f);
        rotor.PlayOnStart = true;
        var gunSound = HeavyParts.Sound(root, "gunship_burst", loop: false, maxDistance: 200f);
        gunSound.MinDistance = 10f;

        var expls = new ParticleSystem?[3];
        // The conditions spread the bursts out: index 0 lands at (-0.8, 0.8, 0.5), index 1 at
        // (1.2, 0.8, 0.5) and index 2 at (-0.8, 0.8, -2.5).
        for (var i = 0; i < expls.Length; i++)
            expls[i] = GunshipParts.Blast(root.Transform, new Vector3(i == 1 ? 1.2f : -0.8f, 0.8f, i == 2 ? -2.5f : 0.5f));
        var smokes = new GameObject?[]
        {
            HeavyParts.Smoke(nose, new Vector3(0.4f, 1.2f, -0.8f), 1.2f),
            HeavyParts.Smoke(nose, new Vector3(-0.5f, 0.9f, -2.2f), 0.9f),
        };
        // The effect is built in full and then deactivated as one object, so a single activation
        // of it shows the whole explosion.
        var final = new GameObject("FinalExplosion", root.Transform);
        ExplosionEffects.BigExpl(final);
        final.SetActive(false);

        // The marker and rocket come from GunshipParts, which MissionContent registers right after
        // this template; the two belong together.
        root.Add<Helicopter>(h =>
        {
            h.nose = nose;
            h.speedMove = 18f;
            h.speedRotNose = 1.5f;
            h.LerpTime = 2f;
            h.hp = HitPoints;
            h.radiusReact = 40f;
            h.radiusExpl = 7f;
            h.gun1 = guns[0];
            h.gun2 = guns[1];
            h.explosionPreview = GunshipParts.Marker;
            h.rocketPrefab = GunshipParts.Rocket;
            h.rocketClip = SoundLibrary.Shared["gunship_rocket"];
            h.explClip = SoundLibrary.Shared["explosion"];
            h.smokes = smokes;
            h.expls = expls;
            h.finalExplosion = final;
        });
        // It fights from its combat points, well beyond the far-detail range of the lower quality levels.
        Renderer.DrawFar(root);
    }

    /// <summary>
    /// Makes a hub with two crossed blades and a controller that is given the axis and speed. The
    /// blade size must have its thin side along the axis, since the second blade is the first
    /// turned a quarter about it.
    /// </summary>
    private static RotorController Rotor(Transform parent, string name, Vector3 at, Vector3 axis, Vector3 blade, float speed)
    {
        var hub = VehicleLayout.Node(parent, name, at);
        VehicleLayout.Box(hub, "Blades", Vector3.Zero, blade, HeavyParts.Rubber);
        // Swapping the two sizes across the axis gives the quarter turn without a rotation. The
        // main blade (12, 0.06, 0.4) becomes (0.4, 0.06, 12) and the tail blade (0.06, 2, 0.22)
        // becomes (0.06, 0.22, 2). An axis other than UnitY is treated as X.
        VehicleLayout.Box(hub, "Blades", Vector3.Zero,
            axis == Vector3.UnitY ? new Vector3(blade.Z, blade.Y, blade.X) : new Vector3(blade.X, blade.Z, blade.Y), HeavyParts.Rubber);
        return hub.GameObject.Add<RotorController>(r =>
        {
            r.axis = axis;
            r.RotorSpeed = speed;
        });
    }
}
