/*
 * Each frame Update eases the rect towards the top mark or back to the position stored at
 * creation; the up flag, flipped near each end, picks the target.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>An interface arrow bobbing between its resting place and <see cref="upRT"/>, in real time.</summary>
public sealed class Arrow : Component, IUpdate
{
    /// <summary>Marks the top of the bob.</summary>
    public RectTransform? upRT;

    public float speed = 1f;

    private RectTransform? rt;
    private Vector3 offset;
    private bool up;

    protected override void OnCreated()
    {
        rt = GetComponent<RectTransform>();
        offset = rt?.LocalPosition ?? Vector3.Zero;
        up = true;
    }

    protected override void OnEnabled()
    {
        if (rt != null && offset != Vector3.Zero) rt.LocalPosition = offset;
        up = true;
    }

    public void Update()
    {
        if (rt == null || upRT == null) return;
        var k = Time.UnscaledDelta * speed;
        var here = rt.LocalPosition;
        if (up)
        {
            var top = upRT.LocalPosition;
            rt.LocalPosition = MathX.Lerp(here, top, k);
            // Lerp covers only the fraction k of the remaining gap, so with k below 1 the arrow
            // nears its target without landing on it; coming within one unit in Y turns it round.
            if (top.Y - rt.LocalPosition.Y < 1f) up = false;
        }
        else
        {
            rt.LocalPosition = MathX.Lerp(here, offset, k);
            if (rt.LocalPosition.Y - offset.Y < 1f) up = true;
        }
    }
}
