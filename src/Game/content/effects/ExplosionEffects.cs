/*
 * Builds the templates for two sizes of explosion and a cannon's muzzle flash by adding child
 * layers and components to a root object. EffectTemplates registers the three public methods under
 * their pool tags, and each runs when its template is built, not at each shot. Bursts, light and
 * sound then start again whenever the object is switched on. Expl and BigExpl share Fireball and
 * differ in scale, light, clip and lifetime.
 */
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Effects;

/// <summary>Fireballs with smoke, flying debris, a flash of light and a bang; and a cannon's muzzle flash.</summary>
internal static class ExplosionEffects
{
    /// <summary>A grenade or a tank shell going off.</summary>
    public static void Expl(GameObject root)
    {
        Fireball(root, 1f);
        EffectParts.Flash(root, new Color(1f, 0.62f, 0.25f), 16f, 4f, 0.45f);
        EffectParts.Sound(root, "explosion", 160f);
        // Has to outlast the slowest layer, or the smoke would be cut off: at scale 1 it lives 2 +
        // 0.8 = 2.8 seconds.
        EffectParts.Lifetime(root, 3f);
    }

    /// <summary>A car, the helicopter or the tank blowing up: twice the size, longer smoke.</summary>
    public static void BigExpl(GameObject root)
    {
        Fireball(root, 2f);
        EffectParts.Flash(root, new Color(1f, 0.58f, 0.22f), 32f, 6f, 0.7f);
        EffectParts.Sound(root, "explosion_big", 260f);
        // At scale 2 the smoke lives 2 + 1.6 = 3.6 seconds, which this covers.
        EffectParts.Lifetime(root, 5f);
    }

    /// <summary>The tank cannon firing: a short tongue of fire along the barrel and a ring of smoke.</summary>
    public static void Muzzle(GameObject root)
    {
        // Neither burst is given a facing, so both follow the root's forward axis and the root
        // must be turned along the barrel. At speed 14 for 0.1 seconds the fire reaches about 1.4
        // units.
        EffectParts.Burst(root, "Fire", 10, p =>
        {
            p.StartSpeed = 14f;
            p.ConeAngle = 10f;
            p.Radius = 0.1f;
            p.Lifetime = 0.1f;
            p.StartSize = 0.9f;
            p.EndSizeFactor = 0.3f;
            p.StartColor = new Color(1f, 0.82f, 0.4f);
            p.LifeColorEnd = new Color(1f, 0.35f, 0.1f, 0f);
        });
        EffectParts.Burst(root, "Smoke", 14, p =>
        {
            p.StartSpeed = 2.5f;
            p.ConeAngle = 70f;
            p.Radius = 0.2f;
            p.Lifetime = 1.2f;
            p.StartSize = 1f;
            p.EndSizeFactor = 2.6f;
            p.StartColor = new Color(0.55f, 0.54f, 0.52f, 0.5f);
            p.GravityModifier = -0.03f;
        });
        EffectParts.Flash(root, new Color(1f, 0.75f, 0.35f), 10f, 3f, 0.12f);
        EffectParts.Lifetime(root, 1.5f);
    }

    /// <summary>
    /// Scale multiplies sizes, speeds, radii and particle counts, while most lifetimes stay fixed.
    /// Counts are cut to whole numbers: scale 1 gives 1 + 28 + 18 + 14 = 61 particles and scale 2
    /// gives 121. A new scale that lengthens the smoke also needs a longer lifetime in the caller.
    /// </summary>
    private static void Fireball(GameObject root, float scale)
    {
        EffectParts.Burst(root, "Core", 1, p =>
        {
            p.Shape = ParticleShape.Sphere;
            // With no speed and almost no radius, the one particle stays at the centre as a brief
            // glare.
            p.StartSpeed = 0f;
            p.Radius = 0.01f;
            p.Lifetime = 0.18f;
            p.StartSize = 5f * scale;
            p.EndSizeFactor = 1.4f;
            p.StartColor = new Color(1f, 0.95f, 0.75f, 0.9f);
        });
        EffectParts.Burst(root, "Fire", (int)(28 * scale), p =>
        {
            p.Shape = ParticleShape.Sphere;
            p.StartSpeed = 3f * scale;
            p.Radius = 0.6f * scale;
            p.Lifetime = 0.65f;
            p.StartSize = 1.6f * scale;
            p.EndSizeFactor = 2f;
            p.StartColor = new Color(1f, 0.76f, 0.3f);
            p.LifeColorEnd = new Color(0.55f, 0.1f, 0.02f, 0f);
            // Negative gravity lifts fire and smoke, while the debris below has a positive value
            // and falls back.
            p.GravityModifier = -0.1f;
        });
        EffectParts.Burst(root, "Smoke", (int)(18 * scale), p =>
        {
            p.Shape = ParticleShape.Sphere;
            p.StartSpeed = 1.6f * scale;
            p.Radius = 0.8f * scale;
            p.Lifetime = 2f + 0.8f * scale;
            p.StartSize = 1.8f * scale;
            p.EndSizeFactor = 3f;
            p.StartColor = new Color(0.22f, 0.21f, 0.2f, 0.75f);
            p.LifeColorStart = new Color(0.8f, 0.6f, 0.45f);
            p.LifeColorEnd = new Color(1f, 1f, 1f, 0f);
            p.GravityModifier = -0.06f;
        });
        EffectParts.Burst(root, "Debris", (int)(14 * scale), p =>
        {
            p.Material = EffectParts.Chunk;
            p.StartSpeed = 9f * scale;
            p.ConeAngle = 55f;
            p.Radius = 0.3f * scale;
            p.Lifetime = 1.3f;
            p.StartSize = 0.14f * scale;
            p.StartColor = new Color(0.16f, 0.14f, 0.12f);
            // Overrides the fade to transparent that Burst sets beforehand, so the pieces stay
            // solid until they expire.
            p.LifeColorEnd = Color.White;
            p.GravityModifier = 1.5f;
        }, EffectParts.Up);
    }
}
