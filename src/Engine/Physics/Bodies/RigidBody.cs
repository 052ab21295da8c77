using System.Numerics;
using Engine.Core;
using Engine.Physics.Internal;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// A simulated body. The colliders on its object and below it (up to the next body) are its shapes. After each
/// physics step its pose is copied to the transform; a transform written by code moves the body (a teleport, or for
/// a kinematic body a move over the next step, so it pushes what it meets).
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>A kinematic body whose transform jumps further than this is teleported instead of swept.</summary>
    public const float KinematicTeleportDistance = 10f;

    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _kinematic;
    private bool _ccd;
    private FreezeFlags _freeze;
    private Vector3 _centerOfMass;
    private bool _autoCenterOfMass = true;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    private Vector3 _impulse;
    private Vector3 _angularImpulse;
    private Vector3 _deltaOmega;
    private bool _hasMove;
    private Vector3 _movePosition;
    private Quaternion _moveRotation = Quaternion.Identity;
    private bool _moveFromTransform;
    private bool _movedLastStep;
    private bool _massDirty = true;
    private Vector3 _placedCom;

    internal PhysicsWorld? World;
    internal JBody? Jitter;
    internal readonly List<PrimitiveCollider> Colliders = new();
    internal int SyncedVersion = -1;
    internal int Depth;

    /// <summary>Linear velocity at the start of the last step, before contacts changed it.</summary>
    internal Vector3 PreStepVelocity;

    public bool IsRegistered => Jitter != null;

    public float Mass
    {
        get => _mass;
        set
        {
            var m = MathF.Max(value, 1e-6f);
            if (_mass == m) return;
            _mass = m;
            _massDirty = true;
        }
    }

    /// <summary>Linear damping: each step velocity is multiplied by 1 / (1 + drag·dt).</summary>
    public float Drag { get => _drag; set => _drag = MathF.Max(0f, value); }

    public float AngularDrag { get => _angularDrag; set => _angularDrag = MathF.Max(0f, value); }

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only by code (transform, moves, velocity); contacts and forces do not move it.</summary>
    public bool IsKinematic
    {
        get => _kinematic;
        set
        {
            if (_kinematic == value) return;
            _kinematic = value;
            if (Jitter == null) return;
            Jitter.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            Halt(Jitter);
            _movedLastStep = false;
            _massDirty = true;
        }
    }

    /// <summary>Sweeps fast bodies (projectiles) so they do not pass through thin walls.</summary>
    public bool ContinuousCollision
    {
        get => _ccd;
        set
        {
            _ccd = value;
            if (Jitter != null) Jitter.EnableCcd = value;
        }
    }

    public FreezeFlags Freeze
    {
        get => _freeze;
        set
        {
            if (_freeze == value) return;
            _freeze = value;
            if (Jitter != null) Jitter.AllowedMotion = AllowedMotion(value);
            _massDirty = true;
            ProjectFrozen();
        }
    }

    /// <summary>Centre of mass in the object's local space. Setting it stops the automatic placement.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            if (_massDirty && Jitter != null) RefreshMass();
            return _centerOfMass;
        }
        set
        {
            if (!_autoCenterOfMass && _centerOfMass == value) return;
            _autoCenterOfMass = false;
            _centerOfMass = value;
            _massDirty = true;
        }
    }

    /// <summary>Goes back to the centre of mass computed from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        _autoCenterOfMass = true;
        _massDirty = true;
    }

    public Vector3 WorldCenterOfMass => InSync ? JMath.N(Jitter!.Position) : Transform.Position + Vector3.Transform(CenterOfMass, Transform.Rotation);

    /// <summary>The simulated pose is current: no code has written the transform since the last sync.</summary>
    private bool InSync => Jitter != null && Transform.Version == SyncedVersion;

    public Vector3 Velocity
    {
        get => Jitter != null ? JMath.N(Jitter.Velocity) : _velocity;
        set
        {
            if (!Finite(value, "velocity")) return;
            if (Jitter != null) Jitter.Velocity = JMath.J(value);
            else _velocity = value;
        }
    }

    /// <summary>Angular velocity in world space, radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Jitter != null ? JMath.N(Jitter.AngularVelocity) : _angularVelocity;
        set
        {
            if (!Finite(value, "spin")) return;
            if (Jitter != null)
            {
                Jitter.AngularVelocity = JMath.J(value);
                ProjectFrozen();
            }
            else _angularVelocity = value;
        }
    }

    /// <summary>The body's origin (its transform's position). Setting it teleports the body.</summary>
    public Vector3 Position
    {
        get => InSync ? OriginAt(JMath.N(Jitter!.Position), Rotation) : Transform.Position;
        set => Teleport(value, Rotation);
    }

    public Quaternion Rotation
    {
        get => InSync ? JMath.N(Jitter!.Orientation) : Transform.Rotation;
        set => Teleport(Position, value);
    }

    public bool IsSleeping => Jitter is { IsActive: false };

    public void WakeUp() => Jitter?.SetActivationState(true);

    /// <summary>Puts the body and its transform at a pose at once; velocities are kept.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        _hasMove = false;
        Transform.SetPositionAndRotation(position, rotation);
        if (Jitter == null) return;
        PlaceBody(position, Quaternion.Normalize(rotation));
        SyncedVersion = Transform.Version;
    }

    /// <summary>Moves to a position over the next step: a kinematic body sweeps there (pushing what it meets), a dynamic one is placed.</summary>
    public void MovePosition(Vector3 position)
    {
        var rotation = _hasMove ? _moveRotation : Rotation;
        SetMove(position, Quaternion.Normalize(rotation), fromTransform: false);
    }

    public void MoveRotation(Quaternion rotation)
    {
        var position = _hasMove ? _movePosition : Position;
        SetMove(position, Quaternion.Normalize(rotation), fromTransform: false);
    }

    private void SetMove(Vector3 position, Quaternion rotation, bool fromTransform)
    {
        _hasMove = true;
        _movePosition = position;
        _moveRotation = rotation;
        _moveFromTransform = fromTransform;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Finite(force, "force")) _impulse += LinearImpulse(force, mode);
    }

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>A force at a world point: it pushes and turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force, "force") || !Finite(position, "force position")) return;
        var j = LinearImpulse(force, mode);
        _impulse += j;
        _angularImpulse += Vector3.Cross(position - WorldCenterOfMass, j);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(torque, "torque")) return;
        var dt = StepTime;
        switch (mode)
        {
            case ForceMode.Force: _angularImpulse += torque * dt; break;
            case ForceMode.Impulse: _angularImpulse += torque; break;
            case ForceMode.VelocityChange: _deltaOmega += torque; break;
            case ForceMode.Acceleration: _deltaOmega += torque * dt; break;
        }
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>Velocity of the body at a world point.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    protected internal override void OnEnabled() => PhysicsWorld.Of(Scene).AddBody(this);

    protected internal override void OnDisabled() => World?.RemoveBody(this);

    protected internal override void OnDestroyed()
    {
        if (_keptBy is { IsDisposed: false } world) world.ReleaseKept(this);
        _kept = null;
        _keptBy = null;
    }

    private Vector3 LinearImpulse(Vector3 force, ForceMode mode) => mode switch
    {
        ForceMode.Force => force * StepTime,
        ForceMode.Impulse => force,
        ForceMode.VelocityChange => force * _mass,
        _ => force * (_mass * StepTime),
    };

    private float StepTime => World?.StepTime ?? Runtime.Current.Clock.FixedDelta;

    // ---- world side ----

    internal void Bind(PhysicsWorld world, JBody body)
    {
        World = world;
        Jitter = body;
        body.Tag = this;
        body.Damping = (0f, 0f);
        body.AffectedByGravity = false;
        body.EnableCcd = _ccd;
        body.MotionType = _kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AllowedMotion = AllowedMotion(_freeze);
        _placedCom = Vector3.Zero;
        _massDirty = true;
        _hasMove = false;
        _movedLastStep = false;
        RefreshMass();
        PlaceBody(Transform.Position, Transform.Rotation);
        SyncedVersion = Transform.Version;
        body.Velocity = JMath.J(_velocity);
        body.AngularVelocity = JMath.J(_angularVelocity);
    }

    /// <summary>The Jitter body held for this one while it is off, because a joint ties it.</summary>
    private JBody? _kept;
    private PhysicsWorld? _keptBy;

    /// <summary>The Jitter body it has (or keeps) is its own, no longer counted among the world's spares.</summary>
    internal bool OwnsJitter;

    internal void Keep(PhysicsWorld world, JBody body) => (_kept, _keptBy) = (body, world);

    internal JBody? TakeKept(PhysicsWorld world)
    {
        if (_keptBy != world) return null;
        var body = _kept;
        (_kept, _keptBy) = (null, null);
        return body;
    }

    internal void Unbind()
    {
        if (Jitter != null)
        {
            _velocity = JMath.N(Jitter.Velocity);
            _angularVelocity = JMath.N(Jitter.AngularVelocity);
        }
        Jitter = null;
        World = null;
        _impulse = _angularImpulse = _deltaOmega = Vector3.Zero;
    }

    internal void MarkMassDirty() => _massDirty = true;

    internal Vector3 PlacedCenterOfMass => _placedCom;

    /// <summary>Brings the body up to date with code's changes: teleports, kinematic moves, mass changes.</summary>
    internal void BeforeStep(float dt)
    {
        var body = Jitter!;
        if (_massDirty) RefreshMass();

        var t = Transform;
        if (t.Version != SyncedVersion)
        {
            SyncedVersion = t.Version;
            var pos = t.Position;
            var rot = t.Rotation;
            if (_kinematic && Vector3.DistanceSquared(pos, Position) < KinematicTeleportDistance * KinematicTeleportDistance)
                SetMove(pos, rot, fromTransform: true);
            else
            {
                _hasMove = false;
                PlaceBody(pos, rot);
            }
        }

        var moved = false;
        if (_hasMove)
        {
            _hasMove = false;
            if (_kinematic)
            {
                var targetCom = CenterAt(_movePosition, _moveRotation);
                body.Velocity = JMath.J((targetCom - JMath.N(body.Position)) / dt);
                body.AngularVelocity = JMath.J(JMath.RotationVector(Rotation, _moveRotation) / dt);
                moved = true;
            }
            else PlaceBody(_movePosition, _moveRotation);
        }
        else if (_kinematic && _movedLastStep) Halt(body);
        _movedLastStep = moved;
        if (!moved) _moveFromTransform = false;
    }

    /// <summary>Applies gravity, the forces gathered since the last step and drag, after the wheels had their say.</summary>
    internal void ApplyForces(float dt)
    {
        var body = Jitter!;
        if (!_kinematic)
        {
            var v = JMath.N(body.Velocity) + _impulse / _mass;
            // Gravity goes in with the other forces at the start of the step, so forces applied before the step
            // (suspension, thrust) balance it exactly whatever the number of solver sub-steps.
            if (UseGravity && body.IsActive) v += World!.System.Gravity * dt;
            var w = JMath.N(body.AngularVelocity) + _deltaOmega;
            if (_angularImpulse != Vector3.Zero) w += JMath.Mul(body.Data.InverseInertiaWorld, _angularImpulse);
            v *= 1f / (1f + _drag * dt);
            w *= 1f / (1f + _angularDrag * dt);
            if (_impulse != Vector3.Zero || _angularImpulse != Vector3.Zero || _deltaOmega != Vector3.Zero) body.SetActivationState(true);
            body.Velocity = JMath.J(v);
            body.AngularVelocity = JMath.J(w);
            ProjectFrozen();
        }
        _impulse = _angularImpulse = _deltaOmega = Vector3.Zero;
        PreStepVelocity = JMath.N(body.Velocity);
    }

    /// <summary>Copies the simulated pose to the transform (parents are handled before their children).</summary>
    internal void AfterStep()
    {
        var body = Jitter!;
        if (!_kinematic) ProjectFrozen();
        var follows = _kinematic && (_moveFromTransform || (!_movedLastStep && body.Velocity.LengthSquared() == 0f && body.AngularVelocity.LengthSquared() == 0f));
        if (follows || !body.IsActive) return;
        var rot = JMath.N(body.Orientation);
        Transform.SetPositionAndRotation(OriginAt(JMath.N(body.Position), rot), rot);
        SyncedVersion = Transform.Version;
    }

    private void PlaceBody(Vector3 origin, Quaternion rotation)
    {
        var body = Jitter!;
        body.Orientation = JMath.J(rotation);
        body.Position = JMath.J(CenterAt(origin, rotation));
        body.SetActivationState(true);
    }

    /// <summary>Where the body's centre (its Jitter position) is when its origin is at a pose.</summary>
    private Vector3 CenterAt(Vector3 origin, Quaternion rotation) => origin + Vector3.Transform(_placedCom, rotation);

    /// <summary>Where the body's origin is when its centre is at a pose.</summary>
    private Vector3 OriginAt(Vector3 center, Quaternion rotation) => center - Vector3.Transform(_placedCom, rotation);

    /// <summary>Removes angular velocity about frozen body axes.</summary>
    private void ProjectFrozen()
    {
        if (Jitter == null || (_freeze & FreezeFlags.Rotation) == 0) return;
        var rot = JMath.N(Jitter.Orientation);
        var w = JMath.N(Jitter.AngularVelocity);
        if ((_freeze & FreezeFlags.RotationX) != 0) w = RemoveAxis(w, Vector3.Transform(Vector3.UnitX, rot));
        if ((_freeze & FreezeFlags.RotationY) != 0) w = RemoveAxis(w, Vector3.Transform(Vector3.UnitY, rot));
        if ((_freeze & FreezeFlags.RotationZ) != 0) w = RemoveAxis(w, Vector3.Transform(Vector3.UnitZ, rot));
        Jitter.AngularVelocity = JMath.J(w);
    }

    private static void Halt(JBody body)
    {
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
    }

    private static Vector3 RemoveAxis(Vector3 v, Vector3 axis) => v - axis * Vector3.Dot(v, axis);

    private static MotionAxes AllowedMotion(FreezeFlags f)
    {
        var axes = MotionAxes.Angular;
        if ((f & FreezeFlags.PositionX) == 0) axes |= MotionAxes.LinearX;
        if ((f & FreezeFlags.PositionY) == 0) axes |= MotionAxes.LinearY;
        if ((f & FreezeFlags.PositionZ) == 0) axes |= MotionAxes.LinearZ;
        return axes;
    }

    /// <summary>Mass, centre of mass and inertia from the solid colliders, with frozen rotation axes made rigid.</summary>
    private void RefreshMass()
    {
        _massDirty = false;
        var total = 0f;
        var moment = Vector3.Zero;
        var inertia = JSymmetricMatrix.Zero;
        foreach (var c in Colliders)
        {
            if (!c.AddsMass || c.Shape == null) continue;
            c.MassAboutOrigin(out var m, out var p, out var ic);
            total += m;
            moment += m * p;
            inertia = JMath.Add(inertia, ic);
        }
        var autoCom = total > 0f ? moment / total : Vector3.Zero;
        if (_autoCenterOfMass) _centerOfMass = autoCom;

        JSymmetricMatrix about;
        if (total > 0f)
        {
            var aboutCm = JMath.Sub(inertia, JMath.PointInertia(total, autoCom));
            about = JMath.Scale(JMath.Add(aboutCm, JMath.PointInertia(total, _centerOfMass - autoCom)), _mass / total);
        }
        else about = JSymmetricMatrix.CreateScale(_mass * 0.1f, _mass * 0.1f, _mass * 0.1f);

        if (!JSymmetricMatrix.Inverse(about, out var inverse))
            inverse = JSymmetricMatrix.CreateScale(1f / _mass, 1f / _mass, 1f / _mass);
        if ((_freeze & FreezeFlags.RotationX) != 0) { inverse.M11 = 0f; inverse.M12 = 0f; inverse.M13 = 0f; }
        if ((_freeze & FreezeFlags.RotationY) != 0) { inverse.M12 = 0f; inverse.M22 = 0f; inverse.M23 = 0f; }
        if ((_freeze & FreezeFlags.RotationZ) != 0) { inverse.M13 = 0f; inverse.M23 = 0f; inverse.M33 = 0f; }

        if (Jitter == null) return;
        Jitter.SetMassInertia(inverse, 1f / _mass, setAsInverse: true);
        if (_placedCom != _centerOfMass)
        {
            var origin = Position;
            _placedCom = _centerOfMass;
            Jitter.Position = JMath.J(CenterAt(origin, Rotation));
        }
        foreach (var c in Colliders) c.PlaceShape(_placedCom);
    }

    private bool _reportedNonFinite;

    /// <summary>A non-finite push would poison the body and every body it touches: it is dropped and told once.</summary>
    private bool Finite(Vector3 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return true;
        if (!_reportedNonFinite) Log.Info($"physics: a non-finite {what} on '{Name}' was ignored");
        _reportedNonFinite = true;
        return false;
    }
}
