using Engine.Core;

namespace Ostrel;

/// <summary>The cool-down beside a mission start point.</summary>
public sealed class MissionTimer : Component
{
    public RepeatMissions missionName;
    public int mis_ID;

    /// <summary>The start point object carrying <see cref="Mission"/>.</summary>
    public GameObject? mission;

    /// <summary>The countdown display over the point.</summary>
    public GameObject? canvas;

    /// <summary>Re-arms the point after a mission ended or at start-up: back on the map, shown and free.</summary>
    public void OnMission(RepeatMissions mis, int id)
    {
        if (mission == null) return;
        Minimap.inst?.AddMisObject(mission.Transform, (int)missionName - 1);
        var point = mission.GetComponent<Mission>();
        if (point != null)
        {
            point.InitTrig();
            point.cantTake = false;
        }
        mission.SetActive(true);
        canvas?.SetActive(false);
    }
}
