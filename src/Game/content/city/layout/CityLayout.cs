namespace Ostrel.Content.City;

/// <summary>
/// Everything the city is made of, as plain data: the generator's output and the builders' only input.
/// </summary>
public sealed class CityLayout
{
    public CityLayout(CityPlan plan)
    {
        Plan = plan;
        Terrain = new Terrain(plan);
        Points = new Dictionary<string, PlanPoint>();
        foreach (var p in plan.Points) Points.TryAdd(p.Id, p);
    }

    public CityPlan Plan { get; }
    public Terrain Terrain { get; }
    public Dictionary<string, PlanPoint> Points { get; }

    public List<CityBlock> Blocks { get; } = new();
    public List<Junction> Junctions { get; } = new();
    public List<RoadSegment> Roads { get; } = new();

    /// <summary>Solid ground with colliders: the land slab, the beach slope, the seabed.</summary>
    public List<LayoutBox> Ground { get; } = new();
    public List<GroundPatch> Patches { get; } = new();
    public List<LayoutBox> RoadSurfaces { get; } = new();
    public List<LayoutBox> Sidewalks { get; } = new();
    public List<LayoutBox> Crossings { get; } = new();
    public List<LayoutBox> Markings { get; } = new();
    public List<Building> Buildings { get; } = new();
    public List<Prop> Props { get; } = new();
    public List<TrafficLightSpot> TrafficLights { get; } = new();

    /// <summary>The sea surface (drawn only) and the sea's trigger volumes.</summary>
    public List<LayoutBox> SeaSurface { get; } = new();
    public List<LayoutBox> SeaVolumes { get; } = new();
    public List<BorderWall> BorderWalls { get; } = new();
    /// <summary>The area boxes that switch prop colliders around the hero.</summary>
    public List<LayoutBox> ColliderAreas { get; } = new();

    public PlanPoint Point(string id) => Points[id];
}
