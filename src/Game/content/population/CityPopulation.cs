using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Ostrel.Content.Vehicles;

namespace Ostrel.Content.Population;

/// <summary>
/// The city's population pools and the spawner's view-test probe. The amounts cover the default caps (20 people,
/// 7 cars), their drivers and a four-star response, so a pool rarely grows.
/// </summary>
public static class CityPopulation
{
    public const int CiviliansPerTemplate = 14;
    public const int CarsPerModel = 1;
    public const int PolicePerKind = 6;
    public const int PoliceVehiclesPerKind = 2;

    public static PoolerForAI Build(Scene scene, CityHubObjects hub, Transform? navmeshPoint)
    {
        var templates = scene.Runtime.Templates;
        AIPersonTemplate.Register(templates);
        PoliceTemplates.Register(templates);
        var spawner = hub.Hub.GetComponent<CreateAI>()!;
        spawner.checkBound = Probe(scene);
        spawner.cam = hub.Camera;
        var traffic = new string[TrafficCars.Models.Length];
        for (var i = 0; i < traffic.Length; i++) traffic[i] = TrafficCars.Models[i].Name;
        var pooler = new GameObject(scene, "PoolerForAI").Add<PoolerForAI>(p =>
        {
            p.navmeshPoint = navmeshPoint;
            p.citizens = [AIPersonTemplate.Man, AIPersonTemplate.Woman];
            p.amountH = CiviliansPerTemplate;
            p.vehicles = traffic;
            p.amountV = CarsPerModel;
            p.polices = [PoliceTemplates.Officer];
            p.amountPol = PolicePerKind;
            p.swats = [PoliceTemplates.Swat];
            p.amountSWAT = PolicePerKind;
            p.soldiers = [PoliceTemplates.Soldier];
            p.amountSold = PolicePerKind;
            p.polVeh = [PoliceCarTemplate.Name];
            p.amountPolVeh = PoliceVehiclesPerKind;
            p.swatVeh = [SwatVanTemplate.Name];
            p.amountSWATVeh = PoliceVehiclesPerKind;
            p.soldVeh = [ArmyTruckTemplate.Name];
            p.amountSoldVeh = PoliceVehiclesPerKind;
        });
        // A background load makes the pools in its loading frames rather than in the frame the city wakes in.
        scene.Lifecycle.AddHeldWork(pooler.Filling);
        return pooler;
    }

    /// <summary>A person-sized volume on the view-test layer, inactive until a spawn is tried.</summary>
    private static Collider Probe(Scene scene)
    {
        var probe = new GameObject(scene, "SpawnProbe") { Layer = GameLayers.ViewTests };
        var box = probe.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(1f, 2f, 1f);
            c.Center = new Vector3(0f, 1f, 0f);
        });
        probe.SetActive(false);
        return box;
    }
}
