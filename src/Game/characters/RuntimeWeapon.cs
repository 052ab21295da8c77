namespace Ostrel;

/// <summary>The live instance of a weapon carried by one character, counting its rounds.</summary>
public sealed class RuntimeWeapon
{
    /// <summary>Rounds in the magazine.</summary>
    public int curAmmo;

    /// <summary>Reserve rounds.</summary>
    public int curCarrying;

    public Weapon w_actual = null!;
}

/// <summary>A character's carried weapons, in catalogue order.</summary>
public sealed class RuntimeReferences
{
    public readonly List<RuntimeWeapon> runtime_weapons = new();

    public void Init() => runtime_weapons.Clear();

    /// <summary>Makes the carried instance of a record with a full magazine and the record's reserve.</summary>
    public RuntimeWeapon WeaponToRuntimeWeapon(Weapon w)
    {
        var rw = new RuntimeWeapon { w_actual = w, curAmmo = w.magazineAmmo, curCarrying = w.maxAmmo };
        runtime_weapons.Add(rw);
        return rw;
    }
}
