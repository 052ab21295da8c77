/*
 * Draws a canvas by recursion: Canvas resets the list's clip state, then Node draws a node's
 * graphic and descends into its children, lowest index first. Fade passes down as an argument,
 * while clipping lives in the shared list, so Node saves it before the children and Restore puts
 * it back for the next sibling. An opaque graphic that fills the cover area goes to Cover instead
 * of Populate.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>Walks a canvas tree in drawing order (parent, then children by sibling order) into a drawing list.</summary>
internal static class UIRenderer
{
    public static void Canvas(UIDrawList list, Canvas canvas)
    {
        list.Clipped = false;
        list.Clip = default;
        list.RoundClipped = false;
        Node(list, canvas.RectTransform.Transform, 1f);
        list.Clipped = false;
        list.RoundClipped = false;
    }

    private static void Node(UIDrawList list, Transform node, float alpha)
    {
        var obj = node.GameObject;
        if (!obj.IsAlive || !obj.ActiveSelf) return;
        var rect = obj.GetComponent<RectTransform>();
        if (rect == null) return;
        rect.Sync();

        var group = obj.GetComponent<CanvasGroup>();
        if (group is { IsActiveAndEnabled: true })
        {
            // Nested groups multiply, so 0.5 inside 0.5 gives 0.25, unless this group ignores its
            // parents. Returning at zero skips the whole subtree, including any group below that
            // ignores parents.
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            if (alpha <= 0f) return;
        }

        var graphic = obj.GetComponent<Graphic>();
        if (graphic is { IsActiveAndEnabled: true })
        {
            var color = graphic.Color;
            if (graphic.TintSource is { } tint) color *= tint.CurrentTint;
            color = color with { A = color.A * alpha };
            if (color.A >= 1f && Hides(list, graphic)) list.Cover(color);
            else if (color.A > 0f) graphic.Populate(list, color);
        }

        if (node.ChildCount == 0) return;
        var wasClipped = list.Clipped;
        var clip = list.Clip;
        var wasRound = list.RoundClipped;
        var round = list.RoundClip;
        if (obj.GetComponent<RectMask>() is { IsActiveAndEnabled: true } mask)
        {
            var own = rect.ScreenRect;
            if (mask.Round)
            {
                list.RoundClipped = true;
                // Replaces an outer ellipse rather than combining with it; a plain mask leaves the
                // outer ellipse in force.
                list.RoundClip = own;
            }
            // The old clip means something only if clipping was on. A clip spanning 0 to 100 met
            // by a mask spanning 60 to 160 leaves 60 to 100.
            list.Clip = wasClipped ? clip.Intersect(own) : own;
            list.Clipped = true;
            if (list.Clip.Width <= 0f || list.Clip.Height <= 0f)
            {
                // The mask has already changed the list, so this early exit must restore it too.
                Restore(list, wasClipped, clip, wasRound, round);
                return;
            }
        }
        for (var i = 0; i < node.ChildCount; i++) Node(list, node.GetChild(i), alpha);
        Restore(list, wasClipped, clip, wasRound, round);
    }

    /// <summary>Whether an opaque graphic paints all of the screen in its one colour, so nothing drawn before it can show.</summary>
    private static bool Hides(UIDrawList list, Graphic graphic)
    {
        var area = list.CoverArea;
        if (area.Width <= 0f || list.RoundClipped || (list.Clipped && !list.Clip.Contains(area))) return false;
        return graphic.Covers(area);
    }

    private static void Restore(UIDrawList list, bool clipped, Rect clip, bool roundClipped, Rect round)
    {
        list.Clip = clip;
        list.Clipped = clipped;
        list.RoundClip = round;
        list.RoundClipped = roundClipped;
    }
}
