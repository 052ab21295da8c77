using Engine.Core;

namespace Ostrel;

/// <summary>The camera that follows the vehicle the hero drives.</summary>
public sealed class VehicleCamera : Component
{
    /// <summary>What the camera follows: the motorbike's root, the helicopter seat, the tank's gun, the boat.</summary>
    public Transform? target;

    public float distance = 5f;
    public float height = 1f;
    public float Angle = 20f;
    public float fov = 45f;
    public bool tankCam;
    public bool boatCam;

    public void TankCamera() => tankCam = true;

    public void BoatCamera() => boatCam = true;
}
