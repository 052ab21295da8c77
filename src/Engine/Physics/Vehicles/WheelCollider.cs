using System.Numerics;
using Engine.Core;
using Engine.Physics.Internal;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A ray-cast wheel of the nearest rigid body above it. Every fixed step it casts from its object's position along
/// the body's down axis, pushes the body up with its spring and damper, and applies the tyre's rolling and side forces
/// at the contact point. The wheel's spin follows motor torque, brake torque and the road.
/// </summary>
public sealed class WheelCollider : Component
{
    private const float MinInertia = 0.01f;

    /// <summary>Speeds below this count as this when slip is measured, so a parked car grips instead of creeping.</summary>
    private const float SlipSpeedFloor = 0.1f;

    private float _radius = 0.5f;
    private float _suspensionDistance = 0.3f;
    private float _mass = 20f;
    private float _omega;
    private float _spin;
    private float _extension;
    private bool _grounded;
    private WheelHit _hit;
    private PhysicsWorld? _world;

    public float Radius { get => _radius; set => _radius = MathF.Max(value, 1e-3f); }

    /// <summary>Travel of the wheel centre from fully compressed (at the object's position) to fully extended, metres.</summary>
    public float SuspensionDistance { get => _suspensionDistance; set => _suspensionDistance = MathF.Max(value, 0f); }

    public SuspensionSpring Suspension { get; set; } = new(35000f, 4500f, 0.5f);

    /// <summary>Mass of the wheel, giving its spin inertia (½·m·r²).</summary>
    public float Mass { get => _mass; set => _mass = MathF.Max(value, 1e-3f); }

    public FrictionCurve ForwardFriction { get; set; } = FrictionCurve.DefaultForward;
    public FrictionCurve SidewaysFriction { get; set; } = FrictionCurve.DefaultSideways;

    private float _motorTorque, _brakeTorque, _steerAngle;

    /// <summary>Drive torque on the axle, N·m (negative drives backward). A value that is not a number counts as 0.</summary>
    public float MotorTorque { get => _motorTorque; set => _motorTorque = Finite(value, "drive torque"); }

    /// <summary>Brake torque, N·m (its sign is ignored).</summary>
    public float BrakeTorque { get => _brakeTorque; set => _brakeTorque = Finite(value, "brake torque"); }

    /// <summary>Steering angle about the body's up axis in degrees; positive turns toward the right.</summary>
    public float SteerAngle { get => _steerAngle; set => _steerAngle = Finite(value, "steering angle"); }

    private bool _reportedNonFinite;

    /// <summary>A non-finite input would spread through the solve into the whole body; it is dropped and told once.</summary>
    private float Finite(float value, string what)
    {
        if (float.IsFinite(value)) return value;
        if (!_reportedNonFinite) Log.Info($"physics: a non-finite {what} on wheel '{Name}' of '{Transform.Root.GameObject.Name}' was taken as 0");
        _reportedNonFinite = true;
        return 0f;
    }

    /// <summary>Spin rate in revolutions per minute; positive rolls forward.</summary>
    public float Rpm => _omega * 60f / (2f * MathF.PI);

    public bool IsGrounded => _grounded;

    /// <summary>How far the suspension is pushed in from full extension, metres.</summary>
    public float Compression => _suspensionDistance - _extension;

