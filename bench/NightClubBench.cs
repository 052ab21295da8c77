using System.Diagnostics;
using Engine.Core;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;

namespace Bench;

/// <summary>
/// The night club mission in the built city, in steady state: its dancers, its bandits watching for the hero who
/// stands out of their sight on the plaza, the club music playing. The simulated frame's median and bytes per frame.
/// </summary>
public sealed class NightClubBench : IBenchmark
{
    public string Name => "nightclub";

    private const int Warmup = 600;
    private const int Frames = 1800;

    public void Run()
    {
        using var h = new Harness(seed: 5);
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        h.Runtime.Scenes.Register(2, "City", CityScene.Build);
        h.Runtime.Scenes.LoadNow(2);
        h.StepSeconds(2f);
        var manager = RepeatMissionManager.inst!;
        var hero = GameManager.instance!.player!.GameObject.GetComponent<StatesManager>()!;
        hero.godMod = true;
        manager.StartMission(RepeatMissions.NightClub, 0);
        var record = manager.missions_Club[0];
        h.StepUntil(() => manager.missionObjects.Count > record.dancers_pos.Count, 600);
        // Out on the plaza, beyond the walls, before their first look: the bandits keep watching.
        GameManager.instance.TeleportPlayer(record.end_player_pos!);
        h.StepUntil(() => PlayerManager.inst!.MessageShowing, 600);

        var dancers = 0;
        var bandits = 0;
        foreach (var o in manager.missionObjects)
        {
            if (o.GetComponent<Bandit>() != null) bandits++;
            else if (o.GetComponent<AIManager>() != null) dancers++;
        }
        for (var i = 0; i < Warmup; i++) h.Step();

        var times = new double[Frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var t = Stopwatch.GetTimestamp();
            h.Step();
            times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        var bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        Array.Sort(times);
        var watching = 0;
        foreach (var o in manager.missionObjects)
            if (o.GetComponent<AIManager>() is { fear: false, states.states.isDead: false } ai && o.GetComponent<MissionEnemy>() != null) watching++;
        Console.WriteLine($"dancers: {dancers}, bandits: {bandits} ({watching} still watching), club music: {AudioManager.inst?.InClub}");
        Console.WriteLine($"simulated frame: median {times[Frames / 2]:F4} ms, {bytes:F1} bytes allocated per frame");
    }
}
