/*
 * Paints the crosshair bitmap in code, once, and hands the same sprite to each caller. Shapes are
 * distance functions, negative inside, so one list of shapes serves for both the outline and the
 * white.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Content.Weapons;

/// <summary>The aiming crosshair: four white ticks and a dot, each inside a dark outline so it reads on sky and sand.</summary>
internal static class CrosshairSprite
{
    private const int Size = 128;
    private const float Tick = 6f;
    /// <summary>
    /// Subtracted from the distance, which grows a shape by 4 on each side: the dot's radius goes
    /// from 3 to 7.
    /// </summary>
    private const float Outline = 4f;
    private static readonly Color Edge = new(0.04f, 0.05f, 0.07f, 0.8f);
    private static readonly Lazy<Sprite> Shared = new(Paint);

    public static Sprite Get() => Shared.Value;

    private static Sprite Paint()
    {
        var p = new ShapePainter(Size, Size, "aim crosshair");
        var c = p.Center;
        Func<Vector2, float>[] ticks =
        [
            ShapePainter.Segment(c + new Vector2(0, -56), c + new Vector2(0, -18), Tick),
            ShapePainter.Segment(c + new Vector2(0, 18), c + new Vector2(0, 56), Tick),
            ShapePainter.Segment(c + new Vector2(-56, 0), c + new Vector2(-18, 0), Tick),
            ShapePainter.Segment(c + new Vector2(18, 0), c + new Vector2(56, 0), Tick),
            ShapePainter.Circle(c, 3f),
        ];
        // Outlines go down first, so none can darken a white shape.
        foreach (var tick in ticks) p.Fill(q => tick(q) - Outline, Edge);
        foreach (var tick in ticks) p.Fill(tick, Color.White);
        return new Sprite(p.Finish());
    }
}
