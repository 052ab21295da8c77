namespace Engine.Physics;

/// <summary>How an added force or torque changes a body's motion.</summary>
public enum ForceMode
{
    /// <summary>Continuous force in newtons (torque in N·m), applied over one step and scaled by mass.</summary>
    Force,
    /// <summary>Instant impulse in N·s, scaled by mass.</summary>
    Impulse,
    /// <summary>Instant change of velocity, whatever the mass.</summary>
    VelocityChange,
    /// <summary>Continuous acceleration over one step, whatever the mass.</summary>
    Acceleration,
}
