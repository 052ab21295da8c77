using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// The bones of a humanoid model, found by role, with their bind pose. Whoever writes the bones owns the pose: the
/// animator while it is enabled, a ragdoll's bodies once the animator is switched off.
/// </summary>
public sealed class Skeleton : Component
{
    private readonly Transform?[] _bones = new Transform?[BoneMask.BoneCount];
    private readonly Vector3[] _bindPositions = new Vector3[BoneMask.BoneCount];
    private readonly Quaternion[] _bindRotations = new Quaternion[BoneMask.BoneCount];

    /// <summary>Bones that exist on this model.</summary>
    public BoneMask Present { get; private set; }

    public Transform? GetBone(HumanBone bone) => _bones[(int)bone];
    public bool Has(HumanBone bone) => Present.Contains(bone);
    public Vector3 BindPosition(HumanBone bone) => _bindPositions[(int)bone];
    public Quaternion BindRotation(HumanBone bone) => _bindRotations[(int)bone];

    internal Transform? BoneAt(int index) => _bones[index];
    internal Vector3 BindPositionAt(int index) => _bindPositions[index];
    internal Quaternion BindRotationAt(int index) => _bindRotations[index];

    /// <summary>Makes bone objects named after their roles under <paramref name="model"/> and binds them.</summary>
    public static Skeleton Build(GameObject model, SkeletonLayout? layout = null)
    {
        layout ??= SkeletonLayout.Adult;
        var made = new Transform[BoneMask.BoneCount];
        for (var i = 0; i < made.Length; i++)
        {
            var role = (HumanBone)i;
            var parent = SkeletonLayout.ParentOf(role) is { } p ? made[(int)p] : model.Transform;
            var bone = new GameObject(role.ToString(), parent).Transform;
            bone.SetLocalPose(layout.Offset(role), Quaternion.Identity);
            made[i] = bone;
        }
        var skeleton = model.GetComponent<Skeleton>() ?? model.Add<Skeleton>();
        skeleton.BindByNames();
        return skeleton;
    }

    /// <summary>Finds the bones among this object's descendants by their role names and records the bind pose.</summary>
    public void BindByNames()
    {
        var present = 0u;
        for (var i = 0; i < _bones.Length; i++)
        {
            var bone = Transform.FindDeep(((HumanBone)i).ToString());
            _bones[i] = bone;
            if (bone != null) present |= 1u << i;
        }
        Present = new BoneMask(present);
        CaptureBindPose();
    }

    /// <summary>Assigns one bone by hand (models whose bones have other names); call <see cref="CaptureBindPose"/> after.</summary>
    public void SetBone(HumanBone role, Transform? bone)
    {
        _bones[(int)role] = bone;
        Present = bone != null ? Present.With(role) : Present.Without(role);
    }

    /// <summary>Takes the bones' current local poses as the bind pose.</summary>
    public void CaptureBindPose()
    {
        for (var i = 0; i < _bones.Length; i++)
        {
            var bone = _bones[i];
            _bindPositions[i] = bone?.LocalPosition ?? Vector3.Zero;
            _bindRotations[i] = bone?.LocalRotation ?? Quaternion.Identity;
        }
    }

    public void ResetToBindPose()
    {
        for (var i = 0; i < _bones.Length; i++)
            _bones[i]?.SetLocalPose(_bindPositions[i], _bindRotations[i]);
    }
}
