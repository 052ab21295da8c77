/*
 * Drives the game's city scene frame by frame and prints medians of where each frame's time goes.
 * The manual clock serves as both the real and the device clock, so the game moves on by the same
 * amount per frame however slow the machine is, while Stopwatch takes the real durations.
 * FrameMarks is attached after the scene is loaded, and its timestamps are read right after each
 * runtime.Frame() call to cut that frame into stages. Warm-up frames run through the same loop but
 * leave no samples.
 */
using System.Diagnostics;
using Engine.Core;
using Engine.Input;
using Engine.Raylib;
using Engine.Rendering;
using Ostrel.Content;

namespace Bench.Render;

/// <summary>
/// The game's own city seen from the hero's camera, on a fixed 60 Hz clock, with each frame split into simulation,
/// the 3-D pass, the interface pass and the rest of the present (GPU finish and swap).
/// </summary>
internal static class GameCityRun
{
    private const int Warmup = 60;

    public static void Run(int frames, string? shot, bool turn)
    {
        var clock = new ManualClock();
        using var window = new DesktopWindow("game city bench", 1280, 720, QualityLevel.MultisamplingAt(Ostrel.SettingsKeys.DefaultGraphics));
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, RealClock = clock, DeviceClock = clock });
        var errors = new List<string>();
        runtime.Logger.ErrorWritten += errors.Add;
        window.Attach(runtime);
        var keys = InputDriver.Attach(runtime);
        GameSetup.Register(runtime);
        runtime.Scenes.LoadNow(SceneIndex.City);

        var marks = FrameMarks.Attach(runtime, window);

        var sim = new List<double>();
        var scene3D = new List<double>();
        var ui = new List<double>();
        var total = new List<double>();
        var draws = new List<int>();
        long allocated = 0;
        var cpuStart = TimeSpan.Zero;
        for (var i = 0; i < frames + Warmup && !window.CloseRequested; i++)
        {
            // Asked for before the last planned frame runs, at i = 659 for 600 frames, so an early
            // close request ends the loop without a picture.
            if (shot != null && i == frames + Warmup - 1) window.RequestScreenshot(shot);
            if (turn) keys.MoveMouseBy(new System.Numerics.Vector2(2f, 0f));
            clock.Advance(1.0 / 60.0);
            // Read on the first measured frame, which keeps loading and warm-up out of the
            // processor time.
            if (i == Warmup) cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            runtime.Frame();
            var end = Stopwatch.GetTimestamp();
            if (i < Warmup) continue;
            // Simulation is everything from the start of the frame to the start of the present, so
            // the four lists overlap and are not meant to add up to the total.
            sim.Add(Ms(start, marks.PresentStart));
            scene3D.Add(Ms(marks.SceneStart, marks.SceneEnd));
            ui.Add(marks.InterfaceMs);
            total.Add(Ms(start, end));
            draws.Add(window.SceneDrawCalls);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Processor time sums over all threads and can exceed the frame's wall time; the Math.Max
        // avoids dividing by zero when the window closed during warm-up.
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalMilliseconds / Math.Max(1, total.Count);
        foreach (var e in errors.Take(5)) Console.WriteLine("error: " + e);
        if (total.Count == 0) return;
        var frame = Median(total);
        Console.WriteLine($"game city{(turn ? " (turning)" : "")}: median frame {frame:F2} ms ({1000.0 / frame:F0} fps), " +
                          $"simulation {Median(sim):F2} ms, 3-D pass {Median(scene3D):F2} ms, interface {Median(ui):F2} ms, " +
                          $"CPU time of all threads {cpu:F1} ms per frame, draw calls {Median(draws)}, {(double)allocated / total.Count:F0} bytes allocated per frame, " +
                          $"{CountRenderers(runtime)} renderers");
    }

    private static int CountRenderers(Runtime runtime) =>
        runtime.ActiveScene.TryGetService<RenderWorld>(out var w) ? w.Renderers.Count : 0;

    private static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    /// <summary>
    /// Sorts the caller's list in place, so samples no longer line up by frame afterwards. Takes
    /// the upper middle of an even count (index 2 of 4) and needs at least one value, which the
    /// early return in Run ensures.
    /// </summary>
    private static T Median<T>(List<T> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
