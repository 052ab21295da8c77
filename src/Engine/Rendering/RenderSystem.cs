using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The runtime's rendering state: quality level, screen size, the drawing backend if there is a window, and the
/// per-frame visibility pass that marks each renderer seen or not by the enabled cameras of the loaded scenes.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    /// <summary>Sized for a city street's worth of renderers in view, so a wide view does not grow it in play.</summary>
    private readonly List<Renderer> _seen = new(4096);

    /// <summary>Before the backend draws.</summary>
    public override int Order => -100;

    public int Level { get; internal set; }
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public IRenderBackend? Backend { get; set; }

    /// <summary>Segment test that colliding particles use; the physics layer sets it. Without it particles pass through everything.</summary>
    public ParticleCollisionQuery? ParticleCollisionQuery { get; set; }

    private readonly List<CameraShaker> _shakers = new();

    internal CameraShaker? LatestShaker => _shakers.Count > 0 ? _shakers[^1] : null;
    internal void AddShaker(CameraShaker s) => _shakers.Add(s);
    internal void RemoveShaker(CameraShaker s) => _shakers.Remove(s);

    protected internal override void FrameStart()
    {
        for (var i = 0; i < _shakers.Count; i++) _shakers[i].Restore();
    }

    protected internal override void Present()
    {
        var dt = Runtime.Clock.Delta;
        for (var i = 0; i < _shakers.Count; i++) _shakers[i].Apply(dt);
        UpdateVisibility();
    }

    /// <summary>Recomputes <see cref="Renderer.IsVisible"/> for every listed renderer.</summary>
    public void UpdateVisibility()
    {
        foreach (var (_, world) in new LoadedRenderWorlds(Runtime))
        {
            var stamp = ++world.VisibilityStamp;
            foreach (var (_, viewer) in new LoadedRenderWorlds(Runtime))
            {
                var cameras = viewer.Cameras;
                for (var ci = 0; ci < cameras.Count; ci++)
                {
                    var c = cameras[ci];
                    if (c.ManualRender) continue;
                    world.Visit(c, c.GetFrustum(), c.Transform.Position, _seen);
                }
            }
            for (var i = 0; i < _seen.Count; i++) _seen[i].SeenStamp = stamp;
            _seen.Clear();
        }
    }
}
