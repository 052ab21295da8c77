using Engine.Core;

namespace Ostrel;

/// <summary>The parts of a motorbike that getting on and off uses.</summary>
public sealed class BikeComponents : Component
{
    /// <summary>Handle triggers, also the poses to walk to and leave from.</summary>
    public Transform? leftHandleTrigger;
    public Transform? rightHandleTrigger;

    /// <summary>The rider's seat; the rider is its child.</summary>
    public Transform? sitPoint;

    public CameraViewSetting cameraViewSetting = new();

    /// <summary>The vehicle camera's orbit while riding.</summary>
    public sealed class CameraViewSetting
    {
        public float distance = 5f;
        public float height = 1f;
        public float Angle = 20f;
    }
}
