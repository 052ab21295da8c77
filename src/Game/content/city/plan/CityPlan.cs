using Engine.Data;

namespace Ostrel.Content.City;

/// <summary>
/// The city as authored data: the street grid, districts, coast, border and every named point, area and site
/// that the game's managers and mission records refer to.
/// </summary>
public sealed class CityPlan
{
    public const string ResourceName = "city/plan.json";

    public string Name { get; init; } = "city";
    public int Seed { get; init; }
    public float GroundHeight { get; init; }
    public float SeaLevel { get; init; }
    public float Seabed { get; init; }
    /// <summary>Half size of the playable square; the border walls stand just beyond it.</summary>
    public float Border { get; init; }
    public PlanRect Land { get; init; } = new();
    public BeachPlan Beach { get; init; } = new();
    public RoadPlan Roads { get; init; } = new();
    public GridPlan Grid { get; init; } = new();
    public string DefaultDistrict { get; init; } = DistrictKinds.Housing;
    public List<DistrictPlan> Districts { get; init; } = new();
    /// <summary>District ids whose junctions carry traffic lights.</summary>
    public List<string> TrafficLights { get; init; } = new();
    public ColliderAreaPlan ColliderAreas { get; init; } = new();
    public List<PlanPoint> Points { get; init; } = new();
    public List<PlanArea> Areas { get; init; } = new();
    public List<PlanBuilding> Buildings { get; init; } = new();
    public List<SavePlan> Saves { get; init; } = new();
    public List<GaragePlan> Garages { get; init; } = new();
    public GaragePlan? TheftGarage { get; init; }
    public List<StandPlan> TaxiStands { get; init; } = new();
    public List<StandPlan> CargoGetStands { get; init; } = new();
    public List<StandPlan> CargoSetStands { get; init; } = new();
    public List<string> Atms { get; init; } = new();
    public List<string> HiddenTargets { get; init; } = new();
    public List<MissionSite> Missions { get; init; } = new();

    /// <summary>The plan embedded in the game, or null (logged) when it is missing or malformed.</summary>
    public static CityPlan? Load() => DataFile.LoadEmbedded<CityPlan>(typeof(CityPlan).Assembly, ResourceName);

    public static CityPlan? Parse(string json, string source) => DataFile.Parse<CityPlan>(json, source);
}
