using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A picture made in code: RGBA pixels on the CPU, row 0 at the top. The backend uploads it and uploads
/// it again whenever <see cref="Version"/> changes. Used for material textures, sprites and icons.
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new Color[width * height];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Color[] Pixels { get; }

    /// <summary>Nearest-pixel sampling instead of smooth filtering (pixel-art icons).</summary>
    public bool PointFilter { get; set; }

    public int Version { get; private set; }

    public Color this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    /// <summary>Call after changing pixels so the backend uploads them again.</summary>
    public void Apply() => Version++;
}

/// <summary>A texture the backend draws a camera into; shown by raw images and read by nothing else.</summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public int Width { get; }
    public int Height { get; }
}
