using Engine.Core;
using Ostrel.Content.City;

namespace Ostrel.Content;

/// <summary>The city's points that the hub and the hero's state need.</summary>
public sealed class HubPlaces
{
    /// <summary>Save pickups, by save-point number.</summary>
    public List<Transform> Saves { get; init; } = new();

    /// <summary>Where the hero stands for each save point, by save-point number; 0 is the start and respawn point.</summary>
    public List<Transform> SavePoints { get; init; } = new();

    /// <summary>Parking point of the hero's own car.</summary>
    public Transform? OurCar { get; init; }

    /// <summary>Where a bought tank stands.</summary>
    public Transform? Tank { get; init; }

    /// <summary>Parent of the traffic path objects.</summary>
    public Transform? Paths { get; init; }

    /// <summary>Where the helicopter stands.</summary>
    public Transform? Helipad { get; init; }

    /// <summary>Where the boat is moored.</summary>
    public Transform? Boat { get; init; }

    /// <summary>The hero is driven by the on-screen controls rather than keyboard and mouse (the desktop default).</summary>
    public bool TouchControls { get; init; }

    /// <summary>The points of the built city; save points in the plan's order.</summary>
    public static HubPlaces From(CityMap map)
    {
        var places = new HubPlaces
        {
            OurCar = map.Point(CityIds.OurCar),
            Tank = map.Point(CityIds.Tank),
            Helipad = map.Point(CityIds.Helipad),
            Boat = map.Point(CityIds.Boat),
            Paths = map.Paths.Count > 0 ? map.Paths[0].Parent : null,
        };
        var saves = map.Layout?.Plan.Saves ?? [];
        foreach (var save in saves)
        {
            var pickup = map.Point(save.Save);
            var point = map.Point(save.Point);
            if (pickup == null || point == null) continue;
            places.Saves.Add(pickup);
            places.SavePoints.Add(point);
        }
        return places;
    }
}
