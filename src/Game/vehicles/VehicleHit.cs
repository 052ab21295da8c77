using Engine.Core;

namespace Ostrel;

/// <summary>The single damage entry of every hittable machine: forwards a hit to the receiver its object carries.</summary>
public sealed class VehicleHit : Component
{
    private AIVehicle? v;

    protected override void OnStarted() => v = GetComponent<AIVehicle>();

    public void HitVehicle(float damage, StatesManager? shooter, Fraction fr, bool expl)
    {
        v ??= GetComponent<AIVehicle>();
        v?.HitVehicle(damage, shooter, fr);
    }
}
