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

    /// <summary>The weapon id each weapon item (0 to 12) grants.</summary>
    public static readonly int[] WeaponIdOfItem = [1, 2, 3, 4, 6, 5, 11, 10, 15, 17, 19, 20, 18];

    public static ShopCatalog? Load() => DataFile.LoadEmbedded<ShopCatalog>(typeof(ShopCatalog).Assembly, ResourceName);
}
