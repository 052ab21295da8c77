using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Paints anti-aliased shapes into a texture from signed distances (negative inside, in pixels). Shapes are
/// painted in white with coverage in alpha, so images tint them with their colour.
/// </summary>
public sealed class ShapePainter
{
    private readonly Texture _texture;

    public ShapePainter(int width, int height, string name)
    {
        _texture = new Texture(width, height, name);
        // Transparent white, so filtering at shape edges does not darken them.
        Array.Fill(_texture.Pixels, new Color(1f, 1f, 1f, 0f));
    }

    public int Width => _texture.Width;
    public int Height => _texture.Height;
    public Vector2 Center => new(Width * 0.5f, Height * 0.5f);

    public Texture Finish()
    {
        _texture.Apply();
        return _texture;
    }

    /// <summary>Blends <paramref name="color"/> over the pixels by the shape's coverage; y grows downward.</summary>
    public ShapePainter Fill(Func<Vector2, float> distance, Color color)
    {
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
            if (coverage <= 0f) continue;
            var src = color.WithAlpha(color.A * coverage);
            ref var dst = ref _texture.Pixels[y * Width + x];
            var a = src.A + dst.A * (1f - src.A);
            dst = a <= 0f ? dst : new Color(
                (src.R * src.A + dst.R * dst.A * (1f - src.A)) / a,
                (src.G * src.A + dst.G * dst.A * (1f - src.A)) / a,
                (src.B * src.A + dst.B * dst.A * (1f - src.A)) / a, a);
        }
        return this;
    }

    /// <summary>Removes the shape's coverage from what is painted (holes).</summary>
    public ShapePainter Cut(Func<Vector2, float> distance)
    {
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
            if (coverage <= 0f) continue;
            ref var dst = ref _texture.Pixels[y * Width + x];
            dst = dst.WithAlpha(dst.A * (1f - coverage));
        }
        return this;
    }

    public static Func<Vector2, float> Circle(Vector2 center, float radius) => p => Vector2.Distance(p, center) - radius;

    public static Func<Vector2, float> Ring(Vector2 center, float radius, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, center) - radius) - thickness * 0.5f;

    public static Func<Vector2, float> RoundedBox(Vector2 center, Vector2 half, float radius) => p =>
    {
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    /// <summary>A line segment with round ends.</summary>
    public static Func<Vector2, float> Segment(Vector2 a, Vector2 b, float thickness) => p =>
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - thickness * 0.5f;
    };

    /// <summary>A closed polygon (either winding, convex or not) by the even-odd rule.</summary>
    public static Func<Vector2, float> Polygon(Vector2[] points) => p =>
    {
        var inside = false;
        var best = float.MaxValue;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return inside ? -best : best;
    };

    public static Func<Vector2, float> Union(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Min(a(p), b(p));
}
