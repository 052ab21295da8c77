using System.Collections.Concurrent;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content;

/// <summary>
/// Builds the drawn human: a skeleton with the shared human animator, a low-poly box body part on each bone coloured
/// by an outfit, and a blob shadow. The parts are children of the bones, so whoever poses the bones (the animator, a
/// ragdoll) moves the body.
/// </summary>
public static class HumanFigure
{
    public const string ModelName = "Model";
    public const string ShadowName = "Sprites";

    /// <summary>Which outfit colour a body part wears.</summary>
    internal enum Part { Skin, Hair, Shirt, Trousers, Shoes, Eyes }

    private static readonly ConcurrentDictionary<HumanOutfit, Material[]> Materials = new();
    private static readonly ConcurrentDictionary<Material, HumanOutfit> OutfitsByCloth = new();

    private static readonly Material ShadowRim = new("Blob Shadow Rim", new Color(0f, 0f, 0f, 0.18f)) { Transparent = true, Unlit = true };
    private static readonly Material ShadowCore = new("Blob Shadow Core", new Color(0f, 0f, 0f, 0.22f)) { Transparent = true, Unlit = true };
    private static readonly Material EyeMaterial = new("Eyes", Color.FromHex("#15171C"));

    // Body parts: bone, colour, box size, box centre in the bone's space.
    private static readonly (HumanBone Bone, Part Part, Vector3 Size, Vector3 Center)[] Parts =
    [
        (HumanBone.Hips, Part.Trousers, new(0.32f, 0.2f, 0.2f), new(0f, 0f, 0f)),
        (HumanBone.Spine, Part.Shirt, new(0.3f, 0.2f, 0.18f), new(0f, 0.09f, 0f)),
        (HumanBone.Chest, Part.Shirt, new(0.36f, 0.3f, 0.21f), new(0f, 0.12f, 0f)),
        (HumanBone.Neck, Part.Skin, new(0.09f, 0.12f, 0.09f), new(0f, 0.04f, 0f)),
        (HumanBone.Head, Part.Skin, new(0.2f, 0.24f, 0.22f), new(0f, 0.11f, 0.01f)),
        (HumanBone.Head, Part.Hair, new(0.215f, 0.07f, 0.235f), new(0f, 0.225f, -0.005f)),
        (HumanBone.Head, Part.Hair, new(0.215f, 0.14f, 0.05f), new(0f, 0.16f, -0.1f)),
        (HumanBone.LeftEye, Part.Eyes, new(0.04f, 0.03f, 0.02f), new(0f, 0f, 0.01f)),
        (HumanBone.RightEye, Part.Eyes, new(0.04f, 0.03f, 0.02f), new(0f, 0f, 0.01f)),
        (HumanBone.LeftShoulder, Part.Shirt, new(0.13f, 0.11f, 0.16f), new(-0.05f, -0.04f, 0f)),
        (HumanBone.RightShoulder, Part.Shirt, new(0.13f, 0.11f, 0.16f), new(0.05f, -0.04f, 0f)),
        (HumanBone.LeftUpperArm, Part.Shirt, new(0.095f, 0.3f, 0.095f), new(0f, -0.13f, 0f)),
        (HumanBone.RightUpperArm, Part.Shirt, new(0.095f, 0.3f, 0.095f), new(0f, -0.13f, 0f)),
        (HumanBone.LeftLowerArm, Part.Skin, new(0.075f, 0.27f, 0.075f), new(0f, -0.13f, 0f)),
        (HumanBone.RightLowerArm, Part.Skin, new(0.075f, 0.27f, 0.075f), new(0f, -0.13f, 0f)),
        (HumanBone.LeftHand, Part.Skin, new(0.06f, 0.15f, 0.09f), new(0f, -0.07f, 0f)),
        (HumanBone.RightHand, Part.Skin, new(0.06f, 0.15f, 0.09f), new(0f, -0.07f, 0f)),
        (HumanBone.LeftUpperLeg, Part.Trousers, new(0.15f, 0.45f, 0.16f), new(0f, -0.2f, 0f)),
        (HumanBone.RightUpperLeg, Part.Trousers, new(0.15f, 0.45f, 0.16f), new(0f, -0.2f, 0f)),
        (HumanBone.LeftLowerLeg, Part.Trousers, new(0.115f, 0.43f, 0.125f), new(0f, -0.2f, 0f)),
        (HumanBone.RightLowerLeg, Part.Trousers, new(0.115f, 0.43f, 0.125f), new(0f, -0.2f, 0f)),
        (HumanBone.LeftFoot, Part.Shoes, new(0.11f, 0.075f, 0.26f), new(0f, -0.025f, 0.06f)),
        (HumanBone.RightFoot, Part.Shoes, new(0.11f, 0.075f, 0.26f), new(0f, -0.025f, 0.06f)),
    ];

