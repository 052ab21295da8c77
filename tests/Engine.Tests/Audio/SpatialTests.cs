/*
 * Checks how a source's place and motion relative to the listener shape its level, pan and pitch.
 * Each test positions a constant clip of level 0.5 around the AudioFixture's listener, which
 * starts at the origin facing +Z, then steps and reads the captured left and right values.
 * SpatialBlend decides how much of this applies: 0 ignores position and 1 follows it fully. Mover
 * supplies the steady motion for the Doppler test.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public class SpatialTests
{
    /// <summary>
    /// Keys pair a distance with a gain. The distances run from 0 to 1, yet the test expects sound
    /// at 10 m and 40 m, so they are fractions of the range and not metres.
    /// </summary>
    private static readonly RolloffCurve Steep = new(new Vector2(0f, 1f), new Vector2(0.1f, 0.3f), new Vector2(1f, 0f));

    [Theory]
    [InlineData(RolloffMode.Logarithmic)]
    [InlineData(RolloffMode.Linear)]
    [InlineData(RolloffMode.Custom)]
    public void Volume_is_full_at_the_listener_falls_with_distance_and_is_silent_beyond_the_maximum(RolloffMode mode)
    {
        using var f = new AudioFixture();
        var s = f.Source(Vector3.Zero, AudioFixture.Constant(1f), s =>
        {
            s.Loop = true;
            s.SpatialBlend = 1f;
            s.MinDistance = 2f;
            s.MaxDistance = 50f;
            s.Rolloff = mode;
            s.CustomRolloff = Steep;
        });
        s.Play();

        // Moves the source straight ahead of the listener, so that distance alone changes the
        // level and reading one ear is enough.
        float LevelAt(float z)
        {
            s.Transform.Position = new Vector3(0f, 0f, z);
            f.H.Step(2);
            return f.Output.Left;
        }

        Assert.Equal(0.5f, LevelAt(0f), 4);
        // Reads the same frame as the line above, so no other LevelAt call may come between them.
        Assert.Equal(0.5f, f.Output.Right, 4);
        var near = LevelAt(10f);
        var far = LevelAt(40f);
        Assert.InRange(near, 0.001f, 0.499f);
        // The margin demands a real drop between 10 m and 40 m, while the lower bound keeps 40 m
        // audible inside the 50 m maximum.
        Assert.InRange(far, 0.0001f, near - 0.001f);
        Assert.Equal(0f, LevelAt(100f));
        // Beyond the maximum the source is silent but its voice goes on.
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void A_flat_source_ignores_distance_and_a_half_blend_keeps_half_of_it()
    {
        using var f = new AudioFixture();
        var far = new Vector3(0f, 0f, 1000f);
        var flat = f.Source(far, AudioFixture.Constant(1f), s => s.Loop = true);
        flat.Play();
        f.H.Step(2);
        Assert.Equal(0.5f, f.Output.Left, 4);

        flat.SpatialBlend = 0.5f;
        f.H.Step(2);
        // At 1000 m the positional half contributes nothing, leaving the flat half: 0.5 * 0.5 =
        // 0.25.
        Assert.Equal(0.25f, f.Output.Left, 4);
    }

    [Theory]
    [InlineData(0f, 5f, 0f, 0f)]     // to the right of a listener facing +Z
    [InlineData(0f, -5f, 0f, 1f)]    // to the left
    [InlineData(90f, 0f, -5f, 0f)]  // listener turned to face +X: -Z is on its right
    [InlineData(90f, 0f, 5f, 1f)]
    public void Pan_follows_the_side_the_source_is_on_from_the_listener(float listenerYaw, float x, float z, float louderLeft)
    {
        using var f = new AudioFixture();
        f.Listener.Transform.Rotation = MathX.FromEuler(new Vector3(0f, listenerYaw, 0f));
        f.Source(new Vector3(x, 0f, z), AudioFixture.Constant(1f), s =>
        {
            s.Loop = true;
            s.SpatialBlend = 1f;
            // The source sits 5 m away, inside this distance, so there is no falloff and the ears
            // differ by pan alone.
            s.MinDistance = 10f;
        }).Play();
        f.H.Step(2);

        // A louderLeft of 1 expects the left ear to be the loud one, and 0 the right.
        var (loud, quiet) = louderLeft == 1f ? (f.Output.Left, f.Output.Right) : (f.Output.Right, f.Output.Left);
        Assert.Equal(0.5f, loud, 4);
        Assert.True(quiet < 0.05f, $"far ear at {quiet}");
    }

    [Fact]
    public void Positional_sources_are_silent_without_a_listener_while_flat_ones_play()
    {
        using var f = new AudioFixture();
        f.Listener.Enabled = false;
        // Placed at the listener's own position, so silence can only come from the listener being
        // disabled and not from distance.
        var positional = f.Source(Vector3.Zero, AudioFixture.Constant(1f), s => { s.Loop = true; s.SpatialBlend = 1f; });
        positional.Play();
        f.H.Step(2);
        Assert.Equal(0f, f.Output.Left);

        positional.SpatialBlend = 0f;
        f.H.Step(2);
        Assert.Equal(0.5f, f.Output.Left, 4);
    }

    /// <summary>
    /// Moves by unscaled frame time, so the velocity is in metres per real second, the clock that
    /// audio runs on.
    /// </summary>
    private sealed class Mover : Component, IUpdate
    {
        public Vector3 Velocity;
        public void Update() => Transform.Position += Velocity * Time.UnscaledDelta;
    }

    /// <summary>
    /// The 1 s clip is checked at 0.8 s, so ending early takes an average pitch above 1 / 0.8 =
    /// 1.25. Approaching from 100 m at 100 m/s the source is still 20 m ahead then and has not
    /// passed the listener.
    /// </summary>
    [Theory]
    [InlineData(1f, -100f, true)]   // approaching: higher pitch, the clip ends early
    [InlineData(0f, -100f, false)]  // no Doppler
    [InlineData(1f, 100f, false)]   // receding: lower pitch
    public void Doppler_shifts_pitch_with_the_speed_toward_the_listener(float level, float speedZ, bool endsEarly)
    {
        using var f = new AudioFixture();
        var s = f.Source(new Vector3(0f, 0f, 100f), AudioFixture.Constant(1f), s =>
        {
            s.SpatialBlend = 1f;
            s.DopplerLevel = level;
        });
        s.GameObject.Add<Mover>().Velocity = new Vector3(0f, 0f, speedZ);
        s.Play();
        f.H.StepSeconds(0.8f);
        Assert.Equal(!endsEarly, s.IsPlaying);
    }
}
