using Engine.Core;
using Engine.Input;

namespace Engine.Raylib;

public sealed partial class DesktopWindow
{
    /// <summary>Keyboard, mouse and wheel are sampled into the engine's devices at the start of each frame.</summary>
    partial void AttachInput(Runtime runtime)
    {
        var input = runtime.GetSystem<InputSystem>();
        input.AddSource(new RaylibInputSource(input));
    }
}
