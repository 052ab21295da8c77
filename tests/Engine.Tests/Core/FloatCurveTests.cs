/*
 * Checks FloatCurve's interpolation, its clamping at the ends and the key order its constructor
 * demands.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public class FloatCurveTests
{
    private static readonly FloatCurve Bob = new(new(0f, 0f), new(0.25f, 0.1f), new(0.5f, 0f), new(1f, -0.2f));

    /// <summary>
    /// Time 0.75 lies halfway between the keys (0.5, 0) and (1, -0.2), which gives -0.1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 0.05f)]
    [InlineData(0.25f, 0.1f)]
    [InlineData(0.75f, -0.1f)]
    [InlineData(1f, -0.2f)]
    [InlineData(3f, -0.2f)]
    public void Keys_are_joined_by_lines_and_held_beyond_the_ends(float time, float value) =>
        Assert.Equal(value, Bob.Evaluate(time), 5);

    [Fact]
    public void A_curve_needs_keys_in_increasing_time()
    {
        Assert.Throws<ArgumentException>(() => new FloatCurve());
        Assert.Throws<ArgumentException>(() => new FloatCurve(new Vector2(1f, 0f), new Vector2(0.5f, 1f)));
        // A single key is enough and makes the curve constant.
        Assert.Equal(2f, new FloatCurve(new Vector2(0.5f, 2f)).Evaluate(9f));
    }
}
