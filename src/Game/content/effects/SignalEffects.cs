using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Effects;

/// <summary>Effects that mark an event: a cash machine shorting out, a hidden target hit.</summary>
internal static class SignalEffects
{
    /// <summary>A cash machine destroyed: a blue-white short circuit crackling for a moment, with a wisp of smoke.</summary>
    public static void Light(GameObject root)
    {
        EffectParts.Burst(root, "Arc", 1, p =>
        {
            p.Shape = ParticleShape.Sphere;
            p.StartSpeed = 0f;
            p.Radius = 0.01f;
            p.Lifetime = 0.2f;
            p.StartSize = 2.2f;
            p.StartColor = new Color(0.75f, 0.9f, 1f, 0.9f);
        });
        var crackle = EffectParts.Burst(root, "Sparks", 30, p =>
        {
            p.Shape = ParticleShape.Sphere;
            p.StartSpeed = 6f;
            p.Radius = 0.2f;
            p.Lifetime = 0.5f;
            p.StartSize = 0.06f;
            p.StartColor = new Color(0.65f, 0.88f, 1f);
            p.LifeColorEnd = new Color(0.3f, 0.5f, 1f, 0f);
            p.GravityModifier = 0.8f;
        });
        crackle.Duration = 0.9f;
        crackle.EmissionRate = 45f;
        EffectParts.Burst(root, "Smoke", 6, p =>
        {
            p.StartSpeed = 0.8f;
            p.ConeAngle = 20f;
            p.Radius = 0.2f;
            p.Lifetime = 1.6f;
            p.StartSize = 0.5f;
            p.EndSizeFactor = 3f;
            p.StartColor = new Color(0.3f, 0.3f, 0.32f, 0.5f);
        }, EffectParts.Up);
        EffectParts.Flash(root, new Color(0.6f, 0.8f, 1f), 8f, 3f, 0.9f);
        EffectParts.Lifetime(root, 2f);
    }

    /// <summary>A hidden target hit: a shower of paper scraps in white and newsprint yellow drifting down.</summary>
    public static void News(GameObject root)
    {
        Paper(root, "White", new Color(0.96f, 0.96f, 0.93f));
        Paper(root, "Yellow", new Color(0.95f, 0.8f, 0.3f));
        EffectParts.Lifetime(root, 2.5f);
    }

    private static void Paper(GameObject root, string name, Color color) =>
        EffectParts.Burst(root, name, 18, p =>
        {
            p.Material = EffectParts.Chunk;
            p.StartSpeed = 4f;
            p.ConeAngle = 60f;
            p.Radius = 0.2f;
            p.Lifetime = 2.2f;
            p.StartSize = 0.15f;
            p.StartColor = color;
            p.LifeColorEnd = Color.White.WithAlpha(0.2f);
            p.GravityModifier = 0.2f;
        }, EffectParts.Up);
}
