/*
 * Checks the inWater flag of cars and tanks as their colliders enter and leave sea trigger
 * volumes. Sea builds a volume, and Place moves a kinematic vehicle and steps the harness so that
 * the trigger events have arrived before the flag is read. The car test walks through overlaps of
 * two colliders with two volumes, the tank test covers a plain entry and exit, and the last test
 * destroys a body while it is submerged.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Vehicles;

public class VehicleWaterTests
{
    /// <summary>A sea volume: a trigger box on the water layer whose top is at height 0.</summary>
    private static void Sea(Scene scene, Vector3 centre, Vector3 size)
    {
        var box = new GameObject(scene, "SeaVolume") { Layer = GameLayers.Water };
        // Lowers the box by half its height, so its top lies at centre.Y: a centre at 0 and a
        // height of 20 span -20 to 0. The top is at height 0 only while callers pass a centre with
        // Y = 0.
        box.Transform.Position = centre - new Vector3(0f, size.Y / 2f, 0f);
        box.Add<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, size));
        box.Add<Water>();
    }

    private static void Place(Harness h, GameObject vehicle, Vector3 at)
    {
        vehicle.Transform.Position = at;
        // Setting the position alone raises no trigger events; physics has to run before the
        // caller checks the flag.
        h.Step(2);
    }

    [Fact]
    public void A_car_stays_in_the_water_until_the_last_of_its_colliders_has_left_the_last_sea_volume()
    {
        using var h = new Harness(frameTime: 0.02f);
        VehicleTemplates.Register(h.Runtime.Templates);
        // Two volumes side by side along x, as the sea's boxes meet.
        Sea(h.Scene, new Vector3(-10f, 0f, 0f), new Vector3(20f, 20f, 40f));
        Sea(h.Scene, new Vector3(10f, 0f, 0f), new Vector3(20f, 20f, 40f));
        var car = World.Instantiate(SaloonTemplate.Name, new Vector3(0f, 40f, 0f), Quaternion.Identity)!;
        car.GetComponent<RigidBody>()!.IsKinematic = true;
        var driver = car.GetComponent<AIVehicle>()!;
        var body = car.Transform.Find("BodyCollider")!.GameObject.GetComponent<BoxCollider>()!;
        var cabin = car.Transform.Find("CabinCollider")!.GameObject.GetComponent<BoxCollider>()!;
        // The car's height at which the body dips into the sea and the cabin stands clear of it.
        var bodyOnly = -(cabin.Center.Y - cabin.Size.Y / 2f) + 0.05f;
        // Guards the premise of the steps below: with the cabin's underside 0.05 above the
        // surface, the body's underside must still be below it. A change to the saloon's collider
        // sizes can break this.
        Assert.True(bodyOnly + body.Center.Y - body.Size.Y / 2f < 0f);
        h.Step();

        // At x = 0 the car straddles the seam, so it overlaps both volumes at once.
        Place(h, car, new Vector3(0f, -5f, 0f));
        Assert.True(driver.inWater);
        // Leaves the right volume but stays in the left one, so a single exit must not clear the
        // flag.
        Place(h, car, new Vector3(-12f, -5f, 0f));
        Assert.True(driver.inWater);
        // Now the cabin leaves the water while the body stays in it, which must not clear the flag
        // either.
        Place(h, car, new Vector3(-12f, bodyOnly, 0f));
        Assert.True(driver.inWater);
        Place(h, car, new Vector3(0f, bodyOnly, 0f));
        Assert.True(driver.inWater);
        Place(h, car, new Vector3(0f, 3f, 0f));
        Assert.False(driver.inWater);
        // Entering again after a full exit shows that no leftover from the earlier overlaps blocks
        // the flag.
        Place(h, car, new Vector3(15f, bodyOnly, 0f));
        Assert.True(driver.inWater);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void A_tank_in_the_sea_is_marked_on_its_root()
    {
        using var h = new Harness(frameTime: 0.02f);
        Sea(h.Scene, Vector3.Zero, new Vector3(20f, 20f, 20f));
        var root = new GameObject(h.Scene, "Tank") { Tag = Tags.Vehicle, Layer = GameLayers.Vehicles };
        root.Transform.Position = new Vector3(0f, 10f, 0f);
        root.Add<RigidBody>(b => b.IsKinematic = true);
        var tank = root.Add<Tank>();
        // The hull spans 0 to 1 above the root, so at y = -2 it is wholly under the surface and at
        // y = 5 wholly clear of it.
        VehicleLayout.BodyCollider(root, "Hull", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 6f));
        h.Step();

        Place(h, root, new Vector3(0f, -2f, 0f));
        Assert.True(tank.inWater);
        Place(h, root, new Vector3(0f, 5f, 0f));
        Assert.False(tank.inWater);
    }

    [Fact]
    public void A_vehicle_destroyed_in_the_sea_leaves_it_without_an_error()
    {
        using var h = new Harness(frameTime: 0.02f);
        Sea(h.Scene, Vector3.Zero, new Vector3(20f, 20f, 20f));
        var root = new GameObject(h.Scene, "Wreck") { Tag = Tags.Vehicle, Layer = GameLayers.Vehicles };
        root.Transform.Position = new Vector3(0f, -2f, 0f);
        root.Add<RigidBody>(b => b.IsKinematic = true);
        VehicleLayout.BodyCollider(root, "Hull", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 6f));
        // Lets the wreck's entry into the sea register first; otherwise there would be no overlap
        // to end when it is destroyed.
        h.Step(2);

        root.Destroy();
        h.Step(2);
        Assert.Empty(h.Errors);
    }
}
