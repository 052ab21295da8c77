using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// Makes a lamp's lens glow with its point light's intensity, so a lamp reads as lit even where the renderer leaves
/// its light out (it draws only the nearest point lights). The lens takes one of a few shared materials, so lenses
/// of every car still batch.
/// </summary>
public sealed class LampGlow : Component, ILateUpdate
{
    public Light? lamp;
    public MeshRenderer? lens;

    /// <summary>Lens materials from dark to fully lit.</summary>
    public Material[] levels = [];

    /// <summary>Intensity at which the lens shows the last level.</summary>
    public float fullIntensity = 8f;

    public void LateUpdate()
    {
        if (lamp == null || lens == null || levels.Length == 0) return;
        var lit = lamp.Enabled ? MathX.Clamp01(lamp.Intensity / fullIntensity) : 0f;
        var level = levels[(int)MathF.Round(lit * (levels.Length - 1))];
        if (lens.Material != level) lens.Material = level;
    }

    /// <summary>Lens materials of one colour in <paramref name="count"/> steps from unlit to glowing.</summary>
    public static Material[] Levels(string name, Color color, int count)
    {
        var result = new Material[count];
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)(count - 1);
            result[i] = new Material($"{name} {i}", Color.Lerp((color * 0.35f).WithAlpha(1f), color, t)) { Emission = t };
        }
        return result;
    }
}
