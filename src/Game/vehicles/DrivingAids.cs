using System.Numerics;
using Engine.Physics;

namespace Ostrel;

/// <summary>
/// The five light driving aids of a car: anti-lock braking and traction control ease brake and drive torque on a
/// sliding wheel, stability control and the steering helper damp a yaw the steering does not ask for, and the traction
/// helper eases the front wheels' steering while they slide sideways. The hand brake switches them all off.
/// </summary>
internal sealed class DrivingAids
{
    public const float GearChangeSeconds = 0.2f;

    private const float LockedRpm = 5f;
    private const float SpinSlip = 0.6f;
    private const float SideSlip = 0.5f;
    private const float YawDamping = 0.15f;
    private const float MinSpeed = 5f;

    private Torvik_CarControllerV3 owner = null!;
    private WheelCollider[] wheels = [];

    public void Bind(Torvik_CarControllerV3 car)
    {
        owner = car;
        wheels = car.GameObject.GetComponentsInChildren<WheelCollider>(includeInactive: true).ToArray();
    }

    public void Apply(RigidBody body, float speed)
    {
        if (speed < MinSpeed) return;
        var up = owner.Transform.Up;
        foreach (var wheel in wheels)
        {
            if (!wheel.GetGroundHit(out var hit)) continue;
            if (owner.ABS && wheel.BrakeTorque > 0f && MathF.Abs(wheel.Rpm) < LockedRpm) wheel.BrakeTorque *= 0.5f;
            if (owner.TCS && wheel.MotorTorque != 0f && MathF.Abs(hit.ForwardSlip) > SpinSlip) wheel.MotorTorque *= 0.5f;
            if (owner.tractionHelper && wheel.SteerAngle != 0f && MathF.Abs(hit.SidewaysSlip) > SideSlip) wheel.SteerAngle *= 0.85f;
        }
        if (!owner.ESP && !owner.steeringHelper) return;
        var yaw = Vector3.Dot(body.AngularVelocity, up);
        var steering = 0f;
        foreach (var wheel in wheels) steering += MathF.Abs(wheel.SteerAngle);
        // A yaw while the wheels point straight ahead is a skid: take a little of it out each step.
        if (steering < 1f) body.AngularVelocity -= up * (yaw * YawDamping);
    }
}
