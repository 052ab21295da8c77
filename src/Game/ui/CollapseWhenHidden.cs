using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>Moves the controls below this one up into its place while it is hidden, so a column shows no gap.</summary>
public sealed class CollapseWhenHidden : Component
{
    public RectTransform[] below = [];

    /// <summary>The height this control takes in its column, gap included.</summary>
    public float space;

    private bool collapsed;

    protected override void OnEnabled() => Collapse(false);

    protected override void OnDisabled() => Collapse(true);

    private void Collapse(bool on)
    {
        if (collapsed == on) return;
        collapsed = on;
        var shift = new Vector2(0f, on ? space : -space);
        foreach (var rect in below)
            if (rect is { IsAlive: true }) rect.AnchoredPosition += shift;
    }
}
