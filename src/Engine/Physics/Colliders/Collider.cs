using System.Numerics;
using Engine.Core;
using Engine.Physics.Internal;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// A collision shape on a scene object. It belongs to the nearest enabled <see cref="RigidBody"/> in its parents;
/// without one it is static. Its layer is its object's layer. A trigger takes no part in the solver and reports
/// overlaps through <see cref="ITriggerHandler"/> instead.
/// </summary>
public abstract class Collider : Component
{
    private static long _nextId;

    private Vector3 _center;
    private bool _isTrigger;

    internal readonly ulong Id = (ulong)Interlocked.Increment(ref _nextId);
    internal PhysicsWorld? World;
    internal RigidBody? Owner;
    internal JBody? StaticBody;
    internal int SyncedVersion = -1;
    /// <summary>Place in the world's list of static colliders, -1 when not in it.</summary>
    internal int StaticSlot = -1;
    /// <summary>Place in the world's list of triggers, -1 when not in it.</summary>
    internal int TriggerSlot = -1;

    /// <summary>Shape centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (_center == value) return;
            _center = value;
            GeometryChanged();
        }
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            World?.ColliderRoleChanged(this);
        }
    }

    /// <summary>Colliders sharing a non-zero group never collide with each other (a ragdoll and its character).</summary>
    public int IgnoreGroup { get; set; }

    /// <summary>Found by queries but never pushed against anything (a ragdoll's bones while they follow the animation).</summary>
    public bool QueryOnly { get; set; }

    public int Layer => GameObject.Layer;

    /// <summary>The rigid body this collider moves with; null for a static collider.</summary>
    public RigidBody? AttachedBody => Owner;

    public Transform Root => Transform.Root;

    /// <summary>Whether the collider currently takes part in the simulation and queries.</summary>
    public bool IsRegistered => World != null;

    /// <summary>World-space bounds of the shape.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>A static collider joins its scene's world alone; one under a body waits for the body.</summary>
    internal override bool WakesWhileHeld => GetComponentInParent<RigidBody>() == null;

    protected internal override void OnEnabled() => PhysicsWorld.Of(Scene).AddCollider(this);

    protected internal override void OnDisabled() => World?.RemoveCollider(this);

    protected void GeometryChanged() => World?.ColliderGeometryChanged(this);

    /// <summary>Whether a component of this collider's object or of its body's object hears trigger contacts.</summary>
    internal bool HeardAsTrigger => GameObject.TriggerHandlers > 0 || Owner is { } o && o.GameObject.TriggerHandlers > 0;

    /// <summary>Whether a component of this collider's object or of its body's object hears solid contacts.</summary>
    internal bool HeardAsSolid => GameObject.CollisionHandlers > 0 || Owner is { } o && o.GameObject.CollisionHandlers > 0;

    /// <summary>Solid colliders contribute mass to their body; triggers do not.</summary>
    internal bool AddsMass => !_isTrigger;
}
