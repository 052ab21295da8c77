using System.Numerics;
using Engine.Core;
using Engine.Physics.Internal;
using JWorld = Jitter2.World;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// The physics of one scene: a Jitter world with our colliders, bodies, wheels and joints in it. Each step syncs
/// code's changes in, steps the solver, copies poses out and reports contacts.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private readonly List<RigidBody> _bodies = new();
    private readonly List<Collider> _statics = new();
    private readonly List<PrimitiveCollider> _children = new();
    private readonly List<WheelCollider> _wheels = new();
    private readonly List<Joint> _joints = new();

    /// <summary>Passes over all wheels' tyre impulses per step; wheels on one body share it and need a few to agree.</summary>
    private const int WheelSolverPasses = 6;
    private readonly Dictionary<ulong, Collider> _byShape = new();
    private readonly HashSet<PairKey> _ignoredPairs = new();
    private readonly List<PrimitiveCollider> _scratchColliders = new();
    private readonly List<Jitter2.Dynamics.Constraints.Constraint> _scratchConstraints = new();
    private readonly Stack<JBody> _spareBodies = new();
    // Parked bodies that moved once: their lists of connections are sized, so a body that moves takes these first.
    private readonly Stack<JBody> _spareMovingBodies = new();
    private int _reserved;
    private readonly ContactTracker _contacts;
    private readonly ContactWarmer _warmer;

    internal readonly JWorld Jitter;
    internal readonly List<Collider> Triggers = new();
    internal IReadOnlyList<RigidBody> Bodies => _bodies;
    internal IReadOnlyList<Collider> Statics => _statics;

    /// <summary>Grows whenever a static collider comes or goes.</summary>
    internal int StaticsVersion { get; private set; }

    internal PhysicsWorld(PhysicsSystem system, Scene scene)
    {
        System = system;
        Scene = scene;
        Jitter = new JWorld();
        Jitter.BroadPhaseFilter = new CollisionFilter(this);
        _contacts = new ContactTracker(this);
        _warmer = new ContactWarmer(Jitter);
        StepTime = scene.Runtime.Clock.FixedDelta;
        Jitter.Gravity = Jitter2.LinearMath.JVector.Zero;
    }

    public PhysicsSystem System { get; }
    public Scene Scene { get; }
    public PhysicsLayers Layers => System.Layers;

    /// <summary>Fixed steps taken so far.</summary>
    public int StepCount { get; private set; }

    /// <summary>Length of the last (or next) step in seconds.</summary>
    public float StepTime { get; private set; }

    public bool IsDisposed => Jitter.IsDisposed;

    /// <summary>The world of a scene (created on first use).</summary>
    public static PhysicsWorld Of(Scene scene) => scene.Runtime.GetSystem<PhysicsSystem>().WorldFor(scene);

    /// <summary>Keeps two colliders from colliding with each other (or lets them again).</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (ignore) _ignoredPairs.Add(PairKey.Of(a, b));
        else _ignoredPairs.Remove(PairKey.Of(a, b));
    }

    public bool IsIgnored(Collider a, Collider b) => _ignoredPairs.Count > 0 && _ignoredPairs.Contains(PairKey.Of(a, b));

    /// <summary>Layer matrix and ignore rules; safe to call from the solver's threads.</summary>
    internal bool CanCollide(Collider a, Collider b)
    {
        if (!Layers.Collides(a.Layer, b.Layer)) return false;
        if (a.IgnoreGroup != 0 && a.IgnoreGroup == b.IgnoreGroup) return false;
        return !IsIgnored(a, b);
    }

    internal Collider? ColliderOf(ulong shapeId) => _byShape.GetValueOrDefault(shapeId);

    // ---- the step ----

    internal void Step(float dt)
    {
        if (Jitter.IsDisposed) return;
        StepTime = dt;
        StepCount++;
        Jitter.SubstepCount = Math.Max(1, System.Substeps);

        SyncStatics();
        SortBodies();
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].BeforeStep(dt);
        SyncChildren();
        for (var i = 0; i < _joints.Count; i++) _joints[i].EnsureBuilt(this);
        for (var i = 0; i < _wheels.Count; i++) _wheels[i].Prepare(this, dt);
        for (var i = 0; i < _wheels.Count; i++) _wheels[i].ApplySuspension();
        for (var pass = 0; pass < WheelSolverPasses; pass++)
            for (var i = 0; i < _wheels.Count; i++) _wheels[i].SolveFriction(dt);
        for (var i = 0; i < _wheels.Count; i++) _wheels[i].Finish(dt);
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].ApplyForces(dt);

        _warmer.Warm();
        Jitter.Step(dt, System.MultiThreaded);

        for (var i = 0; i < _bodies.Count; i++) _bodies[i].AfterStep();
        _contacts.Gather();
        _contacts.Dispatch();
    }

    /// <summary>Static colliders follow their transforms; one that gained a body above it joins that body.</summary>
    private void SyncStatics()
    {
        for (var i = _statics.Count - 1; i >= 0; i--)
        {
            var c = _statics[i];
            var t = c.Transform;
            if (t.Version == c.SyncedVersion) continue;
            c.SyncedVersion = t.Version;
            if (c is PrimitiveCollider p && NearestBody(p.Transform, null) is { } body)
            {
                Detach(p);
                Attach(p, body);
                continue;
            }
            var sb = c.StaticBody!;
            sb.Orientation = JMath.J(t.Rotation);
            sb.Position = JMath.J(t.Position);
        }
    }

    /// <summary>Keeps bodies in parent-before-child order, so copying a parent's pose does not look like code moving a child.</summary>
    private void SortBodies()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var depth = 0;
            for (var t = _bodies[i].Transform.Parent; t != null; t = t.Parent) depth++;
            _bodies[i].Depth = depth;
        }
        for (var i = 1; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var j = i - 1;
            while (j >= 0 && _bodies[j].Depth > b.Depth)
            {
                _bodies[j + 1] = _bodies[j];
                j--;
            }
            _bodies[j + 1] = b;
        }
    }

    /// <summary>Colliders on child objects of a body follow their transforms relative to the body (animated bones, doors).</summary>
    private void SyncChildren()
    {
        for (var i = 0; i < _children.Count; i++)
        {
            var c = _children[i];
            var t = c.Transform;
            if (t.Version == c.SyncedVersion) continue;
            c.SyncedVersion = t.Version;
            var owner = c.Owner!;
            Relative(owner.Transform, t, out var pos, out var rot);
            if (Vector3.DistanceSquared(pos, c.RelativePosition) < 1e-10f && MathF.Abs(Quaternion.Dot(rot, c.RelativeRotation)) > 0.999999f) continue;
            c.RelativePosition = pos;
            c.RelativeRotation = rot;
            c.PlaceShape(owner.PlacedCenterOfMass);
            owner.WakeUp();
        }
    }

    private static void Relative(Transform owner, Transform child, out Vector3 position, out Quaternion rotation)
    {
        var inv = Quaternion.Inverse(owner.Rotation);
        position = Vector3.Transform(child.Position - owner.Position, inv);
        rotation = Quaternion.Normalize(inv * child.Rotation);
    }

    // ---- registration ----

    internal void AddCollider(Collider c)
    {
        if (c.World != null) return;
        c.World = this;
        c.SyncedVersion = c.Transform.Version;
        if (c.IsTrigger) AddTrigger(c);
        if (c is MeshCollider mesh)
        {
            AddMesh(mesh);
            return;
        }
        var p = (PrimitiveCollider)c;
        // A collider switched off and on again keeps its shape, resized to the scale it has now.
        if (p.Shape == null) p.Shape = new ColliderShape(p, p.CreatePrimitive(p.Transform.LossyScale));
        else p.ResizePrimitive(p.Shape.OriginalShape, p.Transform.LossyScale);
        _byShape[p.Shape.ShapeId] = p;
        Attach(p, NearestBody(p.Transform, null));
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.World != this) return;
        if (c is MeshCollider mesh) RemoveMesh(mesh);
        else
        {
            var p = (PrimitiveCollider)c;
            Detach(p);
            _byShape.Remove(p.Shape!.ShapeId);
        }
        RemoveTrigger(c);
        c.World = null;
    }

    internal void ColliderGeometryChanged(Collider c)
    {
        if (c is MeshCollider mesh)
        {
            RemoveMesh(mesh);
            AddMesh(mesh);
            return;
        }
        var p = (PrimitiveCollider)c;
        var shape = p.Shape!;
        p.ResizePrimitive(shape.OriginalShape, p.Transform.LossyScale);
        if (p.Owner != null)
        {
            p.PlaceShape(p.Owner.PlacedCenterOfMass);
            p.Owner.MarkMassDirty();
            p.Owner.WakeUp();
        }
        else p.PlaceShape(Vector3.Zero);
        shape.UpdateWorldBoundingBox(0f);
        Jitter.DynamicTree.Update(shape);
    }

    internal void ColliderRoleChanged(Collider c)
    {
        if (c.IsTrigger) AddTrigger(c);
        else RemoveTrigger(c);
        if (c.Owner is { } owner)
        {
            owner.MarkMassDirty();
            owner.WakeUp();
        }
    }

    internal void AddBody(RigidBody body)
    {
        if (body.World != null) return;
        var jb = body.TakeKept(this) ?? TakeMovingBody();
        body.Bind(this, jb);
        // A reused body went to sleep when parked.
        body.WakeUp();
        _bodies.Add(body);
        // Colliders below this body that belonged to a body further up (or were static) now belong to it.
        _scratchColliders.Clear();
        body.GameObject.GetComponentsInChildren(_scratchColliders);
        foreach (var c in _scratchColliders)
        {
            if (c.World != this || c.Owner == body) continue;
            if (NearestBody(c.Transform, null) != body) continue;
            Detach(c);
            Attach(c, body);
        }
        _scratchColliders.Clear();
    }

    internal void RemoveBody(RigidBody body)
    {
        if (body.World != this) return;
        _scratchColliders.Clear();
        _scratchColliders.AddRange(body.Colliders);
        foreach (var c in _scratchColliders) Detach(c);
        var jb = body.Jitter!;
        body.Unbind();
        // A body a joint holds keeps its Jitter body while off, so the joint's constraints are not made again.
        if (jb.Constraints.Count > 0) Keep(jb, body);
        else
        {
            body.OwnsJitter = false;
            Park(jb, _spareMovingBodies);
        }
        _bodies.Remove(body);
        foreach (var c in _scratchColliders)
            if (c.World == this) Attach(c, NearestBody(c.Transform, null));
        _scratchColliders.Clear();
    }

    /// <summary>Raised when a wheel collider joins the world (made, enabled again, or taken out of a pool).</summary>
    public event Action<WheelCollider>? WheelAdded;

    internal void AddWheel(WheelCollider wheel)
    {
        if (_wheels.Contains(wheel)) return;
        _wheels.Add(wheel);
        WheelAdded?.Invoke(wheel);
    }

    internal void RemoveWheel(WheelCollider wheel) => _wheels.Remove(wheel);

    internal void AddJoint(Joint joint)
    {
        if (!_joints.Contains(joint)) _joints.Add(joint);
    }

    internal void RemoveJoint(Joint joint) => _joints.Remove(joint);

    /// <summary>The nearest registered body at or above <paramref name="from"/>.</summary>
    internal static RigidBody? NearestBody(Transform from, RigidBody? except)
    {
        for (var t = from; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is RigidBody { Jitter: not null } rb && rb != except) return rb;
        }
        return null;
    }

    private void Attach(PrimitiveCollider c, RigidBody? owner)
    {
        var shape = c.Shape!;
        if (owner != null)
        {
            c.Owner = owner;
            owner.Colliders.Add(c);
            if (c.Transform == owner.Transform)
            {
                c.RelativePosition = Vector3.Zero;
                c.RelativeRotation = Quaternion.Identity;
            }
            else
            {
                Relative(owner.Transform, c.Transform, out c.RelativePosition, out c.RelativeRotation);
                _children.Add(c);
            }
            c.PlaceShape(owner.PlacedCenterOfMass);
            owner.Jitter!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            owner.MarkMassDirty();
            owner.WakeUp();
            return;
        }
        c.RelativePosition = Vector3.Zero;
        c.RelativeRotation = Quaternion.Identity;
        c.PlaceShape(Vector3.Zero);
        var sb = CreateStaticBody(c);
        sb.AddShape(shape, MassInertiaUpdateMode.Preserve);
        AddStatic(c);
    }

    private void Detach(PrimitiveCollider c)
    {
        var shape = c.Shape!;
        if (c.Owner is { } owner)
        {
            if (owner.Jitter != null) owner.Jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            owner.Colliders.Remove(c);
            owner.MarkMassDirty();
            owner.WakeUp();
            _children.Remove(c);
            c.Owner = null;
            return;
        }
        if (c.StaticBody != null)
        {
            c.StaticBody.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            Park(c.StaticBody, _spareBodies);
            c.StaticBody = null;
            RemoveStatic(c);
        }
    }

    /// <summary>
    /// Makes room for this many objects that are to move (people, cars, ragdoll bones, knocked props): bodies sized
    /// now and parked, so one that starts to move in play sizes nothing.
    /// </summary>
    public void ReserveMovingBodies(int count)
    {
        _reserved = Math.Max(_reserved, count);
        var made = new List<JBody>();
        while (_spareMovingBodies.Count + made.Count < count)
        {
            var body = Jitter.CreateRigidBody();
            _warmer.Moving(body);
            made.Add(body);
        }
        JitterRoom.SizeSplitSearch(Jitter, made);
        foreach (var body in made) Park(body, _spareMovingBodies);
    }

    /// <summary>A parked Jitter body, or a new one: objects switched off and on again (the pools) reuse their bodies.</summary>
    private JBody TakeBody() => _spareBodies.Count > 0 ? _spareBodies.Pop() : _warmer.Fresh(Jitter.CreateRigidBody());

    private JBody TakeMovingBody()
    {
        if (_spareMovingBodies.Count > 0) return _spareMovingBodies.Pop();
        var body = TakeBody();
        _warmer.Moving(body);
        return body;
    }

    /// <summary>Keeps a body whose shapes are all removed for reuse: without constraints, static and still, it touches nothing.</summary>
    private void Park(JBody body, Stack<JBody> spares)
    {
        _scratchConstraints.Clear();
        foreach (var c in body.Constraints) _scratchConstraints.Add(c);
        foreach (var c in _scratchConstraints) Jitter.Remove(c);
        _scratchConstraints.Clear();
        body.Tag = null;
        if (body.MotionType != MotionType.Static)
        {
            body.Velocity = Jitter2.LinearMath.JVector.Zero;
            body.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
            body.MotionType = MotionType.Static;
        }
        spares.Push(body);
    }

    /// <summary>Holds a switched-off body's Jitter body for it: shapeless, static and still, its constraints left to their joints.</summary>
    private void Keep(JBody jb, RigidBody body)
    {
        jb.Tag = null;
        jb.Velocity = Jitter2.LinearMath.JVector.Zero;
        jb.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
        jb.MotionType = MotionType.Static;
        body.Keep(this, jb);
        // The first time a body keeps one taken from the spares, a spare is made in its place: pooled ragdolls hold
        // their bodies, and would otherwise eat the reserve kept for what starts to move in play.
        if (body.OwnsJitter) return;
        body.OwnsJitter = true;
        if (_spareMovingBodies.Count >= _reserved) return;
        var spare = Jitter.CreateRigidBody();
        _warmer.Moving(spare);
        Park(spare, _spareMovingBodies);
    }

    /// <summary>A destroyed body's kept Jitter body goes back to the spares.</summary>
    internal void ReleaseKept(RigidBody body)
    {
        var jb = body.TakeKept(this);
        body.OwnsJitter = false;
        if (jb != null) Park(jb, _spareMovingBodies);
    }

    private JBody CreateStaticBody(Collider c)
    {
        var sb = TakeBody();
        sb.MotionType = MotionType.Static;
        sb.Tag = c;
        sb.Orientation = JMath.J(c.Transform.Rotation);
        sb.Position = JMath.J(c.Transform.Position);
        c.StaticBody = sb;
        c.SyncedVersion = c.Transform.Version;
        return sb;
    }

    private void AddMesh(MeshCollider mesh)
    {
        mesh.BuildTriangles();
        var sb = CreateStaticBody(mesh);
        foreach (var tri in mesh.Triangles)
        {
            sb.AddShape(tri, MassInertiaUpdateMode.Preserve);
            _byShape[tri.ShapeId] = mesh;
        }
        AddStatic(mesh);
    }

    private void RemoveMesh(MeshCollider mesh)
    {
        foreach (var tri in mesh.Triangles) _byShape.Remove(tri.ShapeId);
        if (mesh.StaticBody != null) Jitter.Remove(mesh.StaticBody);
        mesh.StaticBody = null;
        mesh.Triangles.Clear();
        RemoveStatic(mesh);
    }

    private void AddStatic(Collider c)
    {
        c.StaticSlot = _statics.Count;
        _statics.Add(c);
        StaticsVersion++;
    }

    /// <summary>Swaps the last static into the freed place: a city switches thousands of props in and out.</summary>
    private void RemoveStatic(Collider c)
    {
        var slot = c.StaticSlot;
        if (slot < 0) return;
        var last = _statics[^1];
        _statics[slot] = last;
        last.StaticSlot = slot;
        _statics.RemoveAt(_statics.Count - 1);
        c.StaticSlot = -1;
        StaticsVersion++;
    }

    private void AddTrigger(Collider c)
    {
        if (c.TriggerSlot >= 0) return;
        c.TriggerSlot = Triggers.Count;
        Triggers.Add(c);
    }

    /// <summary>Swaps the last trigger into the freed place: every prop switched in or out has one.</summary>
    private void RemoveTrigger(Collider c)
    {
        var slot = c.TriggerSlot;
        if (slot < 0) return;
        var last = Triggers[^1];
        Triggers[slot] = last;
        last.TriggerSlot = slot;
        Triggers.RemoveAt(Triggers.Count - 1);
        c.TriggerSlot = -1;
    }

    public void Dispose()
    {
        if (Jitter.IsDisposed) return;
        foreach (var b in _bodies) b.Unbind();
        Jitter.Dispose();
    }
}
