using Engine.Core;
using Engine.UI;

namespace Engine.Raylib;

public sealed partial class DesktopWindow
{
    private InterfaceRenderer? _interface;

    /// <summary>Draw calls of the last frame's interface pass.</summary>
    public int InterfaceDrawCalls => _interface?.DrawCalls ?? 0;

    /// <summary>Pass order of building the interface's drawing list: before the 3-D pass, which it may make unneeded.</summary>
    public const int InterfaceBuildPass = -2000;

    /// <summary>
    /// Canvases draw after the 3-D scene, with text measured by the loaded fonts; their drawing list is built first,
    /// so a screen the interface covers leaves the 3-D view out in the same frame.
    /// </summary>
    partial void AttachInterface(Runtime runtime)
    {
        var renderer = _interface = new InterfaceRenderer(TryGetRenderTexture);
        TextMetrics.Measurer = renderer.Fonts;
        var ui = runtime.GetSystem<UISystem>();
        AddPass(InterfaceBuildPass, () => ui.Build());
        AddPass(100, () => renderer.Draw(ui.DrawList));
    }
}
