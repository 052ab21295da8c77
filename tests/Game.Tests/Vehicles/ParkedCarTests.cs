/*
 * Covers cars that stand parked and switched off until someone gets in, and the rule for their
 * right door handle. CarEnable marks the parked state: entering wakes the car's components, frees
 * its body, swaps the parked wheels for the real ones and removes CarEnable, and the car stays
 * awake after the hero leaves. One test takes a single car through this, one checks the parked
 * cars of the loaded city, and the last checks when the handle is shown.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Vehicles;

public class ParkedCarTests
{
    [Fact]
    public void The_parked_own_car_stands_inert_until_the_hero_first_reaches_for_it_and_then_once_for_good()
    {
        using var f = new VehicleFixture();
        var car = f.Car;
        var body = car.GetComponent<RigidBody>()!;
        var start = car.Transform.Position;
        var enable = car.GetComponent<CarEnable>()!;
        var parkedWheels = car.Transform.Find("ParkedWheels")!.GameObject;
        var switched = new Component[] { f.Comp(), f.Driver(), f.Switch(), car.GetComponent<CarCameraConfig>()!,
            car.GetComponent<VehicleHit>()!, car.GetComponent<DestroyGameObject>()! };

        // Three things that would disturb a live car are tried together: a push, a hit of 500 and
        // a call to DestroingObjects. The kinematic body ignores the impulse, and position, health
        // and activity must be unchanged two seconds later.
        body.AddForce(new Vector3(0f, 0f, 5e6f), ForceMode.Impulse);
        car.GetComponent<VehicleHit>()!.HitVehicle(500f, null, Fraction.Friend, false);
        PlayerManager.inst!.DestroingObjects(true);
        f.Harness.StepSeconds(2f);
        Assert.Equal(start, car.Transform.Position);
        Assert.True(car.ActiveSelf && body.IsKinematic);
        Assert.All(switched, c => Assert.False(c.Enabled));
        Assert.Equal(f.Driver().health, f.Driver().mHealth);
        Assert.True(parkedWheels.ActiveSelf);
        Assert.False(car.Transform.Find("Wheels")!.GameObject.ActiveSelf);

        f.EnterCar(left: true);
        Assert.False(body.IsKinematic);
        Assert.All(switched, c => Assert.True(c.Enabled));
        Assert.True(car.Transform.Find("Wheels")!.GameObject.ActiveSelf);
        Assert.False(parkedWheels.ActiveSelf);
        Assert.Null(car.GetComponent<CarEnable>());

        // A second call in the same frame, before the deferred destroy, changes nothing either.
        body.IsKinematic = true;
        // The body was made kinematic just before, so a repeated wake-up would show by clearing
        // the flag; it is then put back for the rest of the ride.
        enable.Enable();
        Assert.True(body.IsKinematic);
        body.IsKinematic = false;

        f.Harness.StepSeconds(1f);
        f.ExitCar();
        f.Harness.StepSeconds(2f);
        // The same hit of 500 that did nothing to the parked car now counts, even with nobody
        // inside.
        car.GetComponent<VehicleHit>()!.HitVehicle(500f, null, Fraction.Friend, false);
        Assert.Equal(f.Driver().health - 500f, f.Driver().mHealth);
        f.EnterCar(left: false);
        // Getting in by the right door still ends in the driver's seat, sitPoint[0].
        Assert.Same(f.Comp().sitPoint[0], f.Hero.Parent);
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void Every_car_parked_in_the_city_at_the_start_stands_inert()
    {
        using var h = new Harness();
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        h.LoadCity();
        h.StepSeconds(1f);
        var parked = new List<GameObject>();
        h.Scene.FindAllWithTag(Tags.Vehicle, parked);
        // Traffic is driven, not parked; the helicopter, the tank and the boat are no parked cars, nor are the bikes.
        parked.RemoveAll(o => o.Transform.Parent != null || o.GetComponent<CarComponents>() == null
            || o.GetComponent<AIVehicle>() is { vehicleStatus: VehicleStatus.AI });
        // Assert.All passes on an empty list, so the count guards against a search that finds
        // nothing.
        Assert.True(parked.Count > 1);
        Assert.All(parked, c => Assert.True(c.GetComponent<CarEnable>() != null && c.GetComponent<RigidBody>()!.IsKinematic));
    }

    /// <summary>Locked or not, whether someone sits in the driver's seat, how the scene left the right handle, and how it ends.</summary>
    public static TheoryData<bool, bool, bool, bool> RightHandles => new()
    {
        { false, false, false, true },
        { false, true, true, false },
        { true, false, false, false },
        { true, true, true, true },
    };

    [Theory]
    [MemberData(nameof(RightHandles))]
    public void The_right_handle_is_there_exactly_while_nobody_drives_unless_the_car_is_locked(bool block, bool driver, bool shown, bool expected)
    {
        using var h = new Harness();
        VehicleTemplates.Register(h.Runtime.Templates);
        var comp = World.Instantiate(SaloonTemplate.Name, Vector3.Zero, Quaternion.Identity)!.GetComponent<CarComponents>()!;
        comp.block = block;
        var right = comp.doors[1].exit!.GameObject;
        // For an open car the handle starts opposite to the expected end, so the car itself must
        // switch it; for a locked one it starts as it must stay.
        right.SetActive(shown);
        var occupant = new GameObject(h.Scene, "Driver");
        // A bare object under the first seat is enough to count as a driver.
        if (driver) occupant.Transform.SetParent(comp.sitPoint[0]);
        h.Step(2);
        Assert.Equal(expected, right.ActiveSelf);
        Assert.True(comp.doors[0].exit!.GameObject.ActiveSelf);

        // The driver leaves: an open car shows the handle again, a locked one still keeps it as it is.
        occupant.Transform.SetParent(null);
        h.Step();
        // For an open car this is true in both rows. A locked one keeps its earlier result: hidden
        // in the third row, shown in the fourth.
        Assert.Equal(!block || expected, right.ActiveSelf);
    }
}
