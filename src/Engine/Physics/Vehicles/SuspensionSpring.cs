namespace Engine.Physics;

/// <summary>
/// A wheel's suspension: spring rate (N/m), damper (N·s/m), and the rest point along the travel
/// (0 fully extended, 1 fully compressed) from which the spring pushes.
/// </summary>
public struct SuspensionSpring
{
    public float Spring;
    public float Damper;
    public float TargetPosition;

    public SuspensionSpring(float spring, float damper, float targetPosition = 0.5f)
    {
        Spring = spring;
        Damper = damper;
        TargetPosition = targetPosition;
    }
}
