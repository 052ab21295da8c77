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
    private readonly IEnumerator<int> _session;
    private int _wait;

    public SoakPlay(Runtime runtime, int seed)
    {
        _runtime = runtime;
        _random = new Random(seed);
        _keys = InputDriver.Attach(runtime);
        var smoke = new SmokeRun(runtime, _keys);
        var moves = new SoakMoves(runtime, _keys, _random, smoke);
        moves.OwnEveryWeapon();
        _activities =
        [
            ("walk", moves.Walk),
            ("sprint", moves.Sprint),
            ("swim", moves.Swim),
            ("every weapon", moves.EveryWeapon),
            ("die and respawn, interstitial closed", () => Each(smoke.InterstitialAfterDeath)),
        ];
        _session = Session(smoke, moves).GetEnumerator();
    }

    /// <summary>The activity under way.</summary>
    public string Current { get; private set; } = "the city's opening";

    public void AfterFrame()
    {
        if (_runtime.ActiveScene.Name != "City") return;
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
            Current = name;
            _counts[name] = _counts.GetValueOrDefault(name) + 1;
            foreach (var w in run()) yield return w;
            _keys.ReleaseAll();
            Current = "tidying up";
            foreach (var w in moves.Tidy()) yield return w;
        }
    }

    private static IEnumerable<int> Each(Func<IEnumerator<int>> segment)
    {
        for (var e = segment(); e.MoveNext();) yield return e.Current;
    }

    public void Report(TextWriter output)
    {
        foreach (var (name, _) in _activities)
            output.WriteLine($"soak: {_counts.GetValueOrDefault(name),5} × {name}");
    }
}
