using Raylib_cs;
using EngineRenderTexture = Engine.Rendering.RenderTexture;

namespace Engine.Raylib;

/// <summary>The backend's render targets by the engine's render textures; filled by the drawing of cameras, read by raw images.</summary>
public static class RenderTextureRegistry
{
    private static readonly Dictionary<EngineRenderTexture, RenderTexture2D> Targets = new();

    public static void Register(EngineRenderTexture texture, RenderTexture2D target) => Targets[texture] = target;
    public static bool Remove(EngineRenderTexture texture) => Targets.Remove(texture);
    public static bool TryGet(EngineRenderTexture texture, out RenderTexture2D target) => Targets.TryGetValue(texture, out target);
}
