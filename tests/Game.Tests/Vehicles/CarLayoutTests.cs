using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Vehicles;

public class CarLayoutTests
{
    public static TheoryData<string> Templates => new() { OurCarTemplate.Name, SaloonTemplate.Name, HatchbackTemplate.Name, VanTemplate.Name, TruckCabTemplate.Name, PoliceCarTemplate.Name };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_car_template_has_the_parts_the_vehicle_code_looks_up_and_rests_level_on_its_four_wheels(string template)
    {
        using var h = new Harness();
        new GameObject(h.Scene, "Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } }
            .Add<BoxCollider>(b => b.Size = new Vector3(100f, 1f, 100f));
        CarTemplates.Register(h.Runtime.Templates);
        var car = World.Instantiate(template, new Vector3(0f, 0.3f, 0f), Quaternion.Identity)!;

        Assert.Equal(Tags.Vehicle, car.Tag);
        Assert.Equal(GameLayers.Vehicles, car.Layer);
        Assert.NotNull(car.GetComponent<AIVehicle>());
        Assert.NotNull(car.GetComponent<VehicleHit>());
        Assert.NotNull(car.GetComponent<Torvik_CarControllerV3>()!.COM);
        Assert.Equal(VehicleStatus.EmptyOff, car.GetComponent<AIVehicle>()!.vehicleStatus);
        // Body colliders hang straight off the root, so a hit's root is the car.
        var colliders = car.GetComponentsInChildren<Collider>().FindAll(c => !c.IsTrigger);
        Assert.NotEmpty(colliders);
        Assert.All(colliders, c => Assert.Same(car.Transform, c.Transform.Parent));
        Assert.All(colliders, c => Assert.Equal(GameLayers.Vehicles, c.GameObject.Layer));

        var comp = car.GetComponent<CarComponents>()!;
        Assert.Equal(2, comp.doors.Count);
        Assert.Equal((CarLayout.LeftHandleTag, true), (comp.doors[0].exit!.GameObject.Tag, comp.doors[0].left));
        Assert.Equal(CarLayout.RightHandleTag, comp.doors[1].exit!.GameObject.Tag);
        Assert.All(comp.doors, d => Assert.Equal(GameLayers.Handles, d.exit!.GameObject.Layer));
        Assert.Equal(3, comp.sitPoint.Count);
        Assert.All(comp.sitPoint, s => Assert.Equal(0, s.ChildCount));

        var wheels = car.GetComponent<VehicleControl>()!.carWheels.wheels;
        Assert.All(new[] { wheels.wcFL, wheels.wcFR, wheels.wcBL, wheels.wcBR }, w => Assert.Equal(GameLayers.Wheels, w!.GameObject.Layer));
        Assert.All(new[] { wheels.frontLeft, wheels.frontRight, wheels.backLeft, wheels.backRight }, Assert.NotNull);
        Assert.True(wheels.frontLeft!.Position.X < 0f && wheels.frontLeft.Position.Z > 0f);

        h.StepSeconds(3f);
        Assert.InRange(car.Transform.Position.Y, -0.08f, 0.1f);
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.99f);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void The_police_car_carries_its_light_dark_at_first_and_the_truck_cab_its_hitch()
    {
        using var h = new Harness();
        CarTemplates.Register(h.Runtime.Templates);
        var police = World.Instantiate(PoliceCarTemplate.Name, Vector3.Zero, Quaternion.Identity)!;
        var light = police.GetComponent<CarComponents>()!.policeLight!;
        Assert.True(police.GetComponent<AIVehicle>()!.policeAI);
        Assert.False(light.work);
        Assert.False(light.blue!.Enabled);

        light.LightOnOff();
        Assert.True(light.work && light.blue.Enabled && light.red!.Enabled);
        Assert.True(light.blue.Intensity > light.red.Intensity);
        light.LightOff();
        Assert.False(light.work || light.blue.Enabled || light.red.Enabled);

        var truck = World.Instantiate(TruckCabTemplate.Name, Vector3.Zero, Quaternion.Identity)!;
        Assert.NotNull(truck.Transform.Find(TruckCabTemplate.AttachPoint));
    }
}
