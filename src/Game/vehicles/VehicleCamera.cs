using Engine.Core;

namespace Ostrel;

/// <summary>The camera that follows the vehicle the hero drives.</summary>
public sealed class VehicleCamera : Component
{
    /// <summary>What the camera follows: the motorbike's root, the helicopter seat, the tank's gun, the boat.</summary>
    public Transform? target;
}
