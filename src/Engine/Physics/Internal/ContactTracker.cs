/*
 * Keeps a table of touching or overlapping collider pairs across steps and reports how each one
 * changes. Gather must run first: it stamps every pair it finds with the current step number,
 * reading solver contacts and then querying the tree around triggers and kinematic colliders.
 * Dispatch then compares those stamps with the same step number to choose enter, stay or exit,
 * drops ended pairs, and calls the handlers on both sides. Coarse cell maps, rebuilt at the start
 * of each Gather, let the queries skip boxes that could yield no reportable pair.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics.Internal;

/// <summary>
/// Turns the solver's contacts and the sensor overlaps (triggers, kinematic bodies against non-dynamic ones, which the
/// solver does not pair) into enter, stay and exit events per collider pair, and delivers them after the step. A pair
/// that no component on either side hears is not tracked at all.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>
    /// Serves both as the number of contact slots read from the solver per contact record and as
    /// the cap on points kept per pair.
    /// </summary>
    private const int MaxPoints = 4;

    [InlineArray(MaxPoints)]
    private struct PointBuffer
    {
        private ContactPoint _element;
    }

    private struct Pair
    {
        /// <summary>
        /// A has the lower Id, which Record ensures by swapping; stored normals and ImpulseOnB rely
        /// on that order.
        /// </summary>
        public Collider A, B;
        public bool Trigger;
        /// <summary>
        /// Equal values in Dispatch mean the pair is new; a LastStep behind the current step means
        /// it has ended.
        /// </summary>
        public int FirstStep, LastStep;
        public int PointCount;
        public PointBuffer Points;
        public Vector3 ImpulseOnB;
    }

    private enum Kind { Enter, Stay, Exit }

    /// <summary>
    /// Holds the pair by value, so an exit event keeps its data after the table entry is removed.
    /// </summary>
    private readonly record struct Pending(Pair Pair, Kind Kind);

    private readonly PhysicsWorld _world;
    // Room for a busy city's pairs from the start, so pairs coming and going never grow the tables mid-play.
    private const int PairRoom = 1024;

    private readonly Dictionary<PairKey, Pair> _pairs = new(PairRoom);
    private readonly List<Pending> _events = new(PairRoom);
    /// <summary>
    /// Shared scratch list that each Query refills, so a loop over it must finish before the next
    /// Query.
    /// </summary>
    private readonly List<IDynamicTreeProxy> _candidates = new(PairRoom);
    private readonly Collision _collision = new();
    // Where this step's body colliders are, and the heard solids a kinematic body can touch: a query around a box
    // that meets neither could only find pairs that are dropped.
    private readonly BoxCells _bodyCells = new();
    private readonly BoxCells _heardSolidCells = new();
    private readonly List<Collider> _heardStatics = new();
    private int _seenHandlerChanges = -1, _seenStatics = -1;
    /// <summary>
    /// Set by Gather and read by Dispatch, so the two must run as a pair for the same step.
    /// </summary>
    private int _step;

    public ContactTracker(PhysicsWorld world) => _world = world;

    /// <summary>
    /// The cells come first because both query passes consult them to skip work.
    /// </summary>
    public void Gather()
    {
        _step = _world.StepCount;
        MarkCells();
        GatherSolverContacts();
        GatherTriggers();
        GatherKinematic();
    }

    private void MarkCells()
    {
        _bodyCells.Clear();
        _heardSolidCells.Clear();
        var bodies = _world.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            foreach (var c in body.Colliders)
            {
                if (c.Shape is not { } shape) continue;
                // Triggers on bodies are marked too, since a static trigger also pairs with those.
                _bodyCells.Mark(shape.WorldBoundingBox);
                // Only kinematic bodies count here: GatherKinematic ignores non-kinematic ones,
                // whose contacts come from the solver.
                if (body.IsKinematic && !c.IsTrigger && c.HeardAsSolid) _heardSolidCells.Mark(shape.WorldBoundingBox);
            }
        }
        RefreshHeardStatics();
        foreach (var c in _heardStatics)
        {
            // Tested at each use because the cached list is filled without looking at IsTrigger.
            if (c.IsTrigger) continue;
            if (c is PrimitiveCollider p)
            {
                if (p.Shape is { } shape) _heardSolidCells.Mark(shape.WorldBoundingBox);
            }
            else _heardSolidCells.MarkEverywhere();
        }
    }

    /// <summary>The static colliders that hear collisions, looked for again only when statics or handlers changed.</summary>
    private void RefreshHeardStatics()
    {
        var handlers = GameObject.CollisionHandlerChanges;
        if (handlers == _seenHandlerChanges && _world.StaticsVersion == _seenStatics) return;
        _seenHandlerChanges = handlers;
        _seenStatics = _world.StaticsVersion;
        _heardStatics.Clear();
        var statics = _world.Statics;
        for (var i = 0; i < statics.Count; i++)
            if (statics[i].HeardAsSolid) _heardStatics.Add(statics[i]);
    }

    private void GatherSolverContacts()
    {
        var substeps = _world.Jitter.SubstepCount;
        var contacts = _world.Jitter.RawData.Contacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            // A fast body can meet a shape and be pushed clear within one step: the solver used the contact, but it
            // is no longer valid by the end of the step. It was a contact all the same.
            var used = (cd.UsageMask | cd.UsageMask >> 4) & 0xFu;
            // The two halves of the mask are folded together: 0x21 becomes 0x3, so slots 0 and 1
            // are read.
            if (used == 0) continue;
            var a = _world.ColliderOf(cd.Key.Key1);
            var b = _world.ColliderOf(cd.Key.Key2);
            if (a == null || b == null || !a.HeardAsSolid && !b.HeardAsSolid) continue;
            var origin = JMath.N(cd.Body1.Data.Position);
            for (var k = 0; k < MaxPoints; k++)
            {
                if ((used & (1u << k)) == 0) continue;
                ref var c = ref ContactAt(ref cd, k);
                var normal = JMath.N(c.Normal);
                var point = origin + JMath.N(c.RelativePosition1);
                // The impulse is scaled from one substep to the whole step: 0.5 over 4 substeps
                // counts as 2.
                Record(a, b, false, true, point, normal, normal * (c.Impulse * substeps));
            }
        }
    }

    /// <summary>
    /// Returns a reference into the solver's record, so reading a slot copies nothing.
    /// </summary>
    private static ref ContactData.Contact ContactAt(ref ContactData cd, int k)
    {
        switch (k)
        {
            case 0: return ref cd.Contact0;
            case 1: return ref cd.Contact1;
            case 2: return ref cd.Contact2;
            default: return ref cd.Contact3;
        }
    }

    private void GatherTriggers()
    {
        var triggers = _world.Triggers;
        for (var i = 0; i < triggers.Count; i++)
        {
            if (triggers[i] is not PrimitiveCollider { Shape: { } shape } t) continue;
            // A trigger on a layer that meets nothing (the city's thousands of view-test volumes) has nothing to find.
            if (_world.Layers.MaskFor(t.Layer) == 0) continue;
            // A static trigger pairs only with colliders on bodies.
            if (t.Owner == null && !_bodyCells.MayMeet(shape.WorldBoundingBox)) continue;
            // Read once per trigger; when it is false, a candidate can still qualify by being
            // heard itself.
            var heard = t.HeardAsTrigger;
            Query(t);
            foreach (var proxy in _candidates)
            {
                if (proxy is not IColliderShape s || s.Collider is not { } o || o == t || o.World != _world) continue;
                // Two triggers would find each other, so the one with the lower Id handles the
                // pair.
                if (o.IsTrigger && o.Id < t.Id) continue;
                if (t.Owner == null && o.Owner == null) continue;
                // Colliders of one body move together and are not reported against each other.
                if (t.Owner != null && t.Owner == o.Owner) continue;
                // The cheap tests precede the shape test. SeenThisStep also ends the work early
                // for a mesh, whose many triangles share one collider: the first overlapping
                // triangle settles the pair.
                if (!heard && !o.HeardAsTrigger || !_world.CanCollide(t, o) || SeenThisStep(t, o)) continue;
                var other = (RigidBodyShape)proxy;
                if (!Overlap(shape, other)) continue;
                Record(t, o, true, false, default, default, default);
            }
        }
    }

    private void GatherKinematic()
    {
        var bodies = _world.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsKinematic) continue;
            foreach (var c in body.Colliders)
            {
                if (c.IsTrigger || c.Shape is not { } shape) continue;
                var heard = c.HeardAsSolid;
                // An unheard collider matters only near a solid that is heard, so everything else
                // skips the tree query.
                if (!heard && !_heardSolidCells.MayMeet(shape.WorldBoundingBox)) continue;
                Query(c);
                foreach (var proxy in _candidates)
                {
                    if (proxy is not IColliderShape s || s.Collider is not { } o || o.World != _world || o.IsTrigger) continue;
                    // Skips the body's own colliders and those on non-kinematic bodies, leaving
                    // static colliders and other kinematic bodies.
                    if (o.Owner == body || o.Owner is { IsKinematic: false }) continue;
                    // Two kinematic bodies can each find the other, and SeenThisStep drops the
                    // second find. For a mesh it also means that only the first touching triangle
                    // supplies a point.
                    if (!heard && !o.HeardAsSolid || !_world.CanCollide(c, o) || SeenThisStep(c, o)) continue;
                    var other = (RigidBodyShape)proxy;
                    if (!Touch(shape, other, out var point, out var normal)) continue;
                    Record(c, o, false, true, point, normal, default);
                }
            }
        }
    }

    private void Query(PrimitiveCollider c)
    {
        _candidates.Clear();
        var box = c.Shape!.WorldBoundingBox;
        var sink = new ProxySink(_candidates);
        _world.Jitter.DynamicTree.Query(ref sink, in box);
    }

    private static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        ref var da = ref a.RigidBody.Data;
        ref var db = ref b.RigidBody.Data;
        return NarrowPhase.Overlap(in a, in b, in da.Orientation, in db.Orientation, in da.Position, in db.Position);
    }

    private static bool Touch(RigidBodyShape a, RigidBodyShape b, out Vector3 point, out Vector3 normal)
    {
        ref var da = ref a.RigidBody.Data;
        ref var db = ref b.RigidBody.Data;
        var hit = NarrowPhase.Collision(in a, in b, in da.Orientation, in db.Orientation, in da.Position, in db.Position,
            out JVector pa, out JVector pb, out JVector n, out float depth);
        // The contact is placed midway between the points found on the two shapes.
        point = (JMath.N(pa) + JMath.N(pb)) * 0.5f;
        normal = JMath.N(n);
        // A hit with negative depth is treated as no touch; point and normal are meaningful only
        // when this returns true.
        return hit && depth >= 0f;
    }

    private bool SeenThisStep(Collider a, Collider b) =>
        _pairs.TryGetValue(PairKey.Of(a, b), out var p) && p.LastStep == _step;

    /// <summary>Adds what was seen of a pair this step; normals and impulses are given from a toward b.</summary>
    private void Record(Collider a, Collider b, bool trigger, bool hasPoint, Vector3 point, Vector3 normal, Vector3 impulseOnB)
    {
        // Ordering by Id makes both argument orders reach one entry. Normal and impulse flip with
        // the swap, so they keep pointing from the stored A toward the stored B.
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
            normal = -normal;
            impulseOnB = -impulseOnB;
        }
        // The reference points into the dictionary's storage, so nothing may be added to _pairs
        // while it is in use.
        ref var p = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, new PairKey(a.Id, b.Id), out var exists);
        if (!exists)
        {
            p.A = a;
            p.B = b;
            p.FirstStep = _step;
        }
        // The first sighting in a step discards the previous step's points and impulse; later
        // sightings in that step add to them.
        if (p.LastStep != _step)
        {
            p.LastStep = _step;
            p.PointCount = 0;
            p.ImpulseOnB = Vector3.Zero;
            p.Trigger = trigger;
        }
        p.ImpulseOnB += impulseOnB;
        // Points beyond the fourth are dropped, though their impulse has already been added above.
        if (hasPoint && p.PointCount < MaxPoints) p.Points[p.PointCount++] = new ContactPoint(point, normal);
    }

    /// <summary>
    /// Settles the table and lists all events before calling any handler. A pair seen in steps 7
    /// and 8 but not 9 gives Enter, Stay, then Exit.
    /// </summary>
    public void Dispatch()
    {
        _events.Clear();
        foreach (var (key, pair) in _pairs)
        {
            if (pair.LastStep == _step) _events.Add(new Pending(pair, pair.FirstStep == _step ? Kind.Enter : Kind.Stay));
            else
            {
                _events.Add(new Pending(pair, Kind.Exit));
                // Dictionary allows Remove during enumeration, and removing here means the exit is
                // sent once.
                _pairs.Remove(key);
            }
        }
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            var pair = e.Pair;
            // An earlier handler may have taken a collider out of the world, which cancels enter
            // and stay; exits still go out so that the other side learns the contact ended.
            if (e.Kind != Kind.Exit && (pair.A.World != _world || pair.B.World != _world)) continue;
            Send(pair.A, pair.B, in pair, e.Kind, true);
            Send(pair.B, pair.A, in pair, e.Kind, false);
        }
        _events.Clear();
    }

    private void Send(Collider self, Collider other, in Pair pair, Kind kind, bool isA)
    {
        var own = self.GameObject;
        var bodyObject = self.Owner?.GameObject;
        if (pair.Trigger)
        {
            SendTrigger(own, other, kind);
            // A body on the collider's own object is skipped, or its handlers would be called
            // twice.
            if (bodyObject != null && bodyObject != own) SendTrigger(bodyObject, other, kind);
            return;
        }
        // A collider without a body counts as standing still.
        var selfVelocity = self.Owner?.PreStepVelocity ?? Vector3.Zero;
        var otherVelocity = other.Owner?.PreStepVelocity ?? Vector3.Zero;
        // Stored values point from A to B, while a Collision describes what reaches its own side,
        // so A's view is negated and B's is used as stored.
        var sign = isA ? -1f : 1f;
        SendCollision(own, self, other, kind, in pair, selfVelocity - otherVelocity, sign);
        if (bodyObject != null && bodyObject != own) SendCollision(bodyObject, self, other, kind, in pair, selfVelocity - otherVelocity, sign);
    }

    private static void SendTrigger(GameObject target, Collider other, Kind kind)
    {
        if (target.TriggerHandlers == 0) return;
        var comps = target.Components;
        // Count is read again on each pass, so the loop stays in range if a handler changes the
        // component list.
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not ITriggerHandler h || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter: h.OnTriggerEnter(other); break;
                    case Kind.Stay: h.OnTriggerStay(other); break;
                    default: h.OnTriggerExit(other); break;
                }
            }
            catch (Exception e) { Log.Exception(e, c.ToString()); }
        }
    }

    private void SendCollision(GameObject target, Collider self, Collider other, Kind kind, in Pair pair, Vector3 relativeVelocity, float sign)
    {
        if (target.CollisionHandlers == 0) return;
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not ICollisionHandler h || !c.IsActiveAndEnabled) continue;
            // The one shared Collision is refilled for every handler. On exit it carries no
            // points, and its impulse is the one from the last step in which the pair was seen.
            _collision.Set(self, other, relativeVelocity, pair.ImpulseOnB * sign);
            if (kind != Kind.Exit)
                for (var k = 0; k < pair.PointCount; k++)
                    _collision.AddPoint(new ContactPoint(pair.Points[k].Point, pair.Points[k].Normal * sign));
            // Caught per component, so an exception in one handler is logged and the remaining
            // ones are still called.
            try
            {
                switch (kind)
                {
                    case Kind.Enter: h.OnCollisionEnter(_collision); break;
                    case Kind.Stay: h.OnCollisionStay(_collision); break;
                    default: h.OnCollisionExit(_collision); break;
                }
            }
            catch (Exception e) { Log.Exception(e, c.ToString()); }
        }
    }
}
