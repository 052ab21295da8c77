/*
 * Paints the speakers' portraits on demand and keeps them for later calls. Of returns the stored
 * sprite for a name, or picks the name's Look, has Paint draw it and stores the result. Paint lays
 * flat shapes over one another from back to front, so the order of its calls decides what stays
 * visible.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using static Engine.UI.ShapePainter;

namespace Ostrel.Content.Missions;

/// <summary>The speakers' portraits, painted in code: head and shoulders over a coloured backdrop.</summary>
public static class Portraits
{
    /// <summary>
    /// Paint's coordinates are written for this size, with 64 as the middle, so changing the number
    /// alone would leave the figure off centre.
    /// </summary>
    private const int Size = 128;

    /// <summary>
    /// The three flags come last and are passed by position in the table below: long hair, cap,
    /// beard.
    /// </summary>
    private sealed record Look(Color Backdrop, Color Skin, Color Hair, Color Shirt, bool LongHair, bool Cap, bool Beard);

    private static readonly Dictionary<string, Look> Looks = new()
    {
        ["fixer"] = new(Color.FromHex("#3b4a6b"), Color.FromHex("#c98d64"), Color.FromHex("#2a2320"), Color.FromHex("#1d1f26"), false, false, true),
        ["owner"] = new(Color.FromHex("#7a2f5c"), Color.FromHex("#e6b594"), Color.FromHex("#b8322f"), Color.FromHex("#e0c040"), true, false, false),
        ["instructor"] = new(Color.FromHex("#4d5b33"), Color.FromHex("#8a5a3c"), Color.FromHex("#1a1a1a"), Color.FromHex("#5d6b3a"), false, true, false),
        ["trucker"] = new(Color.FromHex("#6b4b2e"), Color.FromHex("#d9a07a"), Color.FromHex("#8a6a3a"), Color.FromHex("#b03a2e"), false, true, true),
        ["mechanic"] = new(Color.FromHex("#2e5e6b"), Color.FromHex("#f0c8a8"), Color.FromHex("#e8d27a"), Color.FromHex("#2f62a8"), false, false, false),
    };

    /// <summary>
    /// Entries are never removed, and an unknown name gets one of its own, so each new name costs
    /// another texture.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Painted = new();

    /// <summary>The portrait named <paramref name="name"/>; an unknown name gets a plain silhouette.</summary>
    public static Sprite Of(string name)
    {
        // Held while painting too, so two threads asking for the same name can't both paint it.
        lock (Painted)
        {
            if (Painted.TryGetValue(name, out var sprite)) return sprite;
            var look = Looks.GetValueOrDefault(name) ?? new Look(Color.FromHex("#444a55"), Color.FromHex("#9aa0aa"),
                Color.FromHex("#555a63"), Color.FromHex("#33373f"), false, false, false);
            sprite = new Sprite(Paint("portrait " + name, look));
            Painted[name] = sprite;
            return sprite;
        }
    }

    private static Engine.Rendering.Texture Paint(string name, Look l)
    {
        var p = new ShapePainter(Size, Size, name);
        var head = new Vector2(64f, 54f);
        p.Fill(RoundedBox(new Vector2(64f, 64f), new Vector2(64f, 64f), 14f), l.Backdrop);
        // Slightly smaller than the box before it, so the plain backdrop remains as a rim around
        // the lighter middle.
        p.Fill(RoundedBox(new Vector2(64f, 64f), new Vector2(60f, 60f), 12f), Shade(l.Backdrop, 1.25f));
        // Painted before the shirt, neck and head, which cover its middle and leave hair showing
        // at the sides.
        if (l.LongHair) p.Fill(RoundedBox(new Vector2(64f, 70f), new Vector2(31f, 34f), 16f), l.Hair);
        p.Fill(RoundedBox(new Vector2(64f, 122f), new Vector2(46f, 30f), 22f), l.Shirt);
        // The neck is darker than the face, so the head, painted next, stands out against it.
        p.Fill(RoundedBox(new Vector2(64f, 88f), new Vector2(10f, 12f), 4f), Shade(l.Skin, 0.85f));
        p.Fill(Circle(head, 26f), l.Skin);
        // The cap replaces the top hair and takes the hair colour; its second box, shifted to the
        // right, is the peak.
        if (l.Cap)
        {
            p.Fill(RoundedBox(new Vector2(64f, 32f), new Vector2(27f, 9f), 8f), l.Hair);
            p.Fill(RoundedBox(new Vector2(76f, 40f), new Vector2(22f, 3f), 2f), l.Hair);
        }
        else p.Fill(RoundedBox(new Vector2(64f, 33f), new Vector2(25f, 10f), 9f), l.Hair);
        // Comes before the mouth so that the mouth stays visible on top of it.
        if (l.Beard) p.Fill(RoundedBox(new Vector2(64f, 72f), new Vector2(16f, 8f), 7f), l.Hair.WithAlpha(0.9f));
        var eye = new Color(0.1f, 0.1f, 0.12f);
        p.Fill(Circle(new Vector2(54f, 54f), 3.2f), eye).Fill(Circle(new Vector2(74f, 54f), 3.2f), eye);
        p.Fill(Segment(new Vector2(48f, 46f), new Vector2(59f, 45f), 1.6f), l.Hair);
        p.Fill(Segment(new Vector2(69f, 45f), new Vector2(80f, 46f), 1.6f), l.Hair);
        p.Fill(Segment(new Vector2(57f, 68f), new Vector2(71f, 68f), 1.8f), new Color(0.45f, 0.18f, 0.16f));
        return p.Finish();
    }

    /// <summary>
    /// Scales the colour and leaves alpha alone. Lightening is capped at 1: 0.9 at 1.25 would be
    /// 1.125 and becomes 1.
    /// </summary>
    private static Color Shade(Color c, float k) => new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);
}
