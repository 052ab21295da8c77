using System.Numerics;
using Engine.Core;
using JWorld = Jitter2.World;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// Ties the rigid body on this object to <see cref="ConnectedBody"/> (or to the world when none). The pose of the two
/// bodies when the joint is built (its first step with both bodies present) is its rest pose. Its constraints are made
/// once per pair of bodies: switched off while the joint or a body is off, and set to the rest pose of the moment when
/// they come back.
/// </summary>
public abstract class Joint : Component
{
    private readonly List<Constraint> _parts = new();
    private RigidBody? _connected;
    private RigidBody? _body;
    private Vector3 _anchor;
    private JBody? _builtSelf;
    private JBody? _builtOther;
    private PhysicsWorld? _builtIn;
    private PhysicsWorld? _world;
    private int _next;
    private bool _on;

    public RigidBody? ConnectedBody
    {
        get => _connected;
        set
        {
            if (_connected == value) return;
            _connected = value;
            Drop();
        }
    }

    /// <summary>The joint's pivot in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            if (_anchor == value) return;
            _anchor = value;
            Drop();
        }
    }

    /// <summary>Whether the joint currently holds its bodies.</summary>
    public bool IsBuilt => _on;

    protected internal override void OnEnabled()
    {
        _world = PhysicsWorld.Of(Scene);
        _world.AddJoint(this);
        // Made now when both bodies are there, so an object made and pooled at load has its constraints ready; they
        // take their rest pose on the first step all the same.
        if (_parts.Count == 0) Build(_world, switchOn: false);
    }

    protected internal override void OnDisabled()
    {
        Switch(false);
        _world?.RemoveJoint(this);
        _world = null;
    }

    protected internal override void OnDestroyed() => Drop();

    internal void EnsureBuilt(PhysicsWorld world) => Build(world, switchOn: true);

    private void Build(PhysicsWorld world, bool switchOn)
    {
        // The object's body, looked up again only once it is gone: every step checks it.
        if (_body is not { IsAlive: true }) _body = GetComponent<RigidBody>();
        var self = _body?.Jitter;
        JBody? other = _connected == null ? world.Jitter.NullBody : _connected.Jitter;
        if (self == null || other == null)
        {
            Switch(false);
            return;
        }
        var same = _parts.Count > 0 && _builtSelf == self && _builtOther == other && _builtIn == world && AllValid();
        if (same && _on) return;
        if (!same) Drop();
        _next = 0;
        Build(world.Jitter, other, self, Transform.TransformPoint(_anchor), Transform.Rotation);
        ScaleSoftness(self, other);
        _builtSelf = self;
        _builtOther = other;
        _builtIn = world;
        if (!switchOn)
        {
            foreach (var c in _parts) c.IsEnabled = false;
            return;
        }
        Switch(true);
        other.SetActivationState(true);
        self.SetActivationState(true);
    }

    /// <summary>Sets up the constraints between the connected body (first) and this one (second) for the rest pose given.</summary>
    private protected abstract void Build(JWorld world, JBody connected, JBody self, Vector3 anchor, Quaternion rotation);

    /// <summary>The next constraint of the joint: the one made before on these bodies, or a new one.</summary>
    private protected T Part<T>(JWorld world, JBody connected, JBody self) where T : Constraint, new()
    {
        if (_next < _parts.Count) return (T)_parts[_next++];
        var c = world.CreateConstraint<T>(connected, self);
        _parts.Add(c);
        _next++;
        return c;
    }

    /// <summary>A turn limit between two angles in degrees, given in either order.</summary>
    private protected static AngularLimit Between(float a, float b) => AngularLimit.FromDegree(MathF.Min(a, b), MathF.Max(a, b));

    /// <summary>A swing limit away from the rest direction, in degrees, kept clear of 0 and 180 where the cone degenerates.</summary>
    private protected static AngularLimit Swing(float degrees) => AngularLimit.FromDegree(0f, Math.Clamp(degrees, 0.01f, 179f));

    /// <summary>
    /// Jitter's softness is an absolute compliance tuned for bodies of about unit mass; scaled by the bodies' inverse
    /// mass and inertia it stays equally stiff for a 400 kg trailer and a 5 kg forearm.
    /// </summary>
    private void ScaleSoftness(JBody self, JBody other)
    {
        var inverseMass = 1f / self.Mass + (other.MotionType == Jitter2.Dynamics.MotionType.Dynamic ? 1f / other.Mass : 0f);
        var inv = self.InverseInertia;
        var inverseInertia = (inv.M11 + inv.M22 + inv.M33) / 3f;
        if (other.MotionType == Jitter2.Dynamics.MotionType.Dynamic)
        {
            var o = other.InverseInertia;
            inverseInertia += (o.M11 + o.M22 + o.M33) / 3f;
        }
        inverseMass = MathF.Min(inverseMass, 1f);
        inverseInertia = MathF.Min(MathF.Max(inverseInertia, 1e-6f), 1f);
        foreach (var c in _parts)
        {
            switch (c)
            {
                case BallSocket b: b.Softness = Constraint.DefaultLinearSoftness * inverseMass; break;
                case TwistAngle t: t.Softness = Constraint.DefaultAngularLimitSoftness * inverseInertia; break;
                case ConeLimit k: k.Softness = Constraint.DefaultAngularLimitSoftness * inverseInertia; break;
                case EllipticalConeLimit e: e.Softness = Constraint.DefaultAngularLimitSoftness * inverseInertia; break;
            }
        }
    }

    private bool AllValid()
    {
        foreach (var c in _parts)
            if (!c.IsValid) return false;
        return true;
    }

    private void Switch(bool on)
    {
        if (_on == on) return;
        _on = on;
        foreach (var c in _parts)
        {
            if (!c.IsValid) continue;
            c.IsEnabled = on;
            if (on) c.ResetWarmStart();
        }
    }

    private void Drop()
    {
        if (_builtIn != null && !_builtIn.IsDisposed)
            foreach (var c in _parts)
                if (c.IsValid) _builtIn.Jitter.Remove(c);
        _parts.Clear();
        _builtSelf = _builtOther = null;
        _builtIn = null;
        _on = false;
    }
}