    /// <summary>
    /// Adds a child "Model" (skeleton, animator, body) and a child "Sprites" (blob shadow) under <paramref name="root"/>;
    /// returns the model's animator.
    /// </summary>
    public static Animator Build(GameObject root, HumanOutfit outfit, SkeletonLayout? layout = null)
    {
        var model = new GameObject(ModelName, root.Transform);
        var skeleton = Skeleton.Build(model, layout);
        var look = model.Add<HumanLook>();
        var scale = layout == null ? 1f : layout.Offset(HumanBone.Hips).Y / SkeletonLayout.Adult.Offset(HumanBone.Hips).Y;
        foreach (var (bone, part, size, center) in Parts) AddPiece(skeleton, look, bone, part, size * scale, center * scale);
        look.Apply(outfit);

        var shadow = new GameObject(ShadowName, root.Transform);
        shadow.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        Disc(shadow, ShadowRim, 0.8f * scale, 0f);
        Disc(shadow, ShadowCore, 0.5f * scale, 0.002f);

        return model.Add<Animator>(a => a.Controller = HumanAnimator.Controller);
    }

    /// <summary>One more box body part on a bone, dressed with the figure's outfit (hair, a skirt).</summary>
    internal static void AddPiece(Skeleton skeleton, HumanLook look, HumanBone bone, Part part, Vector3 size, Vector3 center)
    {
        var piece = new GameObject(bone + " " + part, skeleton.GetBone(bone)!);
        piece.Transform.SetLocalPose(center, Quaternion.Identity);
        piece.Transform.LocalScale = size;
        // The figure brings its own blob shadow, which the character code hides while seated or dead.
        var renderer = piece.Add<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Box;
            r.CastShadows = false;
        });
        look.Add(renderer, (int)part);
        if (look.Outfit is { } outfit) renderer.Material = MaterialFor(outfit, (int)part);
    }

    private static void Disc(GameObject shadow, Material material, float diameter, float lift)
    {
        var disc = new GameObject(shadow.Name + " Disc", shadow.Transform);
        disc.Transform.LocalPosition = new Vector3(0f, lift, 0f);
        disc.Transform.LocalScale = new Vector3(diameter, 0.004f, diameter);
        disc.Add<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Cylinder;
            r.Material = material;
            r.CastShadows = false;
        });
    }

    /// <summary>
    /// The one material that stands for a whole outfit where code passes an outfit as a material (the stored outfit,
    /// the shops): its shirt, the part that tells outfits apart.
    /// </summary>
    public static Material Cloth(HumanOutfit outfit)
    {
        var cloth = MaterialFor(outfit, (int)Part.Shirt);
        OutfitsByCloth.TryAdd(cloth, outfit);
        return cloth;
    }

    internal static HumanOutfit? OutfitOf(Material cloth) => OutfitsByCloth.GetValueOrDefault(cloth);

    /// <summary>The shared materials of one outfit, by part.</summary>
    internal static Material MaterialFor(HumanOutfit outfit, int part)
    {
        var set = Materials.GetOrAdd(outfit, static o =>
        [
            new(o.Name + " Skin", o.Skin), new(o.Name + " Hair", o.Hair), new(o.Name + " Shirt", o.Shirt),
            new(o.Name + " Trousers", o.Trousers), new(o.Name + " Shoes", o.Shoes), EyeMaterial,
        ]);
        return set[part];
    }
}

/// <summary>The body part renderers of a figure, so its outfit can be changed (the shop, pedestrians' looks).</summary>
public sealed class HumanLook : Component
{
    private readonly List<(MeshRenderer Renderer, int Part)> _parts = new();

    public HumanOutfit? Outfit { get; private set; }

    internal void Add(MeshRenderer renderer, int part) => _parts.Add((renderer, part));

    /// <summary>Whether the body parts are drawn.</summary>
    public bool Shown { get; private set; } = true;

    public void Show(bool value)
    {
        if (Shown == value) return;
        Shown = value;
        foreach (var (renderer, _) in _parts) renderer.Enabled = value;
    }

    public void Apply(HumanOutfit outfit)
    {
        Outfit = outfit;
        foreach (var (renderer, part) in _parts) renderer.Material = HumanFigure.MaterialFor(outfit, part);
    }

    /// <summary>
    /// Dresses the figure in the outfit <paramref name="cloth"/> stands for (see <see cref="HumanFigure.Cloth"/>); any
    /// other material covers the whole body.
    /// </summary>
    public void Wear(Material cloth)
    {
        if (HumanFigure.OutfitOf(cloth) is { } outfit)
        {
            Apply(outfit);
            return;
        }
        Outfit = null;
        foreach (var (renderer, _) in _parts) renderer.Material = cloth;
    }
}
