using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>What a ray or sphere cast met.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    /// <summary>Surface normal at the hit, facing back toward the cast.</summary>
    public Vector3 Normal;
    public float Distance;
    public Collider Collider;

    public readonly GameObject GameObject => Collider.GameObject;
    public readonly Transform Transform => Collider.Transform;
    public readonly Transform Root => Collider.Root;
    public readonly RigidBody? RigidBody => Collider.AttachedBody;
}
