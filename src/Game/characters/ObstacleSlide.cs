using System.Numerics;
using Engine.Physics;

namespace Ostrel;

/// <summary>
/// Keeps a walk from pushing into walls: the part of a flat velocity that runs into a steep surface just ahead is
/// taken away, so the body slides along walls and round trunks instead of being held against them by friction.
/// </summary>
public static class ObstacleSlide
{
    /// <summary>The static world, street props and vehicles (layers 0, 2 and 14).</summary>
    public const uint ObstacleMask = 1u | (1u << 2) | (1u << 14);

    /// <summary>How far beyond the body's surface a wall still counts as touching, m.</summary>
    private const float Skin = 0.1f;

    /// <summary>Surfaces whose normal rises less than this are walls; steeper ones are ground or ramps.</summary>
    private const float WallNormalY = 0.6f;

    private static readonly float[] ProbeHeights = [0.45f, 1.3f];

    /// <summary>
    /// <paramref name="velocity"/> with its flat part turned along the walls met within one step of
    /// <paramref name="feet"/>; the vertical part is kept.
    /// </summary>
    public static Vector3 Slide(Vector3 feet, float radius, Vector3 velocity, float dt)
    {
        var flat = velocity with { Y = 0f };
        // Two passes: a second wall met after turning along the first (a corner) stops the walk into it too.
        for (var pass = 0; pass < 2; pass++)
        {
            var speed = flat.Length();
            if (speed < 1e-3f || !Wall(feet, radius, flat / speed, speed * dt, out var normal)) break;
            var into = Vector3.Dot(flat, normal);
            if (into >= 0f) break;
            flat -= normal * into;
        }
        return flat with { Y = velocity.Y };
    }

    private static bool Wall(Vector3 feet, float radius, Vector3 direction, float step, out Vector3 normal)
    {
        var probe = radius * 0.9f;
        for (var i = 0; i < ProbeHeights.Length; i++)
        {
            var origin = feet + new Vector3(0f, ProbeHeights[i], 0f);
            if (!Physics.SphereCast(origin, probe, direction, out var hit, radius - probe + Skin + step, ObstacleMask, TriggerRule.Ignore))
                continue;
            var flat = hit.Normal with { Y = 0f };
            if (MathF.Abs(hit.Normal.Y) >= WallNormalY || flat.LengthSquared() < 1e-6f) continue;
            normal = Vector3.Normalize(flat);
            return true;
        }
        normal = Vector3.Zero;
        return false;
    }
}
