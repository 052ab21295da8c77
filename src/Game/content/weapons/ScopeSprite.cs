/*
 * Paints the scope bitmap in code on the first request and shares that sprite afterwards. The
 * order of painting matters: black, then the lens hole, then the rim and lines over it.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Content.Weapons;

/// <summary>The scope's picture: black around a round lens with a thin cross and range marks.</summary>
internal static class ScopeSprite
{
    private const int Size = 512;
    private static readonly Lazy<Sprite> Shared = new(Paint);

    public static Sprite Get() => Shared.Value;

    private static Sprite Paint()
    {
        var p = new ShapePainter(Size, Size, "scope");
        var c = p.Center;
        var ink = new Color(0f, 0f, 0f, 0.9f);
        // A constant -1 counts as inside everywhere, so black covers the whole square. The cut
        // must come before the cross, or it would erase it.
        p.Fill(_ => -1f, Color.Black).Cut(ShapePainter.Circle(c, Size * 0.47f));
        p.Fill(ShapePainter.Ring(c, Size * 0.47f, 10f), new Color(0.05f, 0.05f, 0.05f));
        p.Fill(ShapePainter.Segment(c - new Vector2(Size * 0.47f, 0f), c + new Vector2(Size * 0.47f, 0f), 1.5f), ink);
        p.Fill(ShapePainter.Segment(c - new Vector2(0f, Size * 0.47f), c + new Vector2(0f, Size * 0.47f), 1.5f), ink);
        // Thick bars on three sides stop 61.44 from the centre, leaving only thin lines there.
        p.Fill(ShapePainter.Segment(c - new Vector2(Size * 0.47f, 0f), c - new Vector2(Size * 0.12f, 0f), 6f), ink);
        p.Fill(ShapePainter.Segment(c + new Vector2(Size * 0.12f, 0f), c + new Vector2(Size * 0.47f, 0f), 6f), ink);
        p.Fill(ShapePainter.Segment(c + new Vector2(0f, Size * 0.12f), c + new Vector2(0f, Size * 0.47f), 6f), ink);
        for (var i = 1; i <= 4; i++)
        {
            // Marks fall at 12.8, 25.6, 38.4 and 51.2, short of the thick bar.
            var y = c.Y + i * Size * 0.025f;
            p.Fill(ShapePainter.Segment(new Vector2(c.X - 10f, y), new Vector2(c.X + 10f, y), 1.5f), ink);
        }
        return new Sprite(p.Finish());
    }
}
