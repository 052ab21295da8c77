/*
 * Caches GPU copies by the identity of their source object. Each kind has a weak table, which
 * finds the copy without keeping the source alive, and a list, which holds the copies so that
 * Dispose can free them even after a source is collected. Meshes and textures compare versions on
 * each request and upload again on a change, while a render target is made once. Calls need
 * Raylib's graphics context, so Dispose must run before the window closes.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EMesh = Engine.Rendering.Mesh;
using ERenderTexture = Engine.Rendering.RenderTexture;
using ETexture = Engine.Rendering.Texture;

namespace Engine.Raylib.Rendering;

/// <summary>GPU copies of meshes, textures and render targets, made on first use and kept while their source lives.</summary>
internal sealed unsafe class GpuResources : IDisposable
{
    private readonly ConditionalWeakTable<EMesh, GpuMesh> _meshes = new();
    private readonly List<GpuMesh> _allMeshes = new();
    private readonly ConditionalWeakTable<ETexture, TextureSlot> _textures = new();
    private readonly List<TextureSlot> _allTextures = new();
    private readonly ConditionalWeakTable<ERenderTexture, TargetSlot> _targets = new();
    private readonly List<TargetSlot> _allTargets = new();

    /// <summary>
    /// A class rather than a struct, so that the table and the list share one slot and both see a
    /// replaced texture. Version -1 means nothing is loaded yet.
    /// </summary>
    private sealed class TextureSlot
    {
        public Texture2D Texture;
        public int Version = -1;
    }

    private sealed class TargetSlot
    {
        public RenderTexture2D Target;
    }

    /// <summary>
    /// Wraps Raylib's own default texture. It is not in the list of textures, so Dispose leaves it
    /// alone.
    /// </summary>
    public Texture2D White { get; } = new()
    {
        Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>
    /// Syncs on every request, which costs only a version comparison when nothing changed. The
    /// cache owns the result, so callers must not dispose it.
    /// </summary>
    public GpuMesh Mesh(EMesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh();
            _meshes.Add(mesh, gpu);
            _allMeshes.Add(gpu);
        }
        gpu.Sync(mesh);
        return gpu;
    }

    public Texture2D Texture(ETexture? texture)
    {
        if (texture == null) return White;
        if (!_textures.TryGetValue(texture, out var slot))
        {
            slot = new TextureSlot();
            _textures.Add(texture, slot);
            _allTextures.Add(slot);
        }
        if (slot.Version != texture.Version)
        {
            // Four bytes a pixel, so 256 by 256 takes 262,144. The pixel array must not be longer
            // than width times height, or the copy runs past the end and throws.
            var bytes = new byte[texture.Width * texture.Height * 4];
            var px = texture.Pixels;
            for (var i = 0; i < px.Length; i++)
            {
                var (r, g, b, a) = px[i].ToBytes();
                bytes[i * 4] = r; bytes[i * 4 + 1] = g; bytes[i * 4 + 2] = b; bytes[i * 4 + 3] = a;
            }
            // Raylib reads through a raw pointer, so the array is pinned until the upload returns.
            // The image only borrows this memory and must not be unloaded.
            fixed (byte* data = bytes)
            {
                // Updating in place works only at the same size; a first load or a new size needs
                // a new texture, and the old one is freed first.
                if (slot.Version < 0 || slot.Texture.Width != texture.Width || slot.Texture.Height != texture.Height)
                {
                    if (slot.Version >= 0) UnloadTexture(slot.Texture);
                    var image = new Image
                    {
                        Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1,
                        Format = PixelFormat.UncompressedR8G8B8A8,
                    };
                    slot.Texture = LoadTextureFromImage(image);
                }
                else UpdateTexture(slot.Texture, data);
            }
            // An upload replaces only the full-size level, so the smaller levels are made again
            // each time. Passed by ref because the mipmap count in the struct changes.
            if (!texture.PointFilter) GenTextureMipmaps(ref slot.Texture);
            SetTextureFilter(slot.Texture, texture.PointFilter ? TextureFilter.Point : TextureFilter.Trilinear);
            SetTextureWrap(slot.Texture, TextureWrap.Repeat);
            // Stored last, so an upload that throws is tried again on the next request.
            slot.Version = texture.Version;
        }
        return slot.Texture;
    }

    public RenderTexture2D Target(ERenderTexture texture)
    {
        if (!_targets.TryGetValue(texture, out var slot))
        {
            slot = new TargetSlot { Target = LoadRenderTexture(texture.Width, texture.Height) };
            SetTextureFilter(slot.Target.Texture, TextureFilter.Bilinear);
            _targets.Add(texture, slot);
            _allTargets.Add(slot);
        }
        return slot.Target;
    }

    /// <summary>
    /// Only looks up and never creates, so a target that was not requested through Target gives
    /// false and a default struct.
    /// </summary>
    public bool TryGetTarget(ERenderTexture texture, out RenderTexture2D target)
    {
        var found = _targets.TryGetValue(texture, out var slot);
        target = found ? slot!.Target : default;
        return found;
    }

    public void Dispose()
    {
        foreach (var m in _allMeshes) m.Dispose();
        // A slot still at -1 never received a texture, so there is nothing to unload.
        foreach (var t in _allTextures) if (t.Version >= 0) UnloadTexture(t.Texture);
        foreach (var t in _allTargets) UnloadRenderTexture(t.Target);
        _allMeshes.Clear();
        _allTextures.Clear();
        _allTargets.Clear();
    }
}
