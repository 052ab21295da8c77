/*
 * Paints the interface's built-in pictures and hands out one shared sprite for each key. A
 * property or method asks Get for its key; on the first request Get runs the given recipe under a
 * lock, and later requests return the stored sprite. Most recipes go through Paint, or through
 * Sliced when the borders must keep their size, and both draw with a ShapePainter and wrap the
 * finished texture. Directional pictures are turned in one of two ways: Turn moves polygon corners
 * before painting, while Rotated rearranges the texels of a finished square texture.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Which way an arrow points.</summary>
public enum ArrowDirection { Up, Down, Left, Right }

/// <summary>
/// The interface's pictures, painted once in code on first use: plain shapes in white for tinting (panels,
/// buttons, icons) and the on-screen stick's ring and knob.
/// </summary>
public static class Sprites
{
    /// <summary>
    /// Holds finished sprites by key and is read and written only inside Get's lock. Entries are
    /// never removed, so a reused key would return the earlier picture whatever its recipe says.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Cache = new();

    /// <summary>A white pixel: plain colour rectangles.</summary>
    public static Sprite White => Get("white", () => new Sprite(new ShapePainter(4, 4, "white").Fill(_ => -1f, Color.White).Finish()));

    public static Sprite Circle => Get("circle", () => Paint(128, 128, "circle", p => p.Fill(ShapePainter.Circle(p.Center, 62f), Color.White)));

    /// <summary>
    /// The band is centred on radius 54 and 12 thick, so it spans radii 48 to 60, inside the 64
    /// pixel half-width.
    /// </summary>
    public static Sprite Ring => Get("ring", () => Paint(128, 128, "ring", p => p.Fill(ShapePainter.Ring(p.Center, 54f, 12f), Color.White)));

    /// <summary>A rounded rectangle for panels and buttons; slices with its corners kept.</summary>
    public static Sprite RoundedRect => Get("rounded", () =>
        Sliced(64, 64, "rounded", 16f, p => p.Fill(ShapePainter.RoundedBox(p.Center, new Vector2(31.5f), 14f), Color.White)));

    /// <summary>The outline of <see cref="RoundedRect"/>: highlight frames and input fields.</summary>
    public static Sprite RoundedFrame => Get("frame", () =>
        Sliced(64, 64, "frame", 16f, p => p
            .Fill(ShapePainter.RoundedBox(p.Center, new Vector2(31.5f), 14f), Color.White)
            .Cut(ShapePainter.RoundedBox(p.Center, new Vector2(27.5f), 10f))));

    /// <summary>A capsule for slider tracks and bars.</summary>
    public static Sprite Pill => Get("pill", () =>
        Sliced(64, 32, "pill", 15f, p => p.Fill(ShapePainter.RoundedBox(p.Center, new Vector2(31.5f, 15.5f), 15.5f), Color.White)));

    /// <summary>
    /// The direction is part of the key, so each one is cached separately. Turn has already moved
    /// the corners, so Paint gets no direction; passing it there too would turn the picture twice.
    /// </summary>
    public static Sprite Triangle(ArrowDirection direction) => Get("triangle" + direction, () =>
        Paint(64, 64, "triangle", p => p.Fill(ShapePainter.Polygon(Turn([new(8, 46), new(56, 46), new(32, 14)], new Vector2(32), direction)), Color.White)));

    public static Sprite Arrow(ArrowDirection direction) => Get("arrow" + direction, () =>
        Paint(96, 96, "arrow", p => p.Fill(ShapePainter.Polygon(Turn(
            [new(48, 10), new(86, 50), new(62, 50), new(62, 86), new(34, 86), new(34, 50), new(10, 50)], new Vector2(48), direction)), Color.White)));

    /// <summary>
    /// Made of segments rather than corner points, so Turn cannot be used; it is drawn pointing up
    /// and Paint turns the texture. Union takes the smaller distance, so the joint is blended once.
    /// Two separate fills would thicken the soft edge where the strokes meet: two half coverages
    /// give 0.75.
    /// </summary>
    public static Sprite Chevron(ArrowDirection direction) => Get("chevron" + direction, () =>
        Paint(64, 64, "chevron", p => p.Fill(ShapePainter.Union(
            ShapePainter.Segment(new(14, 42), new(32, 22), 9f), ShapePainter.Segment(new(32, 22), new(50, 42), 9f)), Color.White), direction));

    public static Sprite Star => Get("star", () => Paint(128, 128, "star", p =>
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart, starting at -90, which is up because rows grow
            // downward. Even corners are tips at radius 60 and odd ones notches at 25.
            var a = (-90f + i * 36f) * MathX.Deg2Rad;
            var r = i % 2 == 0 ? 60f : 25f;
            // The shift of 4 moves the star down to balance it: the top tip lands on row 64 - 60 +
            // 4 = 8 and the lower tips near row 116.5.
            points[i] = p.Center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r + new Vector2(0, 4);
        }
        p.Fill(ShapePainter.Polygon(points), Color.White);
    }));

    public static Sprite Check => Get("check", () => Paint(64, 64, "check", p => p.Fill(ShapePainter.Union(
        ShapePainter.Segment(new(12, 34), new(26, 48), 9f), ShapePainter.Segment(new(26, 48), new(52, 16), 9f)), Color.White)));

    public static Sprite Cross => Get("cross", () => Paint(64, 64, "cross", p => p.Fill(ShapePainter.Union(
        ShapePainter.Segment(new(16, 16), new(48, 48), 9f), ShapePainter.Segment(new(48, 16), new(16, 48), 9f)), Color.White)));

    public static Sprite Plus => Get("plus", () => Paint(64, 64, "plus", p => p.Fill(ShapePainter.Union(
        ShapePainter.Segment(new(32, 12), new(32, 52), 10f), ShapePainter.Segment(new(12, 32), new(52, 32), 10f)), Color.White)));

    public static Sprite Minus => Get("minus", () => Paint(64, 64, "minus", p =>
        p.Fill(ShapePainter.Segment(new(12, 32), new(52, 32), 10f), Color.White)));

    public static Sprite Pause => Get("pause", () => Paint(64, 64, "pause", p => p.Fill(ShapePainter.Union(
        ShapePainter.RoundedBox(new(22, 32), new(7, 20), 3f), ShapePainter.RoundedBox(new(42, 32), new(7, 20), 3f)), Color.White)));

    public static Sprite Crosshair => Get("crosshair", () => Paint(128, 128, "crosshair", p =>
    {
        var c = p.Center;
        // Each arm runs from 18 to 58 pixels off the centre, and its round ends add 3, leaving a
        // clear gap around the centre dot.
        p.Fill(ShapePainter.Segment(c + new Vector2(0, -58), c + new Vector2(0, -18), 6f), Color.White)
         .Fill(ShapePainter.Segment(c + new Vector2(0, 18), c + new Vector2(0, 58), 6f), Color.White)
         .Fill(ShapePainter.Segment(c + new Vector2(-58, 0), c + new Vector2(-18, 0), 6f), Color.White)
         .Fill(ShapePainter.Segment(c + new Vector2(18, 0), c + new Vector2(58, 0), 6f), Color.White)
         .Fill(ShapePainter.Circle(c, 3f), Color.White);
    }));

    public static Sprite Heart => Get("heart", () => Paint(128, 128, "heart", p =>
    {
        var points = new Vector2[64];
        for (var i = 0; i < points.Length; i++)
        {
            var t = i / (float)points.Length * MathF.Tau;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            // The curve is written with y up, so y is negated for rows that grow downward. At t =
            // pi, y is -17, which puts the bottom tip at 64 + (17 - 2) * 3.6 = row 118.
            points[i] = p.Center + new Vector2(x, -y - 2f) * 3.6f;
        }
        p.Fill(ShapePainter.Polygon(points), Color.White);
    }));

    /// <summary>The on-screen stick's base: a soft disc inside a ring, with direction marks.</summary>
    public static Sprite StickBase => Get("stickbase", () => Paint(256, 256, "stickbase", p =>
    {
        var c = p.Center;
        p.Fill(ShapePainter.Circle(c, 124f), new Color(1f, 1f, 1f, 0.22f))
         .Fill(ShapePainter.Ring(c, 120f, 7f), Color.White);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var n = new Vector2(-d.Y, d.X);
            // Each mark's tip is 104 from the centre and its base 90, inside the ring's inner edge
            // at 116.5.
            var tip = c + d * 104f;
            p.Fill(ShapePainter.Polygon([tip, tip - d * 14f + n * 13f, tip - d * 14f - n * 13f]), new Color(1f, 1f, 1f, 0.8f));
        }
    }));

    /// <summary>The on-screen stick's knob: a shaded disc with a rim.</summary>
    public static Sprite StickKnob => Get("stickknob", () => Paint(128, 128, "stickknob", p =>
    {
        var c = p.Center;
        // Later fills blend over earlier ones, so the order matters. The lighter disc sits 4
        // pixels higher, leaving a rim 4 pixels wide at the top and 12 at the bottom.
        p.Fill(ShapePainter.Circle(c, 62f), new Color(0.75f, 0.77f, 0.8f))
         .Fill(ShapePainter.Circle(c - new Vector2(0, 4), 54f), new Color(0.92f, 0.93f, 0.95f))
         .Fill(ShapePainter.Circle(c - new Vector2(8, 14), 24f), new Color(1f, 1f, 1f, 0.6f));
    }));

    private static Sprite Get(string key, Func<Sprite> make)
    {
        // Test runs build interfaces on several threads at once; the pictures are shared and never change.
        lock (Cache)
        {
            // The recipe runs while the lock is held, so two threads cannot paint the same key
            // twice. If it throws, nothing is stored and the next request tries again.
            if (!Cache.TryGetValue(key, out var s)) Cache[key] = s = make();
            return s;
        }
    }

    /// <summary>
    /// A direction other than Up needs w equal to h, since Rotated uses the width for both sides.
    /// </summary>
    private static Sprite Paint(int w, int h, string name, Action<ShapePainter> paint, ArrowDirection direction = ArrowDirection.Up)
    {
        var painter = new ShapePainter(w, h, name);
        paint(painter);
        var texture = painter.Finish();
        if (direction != ArrowDirection.Up) texture = Rotated(texture, direction);
        return new Sprite(texture);
    }

    /// <summary>
    /// The one border width applies to all four sides. It should cover the rounded corners: with
    /// 16, a corner of radius 14 starting at 0.5 ends at 14.5, outside the stretched middle.
    /// </summary>
    private static Sprite Sliced(int w, int h, string name, float border, Action<ShapePainter> paint)
    {
        var painter = new ShapePainter(w, h, name);
        paint(painter);
        return new Sprite(painter.Finish(), new Vector4(border));
    }

    /// <summary>Turns points written pointing up (toward row 0) about a centre to point the given way.</summary>
    private static Vector2[] Turn(Vector2[] points, Vector2 center, ArrowDirection direction)
    {
        // Overwrites the caller's array and returns it, so pass a fresh one, not a shared one.
        for (var i = 0; i < points.Length; i++)
        {
            var d = points[i] - center;
            // The switch is evaluated before the addition. For the triangle's tip (32, 14), d is
            // (0, -18): Left gives (14, 32) and Right (50, 32). Down mirrors rather than rotates,
            // which looks the same only for shapes symmetric left to right.
            points[i] = center + direction switch
            {
                ArrowDirection.Down => new Vector2(d.X, -d.Y),
                ArrowDirection.Left => new Vector2(d.Y, -d.X),
                ArrowDirection.Right => new Vector2(-d.Y, d.X),
                _ => d,
            };
        }
        return points;
    }

    /// <summary>Turns a square picture drawn pointing up to point the given way.</summary>
    private static Rendering.Texture Rotated(Rendering.Texture source, ArrowDirection direction)
    {
        // Each target texel is fetched from its source position, so the source's top row ends up
        // in the left column for Left and the right column for Right. Up would fall into the last
        // case and turn right, so Paint skips this call for it.
        var n = source.Width;
        var result = new Rendering.Texture(n, n, source.Name);
        for (var y = 0; y < n; y++)
        for (var x = 0; x < n; x++)
            result[x, y] = direction switch
            {
                ArrowDirection.Down => source[x, n - 1 - y],
                ArrowDirection.Left => source[n - 1 - y, x],
                _ => source[y, n - 1 - x],
            };
        result.Apply();
        return result;
    }
}
