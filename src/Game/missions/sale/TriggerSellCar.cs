using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>The trigger inside a sale garage: a vehicle the hero drives in is sold.</summary>
public sealed class TriggerSellCar : Component, ITriggerHandler
{
    public TheftTimer? tt;

    public void OnTriggerEnter(Collider other)
    {
        if (tt == null || !TriggerTheftCar.PlayerDriven(other, out _)) return;
        var vehicle = other.Root.GameObject;
        tt.SellCar(vehicle.GetComponent<CarComponents>() != null ? 1 : 0, vehicle);
    }
}
