using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>The idle tilt wobble shared by the boat's hull and the hovering markers.</summary>
internal static class Wobble
{
    /// <summary>
    /// A new idle tilt: a pitch of a − 3 degrees, a drawn from 1.5 to 2 and negated when <paramref name="before"/> (the
    /// side of the last tilt), and a roll of 1 to 4.5 degrees either way drawn after re-seeding with <paramref name="seed"/>.
    /// </summary>
    public static Quaternion IdleTilt(RandomSource random, bool before, int seed)
    {
        var a = random.Range(1.5f, 2f);
        random.Seed(seed);
        var z = random.Range(-3f, 3f);
        if (MathF.Abs(z) < 1f) z = z > 0f ? z + 1.5f : z - 1.5f;
        return MathX.FromEuler((before ? -a : a) - 3f, 0f, z);
    }

    /// <summary>An object's own seed: its identity plus the whole seconds since start-up.</summary>
    public static int Seed(GameObject obj) => obj.InstanceId + (int)Time.RealTime;

    /// <summary>
    /// Turns <paramref name="from"/> and <paramref name="to"/> to <paramref name="yaw"/> and returns the rotation
    /// <paramref name="k"/> of the way between them.
    /// </summary>
    public static Quaternion Ease(ref Quaternion from, ref Quaternion to, float yaw, float k)
    {
        from = WithYaw(from, yaw);
        to = WithYaw(to, yaw);
        return Quaternion.Lerp(from, to, k);
    }

    public static Quaternion WithYaw(Quaternion rotation, float yaw)
    {
        var e = MathX.ToEuler(rotation);
        return MathX.FromEuler(e.X, yaw, e.Z);
    }
}
