using System.Numerics;
using Engine.Physics;

namespace Ostrel;

/// <summary>The ray of one hitscan bullet.</summary>
public static class Ballistics
{
    /// <summary>
    /// One ray from <paramref name="o"/> along <paramref name="d"/>, <paramref name="r"/> long, on the mask, triggers
    /// ignored. On a hit <paramref name="s"/> becomes true and the hit is returned; on a miss <paramref name="s"/> keeps
    /// the caller's value and the record is empty.
    /// </summary>
    public static RaycastHit RaycastShoot(Vector3 o, Vector3 d, float r, ref bool s, uint lm)
    {
        if (!Physics.Raycast(o, d, out var hit, r, lm, TriggerRule.Ignore)) return default;
        s = true;
        return hit;
    }
}