    public RigidBody? AttachedBody { get; private set; }

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = _hit;
        return _grounded;
    }

    /// <summary>Pose for the wheel's model: centre at the current suspension travel, turned by steering and spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var bodyRot = AttachedBody?.Rotation ?? Transform.Rotation;
        var down = Vector3.Transform(-Vector3.UnitY, bodyRot);
        position = Transform.Position + down * _extension;
        rotation = bodyRot * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathX.Deg2Rad)
                   * Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spin);
    }

    protected internal override void OnEnabled()
    {
        _world = PhysicsWorld.Of(Scene);
        _world.AddWheel(this);
        _extension = _suspensionDistance;
    }

    protected internal override void OnDisabled()
    {
        _world?.RemoveWheel(this);
        _world = null;
        _grounded = false;
        _hit = default;
    }

    private float Inertia => MathF.Max(0.5f * _mass * _radius * _radius, MinInertia);

    // Per-step contact state shared by the three solve phases.
    private bool _solving;
    private RigidBody? _ground;
    private Vector3 _gripPoint;
    private Vector3 _forward;
    private Vector3 _side;
    private float _massLong;
    private float _massLat;
    private float _capLong;
    private float _capLat;
    private float _impulseLong;
    private float _impulseLat;
    private float _omegaStart;
    private bool _wake;
    private Vector3 _contactPoint;
    private Vector3 _suspensionImpulse;
    private Vector3 _gravityStep;

    /// <summary>Casts the suspension ray, works out the spring and damper load, and sets up this step's tyre contact.</summary>
    internal void Prepare(PhysicsWorld world, float dt)
    {
        _solving = false;
        var body = AttachedBody is { IsRegistered: true } b && IsBelow(b) ? b : PhysicsWorld.NearestBody(Transform, null);
        AttachedBody = body;
        if (body == null)
        {
            Airborne(dt);
            return;
        }
        var rot = body.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var origin = Transform.Position;
        var mask = world.Layers.MaskFor(GameObject.Layer);
        if (!world.RaycastExcluding(origin, -up, _suspensionDistance + _radius, mask, body, out var ray))
        {
            Airborne(dt);
            return;
        }
        if (body.IsKinematic)
        {
            Ground(ray, ray.Normal.LengthSquared() > 1e-6f ? ray.Normal : up, rot, 0f, 0f, 0f);
            return;
        }

        var jb = body.Jitter!;
        _wake = jb.IsActive || MotorTorque != 0f;
        if (MotorTorque != 0f) body.WakeUp();
        var point = ray.Point;
        // A ray starting inside the ground reports no normal; the body's up stands in for it.
        var n = ray.Normal.LengthSquared() > 1e-6f ? ray.Normal : up;
        var com = body.WorldCenterOfMass;
        _ground = ray.Collider.AttachedBody is { IsKinematic: false, IsRegistered: true } g ? g : null;

        // Suspension along the body's up axis; the damper is capped so it cannot reverse the motion in one step.
        _extension = Math.Clamp(ray.Distance - _radius, 0f, _suspensionDistance);
        var compression = _suspensionDistance - _extension;
        var spring = Suspension;
        var rate = -Vector3.Dot(RelativeVelocity(body, _ground, point), up);
        var kUp = EffectiveMass(body, point - com, n);
        var damper = MathF.Min(MathF.Max(spring.Damper, 0f), kUp / dt);
        var load = spring.Spring * (compression - Math.Clamp(spring.TargetPosition, 0f, 1f) * _suspensionDistance) + damper * rate;
        if (!float.IsFinite(load) || load < 0f) load = 0f;
        _contactPoint = point;
        _suspensionImpulse = n * (load * dt);

        // Tyre frame on the ground plane.
        var steer = Quaternion.CreateFromAxisAngle(up, SteerAngle * MathX.Deg2Rad);
        var forward = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, rot), steer);
        forward = MathX.NormalizeSafe(forward - n * Vector3.Dot(forward, n));
        if (forward == Vector3.Zero) forward = Vector3.Transform(Vector3.UnitZ, rot);
        _forward = forward;
        _side = Vector3.Normalize(Vector3.Cross(n, forward));

        // Tyre forces act at the contact lifted to the centre of mass's height: at the contact itself they would also
        // roll and pitch the body, which the few solver passes cannot settle.
        _gripPoint = point + up * Vector3.Dot(com - point, up);

        var rg = _gripPoint - com;
        _massLong = EffectiveMass(body, rg, _forward);
        _massLat = EffectiveMass(body, rg, _side);

        // Gravity is added after the tyres' solve: taking it in here, in the slip and in the solve, keeps a braked car
        // on a slope from creeping.
        _gravityStep = body.UseGravity ? world.System.Gravity * dt : Vector3.Zero;
        var v = RelativeVelocity(body, _ground, point) + _gravityStep;
        var vLong = Vector3.Dot(v, _forward);
        var vLat = Vector3.Dot(v, _side);
        _omega += MotorTorque / Inertia * dt;
        _omegaStart = _omega;
        var forwardSlip = (vLong - _omega * _radius) / MathF.Max(MathF.Max(MathF.Abs(vLong), MathF.Abs(_omega * _radius)), SlipSpeedFloor);
        var sideSlip = MathF.Atan2(vLat, MathF.Max(MathF.Abs(vLong), SlipSpeedFloor));
        CombinedGrip(forwardSlip, sideSlip, out var gripLong, out var gripLat);
        _capLong = gripLong * load * dt;
        _capLat = gripLat * load * dt;
        _impulseLong = 0f;
        _impulseLat = 0f;
        _solving = true;
        Ground(ray, n, rot, load, forwardSlip, sideSlip);
        _hit.ForwardDir = _forward;
        _hit.SidewaysDir = _side;
    }

    /// <summary>
    /// Pushes the body up at the contact. Applied after every wheel has measured the body's motion, so one wheel's
    /// push does not read as another's extension in its damper.
    /// </summary>
    internal void ApplySuspension()
    {
        // Along the ground's normal: along the tilted suspension axis it would also shove the car sideways.
        if (_solving) Apply(AttachedBody!, _ground, _suspensionImpulse, _contactPoint, _wake);
    }

    /// <summary>
    /// One pass of the tyre solve: recomputes this wheel's total rolling and side impulses for the body's current
    /// motion (which the other wheels keep changing) and applies the difference.
    /// </summary>
    internal void SolveFriction(float dt)
    {
        if (!_solving) return;
        var body = AttachedBody!;
        var v = RelativeVelocity(body, _ground, _gripPoint) + _gravityStep;
        var vLong = Vector3.Dot(v, _forward) - _impulseLong / _massLong;
        var vLat = Vector3.Dot(v, _side) - _impulseLat / _massLat;
        if (!float.IsFinite(vLong) || !float.IsFinite(vLat)) return;

        var pLong = RollingImpulse(vLong, _massLong, _capLong, dt, out _omega);
        var pLat = Math.Clamp(-vLat * _massLat, -_capLat, _capLat);
        Apply(body, _ground, _forward * (pLong - _impulseLong) + _side * (pLat - _impulseLat), _gripPoint, _wake);
        _impulseLong = pLong;
        _impulseLat = pLat;
    }

    internal void Finish(float dt)
    {
        if (_solving) _spin = WrapRadians(_spin + _omega * dt);
        _solving = false;
    }

    /// <summary>
    /// Grip along and across the tyre as load multiples. Both slips, each measured against its curve's extremum,
    /// make one combined slip that sets the total grip, shared out by their proportions (a friction circle): a
    /// locked or spinning tyre has little side grip left and slides.
    /// </summary>
    private void CombinedGrip(float forwardSlip, float sideSlip, out float gripLong, out float gripLat)
    {
        var f = ForwardFriction;
        var sd = SidewaysFriction;
        var nLong = forwardSlip / MathF.Max(f.ExtremumSlip, 1e-4f);
        var nLat = sideSlip / MathF.Max(sd.ExtremumSlip, 1e-4f);
        var combined = MathF.Sqrt(nLong * nLong + nLat * nLat);
        if (combined < 1e-6f)
        {
            gripLong = f.Evaluate(forwardSlip);
            gripLat = sd.Evaluate(sideSlip);
            return;
        }
        gripLong = f.Evaluate(combined * f.ExtremumSlip) * MathF.Abs(nLong) / combined;
        gripLat = sd.Evaluate(combined * sd.ExtremumSlip) * MathF.Abs(nLat) / combined;
    }

    /// <summary>
    /// Longitudinal tyre impulse on the body for this step and the wheel's spin after it: the tyre rolls with the road
    /// unless that needs more grip than <paramref name="maxImpulse"/>; the brake holds the wheel up to its torque.
    /// </summary>
    private float RollingImpulse(float vLong, float mass, float maxImpulse, float dt, out float omegaAfter)
    {
        var inertia = Inertia;
        var omega = _omegaStart;
        var brake = MathF.Abs(BrakeTorque) * dt;
        var turning = omega != 0f ? MathF.Sign(omega) : MathF.Sign(vLong);
        var braked = omega - turning * brake / inertia;
        var p = (braked * _radius - vLong) / (1f / mass + _radius * _radius / inertia);
        omegaAfter = (vLong + p / mass) / _radius;
        if (brake > 0f && turning != 0f && MathF.Sign(omegaAfter) != turning)
        {
            // The brake can stop the wheel: stop the contact too, as far as the brake torque allows.
            p = -MathF.Sign(vLong) * MathF.Min(MathF.Abs(vLong) * mass, (brake + MathF.Abs(omega) * inertia) / _radius);
            omegaAfter = 0f;
        }
        if (MathF.Abs(p) > maxImpulse)
        {
            p = MathF.Sign(p) * maxImpulse;
            omegaAfter = braked + (-p * _radius) / inertia;
            if (brake > 0f && turning != 0f && MathF.Sign(omegaAfter) != turning) omegaAfter = 0f;
        }
        if (!float.IsFinite(p)) p = 0f;
        if (!float.IsFinite(omegaAfter)) omegaAfter = 0f;
        return p;
    }

    private void Airborne(float dt)
    {
        _grounded = false;
        _hit = default;
        _extension = _suspensionDistance;
        var inertia = Inertia;
        _omega += MotorTorque / inertia * dt;
        var brake = MathF.Abs(BrakeTorque) / inertia * dt;
        _omega = MathF.Abs(_omega) <= brake ? 0f : _omega - MathF.Sign(_omega) * brake;
        _spin = WrapRadians(_spin + _omega * dt);
    }

    private void Ground(in RaycastHit ray, Vector3 normal, Quaternion rot, float load, float forwardSlip, float sideSlip)
    {
        _grounded = true;
        _extension = Math.Clamp(ray.Distance - _radius, 0f, _suspensionDistance);
        _hit = new WheelHit
        {
            Point = ray.Point,
            Normal = normal,
            ForwardDir = Vector3.Transform(Vector3.UnitZ, rot),
            SidewaysDir = Vector3.Transform(Vector3.UnitX, rot),
            Force = load,
            ForwardSlip = forwardSlip,
            SidewaysSlip = sideSlip,
            Collider = ray.Collider,
        };
    }

    private bool IsBelow(RigidBody body) => Transform.IsChildOf(body.Transform);

    private static Vector3 RelativeVelocity(RigidBody body, RigidBody? ground, Vector3 point)
    {
        var v = body.GetPointVelocity(point);
        return ground == null ? v : v - ground.GetPointVelocity(point);
    }

    /// <summary>Mass the body presents to an impulse along <paramref name="dir"/> at offset <paramref name="r"/> from its centre of mass.</summary>
    private static float EffectiveMass(RigidBody body, Vector3 r, Vector3 dir)
    {
        var rn = Vector3.Cross(r, dir);
        var inv = 1f / body.Mass + Vector3.Dot(rn, JMath.Mul(body.Jitter!.Data.InverseInertiaWorld, rn));
        return inv > 1e-12f ? 1f / inv : 0f;
    }

    private static void Apply(RigidBody body, RigidBody? ground, Vector3 impulse, Vector3 point, bool wake)
    {
        var j = JMath.J(impulse);
        var p = JMath.J(point);
        body.Jitter!.ApplyImpulse(j, p, wake);
        if (ground?.Jitter == null) return;
        var back = JVector.Negate(j);
        ground.Jitter.ApplyImpulse(back, p, wake);
    }

    /// <summary>Wraps an angle in radians into [0, 2π).</summary>
    private static float WrapRadians(float radians)
    {
        const float tau = 2f * MathF.PI;
        radians %= tau;
        return radians < 0f ? radians + tau : radians;
    }
}
