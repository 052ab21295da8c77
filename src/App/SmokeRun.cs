using Engine.Core;
using Engine.Input;
using Engine.Raylib;

namespace App;

/// <summary>
/// The scripted run behind --smoke: lets the game walk from the logo through the menu and the loading screen
/// into the city, plays a short session there with scripted keys, takes a screenshot of each stage, and quits.
/// Any error logged fails the run.
/// </summary>
public sealed partial class SmokeRun
{
    private const float TimeLimitSeconds = 2400f;
    private const int SettleFrames = 20;
    private const float IntroSeconds = 9f;
    private const int ShotFrames = 2;

    private readonly Runtime _runtime;
    private readonly DesktopWindow? _window;
    private readonly InputDriver _keys;
    private readonly string _directory = "";
    private readonly List<string> _shots = new();
    private readonly List<string> _errors = new();
    private readonly HashSet<string> _settledScenes = new();
    private Scene? _scene;
    private int _framesInScene;
    private IEnumerator<int>? _citySession;
    private int _waitFrames;
    private bool _finished;

    public SmokeRun(Runtime runtime, DesktopWindow window, string directory)
    {
        _runtime = runtime;
        _window = window;
        _keys = InputDriver.Attach(runtime);
        _directory = Path.GetFullPath(directory);
        Directory.CreateDirectory(_directory);
        runtime.Logger.Written += (level, message) => { if (level == LogLevel.Error) _errors.Add(message); };
        SeedMoney();
        // The tank stands in the city once bought.
        runtime.Prefs.SetInt(Ostrel.SaveKeys.Tank, 1);
    }

    /// <summary>The city segments without a window, for the soak: no screenshots, errors go to the runtime's log only.</summary>
    public SmokeRun(Runtime runtime, InputDriver keys)
    {
        _runtime = runtime;
        _keys = keys;
        SeedMoney();
        runtime.Prefs.SetInt(Ostrel.SaveKeys.Tank, 1);
    }

    /// <summary>For the soak, which runs no <see cref="AfterFrame"/>: the scene the segments play in.</summary>
    internal void PlayIn(Scene scene) => _scene = scene;

    public int ExitCode => _errors.Count == 0 && _finished ? 0 : 1;

    public void AfterFrame()
    {
        if (_finished) return;
        if (_runtime.ActiveScene != _scene)
        {
            _scene = _runtime.ActiveScene;
            _framesInScene = 0;
            if (_scene.Name == "City") _citySession = CitySession();
        }
        _framesInScene++;
        // Each scene is shot once as it settles; the loading screens have their own shots, taken as they show.
        if (_framesInScene == SettleFrames && _scene.Name != "Loading" && _settledScenes.Add(_scene.Name))
            Shoot(_scene.Name);
        Opening();

        if (_runtime.Clock.RealTime > TimeLimitSeconds)
        {
            Log.Error($"Smoke run did not reach the end within {TimeLimitSeconds} s (stuck in '{_scene.Name}').");
            Finish();
            return;
        }
        if (_citySession == null || _framesInScene <= SettleFrames) return;
        if (_waitFrames > 0) { _waitFrames--; return; }
        if (_citySession.MoveNext()) _waitFrames = _citySession.Current;
        else if (_window!.PendingScreenshots == 0) Finish();
    }

