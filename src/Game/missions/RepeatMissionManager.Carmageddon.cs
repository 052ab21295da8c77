using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;

namespace Ostrel;

/// <summary>
/// The car arena: seated in an arena car for 120 s, the hero runs people down among bandit cars; each hit adds a
/// second and pays 30, a repair pickup comes every 30 s, and lost cars and people are replaced.
/// </summary>
public sealed partial class RepeatMissionManager
{
    public const string CarmageddonText = "Start your engine!";
    public const int RouteLength = 10;
    public const int HitPay = 30;

    public static readonly Color ArenaTimeColor = new(0.896f, 0.647f, 0f, 1f);
    public static readonly Color ArenaWarningColor = new(0.802f, 0.103f, 0f, 1f);

    private int shownSeconds = -1, shownHits = -1;

    // Every whole second and hit count a run is likely to show, formatted once, so a change of number allocates nothing.
    private const int FormattedValues = 1000;
    private static string[]? arenaTimes, arenaHits;

    public IEnumerator Carmageddon(Missions.Carmageddon c)
    {
        const RepeatMissions kind = RepeatMissions.Carmageddon;
        yield return Opening(kind);
        SetUp(kind);
        if (c.props.Length > 0) MakeMissionObject(c.props, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);

        var player = PlayerManager.inst;
        if (c.cars.Count > 0 && c.startPoints.Count > 0 && MakeMissionObject(c.cars[0], c.startPoints[0]) is { } car)
        {
            MissionCar(car);
            player?.GetComponent<DriveVehicle>()?.FastIn(DriveVehicle.Vehicle.Car, car);
            GameManager.instance?.outVeh?.SetActive(false);
        }
        for (var n = 1; n < c.startPoints.Count && n < c.cars.Count; n++)
        {
            var route = new List<Transform>(RouteLength) { c.startPoints[n] };
            for (var i = 1; i < RouteLength; i++) route.Add(c.startPoints[Rng.Range(0, c.startPoints.Count)]);
            CreateMissionCarWithBandits(c.cars[n], c.drivers, route, 0, 0f);
        }
        PoolerForAI.instance?.FillPoolArena(c.people, 20);
        for (var i = 0; i < c.maxPeople; i++) ArenaPerson(c);

        yield return new WaitRealSeconds(0.5f);
        player?.BlackPanel(false);
        yield return new WaitRealSeconds(1f);
        player?.TextMessage(5f, CarmageddonText, true);
        timerOnSpawn = timerArenaSpawn = true;
        counter = 0;
        timer = 120f;
        tKit = 30f;
        shownSeconds = shownHits = -1;
        arenaTimer?.SetActive(true);

        while (timer > 0f)
        {
            var time = ArenaText(0);
            if (time != null) time.Color = timer < 10f ? ArenaWarningColor : ArenaTimeColor;
            if (tKit < 0f)
            {
                tKit = 30f;
                if (c.points.Count > 0) MakeMissionObject(CarHeal, c.points[Rng.Range(0, c.points.Count)].Position, System.Numerics.Quaternion.Identity);
            }
            // The texts are formatted only when their numbers change, so a frame allocates nothing.
            var seconds = (int)timer;
            if (seconds != shownSeconds && time != null)
            {
                shownSeconds = seconds;
                time.Content = (uint)seconds < FormattedValues ? (arenaTimes ??= Formatted(v => ArenaTime(v)))[seconds] : ArenaTime(timer);
            }
            if (counter != shownHits && ArenaText(1) is { } hitsText)
            {
                shownHits = counter;
                hitsText.Content = (uint)counter < FormattedValues ? (arenaHits ??= Formatted(ArenaHits))[counter] : ArenaHits(counter);
            }
            yield return null;
        }

        arenaTimer?.SetActive(false);
        timerOnSpawn = timerArenaSpawn = false;
        PoolerForAI.instance?.ClearPoolArena();
        GameManager.instance?.outVeh?.SetActive(true);
        Succeed(counter * HitPay);
    }

