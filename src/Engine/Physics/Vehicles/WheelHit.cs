using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a wheel touches the ground and how its tyre slips there.</summary>
public struct WheelHit
{
    public Vector3 Point;
    public Vector3 Normal;
    /// <summary>Rolling direction on the ground plane (steered).</summary>
    public Vector3 ForwardDir;
    /// <summary>The wheel's right on the ground plane.</summary>
    public Vector3 SidewaysDir;
    /// <summary>Suspension force pushing the body up, newtons.</summary>
    public float Force;
    /// <summary>Rolling slip: negative while the tyre spins faster than the ground (driving), positive while braking.</summary>
    public float ForwardSlip;
    /// <summary>Side slip angle in radians: positive while the contact slides toward the wheel's right.</summary>
    public float SidewaysSlip;
    public Collider Collider;
}
