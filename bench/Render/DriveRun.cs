using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Raylib;
using Engine.Rendering;
using Ostrel;
using Ostrel.Content;
using Ostrel.Content.City;

namespace Bench.Render;

/// <summary>
/// The frame budget at full population, in one run: the reference city first, then the game at its default settings
/// (caps 7 cars and 20 pedestrians, render distance 170, quality 0 unless asked) with the hero driving his car down
/// the city's longest street on a fixed 60 Hz clock, at no star with the streets filled to their caps, then chased
/// at two stars, each phase measured after as many frames again (15 s at least) to warm up. Each phase prints its
/// median and 90th-percentile frame, its draw calls and bytes allocated per frame (by part of the frame when there
/// are any), and its frame split into simulation, the 3-D pass, the interface pass and the rest of the present.
/// </summary>
internal static class DriveRun
{
    private const float Speed = 14f;
    private const int MaxSettleFrames = 60 * 40;
    private const int Stars = 2;
    private const int MinWarmUpFrames = 60 * 15;

    /// <param name="hour">The hour of the day the sky is held at (the city lights its windows at night).</param>
    public static void Run(int frames, string? shotPrefix, int quality, int hour = 12)
    {
        Console.WriteLine($"cores: {Environment.ProcessorCount}");
        // The reference is drawn in a window like the game's at this quality, with or without multisampling.
        var multisample = QualityLevel.MultisamplingAt(quality);
        var before = SceneRun.Measure("city", frames, null, multisample);
        Console.WriteLine(before.Summary());
        Console.WriteLine($"game at quality {quality}:");
        var (calm, chase) = Drive(frames, shotPrefix, quality, hour);
        // Measured again after the drive: on a shared machine the load may change between the phases.
        var after = SceneRun.Measure("city", frames, null, multisample);
        Console.WriteLine(after.Summary() + " (again, after the drive)");
        var reference = (before.Median + after.Median) / 2;
        foreach (var phase in new[] { calm, chase })
            Console.WriteLine($"{phase.Name}: median {phase.Median / reference:F2}x the reference's median (goal 1.0), " +
                              $"p90 {phase.P90 / reference:F2}x (goal 1.3)");
    }

