using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;

namespace Bench;

/// <summary>
/// The city headless with the hero walking a loop round the start point while the spawner and despawner keep the
/// streets populated: the median simulated frame (physics, AI, animation, spawner, despawner) and the bytes per frame
/// once the population churns, at the default caps and at ten times them; then at four stars, soldiers and the army
/// truck hunting the hero, every officer polled for sight each frame.
/// </summary>
public sealed class CityPopulationBench : IBenchmark
{
    public string Name => "city";

    private const int Warmup = 3600;
    private const int Frames = 1800;
    private const float LoopRadius = 60f;
    private const float WalkSpeed = 5f;

    public void Run()
    {
        Once(1, chase: false);
        Once(10, chase: false);
        Once(1, chase: true);
    }

    private static void Once(int factor, bool chase)
    {
        using var h = new Harness(seed: 5);
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        h.Runtime.Scenes.Register(2, "City", CityScene.Build);
        h.Runtime.Scenes.LoadNow(2);
        h.Step();
        var game = GameManager.instance!;
        game.maxHumans *= factor;
        game.maxVehicles *= factor;
        var hero = game.player!;
        var police = PoliceManager.inst!;
        var states = hero.GameObject.GetComponent<StatesManager>()!;
        if (chase)
        {
            CreateAI.inst!.createPolice = true;
            for (var i = 0; i < PoliceManager.MaxStars; i++) police.PlusStar(1);
        }
        var body = hero.GameObject.GetComponent<RigidBody>()!;
        var centre = hero.Position;
        var angle = 0f;
        void Frame()
        {
            angle += WalkSpeed / LoopRadius * h.FrameTime;
            var at = centre + LoopRadius * new Vector3(MathF.Cos(angle) - 1f, 0f, MathF.Sin(angle));
            body.Teleport(at, MathX.FromEuler(0f, -angle * MathX.Rad2Deg, 0f));
            if (chase)
            {
                states.curHealth = states.maxHealth;
                if (police.stars < PoliceManager.MaxStars) police.PlusStar(1);
            }
            h.Step();
        }
        var parts = new FramePhaseBytes(h.Runtime);
        for (var i = 0; i < Warmup; i++) Frame();
        var times = new double[Frames];
        using var trace = new AllocationTrace();
        trace.Start();
        parts.Reset();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var t = Stopwatch.GetTimestamp();
            Frame();
            parts.FrameDone();
            times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        trace.Stop();
        Array.Sort(times);
        var hunt = chase
            ? $", {police.stars} stars: {police.curPolice} police, {police.curPoliceCars} police cars, {police.inSightEvent.Count} in the sight poll"
            : "";
        Console.WriteLine($"caps x{factor} ({game.maxHumans} people, {game.maxVehicles} cars): median frame {times[Frames / 2]:F3} ms, " +
            $"{bytes:F0} B/frame, alive {game.currentHumans} people, {game.currentVehicles} cars{hunt}");
        if (bytes <= 0) return;
        parts.Print();
        trace.Print();
    }
}
