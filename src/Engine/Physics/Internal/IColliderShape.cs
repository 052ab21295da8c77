namespace Engine.Physics.Internal;

/// <summary>A Jitter shape that belongs to one of our colliders.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}
