using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A glow at its object that always faces the camera: <see cref="Color"/> times <see cref="Brightness"/> and
/// <see cref="Gain"/>, added to what lies behind it, and left out when dark or farther than <see cref="CullDistance"/>
/// from the eye. It grows with its brightness and is drawn a little toward the eye so the lamp it sits on does not
/// cut it. The texture is the material's, or a soft disc without one.
/// </summary>
public sealed class LensFlare : Renderer
{
    private float _brightness = 1f;

    public LensFlare() => Material = FlareMaterial;

    /// <summary>The material flares start with: unlit and drawn additively.</summary>
    public static Material FlareMaterial { get; } = new("Lens Flare") { Unlit = true, Transparent = true, Additive = true, DoubleSided = true };

    public Color Color { get; set; } = Color.White;

    /// <summary>0 is dark, 1 full colour.</summary>
    public float Brightness { get => _brightness; set => _brightness = Math.Clamp(value, 0f, 1f); }

    /// <summary>Width and height in world units at full brightness.</summary>
    public float Size { get; set; } = 1f;

    public float CullDistance { get; set; } = 80f;

    /// <summary>How far the colour is pushed at a given brightness, each channel held at 1: above 1 a half-lit glow still reads by day.</summary>
    public float Gain { get; set; } = 1f;

    /// <summary>The colour added at the centre now.</summary>
    public Color DrawnColor
    {
        get
        {
            var k = _brightness * Gain;
            return new Color(MathF.Min(Color.R * k, 1f), MathF.Min(Color.G * k, 1f), MathF.Min(Color.B * k, 1f), 1f);
        }
    }

    /// <summary>Width and height now: a dim glow is smaller as well as darker.</summary>
    public float DrawnSize => Size * MathF.Sqrt(_brightness);

    /// <summary>Lit and near enough to be drawn for an eye at <paramref name="eye"/>.</summary>
    public bool ShowsFrom(Vector3 eye) =>
        _brightness > 0f && Vector3.DistanceSquared(Transform.Position, eye) <= CullDistance * CullDistance;

    public override Bounds Bounds => new() { Center = Transform.Position, Extents = new Vector3(Size * 0.5f) };
}
