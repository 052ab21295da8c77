using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>
/// The HUD crosshair: its size follows the shared spread, which shots widen, moving pins at the maximum, and which
/// relaxes to the rest size.
/// </summary>
public sealed class Crosshair : Component, IUpdate
{
    public Vector2Variable targetSpread = new();
    public Vector2 maxSpread = new(180f, 180f);
    public Vector2 defaultSpread = new(80f, 80f);
    public float spreadSpeed = 5f;
    public RectTransform? cross;

    private float t;
    private Vector2 curSpread;

    /// <summary>The size shown.</summary>
    public Vector2 CurrentSpread => curSpread;

    public void Update()
    {
        var frame = Time.Delta;
        t = frame * spreadSpeed;
        if (targetSpread.value.X > maxSpread.X) targetSpread.value = maxSpread;
        curSpread = Vector2.Lerp(curSpread, targetSpread.value, MathX.Clamp01(t));
        if (cross != null) cross.SizeDelta = curSpread;
        targetSpread.value = Vector2.Lerp(targetSpread.value, defaultSpread, MathX.Clamp01(frame));
    }
}
