using System.Diagnostics;
using Engine.Core;
using Engine.Storage;
using Engine.Testing;
using Ostrel;
using Ostrel.Content;

namespace App;

/// <summary>
/// Behind --soak: the city headless at a fixed step with random but seeded play for a number of simulated minutes.
/// Fails on an exception, an error logged or a fault of <see cref="SoakWatch"/>; prints what it did and its figures.
/// </summary>
public static class SoakRun
{
    /// <summary>One frame is one physics step.</summary>
    public const float Step = 0.02f;

    public static int Run(AppOptions options, float minutes)
    {
        var seed = options.Seed ?? Random.Shared.Next();
        Console.WriteLine($"soak: seed {seed}, {minutes} simulated minutes at {Step} s a frame");
        using var harness = new Harness(seed, Step, PreferenceStore.InMemory(), applicationId: options.ApplicationId);
        var runtime = harness.Runtime;
        // Every placement may show an ad at once, so the deaths and missions meet theirs.
        options = options with { Ads = options.Ads with { DelayBetweenAds = 0f } };
        GameSetup.Register(runtime, options.Ads, new ReachabilityProbe { Answer = ProbeAnswer.Ok }, options.Services);
        var play = new SoakPlay(runtime, seed);
        var frames = (long)Math.Ceiling(minutes * 60f / Step);
        var watch = new SoakWatch(runtime, frames);
        var stall = new StallWatch(StallWatch.DefaultLimit);
        var wall = Stopwatch.StartNew();
        string? fault = null;
        long frame = 0;
        var seen = 0;
        runtime.Scenes.LoadNow(SceneIndex.City);
        try
        {
            for (; frame < frames && fault == null; frame++)
            {
                harness.Step();
                play.AfterFrame();
                watch.AfterFrame();
                for (; seen < harness.Errors.Count && fault == null; seen++)
                    if (!play.Missed(harness.Errors[seen])) fault = $"error logged: {harness.Errors[seen]}";
                fault ??= watch.Fault;
                if (fault == null && stall.Stalled(play.Phase))
                    fault = $"the play has stood {stall.Frames * Step / 60f:F1} simulated minutes in {play.Current}{(Time.Scale == 0f ? ", the game paused" : "")}";
                if (frame % 15000 == 0) Console.WriteLine($"soak: {frame * Step / 60f:F0} min simulated, {wall.Elapsed.TotalMinutes:F1} min wall, during {play.Current}");
            }
            if (fault == null)
            {
                watch.Finish();
                fault = watch.Fault;
            }
        }
        catch (Exception e)
        {
            fault = $"exception: {e}";
        }
        wall.Stop();
        play.Report(Console.Out);
        Report(watch, frame, wall.Elapsed, runtime.ActiveScene);
        if (fault == null)
        {
            Console.WriteLine("soak: passed");
            return 0;
        }
        Console.Error.WriteLine($"soak: FAILED at {frame * Step:F1} s (frame {frame}, during {play.Current}): {fault}");
        // The seed draws the same activities again; frame for frame the run may still differ.
        Console.Error.WriteLine($"soak: repeat with --soak {minutes} --seed {seed}");
        return 1;
    }

    private static void Report(SoakWatch watch, long frames, TimeSpan wall, Scene scene)
    {
        Console.WriteLine($"soak: objects grown most since halfway: {watch.MostGrown(scene, 10)}");
        Console.WriteLine($"soak: {frames} frames, {frames * Step / 60f:F1} simulated minutes, {wall.TotalMinutes:F1} min wall");
        foreach (var trend in new[] { watch.Objects, watch.Heap })
        {
            var slope = trend.SecondHalfSlope(out var span, out var mean);
            Console.WriteLine($"soak: {trend.Name}: {trend.Count} samples, second half mean {mean:F1}, slope {slope * 60:F3}/min over {span / 60:F1} min");
            Console.WriteLine($"soak: {trend.Name} each simulated minute: {trend.Every(SoakWatch.SamplesPerMinute)}");
        }
    }
}
