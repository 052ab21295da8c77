using Engine.Core;
using Ostrel.Missions;

namespace Ostrel;

/// <summary>Runs the repeatable missions; other components poll its shared fields.</summary>
public sealed class RepeatMissionManager : Component
{
    public static RepeatMissionManager? inst;

    /// <summary>A repeatable mission is running.</summary>
    public bool missionOn;

    /// <summary>Targets hit in the running mission.</summary>
    public int hits;

    /// <summary>The mission has ended or is stopping.</summary>
    public bool missionStop;

    /// <summary>The next run of the mission is a repeat and skips its opening.</summary>
    public bool second;

    /// <summary>Mission targets destroyed (enemy tanks).</summary>
    public int counter;

    public readonly CurrentMission currentMission = new();

    /// <summary>Everything the running mission made and owns.</summary>
    public readonly List<GameObject> missionObjects = new();

    /// <summary>Route points of the arena's cars; every finished lap takes them again.</summary>
    public readonly List<Transform> arenaPoints = new();

    protected override void OnCreated() => inst = this;

    /// <summary>A new lap round the arena for a mission car.</summary>
    public List<Transform> GetArenaPoints() => new(arenaPoints);

    /// <summary>Starts record <paramref name="ID"/> of kind <paramref name="mission"/>.</summary>
    public void StartMission(RepeatMissions mission, int ID)
    {
        missionOn = true;
        missionStop = false;
        currentMission.repeatMission = mission;
        currentMission.missionID = ID;
    }

    /// <summary>Runs the current mission again (a repeat after a death).</summary>
    public void StartMission(CurrentMission cm) => StartMission(cm.repeatMission, cm.missionID);

    /// <summary>Stops the running mission at once; the flags and the mission objects are left to the caller.</summary>
    public void StopMission() => missionStop = true;

    /// <summary>Destroys every object of the mission.</summary>
    public void MisObjsClear()
    {
        foreach (var o in missionObjects)
            if (o.IsAlive) o.Destroy();
        missionObjects.Clear();
    }

    protected override void OnDestroyed()
    {
        if (inst == this) inst = null;
    }
}
