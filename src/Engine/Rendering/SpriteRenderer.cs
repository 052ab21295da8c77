using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A textured quad of <see cref="Size"/> world units at its object, tinted by <see cref="Color"/>. It turns to face
/// the camera, or with <see cref="FaceCamera"/> off lies in its object's XY plane facing -Z (map icons).
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public SpriteRenderer() => Material = SpriteMaterial;

    /// <summary>The material sprites start with: unlit and transparent, so the texture's alpha cuts the shape.</summary>
    public static Material SpriteMaterial { get; } = new("Sprite") { Unlit = true, Transparent = true, DoubleSided = true };

    public Texture? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public Vector2 Size { get; set; } = Vector2.One;
    public bool FaceCamera { get; set; } = true;
    public bool FlipX { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var s = Transform.LossyScale;
            var r = MathF.Max(Size.X * MathF.Abs(s.X), Size.Y * MathF.Abs(s.Y)) * 0.5f;
            return new Bounds { Center = Transform.Position, Extents = new Vector3(r) };
        }
    }
}
