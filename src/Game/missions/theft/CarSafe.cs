using Engine.Core;

namespace Ostrel;

/// <summary>
/// On the car to steal: once the hero drives it, its mark leaves the map and the garage is shown. Its loss fails the
/// run before he has taken it, wherever he is, and after that while he is on foot.
/// </summary>
public sealed class CarSafe : Component, IUpdate
{
    /// <summary>The record's number; nothing reads it.</summary>
    public int ID;

    private bool remove;
    private AIVehicle? aiv;

    protected override void OnCreated()
    {
        remove = false;
        aiv = GetComponent<AIVehicle>();
    }

    public void Update()
    {
        if (remove || aiv is not { vehicleStatus: VehicleStatus.Player }) return;
        remove = true;
        Minimap.inst?.RemoveObject(Transform);
        var missions = RepeatMissionManager.inst;
        if (missions == null) return;
        var kind = missions.currentMission.repeatMission;
        if (kind != RepeatMissions.CarTheftOnPoint && kind != RepeatMissions.CarTheftUnderway) return;
        var garage = missions.garage;
        if (garage == null) return;
        garage.SetActive(true);
        if (missions.carLine != null) missions.carLine.target = garage.Transform;
        if (NavigationArrow.inst != null) NavigationArrow.inst.target = garage.Transform;
        Minimap.inst?.AddObject(garage.Transform, 4);
    }

    protected override void OnDestroyed()
    {
        Minimap.inst?.RemoveObject(Transform);
        var missions = RepeatMissionManager.inst;
        if (missions == null || missions.missionStop) return;
        // Lost before it was taken, the run cannot go on; once taken, any car completes, so only the hero on foot fails.
        var onFoot = GameManager.instance?.player is { Parent: null };
        if (!remove || onFoot) PlayerManager.inst?.Death();
    }
}
