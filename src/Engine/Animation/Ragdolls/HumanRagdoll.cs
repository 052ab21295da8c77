using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Animation;

/// <summary>
/// A ragdoll fitted to a humanoid skeleton: eleven bone bodies (hips, chest, head, arms, legs) sized from the bind
/// pose and jointed with human limits. While the animator runs, the kinematic bodies follow the bones; going limp
/// switches the animator off and the bodies on, so they fall and drive the bones.
/// </summary>
public sealed class HumanRagdoll : Component
{
    private Skeleton? _skeleton;

    public Ragdoll? Ragdoll { get; private set; }
    public bool IsLimp => Ragdoll is { IsDynamic: true };

    /// <summary>Builds the bodies on the bones of this object's skeleton, putting the bone objects on <paramref name="layer"/>.</summary>
    public void Build(int layer, float totalMass = 70f)
    {
        _skeleton = GetComponent<Skeleton>() ?? throw new InvalidOperationException($"'{Name}' has no skeleton for a ragdoll.");
        Ragdoll = GetComponent<Ragdoll>() ?? GameObject.Add<Ragdoll>();
        var bones = Bones(_skeleton, totalMass);
        foreach (var b in bones) b.Bone.GameObject.Layer = layer;
        Ragdoll.Build(bones);
    }

    /// <summary>The animator stops posing the body and the bodies take over, starting with a shared velocity.</summary>
    public void GoLimp(Vector3 velocity = default)
    {
        if (Ragdoll == null) return;
        var animator = GetComponent<Animator>();
        if (animator != null) animator.Enabled = false;
        Ragdoll.IsDynamic = true;
        if (velocity != Vector3.Zero) Ragdoll.SetVelocity(velocity);
    }

    /// <summary>Bodies back to following the bones, the bones back to the bind pose, the animator running again.</summary>
    public void Recover()
    {
        if (Ragdoll == null) return;
        Ragdoll.IsDynamic = false;
        _skeleton?.ResetToBindPose();
        var animator = GetComponent<Animator>();
        if (animator != null) animator.Enabled = true;
    }

    private static List<RagdollBone> Bones(Skeleton s, float totalMass)
    {
        var list = new List<RagdollBone>();
        // Length of a bone: its child's offset from it in the bind pose.
        float Length(HumanBone child) => s.BindPosition(child).Length() is var l && l > 0f ? l : 0.3f;

        void Add(HumanBone bone, HumanBone? parent, RagdollShape shape, Vector3 size, Vector3 center, float massShare,
            float swing, float twist)
        {
            var t = s.GetBone(bone);
            if (t == null) return;
            list.Add(new RagdollBone
            {
                Bone = t,
                Parent = parent is { } p ? s.GetBone(p) : null,
                Shape = shape,
                Size = size,
                Center = center,
                Mass = totalMass * massShare,
                SwingLimit = swing,
                LowTwistLimit = -twist,
                HighTwistLimit = twist,
            });
        }

        var torso = Length(HumanBone.Neck) + s.BindPosition(HumanBone.Chest).Length() * 0.5f;
        var hipsWidth = MathF.Abs(s.BindPosition(HumanBone.RightUpperLeg).X) * 2f + 0.12f;
        Add(HumanBone.Hips, null, RagdollShape.Box, new Vector3(hipsWidth, 0.2f, 0.2f), new Vector3(0f, 0.02f, 0f), 0.15f, 0f, 0f);
        Add(HumanBone.Chest, HumanBone.Hips, RagdollShape.Box, new Vector3(hipsWidth + 0.04f, torso, 0.2f),
            new Vector3(0f, torso * 0.4f, 0f), 0.2f, 25f, 15f);
        var headRadius = 0.11f * (s.BindPosition(HumanBone.Neck).Length() / 0.22f);
        Add(HumanBone.Head, HumanBone.Chest, RagdollShape.Sphere, new Vector3(headRadius, 0f, 0f),
            new Vector3(0f, headRadius, 0.01f), 0.07f, 35f, 40f);
        foreach (var (upper, lower, hand) in new[]
                 {
                     (HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand),
                     (HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand),
                 })
        {
            var a = Length(lower);
            var b = Length(hand) + 0.15f;
            Add(upper, HumanBone.Chest, RagdollShape.Capsule, new Vector3(0.05f, a, 0f), new Vector3(0f, -a * 0.5f, 0f), 0.03f, 80f, 30f);
            Add(lower, upper, RagdollShape.Capsule, new Vector3(0.045f, b, 0f), new Vector3(0f, -b * 0.45f, 0f), 0.025f, 70f, 20f);
        }
        foreach (var (upper, lower, foot) in new[]
                 {
                     (HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot),
                     (HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot),
                 })
        {
            var a = Length(lower);
            var b = Length(foot) + 0.05f;
            Add(upper, HumanBone.Hips, RagdollShape.Capsule, new Vector3(0.075f, a, 0f), new Vector3(0f, -a * 0.5f, 0f), 0.11f, 60f, 20f);
            Add(lower, upper, RagdollShape.Capsule, new Vector3(0.06f, b, 0f), new Vector3(0f, -b * 0.45f, 0f), 0.06f, 70f, 15f);
        }
        return list;
    }
}
