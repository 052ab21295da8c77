using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Ostrel.Content.City;
using Ostrel.Content.Population;
using Ostrel.Content.Vehicles;
using Ostrel.Hud;

namespace Ostrel.Content.Missions;

/// <summary>
/// The taxi and cargo jobs in the city: the controller with its two jobs, the stands of the plan, the parking box,
/// the start and action buttons and the cool-down readout over the car controls, and one taxi and one cargo van parked
/// near the start.
/// </summary>
public static class JobsContent
{
    /// <summary>Width of a stand's spot across the lane and its length along it.</summary>
    private static readonly Vector3 StandSize = new(0.6f, 0.5f, 8f);

    /// <summary>The plan's parking places of the job cars, in the order of <see cref="JobCars.Models"/>.</summary>
    public static readonly string[] ParkedPoints = ["jobCar.taxi", "jobCar.cargo"];

    public static MissionController? Build(Scene scene, CityPlan plan, CityMap map, GameManager hub)
    {
        CargoLoads.Register(scene.Runtime.Templates);
        var taxiStands = Stands(scene, "Taxi Stands", plan.TaxiStands, map);
        var getStands = Stands(scene, "Cargo Loading Stands", plan.CargoGetStands, map);
        var setStands = Stands(scene, "Cargo Delivery Stands", plan.CargoSetStands, map);
        var stop = StopPlaceBuilder.Build(scene);
        // The passenger stands on the pavement; the load is dropped to the ground below its point.
        var taxiPoint = Beside(scene, stop.Transform, "Passenger Point", plan.TaxiStands, map, -MissionCargo.PlaceHeight);
        var loadPoint = Beside(scene, stop.Transform, "Load Point", plan.CargoGetStands, map, 0f);

        var root = new GameObject(scene, "MissionController");
        var taxi = new GameObject(scene, "MissionTaxi", root.Transform);
        taxi.SetActive(false);
        taxi.Add<MissionTaxi>(t =>
        {
            t.containerCarGetPoints = taxiStands;
            t.passengerGetPoint = taxiPoint;
            t.stopPlace = stop.GameObject;
        });
        var cargo = new GameObject(scene, "MissionCargo", root.Transform);
        cargo.SetActive(false);
        cargo.Add<MissionCargo>(c =>
        {
            c.containerCarGetPoints = getStands;
            c.containerCarSetPoints = setStands;
            c.passengerGetPoint = loadPoint;
            c.stopPlace = stop.GameObject;
            c.cargoPrefabs = CargoLoads.Names;
        });

        var group = hub.Car_UI?.GetComponent<RectTransform>();
        var controller = root.Add<MissionController>(m =>
        {
            m.missionTaxi = taxi;
            m.missionCargo = cargo;
            m.stopPlace = stop.GameObject;
            m.carLine = scene.FindObjectOfType<CarLine>();
            m.taxiS = JobPictures.Taxi;
            m.cargoS = JobPictures.Cargo;
            m.hornClip = SoundLibrary.Shared["horn"];
            if (group == null) return;
            m.btnStartMission = JobHud.StartButton(group, m);
            m.btnAction = JobHud.ActionButton(group, m);
            m.timerObj = JobHud.Readout(group);
        });
        root.Add<JobKey>(k => k.jobs = controller);
        ParkJobCars(map);
        return controller;
    }

    /// <summary>The stands of <paramref name="stands"/> under one parent, each a trigger box bounding its spot.</summary>
    private static Transform Stands(Scene scene, string name, IReadOnlyList<StandPlan> stands, CityMap map)
    {
        var parent = new GameObject(scene, name).Transform;
        foreach (var s in stands)
        {
            if (map.Point(s.Stand) is not { } at) continue;
            var stand = new GameObject(scene, s.Stand, parent) { Layer = GameLayers.Triggers };
            // As high over the road as the jobs hold the parking box.
            stand.Transform.SetPositionAndRotation(at.Position + Vector3.UnitY * MissionCargo.PlaceHeight, at.Rotation);
            stand.Add<BoxCollider>(c =>
            {
                c.IsTrigger = true;
                c.Size = StandSize;
                c.Center = new Vector3(0f, StandSize.Y / 2f, 0f);
            });
        }
        return parent;
    }

    /// <summary>
    /// A point on the parking box where the plan puts the first stand's waiting spot relative to its stand (the kerb
    /// side), so it follows the box from stand to stand.
    /// </summary>
    private static Transform Beside(Scene scene, Transform stop, string name, IReadOnlyList<StandPlan> stands, CityMap map, float height)
    {
        var point = new GameObject(scene, name, stop).Transform;
        if (stands.Count > 0 && map.Point(stands[0].Stand) is { } stand && map.Point(stands[0].Spot) is { } spot)
        {
            var local = Vector3.Transform(spot.Position - stand.Position, Quaternion.Inverse(stand.Rotation));
            point.LocalPosition = local with { Y = height };
            // Facing the bay.
            point.LocalRotation = MathX.FromEuler(0f, local.X > 0f ? -90f : 90f, 0f);
        }
        return point;
    }

    private static void ParkJobCars(CityMap map)
    {
        for (var i = 0; i < JobCars.Models.Length && i < ParkedPoints.Length; i++)
        {
            if (map.Point(ParkedPoints[i]) is not { } at) continue;
            var car = World.Instantiate(JobCars.Models[i].Name, at.Position, at.Rotation);
            if (car != null) ParkedCar.MakeInert(car);
        }
    }
}
