using System.Numerics;
using Engine.Physics.Internal;
using JWorld = Jitter2.World;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>A ball joint whose twist axis may swing inside a cone and twist between two limits (ragdoll bones).</summary>
public sealed class BallJoint : Joint
{
    /// <summary>The twist axis in this object's local space.</summary>
    public Vector3 TwistAxis { get; set; } = Vector3.UnitY;

    /// <summary>Largest swing of the twist axis away from its rest direction, degrees.</summary>
    public float SwingLimit { get; set; } = 45f;

    public float LowTwistLimit { get; set; } = -30f;
    public float HighTwistLimit { get; set; } = 30f;

    private protected override void Build(JWorld world, JBody connected, JBody self, Vector3 anchor, Quaternion rotation)
    {
        var axis = JMath.J(Vector3.Normalize(Vector3.Transform(TwistAxis, rotation)));
        Part<BallSocket>(world, connected, self).Initialize(JMath.J(anchor));
        Part<ConeLimit>(world, connected, self).Initialize(axis, Swing(SwingLimit));
        Part<TwistAngle>(world, connected, self).Initialize(axis, axis, Between(LowTwistLimit, HighTwistLimit));
    }
}
