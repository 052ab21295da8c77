using Engine.Core;

namespace Engine.Rendering;

public enum FogMode
{
    /// <summary>From nothing at <see cref="RenderSettings.FogStart"/> to full at <see cref="RenderSettings.FogEnd"/>.</summary>
    Linear,
    /// <summary>1 - e^(-density · distance).</summary>
    Exponential,
    /// <summary>1 - e^(-(density · distance)²).</summary>
    ExponentialSquared,
}

/// <summary>A scene's fog, ambient light and sky; each scene has its own (<see cref="Of"/>).</summary>
public sealed class RenderSettings
{
    public bool Fog { get; set; }
    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;
    public Color FogColor { get; set; } = new(0.62f, 0.7f, 0.78f);
    public float FogDensity { get; set; } = 0.01f;
    public float FogStart { get; set; } = 0f;
    public float FogEnd { get; set; } = 300f;

    public Color AmbientColor { get; set; } = new(0.42f, 0.45f, 0.5f);

    /// <summary>Colour at the top of the sky; the gradient runs down to <see cref="HorizonColor"/>.</summary>
    public Color SkyColor { get; set; } = new(0.33f, 0.55f, 0.85f);
    public Color HorizonColor { get; set; } = new(0.75f, 0.82f, 0.9f);

    /// <summary>
    /// Optional sky picture drawn behind everything around the camera: its texture's column at the horizontal
    /// texture offset (wrapped, blended between columns) gives the colours, row 0 the top of the sky and the last
    /// row the horizon. While set, fog takes the horizon colour and ambient light is scaled by its brightness, so a
    /// night sky darkens the whole view. Without it (or without a texture) the fixed colours above are used.
    /// </summary>
    public Material? SkyMaterial { get; set; }

    /// <summary>The top of the sky this frame.</summary>
    public Color CurrentSkyColor => SkyRow(top: true) ?? SkyColor;

    /// <summary>The horizon this frame (fog colour when fog is on and no sky material is set).</summary>
    public Color CurrentHorizonColor => SkyRow(top: false) ?? (Fog ? FogColor : HorizonColor);

    public Color CurrentFogColor => SkyRow(top: false) ?? FogColor;

    public Color CurrentAmbientColor
    {
        get
        {
            if (SkyRow(top: false) is not { } h) return AmbientColor;
            var brightness = MathX.Clamp01(h.R * 0.3f + h.G * 0.59f + h.B * 0.11f);
            return new Color(AmbientColor.R * brightness, AmbientColor.G * brightness, AmbientColor.B * brightness, AmbientColor.A);
        }
    }

    private Color? SkyRow(bool top)
    {
        var tex = SkyMaterial?.Texture;
        if (tex == null) return null;
        var u = MathX.Repeat(SkyMaterial!.TextureOffset.X, 1f) * tex.Width - 0.5f;
        var x0 = (int)MathF.Floor(u);
        var t = u - x0;
        var y = top ? 0 : tex.Height - 1;
        var a = tex[(x0 % tex.Width + tex.Width) % tex.Width, y];
        var b = tex[((x0 + 1) % tex.Width + tex.Width) % tex.Width, y];
        var c = new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);
        var tint = SkyMaterial.Color;
        return new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B);
    }

    /// <summary>The light that gives direct sunlight and shadows; null uses the first enabled sun light.</summary>
    public Light? Sun { get; set; }

    public static RenderSettings Of(Scene scene) => scene.Service<RenderSettings>();

    /// <summary>The active scene's settings.</summary>
    public static RenderSettings Active => Of(Runtime.Current.ActiveScene);

    /// <summary>How much of a colour at a distance is fog, 0 to 1.</summary>
    public float FogAmount(float distance)
    {
        if (!Fog) return 0f;
        return FogMode switch
        {
            FogMode.Linear => MathX.InverseLerp(FogStart, FogEnd, distance),
            FogMode.Exponential => 1f - MathF.Exp(-FogDensity * distance),
            _ => 1f - MathF.Exp(-(FogDensity * distance) * (FogDensity * distance)),
        };
    }

    /// <summary>The sun in use: <see cref="Sun"/> when it is enabled, else the first enabled sun light of the scene.</summary>
    public Light? ResolveSun(Scene scene)
    {
        if (Sun is { IsActiveAndEnabled: true }) return Sun;
        if (!scene.TryGetService<RenderWorld>(out var world)) return null;
        var lights = world.Lights;
        for (var i = 0; i < lights.Count; i++)
            if (lights[i].Kind == LightKind.Sun) return lights[i];
        return null;
    }
}