    private static string[] Formatted(Func<int, string> format)
    {
        var texts = new string[FormattedValues];
        for (var i = 0; i < texts.Length; i++) texts[i] = format(i);
        return texts;
    }

    /// <summary>Minutes, ":" and two-digit seconds of <paramref name="seconds"/> (1:05, 0:09).</summary>
    public static string ArenaTime(float seconds)
    {
        var whole = (int)seconds;
        var s = whole % 60;
        return (whole / 60).ToString(System.Globalization.CultureInfo.InvariantCulture) + (s < 10 ? ":0" : ":") +
               s.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>"Hits: " and at least two digits (Hits: 07, Hits: 123).</summary>
    public static string ArenaHits(int hits) => "Hits: " + hits.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    private Text? ArenaText(int child) =>
        arenaTimer != null && arenaTimer.Transform.ChildCount > child ? arenaTimer.Transform.GetChild(child).GameObject.GetComponent<Text>() : null;

    /// <summary>A new route of 10 random arena points, written into <paramref name="route"/>.</summary>
    public void FillArenaPoints(List<Transform> route)
    {
        route.Clear();
        if (Arena() is not { points.Count: > 0 } c) return;
        for (var i = 0; i < RouteLength; i++) route.Add(c.points[Rng.Range(0, c.points.Count)]);
    }

    /// <summary>A new list of 10 random arena points.</summary>
    public List<Transform> GetArenaPoints()
    {
        var route = new List<Transform>(RouteLength);
        FillArenaPoints(route);
        return route;
    }

    /// <summary>A recycled arena person is replaced half a second later.</summary>
    public void GivePeopleToArena()
    {
        if (!missionStop) StartRoutine(GPTA(Run));
    }

    /// <summary>A lost bandit car is replaced five seconds later.</summary>
    public void GiveCarToArena()
    {
        if (!missionStop) StartRoutine(GCTA(Run));
    }

    // A replacement belongs to the run that asked for it: once that run is over (its clean-up destroys the arena
    // cars too) nothing is made, so a repeat does not get twice its cars nor a refusal crewed cars left behind.
    private bool ArenaRunOver(int run) => missionStop || run != Run || timer < 0f;

    private IEnumerator GPTA(int run)
    {
        yield return new WaitSeconds(0.5f);
        if (ArenaRunOver(run) || Arena() is not { } c) yield break;
        ArenaPerson(c);
    }

    private IEnumerator GCTA(int run)
    {
        yield return new WaitSeconds(5f);
        if (ArenaRunOver(run) || Arena() is not { } c || c.cars.Count < 2 || c.startPoints.Count == 0 || c.points.Count == 0) yield break;
        var route = new List<Transform>(RouteLength) { c.startPoints[Rng.Range(0, c.startPoints.Count)] };
        for (var i = 1; i < RouteLength; i++) route.Add(c.points[Rng.Range(0, c.points.Count)]);
        CreateMissionCarWithBandits(c.cars[Rng.Range(1, c.cars.Count)], c.drivers, route, 0, 0f);
    }

    private void ArenaPerson(Missions.Carmageddon c)
    {
        if (c.points.Count == 0) return;
        var person = PoolerForAI.instance?.TakeFromPool(PoolObjs.arena, c.points[Rng.Range(0, c.points.Count)].Position, System.Numerics.Quaternion.Identity);
        go = person;
        if (person == null) return;
        // A recycled person comes back from the pool as he left it, dead: he rises again first.
        if (person.GetComponent<StatesManager>() is { states.isDead: true } body) body.Init();
        person.GetComponent<AIManager>()?.InitMission(false, null, 0, true, true);
        missionObjects.Add(person);
        if (person.GetComponent<ArenaPeople>() is { } walker)
            for (var i = 0; i < RouteLength; i++) walker.points.Add(c.points[Rng.Range(0, c.points.Count)]);
    }

    private Missions.Carmageddon? Arena()
    {
        var id = currentMission.missionID;
        foreach (var c in missions_Carmageddon)
            if (c.ID == id) return c;
        return null;
    }
}
