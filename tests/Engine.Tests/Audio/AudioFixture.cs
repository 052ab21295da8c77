using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Audio;

/// <summary>A headless runtime whose audio output keeps the last mixed block, with a listener at the origin facing +Z.</summary>
public sealed class AudioFixture : IDisposable
{
    public readonly Harness H = new();
    public readonly CaptureOutput Output = new();
    public readonly AudioSystem Audio;
    public readonly AudioListener Listener;

    public AudioFixture(bool withOutput = true)
    {
        Audio = H.Runtime.GetSystem<AudioSystem>();
        if (withOutput) Audio.Output = Output;
        Listener = new GameObject("ears").Add<AudioListener>();
    }

    /// <summary>A clip holding one value throughout: mixed levels can be read straight off the output.</summary>
    public static AudioClip Constant(float seconds, float value = 0.5f, string name = "dc")
    {
        var samples = new float[(int)(seconds * AudioSystem.SampleRate)];
        Array.Fill(samples, value);
        return new AudioClip(name, AudioSystem.SampleRate, 1, samples);
    }

    public AudioSource Source(Vector3 position, AudioClip clip, Action<AudioSource>? setup = null)
    {
        var o = new GameObject("speaker");
        o.Transform.Position = position;
        return o.Add<AudioSource>(s =>
        {
            s.Clip = clip;
            setup?.Invoke(s);
        });
    }

    public void Dispose() => H.Dispose();

    /// <summary>Renders what each frame's real time asks for and keeps the last stereo frame.</summary>
    public sealed class CaptureOutput : IAudioOutput
    {
        private float[] _block = new float[2];

        public float Left { get; private set; }
        public float Right { get; private set; }
        public long FramesMixed { get; private set; }

        public void Pump(AudioSystem audio, int framesDue)
        {
            if (framesDue == 0) return;
            if (_block.Length < framesDue * 2) _block = new float[framesDue * 2];
            var block = _block.AsSpan(0, framesDue * 2);
            audio.Render(block);
            Left = block[^2];
            Right = block[^1];
            FramesMixed += framesDue;
        }
    }
}
