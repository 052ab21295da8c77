using System.Numerics;
using Engine.Physics.Internal;
using JWorld = Jitter2.World;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// A joint with no linear freedom at its anchor and a limited turn about each of its three axes: X (<see cref="Axis"/>)
/// turns between the low and high limits, Y (<see cref="SecondaryAxis"/>) and Z (their cross product) up to their
/// limits either way. Used for a trailer on its truck.
/// </summary>
public sealed class HitchJoint : Joint
{
    /// <summary>The joint's X axis in this object's local space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>The joint's Y axis in this object's local space.</summary>
    public Vector3 SecondaryAxis { get; set; } = Vector3.UnitY;

    public float LowAngularXLimit { get; set; } = -45f;
    public float HighAngularXLimit { get; set; } = 45f;
    public float AngularYLimit { get; set; } = 45f;
    public float AngularZLimit { get; set; } = 45f;

    private protected override void Build(JWorld world, JBody connected, JBody self, Vector3 anchor, Quaternion rotation)
    {
        var x = Vector3.Normalize(Vector3.Transform(Axis, rotation));
        var y = Vector3.Transform(SecondaryAxis, rotation);
        y -= x * Vector3.Dot(x, y);
        // A secondary axis along the main one (the usual (0, 1, 0) with an upward axis) leaves Y free to choose.
        if (y.LengthSquared() < 1e-6f) y = Vector3.Cross(x, MathF.Abs(x.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX);
        y = Vector3.Normalize(y);

        Part<BallSocket>(world, connected, self).Initialize(JMath.J(anchor));
        Part<TwistAngle>(world, connected, self).Initialize(JMath.J(x), JMath.J(x), Between(LowAngularXLimit, HighAngularXLimit));
        // Swinging X toward Y is a turn about Z, so the limit along the reference direction is the Z limit.
        Part<EllipticalConeLimit>(world, connected, self).Initialize(JMath.J(x), JMath.J(y),
            Swing(MathF.Abs(AngularZLimit)), Swing(MathF.Abs(AngularYLimit)));
    }
}
