using Engine.Physics;
using Engine.Core;

namespace Ostrel;

/// <summary>Inside the garage: any car the hero drives in completes the theft.</summary>
public sealed class MisTheftSellTrig : Component, ITriggerHandler
{
    public void OnTriggerEnter(Collider other)
    {
        var root = other.Transform.Root.GameObject;
        if (!root.CompareTag(Tags.Vehicle)) return;
        if (root.GetComponent<AIVehicle>() is not { vehicleStatus: VehicleStatus.Player }) return;
        if (RepeatMissionManager.inst is { } missions) missions.trig = true;
    }
}
