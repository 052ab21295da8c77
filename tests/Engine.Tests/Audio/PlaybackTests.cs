/*
 * Covers the life of a voice from Play to its end: pitch, looping, one-shots, pause, mute,
 * disabling and destruction. Each test makes sources through an AudioFixture, steps its Harness
 * and checks IsPlaying, the system's VoiceCount or the captured output level. Clips hold a
 * constant value, so with flat sources at full volume the output is the plain sum of the audible
 * voices. Voices advance by real time, not by the game's time scale.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public class PlaybackTests
{
    /// <summary>
    /// A 1 s clip lasts 1 / pitch seconds: 0.5 s at pitch 2 and 2 s at pitch 0.5. The last two
    /// values are moments just before and just after that end.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.95f, 1.05f)]
    [InlineData(2f, 0.45f, 0.52f)]
    [InlineData(0.5f, 1.95f, 2.05f)]
    public void Pitch_changes_how_long_a_clip_plays(float pitch, float stillPlayingAt, float doneBy)
    {
        using var f = new AudioFixture();
        var s = f.Source(Vector3.Zero, AudioFixture.Constant(1f), s => s.Pitch = pitch);
        s.Play();
        f.H.StepSeconds(stillPlayingAt);
        Assert.True(s.IsPlaying);
        // Both times count from the start of the clip, so only the difference is stepped here.
        f.H.StepSeconds(doneBy - stillPlayingAt);
        Assert.False(s.IsPlaying);
        Assert.Equal(0, f.Audio.VoiceCount);
    }

    [Fact]
    public void Playing_ends_with_the_clip_and_a_looping_clip_goes_on()
    {
        using var f = new AudioFixture();
        var once = f.Source(Vector3.Zero, AudioFixture.Constant(0.25f));
        var looped = f.Source(Vector3.Zero, AudioFixture.Constant(0.25f), s => s.Loop = true);
        once.Play();
        looped.Play();

        Assert.True(f.H.StepUntil(() => !once.IsPlaying, 60));
        Assert.InRange(f.H.Runtime.Clock.RealTime, 0.24f, 0.27f);
        f.H.StepSeconds(1f);
        Assert.True(looped.IsPlaying);
        // The time of a looping source wraps, so after more than a second it still lies within the
        // 0.25 s clip.
        Assert.InRange(looped.Time, 0f, 0.25f);
        Assert.Equal(0.5f, f.Output.Left, 4);
    }

    [Fact]
    public void A_one_shot_plays_on_top_of_the_looping_clip_and_leaves_it_playing()
    {
        using var f = new AudioFixture();
        var s = f.Source(Vector3.Zero, AudioFixture.Constant(1f, 0.25f), s => s.Loop = true);
        s.Play();
        f.H.Step(2);
        Assert.Equal(0.25f, f.Output.Left, 4);

        s.PlayOneShot(AudioFixture.Constant(0.2f, 0.25f), 0.5f);
        f.H.Step(2);
        // The loop gives 0.25 and the one-shot 0.25 * 0.5 = 0.125, which sum to 0.375.
        Assert.Equal(0.375f, f.Output.Left, 4);
        Assert.Equal(2, f.Audio.VoiceCount);

        // Longer than the 0.2 s one-shot, whose voice must be released while the loop's voice
        // remains.
        f.H.StepSeconds(0.5f);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.25f, f.Output.Left, 4);
        Assert.Equal(1, f.Audio.VoiceCount);
    }

    [Fact]
    public void A_one_shot_alone_does_not_count_as_playing()
    {
        using var f = new AudioFixture();
        var s = f.Source(Vector3.Zero, AudioFixture.Constant(1f));
        s.PlayOneShot(AudioFixture.Constant(0.5f));
        f.H.Step(2);
        // IsPlaying follows the source's main clip only, although the one-shot is heard at full
        // level.
        Assert.False(s.IsPlaying);
        Assert.Equal(0.5f, f.Output.Left, 4);
    }

    [Fact]
    public void Pause_holds_the_position_and_un_pause_goes_on_from_it()
    {
        using var f = new AudioFixture();
        var s = f.Source(Vector3.Zero, AudioFixture.Constant(1f));
        s.Play();
        f.H.StepSeconds(0.3f);
        s.Pause();
        var at = s.Time;
        f.H.StepSeconds(1f);
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        // Exact equality is meant: not a single sample may be consumed during the paused second.
        Assert.Equal(at, s.Time);
        Assert.Equal(0f, f.Output.Left);

        s.UnPause();
        f.H.StepSeconds(0.3f);
        Assert.True(s.IsPlaying);
        // Resuming adds the 0.3 s just stepped to the held position, give or take about a frame.
        Assert.InRange(s.Time, at + 0.28f, at + 0.32f);
    }

    [Fact]
    public void Stop_disabling_and_a_new_clip_end_what_plays()
    {
        using var f = new AudioFixture();
        var s = f.Source(Vector3.Zero, AudioFixture.Constant(1f), s => s.Loop = true);
        s.Play();
        s.PlayOneShot(AudioFixture.Constant(1f));
        s.Stop();
        // Stop ends the one-shot along with the main clip, and the count drops at once, without a
        // step.
        Assert.Equal(0, f.Audio.VoiceCount);

        s.Play();
        s.Enabled = false;
        Assert.Equal(0, f.Audio.VoiceCount);
        // Play on a disabled source starts no voice.
        s.Play();
        Assert.Equal(0, f.Audio.VoiceCount);

        s.Enabled = true;
        s.Play();
        // Assigning a different clip ends the current playback, and the new clip does not start by
        // itself.
        s.Clip = AudioFixture.Constant(1f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Play_on_start_plays_when_the_object_comes_alive()
    {
        using var f = new AudioFixture();
        var s = f.Source(Vector3.Zero, AudioFixture.Constant(1f), s => s.PlayOnStart = true);
        // No step is needed: the source is already playing when adding it returns.
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void Mute_silences_a_source_that_keeps_playing()
    {
        using var f = new AudioFixture();
        var s = f.Source(Vector3.Zero, AudioFixture.Constant(0.5f), s => s.Mute = true);
        s.Play();
        f.H.Step(3);
        Assert.Equal(0f, f.Output.Left);
        Assert.True(s.IsPlaying);
        // The 0.5 s clip lasts 30 frames. After 3 + 20 = 23 it must still be running, and the next
        // 20 pass its end, so muting neither holds nor shortens playback.
        Assert.False(f.H.StepUntil(() => !s.IsPlaying, 20));
        Assert.True(f.H.StepUntil(() => !s.IsPlaying, 20));
    }

    [Fact]
    public void A_paused_game_keeps_mixing()
    {
        using var f = new AudioFixture();
        // Zero game time must affect neither the level nor the clip's end, which comes after 30
        // frames of real time.
        Time.Scale = 0f;
        var s = f.Source(Vector3.Zero, AudioFixture.Constant(0.5f));
        s.Play();
        f.H.Step(2);
        Assert.Equal(0.5f, f.Output.Left, 4);
        Assert.True(f.H.StepUntil(() => !s.IsPlaying, 40));
    }

    [Fact]
    public void Without_a_sound_device_sources_play_and_end_as_usual()
    {
        // No output is attached, so voices must be advanced and released without anything asking
        // for samples.
        using var f = new AudioFixture(withOutput: false);
        var clip = AudioFixture.Constant(0.3f);
        var positional = f.Source(new Vector3(3f, 0f, 4f), clip, s => s.SpatialBlend = 1f);
        var looped = f.Source(Vector3.Zero, clip, s => s.Loop = true);
        positional.Play();
        looped.Play();
        looped.PlayOneShot(clip);
        f.H.StepSeconds(1f);

        Assert.False(positional.IsPlaying);
        Assert.True(looped.IsPlaying);
        // After 1 s both 0.3 s plays, the positional clip and the one-shot, are over and only the
        // loop's voice is left.
        Assert.Equal(1, f.Audio.VoiceCount);
        Assert.Empty(f.H.Errors);
    }

    [Fact]
    public void Sources_of_an_unloaded_scene_stop()
    {
        using var f = new AudioFixture();
        var s = f.Source(Vector3.Zero, AudioFixture.Constant(1f), s => s.Loop = true);
        s.Play();
        s.GameObject.Destroy();
        // Destruction takes effect at the end of the frame, so the voice is counted after one
        // step.
        f.H.Step();
        Assert.Equal(0, f.Audio.VoiceCount);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Broken { NaNPitch, NaNPosition, NegativePitch }

    [Theory]
    [InlineData(Broken.NaNPitch)]
    [InlineData(Broken.NaNPosition)]
    [InlineData(Broken.NegativePitch)]
    public void A_source_with_a_broken_pitch_or_position_never_breaks_the_mix(Broken broken)
    {
        using var f = new AudioFixture();
        var good = f.Source(Vector3.Zero, AudioFixture.Constant(1f, 0.25f), s => s.Loop = true);
        var bad = f.Source(Vector3.Zero, AudioFixture.Constant(1f, 0.5f), s =>
        {
            s.Loop = true;
            s.SpatialBlend = 1f;
            if (broken == Broken.NaNPitch) s.Pitch = float.NaN;
            if (broken == Broken.NegativePitch) s.Pitch = -1f;
        });
        good.Play();
        bad.Play();
        f.H.StepSeconds(0.2f);
        // Set after 0.2 s, so the position turns invalid under a voice that is already playing.
        if (broken == Broken.NaNPosition) bad.Transform.Position = new Vector3(float.NaN, 0f, 0f);
        f.H.StepSeconds(0.3f);

        Assert.True(float.IsFinite(f.Output.Left) && float.IsFinite(f.Output.Right));
        // The lower bound is the good source alone at 0.25 and the upper bound both together at
        // 0.75, each with a margin of 0.01. The broken source may be heard or silent, but must not
        // disturb the other.
        Assert.InRange(f.Output.Left, 0.24f, 0.76f);
        Assert.True(good.IsPlaying);
    }
}
