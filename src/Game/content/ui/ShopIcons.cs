/*
 * Paints shop pictures in code and keeps the finished sprites for the life of the process. For
 * picks the picture by item id: weapons go to WeaponIcons, outfits to Shirt, the rest to a drawing
 * in its switch. Those drawings, the bag and the ammunition pictures go through Paint, which runs
 * a drawing the first time its name is asked for and returns the stored sprite afterwards. The
 * name is thus the identity of a picture, and two drawings must not share one.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Ostrel.Content.Selector;
using Ostrel.Shop;
using P = Engine.UI.ShapePainter;

namespace Ostrel.Content.UI;

/// <summary>
/// The shop's drawn icons: the selector's weapon silhouettes, healing, armour, maximum health, stamina, the tank,
/// each outfit's shirt, and the three ammunition pictures.
/// </summary>
public static class ShopIcons
{
    private const int Size = 128;
    /// <summary>
    /// Finished sprites by drawing name. Nothing here removes an entry, so callers asking for the
    /// same name share one sprite.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Made = new();
    /// <summary>
    /// The canvas centre, (64, 64), from which the shapes are offset. Y grows downwards: the heart
    /// has its lobes at -12 and its point at +42.
    /// </summary>
    private static readonly Vector2 C = new(Size / 2f);

    /// <summary>The icon of an item id; weapons by the record of the weapon the item grants.</summary>
    public static Sprite For(int item, WeaponRecords records)
    {
        // A weapon id with no record does not stop here; it falls through to the tests below,
        // where an id that matches nothing ends as the grey "unknown" disc.
        if (ShopItems.IsWeapon(item) && records.Find(ShopItems.WeaponId(item)) is { } weapon) return WeaponIcons.For(weapon);
        if (ShopItems.IsCloth(item)) return Shirt(ShopItems.ClothNumber(item));
        return item switch
        {
            ShopItems.Healing => Paint("healing", p => p
                .Fill(P.RoundedBox(C, new Vector2(44f, 36f), 8f), Color.FromHex("#f2f2f2"))
                .Fill(P.RoundedBox(C, new Vector2(8f, 24f), 2f), Color.FromHex("#d8282c"))
                .Fill(P.RoundedBox(C, new Vector2(24f, 8f), 2f), Color.FromHex("#d8282c"))),
            ShopItems.Armor => Paint("armor", p => p
                .Fill(P.Polygon([C + new Vector2(-40, -40), C + new Vector2(40, -40), C + new Vector2(34, 30), C + new Vector2(0, 48), C + new Vector2(-34, 30)]), Color.FromHex("#44536b"))
                .Fill(P.Polygon([C + new Vector2(-28, -30), C + new Vector2(28, -30), C + new Vector2(24, 22), C + new Vector2(0, 36), C + new Vector2(-24, 22)]), Color.FromHex("#6f83a3"))),
            ShopItems.MaxHealth => Paint("heart", p => p
                .Fill(P.Union(P.Union(P.Circle(C + new Vector2(-18, -12), 22f), P.Circle(C + new Vector2(18, -12), 22f)),
                    P.Polygon([C + new Vector2(-38, -2), C + new Vector2(38, -2), C + new Vector2(0, 42)])), Color.FromHex("#e0343a"))
                .Fill(P.RoundedBox(C + new Vector2(0, -8), new Vector2(4f, 14f), 1f), Color.White)
                .Fill(P.RoundedBox(C + new Vector2(0, -8), new Vector2(14f, 4f), 1f), Color.White)),
            ShopItems.Stamina => Paint("stamina", p => p
                .Fill(P.RoundedBox(C + new Vector2(0, -36), new Vector2(10f, 8f), 2f), Color.FromHex("#8a6a3a"))
                .Fill(P.Union(P.RoundedBox(C + new Vector2(0, -20), new Vector2(9f, 12f), 2f), P.Circle(C + new Vector2(0, 14), 30f)), Color.FromHex("#cfe8f2"))
                .Fill(P.Circle(C + new Vector2(0, 18), 24f), Color.FromHex("#35c26b"))),
            ShopItems.Tank => Paint("tank", p => p
                .Fill(P.RoundedBox(C + new Vector2(0, 20), new Vector2(52f, 14f), 12f), Color.FromHex("#2e3326"))
                .Fill(P.RoundedBox(C + new Vector2(0, 2), new Vector2(46f, 10f), 3f), Color.FromHex("#5e6b43"))
                .Fill(P.RoundedBox(C + new Vector2(-6, -14), new Vector2(22f, 10f), 5f), Color.FromHex("#6d7b4e"))
                .Fill(P.Segment(C + new Vector2(10, -16), C + new Vector2(58, -22), 5f), Color.FromHex("#6d7b4e"))),
            _ => Paint("unknown", p => p.Fill(P.Circle(C, 30f), Color.Gray)),
        };
    }

    /// <summary>The HUD's shop icon: a shopping bag.</summary>
    public static Sprite Bag => Paint("bag", p => p
        .Fill(P.Ring(C + new Vector2(0, -22), 18f, 6f), Color.White)
        .Cut(P.RoundedBox(C + new Vector2(0, -2), new Vector2(40f, 16f), 0f))
        .Fill(P.RoundedBox(C + new Vector2(0, 16), new Vector2(38f, 32f), 6f), Color.White));

    /// <summary>The shirt of outfit <paramref name="cloth"/> in its colours.</summary>
    public static Sprite Shirt(int cloth)
    {
        var outfit = HumanOutfit.ForCloth(cloth);
        // The outfit number is part of the name, "shirt3" for outfit 3, because the colours differ
        // per outfit. They are fixed at the first painting; a later change to the outfit would not
        // show.
        return Paint("shirt" + cloth, p => p
            .Fill(P.Polygon([C + new Vector2(-22, -44), C + new Vector2(22, -44), C + new Vector2(52, -24), C + new Vector2(40, -4),
                C + new Vector2(28, -12), C + new Vector2(28, 46), C + new Vector2(-28, 46), C + new Vector2(-28, -12),
                C + new Vector2(-40, -4), C + new Vector2(-52, -24)]), outfit.Shirt)
            .Fill(P.RoundedBox(C + new Vector2(0, 36), new Vector2(28f, 8f), 2f), outfit.Trousers)
            .Fill(P.Circle(C + new Vector2(0, -44), 10f), outfit.Skin));
    }

    /// <summary>Ammunition pictures: one small round, a larger round, a shell-and-rocket stack.</summary>
    public static Sprite Ammo(AmmoPicture picture) => picture switch
    {
        AmmoPicture.Light => Paint("ammo light", p => Round(p, 0f, 14f, 64f)),
        AmmoPicture.Middle => Paint("ammo middle", p => Round(Round(p, -22f, 16f, 80f), 22f, 16f, 80f)),
        _ => Paint("ammo heavy", p => Round(Round(Round(p, -40f, 17f, 90f), 0f, 17f, 90f), 40f, 17f, 90f)),
    };

    /// <summary>A standing round: brass case with a grey tip.</summary>
    private static P Round(P p, float x, float radius, float length)
    {
        // The case sits 12 below the centre to make room for the tip. A light round of length 64
        // has its middle at y 76 and its case from 44 to 108; the tip's circle is centred on the
        // upper edge at 44 and, with radius 14, reaches up to 30.
        var middle = C + new Vector2(x, 12f);
        return p.Fill(P.RoundedBox(middle, new Vector2(radius, length * 0.5f), 3f), Color.FromHex("#c9962f"))
            .Fill(P.Circle(middle - new Vector2(0f, length * 0.5f), radius), Color.FromHex("#9a9fa8"));
    }

    private static Sprite Paint(string name, Func<P, P> draw)
    {
        // A hit returns before draw is called, so asking for an icon repeatedly costs a lookup and
        // no painting.
        if (Made.TryGetValue(name, out var sprite)) return sprite;
        sprite = new Sprite(draw(new P(Size, Size, "shop " + name)).Finish());
        // Stored after Finish has succeeded, so a drawing that throws leaves no entry and is tried
        // again at the next request.
        Made[name] = sprite;
        return sprite;
    }
}
