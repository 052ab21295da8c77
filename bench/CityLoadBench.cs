using System.Diagnostics;
using Engine.Testing;
using Ostrel.Content;

namespace Bench;

/// <summary>
/// Entering the city through the loading screen headless: the wall time of the frames from
/// <c>LoadingManager.LoadScene(2)</c> to the city's first frame, and the longest of them, for the process's first
/// load and warm.
/// </summary>
public sealed class CityLoadBench : IBenchmark
{
    public string Name => "cityload";

    public void Run()
    {
        // As the game does at start-up; the game's logo and menu give it seconds more than this.
        Engine.Platform.JitWarmup.Start(typeof(Engine.Core.Component).Assembly, typeof(GameSetup).Assembly, typeof(Jitter2.World).Assembly);
        var (firstTotal, firstLongest, firstFrames) = Load();
        Console.WriteLine($"first load: {firstTotal:F0} ms over {firstFrames} frames, longest frame {firstLongest:F0} ms");
        var waited = Stopwatch.StartNew();
        Engine.Platform.JitWarmup.Completion.Wait();
        Console.WriteLine($"start-up compilation finished {waited.Elapsed.TotalSeconds:F1} s after the first load");
        var totals = new List<double>();
        var longest = 0.0;
        for (var i = 0; i < 5; i++)
        {
            var (total, frame, _) = Load();
            totals.Add(total);
            longest = Math.Max(longest, frame);
        }
        totals.Sort();
        Console.WriteLine($"warm load: median {totals[totals.Count / 2]:F0} ms, longest frame over 5 loads {longest:F0} ms");
    }

    private static (double TotalMs, double LongestMs, int Frames) Load()
    {
        using var h = new Harness();
        GameSetup.Register(h.Runtime);
        h.Runtime.Scenes.LoadNow(SceneIndex.MainMenu);
        h.Step();
        LoadingManager.LoadScene(SceneIndex.City);
        double total = 0, longest = 0;
        var frames = 0;
        var cityFrames = 0;
        while (cityFrames < 1 && frames < 10_000)
        {
            if (h.Scene.BuildIndex == SceneIndex.City) cityFrames++;
            var t = Stopwatch.GetTimestamp();
            h.Step();
            var ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            total += ms;
            longest = Math.Max(longest, ms);
            frames++;
        }
        return (total, longest, frames);
    }
}
