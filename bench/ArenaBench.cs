using Engine.Core;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;

namespace Bench;

/// <summary>
/// The car arena in the built city, headless, in steady state: 16 people running their routes, four bandit cars
/// driving round, a wrecked car's replacement pending. The simulated frame's median and the bytes it allocates.
/// </summary>
public sealed class ArenaBench : IBenchmark
{
    public string Name => "arena";

    public void Run()
    {
        using var h = new Harness(frameTime: 1f / 60f);
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        h.Runtime.Scenes.Register(2, "City", CityScene.Build);
        h.Runtime.Scenes.LoadNow(2);
        h.StepSeconds(2f);
        Measure.Print("city frame before the arena (same hero, no mission)", Measure.Run(() => h.Step(), warmup: 30, runs: 200));
        var manager = RepeatMissionManager.inst!;
        manager.StartMission(RepeatMissions.Carmageddon, 0);
        h.StepUntil(() => manager.missionOn && manager.timer > 0f && manager.arenaTimer is { ActiveSelf: true }, 600);
        h.StepSeconds(8f);
        var people = manager.missionObjects.FindAll(o => o.IsAlive && o.GetComponent<ArenaPeople>() != null).Count;
        var cars = manager.missionObjects.FindAll(o => o.IsAlive && o.GetComponent<ArenaCar>() != null);
        cars[0].GetComponent<AIVehicle>()!.DestroyVehicle(Fraction.Enemy);
        h.Step(5);
        Console.WriteLine($"people {people}, bandit cars {cars.Count} (one wrecked, its replacement due in 5 s)");
        Measure.Print("arena frame", Measure.Run(() => h.Step(), warmup: 30, runs: 200));
        Console.WriteLine($"errors logged: {h.Errors.Count}");
    }
}
