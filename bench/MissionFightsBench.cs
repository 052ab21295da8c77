using System.Diagnostics;
using Engine.Core;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;

namespace Bench;

/// <summary>
/// The built city's simulated frame idle, during the gunship's combat and during the tank duel with three alerted
/// enemies, all in one run: the median frame and the bytes allocated per frame between launches (frames in which
/// no marker, rocket or shell was made or ended).
/// </summary>
public sealed class MissionFightsBench : IBenchmark
{
    public string Name => "mission-fights";

    private const int Frames = 900;

    public void Run()
    {
        using var h = new Harness();
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        h.Runtime.Scenes.Register(2, "City", CityScene.Build);
        h.Runtime.Scenes.LoadNow(2);
        h.StepSeconds(4f);
        var manager = RepeatMissionManager.inst!;
        var hero = GameManager.instance!.player!.GameObject.GetComponent<StatesManager>()!;
        hero.godMod = true;
        Report("idle city", Sample(h, Frames, () => 0));

        manager.StartMission(RepeatMissions.BattleHelic, 0);
        h.StepUntil(() => World.FindObjectOfType<Helicopter>() is { canHit: true }, 60 * 40);
        h.StepSeconds(2f);
        var heli = World.FindObjectOfType<Helicopter>()!;
        Report("gunship combat", Sample(h, Frames, () => heli.Rockets.Count * 7919 + (heli.Marker?.GetHashCode() ?? 0)));
        End(h);

        manager.StartMission(RepeatMissions.Tanks, 0);
        h.StepUntil(() => PlayerManager.inst!.MessageShowing, 60 * 10);
        foreach (var tank in World.FindObjectsOfType<Tank>())
            if (tank.GetComponent<AITank>() != null) tank.HitVehicle(1f);
        h.StepSeconds(2f);
        Report("duel, three enemies", Sample(h, Frames, Shells));
        End(h);
        Console.WriteLine($"errors logged: {h.Errors.Count}");
    }

    private static void End(Harness h)
    {
        PlayerManager.inst!.RefuseMission();
        h.StepUntil(() => !RepeatMissionManager.inst!.missionOn && Time.Scale == 1f, 60 * 10);
        h.StepSeconds(2f);
    }

    private static (double MedianMs, double QuietBytes, int Quiet) Sample(Harness h, int frames, Func<int> launches)
    {
        var times = new double[frames];
        long quietBytes = 0;
        var quiet = 0;
        for (var i = 0; i < frames; i++)
        {
            var launched = launches();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var t = Stopwatch.GetTimestamp();
            h.Step();
            times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (launches() != launched) continue;
            quiet++;
            quietBytes += bytes;
        }
        Array.Sort(times);
        return (times[frames / 2], quiet == 0 ? 0 : (double)quietBytes / quiet, quiet);
    }

    private static readonly List<MoverBullet> shells = new();

    /// <summary>The shells in flight: it moves when a tank fires and when a shell bursts.</summary>
    private static int Shells()
    {
        shells.Clear();
        Engine.Core.Runtime.Current.ActiveScene.FindObjectsOfType(shells);
        return shells.Count;
    }

    private static void Report(string what, (double MedianMs, double QuietBytes, int Quiet) r) =>
        Console.WriteLine($"{what}: median {r.MedianMs:F3} ms per frame, {r.QuietBytes:F1} bytes per frame over {r.Quiet} frames between launches");
}
