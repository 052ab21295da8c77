using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>One side's view of a contact between two colliders; valid only during the handler call.</summary>
public sealed class Collision
{
    private readonly List<ContactPoint> _points = new();

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>This side's collider.</summary>
    public Collider ThisCollider { get; private set; } = null!;

    public RigidBody? RigidBody => Collider.AttachedBody;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>This side's velocity minus the other's, as they met (before the step resolved the contact).</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>Total impulse the contact gave this side during the step.</summary>
    public Vector3 Impulse { get; private set; }

    public int ContactCount => _points.Count;

    /// <summary>A contact point; its normal points from the other collider toward this one.</summary>
    public ContactPoint GetContact(int index) => _points[index];

    internal void Set(Collider self, Collider other, Vector3 relativeVelocity, Vector3 impulse)
    {
        ThisCollider = self;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        Impulse = impulse;
        _points.Clear();
    }

    internal void AddPoint(ContactPoint point) => _points.Add(point);
}

public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
