using System.Numerics;

namespace Ostrel.Content;

/// <summary>A position and a heading about Y in degrees.</summary>
public readonly record struct Pose(Vector3 Position, float Yaw);

/// <summary>The city's points that the hub and the hero's state need.</summary>
public sealed class HubPlaces
{
    /// <summary>Save pickups, by save-point number.</summary>
    public List<Pose> Saves { get; init; } = new();

    /// <summary>Where the hero stands for each save point, by save-point number; 0 is the start and respawn point.</summary>
    public List<Pose> SavePoints { get; init; } = new();

    /// <summary>Parking point of the hero's own car.</summary>
    public Pose OurCar { get; init; }

    /// <summary>Where a bought tank stands.</summary>
    public Pose Tank { get; init; }
}
