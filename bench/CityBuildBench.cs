using Engine.Testing;
using Ostrel.Content.City;

namespace Bench;

/// <summary>Building the city scene headless: plan load, layout, traffic graph and every scene object.</summary>
public sealed class CityBuildBench : IBenchmark
{
    public string Name => "citybuild";

    public void Run()
    {
        Measure.Print("city layout from the plan", Measure.Run(() => CityGenerator.Generate(CityPlan.Load()!), 2, 10));
        Measure.Print("city scene build", Measure.Run(() =>
        {
            using var h = new Harness();
            h.Runtime.Scenes.Register(2, "City", CityScene.Build);
            h.Runtime.Scenes.LoadNow(2);
        }, 1, 5));
    }
}
