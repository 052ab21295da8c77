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
        var first = Load();
        Console.WriteLine($"first load: {first.TotalMs:F0} ms over {first.Frames} frames, longest frame {first.Longest:F0} ms ({first.Phases})");
        var waited = Stopwatch.StartNew();
        Engine.Platform.JitWarmup.Completion.Wait();
        Console.WriteLine($"start-up compilation finished {waited.Elapsed.TotalSeconds:F1} s after the first load");
        var totals = new List<double>();
        var longest = new LoadTimes();
        for (var i = 0; i < 5; i++)
        {
            var load = Load();
            totals.Add(load.TotalMs);
            longest.Keep(load);
        }
        totals.Sort();
        Console.WriteLine($"warm load: median {totals[totals.Count / 2]:F0} ms, longest frame over 5 loads {longest.Longest:F0} ms ({longest.Phases})");
    }

    /// <summary>One load's wall time, and its longest frame behind the loading screen, in the frame the city wakes in and in its first frame.</summary>
    private sealed class LoadTimes
    {
        public double TotalMs, Loading, Waking, FirstFrame;
        public int Frames;
        public double Longest => Math.Max(Loading, Math.Max(Waking, FirstFrame));
        public string Phases => $"loading screen {Loading:F0}, waking {Waking:F0}, first city frame {FirstFrame:F0}";

        public void Keep(LoadTimes other)
        {
            Loading = Math.Max(Loading, other.Loading);
            Waking = Math.Max(Waking, other.Waking);
            FirstFrame = Math.Max(FirstFrame, other.FirstFrame);
        }
    }

    private static LoadTimes Load()
    {
        using var h = new Harness(workClock: new Engine.Core.SystemRealClock());
        GameSetup.Register(h.Runtime);
        h.Runtime.Scenes.LoadNow(SceneIndex.MainMenu);
        h.Step();
        LoadingManager.LoadScene(SceneIndex.City);
        var times = new LoadTimes();
        while (times.Frames < 10_000)
        {
            var inCity = h.Scene.BuildIndex == SceneIndex.City;
            var t = Stopwatch.GetTimestamp();
            h.Step();
            var ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            times.TotalMs += ms;
            times.Frames++;
            if (inCity)
            {
                times.FirstFrame = ms;
                break;
            }
            if (h.Scene.BuildIndex == SceneIndex.City) times.Waking = ms;
            else times.Loading = Math.Max(times.Loading, ms);
        }
        return times;
    }
}
