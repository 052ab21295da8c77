using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>The breathing of a button or a hint: its scale swings between 1 and 1.15 on real time.</summary>
public static class Pulse
{
    /// <summary>A longer real frame moves a pulse or a shine no further than this.</summary>
    public const float MaxStep = 0.017f;
    public const float Low = 1f;
    public const float High = 1.15f;

    public static float Step => MathF.Min(Time.UnscaledDelta, MaxStep);

    /// <summary>One frame of the swing of <paramref name="t"/> at <paramref name="speed"/> per second.</summary>
    public static void Advance(Transform t, ref bool down, float speed)
    {
        var scale = t.LocalScale;
        if (scale.X < Low) down = false;
        if (scale.X > High) down = true;
        var change = Vector3.One * (Step * speed);
        t.LocalScale = down ? scale - change : scale + change;
    }
}
