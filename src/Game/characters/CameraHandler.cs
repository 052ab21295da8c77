using Engine.Core;

namespace Ostrel;

/// <summary>The hero's third-person camera rig.</summary>
public sealed class CameraHandler : Component
{
    private float lookAngle;

    /// <summary>Touch look sensitivity, from the stored setting.</summary>
    public float rotateSpeed;

    /// <summary>Yaw of the rig in degrees; teleports write it so the rig turns with the hero.</summary>
    public float LookAngle
    {
        get => lookAngle;
        set => lookAngle = value;
    }
}
