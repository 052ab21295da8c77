/*
 * Checks the day and night cycle: the clock arithmetic, the sky offset, and what the cycle does to
 * sun, moon, stars, window glow and sky texture. The constructor creates those objects, and Cycle
 * hands them to a new SkyCycle and steps once so that the first state is applied. Tests then run
 * the clock to a chosen hour and compare with values worked out from the minute actually reached.
 * Game time drives the clock, so steps taken before the cycle exists count too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Props;

public sealed class SkyCycleTests : IDisposable
{
    private static readonly Quaternion Horizon = MathX.FromEuler(5f, 0f, 0f);
    private static readonly Quaternion High = MathX.FromEuler(60f, 0f, 0f);

    private readonly Harness _h = new() { FrameTime = 0.1f };
    private readonly Transform _sunPivot, _moonPivot;
    private readonly Light _sun;
    private readonly GameObject _stars;
    /// <summary>
    /// Starts at 0.5, which is neither the day value 0 nor the night value 1, so the checks can
    /// tell that the cycle has written it.
    /// </summary>
    private readonly Material _windows = new("Windows") { Emission = 0.5f };
    private readonly Material _sky = new("Sky");

    public SkyCycleTests()
    {
        _sunPivot = new GameObject(_h.Scene, "Sun").Transform;
        _sun = _sunPivot.GameObject.Add<Light>();
        _moonPivot = new GameObject(_h.Scene, "Moon").Transform;
        _stars = new GameObject(_h.Scene, "Stars");
        RenderSettings.Of(_h.Scene).SkyMaterial = _sky;
    }

    public void Dispose() => _h.Dispose();

    private SkyCycle Cycle(float secondsPerMinute)
    {
        var points = new[] { new GameObject(_h.Scene, "W0").Transform, new GameObject(_h.Scene, "W1").Transform };
        points[0].Rotation = Horizon;
        points[1].Rotation = High;
        var cycle = new GameObject(_h.Scene, "Cycle").Add<SkyCycle>(c =>
        {
            c.secondsPerMinute = secondsPerMinute;
            c.sunTilt = _sunPivot;
            c.moonTilt = _moonPivot;
            c.wayPoints = points;
            c.lightSun = _sun;
            c.stars = _stars;
            c.builds = [_windows];
        });
        _h.Step();
        return cycle;
    }

    /// <summary>Steps until the clock passes the given hour of the day.</summary>
    private void RunTo(SkyCycle cycle, float hour) =>
        Assert.True(_h.StepUntil(() => MathF.Abs(cycle.Minute / 60f - hour) < 0.02f, 20000), $"clock at {cycle.Minute / 60f}");

    private void AssertNight(bool night)
    {
        Assert.Equal(night, _moonPivot.GameObject.ActiveSelf);
        Assert.Equal(!night, _sunPivot.GameObject.ActiveSelf);
        Assert.Equal(night, _stars.ActiveSelf);
        Assert.Equal(night ? 1f : 0f, _windows.Emission);
    }

    private static void AssertRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathX.Angle(expected, actual) < 0.5f, $"{MathX.ToEuler(actual)} instead of {MathX.ToEuler(expected)}");

    /// <summary>
    /// The minute is 720 plus seconds divided by secondsPerMinute, wrapped at 1440. For example 675
    /// / 0.625 = 1080, and 1080 + 720 = 1800 wraps to 360, six in the morning.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.625f, 720f)]
    [InlineData(675f, 0.625f, 360f)]
    [InlineData(450f, 0.625f, 0f)]
    [InlineData(900f, 0.625f, 720f)]
    [InlineData(30f, 0.5f, 780f)]
    public void The_clock_starts_at_noon_and_wraps_each_day(float seconds, float secondsPerMinute, float minute) =>
        Assert.Equal(minute, SkyCycle.MinuteAt(seconds, secondsPerMinute), 2);

    /// <summary>
    /// Each expected offset is the distance from noon in minutes over 1440, so 360 gives 360 / 1440
    /// = 0.25. Minutes 0 and 1440 agree, which leaves no jump at midnight.
    /// </summary>
    [Theory]
    [InlineData(720f, 0f)]
    [InlineData(1440f, 0.5f)]
    [InlineData(0f, 0.5f)]
    [InlineData(360f, 0.25f)]
    public void The_sky_offset_is_zero_at_noon_and_a_half_at_midnight(float minute, float offset) =>
        Assert.Equal(offset, SkyCycle.OffsetAt(minute), 3);

    [Fact]
    public void A_day_turns_the_sun_down_switches_to_night_and_back_at_dawn()
    {
        // One 0.1 s frame moves the clock by 2 minutes. RunTo accepts 1.2 minutes either side of
        // the hour, a window of 2.4, so no frame can jump over it; a faster cycle could.
        var cycle = Cycle(0.05f);
        AssertNight(false);
        AssertRotation(High, _sunPivot.Rotation);
        Assert.Equal(1f, _sun.Intensity, 3);

        RunTo(cycle, 18f);
        // The sun sinks from 16 to 20 o'clock. RunTo stops near the hour, not on it, so the
        // fraction comes from the real minute: about 0.5 at 18, for an intensity near 0.8.
        var c = (cycle.Minute / 60f - 16f) * 0.25f;
        Assert.Equal(MathX.Lerp(1f, 0.6f, c), _sun.Intensity, 3);
        AssertRotation(Quaternion.Lerp(High, Horizon, c), _sunPivot.Rotation);
        AssertNight(false);

        RunTo(cycle, 20.5f);
        AssertNight(true);
        Assert.False(cycle.IsDay);
        AssertRotation(Horizon, _sunPivot.Rotation);
        Assert.Equal(0.6f, _sun.Intensity, 3);
        // The moon rises in two hours from 20 o'clock, so at 20.5 it is a quarter of the way up.
        AssertRotation(Quaternion.Lerp(Horizon, High, (cycle.Minute / 60f - 20f) * 0.5f), _moonPivot.Rotation);
        Assert.Equal(SkyCycle.OffsetAt(cycle.Minute), _sky.TextureOffset.X, 3);

        RunTo(cycle, 5f);
        AssertRotation(Quaternion.Lerp(High, Horizon, (cycle.Minute / 60f - 4f) * 0.5f), _moonPivot.Rotation);
        AssertNight(true);

        RunTo(cycle, 8f);
        AssertNight(false);
        AssertRotation(Horizon, _moonPivot.Rotation);
        // The sun climbs from 6 to 10 o'clock, again about halfway at 8.
        c = (cycle.Minute / 60f - 6f) * 0.25f;
        Assert.Equal(MathX.Lerp(0.6f, 1f, c), _sun.Intensity, 3);
        AssertRotation(Quaternion.Lerp(Horizon, High, c), _sunPivot.Rotation);
    }

    [Fact]
    public void A_cycle_started_at_two_in_the_night_is_in_the_night_phase_with_the_moon_up()
    {
        // 840 minutes after noon is 1560, which wraps to 120, two in the morning. The step inside
        // Cycle adds 10 more minutes, hence the range up to 2.2 hours.
        _h.StepSeconds(840f * 0.01f);
        var cycle = Cycle(0.01f);
        Assert.InRange(cycle.Minute / 60f, 2f, 2.2f);
        Assert.False(cycle.IsDay);
        AssertNight(true);
        AssertRotation(High, _moonPivot.Rotation);
        AssertRotation(Horizon, _sunPivot.Rotation);
    }

    [Fact]
    public void A_zero_speed_is_replaced_and_logged_once()
    {
        var cycle = Cycle(0f);
        _h.Step(5);
        // Zeroed a second time to show that the value is replaced again while the error list still
        // holds one entry.
        cycle.secondsPerMinute = 0f;
        _h.Step(5);
        Assert.Equal([SkyCycle.ZeroTimeError], _h.Errors);
        Assert.Equal(0.01f, cycle.secondsPerMinute);
    }
}
