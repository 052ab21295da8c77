/*
 * Starts the game in a fixed order: data directory, runtime, data check, window, then the frame
 * loop. Run owns the runtime and the window and disposes both however the loop ends. RunLoop
 * connects them, registers the game and steps it until the window or the game asks to quit. The
 * exit code is 1 for damaged game data, the script's own code in a smoke run, and 0 otherwise.
 */
using Engine.Core;
using Engine.Raylib;
using Engine.Storage;
using Ostrel;
using Ostrel.Content;

namespace App;

/// <summary>Puts the runtime, the desktop window and the game together and runs the frame loop.</summary>
public static class GameHost
{
    public static int Run(AppOptions options)
    {
        var smoke = options.SmokeDirectory;
        var dataDir = options.DataDirectory
                      ?? (smoke != null ? Path.Combine(Path.GetFullPath(smoke), "data") : null);
        dataDir = DataPaths.Resolve(GameInfo.Name, dataDir);
        // Each smoke run begins without earlier saves, but a directory named by --data-dir is
        // never deleted. This must come before the logger and the preference store, which keep
        // their files inside it.
        if (smoke != null && options.DataDirectory == null && Directory.Exists(dataDir)) Directory.Delete(dataDir, true);

        var logger = new Logger(Path.Combine(dataDir, "log.txt"));
        var runtime = new Runtime(new RuntimeOptions
        {
            Logger = logger,
            Prefs = PreferenceStore.Open(Path.Combine(dataDir, "prefs.db"), logger),
            DataDirectory = dataDir,
            ApplicationId = options.ApplicationId,
            DeviceClock = smoke != null ? new NoonClock() : null,
        });
        Log.Info($"{GameInfo.Name} starting; data in {dataDir}");
        // No window exists yet, so the runtime is all there is to dispose on this way out.
        if (GameData.Check() is { } damaged)
        {
            Log.Error($"{damaged} The game cannot start.");
            runtime.Dispose();
            return 1;
        }

        var window = new DesktopWindow(GameInfo.Name, options.Width, options.Height,
            Engine.Rendering.QualityLevel.MultisamplingAt(StoredSettings.Graphics));
        try
        {
            // An explicit --probe answer wins; without one, a smoke run gets Ok and needs no
            // network.
            var probe = new ReachabilityProbe { Answer = options.Probe ?? (smoke != null ? ProbeAnswer.Ok : ProbeAnswer.Network) };
            return RunLoop(runtime, window, smoke, options, probe);
        }
        finally
        {
            // The scenes and systems let go of their drawing and sound resources while the window still exists.
            runtime.Dispose();
            window.Dispose();
        }
    }

    private static int RunLoop(Runtime runtime, DesktopWindow window, string? smoke, AppOptions options, ReachabilityProbe probe)
    {
        window.Attach(runtime);
        Engine.Raylib.Debug.DebugOverlay.Attach(window, runtime,
            new Engine.Rendering.DebugDrawSources(new Ostrel.Content.City.CityDebugSource(), new Ostrel.Content.Vehicles.CarDebugSource(),
                new Ostrel.Content.Vehicles.FeelerDebugSource(), new Ostrel.Content.Missions.EnemyViewDebugSource(),
                new Ostrel.Content.Missions.GunshipDebugSource()));
        GameSetup.Register(runtime, options.Ads, probe, options.Services);
        // Compiles while the logo and the menu show, so the first city load does not.
        Engine.Platform.JitWarmup.Start(typeof(Engine.Core.Component).Assembly, typeof(GameSetup).Assembly, typeof(Jitter2.World).Assembly);

        var script = smoke != null ? new SmokeRun(runtime, window, smoke) : null;
        var start = options.StartPoint != null ? new StartAt(runtime, options.StartPoint) : null;
        // The first scene has to be loaded before the loop, whose first step is already a whole
        // frame.
        runtime.Scenes.LoadNow(SceneIndex.Logo);
        while (!window.CloseRequested && !runtime.QuitRequested)
        {
            runtime.Frame();
            // Both helpers act between frames, so they see the state a finished frame left behind.
            script?.AfterFrame();
            start?.AfterFrame();
        }
        Log.Info("quitting");
        return script?.ExitCode ?? 0;
    }
}
