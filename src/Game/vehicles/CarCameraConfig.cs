using Engine.Core;

namespace Ostrel;

/// <summary>How the follow camera frames one car model: its distance behind, height and downward pitch.</summary>
public sealed class CarCameraConfig : Component
{
    public float distance = 6f;
    public float height = 1.6f;
    public float angle = 10f;

    public void ApplyTo(OrbitCamera camera)
    {
        camera.distance = distance;
        camera.height = height;
        camera.Angle = angle;
    }
}
