using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Where each bone sits relative to its parent in the bind pose: standing upright, facing +Z, arms hanging straight
/// down, every local rotation the identity. The parent of each role is fixed; the offsets are the proportions.
/// </summary>
public sealed class SkeletonLayout
{
    private static readonly HumanBone?[] Parents =
    [
        null,                     // Hips
        HumanBone.Hips,           // Spine
        HumanBone.Spine,          // Chest
        HumanBone.Chest,          // Neck
        HumanBone.Neck,           // Head
        HumanBone.Head,           // LeftEye
        HumanBone.Head,           // RightEye
        HumanBone.Chest,          // LeftShoulder
        HumanBone.LeftShoulder,   // LeftUpperArm
        HumanBone.LeftUpperArm,   // LeftLowerArm
        HumanBone.LeftLowerArm,   // LeftHand
        HumanBone.Chest,          // RightShoulder
        HumanBone.RightShoulder,  // RightUpperArm
        HumanBone.RightUpperArm,  // RightLowerArm
        HumanBone.RightLowerArm,  // RightHand
        HumanBone.Hips,           // LeftUpperLeg
        HumanBone.LeftUpperLeg,   // LeftLowerLeg
        HumanBone.LeftLowerLeg,   // LeftFoot
        HumanBone.Hips,           // RightUpperLeg
        HumanBone.RightUpperLeg,  // RightLowerLeg
        HumanBone.RightLowerLeg,  // RightFoot
    ];

    private readonly Vector3[] _offsets;

    public SkeletonLayout(Vector3[] offsets)
    {
        if (offsets.Length != BoneMask.BoneCount)
            throw new ArgumentException($"A layout needs {BoneMask.BoneCount} offsets.", nameof(offsets));
        _offsets = offsets;
    }

    /// <summary>An adult of about 1.8 m, hips at 0.95 m.</summary>
    public static SkeletonLayout Adult { get; } = new(
    [
        new(0f, 0.95f, 0f),        // Hips, from the model's origin between the feet
        new(0f, 0.12f, 0f),        // Spine
        new(0f, 0.18f, 0f),        // Chest
        new(0f, 0.22f, 0f),        // Neck
        new(0f, 0.10f, 0f),        // Head
        new(-0.035f, 0.09f, 0.1f), // LeftEye
        new(0.035f, 0.09f, 0.1f),  // RightEye
        new(-0.07f, 0.17f, 0f),    // LeftShoulder
        new(-0.12f, 0f, 0f),       // LeftUpperArm
        new(0f, -0.28f, 0f),       // LeftLowerArm
        new(0f, -0.26f, 0f),       // LeftHand
        new(0.07f, 0.17f, 0f),     // RightShoulder
        new(0.12f, 0f, 0f),        // RightUpperArm
        new(0f, -0.28f, 0f),       // RightLowerArm
        new(0f, -0.26f, 0f),       // RightHand
        new(-0.1f, -0.05f, 0f),    // LeftUpperLeg
        new(0f, -0.42f, 0f),       // LeftLowerLeg
        new(0f, -0.42f, 0f),       // LeftFoot
        new(0.1f, -0.05f, 0f),     // RightUpperLeg
        new(0f, -0.42f, 0f),       // RightLowerLeg
        new(0f, -0.42f, 0f),       // RightFoot
    ]);

    public static HumanBone? ParentOf(HumanBone bone) => Parents[(int)bone];

    public Vector3 Offset(HumanBone bone) => _offsets[(int)bone];

    /// <summary>The same figure scaled uniformly (a child, a tall man).</summary>
    public SkeletonLayout Scaled(float factor)
    {
        var o = new Vector3[_offsets.Length];
        for (var i = 0; i < o.Length; i++) o[i] = _offsets[i] * factor;
        return new SkeletonLayout(o);
    }

    /// <summary>Bind-pose position of a bone relative to the model's origin.</summary>
    public Vector3 ModelPosition(HumanBone bone)
    {
        var p = Vector3.Zero;
        for (HumanBone? b = bone; b != null; b = ParentOf(b.Value)) p += Offset(b.Value);
        return p;
    }
}
