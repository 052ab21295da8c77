using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// How a surface looks under the lit shader: base colour times texture times vertex colour, lit by the sun, the
/// ambient colour and point lights, plus emission. Renderers share instances, so changing one (a building
/// material's emission at night) changes every renderer that uses it.
/// </summary>
public sealed class Material
{
    public Material(string name = "", Color? color = null)
    {
        Name = name;
        Color = color ?? Color.White;
    }

    public string Name { get; set; }
    public Color Color { get; set; }

    /// <summary>How much the surface glows with its own colour: 0 is lit normally, 1 shows its full colour even in the dark.</summary>
    public float Emission { get; set; }

    /// <summary>Optional picture multiplied into the colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Texture repeats across the uv range and its shift.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }

    /// <summary>Blended by alpha (colour, texture and vertex alpha), drawn after opaque things, far to near.</summary>
    public bool Transparent { get; set; }

    /// <summary>With <see cref="Transparent"/>: adds its colour to what lies behind instead of blending over it (glows).</summary>
    public bool Additive { get; set; }

    /// <summary>Ignores lights and fog: sky domes, map icons, interface-like things in the world.</summary>
    public bool Unlit { get; set; }

    /// <summary>Both faces drawn (leaves, ribbons seen from below).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>
    /// Metres the surface's depth is pulled toward the camera along the line of sight, so a decal lying on another
    /// surface (a ribbon on the road) draws over it; where it appears on screen does not change.
    /// </summary>
    public float DepthOffset { get; set; }

    /// <summary>The material of renderers that were given none.</summary>
    public static Material Default { get; } = new("Default", new Color(0.8f, 0.8f, 0.8f));

    public Material Clone(string? name = null) => new(name ?? Name, Color)
    {
        Emission = Emission, Texture = Texture, TextureScale = TextureScale, TextureOffset = TextureOffset,
        Transparent = Transparent, Additive = Additive, Unlit = Unlit, DoubleSided = DoubleSided, DepthOffset = DepthOffset,
    };

    public override string ToString() => $"Material '{Name}'";
}
