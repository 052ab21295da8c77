using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>What the explosive projectiles share: the layers a blast reaches, its falloff and the hero it counts for.</summary>
public static class Blast
{
    /// <summary>People, friends and vehicles (layers 9, 10 and 14).</summary>
    public const uint TargetMask = 17920u;

    /// <summary>Dead people's ragdolls (layer 12).</summary>
    public const uint RagdollMask = 1u << 12;

    /// <summary>Ground and buildings (layer 0): what a projectile's impact ray looks for.</summary>
    public const uint ImpactMask = 1u;

    public const string ExplosionTag = "Expl";

    /// <summary>Full damage at the centre, half at the edge of the radius.</summary>
    public static float Falloff(float centreDamage, float distance, float radius) =>
        centreDamage * (1f - distance / (2f * radius));

    /// <summary>The hero's character model: blasts count as his, whoever fired them.</summary>
    public static StatesManager? Hero(Scene scene)
    {
        var hero = GameManager.instance?.player?.GameObject ?? scene.FindWithTag(Tags.Hero);
        return hero?.GetComponent<StatesManager>();
    }

    public static void Effect(Vector3 position, Quaternion rotation) =>
        ObjectPooler.instance?.SpawnFromPool(ExplosionTag, position, rotation);
}
