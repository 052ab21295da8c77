/*
 * Finds the topmost raycast target under a screen point by depth-first recursion. Hit rejects a
 * subtree on an inactive node, a non-blocking group or a mask that the point misses, then tries
 * the children before the node's own graphic.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Hit testing of one canvas tree: children before their parent, later siblings first (the reverse of drawing).</summary>
internal static class UIRaycast
{
    public static GameObject? Hit(Transform node, Vector2 screen)
    {
        var obj = node.GameObject;
        if (!obj.IsAlive || !obj.ActiveInHierarchy) return null;
        var rect = obj.GetComponent<RectTransform>();
        if (rect == null) return null;

        var group = obj.GetComponent<CanvasGroup>();
        if (group is { IsActiveAndEnabled: true, BlocksRaycasts: false }) return null;

        var mask = obj.GetComponent<RectMask>();
        var masked = mask is { IsActiveAndEnabled: true };
        var inside = rect.ContainsScreenPoint(screen);
        if (masked && (!inside || mask!.Round && !InEllipse(rect.ScreenRect, screen))) return null;

        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = Hit(node.GetChild(i), screen);
            if (hit != null) return hit;
        }

        // Checked only after the children, because without a mask they can be hit outside this
        // rectangle.
        if (!inside) return null;
        var graphic = obj.GetComponent<Graphic>();
        return graphic is { IsActiveAndEnabled: true, RaycastTarget: true } ? obj : null;
    }

    private static bool InEllipse(Rect box, Vector2 screen)
    {
        // Scales the ellipse to a unit circle: in a 200 by 100 box, an offset of (50, 25) becomes
        // (0.5, 0.5), squared length 0.5, inside.
        var d = (screen - box.Center) / (box.Size * 0.5f);
        return d.LengthSquared() <= 1f;
    }
}
