using Engine.Core;

namespace Ostrel;

/// <summary>Direction along a traffic path.</summary>
public enum WayMove { Center = 1, Right = 2, Left = 3 }

/// <summary>Where the AI driving goes: the traffic graph or a mission route.</summary>
public sealed partial class AIVehicle
{
    /// <summary>Follows <see cref="missionPoints"/> instead of the traffic graph.</summary>
    public bool missionMove;

    /// <summary>Drives at the hero.</summary>
    public bool agression;

    public List<Transform> missionPoints = new();
    public int currentPoint;

    public Transform? currentNode, lastNode, nextNode;
    public WayMove wayMove = WayMove.Center;

    /// <summary>Makes the vehicle AI-driven with full health.</summary>
    public void Init()
    {
        vehicleStatus = VehicleStatus.AI;
        AIActive = true;
        stop = dead = false;
        mHealth = health;
    }
}
