/*
 * Scene queries of the physics world, run on Jitter's dynamic tree. A query first stores its mask,
 * trigger rule and excluded body in fields, because the tree's filter callbacks receive only a
 * proxy or a result; AcceptProxy then reads them for each candidate. Single casts take the closest
 * hit from the tree, while the "All" casts collect hits through a callback into the caller's
 * buffer, between BeginAll and EndAll. Overlaps gather candidates by bounding box and then test
 * exact shapes. As these fields are shared, queries on one world must run one at a time and not
 * start inside another's callback.
 */
using System.Numerics;
using Engine.Physics.Internal;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    public const uint AllLayers = uint.MaxValue;

    private uint _queryMask;
    private TriggerRule _queryTriggers;
    /// <summary>
    /// Set only while a single raycast runs; the other queries leave it null.
    /// </summary>
    private RigidBody? _queryExclude;
    private RaycastHit[]? _allBuffer;
    private int _allCount;
    private Vector3 _castOrigin;
    private Vector3 _castDirection;
    /// <summary>
    /// Reused between overlap queries so that they need not allocate a list each time.
    /// </summary>
    private readonly List<IDynamicTreeProxy> _queryCandidates = new();
    /// <summary>
    /// The four delegates are created on first use and kept, so repeated casts do not allocate new
    /// ones.
    /// </summary>
    private DynamicTree.RayCastFilterPre? _accept;
    private DynamicTree.RayCastFilterPost? _collectRay;
    private DynamicTree.SweepCastFilterPre? _acceptSweep;
    private DynamicTree.SweepCastFilterPost? _collectSweep;

    /// <summary>The closest hit along a ray.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        uint layerMask = AllLayers, TriggerRule triggers = TriggerRule.Hit) =>
        Raycast(origin, direction, out hit, maxDistance, layerMask, triggers, null);

    /// <summary>A ray that ignores triggers and the colliders of one body (a wheel's own car).</summary>
    internal bool RaycastExcluding(Vector3 origin, Vector3 direction, float maxDistance, uint layerMask, RigidBody exclude,
        out RaycastHit hit) =>
        Raycast(origin, direction, out hit, maxDistance, layerMask, TriggerRule.Ignore, exclude);

    /// <summary>
    /// The closest hit along a ray, leaving out the colliders attached to <paramref name="exclude"/> (a ray cast from
    /// inside a character's own capsule would otherwise stop at it, at distance 0).
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, uint layerMask, TriggerRule triggers,
        RigidBody? exclude)
    {
        hit = default;
        if (!BeginCast(origin, direction, layerMask, triggers, out var dir)) return false;
        // Must follow BeginCast, which resets the exclusion to null.
        _queryExclude = exclude;
        _accept ??= AcceptProxy;
        var found = Jitter.DynamicTree.RayCast(JMath.J(origin), JMath.J(dir), Limit(maxDistance), _accept, null,
            out var proxy, out var normal, out var lambda);
        _queryExclude = null;
        if (!found) return false;
        // dir has unit length, so lambda is the distance itself: from (0,1,0) along (0,0,2), dir
        // is (0,0,1), and lambda 4 gives the point (0,1,4) at distance 4. The cast of proxy holds
        // because AcceptProxy admits only IColliderShape.
        hit = new RaycastHit
        {
            Point = origin + dir * lambda,
            Normal = JMath.N(normal),
            Distance = lambda,
            Collider = ((IColliderShape)proxy!).Collider,
        };
        return true;
    }

    /// <summary>Every collider along a ray (closest first, one hit per collider) into the caller's buffer; returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        uint layerMask = AllLayers, TriggerRule triggers = TriggerRule.Hit)
    {
        // The empty buffer must be turned away here: AddToAll would take it as full and read index
        // -1.
        if (results.Length == 0 || !BeginCast(origin, direction, layerMask, triggers, out var dir)) return 0;
        _accept ??= AcceptProxy;
        _collectRay ??= CollectRay;
        BeginAll(results);
        // The out values are dropped because the hits arrive through CollectRay during this call.
        Jitter.DynamicTree.RayCast(JMath.J(origin), JMath.J(dir), Limit(maxDistance), _accept, _collectRay, out _, out _, out _);
        return EndAll();
    }

    /// <summary>The first collider a moving sphere meets.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        uint layerMask = AllLayers, TriggerRule triggers = TriggerRule.Hit)
    {
        hit = default;
        if (!BeginCast(origin, direction, layerMask, triggers, out var dir)) return false;
        _acceptSweep ??= AcceptProxy;
        var pos = JMath.J(origin);
        var jdir = JMath.J(dir);
        if (!Jitter.DynamicTree.SweepCastSphere(radius, in pos, in jdir, Limit(maxDistance), _acceptSweep, null,
                out var proxy, out _, out var pointB, out var normal, out var lambda)) return false;
        // The point is the contact on the collider, not the sphere's centre, which has moved
        // lambda along dir.
        hit = SweepHit(((IColliderShape)proxy!).Collider, pointB, normal, lambda, dir);
        return true;
    }

    /// <summary>Every collider a moving sphere meets (closest first) into the caller's buffer; returns the count.</summary>
    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        uint layerMask = AllLayers, TriggerRule triggers = TriggerRule.Hit)
    {
        if (results.Length == 0 || !BeginCast(origin, direction, layerMask, triggers, out var dir)) return 0;
        _acceptSweep ??= AcceptProxy;
        _collectSweep ??= CollectSweep;
        BeginAll(results);
        var pos = JMath.J(origin);
        var jdir = JMath.J(dir);
        Jitter.DynamicTree.SweepCastSphere(radius, in pos, in jdir, Limit(maxDistance), _acceptSweep, _collectSweep,
            out _, out _, out _, out _, out _);
        return EndAll();
    }

    /// <summary>Colliders touching a sphere, into the caller's buffer; returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, uint layerMask = AllLayers, TriggerRule triggers = TriggerRule.Hit)
    {
        var sphere = SupportPrimitives.CreateSphere(radius);
        // An axis-aligned cube around the sphere, used only to find candidates; the exact sphere
        // test comes later.
        var box = new JBoundingBox(JMath.J(center - new Vector3(radius)), JMath.J(center + new Vector3(radius)));
        return Overlap(ref sphere, JQuaternion.Identity, center, box, results, layerMask, triggers, stopAtFirst: false);
    }

    /// <summary>Colliders touching an oriented box, into the caller's buffer; returns the count.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Collider[] results, uint layerMask = AllLayers,
        TriggerRule triggers = TriggerRule.Hit)
    {
        var shape = SupportPrimitives.CreateBox(JMath.J(halfExtents));
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Half extents of the axis-aligned box that encloses the rotated one: each world axis sums
        // the absolute share of the three local extents. Half extents (2,1,1) turned 90 degrees
        // about Z give (1,2,1). Without the absolute values, opposite signs would cancel and the
        // box could miss candidates.
        var e = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        var box = new JBoundingBox(JMath.J(center - e), JMath.J(center + e));
        return Overlap(ref shape, JMath.J(rotation), center, box, results, layerMask, triggers, stopAtFirst: false);
    }

    /// <summary>Whether any collider touches a sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, uint layerMask = AllLayers, TriggerRule triggers = TriggerRule.Hit)
    {
        // Passes no buffer and stops at the first touch, so the count is 0 or 1.
        var sphere = SupportPrimitives.CreateSphere(radius);
        var box = new JBoundingBox(JMath.J(center - new Vector3(radius)), JMath.J(center + new Vector3(radius)));
        return Overlap(ref sphere, JQuaternion.Identity, center, box, null, layerMask, triggers, stopAtFirst: true) > 0;
    }

    /// <summary>
    /// Collects proxies whose bounds meet the box, then filters them and tests the exact shapes. A
    /// null results means only a yes or no is wanted, whereas an empty buffer returns 0 at once.
    /// </summary>
    private int Overlap<T>(ref T shape, JQuaternion rotation, Vector3 center, JBoundingBox box, Collider[]? results,
        uint layerMask, TriggerRule triggers, bool stopAtFirst) where T : struct, ISupportMappable
    {
        if (results is { Length: 0 }) return 0;
        _queryMask = layerMask;
        _queryTriggers = triggers;
        _queryExclude = null;
        _queryCandidates.Clear();
        var sink = new ProxySink(_queryCandidates);
        Jitter.DynamicTree.Query(ref sink, in box);
        var count = 0;
        var pos = JMath.J(center);
        foreach (var proxy in _queryCandidates)
        {
            if (!AcceptProxy(proxy)) continue;
            var collider = ((IColliderShape)proxy!).Collider;
            // Several proxies can lead to one collider; once it is listed, the costlier shape test
            // is skipped.
            if (results != null && Contains(results, count, collider)) continue;
            var other = (RigidBodyShape)proxy;
            ref var data = ref other.RigidBody.Data;
            if (!NarrowPhase.Overlap(in shape, in other, in rotation, in data.Orientation, in pos, in data.Position)) continue;
            if (stopAtFirst) { count = 1; break; }
            if (results == null) continue;
            results[count++] = collider;
            // When the buffer is full the search ends, so the colliders kept depend on tree order,
            // not on distance.
            if (count == results.Length) break;
        }
        // Empties the list so it does not hold on to proxies after the query.
        _queryCandidates.Clear();
        return count;
    }

    /// <summary>
    /// Looks only at the first count entries, since later ones may be left over from the caller's
    /// earlier use.
    /// </summary>
    private static bool Contains(Collider[] results, int count, Collider c)
    {
        for (var i = 0; i < count; i++)
            if (results[i] == c) return true;
        return false;
    }

    /// <summary>
    /// Stores the filters and the ray for the callbacks and returns the unit direction. Returns
    /// false for a direction with almost no length or with NaN, and the caller must then skip the
    /// cast.
    /// </summary>
    private bool BeginCast(Vector3 origin, Vector3 direction, uint layerMask, TriggerRule triggers, out Vector3 dir)
    {
        var len = direction.Length();
        dir = len > 1e-12f ? direction / len : Vector3.Zero;
        _queryMask = layerMask;
        _queryTriggers = triggers;
        _queryExclude = null;
        _castOrigin = origin;
        _castDirection = dir;
        return len > 1e-12f;
    }

    /// <summary>
    /// Infinity and NaN become 1e9, so the tree gets a finite length; a negative distance becomes
    /// 0.
    /// </summary>
    private static float Limit(float maxDistance) => float.IsFinite(maxDistance) ? MathF.Max(0f, maxDistance) : 1e9f;

    /// <summary>
    /// Shared filter of casts and overlaps: the proxy must belong to a collider of this world, on a
    /// layer in the mask, not owned by the excluded body, and not a trigger when triggers are
    /// ignored.
    /// </summary>
    private bool AcceptProxy(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape s) return false;
        var c = s.Collider;
        if (c.World != this || !PhysicsLayers.InMask(c.Layer, _queryMask)) return false;
        if (_queryExclude != null && c.Owner == _queryExclude) return false;
        return !(c.IsTrigger && _queryTriggers == TriggerRule.Ignore);
    }

    private void BeginAll(RaycastHit[] buffer)
    {
        _allBuffer = buffer;
        _allCount = 0;
    }

    private int EndAll()
    {
        // Lets go of the caller's array; the count stays valid until the next BeginAll.
        _allBuffer = null;
        return _allCount;
    }

    private bool CollectRay(DynamicTree.RayCastResult result)
    {
        AddToAll(new RaycastHit
        {
            Point = _castOrigin + _castDirection * result.Lambda,
            Normal = JMath.N(result.Normal),
            Distance = result.Lambda,
            Collider = ((IColliderShape)result.Entity!).Collider,
        });
        // Rejecting the hit after recording it keeps the tree from settling on it as the closest,
        // so the cast goes on to the colliders behind.
        return false;
    }

    private bool CollectSweep(DynamicTree.SweepCastResult result)
    {
        AddToAll(SweepHit(((IColliderShape)result.Entity!).Collider, result.PointB, result.Normal, result.Lambda, _castDirection));
        return false;
    }

    private static RaycastHit SweepHit(Collider collider, in JVector pointB, in JVector normal, float lambda, Vector3 dir)
    {
        var n = JMath.N(normal);
        // Turns the normal against the motion: with dir (0,0,1), a normal of (0,0,1) becomes
        // (0,0,-1).
        if (Vector3.Dot(n, dir) > 0f) n = -n;
        return new RaycastHit { Point = JMath.N(pointB), Normal = n, Distance = lambda, Collider = collider };
    }

    /// <summary>Keeps the buffer sorted by distance with one entry per collider, dropping the farthest when full.</summary>
    private void AddToAll(RaycastHit hit)
    {
        var buffer = _allBuffer!;
        for (var i = 0; i < _allCount; i++)
        {
            if (buffer[i].Collider != hit.Collider) continue;
            // The collider's nearer or equal hit stays. Otherwise the old entry is closed up here
            // and the new hit is inserted below, which keeps one entry per collider.
            if (buffer[i].Distance <= hit.Distance) return;
            for (var j = i; j < _allCount - 1; j++) buffer[j] = buffer[j + 1];
            _allCount--;
            break;
        }
        // A full buffer refuses a hit no nearer than its last entry, so on a tie the earlier one
        // stays.
        if (_allCount == buffer.Length && buffer[_allCount - 1].Distance <= hit.Distance) return;
        // Starts at the free slot, or at the last entry when full, which is then overwritten.
        // Distances [1, 3] in a buffer of two plus a hit at 2 give [1, 2]; in a buffer of three, 3
        // shifts up and the result is [1, 2, 3].
        var at = Math.Min(_allCount, buffer.Length - 1);
        while (at > 0 && buffer[at - 1].Distance > hit.Distance)
        {
            if (at < buffer.Length) buffer[at] = buffer[at - 1];
            at--;
        }
        buffer[at] = hit;
        if (_allCount < buffer.Length) _allCount++;
    }
}
