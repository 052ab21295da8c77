namespace Ostrel;

/// <summary>Handling class of a weapon; <see cref="melee"/> hides the ammunition counters.</summary>
public enum WeaponType
{
    melee = 0,
    pistol = 1,
    rifle = 2,
    minigun = 3,
    rocket = 4,
    flame = 5,
}

/// <summary>Data record of one weapon kind; <see cref="id"/> keys equipping, the inventory and the stored keys.</summary>
public sealed class Weapon
{
    public int id;
    public int magazineAmmo = 30;
    public int maxAmmo = 160;
    public WeaponType weaponType;
}
