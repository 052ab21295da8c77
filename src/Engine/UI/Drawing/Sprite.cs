using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A picture for images: a texture, the part of it to show (pixels, row 0 at the top) and, for sliced
/// drawing, the border widths (left, bottom, right, top) in pixels that keep their size when stretched.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Vector4 border = default, float pixelsPerUnit = 1f)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), border, pixelsPerUnit)
    {
    }

    public Sprite(Texture texture, Rect pixels, Vector4 border = default, float pixelsPerUnit = 1f)
    {
        Texture = texture;
        Pixels = pixels;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public Texture Texture { get; }
    public Rect Pixels { get; }
    public Vector4 Border { get; }

    /// <summary>Texture pixels per canvas unit for sliced borders.</summary>
    public float PixelsPerUnit { get; }

    public string Name => Texture.Name;
    public bool HasBorder => Border != Vector4.Zero;
    public Vector2 Size => Pixels.Size;

    /// <summary>Texture coordinates of the shown part: left, top, right, bottom as 0..1.</summary>
    internal (float U0, float V0, float U1, float V1) Uv =>
        (Pixels.X / Texture.Width, Pixels.Y / Texture.Height, Pixels.XMax / Texture.Width, Pixels.YMax / Texture.Height);
}
