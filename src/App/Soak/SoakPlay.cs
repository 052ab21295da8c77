using Engine.Core;
using Engine.Input;
using Ostrel;

namespace App;

/// <summary>
/// The soak's random play: after the city's opening, one activity after another drawn with the seed from the
/// smoke run's city segments and the soak's own moves, the city tidied between two; counts what it did.
/// </summary>
public sealed class SoakPlay
{
    private readonly Runtime _runtime;
    private readonly InputDriver _keys;
    private readonly Random _random;
    private readonly (string Name, Func<IEnumerable<int>> Run)[] _activities;
    private readonly Dictionary<string, int> _counts = new();
    private readonly Dictionary<string, (int Count, string First)> _misses = new();
    private readonly IEnumerator<int> _session;
    private readonly SmokeRun _smoke;
    private int _wait;

    public SoakPlay(Runtime runtime, int seed)
    {
        _runtime = runtime;
        _random = new Random(seed);
        _keys = InputDriver.Attach(runtime);
        var smoke = _smoke = new SmokeRun(runtime, _keys);
        var moves = new SoakMoves(runtime, _keys, _random, smoke);
        moves.OwnEveryWeapon();
        _activities =
        [
            ("walk", moves.Walk),
            ("sprint", moves.Sprint),
            ("swim", moves.Swim),
            ("every weapon", moves.EveryWeapon),
            ("police chase", moves.PoliceChase),
            ("die and respawn, interstitial closed", () => Each(smoke.InterstitialAfterDeath)),
            ("shop: a pistol bought", smoke.BuyPistol),
            ("pause menu and map", () => Each(smoke.PauseMenu)),
            ("online lists from the pause menu", smoke.CityLists),
            ("grenade", smoke.GrenadeThrow),
            ("people and junction lights", smoke.Population),
            ("traffic: a driver pulled out, a car shot", smoke.Traffic),
            ("own car", smoke.DriveOwnCar),
            ("a car shot until it smokes", smoke.ShootCarUntilItSmokes),
            ("drive down the longest street", () => Each(() => SmokeDrive.Ride(runtime, _keys, _ => { }))),
            ("bikes", smoke.RideBikes),
            ("helicopter, tank and boat", smoke.HeavyVehicles),
            ("props knocked over", smoke.KnockProps),
            ("mission: bandits", smoke.BanditFight),
            ("mission: night club", smoke.NightClubVisit),
            ("mission won, rewarded video", () => Each(smoke.RewardedAfterMission)),
            ("mission points: talk, warning, wanted", () => Each(smoke.MissionPoints)),
            ("missions: theft, trailer, arena", () => Each(smoke.TheftTrailerArena)),
            ("missions: gunship, tank duel", smoke.Fights),
            ("missions: race, flight", smoke.CarRace),
            ("mission refused from the pause menu", () => Each(smoke.RefuseFromPauseMenu)),
            ("missions: sniper, rockets, theft underway, flight; started and refused", moves.StartAndRefuse),
            ("mission: shooting range", smoke.RangeRoom),
            ("jobs: cash, taxi, the taxi sold", smoke.SideActivities),
            ("job: cargo", smoke.CargoRun),
            ("partner hired", smoke.HirePartner),
        ];
        _session = Session(smoke, moves).GetEnumerator();
    }

    private string _activity = "the city's opening";
    private bool _tidying;

    /// <summary>Counts the activities and tidyings begun: a new number for each.</summary>
    public int Phase { get; private set; }

    /// <summary>The activity under way, or the tidying after it.</summary>
    public string Current => _tidying ? $"the tidying after {_activity}" : _activity;

    public void AfterFrame()
    {
        if (_runtime.ActiveScene.Name != "City") return;
        _smoke.PlayIn(_runtime.ActiveScene);
        if (_wait > 0)
        {
            _wait--;
            return;
        }
        if (_session.MoveNext()) _wait = _session.Current;
    }

    private IEnumerable<int> Session(SmokeRun smoke, SoakMoves moves)
    {
        foreach (var w in smoke.SettleInCity()) yield return w;
        while (true)
        {
            var (name, run) = _activities[_random.Next(_activities.Length)];
            (_activity, _tidying) = (name, false);
            Phase++;
            _counts[name] = _counts.GetValueOrDefault(name) + 1;
            foreach (var w in run()) yield return w;
            _tidying = true;
            Phase++;
            foreach (var w in moves.Tidy()) yield return w;
        }
    }

    private static IEnumerable<int> Each(Func<IEnumerator<int>> segment)
    {
        for (var e = segment(); e.MoveNext();) yield return e.Current;
    }

    /// <summary>
    /// Whether an error logged is a smoke segment finding the city not as its script expects (played from wherever the
    /// random play left things, not after the segment before it in the smoke run): counted as a miss, not a fault.
    /// </summary>
    public bool Missed(string error)
    {
        if (!error.StartsWith("smoke:", StringComparison.Ordinal) && !error.StartsWith("Smoke run:", StringComparison.Ordinal)) return false;
        // A segment's last complaint is read after the frame in which the tidying began: it is the activity's.
        var (count, first) = _misses.GetValueOrDefault(_activity);
        _misses[_activity] = (count + 1, first ?? error);
        return true;
    }

    public void Report(TextWriter output)
    {
        foreach (var (name, _) in _activities)
            output.WriteLine($"soak: {_counts.GetValueOrDefault(name),5} × {name}");
        foreach (var (name, (count, first)) in _misses)
            output.WriteLine($"soak: {count} script misses in {name}, first: {first}");
    }
}
