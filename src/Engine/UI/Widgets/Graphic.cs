using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Something drawn in an interface rectangle; with <see cref="RaycastTarget"/> it also catches pointers.</summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;
    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.Add<RectTransform>();

    /// <summary>The control whose state tints this graphic.</summary>
    internal Selectable? TintSource { get; set; }

    protected internal override void OnCreated() => _ = RectTransform;

    /// <summary>Adds this graphic's drawing steps; <paramref name="color"/> already carries tint and group alpha.</summary>
    protected internal abstract void Populate(UIDrawList list, Color color);

    /// <summary>Whether this graphic, drawn in an opaque colour, paints every pixel of <paramref name="area"/> (screen pixels) in that colour.</summary>
    internal virtual bool Covers(Rect area) => false;

    /// <summary>A point of this node's rectangle space on the screen.</summary>
    protected static Vector2 ToScreen(in Matrix4x4 m, float x, float y) =>
        new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);

    /// <summary>Adds a textured quad over a local rectangle with texture coordinates (left, top, right, bottom).</summary>
    protected static void AddRect(UIDrawList list, in Matrix4x4 m, Rect r, Engine.Rendering.Texture? texture,
        (float U0, float V0, float U1, float V1) uv, Color color)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        list.AddQuad(texture, null,
            new UIVertex(ToScreen(m, r.X, r.Y), new Vector2(uv.U0, uv.V1), color),
            new UIVertex(ToScreen(m, r.X, r.YMax), new Vector2(uv.U0, uv.V0), color),
            new UIVertex(ToScreen(m, r.XMax, r.YMax), new Vector2(uv.U1, uv.V0), color),
            new UIVertex(ToScreen(m, r.XMax, r.Y), new Vector2(uv.U1, uv.V1), color));
    }
}
