using Engine.Audio;
using Engine.Core;

namespace Ostrel;

/// <summary>A car's doors, seats, door sounds and police light. The right handle is there only while nobody drives.</summary>
public sealed class CarComponents : Component, IUpdate
{
    /// <summary>Element 0 is the left (driver's) door, element 1 the right.</summary>
    public List<Door> doors = new();

    /// <summary>Seats: 0 the driver's, 2 the taxi passenger's. A seat with a child is taken.</summary>
    public List<Transform> sitPoint = new();

    public AudioSource? openDoor;
    public AudioSource? closeDoor;
    public PoliceLight? policeLight;

    /// <summary>Locked: the handle triggers stay as they are.</summary>
    public bool block;

    public void Update()
    {
        if (block || doors.Count < 2 || sitPoint.Count == 0) return;
        var rightHandle = doors[1].exit;
        if (rightHandle == null) return;
        var free = sitPoint[0].ChildCount == 0;
        if (rightHandle.GameObject.ActiveSelf != free) rightHandle.GameObject.SetActive(free);
    }
}
