using Engine.Physics;

namespace Ostrel;

/// <summary>Being run over: a vehicle that hits this person faster than 5 m/s knocks it down.</summary>
public sealed partial class AIManager : ICollisionHandler
{
    private const float RunOverSpeedSqr = 25f;
    private const float RunOverDamage = 200f;

    /// <summary>Protection after stepping out of a car, so its own car does not hurt it.</summary>
    public const float LeftCarProtection = 1.5f;

    public void OnCollisionEnter(Collision collision)
    {
        if (collTimer > 0f || states == null || !collision.GameObject.CompareTag(Tags.Vehicle)) return;
        var body = collision.RigidBody;
        if (body == null || body.Velocity.LengthSquared() <= RunOverSpeedSqr) return;
        var vehicle = collision.Collider.GetComponentInParent<AIVehicle>();
        var side = vehicle != null && vehicle.vehicleStatus == VehicleStatus.Player ? Fraction.Friend : Fraction.Enemy;
        states.ExplosionHit(RunOverDamage, side, true);
    }
}
