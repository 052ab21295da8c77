/*
 * Draws the weapon icons in code. For picks a glyph by the weapon's name; Box, Seg and U describe
 * it as a function from a point to a distance, and Icon paints that over a disc and stores the
 * sprite under a name. A weapon whose name has no glyph goes through OfKind, which calls For again
 * with a prefab name chosen by type. The store is static, so later requests for a name share one
 * Sprite.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using P = Engine.UI.ShapePainter;

namespace Ostrel.Content.Selector;

/// <summary>
/// The selector's icons: a white silhouette of each weapon on a dark disc, muzzle to the right. Every weapon of the
/// catalogue has its own shape; a weapon the list does not know gets the shape of its kind.
/// </summary>
public static class WeaponIcons
{
    private const int Size = 128;
    /// <summary>
    /// Finished sprites by glyph name; read and written only under the lock in Icon.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Made = new();
    private static readonly Color Disc = new(0.08f, 0.09f, 0.12f, 0.7f);
    /// <summary>
    /// The texture's centre, (64, 64), from which glyph offsets are measured: Box(8, -12, 44, 4, 2)
    /// covers x 28 to 116 and y 48 to 56. Grips lie towards positive y.
    /// </summary>
    private static readonly Vector2 C = new(Size / 2f);

    public static Sprite Fist => Icon("fist", U(Box(0, 4, 24, 20, 9), Box(-6, -18, 18, 8, 6)));

    public static Sprite For(Weapon w) => WeaponNames.Of(w) switch
    {
        "fist" => Fist,
        "pistol" => Icon("pistol", U(Box(4, -12, 30, 8, 3), Seg(-16, -6, -24, 24, 9))),
        "revolver" => Icon("revolver", U(Box(18, -14, 26, 4, 2), Box(-6, -12, 11, 9, 4), Seg(-18, -6, -30, 22, 9), Seg(-2, 0, 4, 4, 3))),
        "uzi" => Icon("uzi", U(Box(0, -10, 26, 10, 3), Box(30, -12, 6, 3, 1), Seg(2, 0, 4, 30, 9))),
        "scorp" => Icon("scorp", U(Box(2, -12, 24, 7, 3), Box(30, -13, 6, 2, 1), Seg(-22, -14, -44, -4, 4), Seg(-44, -4, -44, 8, 4),
            Seg(-10, -6, -16, 18, 8), Seg(10, -6, 18, 22, 6))),
        "shotgun" => Icon("shotgun", U(Box(8, -12, 44, 4, 2), Box(20, -4, 14, 5, 3), Box(-18, -10, 12, 7, 3),
            P.Polygon([C + new Vector2(-28, -16), C + new Vector2(-56, -8), C + new Vector2(-56, 6), C + new Vector2(-28, -2)]))),
        "apc9" => Icon("apc9", U(Box(-2, -12, 26, 10, 3), Box(30, -14, 8, 3, 1), Seg(6, 0, 6, 28, 7), Seg(-12, 0, -16, 20, 8),
            Box(-40, -12, 12, 4, 2), Box(-50, -8, 3, 10, 1))),
        "m16" => Icon("m16", U(Box(-2, -10, 30, 6, 2), Box(-4, -22, 14, 3, 1), Seg(26, -10, 56, -10, 4), Seg(6, -4, 10, 22, 7),
            Seg(-14, -4, -18, 16, 7), Box(-44, -8, 14, 7, 3))),
        "ak47" => Icon("ak47", U(Box(-2, -10, 30, 6, 2), Seg(26, -12, 56, -12, 3), Seg(8, -4, 12, 8, 8), Seg(12, 8, 22, 24, 8),
            Seg(-14, -4, -18, 16, 7), Box(20, -4, 10, 3, 2),
            P.Polygon([C + new Vector2(-30, -14), C + new Vector2(-56, -6), C + new Vector2(-56, 6), C + new Vector2(-30, -4)]))),
        "sniper" => Icon("sniper", U(Box(6, -6, 30, 5, 2), Seg(30, -6, 58, -6, 3), Box(0, -22, 18, 6, 4), Seg(-6, -16, -6, -10, 3),
            Seg(6, -16, 6, -10, 3), Seg(-14, 0, -18, 16, 7),
            P.Polygon([C + new Vector2(-22, -10), C + new Vector2(-56, -4), C + new Vector2(-56, 10), C + new Vector2(-22, 2)]))),
        "grenade" => Icon("grenade", U(P.Circle(C + new Vector2(0, 8), 24f), Box(4, -20, 12, 6, 2), P.Ring(C + new Vector2(-14, -22), 6f, 2.5f))),
        "rpg" => Icon("rpg", U(Box(-4, 0, 42, 6, 3), P.Polygon([C + new Vector2(36, -14), C + new Vector2(58, 0), C + new Vector2(36, 14)]),
            Seg(-10, 4, -14, 22, 7), Seg(8, 4, 8, 18, 6), Box(-4, -10, 8, 4, 2))),
        "flame" => Icon("flame", U(Box(-12, -4, 26, 7, 3), Seg(-2, 2, -6, 22, 7), P.Circle(C + new Vector2(-30, 14), 11f),
            P.Polygon([C + new Vector2(16, -4), C + new Vector2(52, -26), C + new Vector2(40, -4), C + new Vector2(56, 16)]))),
        "minigun" => Icon("minigun", U(Box(10, -14, 38, 3, 1), Box(10, -6, 38, 3, 1), Box(10, 2, 38, 3, 1), Box(46, -6, 4, 12, 2),
            Box(-30, -6, 14, 16, 4), Seg(-30, 10, -38, 26, 7))),
        _ => OfKind(w),
    };

    /// <summary>
    /// Depends on WeaponNames.Of turning these prefab names into names that For draws, so a change
    /// to either has to be matched here; otherwise the call falls through to this method again with
    /// a bare Weapon. The result is the named weapon's own cached sprite: an unlisted rifle shares
    /// the m16 icon. The last arm takes the remaining types and splits them by useGren.
    /// </summary>
    private static Sprite OfKind(Weapon w) => w.weaponType switch
    {
        WeaponType.melee => Fist,
        WeaponType.pistol => For(new Weapon { modelPrefab = "weapon_pistol" }),
        WeaponType.rifle => For(new Weapon { modelPrefab = "weapon_m16" }),
        WeaponType.minigun => For(new Weapon { modelPrefab = "weapon_minigun" }),
        WeaponType.flame => For(new Weapon { modelPrefab = "weapon_flame" }),
        _ => For(new Weapon { modelPrefab = w.useGren ? "weapon_grenade" : "weapon_rpg" }),
    };

    /// <summary>A rounded box by its centre offset and half size.</summary>
    private static Func<Vector2, float> Box(float x, float y, float halfX, float halfY, float radius) =>
        P.RoundedBox(C + new Vector2(x, y), new Vector2(halfX, halfY), radius);

    /// <summary>
    /// Both ends are offsets from the centre, so Seg(-16, -6, -24, 24, 9) runs from (48, 58) to
    /// (40, 88).
    /// </summary>
    private static Func<Vector2, float> Seg(float ax, float ay, float bx, float by, float thickness) =>
        P.Segment(C + new Vector2(ax, ay), C + new Vector2(bx, by), thickness);

    /// <summary>
    /// Joins shapes by taking the smallest distance at each point, so a point inside one shape is
    /// inside the whole: 5 and -2 give -2. With no shapes the result stays at float.MaxValue, which
    /// is outside everywhere.
    /// </summary>
    private static Func<Vector2, float> U(params Func<Vector2, float>[] shapes) => p =>
    {
        var d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(p));
        return d;
    };

    /// <summary>
    /// The name alone is the key: a second glyph under a used name is ignored and the first sprite
    /// comes back. Callers build the shape functions on each call, but a cached name returns before
    /// they are evaluated.
    /// </summary>
    private static Sprite Icon(string name, Func<Vector2, float> glyph)
    {
        // Lookup, painting and storing share one lock, so two threads asking for the same name
        // can't both paint it.
        lock (Made)
        {
            if (Made.TryGetValue(name, out var known)) return known;
            // The disc goes first because the glyph is painted over it; its radius of 62 leaves 2
            // pixels to the edge of the 128-pixel texture.
            var texture = new P(Size, Size, "icon " + name).Fill(P.Circle(C, 62f), Disc).Fill(glyph, Color.White).Finish();
            return Made[name] = new Sprite(texture);
        }
    }
}
