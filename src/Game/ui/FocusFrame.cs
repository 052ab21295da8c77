using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>
/// Draws a bright frame around the control with the keyboard focus, so the highlight reads on a button of any
/// colour. The frame sits on a canvas of its own above the others, drop-down lists included.
/// </summary>
public sealed class FocusFrame : Component, ILateUpdate
{
    private const float Pad = 4f;

    /// <summary>The frame, a child of this canvas's root.</summary>
    public RectTransform? frame;

    private KeyboardFocus? focus;

    protected override void OnStarted() => focus = Runtime.Current.GetSystem<UISystem>().Focus;

    public void LateUpdate()
    {
        if (frame == null || focus == null) return;
        var target = focus.Focused;
        if (target == null || !target.IsAlive || !target.IsActiveAndEnabled)
        {
            if (frame.GameObject.ActiveSelf) frame.GameObject.SetActive(false);
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        target.RectTransform.GetWorldCorners(corners);
        var root = frame.Parent!;
        root.ScreenPointToLocal(new Vector2(corners[0].X, corners[0].Y), out var bottomLeft);
        root.ScreenPointToLocal(new Vector2(corners[2].X, corners[2].Y), out var topRight);
        frame.Place(Vector2.Zero, Vector2.Zero, bottomLeft - new Vector2(Pad), topRight - bottomLeft + new Vector2(2f * Pad));
        if (!frame.GameObject.ActiveSelf) frame.GameObject.SetActive(true);
    }
}
