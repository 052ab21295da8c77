namespace Ostrel;

/// <summary>Handling class of a weapon: the animator's "weaponType", the reload animation and the hero's fire mode.</summary>
public enum WeaponType
{
    melee = 0,
    pistol = 1,
    rifle = 2,
    minigun = 3,
    rocket = 4,
    flame = 5,
}

/// <summary>Data record of one weapon kind; <see cref="id"/> keys equipping, the inventory and the stored keys (0 is the fist).</summary>
public sealed class Weapon
{
    public int id;
    public bool have;

    /// <summary>Template of the weapon model, carrying a <see cref="WeaponHook"/>.</summary>
    public string? modelPrefab;

    public int bulletAmount = 1;
    public float spread;
    public float range = 50f;

    /// <summary>Minimum seconds between shots.</summary>
    public float fireRate = 0.1f;
    public int magazineAmmo = 30;
    public int maxAmmo = 160;
    public float damage = 5f;
    public float randomDamage = 1f;
    public bool onIdleDisableOh;
    public bool scope;
    public bool useGren;
    public WeaponType weaponType;
}
