/*
 * Tests the parked bikes in the fully loaded city. The saved settings and the day's gift are
 * prepared before LoadCity, and one second passes before the scene is searched. One test walks the
 * hero through mounting and leaving each parked bike with the F key, taking turns between left and
 * right handles. The other destroys a bike and checks that it is gone from the scene and absent
 * from the traffic pool.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Testing;
using Game.Tests.Gifts;
using Ostrel;

namespace Game.Tests.Bikes;

public class ParkedBikeTests
{
    [Fact]
    public void The_hero_gets_on_each_bike_parked_in_the_city_from_its_own_handle_and_off_again()
    {
        using var h = new Harness();
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        h.GiftTakenToday();
        h.LoadCity();
        h.StepSeconds(1f);
        var keys = InputDriver.Attach(h.Runtime);
        var hero = GameManager.instance!.player!;
        var drive = hero.GameObject.GetComponent<DriveVehicle>()!;
        var bikes = new List<BikeComponents>();
        h.Scene.FindObjectsOfType(bikes);
        // Keeps only bikes whose AIVehicle says EmptyOff; the pattern also drops a bike that has
        // no AIVehicle at all.
        bikes.RemoveAll(b => b.GetComponent<AIVehicle>() is not { vehicleStatus: VehicleStatus.EmptyOff });
        // With two or more bikes, the loop below uses both a left and a right handle.
        Assert.True(bikes.Count >= 2);

        for (var i = 0; i < bikes.Count; i++)
        {
            var bike = bikes[i];
            var handle = i % 2 == 0 ? bike.leftHandleTrigger! : bike.rightHandleTrigger!;
            // Puts him half a unit behind the handle trigger, facing the way it points, as if he
            // had walked up to it.
            hero.GameObject.GetComponent<RigidBody>()!.Teleport(handle.Position - handle.Forward * 0.5f, handle.Rotation);
            h.Step(3);
            keys.Tap(Key.F);
            Assert.True(h.StepUntil(() => drive.BikeStep == PlayerBikeStatus.Sit, 300), $"{bike.Name} at {bike.Transform.Position}, {handle.GameObject.Name}");
            Assert.Same(bike.sitPoint, hero.Parent);
            // Each get-in or get-out press locks the buttons for three seconds.
            h.StepSeconds(3.5f);
            keys.Tap(Key.F);
            // Both conditions are needed: he must be detached from the seat and the getting-off
            // sequence must have returned to Idle.
            Assert.True(h.StepUntil(() => hero.Parent == null && drive.BikeStep == PlayerBikeStatus.Idle, 600), $"off the {bike.Name}");
            // Waits out the button lock from getting off, or the F press at the next bike would be
            // ignored.
            h.StepSeconds(3f);
        }
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void A_wrecked_parked_bike_is_gone_and_never_joins_the_traffic_pool()
    {
        using var h = new Harness();
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        h.GiftTakenToday();
        h.LoadCity();
        h.StepSeconds(1f);
        var bike = h.Scene.FindObjectOfType<BikeComponents>()!.GameObject;
        bike.GetComponent<AIVehicle>()!.DestroyVehicle(Fraction.Friend);
        h.Step(2);
        // The object must be destroyed, not just switched off, as a pooled vehicle could be.
        Assert.False(bike.IsAlive);
        Assert.DoesNotContain(bike, PoolerForAI.instance!.poolVehicles);
    }
}
