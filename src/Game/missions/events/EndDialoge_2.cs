using Engine.Core;

namespace Ostrel.Events;

/// <summary>Starts a mission, or first asks on the warning page.</summary>
public sealed class EndDialoge_2 : EventSystem
{
    public RepeatMissions mis;
    public int ID = -1;
    public bool warning;

    public override void Something()
    {
        if (!warning) RepeatMissionManager.inst?.StartMission(mis, ID);
        else World.FindObjectOfType<MissionDialogManager>()?.WarningPanel((int)mis, ID);
    }
}
