using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Ostrel.Missions;

namespace Ostrel;

/// <summary>
/// Runs the repeatable missions: one routine at a time, started by kind and record and stopped on a death or a
/// refusal. Triggers, opponents and the hero's flows talk to the running mission through the shared fields.
/// </summary>
public sealed partial class RepeatMissionManager : Component, IUpdate
{
    public readonly CurrentMission currentMission = new();
    public static RepeatMissionManager? inst;

    /// <summary>The route ribbon.</summary>
    public CarLine? carLine;

    /// <summary>A repeatable mission is running.</summary>
    public bool missionOn;

    /// <summary>The mission has ended or is stopping.</summary>
    public bool missionStop;

    /// <summary>The next run of the mission is a repeat and skips its opening.</summary>
    public bool second;

    /// <summary>Counts the runs started, so what one run left behind can tell a later run from its own.</summary>
    public int Run { get; private set; }

    public List<Missions.CarPoints> missions_CarPoints = new();

    /// <summary>Template of a shooting-range target.</summary>
    public string targetTire = "";
    public Transform? range_player_pos, end_range_player_pos, end_range_car_pos;
    public List<Transform> tireSpawns = new();
    public List<Missions.ShootingRange> missions_Range = new();

    /// <summary>Template of the shooting range's scenery.</summary>
    public string tireObj = "";
    public List<Missions.HeliPoints> missions_HeliPoints = new();

    /// <summary>The sniper rifle's button in the weapon selector.</summary>
    public GameObject? weaponUI_sniper;
    public List<Missions.Sniper> missions_Sniper = new();

    /// <summary>Template of the car key a guard drops.</summary>
    public string cartheft_key = "";

    /// <summary>The delivery garage of both theft kinds.</summary>
    public GameObject? garage;
    public List<CarTheftOnPoint> missions_CarTheft = new();
    public List<CarTheftUnderway> missions_CarTheft_Way = new();
    public List<Missions.Trailer> missions_Trailer = new();

    /// <summary>The rocket launcher's button in the weapon selector.</summary>
    public GameObject? weaponUI_rpg;
    public List<Missions.RPG> missions_RPG = new();
    public List<Missions.KillingBandits> missions_Bands = new();

    /// <summary>Template of the arena's repair pickup.</summary>
    public string CarHeal = "";

    /// <summary>The arena's time-and-hits panel.</summary>
    public GameObject? arenaTimer;
    public List<Missions.Carmageddon> missions_Carmageddon = new();

    /// <summary>The gunship's health bar.</summary>
    public GameObject? heliBar;
    public List<Missions.BattleHelic> missions_BattleHelic = new();
    public List<TankVsTanks> missions_Tanks = new();
    public List<Missions.NightClub> missions_Club = new();

    /// <summary>Everything the running mission made and owns.</summary>
    public readonly List<GameObject> missionObjects = new();

    /// <summary>The object the routine made last.</summary>
    private GameObject? go;

    /// <summary>The running mission routine.</summary>
    private Routine? curMission;

    /// <summary>One-shot event flag, set by the mission's trigger or opponent.</summary>
    public bool trig;

    /// <summary>The lent weapon's button was tapped.</summary>
    public bool takeWeapon;

    /// <summary>Hits or kills credited to the hero.</summary>
    public int hits;

    /// <summary>Opponents finished, or arena kills.</summary>
    public int counter;

    /// <summary>Seconds: race or arena time left.</summary>
    public float timer;

    /// <summary>Seconds to the next arena repair pickup.</summary>
    public float tKit;

    /// <summary><see cref="timer"/> counts down and its end kills the hero.</summary>
    private bool timerOnDeath;

    /// <summary><see cref="timer"/> counts down without consequence.</summary>
    private bool timerOnSpawn;

    /// <summary><see cref="tKit"/> counts down too.</summary>
    private bool timerArenaSpawn;

    protected override void OnCreated()
    {
        inst = this;
        AddKinds();
    }

    protected override void OnDestroyed()
    {
        if (inst == this) inst = null;
    }

    /// <summary>
    /// Starts record <paramref name="ID"/> of kind <paramref name="mission"/>. Refused while a mission runs or the
    /// hero is dying: a second routine could not be stopped, and a death's respawn would mark the new one as off.
    /// </summary>
    public void StartMission(RepeatMissions mission, int ID)
    {
        if (missionOn)
        {
            Log.Info($"A mission runs already; {mission} {ID} does not start.");
            return;
        }
        if (PlayerManager.inst is { Dying: true })
        {
            Log.Info($"The hero is dying; {mission} {ID} does not start.");
            return;
        }
        Begin(mission, ID);
    }

    /// <summary>Runs the current mission again: the repeat after a death, which the start guards let through.</summary>
    public void StartMission(CurrentMission cm) => Begin(cm.repeatMission, cm.missionID);

    /// <summary>Stops the running mission at once; the flags and the mission objects are left to the caller.</summary>
    public void StopMission()
    {
        missionStop = true;
        NavigationArrow.inst?.RotateOnOff(null, false);
        timerArenaSpawn = timerOnDeath = timerOnSpawn = false;
        StopRoutine(curMission);
        CleanUp(currentMission.repeatMission);
    }

    /// <summary>Destroys every object of the mission and empties the list.</summary>
    public void MisObjsClear()
    {
        foreach (var o in missionObjects)
            if (o.IsAlive) o.Destroy();
        missionObjects.Clear();
    }

    /// <summary>Destroys <paramref name="obj"/> if the mission owns it.</summary>
    public void DelMisObj(GameObject obj)
    {
        var i = missionObjects.IndexOf(obj);
        if (i < 0) return;
        if (obj.IsAlive) obj.Destroy();
        missionObjects.RemoveAt(i);
    }

    /// <summary><see cref="timer"/> runs down; its end starts the death flow.</summary>
    public void TimerOnDeath(float seconds)
    {
        timer = seconds;
        timerOnDeath = true;
    }

    public void Update()
    {
        if (timerOnDeath)
        {
            if (timer > 0f) timer -= Time.Delta;
            else PlayerManager.inst?.Death();
        }
        if (!timerOnSpawn) return;
        timer -= Time.Delta;
        if (timerArenaSpawn) tKit -= Time.Delta;
    }

    private void Begin(RepeatMissions mission, int ID)
    {
        Run++;
        missionOn = true;
        missionStop = false;
        currentMission.repeatMission = mission;
        currentMission.missionID = ID;
        if (mission < RepeatMissions.CarPoints || mission > RepeatMissions.NightClub)
        {
            Log.Error($"No mission kind {(int)mission}; nothing starts.");
            return;
        }
        if (!kinds.TryGetValue(mission, out var kind))
        {
            Log.Error($"Mission kind {mission} has no routine; nothing starts.");
            return;
        }
        var started = false;
        var records = kind.Records();
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (record.ID != ID) continue;
            record.ResetForStart();
            currentMission.carPos = mission == RepeatMissions.ShootingRange ? end_range_car_pos : record.CarEnd;
            currentMission.playerPos = mission == RepeatMissions.ShootingRange ? end_range_player_pos : record.PlayerEnd;
            curMission = StartRoutine(kind.Build(record));
            started = true;
        }
        if (!started) Log.Error($"Mission kind {mission} has no record {ID}; nothing starts.");
    }
}
