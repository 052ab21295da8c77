namespace Ostrel;

/// <summary>The weapon inventory: pickups, purchases, loans and the ammunition of the carried weapons.</summary>
public sealed partial class PlayerManager
{
    /// <summary>
    /// Ammunition pickup: a magazine of the weapon, which also gives the weapon itself. The carried weapon is matched by
    /// id, so a pickup holding its own copy of the record loads the hero's weapon all the same.
    /// </summary>
    public void TakeWeapon(Weapon weap)
    {
        foreach (var slot in weapons)
        {
            if (slot.ID != weap.id) continue;
            foreach (var live in player.runtime.runtime_weapons)
            {
                if (live.w_actual.id != weap.id) continue;
                if (slot.have) live.curCarrying += weap.magazineAmmo;
                else live.curAmmo = weap.magazineAmmo;
            }
            slot.ammo += weap.magazineAmmo;
            Own(slot);
        }
    }

    /// <summary>
    /// Shop purchase of <paramref name="magazine"/> magazines (<paramref name="isMagazine"/>) or single rounds.
    /// </summary>
    public void TakeWeapon(int id, int magazine, bool isMagazine)
    {
        foreach (var slot in weapons)
        {
            if (slot.ID != id) continue;
            var added = 0;
            foreach (var live in player.runtime.runtime_weapons)
            {
                if (live.w_actual.id != id) continue;
                var size = live.w_actual.magazineAmmo;
                if (isMagazine)
                {
                    if (slot.have) live.curCarrying += magazine * size;
                    else
                    {
                        live.curAmmo = size;
                        live.curCarrying += (magazine - 1) * size;
                    }
                    added = magazine * size;
                }
                else
                {
                    if (slot.have) live.curCarrying += magazine;
                    else
                    {
                        live.curAmmo += magazine;
                        if (live.curAmmo > size)
                        {
                            live.curCarrying += live.curAmmo - size;
                            live.curAmmo = size;
                        }
                    }
                    added = magazine;
                }
            }
            slot.ammo += added;
            Own(slot);
        }
    }

    /// <summary>Whether the first slot with the id is owned, and its rounds.</summary>
    public bool HaveWeapon(int id, out int ammo)
    {
        ammo = 0;
        foreach (var slot in weapons)
        {
            if (slot.ID != id) continue;
            if (!slot.have) return false;
            ammo = slot.ammo;
            return true;
        }
        return false;
    }

    /// <summary>Every slot's rounds from the carried weapon with the same id.</summary>
    public void UpdateAmmo()
    {
        foreach (var slot in weapons)
        {
            var live = LiveWeapon(slot.ID);
            if (live != null) slot.ammo = live.curAmmo + live.curCarrying;
        }
    }

    /// <summary>
    /// Lends a weapon for a mission: only its button shows and it is loaded with <paramref name="magazine"/> magazines.
    /// The slots are untouched, so loading the mission backup gives the real inventory back.
    /// </summary>
    public void GiveWeaponForTime(int ID, int magazine)
    {
        Scene.FindObjectOfType<AnimationWeapon>()?.ReInit();
        player.EquipRuntimeWeapon(0);
        foreach (var slot in weapons) slot.weapUI?.SetActive(slot.ID == ID);
        foreach (var live in player.runtime.runtime_weapons)
        {
            if (live.w_actual.id != ID) continue;
            live.curCarrying = magazine * live.w_actual.magazineAmmo;
            live.curAmmo = live.w_actual.magazineAmmo;
        }
    }

    private static void Own(UIWeapon slot)
    {
        slot.have = true;
        slot.weapUI?.SetActive(true);
    }

    /// <summary>The hero's carried weapon whose record has the id (the last one when several do).</summary>
    private RuntimeWeapon? LiveWeapon(int id)
    {
        RuntimeWeapon? found = null;
        foreach (var live in player.runtime.runtime_weapons)
            if (live.w_actual.id == id) found = live;
        return found;
    }
}
