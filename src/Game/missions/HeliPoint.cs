using Engine.Core;
using Engine.Physics;

namespace Ostrel.Missions;

/// <summary>A flight ring: it turns to face the hero, and any vehicle passing through marks it passed.</summary>
public sealed class HeliPoint : Component, ITriggerHandler, IUpdate
{
    /// <summary>Position of the flight in the manager's flight list.</summary>
    public int misID;

    /// <summary>Position of this ring in the flight's rings.</summary>
    public int pointID;

    private Transform? player;

    protected override void OnCreated() => player = Scene.FindObjectOfType<DriveVehicle>(includeInactive: true)?.Transform;

    public void Update()
    {
        if (player != null) Transform.LookAt(player.Position);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.Root.GameObject.CompareTag(Tags.Vehicle)) return;
        var flights = RepeatMissionManager.inst?.missions_HeliPoints;
        if (flights == null || misID < 0 || misID >= flights.Count) return;
        var flags = flights[misID].mis_helic_points;
        if (pointID >= 0 && pointID < flags.Count) flags[pointID] = true;
    }
}
