namespace Engine.Rendering;

/// <summary>What draws cameras; set by a windowed backend on the <see cref="RenderSystem"/>.</summary>
public interface IRenderBackend
{
    /// <summary>Draws one camera at once (into its target texture or the screen).</summary>
    void RenderNow(Camera camera);
}
