namespace Engine.Physics;

/// <summary>
/// Converts wheel tuning written in the slip-speed convention (slips in metres per second, curve values as forces
/// that grow with the tuning, torques and wheel masses for a heavy, stiff drivetrain) into this wheel's convention
/// (rolling slip as a ratio, side slip in radians, grip as a multiple of the wheel's load).
/// <code>
/// quantity                    tuning value           wheel value
/// rolling slip                s (m/s)                min(s × 0.25, 1)            0.4 → 0.1, 2 → 0.5, 20 → 1
/// side slip                   s (m/s)                min(s × 0.3, 1.2) rad       0.1 → 0.03, 2 → 0.6
/// extremum value              v ≥ 1                  1 + (v − 1) × 0.25          1 → 1, 2 → 1.25
/// asymptote value             any (50, 5000, 7500)   0.8 × the extremum value    a sliding tyre keeps 80 % of its peak
/// stiffness                   k                      clamp(k × 0.6, 0.1, 2)      2 → 1.2
/// slip thresholds (sounds)    0.4, 0.5, 0.6 (m/s)    × 0.3 rad                   0.12, 0.15, 0.18 rad
/// motor torque                T (N·m)                T × 0.15
/// brake torque                T (N·m)                T × 0.2                     1000 holds 1300 kg on 9°
/// wheel mass                  m (kg)                 m × 0.02                    1000 → 20 kg
/// </code>
/// Taken raw, the asymptote values above the extremum give a tyre that grips more the more it slides, so nothing
/// ever slides; the sliding share keeps the peak where a real tyre has it.
/// </summary>
public static class TyreUnits
{
    public const float RollingSlipPerUnit = 0.25f;
    public const float SideSlipPerUnit = 0.3f;
    public const float SlidingShare = 0.8f;
    public const float TorquePerUnit = 0.15f;
    public const float BrakeTorquePerUnit = 0.2f;
    public const float MassPerUnit = 0.02f;

    public static float RollingSlip(float slip) => MathF.Min(MathF.Abs(slip) * RollingSlipPerUnit, 1f);

    public static float SideSlip(float slip) => MathF.Min(MathF.Abs(slip) * SideSlipPerUnit, 1.2f);

    public static float ExtremumValue(float value) => 1f + (MathF.Max(value, 1f) - 1f) * 0.25f;

    public static float Stiffness(float stiffness) => Math.Clamp(stiffness * 0.6f, 0.1f, 2f);

    public static float Torque(float torque) => torque * TorquePerUnit;

    public static float BrakeTorque(float torque) => torque * BrakeTorquePerUnit;

    public static float WheelMass(float weight) => MathF.Max(weight * MassPerUnit, 1e-3f);

    /// <summary>A side-slip threshold in the wheel's radians.</summary>
    public static float SideSlipThreshold(float slip) => slip * SideSlipPerUnit;

    /// <summary>A rolling curve from tuning values.</summary>
    public static FrictionCurve Forward(float extremumSlip, float extremumValue, float asymptoteSlip, float stiffness)
    {
        var peak = ExtremumValue(extremumValue);
        return new FrictionCurve(RollingSlip(extremumSlip), peak, MathF.Max(RollingSlip(asymptoteSlip), RollingSlip(extremumSlip)),
            peak * SlidingShare, Stiffness(stiffness));
    }

    /// <summary>A side curve from tuning values.</summary>
    public static FrictionCurve Sideways(float extremumSlip, float extremumValue, float asymptoteSlip, float stiffness)
    {
        var peak = ExtremumValue(extremumValue);
        return new FrictionCurve(SideSlip(extremumSlip), peak, MathF.Max(SideSlip(asymptoteSlip), SideSlip(extremumSlip)),
            peak * SlidingShare, Stiffness(stiffness));
    }
}
