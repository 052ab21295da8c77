using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Bone bodies and joints for a character, built from a bone list. Kinematic while animated (the bodies follow
/// their bone transforms, and their colliders push nothing: queries still find them); dynamic on demand, when the
/// bodies drive the bones. Every collider under the character's root shares one ignore group, so the bones never hit
/// the character's own capsule or each other.
/// </summary>
public sealed class Ragdoll : Component
{
    private static int _nextGroup;

    private readonly List<RagdollBone> _bones = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<BallJoint> _joints = new();
    private bool _dynamic;

    public IReadOnlyList<RagdollBone> Bones => _bones;
    public IReadOnlyList<RigidBody> Bodies => _bodies;
    public IReadOnlyList<Collider> Colliders => _colliders;
    public IReadOnlyList<BallJoint> Joints => _joints;

    /// <summary>The ignore group shared by the character's colliders.</summary>
    public int Group { get; private set; }

    /// <summary>Adds a collider, a kinematic body and (below the root bone) a ball joint to each bone.</summary>
    public void Build(IReadOnlyList<RagdollBone> bones)
    {
        if (_bones.Count > 0) throw new InvalidOperationException("The ragdoll is already built.");
        Group = Interlocked.Increment(ref _nextGroup);
        foreach (var bone in bones)
        {
            var obj = bone.Bone.GameObject;
            var collider = AddShape(obj, bone);
            collider.IgnoreGroup = Group;
            collider.QueryOnly = !_dynamic;
            var body = obj.Add<RigidBody>(b =>
            {
                b.Mass = bone.Mass;
                b.IsKinematic = !_dynamic;
                b.Drag = 0.05f;
                b.AngularDrag = 0.5f;
            });
            _bones.Add(bone);
            _colliders.Add(collider);
            _bodies.Add(body);
        }
        for (var i = 0; i < _bones.Count; i++)
        {
            var bone = _bones[i];
            if (bone.Parent == null) continue;
            var parent = BodyOf(bone.Parent);
            if (parent == null) continue;
            _joints.Add(bone.Bone.GameObject.Add<BallJoint>(j =>
            {
                j.ConnectedBody = parent;
                j.TwistAxis = bone.TwistAxis;
                j.SwingLimit = bone.SwingLimit;
                j.LowTwistLimit = bone.LowTwistLimit;
                j.HighTwistLimit = bone.HighTwistLimit;
            }));
        }
        var all = new List<Collider>();
        Transform.Root.GameObject.GetComponentsInChildren(all, includeInactive: true);
        foreach (var c in all)
            if (c.IgnoreGroup == 0) c.IgnoreGroup = Group;
    }

    /// <summary>Dynamic: the bodies fall and drive the bones. Not dynamic: they follow the animated bones.</summary>
    public bool IsDynamic
    {
        get => _dynamic;
        set
        {
            _dynamic = value;
            foreach (var c in _colliders) c.QueryOnly = !value;
            foreach (var b in _bodies)
            {
                b.IsKinematic = !value;
                if (value) b.WakeUp();
            }
        }
    }

    /// <summary>Gives every bone body the same velocity (a push at the moment of death).</summary>
    public void SetVelocity(Vector3 velocity)
    {
        foreach (var b in _bodies) b.Velocity = velocity;
    }

    public void GetBonePose(int index, out Vector3 position, out Quaternion rotation)
    {
        var body = _bodies[index];
        position = body.Position;
        rotation = body.Rotation;
    }

    private RigidBody? BodyOf(Transform bone)
    {
        for (var i = 0; i < _bones.Count; i++)
            if (_bones[i].Bone == bone) return _bodies[i];
        return null;
    }

    private static Collider AddShape(GameObject obj, RagdollBone bone) => bone.Shape switch
    {
        RagdollShape.Box => obj.Add<BoxCollider>(c =>
        {
            c.Size = bone.Size;
            c.Center = bone.Center;
        }),
        RagdollShape.Sphere => obj.Add<SphereCollider>(c =>
        {
            c.Radius = bone.Size.X;
            c.Center = bone.Center;
        }),
        _ => obj.Add<CapsuleCollider>(c =>
        {
            c.Radius = bone.Size.X;
            c.Height = bone.Size.Y;
            c.Direction = bone.Axis;
            c.Center = bone.Center;
        }),
    };
}
