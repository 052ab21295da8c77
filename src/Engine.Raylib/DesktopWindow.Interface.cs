using Engine.Core;
using Engine.UI;

namespace Engine.Raylib;

public sealed partial class DesktopWindow
{
    private InterfaceRenderer? _interface;

    /// <summary>Draw calls of the last frame's interface pass.</summary>
    public int InterfaceDrawCalls => _interface?.DrawCalls ?? 0;

    /// <summary>Canvases draw after the 3-D scene, with text measured by the loaded fonts.</summary>
    partial void AttachInterface(Runtime runtime)
    {
        var renderer = _interface = new InterfaceRenderer(TryGetRenderTexture);
        TextMetrics.Measurer = renderer.Fonts;
        var ui = runtime.GetSystem<UISystem>();
        AddPass(100, () => renderer.Draw(ui.Build()));
    }
}
