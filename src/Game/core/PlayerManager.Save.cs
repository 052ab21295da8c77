/*
 * Copies the hero's state between the live objects and Prefs, under either the normal keys or the
 * mission-backup keys, as the mission flag selects. Save and MissionSave share Write; Init calls
 * LoadValues and then LoadWeapons with one flag. A weapon's rounds are stored as a single total,
 * so loading has to split them between magazine and reserve again.
 */
using Engine.Storage;

namespace Ostrel;

/// <summary>Saving and loading the hero's state and the mission backup.</summary>
public sealed partial class PlayerManager
{
    public const string SaveMessage = "Game saved";

    /// <summary>Writes the hero's state and the last save point; with <paramref name="massage"/> shows the save message.</summary>
    public void Save(bool massage)
    {
        Write(mission: false);
        Prefs.SetInt(SaveKeys.SaveId, saveID);
        // Passing false lets a banner already showing stay, and this message is then dropped.
        if (massage) TextMessage(2f, SaveMessage, false);
    }

    /// <summary>Writes the same state under the mission-backup keys.</summary>
    public void MissionSave() => Write(mission: true);

    private void Write(bool mission)
    {
        Prefs.SetInt(SaveKeys.For(SaveKeys.HealthMax, mission), player.maxHealth);
        Prefs.SetInt(SaveKeys.For(SaveKeys.Health, mission), player.curHealth);
        Prefs.SetInt(SaveKeys.For(SaveKeys.Armor, mission), player.curArmor);
        Prefs.SetFloat(SaveKeys.For(SaveKeys.Stamina, mission), StaminaMax);
        Prefs.SetInt(SaveKeys.For(SaveKeys.Money, mission), money);
        foreach (var slot in weapons)
        {
            var live = LiveWeapon(slot.ID);
            // Shots change the carried weapon's counts, so the slot is refreshed first; a slot
            // with no carried weapon stores the total it already has.
            if (live != null) slot.ammo = live.curAmmo + live.curCarrying;
            Prefs.SetInt(SaveKeys.For(SaveKeys.Weapon(slot.ID), mission), slot.have ? 1 : 0);
            Prefs.SetInt(SaveKeys.For(SaveKeys.Ammo(slot.ID), mission), slot.ammo);
        }
    }

    private void LoadValues(bool mission)
    {
        // The maximum must be loaded first, as the health read takes it as an argument.
        player.maxHealth = StoredHero.HealthMax(mission);
        player.curHealth = StoredHero.Health(player.maxHealth, mission);
        player.curArmor = StoredHero.Armor(player.maxArmor, mission);
        StaminaMax = StoredHero.Stamina(mission);
        money = StoredHero.Money(mission);
        // Matching the shown value to the loaded money leaves the counter nothing to roll.
        uiMoney = money;
        ShowMoney(money);
    }

    private void LoadWeapons(bool mission)
    {
        foreach (var slot in weapons)
        {
            slot.have = StoredHero.OwnsWeapon(slot.ID, mission);
            slot.ammo = StoredHero.Ammo(slot.ID, mission);
            var live = LiveWeapon(slot.ID);
            // Overwriting the live counts also undoes the rounds lent by GiveWeaponForTime, as the
            // next line does for its buttons.
            if (live != null) SplitIntoMagazine(live, slot.ammo);
            slot.weapUI?.SetActive(slot.have);
        }
    }

    /// <summary>Rounds owned go into the magazine up to its size, the rest into the reserve.</summary>
    internal static void SplitIntoMagazine(RuntimeWeapon weapon, int ammo)
    {
        var size = weapon.w_actual.magazineAmmo;
        // With a magazine of 30, 75 rounds become 30 and 45, while 20 become 20 and 0.
        if (ammo > size)
        {
            weapon.curAmmo = size;
            weapon.curCarrying = ammo - size;
        }
        else
        {
            weapon.curAmmo = ammo;
            weapon.curCarrying = 0;
        }
    }
}
