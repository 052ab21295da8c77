/*
 * Maps each engine texture to its GPU copy and the version last uploaded. Get returns the copy
 * while the versions match; otherwise it packs the pixels to bytes, creates the GPU texture if
 * there is none, and writes the pixels into it.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Engine.Rendering.Texture;

namespace Engine.Raylib;

/// <summary>
/// GPU copies of the engine's textures, uploaded on first use and again whenever their version changes; they live
/// as long as the window's graphics context.
/// </summary>
internal sealed class TextureCache
{
    private readonly Dictionary<EngineTexture, (Texture2D Gpu, int Version)> _textures = new();

    public Texture2D Get(EngineTexture texture)
    {
        if (_textures.TryGetValue(texture, out var entry) && entry.Version == texture.Version) return entry.Gpu;
        var bytes = Pack(texture);
        // A missed lookup leaves the entry at its default, so id 0 means never uploaded; a changed
        // texture keeps its GPU id.
        if (entry.Gpu.Id == 0)
        {
            var image = GenImageColor(texture.Width, texture.Height, Color.Blank);
            entry.Gpu = LoadTextureFromImage(image);
            UnloadImage(image);
        }
        UpdateTexture(entry.Gpu, bytes);
        if (!texture.PointFilter)
        {
            // An update writes only the base level, so the smaller levels are rebuilt after each
            // one.
            GenTextureMipmaps(ref entry.Gpu);
            SetTextureFilter(entry.Gpu, TextureFilter.Trilinear);
        }
        else SetTextureFilter(entry.Gpu, TextureFilter.Point);
        _textures[texture] = (entry.Gpu, texture.Version);
        return entry.Gpu;
    }

    private static byte[] Pack(EngineTexture texture)
    {
        var pixels = texture.Pixels;
        // Four bytes per pixel in RGBA order, matching the blank image the texture is created
        // from.
        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (r, g, b, a) = pixels[i].ToBytes();
            bytes[i * 4] = r;
            bytes[i * 4 + 1] = g;
            bytes[i * 4 + 2] = b;
            bytes[i * 4 + 3] = a;
        }
        return bytes;
    }
}
