using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Vehicles;

/// <summary>
/// A flat city built by the real hub: the hero at the origin facing +Z, his own car parked at (6, 0, 0) facing +Z, a
/// vehicle camera and the car follow camera, and helpers to stand the hero at a handle, press keys and step until a sequence reaches a step.
/// </summary>
public sealed class VehicleFixture : IDisposable
{
    public VehicleFixture(bool touch = false)
    {
        Harness = new Harness();
        Keys = InputDriver.Attach(Harness.Runtime);
        Prefs.SetInt("FirstPlay", 1);
        Harness.Runtime.Scenes.Register(2, "City", scene =>
        {
            new GameObject(scene, "Ground") { Transform = { Position = new Vector3(0f, -5f, 0f) } }
                .Add<BoxCollider>(b => b.Size = new Vector3(400f, 10f, 400f));
            City = CityHub.Build(scene, new HubPlaces
            {
                Saves = [Point(scene, "save.0", -3f, -3f, 0f)],
                SavePoints = [Point(scene, "savePoint.0", 0f, 0f, 0f)],
                OurCar = Point(scene, "ourCar", 6f, 0f, 0f),
                Tank = Point(scene, "tank", -60f, 60f, 0f),
                TouchControls = touch,
            });
            VehicleCameras.Build(scene, City, null);
            Camera = City.Hub.vehicleCamera!;
        });
        Harness.Runtime.Scenes.LoadNow(2);
        Harness.StepSeconds(0.5f);
        foreach (var o in Harness.Scene.Roots)
            if (o.IsAlive && o.Name == OurCarTemplate.Name) Car = o;
        Assert.NotNull(Car);
        Drive = City.Hero.GetComponent<DriveVehicle>()!;
        Drive.inOutEvent += Events.Add;
        Harness.StepSeconds(1f);
    }

    public Harness Harness { get; }
    public InputDriver Keys { get; }
    public CityHubObjects City { get; private set; } = null!;
    public VehicleCamera Camera { get; private set; } = null!;
    public GameObject Car { get; } = null!;
    public DriveVehicle Drive { get; }
    public GameManager Hub => City.Hub;
    public Transform Hero => City.Hero.Transform;
    public Engine.Storage.PreferenceStore Prefs => Harness.Runtime.Prefs;

    /// <summary>The door-step event values in the order raised.</summary>
    public List<bool> Events { get; } = new();

    public CarComponents Comp(GameObject? car = null) => (car ?? Car).GetComponent<CarComponents>()!;
    public Torvik_CarControllerV3 Switch(GameObject? car = null) => (car ?? Car).GetComponent<Torvik_CarControllerV3>()!;
    public AIVehicle Driver(GameObject? car = null) => (car ?? Car).GetComponent<AIVehicle>()!;

    public static Transform Point(Scene scene, string name, float x, float z, float yaw)
    {
        var t = new GameObject(scene, name).Transform;
        t.SetPositionAndRotation(new Vector3(x, 0f, z), MathX.FromEuler(0f, yaw, 0f));
        return t;
    }

    public GameObject Spawn(string template, Vector3 at, float yaw = 0f) =>
        World.Instantiate(template, at, MathX.FromEuler(0f, yaw, 0f))!;

    /// <summary>Puts the hero half a metre out from a handle's pose, inside its trigger, facing it.</summary>
    public void StandBy(Transform handle)
    {
        var at = handle.Position - handle.Forward * 0.5f;
        City.Hero.GetComponent<RigidBody>()!.Teleport(at, handle.Rotation);
        Harness.Step(3);
    }

    /// <summary>Seats the hero in his own car at once, as a mission does; the car has been taken from its parking before.</summary>
    public void FastIntoOwnCar()
    {
        Car.GetComponent<CarEnable>()?.Enable();
        Drive.FastIn(DriveVehicle.Vehicle.Car, Car);
    }

    public void PressUse()
    {
        Keys.Tap(Key.F);
        Harness.Step(2);
    }

    /// <summary>Walks up to the car by the given handle, presses F and steps until the hero sits.</summary>
    public void EnterCar(bool left, GameObject? car = null)
    {
        StandBy(Comp(car).doors[left ? 0 : 1].exit!);
        Assert.True(Hub.getInVehicle!.ActiveSelf);
        PressUse();
        Assert.True(Harness.StepUntil(() => Drive.CarStep == PlayerCarStatus.Sit, 600));
        Harness.StepSeconds(1f);
    }

    public void ExitCar()
    {
        Assert.True(Hub.outVeh!.ActiveInHierarchy);
        PressUse();
        Assert.True(Harness.StepUntil(() => !Drive.GettingOnCar, 600));
    }

    public void Dispose() => Harness.Dispose();
}
