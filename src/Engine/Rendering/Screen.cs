using Engine.Core;

namespace Engine.Rendering;

/// <summary>The size of the window in pixels; 1280 × 720 without one.</summary>
public static class Screen
{
    public static int Width => Runtime.Current.GetSystem<RenderSystem>().ScreenWidth;
    public static int Height => Runtime.Current.GetSystem<RenderSystem>().ScreenHeight;
}
