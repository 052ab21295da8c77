/*
 * Runs the built city for a minute and checks that the population counters of GameManager and
 * PoliceManager agree with the objects that carry the counted mark. CountersMatch is called after
 * each simulated second, while the hero moves on, uncounted mission objects are added and removed,
 * and a car is blown up. In the end everything is cleared by force and the counters must return to
 * zero.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Population;

public class CityPopulationTests
{
    private static Harness City()
    {
        var h = new Harness(seed: 5);
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        h.LoadCity();
        h.Step();
        return h;
    }

    private static List<DestroyGameObject> Counted(Harness h)
    {
        var all = new List<DestroyGameObject>();
        // Inactive objects are included, so one that went back to its pool with the mark still set
        // shows up as a mismatch.
        h.Scene.FindObjectsOfType(all, includeInactive: true);
        return all.FindAll(d => d.counted);
    }

    /// <summary>Each counter equals the objects alive that are marked in it.</summary>
    private static void CountersMatch(Harness h)
    {
        var marked = Counted(h);
        var game = GameManager.instance!;
        var police = PoliceManager.inst!;
        // Vehicles and people are each split by policeAI: civilians belong to GameManager and
        // police to PoliceManager, so a marked object is expected in exactly one of the four
        // counters.
        Assert.Equal(marked.Count(d => d.vehicle && !d.GetComponent<AIVehicle>()!.policeAI), game.currentVehicles);
        Assert.Equal(marked.Count(d => d.vehicle && d.GetComponent<AIVehicle>()!.policeAI), police.curPoliceCars);
        Assert.Equal(marked.Count(d => d.human && !d.GetComponent<AIManager>()!.policeAI), game.currentHumans);
        Assert.Equal(marked.Count(d => d.human && d.GetComponent<AIManager>()!.policeAI), police.curPolice);
        Assert.True(game.currentVehicles >= 0 && game.currentHumans >= 0 && police.curPolice >= 0 && police.curPoliceCars >= 0);
    }

    [Fact]
    public void The_streets_fill_below_the_caps_out_of_view_and_every_counter_matches_its_marked_objects_through_churn()
    {
        using var h = City();
        var game = GameManager.instance!;
        var hero = game.player!;
        Assert.Equal((20, 7), (game.maxHumans, game.maxVehicles));
        var spawner = CreateAI.inst!;
        Assert.NotEmpty(spawner.nodes);

        var cars = new List<AIVehicle>();
        // Each round lasts one second and moves the hero 4 m, 240 m in total, so people and cars
        // from the start fall far behind him.
        for (var second = 0; second < 60; second++)
        {
            h.StepSeconds(1f);
            // People may exceed their own cap by up to the vehicle cap, which makes the bound 20 +
            // 7 = 27.
            Assert.InRange(game.currentHumans, 0, game.maxHumans + game.maxVehicles);
            Assert.InRange(game.currentVehicles, 0, game.maxVehicles);
            CountersMatch(h);
            // Walk the hero along, so people and cars leave behind him.
            hero.GameObject.GetComponent<RigidBody>()!.Teleport(hero.Position + new Vector3(0f, 0f, 4f), hero.Rotation);
            if (second == 10)
            {
                // Mission objects: taken from the pools without a count, one left far behind, one cleared by its mission.
                var pool = PoolerForAI.instance!;
                // At 170 m the mission car and the dead man are far enough away for the despawner
                // to clear them. They were never counted, so their removal must not lower a
                // counter.
                var behind = hero.Position - new Vector3(0f, 0f, 170f);
                var missionCar = pool.TakeFromPool(PoolObjs.vehicles, behind, Quaternion.Identity)!;
                missionCar.GetComponent<AIVehicle>()!.vehicleStatus = VehicleStatus.EmptyOn;
                var missionMan = pool.TakeFromPool(PoolObjs.humans, behind + new Vector3(6f, 0f, 0f), Quaternion.Identity)!;
                missionMan.GetComponent<AIManager>()!.Init(null);
                missionMan.GetComponent<StatesManager>()!.ExplosionHit(9999f, Fraction.Friend, false);
                // This person is destroyed outright instead of being returned to the pool, which
                // must leave the counters alone too.
                pool.TakeFromPool(PoolObjs.humans, hero.Position + new Vector3(0f, 0f, 60f), Quaternion.Identity)!.Destroy();
            }
            if (second == 20)
            {
                // Churn: a driven car explodes.
                h.Scene.FindObjectsOfType(cars);
                var driven = cars.Find(c => c.vehicleStatus == VehicleStatus.AI && c.GameObject.ActiveSelf);
                // If no driven car is active at this moment the explosion is skipped, and the
                // counters are still checked in the following rounds.
                driven?.HitVehicle(5000f, null, Fraction.Friend);
            }
        }
        // Matching counters would also hold in an empty city, so these checks demand that traffic
        // and pedestrians really appeared.
        Assert.True(game.currentVehicles > 0, "no traffic");
        Assert.True(game.currentHumans > 5, "no pedestrians");
        h.Scene.FindObjectsOfType(cars);
        var active = cars.FindAll(c => c.GameObject.ActiveSelf && c.vehicleStatus == VehicleStatus.AI);
        Assert.NotEmpty(active);

        // Forced clearing of everything (the hero's death) takes every counter back to zero.
        PlayerManager.inst!.DestroingObjects(true);
        h.Step();
        CountersMatch(h);
        Assert.Equal((0, 0), (game.currentHumans, game.currentVehicles));
    }
}
