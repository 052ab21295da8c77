using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content;
using Ostrel.Content.Vehicles;
using Xunit.Abstractions;

namespace Game.Tests.Vehicles;

/// <summary>The real car templates driven by the hero's pedals on a long flat road.</summary>
public class CarModelFeelTests(ITestOutputHelper output)
{
    private static float SecondsTo100(string template, ITestOutputHelper output)
    {
        using var h = new Harness(frameTime: CarFixture.Step);
        h.Runtime.GetSystem<PhysicsSystem>();
        new GameObject(h.Scene, "Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } }
            .Add<BoxCollider>(b => b.Size = new Vector3(100f, 1f, 3000f));
        CarTemplates.Register(h.Runtime.Templates);
        var car = World.Instantiate(template, new Vector3(0f, 0.3f, -1400f), Quaternion.Identity)!;
        var switchboard = car.GetComponent<Torvik_CarControllerV3>()!;
        var control = car.GetComponent<VehicleControl>()!;
        car.GetComponent<AIVehicle>()!.vehicleStatus = VehicleStatus.Player;
        Torvik_CarControllerV3.SetActivePlayerVehicle(switchboard);
        switchboard.engineRunning = true;
        try
        {
            h.StepSeconds(2f);
            Assert.True(car.GetComponent<RigidBody>()!.Velocity.Length() < 0.05f, "the car creeps at rest");
            GameManager.accelFwd = 1f;
            var seconds = 0f;
            while (control.speed < 100f && seconds < 30f)
            {
                h.Step(5);
                seconds += 5 * CarFixture.Step;
            }
            output.WriteLine($"{template}: 100 in {seconds:F1} s");
            Assert.Empty(h.Errors);
            return seconds;
        }
        finally
        {
            GameManager.accelFwd = 0f;
            Torvik_CarControllerV3.SetActivePlayerVehicle(null);
        }
    }

    [Fact]
    public void The_saloon_reaches_100_in_about_ten_seconds_and_the_van_and_the_truck_cab_take_longer()
    {
        var saloon = SecondsTo100(SaloonTemplate.Name, output);
        Assert.InRange(saloon, 8f, 12f);
        Assert.InRange(SecondsTo100(OurCarTemplate.Name, output), 8f, 12f);
        Assert.True(SecondsTo100(VanTemplate.Name, output) > saloon + 2f);
        Assert.True(SecondsTo100(TruckCabTemplate.Name, output) > saloon + 3f);
    }
}
