using System.Numerics;

namespace Ostrel;

/// <summary>
/// A police vehicle that can get no nearer to the hero (he stands behind buildings, or it is wedged against them)
/// pulls up about where it came nearest, so its crew gets out and goes on on foot.
/// </summary>
public sealed partial class AIVehicle
{
    /// <summary>Only a vehicle this near the hero gives up driving at him, m.</summary>
    private const float PullUpRadius = 60f;

    /// <summary>Without coming this much nearer for <see cref="StallTime"/> the vehicle counts as stalled, m.</summary>
    private const float Progress = 1f;
    private const float StallTime = 6f;

    /// <summary>A stalled vehicle stops once back within this of its nearest, or after a second stall time anyway, m.</summary>
    public const float PullUpSlack = 5f;

    private float nearest = float.MaxValue;
    private float sinceNearer;

    private void PullUpWhenStalled(float d)
    {
        if (stop || player == null) return;
        var gap = player.Position - Transform.Position;
        gap.Y = 0f;
        var dist = gap.Length();
        if (dist >= PullUpRadius)
        {
            ResetPullUp();
            return;
        }
        if (dist < nearest - Progress)
        {
            nearest = dist;
            sinceNearer = 0f;
            return;
        }
        sinceNearer += d;
        if (sinceNearer >= StallTime && (dist <= nearest + PullUpSlack || sinceNearer >= 2f * StallTime)) stop = true;
    }

    private void ResetPullUp()
    {
        nearest = float.MaxValue;
        sinceNearer = 0f;
    }
}
