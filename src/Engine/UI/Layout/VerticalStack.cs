using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Stacks the shown children of its node from the top down, each at its own height with <see cref="Spacing"/>
/// between, so a hidden child leaves no gap. Children are placed again whenever one is shown, hidden or resized.
/// </summary>
public sealed class VerticalStack : Component, ILateUpdate
{
    private const int MaxChildren = 63;

    private long _shown = -1;
    private readonly float[] _heights = new float[MaxChildren];

    /// <summary>Canvas units between two children.</summary>
    public float Spacing { get; set; }

    /// <summary>Canvas units above the first child.</summary>
    public float Top { get; set; }

    /// <summary>With <see cref="Fit"/>, canvas units below the last child.</summary>
    public float Bottom { get; set; }

    /// <summary>The node's own height follows its stacked children.</summary>
    public bool Fit { get; set; }

    protected internal override void OnEnabled() => LateUpdate();

    public void LateUpdate()
    {
        var shown = 0L;
        var resized = false;
        var count = Math.Min(Transform.ChildCount, MaxChildren);
        for (var i = 0; i < count; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            shown |= 1L << i;
            var height = child.GetComponent<RectTransform>()?.Size.Y ?? 0f;
            if (height == _heights[i]) continue;
            _heights[i] = height;
            resized = true;
        }
        if (shown == _shown && !resized) return;
        _shown = shown;
        var y = -Top;
        var placed = false;
        for (var i = 0; i < count; i++)
        {
            if ((shown & (1L << i)) == 0) continue;
            if (Transform.GetChild(i).GameObject.GetComponent<RectTransform>() is not { } child) continue;
            child.AnchorMin = child.AnchorMax = new Vector2(0.5f, 1f);
            child.Pivot = new Vector2(0.5f, 1f);
            child.AnchoredPosition = new Vector2(0f, y);
            y -= _heights[i] + Spacing;
            placed = true;
        }
        if (Fit && GetComponent<RectTransform>() is { } own)
            own.SetSize(new Vector2(own.Size.X, -y - (placed ? Spacing : 0f) + Bottom));
    }
}
