using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel.Content.Projectiles;

/// <summary>
/// The working parts of the pooled projectiles, added to their bodies: a small solid ball with a free-flying body,
/// and the flight and blast component.
/// </summary>
public static class ProjectileParts
{
    /// <summary>The hero's hand grenade.</summary>
    public static readonly BulletObject HandGrenade = new()
    {
        name = "Grenade",
        velocity = 16f,
        gravity = 9.81f,
        step = 0.05f,
        destroyTime = 3f,
        explosionRadius = 8f,
        centerDamage = 150f,
    };

    /// <summary>The rocket launcher's rocket: fast and nearly straight, a wider and harder blast.</summary>
    public static readonly BulletObject LauncherRocket = new()
    {
        name = "Rocket",
        velocity = 45f,
        gravity = 0.6f,
        step = 0.05f,
        destroyTime = 4f,
        explosionRadius = 7f,
        centerDamage = 220f,
    };

    public static void Grenade(GameObject root) => Grenade(root, HandGrenade);

    public static void Rocket(GameObject root) => Grenade(root, LauncherRocket);

    public static void Grenade(GameObject root, BulletObject record)
    {
        Solid(root, 0.1f);
        root.Add<Bullet>(b => b.bullet = record);
    }

    public static void Shell(GameObject root)
    {
        Solid(root, 0.15f);
        root.Add<MoverBullet>();
    }

    private static void Solid(GameObject root, float radius)
    {
        root.Layer = GameLayers.Projectiles;
        root.Add<SphereCollider>(c => c.Radius = radius);
        root.Add<RigidBody>(b =>
        {
            b.Mass = 1f;
            b.UseGravity = false;
        });
    }
}
