using Engine.Core;

namespace Engine.UI;

/// <summary>Fades a subtree and switches its controls and its pointer hits as one.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>Controls below take no input while false (they draw as disabled).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Pointers pass through the subtree while false.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Groups above this one have no say below it.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups over a node let its controls take input.</summary>
    public static bool AllowsInteraction(GameObject node)
    {
        for (var t = node.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.IsActiveAndEnabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) return true;
        }
        return true;
    }
}

/// <summary>
/// Clips the drawing and the pointer hits of its children to its rectangle (the screen box around it), or with
/// <see cref="Round"/> to the ellipse inside that box.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>
    /// Clips to the ellipse inside the rectangle: shapes are cut along it, text only to the rectangle. Under nested
    /// round masks the innermost one cuts.
    /// </summary>
    public bool Round { get; set; }
}
