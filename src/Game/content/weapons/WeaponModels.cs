/*
 * Builds the weapon models from boxes and tubes, driven by one table that pairs each template name
 * with its builder. A builder receives an empty root and usually adds "Body" with the drawn parts,
 * then a muzzle effect, thrower or flame jet, and last the hook that carries the left-hand grip.
 * Rifles and similar guns share one body routine, and their muzzle position comes from the same
 * two lengths. Effects and grips hang on the root, not on "Body", so they stay apart from the
 * drawn parts.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Ostrel.Content.Projectiles;
using static Ostrel.Content.Weapons.WeaponParts;

namespace Ostrel.Content.Weapons;

/// <summary>
/// The low-poly weapon models, registered under the template names the weapon records give, with the arc ribbon the
/// grenade and the rocket launcher show while aimed.
/// </summary>
public static class WeaponModels
{
    /// <summary>
    /// The single source for both the name list and registration, so a weapon added here appears in
    /// both.
    /// </summary>
    private static readonly (string Name, TemplateBuilder Build)[] All =
    [
        ("weapon_fist", Fist),
        ("weapon_pistol", Pistol),
        ("weapon_revolver", Revolver),
        ("weapon_uzi", Uzi),
        ("weapon_scorp", Scorp),
        ("weapon_shotgun", Shotgun),
        ("weapon_apc9", Apc9),
        ("weapon_m16", M16),
        ("weapon_ak47", Ak47),
        ("weapon_sniper", Sniper),
        ("weapon_grenade", Grenade),
        ("weapon_rpg", Rpg),
        ("weapon_flame", FlameThrower),
        ("weapon_minigun", Minigun),
    ];

    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var (name, _) in All) yield return name;
        }
    }

    /// <summary>
    /// The ribbon is registered here too because the throwers refer to it by name; that name is not
    /// part of Names.
    /// </summary>
    public static void Register(TemplateRegistry templates)
    {
        foreach (var (name, build) in All) templates.Register(name, build);
        GrenadeRibbon.Register(templates);
    }

    /// <summary>
    /// Without a grip leftHandIK is set to null, as for the fist and the grenade.
    /// </summary>
    private static WeaponHook Hook(GameObject root, Transform? grip = null) => root.Add<WeaponHook>(h => h.leftHandIK = grip);

    /// <summary>Bare hands: only the hook, for the punch sound.</summary>
    private static void Fist(GameObject root) => Hook(root);

    /// <summary>
    /// The slide ends at 0.06 + 0.17 / 2 = 0.145, and the muzzle sits just ahead of it at 0.15.
    /// Move the two together when changing the length.
    /// </summary>
    private static void Pistol(GameObject root)
    {
        var b = Body(root);
        Box(b, new(0f, -0.085f, 0.025f), new(0.03f, 0.11f, 0.04f), Polymer);
        Box(b, new(0f, -0.015f, 0.06f), new(0.032f, 0.035f, 0.17f), Metal);
        Box(b, new(0f, -0.045f, 0.07f), new(0.02f, 0.02f, 0.05f), Polymer);
        Muzzle(root, new(0f, -0.015f, 0.15f), 0.7f);
        Hook(root, Grip(root, new(-0.035f, -0.09f, 0.03f), 30f));
    }

    private static void Revolver(GameObject root)
    {
        var b = Body(root);
        Box(b, new(0f, -0.085f, 0.015f), new(0.03f, 0.11f, 0.04f), Wood);
        // The wide, short tube is the cylinder; the thin one is the barrel, ending at 0.14 + 0.065
        // = 0.205, just behind the muzzle.
        Tube(b, new(0f, -0.02f, 0.06f), 0.05f, 0.05f, Steel);
        Tube(b, new(0f, -0.005f, 0.14f), 0.022f, 0.13f, Steel);
        Box(b, new(0f, 0.005f, 0.05f), new(0.025f, 0.02f, 0.08f), Steel);
        Muzzle(root, new(0f, -0.005f, 0.21f), 0.8f);
        Hook(root, Grip(root, new(-0.035f, -0.09f, 0.02f), 30f));
    }

    private static void Uzi(GameObject root)
    {
        var b = Body(root);
        Box(b, new(0f, -0.09f, 0.03f), new(0.03f, 0.12f, 0.035f), Polymer);
        // Continues the grip downwards: its top at -0.13 is inside the grip, whose bottom is at
        // -0.15, so no gap shows.
        Box(b, new(0f, -0.16f, 0.03f), new(0.022f, 0.06f, 0.03f), Metal);
        Box(b, new(0f, -0.01f, 0.05f), new(0.045f, 0.05f, 0.22f), Metal);
        Tube(b, new(0f, -0.01f, 0.18f), 0.018f, 0.05f, Steel);
        Muzzle(root, new(0f, -0.01f, 0.21f), 0.8f);
        Hook(root, Grip(root, new(-0.04f, -0.03f, 0.13f), 60f));
    }

    private static void Scorp(GameObject root)
    {
        var b = Body(root);
        Box(b, new(0f, -0.085f, 0.02f), new(0.03f, 0.1f, 0.035f), Polymer);
        Box(b, new(0f, -0.11f, 0.09f), new(0.022f, 0.13f, 0.03f), Metal);
        Box(b, new(0f, -0.01f, 0.05f), new(0.04f, 0.045f, 0.24f), Metal);
        // The only part reaching well behind the hand, from -0.19 to -0.05, where it runs into the
        // receiver.
        Box(b, new(0f, -0.01f, -0.12f), new(0.02f, 0.03f, 0.14f), Steel);
        Tube(b, new(0f, -0.005f, 0.2f), 0.016f, 0.07f, Steel);
        Muzzle(root, new(0f, -0.005f, 0.24f), 0.8f);
        Hook(root, Grip(root, new(-0.035f, -0.04f, 0.13f), 60f));
    }

    /// <summary>A long gun: grip at the hand, receiver, stock to the shoulder, barrel, fore-end where the left hand holds it.</summary>
    private static Transform LongGun(GameObject root, Material stock, Material furniture, float barrel, float receiver)
    {
        // Must run before other children are added to the root, since the model's frame expects
        // "Body" to be the first child. The transform is returned so the caller can add its own
        // details to it.
        var b = Body(root);
        Box(b, new(0f, -0.08f, 0.01f), new(0.032f, 0.1f, 0.04f), furniture);
        Box(b, new(0f, -0.01f, 0.06f), new(0.05f, 0.06f, receiver), Metal);
        Box(b, new(0f, -0.03f, -0.2f), new(0.045f, 0.07f, 0.26f), stock);
        // The receiver is centred on 0.06, so its front is half its length further on. Adding
        // 0.09, half the fore-end's 0.18, makes the fore-end start exactly there.
        Box(b, new(0f, -0.03f, 0.06f + receiver * 0.5f + 0.09f), new(0.05f, 0.05f, 0.18f), furniture);
        Tube(b, new(0f, -0.005f, 0.06f + receiver * 0.5f + barrel * 0.5f), 0.022f, barrel, Steel);
        return b;
    }

    /// <summary>
    /// The barrel's front end in the long-gun layout. For the shotgun: 0.06 + 0.08 + 0.5 = 0.64.
    /// The 0.06 and the half receiver repeat the numbers in LongGun, so change both together or the
    /// flash leaves the barrel.
    /// </summary>
    private static float MuzzleZ(float barrel, float receiver) => 0.06f + receiver * 0.5f + barrel;

    private static void Shotgun(GameObject root)
    {
        const float barrel = 0.5f, receiver = 0.16f;
        var b = LongGun(root, Wood, Wood, barrel, receiver);
        // A second tube under the barrel, from 0.16 to 0.52, so it ends short of the muzzle at
        // 0.64.
        Tube(b, new(0f, -0.04f, 0.34f), 0.024f, 0.36f, Metal);
        Muzzle(root, new(0f, -0.005f, MuzzleZ(barrel, receiver)), 1.4f);
        Hook(root, Grip(root, new(-0.04f, -0.06f, 0.24f), 80f));
    }

    private static void Apc9(GameObject root)
    {
        const float barrel = 0.12f, receiver = 0.24f;
        var b = LongGun(root, Polymer, Polymer, barrel, receiver);
        Box(b, new(0f, -0.1f, 0.12f), new(0.025f, 0.13f, 0.035f), Metal);
        Box(b, new(0f, 0.04f, 0.06f), new(0.025f, 0.025f, 0.1f), Polymer);
        Muzzle(root, new(0f, -0.005f, MuzzleZ(barrel, receiver)), 0.9f);
        Hook(root, Grip(root, new(-0.04f, -0.06f, 0.22f), 80f));
    }

    private static void M16(GameObject root)
    {
        const float barrel = 0.34f, receiver = 0.26f;
        var b = LongGun(root, Polymer, Polymer, barrel, receiver);
        Box(b, new(0f, -0.11f, 0.12f), new(0.028f, 0.14f, 0.04f), Metal);
        Box(b, new(0f, 0.05f, 0.02f), new(0.02f, 0.05f, 0.1f), Polymer);
        Box(b, new(0f, 0.03f, 0.4f), new(0.012f, 0.05f, 0.012f), Metal);
        Muzzle(root, new(0f, -0.005f, MuzzleZ(barrel, receiver)), 1f);
        Hook(root, Grip(root, new(-0.04f, -0.06f, 0.24f), 80f));
    }

    private static void Ak47(GameObject root)
    {
        const float barrel = 0.3f, receiver = 0.26f;
        var b = LongGun(root, Wood, Wood, barrel, receiver);
        Box(b, new(0f, -0.12f, 0.14f), new(0.028f, 0.14f, 0.045f), Metal);
        // The lower half of the magazine sits 0.03 further forward than the upper one, which gives
        // the curved outline with two straight boxes.
        Box(b, new(0f, -0.17f, 0.17f), new(0.028f, 0.06f, 0.045f), Metal);
        Tube(b, new(0f, 0.02f, 0.3f), 0.02f, 0.2f, Metal);
        Muzzle(root, new(0f, -0.005f, MuzzleZ(barrel, receiver)), 1f);
        Hook(root, Grip(root, new(-0.04f, -0.06f, 0.24f), 80f));
    }

    /// <summary>The scope's parts are under "Body" like the rest: they go to the scope-model layer with it.</summary>
    private static void Sniper(GameObject root)
    {
        const float barrel = 0.55f, receiver = 0.3f;
        var b = LongGun(root, Olive, Polymer, barrel, receiver);
        Tube(b, new(0f, 0.05f, 0.06f), 0.045f, 0.28f, Metal);
        // A thin disc at the rear end of the scope tube, 0.06 - 0.14 = -0.08, on the side facing
        // the shooter's eye.
        Tube(b, new(0f, 0.05f, -0.08f), 0.05f, 0.01f, Glass);
        Box(b, new(0f, 0.02f, 0.06f), new(0.02f, 0.03f, 0.06f), Metal);
        Box(b, new(0f, -0.07f, 0.13f), new(0.025f, 0.06f, 0.04f), Metal);
        Muzzle(root, new(0f, -0.005f, MuzzleZ(barrel, receiver)), 1.2f);
        Hook(root, Grip(root, new(-0.04f, -0.06f, 0.26f), 80f));
    }

    private static void Grenade(GameObject root)
    {
        var b = Body(root);
        Box(b, new(0f, -0.09f, 0.04f), new(0.06f, 0.08f, 0.06f), Olive);
        Box(b, new(0f, -0.04f, 0.04f), new(0.025f, 0.025f, 0.025f), Metal);
        // Thrown by hand, so there is no launch point, muzzle effect or left-hand grip.
        Thrower(root, ProjectileParts.HandGrenade, null);
        Hook(root);
    }

    private static void Rpg(GameObject root)
    {
        var b = Body(root);
        Box(b, new(0f, -0.07f, 0.02f), new(0.03f, 0.1f, 0.04f), Polymer);
        Tube(b, new(0f, 0.06f, 0.05f), 0.08f, 0.95f, Olive);
        Tube(b, new(0f, 0.06f, 0.62f), 0.11f, 0.2f, Olive);
        Box(b, new(0f, 0.06f, 0.69f), new(0.06f, 0.06f, 0.18f), Metal);
        Box(b, new(-0.05f, 0.11f, 0.1f), new(0.03f, 0.04f, 0.08f), Metal);
        // One point 0.02 ahead of the warhead's tip at 0.78 serves twice: the thrower takes the
        // transform as its aim, and the muzzle effect copies its position.
        var launch = new GameObject(root.Scene, "Launch", root.Transform).Transform;
        launch.LocalPosition = new(0f, 0.06f, 0.8f);
        Muzzle(root, launch.LocalPosition, 1.4f);
        Thrower(root, ProjectileParts.LauncherRocket, launch);
        Hook(root, Grip(root, new(-0.04f, -0.03f, 0.32f), 80f));
    }

    /// <summary>Previews the arc while the hero aims and launches the record's pooled projectile on each shot.</summary>
    private static void Thrower(GameObject root, BulletObject record, Transform? launch) =>
        root.Add<BulletPath>(p =>
        {
            p.bullet = record;
            p.aim = launch;
            p.pathPreview = GrenadeRibbon.Name;
        });

    private static void FlameThrower(GameObject root)
    {
        var b = Body(root);
        Box(b, new(0f, -0.08f, 0.01f), new(0.032f, 0.1f, 0.04f), Polymer);
        Box(b, new(0f, -0.01f, 0.1f), new(0.06f, 0.06f, 0.3f), Metal);
        Tube(b, new(0f, -0.09f, 0.12f), 0.09f, 0.26f, WeaponParts.Tank);
        Tube(b, new(0f, 0f, 0.38f), 0.03f, 0.26f, Steel);
        Tube(b, new(0f, 0f, 0.52f), 0.05f, 0.03f, Metal);
        // The jet and its damage component share one object just past the tip. It replaces the
        // muzzle effect, which plays single bursts, with a continuous stream.
        var nozzle = new GameObject(root.Scene, "Flame", root.Transform);
        nozzle.Transform.LocalPosition = new(0f, 0f, 0.55f);
        nozzle.Add<ParticleSystem>(FlameJet);
        nozzle.Add<FlameDamage>();
        Hook(root, Grip(root, new(-0.04f, -0.05f, 0.3f), 80f));
    }

    /// <summary>The fire stream: fast and narrow at the nozzle, swelling, rising a little and fading from yellow to dark red.</summary>
    private static void FlameJet(ParticleSystem p)
    {
        p.Loop = true;
        // Equipping the weapon must not light the flame; other code has to start the stream.
        p.PlayOnEnable = false;
        p.EmissionRate = 90f;
        // Leaves headroom: 90 a second living 0.85 s is about 77 alive at once. Raise this when
        // raising the rate or lifetime, or the stream will thin out.
        p.MaxParticles = 160;
        p.Lifetime = 0.85f;
        // Speed times lifetime sets the reach, roughly 12 * 0.85 = 10 units before anything is
        // hit.
        p.StartSpeed = 12f;
        p.ConeAngle = 6f;
        p.Radius = 0.02f;
        p.StartSize = 0.14f;
        p.EndSizeFactor = 7f;
        p.StartColor = new Color(1f, 0.82f, 0.35f, 0.95f);
        p.LifeColorEnd = new Color(0.55f, 0.08f, 0.02f, 0f);
        p.GravityModifier = -0.12f;
        // Flames already emitted keep their path when the weapon turns, instead of swinging with
        // it.
        p.SimulationSpace = SimulationSpace.World;
        p.Collision = true;
        // A flame ends at the surface it meets, so walls shorten the stream.
        p.CollisionKills = true;
    }

    private static void Minigun(GameObject root)
    {
        var b = Body(root);
        Box(b, new(0f, -0.08f, 0.01f), new(0.032f, 0.1f, 0.04f), Polymer);
        Box(b, new(0f, 0f, 0.1f), new(0.12f, 0.12f, 0.3f), Metal);
        Box(b, new(0.09f, -0.05f, 0.05f), new(0.07f, 0.12f, 0.14f), Olive);
        for (var i = 0; i < 6; i++)
        {
            // Six barrels 60 degrees apart on a circle of radius 0.035. Neighbouring centres are
            // also 0.035 apart, so barrels 0.02 thick leave 0.015 between them.
            var a = i * MathF.PI / 3f;
            Tube(b, new(MathF.Cos(a) * 0.035f, MathF.Sin(a) * 0.035f, 0.5f), 0.02f, 0.55f, Steel);
        }
        Tube(b, new(0f, 0f, 0.62f), 0.1f, 0.03f, Metal);
        Muzzle(root, new(0f, 0f, 0.78f), 1.3f);
        var sounds = SoundLibrary.Shared;
        root.Add<AudioSource>(a => a.SpatialBlend = 1f);
        // The clips are given in the order spin-up, loop, spin-down; keep it, because the array
        // carries no other label.
        root.Add<MinigunSound>(m => m.gunClips = [sounds["minigun_spinup"], sounds["minigun_loop"], sounds["minigun_spindown"]]);
        Hook(root, Grip(root, new(-0.05f, 0.06f, 0.22f), 0f));
    }
}
