using Engine.Core;
using Engine.Physics;

namespace Ostrel.Missions;

/// <summary>A car race checkpoint: a car the hero drives passing through marks it passed.</summary>
public sealed class CarPoint : Component, ITriggerHandler
{
    /// <summary>Position of the race in the manager's car race list.</summary>
    public int misID;

    /// <summary>Position of this checkpoint in the race's checkpoints.</summary>
    public int pointID;

    public void OnTriggerEnter(Collider other)
    {
        var root = other.Root.GameObject;
        if (!root.CompareTag(Tags.Vehicle)) return;
        if (root.GetComponent<AIVehicle>() is not { vehicleStatus: VehicleStatus.Player }) return;
        var races = RepeatMissionManager.inst?.missions_CarPoints;
        if (races == null || misID < 0 || misID >= races.Count) return;
        var flags = races[misID].mis_carpoints_points;
        if (pointID >= 0 && pointID < flags.Count) flags[pointID] = true;
    }
}
