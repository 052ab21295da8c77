namespace Engine.Animation;

/// <summary>The roles of a humanoid skeleton's bones. The order is the skeleton's array order: parents come before children.</summary>
public enum HumanBone
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    LeftEye,
    RightEye,
    LeftShoulder,
    LeftUpperArm,
    LeftLowerArm,
    LeftHand,
    RightShoulder,
    RightUpperArm,
    RightLowerArm,
    RightHand,
    LeftUpperLeg,
    LeftLowerLeg,
    LeftFoot,
    RightUpperLeg,
    RightLowerLeg,
    RightFoot,
}

/// <summary>A set of bones, as a bit per <see cref="HumanBone"/>.</summary>
public readonly record struct BoneMask(uint Bits)
{
    public const int BoneCount = (int)HumanBone.RightFoot + 1;

    public static readonly BoneMask All = new((1u << BoneCount) - 1);
    public static readonly BoneMask None = new(0u);

    /// <summary>Chest, neck, head, eyes, shoulders, arms and hands.</summary>
    public static readonly BoneMask UpperBody = Of(HumanBone.Chest, HumanBone.Neck, HumanBone.Head, HumanBone.LeftEye,
        HumanBone.RightEye, HumanBone.LeftShoulder, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand,
        HumanBone.RightShoulder, HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand);

    /// <summary><see cref="UpperBody"/> with the spine.</summary>
    public static readonly BoneMask Torso = UpperBody.With(HumanBone.Spine);

    public static BoneMask Of(params HumanBone[] bones)
    {
        var bits = 0u;
        foreach (var b in bones) bits |= 1u << (int)b;
        return new BoneMask(bits);
    }

    public bool Contains(HumanBone bone) => (Bits & (1u << (int)bone)) != 0;
    public bool Contains(int bone) => (Bits & (1u << bone)) != 0;
    public BoneMask With(HumanBone bone) => new(Bits | (1u << (int)bone));
    public BoneMask Without(HumanBone bone) => new(Bits & ~(1u << (int)bone));
}
