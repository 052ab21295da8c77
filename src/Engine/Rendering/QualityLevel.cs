using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The runtime-wide quality preset, 0 (fastest) to 3 (best). It sets how far shadows reach, how many point lights
/// the shader uses, how far moving things are drawn, and whether the window is multisampled; a renderer's own
/// shadow switch still applies.
/// </summary>
public static class QualityLevel
{
    public const int Lowest = 0;
    public const int Highest = 3;

    private static readonly float[] ShadowDistances = [0f, 40f, 80f, 140f];
    private static readonly int[] PointLightCounts = [0, 2, 4, 4];
    private static readonly float[] FarDetailDistances = [90f, 120f, 150f, float.PositiveInfinity];
    private static readonly bool[] Multisampling = [false, false, true, true];
    private static readonly bool[] VertexLighting = [true, false, false, false];

    public static int Current
    {
        get => System.Level;
        set => System.Level = Math.Clamp(value, Lowest, Highest);
    }

    /// <summary>Shadows are drawn up to this distance from the camera; 0 means none.</summary>
    public static float ShadowDistance => ShadowDistances[Current];

    public static int MaxPointLights => PointLightCounts[Current];

    /// <summary>Lit surfaces are lit per vertex rather than per pixel (fog stays per pixel).</summary>
    public static bool PerVertexLighting => VertexLighting[Current];

    /// <summary>
    /// On screen, renderers that are not static (people, vehicles, loose props, effects) are drawn up to this
    /// distance; static geometry keeps its cameras' cull distances. Visibility tests are not affected.
    /// </summary>
    public static float FarDetailDistance => FarDetailDistances[Current];

    /// <summary>
    /// <see cref="FarDetailDistance"/> for a view of <paramref name="fieldOfView"/> degrees: a view narrower than the
    /// usual 60° (a scope) magnifies, so it reaches as far as a thing keeps its on-screen size.
    /// </summary>
    public static float FarDetailDistanceAt(float fieldOfView)
    {
        var zoom = MathF.Tan(UsualFieldOfView * 0.5f * MathX.Deg2Rad) / MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * 0.5f * MathX.Deg2Rad);
        return FarDetailDistance * MathF.Max(1f, zoom);
    }

    /// <summary>
    /// Whether a window opened at <paramref name="level"/> draws with 4× multisampling. A window keeps what it was
    /// opened with, so a change of level takes this effect at the next start.
    /// </summary>
    public static bool MultisamplingAt(int level) => Multisampling[Math.Clamp(level, Lowest, Highest)];

    private const float UsualFieldOfView = 60f;

    private static RenderSystem System => Runtime.Current.GetSystem<RenderSystem>();
}
