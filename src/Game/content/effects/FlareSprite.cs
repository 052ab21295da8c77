/*
 * Paints a 64 × 64 flare texture in code and puts it on a copy of the engine's flare material.
 * Both are made on the first read of Material and then shared by all who use it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Effects;

/// <summary>The lamp flare: a hot core in a soft halo with a thin horizontal streak, drawn additively.</summary>
public static class FlareSprite
{
    private const int Size = 64;

    private static readonly Lazy<Material> Shared = new(Make);

    public static Material Material => Shared.Value;

    private static Material Make()
    {
        // Cloned first, because setting the texture on the original would change the other flares
        // that use it.
        var material = LensFlare.FlareMaterial.Clone("lamp flare");
        material.Texture = Texture();
        return material;
    }

    private static Texture Texture()
    {
        var t = new Texture(Size, Size, "lamp flare");
        var centre = new Vector2(Size / 2f);
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            // Sampling at texel centres maps the image to about -0.98 to 0.98 on both axes.
            var p = (new Vector2(x + 0.5f, y + 0.5f) - centre) / (Size / 2f);
            var d = p.Length();
            var halo = MathX.Clamp01(1f - d);
            var core = MathX.Clamp01(1f - d * 4f);
            var streak = MathX.Clamp01(1f - MathF.Abs(p.Y) * 12f) * MathX.Clamp01(1f - MathF.Abs(p.X));
            // The halo ends at radius 1, the core at 0.25 and the streak at 1/12 above and below
            // the middle. Off the streak at radius 0.5 only the halo counts: 0.25 × 0.6 = 0.15.
            var v = MathX.Clamp01(halo * halo * 0.6f + core + streak * 0.5f);
            t[x, y] = new Color(v, v, v, 1f);
        }
        t.Apply();
        return t;
    }
}
