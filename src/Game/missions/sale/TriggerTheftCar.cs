using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>The trigger in front of a sale garage: opens the door to a vehicle the hero drives, outside missions and jobs.</summary>
public sealed class TriggerTheftCar : Component, ITriggerHandler
{
    public TheftTimer? tt;

    private AIVehicle? veh;
    private Collider? col;

    /// <summary>The collider belongs to a vehicle the hero drives.</summary>
    public static bool PlayerDriven(Collider other, out AIVehicle? vehicle)
    {
        var root = other.Root.GameObject;
        vehicle = root.GetComponent<AIVehicle>();
        return root.CompareTag(Tags.Vehicle) && vehicle is { vehicleStatus: VehicleStatus.Player };
    }

    public void OnTriggerEnter(Collider other)
    {
        if (col != null || tt == null || !PlayerDriven(other, out var vehicle)) return;
        if (RepeatMissionManager.inst is { missionOn: true } || MissionController.inst is { missionInProgress: true }) return;
        veh = vehicle;
        col = other;
        tt.DoorUp();
    }

    public void OnTriggerStay(Collider other)
    {
        if (other != col || veh is { vehicleStatus: VehicleStatus.Player }) return;
        Close();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other == col) Close();
    }

    protected override void OnDisabled()
    {
        veh = null;
        col = null;
    }

    private void Close()
    {
        tt?.DoorDown();
        veh = null;
        col = null;
    }
}
