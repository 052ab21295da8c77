/*
 * Checks how the far detail distance of a quality level grows as the field of view narrows.
 */
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class FarDetailTests
{
    /// <summary>
    /// Below 60 degrees the preset is scaled by tan(30°) / tan(half the view): at 20 degrees, 90 *
    /// 0.577 / 0.176 = 294.7. At 60 and above it stays as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 60f, 90f)]
    [InlineData(0, 90f, 90f)]
    [InlineData(0, 20f, 294.7f)]
    [InlineData(2, 30f, 323.2f)]
    public void A_narrow_view_reaches_as_far_as_it_magnifies_and_a_wide_one_keeps_the_preset(int level, float fieldOfView, float reach)
    {
        using var h = new Harness();
        QualityLevel.Current = level;
        Assert.Equal(reach, QualityLevel.FarDetailDistanceAt(fieldOfView), 1);
    }
}
