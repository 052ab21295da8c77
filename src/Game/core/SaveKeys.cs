using System.Globalization;

namespace Ostrel;

/// <summary>
/// Stored keys of the hero's state. Weapon keys are a prefix and the weapon record's id in decimal; the mission
/// backup uses the same keys with <see cref="MissionPrefix"/> in front.
/// </summary>
public static class SaveKeys
{
    public const string Money = "money";
    public const string HealthMax = "healthMax";
    public const string Health = "health";
    public const string Armor = "armor";
    public const string Stamina = "stamina";
    public const string WeaponPrefix = "Weap";
    public const string AmmoPrefix = "Ammo";
    public const string SaveId = "SaveID";
    public const string FirstPlay = "FirstPlay";
    public const string MissionPrefix = "M_";
    public const string NoAds = "NOAD";
    public const string GodMode = "GodMod";
    public const string Cloth = "Cloth";
    public const string Tank = "Tank";
    public const string ClothPrefix = "Cloth";
    public const string LastCashPrefix = "LastCash";
    public const string DestroyPrefix = "Destroy";
    public const string GiftDay = "Day";
    public const string LastGiftDate = "LastGiftDate";

    public const int DefaultHealthMax = 100;
    public const int DefaultHealth = 100;
    public const int DefaultArmor = 0;
    public const float DefaultStamina = 1f;
    public const int DefaultMoney = 0;

    public static string Weapon(int id) => WeaponPrefix + Id(id);
    public static string Ammo(int id) => AmmoPrefix + Id(id);

    /// <summary>Ownership of the bought outfit 1 to 3.</summary>
    public static string OwnedCloth(int n) => ClothPrefix + Id(n);

    /// <summary>Cash machine <paramref name="i"/>: when it last paid, and whether it is broken.</summary>
    public static string LastCash(int i) => LastCashPrefix + Id(i);
    public static string Destroyed(int i) => DestroyPrefix + Id(i);

    /// <summary>The key itself, or its mission-backup twin.</summary>
    public static string For(string key, bool mission) => mission ? MissionPrefix + key : key;

    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);
}
