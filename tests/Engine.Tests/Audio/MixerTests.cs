/*
 * Checks how mixer groups scale the sources routed to them, and that the voice mixer stops at a
 * clip's end. The level tests play constant clips through an AudioFixture and read gains straight
 * off the output, the parameter tests use a mixer without a runtime, and the last test calls
 * VoiceMixer directly on hand-set voices.
 */
using System.Numerics;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class MixerTests
{
    /// <summary>
    /// The constant clip has level 0.5. At -6 dB the gain is 10^(-6/20) = 0.501, giving 0.2506,
    /// while -80 dB leaves 0.00005, which is zero to three decimals. The UI row changes a group
    /// that neither source uses.
    /// </summary>
    [Theory]
    [InlineData("SFX", -80f, 0f, 0.5f)]
    [InlineData("Music", -80f, 0.5f, 0f)]
    [InlineData("SFX", -6f, 0.2506f, 0.5f)]
    [InlineData("UI", -80f, 0.5f, 0.5f)]
    public void An_exposed_volume_scales_only_the_sources_of_its_group(string parameter, float db, float sfxLevel, float musicLevel)
    {
        using var f = new AudioFixture();
        var mixer = f.Audio.Mixer;
        var sfx = f.Source(Vector3.Zero, AudioFixture.Constant(1f), s => { s.Loop = true; s.OutputGroup = mixer.FindGroup("SFX"); });
        var music = f.Source(Vector3.Zero, AudioFixture.Constant(1f), s => { s.Loop = true; s.OutputGroup = mixer.FindGroup("Music"); });
        Assert.True(mixer.SetFloat(parameter, db));

        sfx.Play();
        f.H.Step(2);
        Assert.Equal(sfxLevel, f.Output.Left, 3);

        // The first source must stop before the second plays, or their levels would add up in the
        // output.
        sfx.Stop();
        music.Play();
        f.H.Step(2);
        Assert.Equal(musicLevel, f.Output.Left, 3);
    }

    [Fact]
    public void Parameters_read_back_clamped_and_unknown_names_are_refused()
    {
        var mixer = AudioMixer.CreateStandard();
        Assert.True(mixer.GetFloat("Music", out var db));
        Assert.Equal(0f, db);
        // Values below the range are raised to its floor of -80 dB, not refused.
        mixer.SetFloat("Music", -200f);
        mixer.GetFloat("Music", out db);
        Assert.Equal(-80f, db);
        Assert.False(mixer.SetFloat("Voices", 0f));
        Assert.False(mixer.GetFloat("Voices", out _));
    }

    [Fact]
    public void The_master_volume_scales_its_children()
    {
        var mixer = AudioMixer.CreateStandard();
        mixer.Master.VolumeDb = -20f;
        mixer.SetFloat("SFX", -20f);
        // Gains multiply down the tree: -20 dB is 0.1, so SFX gets 0.1 * 0.1 = 0.01 while UI keeps
        // the master's 0.1.
        Assert.Equal(0.01f, mixer.FindGroup("SFX")!.EffectiveGain, 5);
        Assert.Equal(0.1f, mixer.FindGroup("UI")!.EffectiveGain, 5);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Any_pitch_from_any_point_mixes_to_the_clip_end_without_reading_past_it(int channels)
    {
        using var f = new AudioFixture();
        var frames = 7;
        var clip = new AudioClip("short", AudioSystem.SampleRate, channels, new float[frames * channels]);
        var source = f.Source(Vector3.Zero, clip);
        // The fixed seed repeats the same trials on each run.
        var rng = new Random(5);
        var block = new float[128];
        for (var trial = 0; trial < 100_000; trial++)
        {
            var v = new Voice();
            v.Begin(source, clip, isMain: false, volumeScale: 1f);
            v.TargetL = v.TargetR = 1f;
            v.Position = rng.NextDouble() * frames;
            v.Step = 0.01 + rng.NextDouble() * 3.0;
            VoiceMixer.Mix(v, block);
            // The 64 stereo frames in the block may not reach the end at a small step, so a voice
            // may still be running, but it may overshoot the 7 frames by less than one step.
            Assert.True(v.Ended || v.Position < frames + v.Step, $"at {v.Position} after steps of {v.Step}");
        }
    }
}
