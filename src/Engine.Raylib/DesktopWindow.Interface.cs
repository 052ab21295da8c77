using Engine.Core;
using Engine.UI;

namespace Engine.Raylib;

public sealed partial class DesktopWindow
{
    /// <summary>Canvases draw after the 3-D scene, with text measured by the loaded fonts.</summary>
    partial void AttachInterface(Runtime runtime)
    {
        var renderer = new InterfaceRenderer(TryGetRenderTexture);
        TextMetrics.Measurer = renderer.Fonts;
        var ui = runtime.GetSystem<UISystem>();
        AddPass(100, () => renderer.Draw(ui.Build()));
    }
}
