using Engine.Storage;
using Ostrel.Shop;

namespace Ostrel;

/// <summary>
/// The hero's stored state as the game reads it (the city's load and the main menu alike): another type reads as
/// the default, and a value out of range is brought back into what the game itself can write.
/// </summary>
public static class StoredHero
{
    /// <summary>Rounds of one weapon at most; far beyond any purchase, and room left for pickups on top.</summary>
    public const int MaxAmmo = 1_000_000;

    /// <summary>Cash, never below 0.</summary>
    public static int Money(bool mission = false) =>
        Math.Max(0, Prefs.GetInt(SaveKeys.For(SaveKeys.Money, mission), SaveKeys.DefaultMoney));

    /// <summary><paramref name="money"/> changed by <paramref name="change"/>: never below 0, and held at the largest amount rather than wrapping.</summary>
    public static int Sum(int money, int change) => (int)Math.Clamp((long)money + change, 0L, int.MaxValue);

    /// <summary>From the new game's 100 up to the shop's limit.</summary>
    public static int HealthMax(bool mission = false) =>
        Math.Clamp(Prefs.GetInt(SaveKeys.For(SaveKeys.HealthMax, mission), SaveKeys.DefaultHealthMax), SaveKeys.DefaultHealthMax, ShopItems.MaxHealthLimit);

    /// <summary>At most <paramref name="healthMax"/>; a hero stored without health starts at the default.</summary>
    public static int Health(int healthMax, bool mission = false)
    {
        var health = Prefs.GetInt(SaveKeys.For(SaveKeys.Health, mission), SaveKeys.DefaultHealth);
        return Math.Min(health > 0 ? health : SaveKeys.DefaultHealth, healthMax);
    }

    public static int Armor(int maxArmor, bool mission = false) =>
        Math.Clamp(Prefs.GetInt(SaveKeys.For(SaveKeys.Armor, mission), SaveKeys.DefaultArmor), 0, maxArmor);

    /// <summary>From the new game's 1.0 up to the shop's limit.</summary>
    public static float Stamina(bool mission = false) =>
        Math.Clamp(Prefs.GetFloat(SaveKeys.For(SaveKeys.Stamina, mission), SaveKeys.DefaultStamina), SaveKeys.DefaultStamina, ShopItems.StaminaLimit);

    public static bool OwnsWeapon(int id, bool mission = false) => Prefs.GetFlag(SaveKeys.For(SaveKeys.Weapon(id), mission));

    public static int Ammo(int id, bool mission = false) => Math.Clamp(Prefs.GetInt(SaveKeys.For(SaveKeys.Ammo(id), mission)), 0, MaxAmmo);

    /// <summary>The outfit worn, held within the outfits 0 to 3.</summary>
    public static int Cloth => Math.Clamp(Prefs.GetInt(SaveKeys.Cloth), 0, ShopItems.LastCloth - ShopItems.DefaultCloth);
}