    /// <summary>The scripted session in the city; each yield waits that many frames.</summary>
    private IEnumerator<int> CitySession()
    {
        HoldNoon();
        foreach (var wait in SettleInCity()) yield return wait;
        Shoot("city-hud");
        yield return ShotFrames;
        foreach (var wait in PeopleFleeShots()) yield return wait;
        for (var pause = PauseMenu(); pause.MoveNext();) yield return pause.Current;
        _keys.Press(Key.W);
        foreach (var wait in GameSeconds(1f)) yield return wait;
        Shoot("city-walk");
        yield return ShotFrames;
        _keys.Press(Key.LeftShift);
        foreach (var wait in GameSeconds(1f)) yield return wait;
        Shoot("city-run");
        yield return ShotFrames;
        _keys.Release(Key.LeftShift);
        _keys.Release(Key.W);
        _keys.Tap(Key.LeftControl);
        foreach (var wait in GameSeconds(0.5f)) yield return wait;
        _keys.Press(Key.W);
        foreach (var wait in GameSeconds(0.7f)) yield return wait;
        Shoot("city-crouch");
        yield return ShotFrames;
        _keys.Release(Key.W);
        _keys.Tap(Key.LeftControl);
        _keys.MoveMouseBy(new System.Numerics.Vector2(400f, 0f));
        foreach (var wait in GameSeconds(0.7f)) yield return wait;
        Shoot("city-look");
        yield return ShotFrames;
        _keys.Tap(Key.F3);
        yield return 3;
        Shoot("city-overlay");
        yield return ShotFrames;
        _keys.Tap(Key.F3);
        yield return 5;
        foreach (var wait in BanditFight()) yield return wait;
        foreach (var wait in NightClubVisit()) yield return wait;
        foreach (var wait in GrenadeThrow()) yield return wait;
        foreach (var wait in WantedStars()) yield return wait;
        foreach (var wait in Population()) yield return wait;
        foreach (var wait in Traffic()) yield return wait;
        foreach (var frames in DriveOwnCar()) yield return frames;
        foreach (var frames in ShootCarUntilItSmokes()) yield return frames;
        for (var ride = SmokeDrive.Ride(_runtime, _keys, Shoot); ride.MoveNext();) yield return ride.Current;
        foreach (var wait in RideBikes()) yield return wait;
        foreach (var wait in HeavyVehicles()) yield return wait;
        foreach (var wait in BorderHolds()) yield return wait;
        foreach (var wait in KnockProps()) yield return wait;
        foreach (var wait in SkyShots()) yield return wait;
        for (var ads = InterstitialAfterDeath(); ads.MoveNext();) yield return ads.Current;
        if (Ostrel.RateGameTimer.inst is { } due) due.timer = 0f;
        for (var video = RewardedAfterMission(); video.MoveNext();) yield return video.Current;
        foreach (var wait in RatePromptShown()) yield return wait;
        foreach (var wait in CityLists()) yield return wait;
        foreach (var wait in LostCallbackCleared()) yield return wait;
        ClearStars();
        for (var points = MissionPoints(); points.MoveNext();) yield return points.Current;
        for (var thefts = TheftTrailerArena(); thefts.MoveNext();) yield return thefts.Current;
        for (var hunts = SniperScope(); hunts.MoveNext();) yield return hunts.Current;
        foreach (var wait in LostDuel()) yield return wait;
        foreach (var wait in Fights()) yield return wait;
        foreach (var wait in GunshipDown()) yield return wait;
        // Before the partner is hired: he would take the race car's passenger seat.
        foreach (var wait in CarRace()) yield return wait;
        foreach (var wait in HirePartner()) yield return wait;
        for (var refuse = RefuseFromPauseMenu(); refuse.MoveNext();) yield return refuse.Current;
        foreach (var wait in RangeRoom()) yield return wait;
        foreach (var wait in SideActivities()) yield return wait;
    }

    /// <summary>Past the first visit's intro, with the timed prompts held off and the daily gift taken.</summary>
    internal IEnumerable<int> SettleInCity()
    {
        // The first visit opens with a short intro that hides the HUD.
        while (_runtime.Clock.SinceSceneLoad < IntroSeconds) yield return 1;
        // The fade from black after the intro catches clicks until it is gone.
        foreach (var wait in Until(() => Ostrel.PlayerManager.inst is not { BlackAlpha: > 0f }, 15f)) yield return wait;
        // The rate prompt comes due only just before the won mission, whose end offers it; frame times vary too much
        // for a delay in real time to land there.
        if (Ostrel.RateGameTimer.inst is { } rate) rate.timer = float.MaxValue;
        // The city's own periodic ad would cut into the scripted segments; the menu's is shown instead.
        if (World.FindObjectOfType<AdsPeriodically>() is { } periodic) periodic.timeToShowAds = float.MaxValue;
        // A screenshot shows the frame after it is asked for, so keys change only once it is taken.
        foreach (var wait in TakeDailyGift()) yield return wait;
    }

