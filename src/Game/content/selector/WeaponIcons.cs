using System.Numerics;
using Engine.Core;
using Engine.UI;
using P = Engine.UI.ShapePainter;

namespace Ostrel.Content.Selector;

/// <summary>The selector's icons: a white silhouette of each weapon kind on a dark disc.</summary>
public static class WeaponIcons
{
    private const int Size = 128;
    private static readonly Dictionary<string, Sprite> Made = new();
    private static readonly Color Disc = new(0.08f, 0.09f, 0.12f, 0.7f);
    private static readonly Vector2 C = new(Size / 2f);

    public static Sprite Fist => Icon("fist", P.Union(P.RoundedBox(C + new Vector2(0, 4), new Vector2(24, 20), 9f),
        P.RoundedBox(C + new Vector2(-6, -18), new Vector2(18, 8), 6f)));

    public static Sprite For(Weapon w) => w.weaponType switch
    {
        WeaponType.melee => Fist,
        WeaponType.pistol => Icon("pistol", P.Union(P.RoundedBox(C + new Vector2(4, -12), new Vector2(30, 8), 3f),
            P.Segment(C + new Vector2(-16, -6), C + new Vector2(-24, 24), 9f))),
        WeaponType.rifle => Icon("rifle", P.Union(P.Union(P.RoundedBox(C + new Vector2(2, -8), new Vector2(44, 6), 2f),
            P.Segment(C + new Vector2(-26, -6), C + new Vector2(-46, 8), 9f)), P.Segment(C + new Vector2(4, 0), C + new Vector2(10, 22), 7f))),
        WeaponType.minigun => Icon("minigun", P.Union(P.Union(P.RoundedBox(C + new Vector2(6, -12), new Vector2(40, 4), 2f),
            P.RoundedBox(C + new Vector2(6, 0), new Vector2(40, 4), 2f)), P.RoundedBox(C + new Vector2(-30, -6), new Vector2(12, 16), 4f))),
        WeaponType.flame => Icon("flame", P.Union(P.RoundedBox(C + new Vector2(-10, 2), new Vector2(30, 8), 3f),
            P.Polygon([C + new Vector2(22, 2), C + new Vector2(50, -16), C + new Vector2(44, 2), C + new Vector2(50, 20)]))),
        _ when w.modelPrefab.EndsWith("grenade", StringComparison.Ordinal) => Icon("grenade", P.Union(P.Circle(C + new Vector2(0, 8), 24f),
            P.RoundedBox(C + new Vector2(4, -20), new Vector2(12, 6), 2f))),
        _ => Icon("launcher", P.Union(P.RoundedBox(C, new Vector2(40, 7), 3f),
            P.Polygon([C + new Vector2(40, -14), C + new Vector2(56, 0), C + new Vector2(40, 14)]))),
    };

    private static Sprite Icon(string name, Func<Vector2, float> glyph)
    {
        lock (Made)
        {
            if (Made.TryGetValue(name, out var known)) return known;
            var texture = new P(Size, Size, "icon " + name).Fill(P.Circle(C, 62f), Disc).Fill(glyph, Color.White).Finish();
            return Made[name] = new Sprite(texture);
        }
    }
}
