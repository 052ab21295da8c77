using Engine.Core;

namespace Ostrel.Missions;

/// <summary>The running (or last) repeatable mission: its kind, record and end positions.</summary>
public sealed class CurrentMission
{
    public RepeatMissions repeatMission;
    public int missionID;

    /// <summary>Where a refusal puts the hero.</summary>
    public Transform? playerPos;

    /// <summary>Where a refusal puts a fresh copy of the hero's own car.</summary>
    public Transform? carPos;
}