    /// <summary>The pedestrians ahead, then the hero buys a pistol, fires a few rounds and they flee.</summary>
    private IEnumerable<int> PeopleFleeShots()
    {
        Shoot("city-people");
        yield return ShotFrames;
        foreach (var wait in BuyPistol()) yield return wait;
        for (var shot = 0; shot < 3; shot++)
            foreach (var wait in FireOnce(0.35f)) yield return wait;
        Shoot("city-people-fear");
        foreach (var wait in GameSeconds(0.75f)) yield return wait;
        Shoot("city-people-flee");
        yield return ShotFrames;
    }

    private const int SmokePistol = 1;

    /// <summary>
    /// Frames until <paramref name="done"/> holds or <paramref name="seconds"/> of game time have passed, running
    /// <paramref name="each"/> every frame meanwhile: the frame rate differs from machine to machine, game time does not.
    /// </summary>
    internal IEnumerable<int> Until(Func<bool> done, float seconds, Action? each = null) => Until(_runtime.Clock, done, seconds, each);

    internal static IEnumerable<int> Until(Clock clock, Func<bool> done, float seconds, Action? each = null)
    {
        var end = clock.GameTime + seconds;
        // A game left stopped by a step that went wrong holds its clock: real time still ends the wait.
        var realEnd = clock.RealTime + 4f * seconds + 30f;
        while (!done() && clock.GameTime < end && clock.RealTime < realEnd)
        {
            each?.Invoke();
            yield return 1;
        }
    }

    /// <summary>As <see cref="Until(Func{bool}, float, Action?)"/> in real time, for waits over a paused game (menus, panels, ads, talk).</summary>
    internal IEnumerable<int> UntilReal(Func<bool> done, float seconds, Action? each = null)
    {
        var end = _runtime.Clock.RealTime + seconds;
        while (!done() && _runtime.Clock.RealTime < end)
        {
            each?.Invoke();
            yield return 1;
        }
    }

    /// <summary>Frame waits that last <paramref name="seconds"/> of game time, however fast or slowly the window draws.</summary>
    internal IEnumerable<int> GameSeconds(float seconds, Action? each = null) => Until(static () => false, seconds, each);

    private IEnumerable<int> WaitReal(float seconds) => UntilReal(static () => false, seconds);

    /// <summary>One pull of the trigger, held a few frames' worth of game time, then <paramref name="after"/> seconds for the gun to come round.</summary>
    private IEnumerable<int> FireOnce(float after)
    {
        _keys.Press(Key.MouseLeft);
        foreach (var w in GameSeconds(0.07f)) yield return w;
        _keys.Release(Key.MouseLeft);
        foreach (var w in GameSeconds(after)) yield return w;
    }

    /// <summary>Tab through the weapons until <paramref name="id"/> is in hand, each switch given game time to finish.</summary>
    private IEnumerable<int> TabTo(Ostrel.PlayerManager inventory, int id, int taps)
    {
        for (var i = 0; i < taps && inventory.player.curWeapon?.w_actual.id != id; i++)
        {
            _keys.Tap(Key.Tab);
            foreach (var w in GameSeconds(0.45f)) yield return w;
        }
    }

    private void Shoot(string stage)
    {
        if (_window == null) return;
        var name = $"{_shots.Count + 1:00}-{stage.ToLowerInvariant()}.png";
        _shots.Add(name);
        _window.RequestScreenshot(Path.Combine(_directory, name));
        Log.Info($"smoke: screenshot {name}");
    }

    private void Finish()
    {
        _finished = true;
        _keys.ReleaseAll();
        File.WriteAllLines(Path.Combine(_directory, "shots.txt"), _shots);
        foreach (var e in _errors) Console.Error.WriteLine($"smoke: error logged: {e}");
        Console.WriteLine($"smoke: {_shots.Count} screenshots, {_errors.Count} errors");
        _runtime.Quit();
    }
}
