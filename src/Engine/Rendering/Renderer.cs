using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Something a camera draws. While enabled and active it is listed in its scene's <see cref="RenderWorld"/>, and the
/// engine works out every frame whether some camera sees it (<see cref="IsVisible"/>), with or without a window.
/// </summary>
public abstract class Renderer : Component
{
    private Material? _material;
    private bool _isStatic;

    internal int WorldIndex = -1;

    /// <summary>Shared material; null draws with <see cref="Rendering.Material.Default"/>.</summary>
    public Material Material
    {
        get => _material ?? Material.Default;
        set
        {
            if (_material == value) return;
            _material = value;
            if (_isStatic && WorldIndex >= 0) Scene.Service<RenderWorld>().StaticChanged(this);
        }
    }

    public bool CastShadows { get; set; } = true;

    /// <summary>Drawn out to the render distance whatever the quality level's far-detail range.</summary>
    public bool DrawnFar { get; set; }

    /// <summary>Sets <see cref="DrawnFar"/> on every renderer under <paramref name="root"/>, inactive ones included.</summary>
    public static void DrawFar(GameObject root)
    {
        foreach (var r in root.GetComponentsInChildren<Renderer>(includeInactive: true)) r.DrawnFar = true;
    }

    /// <summary>
    /// Never moves: the backend merges it with its neighbours of the same material into chunk meshes. Set it before
    /// the renderer is enabled; a static renderer that moves keeps being drawn where it was merged.
    /// </summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value) return;
            if (WorldIndex >= 0) Scene.Service<RenderWorld>().StaticChanged(this);
            _isStatic = value;
            if (WorldIndex >= 0) Scene.Service<RenderWorld>().StaticChanged(this);
        }
    }

    internal RenderWorld? ListedIn;
    internal int LooseIndex = -1;
    internal int SeenStamp;

    /// <summary>Seen by some enabled camera in the last drawn frame (frustum, culling mask and layer cull distance).</summary>
    public bool IsVisible => ListedIn != null && SeenStamp == ListedIn.VisibilityStamp;

    /// <summary>World-space box around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Transparent things are drawn after opaque ones, far to near.</summary>
    public bool IsTransparent => Material.Transparent;

    protected internal override void OnEnabled() => Scene.Service<RenderWorld>().Add(this);

    protected internal override void OnDisabled()
    {
        if (WorldIndex >= 0 && Scene.TryGetService<RenderWorld>(out var world)) world.Remove(this);
    }
}
