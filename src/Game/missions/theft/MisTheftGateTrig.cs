using Engine.Core;
using Engine.Physics;
using Ostrel.Missions;

namespace Ostrel;

/// <summary>The garage gate: the stolen car driven in by the hero raises the door; his getting out in the gate lowers it.</summary>
public sealed class MisTheftGateTrig : Component, ITriggerHandler
{
    /// <summary>Position of the record in its kind's list.</summary>
    public int ID;

    /// <summary>The car to steal.</summary>
    public Transform? car;

    private AIVehicle? veh;

    protected override void OnEnabled() => veh = null;

    public void OnTriggerEnter(Collider other)
    {
        var root = other.Transform.Root;
        if (car == null || root != car) return;
        var vehicle = root.GameObject.GetComponent<AIVehicle>();
        if (vehicle is not { vehicleStatus: VehicleStatus.Player }) return;
        Record()?.DoorUp();
        veh = vehicle;
    }

    public void OnTriggerStay(Collider other)
    {
        if (veh == null || car == null || other.Transform.Root != car) return;
        if (veh.vehicleStatus == VehicleStatus.Player) return;
        Record()?.DoorDown();
    }

    private CarTheft? Record()
    {
        var missions = RepeatMissionManager.inst;
        if (missions == null) return null;
        return missions.currentMission.repeatMission switch
        {
            RepeatMissions.CarTheftUnderway => At(missions.missions_CarTheft_Way),
            RepeatMissions.CarTheftOnPoint => At(missions.missions_CarTheft),
            _ => null,
        };
    }

    private CarTheft? At<T>(List<T> records) where T : CarTheft => ID >= 0 && ID < records.Count ? records[ID] : null;
}
