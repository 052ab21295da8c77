/*
 * Checks what a LensFlare draws and when it is left out. Both tests read computed properties
 * straight after setting the inputs, so no frame is stepped.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class LensFlareTests
{
    /// <summary>
    /// Colour is scaled by brightness times gain and each channel is cut off at 1; size is scaled
    /// by the square root of brightness and ignores gain. For 0.6 and 2.5 the factor is 1.5, so
    /// blue 1.5 becomes 1, and the size is 2 * sqrt(0.6) = 1.549.
    /// </summary>
    [Theory]
    // brightness, gain -> red, green, blue drawn; size drawn for a flare of size 2
    [InlineData(1f, 1f, 0.5f, 0.2f, 1f, 2f)]
    [InlineData(0.25f, 1f, 0.125f, 0.05f, 0.25f, 1f)]
    [InlineData(0.25f, 4f, 0.5f, 0.2f, 1f, 1f)]
    [InlineData(0.6f, 2.5f, 0.75f, 0.3f, 1f, 1.549f)]
    [InlineData(0f, 3f, 0f, 0f, 0f, 0f)]
    public void The_glow_darkens_and_shrinks_with_its_brightness_each_channel_held_at_one(
        float brightness, float gain, float r, float g, float b, float size)
    {
        using var h = new Harness();
        var flare = new GameObject("lamp").Add<LensFlare>(f =>
        {
            f.Color = new Color(0.5f, 0.2f, 1f);
            f.Size = 2f;
            f.Gain = gain;
            f.Brightness = brightness;
        });
        var drawn = flare.DrawnColor;
        Assert.Equal(r, drawn.R, 3);
        Assert.Equal(g, drawn.G, 3);
        Assert.Equal(b, drawn.B, 3);
        Assert.Equal(1f, drawn.A);
        Assert.Equal(size, flare.DrawnSize, 3);
    }

    [Fact]
    public void It_is_left_out_when_dark_or_beyond_its_distance()
    {
        using var h = new Harness();
        // The flare stands at the origin, so the eye's z is its distance.
        var flare = new GameObject("lamp").Add<LensFlare>(f => f.CullDistance = 10f);
        Assert.True(flare.ShowsFrom(new Vector3(0f, 0f, 9.9f)));
        Assert.False(flare.ShowsFrom(new Vector3(0f, 0f, 10.1f)));
        flare.Brightness = 0f;
        Assert.False(flare.ShowsFrom(Vector3.Zero));
        // Brightness is clamped when set: 7 reads back as 1.
        flare.Brightness = 7f;
        Assert.Equal(1f, flare.Brightness);
    }
}
