using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Tests.Vehicles;
using Ostrel;
using Ostrel.Content.City;
using Ostrel.Content.Missions;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Jobs;

/// <summary>
/// The vehicle fixture's flat city with the real side-job content on two taxi stands up the +Z street, one loading
/// and one delivery stand, and the hero seated in a taxi or a cargo van at (0, 0, 10) facing +Z.
/// </summary>
public sealed class JobsFixture : IDisposable
{
    public JobsFixture(string car = TaxiTemplate.Name)
    {
        V = new VehicleFixture();
        var scene = V.Harness.Scene;
        var map = scene.Service<CityMap>();
        var plan = new CityPlan
        {
            TaxiStands = [Stand(map, "taxi.0", 40f, 3.5f), Stand(map, "taxi.1", 120f, 3.5f)],
            CargoGetStands = [Stand(map, "cargo.get.0", 60f, -4f)],
            CargoSetStands = [Stand(map, "cargo.set.0", 140f, 3.5f)],
        };
        // The taxi passenger comes from the city's civilian pool.
        Ostrel.Content.Population.AIPersonTemplate.Register(scene.Runtime.Templates);
        new GameObject(scene, "PoolerForAI").Add<PoolerForAI>(p => p.citizens = [Ostrel.Content.Population.AIPersonTemplate.Man, Ostrel.Content.Population.AIPersonTemplate.Woman]);
        Jobs = JobsContent.Build(scene, plan, map, V.Hub)!;
        Car = V.Spawn(car, new Vector3(0f, 0.2f, 10f));
        V.Harness.Step(2);
        Car.GetComponent<CarEnable>()?.Enable();
        V.Drive.FastIn(DriveVehicle.Vehicle.Car, Car);
        V.Harness.StepSeconds(1f);
    }

    public VehicleFixture V { get; }
    public MissionController Jobs { get; }
    public GameObject Car { get; }
    public Engine.Testing.Harness Harness => V.Harness;
    public PlayerManager Player => V.City.Player;
    public MissionTaxi Taxi => Jobs.missionTaxi!.GetComponent<MissionTaxi>()!;
    public MissionCargo Cargo => Jobs.missionCargo!.GetComponent<MissionCargo>()!;
    public Transform Stop => Jobs.stopPlace!.Transform;
    public Torvik_CarControllerV3 Switch => Car.GetComponent<Torvik_CarControllerV3>()!;
    public bool StartShown => Jobs.btnStartMission!.ActiveInHierarchy;
    public bool ActionShown => Jobs.btnAction!.ActiveInHierarchy;
    public bool ReadoutShown => Jobs.timerObj!.ActiveInHierarchy;
    public string Readout => Jobs.timerObj!.GetComponentInChildren<Engine.UI.Text>()!.Content;

    /// <summary>A stand on the lane at <paramref name="z"/>, its waiting spot <paramref name="side"/> m to its right.</summary>
    private StandPlan Stand(CityMap map, string id, float z, float side)
    {
        var stand = VehicleFixture.Point(V.Harness.Scene, id, 0f, z, 0f);
        map.AddPoint(id, stand);
        var spot = VehicleFixture.Point(V.Harness.Scene, id + ".spot", side, z, 0f);
        map.AddPoint(id + ".spot", spot);
        return new StandPlan { Stand = id, Spot = id + ".spot" };
    }

    /// <summary>The message banner comes to show <paramref name="text"/> (a replaced message first slides away).</summary>
    public bool Says(string text) => Harness.StepUntil(() => Player.MessageText == text, 120);

    /// <summary>Presses the desktop job key and runs the press frames.</summary>
    public void PressJob()
    {
        V.Keys.Tap(Key.E);
        Harness.Step(2);
    }

    /// <summary>Starts the offered job with its button.</summary>
    public void Start()
    {
        Assert.True(Harness.StepUntil(() => StartShown, 60));
        PressJob();
        Assert.True(Jobs.missionInProgress);
    }

    /// <summary>Puts the car, stopped, in the middle of the parking box and waits for the action button.</summary>
    public void ParkInBox()
    {
        Car.GetComponent<RigidBody>()!.Teleport(Stop.Position with { Y = 0.2f }, Stop.Rotation);
        Assert.True(Harness.StepUntil(() => ActionShown, 120));
    }

    public void Dispose() => V.Dispose();
}
