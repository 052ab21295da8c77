/*
 * Loads the city in the background, stops it just short of activation, and checks that the AI
 * pools are already full by then and that waking adds nothing. The same eight counts are compared
 * before and after activation, and the pooler's child count is then compared with their sum. Last,
 * one pooled person is taken out and stepped, to show that it lives normally.
 */
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;
using Ostrel.Content.Population;

namespace Game.Tests.Population;

public class HeldCityPoolTests
{
    [Fact]
    public void A_city_held_after_its_build_has_made_its_pools_and_wakes_with_them_full_and_only_them()
    {
        using var h = new Harness(seed: 3);
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        h.Runtime.Scenes.Register(2, "City", CityScene.Build);
        var load = h.Runtime.Scenes.LoadInBackground(2)!;
        // Set before any stepping, so the load waits near 0.9 with its scene built but not awake;
        // the checks below need that state.
        load.AllowActivation = false;
        Assert.True(h.StepUntil(() => load.Progress >= 0.9f, 2000));
        h.Step();
        var pooler = load.Scene.Find("PoolerForAI")!.GetComponent<PoolerForAI>()!;
        var full = new[]
        {
            2 * CityPopulation.CiviliansPerTemplate, CityPopulation.PolicePerKind, CityPopulation.PolicePerKind, CityPopulation.PolicePerKind,
            pooler.vehicles.Length * CityPopulation.CarsPerModel, CityPopulation.PoliceVehiclesPerKind, CityPopulation.PoliceVehiclesPerKind,
            CityPopulation.PoliceVehiclesPerKind,
        };
        int[] Counts() => [pooler.poolCitizens.Count, pooler.poolPolices.Count, pooler.poolSWATs.Count, pooler.poolSoldiers.Count,
            pooler.poolVehicles.Count, pooler.poolPolVehicles.Count, pooler.poolSWATVehicles.Count, pooler.poolSoldVehicles.Count];
        Assert.Equal(full, Counts());
        // Still null, so the pools above were filled without the pooler having woken.
        Assert.Null(PoolerForAI.instance);

        load.AllowActivation = true;
        Assert.True(h.StepUntil(() => load.IsDone, 10));
        Assert.Same(pooler, PoolerForAI.instance);
        Assert.Equal(full, Counts());
        // Catches objects that no pool lists: the children must add up to the eight counts
        // exactly.
        Assert.Equal(full.Sum(), pooler.Transform.ChildCount);
        Assert.All(pooler.poolCitizens, p => Assert.False(p.ActiveSelf));

        // A person taken from a pool made while held walks the city like one made at waking.
        var person = pooler.TakeFromPool(PoolObjs.humans, GameManager.instance!.player!.Position, System.Numerics.Quaternion.Identity)!;
        h.Step(30);
        Assert.True(person.ActiveInHierarchy);
        Assert.False(person.GetComponent<StatesManager>()!.states.isDead);
        Assert.Empty(h.Errors);
    }
}
