/*
 * Sets 64 looping sources around a listener and times them twice: through harness steps, which
 * include the engine's update, and through direct Render calls, which leave it out. The sources
 * must be playing before either measurement.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Testing;
using Ostrel.Content;

namespace Bench;

/// <summary>64 looping voices (positional and flat, mono and stereo, assorted pitches) mixed for one second of audio.</summary>
public sealed class AudioBench : IBenchmark
{
    public string Name => "audio";

    public void Run()
    {
        var library = SoundLibrary.Build();
        Console.WriteLine($"sound library: {library.Names.Count} clips synthesised in {library.BuildTime.TotalMilliseconds:F0} ms");

        using var h = new Harness();
        var audio = h.Runtime.GetSystem<AudioSystem>();
        new GameObject("ears").Add<AudioListener>();
        string[] clips = ["engine_car", "engine_bike", "rotor_heli", "fire", "siren", "minigun_loop", "skid", "music_city_1"];
        for (var i = 0; i < 64; i++)
        {
            var o = new GameObject("voice");
            // The index serves as an angle in radians, which spreads the voices round a circle of
            // radius 30, well inside their maximum distance.
            o.Transform.Position = new Vector3(MathF.Cos(i) * 30f, 0f, MathF.Sin(i) * 30f);
            var s = o.Add<AudioSource>(s =>
            {
                s.Clip = library[clips[i % clips.Length]];
                s.Loop = true;
                // Pitches run from 0.8 to 1.43.
                s.Pitch = 0.8f + 0.01f * i;
                // Every fourth voice is flat, making 16 flat and 48 positional.
                s.SpatialBlend = i % 4 == 0 ? 0f : 1f;
                s.MaxDistance = 200f;
                s.OutputGroup = audio.Mixer.FindGroup("SFX");
            });
            s.Play();
        }
        h.Step(10);
        Console.WriteLine($"voices: {audio.VoiceCount}");

        var frames = (int)(1f / h.FrameTime);
        Measure.Print("64 voices, one second of audio in 60 frames (update and mix)", Measure.Run(() => h.Step(frames), 5, 40));

        var block = new float[1024 * 2];
        // Whole blocks only: a rate of 48,000 would give 46 blocks, slightly under a second.
        var blocks = AudioSystem.SampleRate / 1024;
        Measure.Print("64 voices, one second of audio as 1,024-frame blocks (mix only)", Measure.Run(() =>
        {
            for (var b = 0; b < blocks; b++) audio.Render(block);
        }, 5, 40));
    }
}
