using Engine.Core;
using Engine.Navigation;

namespace Ostrel.Content.City;

/// <summary>
/// The built city of a scene: its layout, traffic graph and walkable rectangles, and the scene objects made for the
/// plan's named points, the traffic paths and junctions. Reached with <c>scene.Service&lt;CityMap&gt;()</c>.
/// </summary>
public sealed class CityMap
{
    private readonly Dictionary<string, Transform> _points = new();

    public CityLayout? Layout { get; internal set; }
    public TrafficGraph? Graph { get; internal set; }
    public List<NavRect> NavRects { get; internal set; } = new();

    /// <summary>The path objects ("Path-k"), each with its node objects "1".."n" as children.</summary>
    public List<Transform> Paths { get; } = new();
    /// <summary>The junction objects ("Way-k").</summary>
    public List<Transform> Junctions { get; } = new();
    /// <summary>The objects of the collider area boxes, positioned and scaled to their box.</summary>
    public List<Transform> ColliderAreas { get; } = new();
    /// <summary>The sea's trigger volume objects, scaled to their box.</summary>
    public List<Transform> SeaVolumes { get; } = new();
    /// <summary>The world border trigger objects and whether each limits X.</summary>
    public List<(Transform Wall, bool LimitsX)> BorderWalls { get; } = new();
    /// <summary>The traffic light objects with their red, yellow and green lamp children, and the node each shows.</summary>
    public List<(Transform Light, TrafficLink Node)> TrafficLights { get; } = new();
    /// <summary>Every breakable prop object (knocked over by vehicles) and every tree.</summary>
    public List<GameObject> Props { get; } = new();

    /// <summary>The object standing at a named point, or null when the plan has no such point.</summary>
    public Transform? Point(string id) => _points.GetValueOrDefault(id);

    public IReadOnlyDictionary<string, Transform> Points => _points;

    internal void AddPoint(string id, Transform t) => _points[id] = t;

    public Transform Node(TrafficLink link) => Paths[link.Path].GetChild(link.Node);
}
