/*
 * Opens the audio output on attach, gives it to the runtime's audio system, and disposes it if one
 * was opened.
 */
using Engine.Audio;
using Engine.Raylib.Audio;

namespace Engine.Raylib;

public sealed partial class DesktopWindow
{
    private RaylibAudioOutput? _audioOutput;

    partial void AttachAudio(Engine.Core.Runtime runtime)
    {
        _audioOutput = RaylibAudioOutput.TryOpen();
        runtime.GetSystem<AudioSystem>().Output = _audioOutput;
    }

    partial void DisposeAudio() => _audioOutput?.Dispose();
}
