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

    /// <summary>Texels around a sliced middle that bilinear sampling of it may reach.</summary>
    private const int SampleReach = 2;

    private int _checkedVersion = -1;
    private bool _clearMiddle;

    public Texture Texture { get; }
    public Rect Pixels { get; }
    public Vector4 Border { get; }

    /// <summary>Texture pixels per canvas unit for sliced borders.</summary>
    public float PixelsPerUnit { get; }

    public string Name => Texture.Name;
    public bool HasBorder => Border != Vector4.Zero;
    public Vector2 Size => Pixels.Size;

    /// <summary>
    /// Whether the middle of a sliced drawing is fully transparent, with the texels sampling can reach around it, so
    /// drawing it at full detail changes no pixel.
    /// </summary>
    internal bool ClearMiddle
    {
        get
        {
            if (_checkedVersion != Texture.Version)
            {
                _checkedVersion = Texture.Version;
                _clearMiddle = HasBorder && IsClear(
                    (int)MathF.Floor(Pixels.X + Border.X) - SampleReach, (int)MathF.Floor(Pixels.Y + Border.W) - SampleReach,
                    (int)MathF.Ceiling(Pixels.XMax - Border.Z) + SampleReach, (int)MathF.Ceiling(Pixels.YMax - Border.Y) + SampleReach);
            }
            return _clearMiddle;
        }
    }

    private bool IsClear(int x0, int y0, int x1, int y1)
    {
        if (x0 < 0 || y0 < 0 || x1 > Texture.Width || y1 > Texture.Height || x0 >= x1 || y0 >= y1) return false;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (Texture.Pixels[y * Texture.Width + x].ToBytes().A != 0) return false;
        return true;
    }

    /// <summary>Texture coordinates of the shown part: left, top, right, bottom as 0..1.</summary>
    internal (float U0, float V0, float U1, float V1) Uv =>
        (Pixels.X / Texture.Width, Pixels.Y / Texture.Height, Pixels.XMax / Texture.Width, Pixels.YMax / Texture.Height);
}
