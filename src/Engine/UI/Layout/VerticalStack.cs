using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Stacks the shown children of its node from the top down, each at its own height with <see cref="Spacing"/>
/// between, so a hidden child leaves no gap. Children are placed again whenever one is shown or hidden.
/// </summary>
public sealed class VerticalStack : Component, ILateUpdate
{
    private long _shown = -1;

    /// <summary>Canvas units between two children.</summary>
    public float Spacing { get; set; }

    /// <summary>Canvas units above the first child.</summary>
    public float Top { get; set; }

    protected internal override void OnEnabled() => LateUpdate();

    public void LateUpdate()
    {
        var shown = 0L;
        var count = Math.Min(Transform.ChildCount, 63);
        for (var i = 0; i < count; i++)
            if (Transform.GetChild(i).GameObject.ActiveSelf) shown |= 1L << i;
        if (shown == _shown) return;
        _shown = shown;
        var y = -Top;
        for (var i = 0; i < count; i++)
        {
            if ((shown & (1L << i)) == 0) continue;
            if (Transform.GetChild(i).GameObject.GetComponent<RectTransform>() is not { } child) continue;
            var height = child.Size.Y;
            child.AnchorMin = child.AnchorMax = new Vector2(0.5f, 1f);
            child.Pivot = new Vector2(0.5f, 1f);
            child.AnchoredPosition = new Vector2(0f, y);
            y -= height + Spacing;
        }
    }
}
