using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>What a landed punch does to its victim, shared by the box check and the fist.</summary>
internal static class MeleeBlow
{
    public const string BloodTag = "Blood";

    /// <summary>Whether <paramref name="target"/> may be struck by <paramref name="attacker"/> at all.</summary>
    public static bool CanStrike(StatesManager attacker, StatesManager? target) =>
        target != null && target != attacker && target.curState != CharState.car && target.fraction != attacker.fraction;

    /// <summary>Blood on the victim and the hit with the attacker's current weapon; no ragdoll push.</summary>
    public static void Land(StatesManager attacker, StatesManager target)
    {
        var at = target.Transform;
        var local = at.LocalPosition;
        var facing = local.LengthSquared() > 1e-8f ? MathX.LookRotation(local, Vector3.UnitY) : Quaternion.Identity;
        ObjectPooler.instance?.SpawnFromPool(BloodTag, at.Position + Vector3.UnitY * 1.5f, facing);
        if (attacker.curWeapon != null) target.GetHit(attacker.curWeapon, attacker.fraction, 1, Vector3.Zero);
    }
}
