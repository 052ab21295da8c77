/*
 * Builds a woman's body by running the shared human figure on a narrowed, smaller skeleton and
 * then adding boxes for long hair and a skirt. The layout is computed once and reused for each
 * figure.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Ostrel.Content.Population;

/// <summary>A woman's figure: a slighter skeleton than a man's, long hair down the back and a skirt over the hips.</summary>
public static class WomanFigure
{
    /// <summary>About 1.7 m, with narrower shoulders and hips.</summary>
    public static SkeletonLayout Layout { get; } = Slighter(SkeletonLayout.Adult.Scaled(0.94f));

    public static Animator Build(GameObject root, HumanOutfit outfit)
    {
        var animator = HumanFigure.Build(root, outfit, Layout);
        var model = animator.GameObject;
        var skeleton = model.GetComponent<Skeleton>()!;
        var look = model.GetComponent<HumanLook>()!;
        // Matches the 0.94 used to scale Layout; change both together or the added pieces no
        // longer fit the body. The back hair, for instance, becomes 0.2 × 0.94 = 0.188 wide.
        const float s = 0.94f;
        HumanFigure.AddPiece(skeleton, look, HumanBone.Head, HumanFigure.Part.Hair, new Vector3(0.2f, 0.3f, 0.06f) * s, new Vector3(0f, 0.05f, -0.11f) * s);
        HumanFigure.AddPiece(skeleton, look, HumanBone.Head, HumanFigure.Part.Hair, new Vector3(0.05f, 0.22f, 0.16f) * s, new Vector3(-0.1f, 0.09f, -0.04f) * s);
        HumanFigure.AddPiece(skeleton, look, HumanBone.Head, HumanFigure.Part.Hair, new Vector3(0.05f, 0.22f, 0.16f) * s, new Vector3(0.1f, 0.09f, -0.04f) * s);
        // The skirt is added as a Trousers piece, so it belongs to the same outfit part as the
        // legs and needs no colour of its own.
        HumanFigure.AddPiece(skeleton, look, HumanBone.Hips, HumanFigure.Part.Trousers, new Vector3(0.36f, 0.3f, 0.25f) * s, new Vector3(0f, -0.14f, 0f) * s);
        return animator;
    }

    /// <summary>
    /// Works on a fresh array of offsets, so the adult layout passed in stays as it was.
    /// </summary>
    private static SkeletonLayout Slighter(SkeletonLayout adult)
    {
        var offsets = new Vector3[BoneMask.BoneCount];
        for (var i = 0; i < offsets.Length; i++) offsets[i] = adult.Offset((HumanBone)i);
        Narrow(offsets, HumanBone.LeftShoulder, 0.88f);
        Narrow(offsets, HumanBone.RightShoulder, 0.88f);
        Narrow(offsets, HumanBone.LeftUpperArm, 0.9f);
        Narrow(offsets, HumanBone.RightUpperArm, 0.9f);
        Narrow(offsets, HumanBone.LeftUpperLeg, 0.85f);
        Narrow(offsets, HumanBone.RightUpperLeg, 0.85f);
        return new SkeletonLayout(offsets);
    }

    /// <summary>
    /// Only the sideways offset shrinks, and multiplying suits both sides: -0.1 × 0.85 = -0.085
    /// also moves towards the middle.
    /// </summary>
    private static void Narrow(Vector3[] offsets, HumanBone bone, float factor) => offsets[(int)bone].X *= factor;
}
