using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Effects;

/// <summary>Small effects where something is hit: blood, sparks with dust, a burst box, a knocked-over prop.</summary>
internal static class ImpactEffects
{
    /// <summary>A spray of drops and a red mist along the object's forward axis (the hit normal).</summary>
    public static void Blood(GameObject root)
    {
        EffectParts.Burst(root, "Drops", 26, p =>
        {
            p.StartSpeed = 3.2f;
            p.ConeAngle = 35f;
            p.Radius = 0.05f;
            p.Lifetime = 0.6f;
            p.StartSize = 0.08f;
            p.StartColor = new Color(0.5f, 0.02f, 0.03f);
            p.GravityModifier = 1f;
            p.LifeColorEnd = new Color(0.7f, 0.5f, 0.5f, 0.2f);
        });
        EffectParts.Burst(root, "Mist", 7, p =>
        {
            p.StartSpeed = 0.7f;
            p.ConeAngle = 50f;
            p.Radius = 0.1f;
            p.Lifetime = 0.5f;
            p.StartSize = 0.3f;
            p.EndSizeFactor = 2.2f;
            p.StartColor = new Color(0.55f, 0.05f, 0.05f, 0.55f);
        });
        EffectParts.Lifetime(root, 1.2f);
    }

    /// <summary>Hot sparks bouncing off the surface and a puff of dust.</summary>
    public static void Hit(GameObject root)
    {
        EffectParts.Burst(root, "Sparks", 14, p =>
        {
            p.StartSpeed = 7f;
            p.ConeAngle = 40f;
            p.Radius = 0.02f;
            p.Lifetime = 0.25f;
            p.StartSize = 0.05f;
            p.StartColor = new Color(1f, 0.86f, 0.45f);
            p.LifeColorEnd = new Color(1f, 0.4f, 0.1f, 0f);
            p.GravityModifier = 0.6f;
        });
        EffectParts.Burst(root, "Dust", 5, p =>
        {
            p.StartSpeed = 0.8f;
            p.ConeAngle = 30f;
            p.Radius = 0.05f;
            p.Lifetime = 0.7f;
            p.StartSize = 0.25f;
            p.EndSizeFactor = 2.5f;
            p.StartColor = new Color(0.62f, 0.58f, 0.5f, 0.6f);
        });
        EffectParts.Lifetime(root, 1f);
    }

    /// <summary>A cargo box bursting: cardboard and wood pieces thrown up and a cloud of dust.</summary>
    public static void Box(GameObject root) => Splinters(root, new Color(0.64f, 0.46f, 0.26f), new Color(0.72f, 0.64f, 0.5f, 0.5f), 20);

    /// <summary>A street prop knocked over: grit, flakes of paint and dust.</summary>
    public static void Debris(GameObject root) => Splinters(root, new Color(0.45f, 0.46f, 0.47f), new Color(0.66f, 0.65f, 0.62f, 0.45f), 14);

    private static void Splinters(GameObject root, Color pieces, Color dust, int count)
    {
        EffectParts.Burst(root, "Pieces", count, p =>
        {
            p.Material = EffectParts.Chunk;
            p.StartSpeed = 5f;
            p.ConeAngle = 55f;
            p.Radius = 0.4f;
            p.Lifetime = 1.3f;
            p.StartSize = 0.16f;
            p.StartColor = pieces;
            p.LifeColorEnd = new Color(0.8f, 0.8f, 0.8f, 0.3f);
            p.GravityModifier = 1.3f;
        }, EffectParts.Up);
        EffectParts.Burst(root, "Dust", 9, p =>
        {
            p.Shape = ParticleShape.Sphere;
            p.StartSpeed = 1f;
            p.Radius = 0.6f;
            p.Lifetime = 1.1f;
            p.StartSize = 0.9f;
            p.EndSizeFactor = 2.4f;
            p.StartColor = dust;
        });
        EffectParts.Lifetime(root, 2f);
    }
}
