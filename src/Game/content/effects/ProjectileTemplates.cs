using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Effects;

/// <summary>
/// The pooled projectiles' bodies: a tank shell and a launcher rocket with a glowing tail and a smoke trail, and a
/// grenade with a faint trail. Their flight and explosion are added by the projectile components; the lifetime is only a ceiling.
/// </summary>
internal static class ProjectileTemplates
{
    /// <summary>The smoke trails draw no wider than about a degree of view.</summary>
    private const float SmokeWidthPerDistance = 0.02f;

    private static readonly Material ShellMetal = new("Shell", new Color(0.3f, 0.31f, 0.28f));
    private static readonly Material Glow = new("Shell glow", new Color(1f, 0.6f, 0.2f)) { Emission = 1f };
    private static readonly Material RocketBody = new("Rocket", new Color(0.34f, 0.38f, 0.24f));
    private static readonly Material GrenadeBody = new("Grenade", new Color(0.27f, 0.33f, 0.2f));

    public static void TankRocket(GameObject root)
    {
        Part(root, "Body", Mesh.Capsule, ShellMetal, Vector3.Zero, new Vector3(0.18f, 0.3f, 0.18f));
        Part(root, "Tail", Mesh.Sphere, Glow, new Vector3(0f, 0f, -0.3f), new Vector3(0.16f));
        root.Add<TrailRenderer>(t =>
        {
            t.Time = 0.7f;
            t.StartWidth = 0.3f;
            t.EndWidth = 1.1f;
            t.StartColor = new Color(0.75f, 0.72f, 0.68f, 0.6f);
            t.EndColor = new Color(0.6f, 0.6f, 0.6f, 0f);
            t.MinVertexDistance = 0.5f;
            t.MaxWidthPerDistance = SmokeWidthPerDistance;
        });
        EffectParts.Lifetime(root, 5f);
        Projectiles.ProjectileParts.Shell(root);
    }

    public static void Grenade(GameObject root)
    {
        Part(root, "Body", Mesh.Sphere, GrenadeBody, Vector3.Zero, new Vector3(0.12f, 0.15f, 0.12f));
        Part(root, "Lever", Mesh.Box, ShellMetal, new Vector3(0f, 0.08f, 0f), new Vector3(0.03f, 0.04f, 0.08f));
        root.Add<TrailRenderer>(t =>
        {
            t.Time = 0.35f;
            t.StartWidth = 0.06f;
            t.EndWidth = 0f;
            t.StartColor = new Color(1f, 1f, 1f, 0.35f);
            t.EndColor = new Color(1f, 1f, 1f, 0f);
        });
        EffectParts.Lifetime(root, 8f);
        Projectiles.ProjectileParts.Grenade(root);
    }

    public static void Rocket(GameObject root)
    {
        Part(root, "Body", Mesh.Cylinder, RocketBody, Vector3.Zero, new Vector3(0.09f, 0.28f, 0.09f));
        Part(root, "Head", Mesh.Sphere, RocketBody, new Vector3(0f, 0f, 0.28f), new Vector3(0.13f, 0.22f, 0.13f));
        Part(root, "Tail", Mesh.Sphere, Glow, new Vector3(0f, 0f, -0.3f), new Vector3(0.12f));
        root.Add<TrailRenderer>(t =>
        {
            t.Time = 0.9f;
            t.StartWidth = 0.2f;
            t.EndWidth = 1f;
            t.StartColor = new Color(0.8f, 0.78f, 0.74f, 0.65f);
            t.EndColor = new Color(0.6f, 0.6f, 0.6f, 0f);
            t.MinVertexDistance = 0.4f;
            t.MaxWidthPerDistance = SmokeWidthPerDistance;
        });
        EffectParts.Lifetime(root, 8f);
        Projectiles.ProjectileParts.Rocket(root);
    }

    private static void Part(GameObject root, string name, Mesh mesh, Material material, Vector3 at, Vector3 size)
    {
        var part = new GameObject(name, root.Transform);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        // Primitive meshes stand along Y; the projectile flies along its forward axis.
        part.Transform.LocalRotation = MathX.FromEuler(90f, 0f, 0f);
        part.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
    }
}
