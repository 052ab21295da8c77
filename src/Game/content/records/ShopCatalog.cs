using Engine.Data;

namespace Ostrel.Shop;

/// <summary>A shop item: title, fixed item id and price.</summary>
public class ItemShopSrpt
{
    public string name = "";
    public int id;
    public float cost;
}

/// <summary>A weapon item: its two stat bars (0 to 1) and the ammunition offer.</summary>
public sealed class WeaponShopSrpt : ItemShopSrpt
{
    public float damage;
    public float rof;
    public float amountAmmo;
    public float costAmmo;
}

public sealed class StatsShopSrpt : ItemShopSrpt
{
    public string description = "";
}

/// <summary>An outfit; <see cref="cloth"/> names the outfit's material.</summary>
public sealed class ClothShopSrpt : ItemShopSrpt
{
    public string cloth = "";
}

/// <summary>The catalog both shops show, as stored in data/shop.json.</summary>
public sealed class ShopCatalog
{
    public const string ResourceName = "shop.json";

    public List<WeaponShopSrpt> weapons = new();
    public List<StatsShopSrpt> stats = new();
    public List<ClothShopSrpt> clothes = new();

    /// <summary>Weapons, then stats items, then outfits, in list order.</summary>
    public List<ItemShopSrpt> AllItems()
    {
        var all = new List<ItemShopSrpt>(weapons.Count + stats.Count + clothes.Count);
        all.AddRange(weapons);
        all.AddRange(stats);
        all.AddRange(clothes);
        return all;
    }

    public static ShopCatalog? Load() => DataFile.LoadEmbedded<ShopCatalog>(typeof(ShopCatalog).Assembly, ResourceName);
}

/// <summary>Ammunition picture of a weapon item.</summary>
public enum AmmoPicture { Light = 0, Middle = 1, Heavy = 2 }

/// <summary>What each fixed item id grants; the catalog records carry only prices, texts and bars.</summary>
public static class ShopItems
{
    public const int LastWeapon = 12;
    public const int Healing = 13;
    public const int Armor = 14;
    public const int MaxHealth = 15;
    public const int Stamina = 16;
    public const int Tank = 23;
    public const int DefaultCloth = 24;
    public const int LastCloth = 27;

    public const int MaxHealthLimit = 200;
    public const int MaxHealthStep = 10;
    public const float StaminaLimit = 2f;
    public const float StaminaStep = 0.1f;
    public const int MenuArmor = 50;

    /// <summary>Weapon id of each weapon item 0 to 12; items 4 and 5 are swapped against the weapon order.</summary>
    public static readonly int[] WeaponIdOfItem = [1, 2, 3, 4, 6, 5, 11, 10, 15, 17, 19, 20, 18];

    private static readonly AmmoPicture[] Pictures =
    [
        AmmoPicture.Light, AmmoPicture.Light, AmmoPicture.Light, AmmoPicture.Light,
        AmmoPicture.Middle, AmmoPicture.Middle, AmmoPicture.Middle, AmmoPicture.Middle, AmmoPicture.Middle,
        AmmoPicture.Heavy, AmmoPicture.Heavy, AmmoPicture.Heavy, AmmoPicture.Heavy,
    ];

    private static readonly string[] WeaponEvents =
        ["pistol", "revolver", "uzi", "scorp", "apc9", "shotgun", "ak47", "m16", "sniper", "granede", "flame", "minigun", "rpg"];

    private static readonly string[] AmmoEvents = Array.ConvertAll(WeaponEvents, e => e + "_ammo");

    public static bool IsWeapon(int item) => item is >= 0 and <= LastWeapon;
    public static bool IsCloth(int item) => item is >= DefaultCloth and <= LastCloth;

    /// <summary>Outfit number 0 to 3 of an outfit item.</summary>
    public static int ClothNumber(int item) => item - DefaultCloth;

    /// <summary>Outfit index of a record's cloth name ("outfit_N"), else the item's own outfit number.</summary>
    public static int ClothIndex(string cloth, int item)
    {
        const string prefix = "outfit_";
        return cloth.StartsWith(prefix, StringComparison.Ordinal)
               && int.TryParse(cloth.AsSpan(prefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)
            ? n
            : ClothNumber(item);
    }

    public static int WeaponId(int item) => WeaponIdOfItem[item];
    public static AmmoPicture Picture(int item) => Pictures[item];
    public static string WeaponEvent(int item) => WeaponEvents[item];
    public static string AmmoEvent(int item) => AmmoEvents[item];
    public static string ClothEvent(int item) => "clothes_" + ClothNumber(item).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>One purchase of a weapon or its ammunition: a magazine, 300 rounds, or three magazines.</summary>
    public static (int Amount, bool IsMagazine) Grant(int item) => item switch
    {
        10 or 11 => (300, false),
        12 => (3, true),
        _ => (1, true),
    };

    /// <summary>The price as paid: the float price cut to a whole number.</summary>
    public static int Paid(float price) => (int)price;
}
