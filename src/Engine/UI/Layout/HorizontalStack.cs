using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Centres the shown children of its node in a row, each at its own width with <see cref="Spacing"/> between, so a
/// hidden child leaves no gap; each keeps its height and vertical place. Placed again whenever one is shown or hidden.
/// </summary>
public sealed class HorizontalStack : Component, ILateUpdate
{
    private long _shown = -1;

    /// <summary>Canvas units between two children.</summary>
    public float Spacing { get; set; }

    protected internal override void OnEnabled() => LateUpdate();

    public void LateUpdate()
    {
        var shown = 0L;
        var count = Math.Min(Transform.ChildCount, 63);
        var total = 0f;
        for (var i = 0; i < count; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect) continue;
            if (shown != 0) total += Spacing;
            shown |= 1L << i;
            total += rect.Size.X;
        }
        if (shown == _shown) return;
        _shown = shown;
        var x = -total / 2f;
        for (var i = 0; i < count; i++)
        {
            if ((shown & (1L << i)) == 0) continue;
            var child = Transform.GetChild(i).GameObject.GetComponent<RectTransform>()!;
            var width = child.Size.X;
            child.AnchorMin = new Vector2(0.5f, child.AnchorMin.Y);
            child.AnchorMax = new Vector2(0.5f, child.AnchorMax.Y);
            child.Pivot = new Vector2(0.5f, child.Pivot.Y);
            child.AnchoredPosition = new Vector2(x + width / 2f, child.AnchoredPosition.Y);
            x += width + Spacing;
        }
    }
}
