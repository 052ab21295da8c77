/*
 * Sells the catalog with no live hero: grants are written to Prefs keys, and StoredHero reads the
 * current state back. Opening refreshes curMoney before the page is built, and each payment goes
 * through TakeMoney, which keeps curMoney, the menu's label and the stored key in step. The
 * inherited BuyWeapon and BuyCloth call back into the overrides here for grants and payment.
 * MenuManager supplies the sounds, the markers and the figure that wears the outfits, and reports
 * the video reward through FollowMoney.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Ostrel.Shop;

namespace Ostrel.MainMenu;

/// <summary>
/// The main menu's shop: the city's catalog and rules over the stored keys of the saved hero, so the next load of
/// the city finds the purchases. Every purchase is stored at once.
/// </summary>
public sealed class GunShopMenu : GunShopPage
{
    /// <summary>The main menu's own panel, hidden while the shop is open.</summary>
    public GameObject? menu;

    /// <summary>Weapon records, for each weapon's magazine size.</summary>
    public List<Weapon> scrpbWeapons = new();

    /// <summary>The shop's money, a copy of the stored "money".</summary>
    internal int curMoney;

    protected override int ShopMoney => curMoney;

    public override void OnOffGunShop(bool value)
    {
        // Read before Init, which copies ShopMoney into the label; this also picks up money stored
        // since the last opening.
        curMoney = StoredHero.Money();
        Init();
        MenuManager.inst?.Click();
        gunShop?.SetActive(value);
        menu?.SetActive(!value);
    }

    /// <summary>The stored money changed outside the shop (the video reward).</summary>
    public void FollowMoney(int stored)
    {
        // Both values change together, so the label jumps without rolling, and a MoneyRoll under
        // way finds them equal and ends.
        curMoney = uiMoney = stored;
        ShowMoney(stored);
        if (IsOpen) JudgeBuy();
    }

    protected override void TakeMoney(int value)
    {
        var main = MenuManager.inst;
        if (main?.click != null && main.coins != null) main.click.PlayOneShot(main.coins);
        // Updated first, because the label, the stored key and the button check in MoneyChanged
        // all use the new sum.
        curMoney = StoredHero.Sum(curMoney, value);
        if (main?.money != null) main.money.Content = curMoney.ToString(CultureInfo.InvariantCulture);
        Prefs.SetInt(SaveKeys.Money, curMoney);
        MoneyChanged();
    }

    /// <summary>Adds the rounds of <paramref name="magazine"/> magazines (or single rounds) and marks the weapon owned.</summary>
    public void TakeWeapon(int id, int magazine, bool isMagazine)
    {
        foreach (var record in scrpbWeapons)
        {
            // The loop goes on after a match, so an id should appear once in the list: a second
            // record would add its rounds too. An id without a record stores nothing.
            if (record.id != id) continue;
            // With a magazineAmmo of 30, a grant of 2 magazines adds 60 rounds, while 2 single
            // rounds add 2.
            var rounds = isMagazine ? magazine * record.magazineAmmo : magazine;
            // Rounds that would take the total above MaxAmmo are dropped.
            Prefs.SetInt(SaveKeys.Ammo(id), Math.Min(StoredHero.Ammo(id) + rounds, StoredHero.MaxAmmo));
            Prefs.SetInt(SaveKeys.Weapon(id), 1);
        }
    }

    public override void Buy()
    {
        MenuManager.inst?.Click();
        var item = CurrentItem;
        if (item == null || !Affordable()) return;
        switch (item)
        {
            case WeaponShopSrpt weapon:
                BuyWeapon(weapon, Analytics.CustomEvent);
                break;
            case ClothShopSrpt cloth:
                // An owned outfit leaves here, so the message set by BuyCloth stays on show.
                if (!BuyCloth(cloth, Analytics.CustomEvent)) return;
                break;
            default:
                if (!BuyStat(item)) return;
                break;
        }
        // No save call is needed, as each branch has already written its keys.
        MessageShop(PurchaseComplete);
    }

    private bool BuyStat(ItemShopSrpt item)
    {
        switch (item.id)
        {
            case ShopItems.Healing:
                var max = StoredHero.HealthMax();
                // A hero at the stored maximum is refused before the event and the charge.
                if (StoredHero.Health(max) == max) return Limit();
                Analytics.CustomEvent("heal");
                Prefs.SetInt(SaveKeys.Health, max);
                break;
            case ShopItems.Armor:
                // There is no live hero to ask for an armour maximum, so MenuArmor is both the
                // mark for full and the amount stored.
                if (StoredHero.Armor(ShopItems.MenuArmor) == ShopItems.MenuArmor) return Limit();
                Analytics.CustomEvent("armor");
                Prefs.SetInt(SaveKeys.Armor, ShopItems.MenuArmor);
                break;
            case ShopItems.MaxHealth:
                var healthMax = StoredHero.HealthMax();
                if (healthMax >= ShopItems.MaxHealthLimit)
                {
                    // The limit is written even on a refusal, which brings a higher stored maximum
                    // down to it.
                    Prefs.SetInt(SaveKeys.HealthMax, ShopItems.MaxHealthLimit);
                    return Limit();
                }
                Analytics.CustomEvent("health_up");
                // Raises the maximum alone; the stored health is not written.
                Prefs.SetInt(SaveKeys.HealthMax, healthMax + ShopItems.MaxHealthStep);
                break;
            case ShopItems.Stamina:
                var stamina = StoredHero.Stamina();
                if (stamina >= ShopItems.StaminaLimit)
                {
                    Prefs.SetFloat(SaveKeys.Stamina, ShopItems.StaminaLimit);
                    return Limit();
                }
                Analytics.CustomEvent("stamina_up");
                Prefs.SetFloat(SaveKeys.Stamina, stamina + ShopItems.StaminaStep);
                break;
            case ShopItems.Tank:
                if (Prefs.GetFlag(SaveKeys.Tank)) return Limit();
                TakeMoney(-ShopItems.Paid(item.cost));
                Prefs.SetInt(SaveKeys.Tank, 1);
                CheckMoney();
                // Returns past the shared payment below, since the tank was charged above.
                return true;
            default:
                return false;
        }
        TakeMoney(-ShopItems.Paid(item.cost));
        CheckMoney();
        return true;
    }

    protected override bool OwnsWeapon(int weaponId, out int ammo)
    {
        // The count is read even for a weapon not owned; SwitchAmmoPanel uses it only when the
        // result is true.
        ammo = StoredHero.Ammo(weaponId);
        return StoredHero.OwnsWeapon(weaponId);
    }

    /// <summary>
    /// BuyWeapon calls this before SwitchAmmoPanel asks about ownership again, so a first purchase
    /// turns the page to the ammunition price.
    /// </summary>
    protected override void GiveWeapon(int weaponId, int amount, bool isMagazine) => TakeWeapon(weaponId, amount, isMagazine);

    /// <summary>
    /// BuyCloth has stored the outfit's number by now, so only the figure on show is left to
    /// change.
    /// </summary>
    protected override void Wear(Material cloth) => MenuManager.inst?.ChangeMaterial(cloth);

    protected override void Click() => MenuManager.inst?.Click();

    protected override void MoveMarker(bool tips, Transform target) => MenuManager.inst?.CurrentIcon(tips, target);
}
