/*
 * Static front door to the physics world of whichever scene is active. Each ray, sphere and
 * overlap query forwards its arguments to the same-named method of World, which does the filtering
 * and the search, so this class keeps no query state. World is looked up again on each call, so a
 * query follows a change of active scene. IgnoreCollision is the exception: it takes its world
 * from the collider it is given.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Queries and settings on the active scene's physics world.</summary>
public static class Physics
{
    public const uint AllLayers = PhysicsWorld.AllLayers;

    public static PhysicsSystem System => Runtime.Current.GetSystem<PhysicsSystem>();
    public static PhysicsWorld World => System.WorldFor(Runtime.Current.ActiveScene);
    public static PhysicsLayers Layers => System.Layers;

    /// <summary>A mask with the given layers set.</summary>
    public static uint Mask(params ReadOnlySpan<int> layers)
    {
        // Starts with no bits, so an empty list gives 0. Layers 0 and 3 give 1 | 8 = 9. A layer
        // must lie in 0..31, because the shift uses only the low five bits of its count.
        var mask = 0u;
        foreach (var l in layers) mask |= 1u << l;
        return mask;
    }

    /// <summary>
    /// The direction may have any length, as the world normalizes it; maxDistance is in world
    /// units, not multiples of the direction. A zero direction returns false with a default hit.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        uint layerMask = AllLayers, TriggerRule triggers = TriggerRule.Hit) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        uint layerMask = AllLayers, TriggerRule triggers = TriggerRule.Hit) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>The closest hit along a ray, leaving out the colliders attached to <paramref name="exclude"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, uint layerMask, RigidBody? exclude,
        TriggerRule triggers = TriggerRule.Hit) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers, exclude);

    /// <summary>
    /// The buffer's length caps the result. Read only the entries below the returned count, since
    /// the rest are not cleared.
    /// </summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        uint layerMask = AllLayers, TriggerRule triggers = TriggerRule.Hit) =>
        World.RaycastAll(origin, direction, results, maxDistance, layerMask, triggers);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        uint layerMask = AllLayers, TriggerRule triggers = TriggerRule.Hit) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);

    public static int SphereCastAll(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        uint layerMask = AllLayers, TriggerRule triggers = TriggerRule.Hit) =>
        World.SphereCastAll(origin, radius, direction, results, maxDistance, layerMask, triggers);

    public static int OverlapSphere(Vector3 center, float radius, Collider[] results, uint layerMask = AllLayers, TriggerRule triggers = TriggerRule.Hit) =>
        World.OverlapSphere(center, radius, results, layerMask, triggers);

    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Collider[] results, uint layerMask = AllLayers,
        TriggerRule triggers = TriggerRule.Hit) =>
        World.OverlapBox(center, halfExtents, rotation, results, layerMask, triggers);

    public static bool CheckSphere(Vector3 center, float radius, uint layerMask = AllLayers, TriggerRule triggers = TriggerRule.Hit) =>
        World.CheckSphere(center, radius, layerMask, triggers);

    /// <summary>
    /// Uses the world of a's scene, which need not be the active one.
    /// </summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => PhysicsWorld.Of(a.Scene).IgnoreCollision(a, b, ignore);
}
