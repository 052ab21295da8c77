using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>Moves other controls into this one's place while it is hidden, so a column or a row shows no gap.</summary>
public sealed class CollapseWhenHidden : Component
{
    public RectTransform[] others = [];

    /// <summary>How far the others move while this control is hidden.</summary>
    public Vector2 shift;

    private bool collapsed;

    protected override void OnEnabled() => Collapse(false);

    protected override void OnDisabled() => Collapse(true);

    private void Collapse(bool on)
    {
        if (collapsed == on) return;
        collapsed = on;
        var move = on ? shift : -shift;
        foreach (var rect in others)
            if (rect is { IsAlive: true }) rect.AnchoredPosition += move;
    }
}
