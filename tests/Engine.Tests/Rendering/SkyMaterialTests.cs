/*
 * Checks how RenderSettings derives the current sky, horizon, fog and ambient colours. With a sky
 * material they are sampled from its texture at the column given by the texture offset; without
 * one the fixed colours apply. These are plain objects, so no Harness is needed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class SkyMaterialTests
{
    private static readonly Color DayTop = new(0.2f, 0.4f, 0.8f), DayHorizon = new(0.8f, 0.8f, 0.8f);
    private static readonly Color NightTop = new(0f, 0f, 0.1f), NightHorizon = new(0.1f, 0.1f, 0.1f);

    /// <summary>
    /// The first index is the column (day, then night) and the second the row (top, then horizon).
    /// With two columns, their centres lie at offsets 0.25 and 0.75.
    /// </summary>
    private static RenderSettings Settings(float offset)
    {
        var tex = new Texture(2, 2);
        tex[0, 0] = DayTop;
        tex[0, 1] = DayHorizon;
        tex[1, 0] = NightTop;
        tex[1, 1] = NightHorizon;
        return new RenderSettings
        {
            Fog = true,
            AmbientColor = new Color(1f, 1f, 1f),
            SkyMaterial = new Material("Sky") { Texture = tex, TextureOffset = new Vector2(offset, 0f) },
        };
    }

    [Fact]
    public void The_sky_fog_and_ambient_follow_the_column_at_the_offset()
    {
        var day = Settings(0.25f);
        Assert.Equal(DayTop, day.CurrentSkyColor);
        Assert.Equal(DayHorizon, day.CurrentHorizonColor);
        Assert.Equal(DayHorizon, day.CurrentFogColor);
        // The ambient follows the horizon, not the top, whose red is 0.2.
        Assert.Equal(0.8f, day.CurrentAmbientColor.R, 3);

        var night = Settings(0.75f);
        Assert.Equal(NightHorizon, night.CurrentFogColor);
        Assert.Equal(0.1f, night.CurrentAmbientColor.G, 3);

        var between = Settings(0.5f);
        // Halfway between the centres the columns blend evenly: (0.8 + 0.1) / 2 = 0.45.
        Assert.Equal(0.45f, between.CurrentHorizonColor.R, 3);
        // Offsets wrap round, so 1.75 reads the same column as 0.75.
        Assert.Equal(NightTop.B, Settings(1.75f).CurrentSkyColor.B, 3);
    }

    [Fact]
    public void Without_a_sky_material_the_fixed_colours_hold()
    {
        var s = new RenderSettings { Fog = true };
        Assert.Equal(s.SkyColor, s.CurrentSkyColor);
        // While fog is on, the horizon takes the fog colour; HorizonColor shows once it is off.
        Assert.Equal(s.FogColor, s.CurrentHorizonColor);
        Assert.Equal(s.AmbientColor, s.CurrentAmbientColor);
        s.Fog = false;
        Assert.Equal(s.HorizonColor, s.CurrentHorizonColor);
    }
}
