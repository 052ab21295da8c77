using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

public enum RagdollShape { Capsule, Box, Sphere }

/// <summary>One bone of a ragdoll: its transform, the bone it hangs from, its shape, mass and joint limits.</summary>
public sealed class RagdollBone
{
    public required Transform Bone { get; init; }

    /// <summary>The bone whose body this one is jointed to; null for the root bone (the hips).</summary>
    public Transform? Parent { get; init; }

    public RagdollShape Shape { get; init; } = RagdollShape.Capsule;

    /// <summary>Capsule: (radius, height, unused); box: full size; sphere: (radius, unused, unused).</summary>
    public Vector3 Size { get; init; } = new(0.1f, 0.4f, 0f);

    /// <summary>Shape centre in the bone's local space.</summary>
    public Vector3 Center { get; init; }

    public CapsuleAxis Axis { get; init; } = CapsuleAxis.Y;

    public float Mass { get; init; } = 5f;

    /// <summary>Joint twist axis in the bone's local space.</summary>
    public Vector3 TwistAxis { get; init; } = Vector3.UnitY;

    public float SwingLimit { get; init; } = 30f;
    public float LowTwistLimit { get; init; } = -20f;
    public float HighTwistLimit { get; init; } = 20f;
}
