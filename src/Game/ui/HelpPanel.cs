/*
 * Keeps a hint pulsing and lets a click dismiss it: enabling starts a timed routine that sets
 * touch, Update advances the pulse, and OnPointerClick ignores clicks until touch is set.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;

namespace Ostrel;

/// <summary>A pulsing hint that a click closes (its parent hides), from 0.5 s of game time after it is shown.</summary>
public sealed class HelpPanel : Component, IUpdate, IPointerClickHandler
{
    public const float Speed = 0.5f;
    public const float ClosableAfter = 0.5f;

    private bool touch;
    private RectTransform? rt;
    private bool down;

    public bool Closable => touch;

    protected override void OnStarted()
    {
        rt = GetComponent<RectTransform>();
        down = false;
    }

    protected override void OnEnabled() => StartRoutine(BecomeClosable());

    private IEnumerator BecomeClosable()
    {
        yield return new WaitSeconds(ClosableAfter);
        touch = true;
    }

    public void Update()
    {
        if (rt != null) Pulse.Advance(rt.Transform, ref down, Speed);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!touch) return;
        AudioManager.inst?.Click();
        // Hiding the parent takes everything else under it away with the hint; without a parent
        // the click only sounds.
        Transform.Parent?.GameObject.SetActive(false);
    }
}
