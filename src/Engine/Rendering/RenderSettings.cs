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
