namespace Engine.Physics;

/// <summary>
/// Tyre grip against slip: rises smoothly from zero to the extremum, falls to the asymptote, then stays there. The
/// value is a multiple of the wheel's load, scaled by <see cref="Stiffness"/>.
/// </summary>
public struct FrictionCurve
{
    public float ExtremumSlip;
    public float ExtremumValue;
    public float AsymptoteSlip;
    public float AsymptoteValue;
    public float Stiffness;

    public FrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness = 1f)
    {
        ExtremumSlip = extremumSlip;
        ExtremumValue = extremumValue;
        AsymptoteSlip = asymptoteSlip;
        AsymptoteValue = asymptoteValue;
        Stiffness = stiffness;
    }

    public static FrictionCurve DefaultForward => new(0.4f, 1f, 0.8f, 0.5f);
    public static FrictionCurve DefaultSideways => new(0.2f, 1f, 0.5f, 0.75f);

    /// <summary>Grip factor at a slip (its sign is ignored).</summary>
    public readonly float Evaluate(float slip)
    {
        var s = MathF.Abs(slip);
        float value;
        if (ExtremumSlip <= 0f || s >= ExtremumSlip)
        {
            var span = AsymptoteSlip - ExtremumSlip;
            if (s >= AsymptoteSlip || span <= 0f) value = s >= AsymptoteSlip ? AsymptoteValue : ExtremumValue;
            else
            {
                var t = (s - ExtremumSlip) / span;
                value = ExtremumValue + (AsymptoteValue - ExtremumValue) * t * t * (3f - 2f * t);
            }
        }
        else
        {
            var t = s / ExtremumSlip;
            value = ExtremumValue * t * (2f - t);
        }
        var result = value * Stiffness;
        return float.IsFinite(result) ? MathF.Max(result, 0f) : float.MaxValue;
    }
}
