using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

public sealed partial class DesktopWindow
{
    private SceneRenderer? _scenes;

    /// <summary>Draw calls of the last drawn frame's 3-D pass.</summary>
    public int SceneDrawCalls => _scenes?.DrawCalls ?? 0;

    /// <summary>
    /// The GPU picture of a camera's target texture, once that camera has drawn. Its rows run bottom-up: draw it
    /// with a negative source height.
    /// </summary>
    public bool TryGetRenderTexture(Engine.Rendering.RenderTexture texture, out Texture2D picture)
    {
        picture = default;
        if (_scenes == null || !_scenes.TryGetTarget(texture, out var target)) return false;
        picture = target.Texture;
        return true;
    }

    partial void AttachRendering(Runtime runtime)
    {
        _scenes = new SceneRenderer(runtime);
        var system = runtime.GetSystem<RenderSystem>();
        system.Backend = _scenes;
        system.ScreenWidth = Width;
        system.ScreenHeight = Height;
        var ui = runtime.GetSystem<UISystem>();
        AddPass(0, () =>
        {
            system.ScreenWidth = Width;
            system.ScreenHeight = Height;
            // Under an opaque interface over the whole screen only cameras drawing into textures are needed.
            var hidden = ui.DrawList.CoversScreen;
            _scenes.DrawFrame(hidden);
            if (!hidden) DrawPreviews(runtime);
        });
    }

    private void DrawPreviews(Runtime runtime)
    {
        var scenes = runtime.LoadedScenes;
        for (var si = 0; si < scenes.Count; si++)
        {
            var scene = scenes[si];
            var overlays = RenderTextureOverlay.Of(scene);
            for (var pi = 0; pi < overlays.Count; pi++)
            {
                var p = overlays[pi];
                if (!p.IsActiveAndEnabled || p.Texture == null || !TryGetRenderTexture(p.Texture, out var tex)) continue;
                var r = p.ScreenRect;
                var dest = new Rectangle(r.X * Width, (1f - r.Y - r.W) * Height, r.Z * Width, r.W * Height);
                DrawRectangle((int)dest.X - 3, (int)dest.Y - 3, (int)dest.Width + 6, (int)dest.Height + 6, SceneRenderer.ToRaylib(p.FrameColor));
                DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), dest, default, 0f, Raylib_cs.Color.White);
            }
        }
    }

    private void DisposeRendering()
    {
        _scenes?.Dispose();
        _scenes = null;
    }
}
