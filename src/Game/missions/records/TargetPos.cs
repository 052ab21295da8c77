using Engine.Core;

namespace Ostrel.Missions;

/// <summary>One layout of a parked theft: the car's place and one place per guard.</summary>
public sealed class TargetPos
{
    public Transform? car_pos;
    public List<Transform> bouncers_pos = new();
}
