using Engine.Audio;
using Engine.Raylib.Audio;

namespace Engine.Raylib;

public sealed partial class DesktopWindow
{
    partial void AttachAudio(Engine.Core.Runtime runtime) =>
        runtime.GetSystem<AudioSystem>().Output = RaylibAudioOutput.TryOpen();
}
