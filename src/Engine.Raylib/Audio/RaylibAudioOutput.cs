using Engine.Audio;
using Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Plays the mixer's stereo stream on the default sound device through a double-buffered float stream. Each frame it
/// refills the device buffers that were consumed, so the device's clock decides how much is mixed.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    // About 46 ms per buffer: two buffers cover a frame rate down to about 22 frames per second.
    private const int BlockFrames = 2048;

    private readonly float[] _block = new float[BlockFrames * 2];
    private AudioStream _stream;
    private bool _open;

    private RaylibAudioOutput(AudioStream stream)
    {
        _stream = stream;
        _open = true;
    }

    /// <summary>Opens the device and a stream; none when there is no sound device (the mix is then dropped).</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            Log.Info("Audio: no sound device; mixing without output.");
            return null;
        }
        RL.SetAudioStreamBufferSizeDefault(BlockFrames);
        var stream = RL.LoadAudioStream(AudioSystem.SampleRate, 32, 2);
        if (!RL.IsAudioStreamValid(stream))
        {
            Log.Info("Audio: the sound device refused a stream; mixing without output.");
            RL.CloseAudioDevice();
            return null;
        }
        RL.PlayAudioStream(stream);
        return new RaylibAudioOutput(stream);
    }

    public void Pump(AudioSystem audio, int framesDue)
    {
        if (!_open) return;
        // At most both buffers per frame; the check turns false once they are full again.
        for (var i = 0; i < 2 && RL.IsAudioStreamProcessed(_stream); i++)
        {
            audio.Render(_block);
            fixed (float* data = _block) RL.UpdateAudioStream(_stream, data, BlockFrames);
        }
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        RL.UnloadAudioStream(_stream);
        RL.CloseAudioDevice();
    }
}
