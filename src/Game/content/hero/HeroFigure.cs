/*
 * Gives a figure its visible body. Build makes the skeleton under the model object first, because
 * Segment then looks up each bone in it and parents a scaled box there, so the boxes follow the
 * bones' movement. Only the shirt's renderer goes back to the caller, who can swap its material
 * for another entry of Outfits; skin, trousers and shoes keep their fixed materials.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content;

/// <summary>The hero's segmented figure: a skeleton with one box per limb segment, in his outfit colours.</summary>
public static class HeroFigure
{
    /// <summary>The shirt colours the hero can wear, by outfit index.</summary>
    public static readonly Material[] Outfits =
    [
        new("outfit 0", Color.FromHex("#2f5d8a")),
        new("outfit 1", Color.FromHex("#8a2f3b")),
        new("outfit 2", Color.FromHex("#3b7a3a")),
        new("outfit 3", Color.FromHex("#d0a020")),
    ];

    private static readonly Material Skin = new("hero skin", new Color(0.86f, 0.67f, 0.52f));
    private static readonly Material Trousers = new("hero trousers", new Color(0.18f, 0.18f, 0.22f));
    private static readonly Material Shoes = new("hero shoes", new Color(0.1f, 0.08f, 0.07f));

    /// <summary>
    /// Builds the skeleton under <paramref name="model"/> and hangs the segments on its bones; returns the shirt, which
    /// takes the outfit's material.
    /// </summary>
    public static MeshRenderer Build(GameObject model)
    {
        var skeleton = Skeleton.Build(model);
        Segment(skeleton, HumanBone.Hips, new Vector3(0f, 0.05f, 0f), new Vector3(0.32f, 0.16f, 0.2f), Trousers);
        // The spine bone must exist: Segment returns null for a missing bone, and the ! only
        // quiets the compiler. The shirt starts in outfit 0.
        var shirt = Segment(skeleton, HumanBone.Spine, new Vector3(0f, 0.2f, 0f), new Vector3(0.36f, 0.5f, 0.21f), Outfits[0])!;
        Segment(skeleton, HumanBone.Chest, new Vector3(0f, 0.2f, 0f), new Vector3(0.42f, 0.08f, 0.16f), Skin);
        Segment(skeleton, HumanBone.Neck, new Vector3(0f, 0.04f, 0f), new Vector3(0.09f, 0.09f, 0.09f), Skin);
        Segment(skeleton, HumanBone.Head, new Vector3(0f, 0.1f, 0.01f), new Vector3(0.2f, 0.24f, 0.22f), Skin);
        foreach (var (upper, lower, hand) in new[]
                 {
                     (HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand),
                     (HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand),
                 })
        {
            // Limb boxes hang down from their joint, so the offsets are negative in Y. With a unit
            // box centred on its origin, this one runs from 0.01 above the joint to 0.29 below it
            // (-0.14 ± 0.15).
            Segment(skeleton, upper, new Vector3(0f, -0.14f, 0f), new Vector3(0.1f, 0.3f, 0.1f), Skin);
            Segment(skeleton, lower, new Vector3(0f, -0.13f, 0f), new Vector3(0.085f, 0.27f, 0.085f), Skin);
            Segment(skeleton, hand, new Vector3(0f, -0.06f, 0f), new Vector3(0.07f, 0.12f, 0.04f), Skin);
        }
        foreach (var (upper, lower, foot) in new[]
                 {
                     (HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot),
                     (HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot),
                 })
        {
            Segment(skeleton, upper, new Vector3(0f, -0.21f, 0f), new Vector3(0.15f, 0.44f, 0.15f), Trousers);
            Segment(skeleton, lower, new Vector3(0f, -0.2f, 0f), new Vector3(0.12f, 0.42f, 0.12f), Trousers);
            // The forward offset puts more of the foot before the ankle than behind it: 0.05 ±
            // 0.125 gives Z from -0.075 to 0.175.
            Segment(skeleton, foot, new Vector3(0f, -0.03f, 0.05f), new Vector3(0.11f, 0.07f, 0.25f), Shoes);
        }
        return shirt;
    }

    /// <summary>
    /// Returns null and creates nothing when the skeleton lacks the bone, so that segment is simply
    /// left out.
    /// </summary>
    private static MeshRenderer? Segment(Skeleton skeleton, HumanBone bone, Vector3 offset, Vector3 size, Material material)
    {
        var parent = skeleton.GetBone(bone);
        if (parent == null) return null;
        var part = new GameObject(bone + " mesh", parent) { Layer = parent.GameObject.Layer };
        part.Transform.LocalPosition = offset;
        // The size goes on this separate child object, not on the bone, since scaling the bone
        // would stretch the bones and segments below it too.
        part.Transform.LocalScale = size;
        return part.Add<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Box;
            r.Material = material;
        });
    }
}
