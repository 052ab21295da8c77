using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>The ballistic arc of a thrown grenade, point by point.</summary>
public static class GrenadePath
{
    /// <summary>Below this speed the arc ends.</summary>
    private const float MinSpeed = 0.1f;

    public static void Step(ref Vector3 position, ref Vector3 velocity, float step, float gravity)
    {
        position += velocity * step;
        velocity -= new Vector3(0f, gravity, 0f) * step;
    }

    /// <summary>The compass angle of a vector in degrees: measured from +Z towards +X, negative towards -X.</summary>
    public static float AngleOfVector(Vector3 vector)
    {
        var v = new Vector2(vector.Z, vector.X);
        var length = v.Length();
        if (length < 1e-7f) return 0f;
        var angle = MathF.Acos(Math.Clamp(v.X / length, -1f, 1f)) * MathX.Rad2Deg;
        return vector.X < 0f ? -angle : angle;
    }

    /// <summary>Launch velocity: turned <paramref name="horizontalAngle"/> about the vertical from +Z, raised by <paramref name="angleInDegrees"/>.</summary>
    public static Vector3 LaunchVelocity(float horizontalAngle, float angleInDegrees, float velocity)
    {
        var h = horizontalAngle * MathX.Deg2Rad;
        var a = angleInDegrees * MathX.Deg2Rad;
        var flat = Vector3.Normalize(new Vector3(MathF.Sin(h), 0f, MathF.Cos(h)));
        return (flat * MathF.Cos(a) + Vector3.UnitY * MathF.Sin(a)) * velocity;
    }

    /// <summary>
    /// Fills <paramref name="buffer"/> with the arc from <paramref name="start"/>, one point per <paramref name="step"/>
    /// seconds, until the grenade's duration has passed, it stops, or the buffer is full; returns the points written.
    /// </summary>
    public static int Calculate(Vector3 start, float horizontalAngle, float angleInDegrees, float velocity,
        GrenadeDescription desc, Vector3[] buffer, float step)
    {
        if (buffer.Length == 0) return 0;
        buffer[0] = start;
        var position = start;
        var v = LaunchVelocity(horizontalAngle, angleInDegrees, velocity);
        var count = 1;
        if (desc.Duration <= 0f || buffer.Length < 2) return count;
        var elapsed = 0f;
        while (v.Length() > MinSpeed)
        {
            Step(ref position, ref v, step, desc.Gravity);
            elapsed += step;
            buffer[count++] = position;
            if (elapsed >= desc.Duration || count >= buffer.Length) break;
        }
        return count;
    }
}
