using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Shows a render texture straight on the screen over the 3-D view, framed (picture-in-picture views and debug
/// displays; game screens show render textures through interface raw images).
/// </summary>
public sealed class RenderTextureOverlay : Component
{
    public RenderTexture? Texture { get; set; }

    /// <summary>Where on screen, in 0..1 from the bottom-left: x, y, width, height.</summary>
    public Vector4 ScreenRect { get; set; } = new(0.74f, 0.04f, 0.24f, 0.24f);

    public Color FrameColor { get; set; } = new(0.08f, 0.08f, 0.1f);

    protected internal override void OnEnabled() => Scene.Service<Overlays>().Items.Add(this);
    protected internal override void OnDisabled() => Scene.Service<Overlays>().Items.Remove(this);

    /// <summary>The enabled overlays of a scene, in the order they were enabled.</summary>
    public static IReadOnlyList<RenderTextureOverlay> Of(Scene scene) =>
        scene.TryGetService<Overlays>(out var o) ? o.Items : None;

    // Asked every drawn frame: an empty collection expression here would make a new list each time.
    private static readonly RenderTextureOverlay[] None = [];

    internal sealed class Overlays
    {
        public readonly List<RenderTextureOverlay> Items = new();
    }
}