    private static (FrameSamples Calm, FrameSamples Chase) Drive(int frames, string? shotPrefix, int quality, int hour)
    {
        var clock = new ManualClock();
        using var window = new DesktopWindow("drive bench", 1280, 720, QualityLevel.MultisamplingAt(quality));
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, RealClock = clock, DeviceClock = clock });
        var errors = new List<string>();
        runtime.Logger.ErrorWritten += errors.Add;
        runtime.Prefs.SetInt(SaveKeys.FirstPlay, 1);
        runtime.Prefs.SetString(SaveKeys.LastGiftDate, DailyGifts.DateText(clock.Now));
        runtime.Prefs.SetInt(SettingsKeys.Graphics, quality);
        window.Attach(runtime);
        var keys = InputDriver.Attach(runtime);
        GameSetup.Register(runtime);
        runtime.Scenes.LoadNow(SceneIndex.City);
        var marks = FrameMarks.Attach(runtime, window);
        var parts = new FramePhaseBytes(runtime);

        var sky = runtime.ActiveScene.FindObjectOfType<SkyCycle>();
        // Minutes of the day after the noon the game begins at; the sky cycle's pace is set so that it shows this.
        var pastNoon = (Math.Clamp(hour, 0, 23) * 60f - 720f + 1440f) % 1440f;

        void Tick()
        {
            clock.Advance(1.0 / 60.0);
            if (sky != null && pastNoon > 0f) sky.secondsPerMinute = MathF.Max(Time.GameTime, 0.01f) / pastNoon;
            runtime.Frame();
        }
        for (var i = 0; i < 30; i++) Tick();
        var game = GameManager.instance!;
        var car = Seat(runtime, game, keys, Tick);
        var street = new Street(runtime.ActiveScene.Service<CityMap>().Layout!);
        var police = PoliceManager.inst!;
        var hero = game.player!.GameObject.GetComponent<StatesManager>()!;
        var distance = 0f;

        void Step()
        {
            distance += Speed / 60f;
            street.Place(car, distance, Speed);
            hero.curHealth = hero.maxHealth;
            Tick();
        }

        bool Filled() => game.currentHumans >= game.maxHumans && game.currentVehicles >= game.maxVehicles;
        for (var i = 0; i < MaxSettleFrames && (i < 120 || !Filled()); i++) Step();
        WarmUp(frames, Step);
        var calm = Measure("no star", frames, Step, window, marks, parts);
        Report(calm, shotPrefix);
        if (shotPrefix != null) Shoot(window, Step, $"{shotPrefix}-calm-q{quality}.png");
        Console.WriteLine(calm.Summary() + $"  ({game.currentHumans}/{game.maxHumans} people, {game.currentVehicles}/{game.maxVehicles} cars)");

        CreateAI.inst!.createPolice = true;
        police.PlusStar(Stars);
        bool Chased() => police.curPolice > 0 && police.curPoliceCars > 0;
        for (var i = 0; i < MaxSettleFrames && (i < 120 || !Chased()); i++)
        {
            if (police.stars < Stars) police.PlusStar(Stars - police.stars);
            Step();
        }
        void ChaseStep()
        {
            if (police.stars < Stars) police.PlusStar(Stars - police.stars);
            Step();
        }
        WarmUp(frames, ChaseStep);
        var chase = Measure($"{Stars} stars", frames, ChaseStep, window, marks, parts);
        Report(chase, shotPrefix);
        if (shotPrefix != null) Shoot(window, Step, $"{shotPrefix}-chase-q{quality}.png");
        Console.WriteLine(chase.Summary() + $"  ({game.currentHumans}/{game.maxHumans} people, {game.currentVehicles}/{game.maxVehicles} cars, " +
                          $"{police.curPolice} officers, {police.curPoliceCars} police cars)");

        foreach (var e in errors.Take(5)) Console.WriteLine("error: " + e);
        return (calm, chase);
    }

    /// <summary>
    /// As many frames again (15 s at least) before a phase is measured, so that its steady state is measured: pooled copies wake
    /// (and allocate) at their first use, and lists of cells and icons grow to what the phase needs.
    /// </summary>
    private static void WarmUp(int frames, Action step)
    {
        for (var i = 0; i < Math.Max(frames, MinWarmUpFrames); i++) step();
    }

    private static FrameSamples Measure(string name, int frames, Action step, DesktopWindow window, FrameMarks marks, FramePhaseBytes parts)
    {
        var samples = new FrameSamples(name);
        parts.Reset();
        var game = GameManager.instance!;
        var police = PoliceManager.inst!;
        var mapCamera = Minimap.inst?.mapCam?.GameObject.GetComponent<Camera>();
        for (var i = 0; i < frames && !window.CloseRequested; i++)
        {
            var (gen0, gen1, gen2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
            var (people, cars, officers, policeCars) = (game.currentHumans, game.currentVehicles, police.curPolice, police.curPoliceCars);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            step();
            var end = Stopwatch.GetTimestamp();
            parts.FrameDone();
            samples.Add(Ms(start, end), window.SceneDrawCalls, GC.GetAllocatedBytesForCurrentThread() - before, window.InterfaceDrawCalls);
            samples.AddDrawnBytes(marks.SceneEndBytes - marks.SceneStartBytes, marks.InterfaceEndBytes - marks.DrawStartBytes);
            samples.AddPart("simulation", Ms(start, marks.PresentStart));
            samples.AddPart("3-D", Ms(marks.SceneStart, marks.SceneEnd));
            samples.AddPart("interface", marks.InterfaceMs);
            samples.AddPart("swap", Ms(marks.InterfaceEnd, end));
            samples.AddPart("input", Ms(marks.FrameStart, marks.InputEnd));
            samples.AddPart("fixed hooks", Ms(0, marks.FixedHooks));
            samples.AddPart("physics", Ms(0, marks.Physics));
            samples.AddPart("updates", Ms(marks.FixedEnd, marks.UpdatesEnd));
            samples.AddPart("animation", Ms(marks.UpdatesEnd, marks.AnimationEnd));
            samples.AddPart("late", Ms(marks.AnimationEnd, marks.LateEnd));
            samples.AddPart("present prep", Ms(marks.LateEnd, marks.PresentStart));
            samples.Tag("gc0", GC.CollectionCount(0) != gen0);
            samples.Tag("gc1", GC.CollectionCount(1) != gen1);
            samples.Tag("gc2", GC.CollectionCount(2) != gen2);
            samples.Tag("no fixed step", marks.FixedSteps == 0);
            samples.Tag("two fixed steps", marks.FixedSteps > 1);
            samples.Tag("minimap drawn", mapCamera is { ManualRender: false });
            samples.Tag("people changed", game.currentHumans != people);
            samples.Tag("cars changed", game.currentVehicles != cars);
            samples.Tag("police changed", police.curPolice != officers || police.curPoliceCars != policeCars);
        }
        if (samples.BytesPerFrame > 0) parts.Print();
        return samples;
    }

    /// <summary>Where a phase's slow frames go; with a prefix, its every frame into <c>PREFIX-PHASE.csv</c>.</summary>
    private static void Report(FrameSamples phase, string? prefix)
    {
        Console.WriteLine(phase.Spikes());
        if (prefix != null) phase.WriteTable($"{prefix}-{phase.Name.Replace(' ', '-')}.csv");
    }

    private static void Shoot(DesktopWindow window, Action step, string path)
    {
        window.RequestScreenshot(path);
        step();
    }

    private static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    /// <summary>
    /// The hero in the driver's seat of his own car, the accelerator held from a standstill so that the gearbox
    /// leaves reverse for the forward gears as it does for a player (the drive then carries the car along).
    /// </summary>
    private static RigidBody Seat(Runtime runtime, GameManager game, InputDriver keys, Action tick)
    {
        var hero = game.player!.GameObject.GetComponent<DriveVehicle>()!;
        var car = runtime.ActiveScene.Find(OurCarTemplate.Name)!;
        car.GetComponent<CarEnable>()?.Enable();
        hero.FastIn(DriveVehicle.Vehicle.Car, car);
        keys.Press(Key.W);
        for (var i = 0; i < 60; i++) tick();
        return car.GetComponent<RigidBody>()!;
    }

    /// <summary>The right-hand lane of the city's longest street, driven from end to end and round again.</summary>
    private sealed class Street
    {
        private readonly Vector3 _start, _along, _right;
        private readonly float _length;

        public Street(CityLayout layout)
        {
            var road = layout.Roads[0];
            foreach (var r in layout.Roads)
                if ((r.B - r.A).LengthSquared() > (road.B - road.A).LengthSquared()) road = r;
            _along = Vector3.Normalize(road.B - road.A);
            _right = new Vector3(_along.Z, 0f, -_along.X) * (road.Width * 0.25f);
            _start = road.A + _along * 15f;
            _length = Vector3.Distance(road.A, road.B) - 30f;
        }

        public void Place(RigidBody car, float distance, float speed)
        {
            var at = _start + _along * (distance % _length) + _right + new Vector3(0f, 0.3f, 0f);
            car.Teleport(at, MathX.LookRotation(_along));
            car.Velocity = _along * speed;
            car.AngularVelocity = Vector3.Zero;
        }
    }
}
