using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.UI;

namespace Ostrel;

/// <summary>
/// A button that pulses, with an optional shine that crosses it diagonally under the button's mask, rests 2 s and
/// starts again. Both run on real time, so they keep moving while the game is paused.
/// </summary>
public sealed class ButtonScale : Component, IUpdate
{
    public const float ShineRest = 2f;

    private RectTransform? rt;
    public RectTransform? spark;
    public float speedScale = 0.5f;
    public float speedSpark = 200f;
    public float point = 50f;
    private bool down;
    private bool init;
    private float t;
    private Vector3 loc = new(1f, 1f, 0f);

    /// <summary>True once the pulse runs (from the frame after the first).</summary>
    public bool Started => init;

    protected override void OnStarted()
    {
        rt = GetComponent<RectTransform>();
        if (spark != null) spark.LocalPosition = Start;
        down = false;
        init = false;
        StartRoutine(Begin());
    }

    private Vector3 Start => new(-point, -point, 0f);

    private IEnumerator Begin()
    {
        yield return WaitEndOfFrame.Instance;
        init = true;
    }

    public void Update()
    {
        if (!init || rt == null) return;
        Pulse.Advance(rt.Transform, ref down, speedScale);
        if (spark == null) return;
        var at = spark.LocalPosition;
        if (at.X < point)
        {
            spark.LocalPosition = at + loc * (Pulse.Step * speedSpark);
            return;
        }
        t += Time.UnscaledDelta;
        if (t < ShineRest) return;
        t = 0f;
        spark.LocalPosition = Start;
    }
}
