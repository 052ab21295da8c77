using App;

namespace App.Tests;

public class StallWatchTests
{
    [Theory]
    // One phase for the limit passes; a frame more fails.
    [InlineData(new[] { 10 }, false)]
    [InlineData(new[] { 11 }, true)]
    // Phases that change in time never add up, however long the run.
    [InlineData(new[] { 10, 10, 10, 10 }, false)]
    [InlineData(new[] { 3, 10, 11 }, true)]
    public void Only_one_phase_held_past_the_limit_fails(int[] phaseLengths, bool stalls)
    {
        var watch = new StallWatch(limitFrames: 10);
        var stalled = false;
        for (var phase = 0; phase < phaseLengths.Length; phase++)
            for (var f = 0; f < phaseLengths[phase]; f++)
                stalled |= watch.Stalled(phase);
        Assert.Equal(stalls, stalled);
    }
}
