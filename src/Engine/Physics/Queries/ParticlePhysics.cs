using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>The segment test of colliding particles, answered by the active scene's physics world (triggers ignored).</summary>
internal static class ParticlePhysics
{
    public static readonly ParticleCollisionQuery Query = Segment;

    private static bool Segment(Vector3 from, Vector3 to, int layerMask, out ParticleCollision hit)
    {
        hit = default;
        var step = to - from;
        var length = step.Length();
        if (length < 1e-6f) return false;
        if (!Physics.World.Raycast(from, step / length, out var h, length, unchecked((uint)layerMask), TriggerRule.Ignore)) return false;
        hit = new ParticleCollision(h.Point, h.Normal, Vector3.Zero, h.GameObject);
        return true;
    }
}
