/*
 * Feeds GrowthTrend made-up series and checks when it reports a fault and which numbers it fits.
 * The theory turns a Shape into 100 samples and reads the fault text; the fact reads slope, span
 * and mean directly.
 */
using App;

namespace App.Tests;

public class GrowthTrendTests
{
    public enum Shape { Level, Noisy, GrowsThroughout, GrewThenLevel, GrowsLate }

    [Theory]
    [InlineData(Shape.Level, false)]
    [InlineData(Shape.Noisy, false)]
    [InlineData(Shape.GrewThenLevel, false)]
    [InlineData(Shape.GrowsThroughout, true)]
    [InlineData(Shape.GrowsLate, true)]
    public void Only_growth_over_the_second_half_beyond_the_noise_fails(Shape shape, bool fails)
    {
        var list = new GrowthTrend("the list", allowance: 50, share: 0.01);
        for (var t = 0; t < 100; t++)
        {
            // The second half starts at t = 50: GrewThenLevel is flat at 1250 from there, while
            // GrowsLate climbs by 196 up to t = 99, well over the allowance of 50.
            var value = shape switch
            {
                Shape.Level => 1000,
                // Up and down by up to 40, well past the slope of a short window but inside the allowance.
                Shape.Noisy => 1000 + (t % 2 == 0 ? 40 : -40),
                Shape.GrowsThroughout => 1000 + 3 * t,
                Shape.GrewThenLevel => 1000 + 5 * Math.Min(t, 50),
                Shape.GrowsLate => 1000 + (t < 50 ? 0 : 4 * (t - 50)),
                _ => 0,
            };
            list.Add(t, value);
        }
        var fault = list.Fault();
        Assert.Equal(fails, fault != null);
        if (fails) Assert.StartsWith("the list grew by", fault);
    }

    [Fact]
    public void The_slope_is_fitted_over_the_second_half_only()
    {
        var trend = new GrowthTrend("x", 0, 0);
        // The last five samples are 10, 12, 14, 16, 18: slope 2, span 9 - 5 = 4, mean 14. The
        // steep fall before them must not count.
        for (var t = 0; t < 10; t++) trend.Add(t, t < 5 ? 100 - 20 * t : 2 * t);
        Assert.Equal(2, trend.SecondHalfSlope(out var span, out var mean), 6);
        Assert.Equal(4, span);
        Assert.Equal(14, mean, 6);
        Assert.Null(new GrowthTrend("one", 0, 0).Fault());
    }
}
