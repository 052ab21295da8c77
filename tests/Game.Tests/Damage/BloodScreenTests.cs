/*
 * Measures the fade that BloodScreen runs on the alpha of a CanvasGroup. The constructor builds
 * both objects and steps one frame, and xUnit creates a new instance for each case, so no fade
 * carries over between them. Tests call Blood(), step the harness and count frames with
 * FramesToTrace.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Ostrel;

namespace Game.Tests.Damage;

public sealed class BloodScreenTests : IDisposable
{
    private readonly Harness _h = new();
    private readonly BloodScreen _screen;
    private readonly CanvasGroup _overlay;

    public BloodScreenTests()
    {
        var obj = new GameObject(_h.Scene, "Hero");
        _overlay = new GameObject(_h.Scene, "Blood").Add<CanvasGroup>(g => g.Alpha = 0f);
        _screen = obj.Add<BloodScreen>(b => b.gridBlood = _overlay);
        _h.Step();
    }

    public void Dispose() => _h.Dispose();

    /// <summary>Frames until the overlay is down to its trace, checking it never rises on the way.</summary>
    private int FramesToTrace()
    {
        var frames = 0;
        // The cap of 200 frames ends the loop if the trace is never reached. A stalled fade fails
        // sooner, because alpha must drop strictly in every frame.
        for (var last = _overlay.Alpha; _overlay.Alpha >= 0.1f && frames < 200; frames++)
        {
            _h.Step();
            Assert.True(_overlay.Alpha < last);
            last = _overlay.Alpha;
        }
        return frames;
    }

    [Fact]
    public void A_hit_flashes_the_overlay_which_fades_to_a_trace_in_about_a_third_of_a_second_and_stays_there()
    {
        _screen.Blood();
        // No frame is stepped after Blood(), so the call itself already takes the first fade step,
        // at 3 alpha per second.
        Assert.Equal(1f - 3f * _h.FrameTime, _overlay.Alpha, 4);
        Assert.InRange(FramesToTrace() * _h.FrameTime, 0.27f, 0.32f);
        var trace = _overlay.Alpha;
        Assert.InRange(trace, 0.04f, 0.1f);
        _h.Step(30);
        Assert.Equal(trace, _overlay.Alpha);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_second_hit_during_a_fade_flashes_it_again_and_both_fades_take_their_share(int framesBetween)
    {
        _screen.Blood();
        _h.Step(framesBetween);
        _screen.Blood();
        Assert.Equal(1f - 3f * _h.FrameTime, _overlay.Alpha, 4);
        // Two fades running together each lower the alpha every frame, so the trace comes in about
        // half the 17 to 18 frames of a single one.
        Assert.InRange(FramesToTrace(), 8, 9);
    }

    [Fact]
    public void Hits_after_a_fade_ended_fade_at_the_single_rate_every_time()
    {
        for (var i = 0; i < 3; i++)
        {
            _screen.Blood();
            Assert.InRange(FramesToTrace(), 17, 18);
            _h.Step(5);
        }
    }

    [Fact]
    public void Switching_the_hero_off_mid_fade_stops_it_where_it_is()
    {
        _screen.Blood();
        _h.Step(5);
        // Deactivating ends the fade for good: alpha holds even after reactivation, and the next
        // hit fades at the single rate, with no leftover fade adding to it.
        _screen.GameObject.SetActive(false);
        var held = _overlay.Alpha;
        _h.Step(5);
        _screen.GameObject.SetActive(true);
        _h.Step(20);
        Assert.Equal(held, _overlay.Alpha);
        _screen.Blood();
        Assert.InRange(FramesToTrace(), 17, 18);
    }
}
