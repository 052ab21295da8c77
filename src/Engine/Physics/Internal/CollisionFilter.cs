using Jitter2.Collision;

namespace Engine.Physics.Internal;

/// <summary>
/// Decides which shape pairs the solver sees: no triggers, no query-only colliders, and only pairs the layers and
/// ignore rules allow.
/// </summary>
internal sealed class CollisionFilter : IBroadPhaseFilter
{
    private readonly PhysicsWorld _world;

    public CollisionFilter(PhysicsWorld world) => _world = world;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return false;
        var ca = a.Collider;
        var cb = b.Collider;
        return !ca.IsTrigger && !cb.IsTrigger && !ca.QueryOnly && !cb.QueryOnly && _world.CanCollide(ca, cb);
    }
}
