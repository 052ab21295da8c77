/*
 * Draws one quad showing a chosen part of a picture, with the render texture winning when both
 * sources are set.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A render texture (a camera's picture) or a plain texture shown in a rectangle.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? RenderTexture { get; set; }
    public Texture? Texture { get; set; }

    /// <summary>The part of the picture shown, 0..1, with y up.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void Populate(UIDrawList list, Color color)
    {
        var m = Transform.LocalToWorld;
        var r = RectTransform.Rect;
        var uv = UvRect;
        // Flips y-up UvRect into downward V, ordered left, top, right, bottom. A rectangle
        // covering the lower half, y 0 to 0.5, becomes V 0.5 to 1.
        var coords = (uv.X, 1f - uv.YMax, uv.XMax, 1f - uv.Y);
        if (RenderTexture != null)
        {
            // AddRect has this same size check but passes no render texture, so this branch
            // repeats it and builds its own quad.
            if (r.Width <= 0f || r.Height <= 0f) return;
            list.AddQuad(null, RenderTexture,
                new UIVertex(ToScreen(m, r.X, r.Y), new(coords.Item1, coords.Item4), color),
                new UIVertex(ToScreen(m, r.X, r.YMax), new(coords.Item1, coords.Item2), color),
                new UIVertex(ToScreen(m, r.XMax, r.YMax), new(coords.Item3, coords.Item2), color),
                new UIVertex(ToScreen(m, r.XMax, r.Y), new(coords.Item3, coords.Item4), color));
        }
        else AddRect(list, m, r, Texture, coords, color);
    }
}
