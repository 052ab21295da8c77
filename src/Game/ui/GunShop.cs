/*
 * Joins the shared shop page to the live PlayerManager, which holds the money and takes the
 * weapons and outfits sold, while GunShopPage keeps the item on show and the price rules. Update
 * turns key presses into OnOffGunShop, which rebuilds the page through Init and switches the HUD
 * and the hero's input the opposite way. Buy checks the price, lets the branch for the item's type
 * grant and charge through TakeMoney, and only then reports and saves; a branch that sold nothing
 * returns first.
 */
using System.Globalization;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Storage;
using Ostrel.Shop;

namespace Ostrel;

/// <summary>
/// The city's shop: sells the catalog to the live hero, whose weapons, health, armour and stamina change at once and
/// are saved after each purchase. B opens it while the HUD's shop icon shows; B or Esc closes it.
/// </summary>
public sealed class GunShop : GunShopPage, IUpdate
{
    public const Key ShopKey = Key.B;

    /// <summary>The minimap and the rest of the HUD, hidden while the shop is open.</summary>
    public GameObject? minimap;
    public GameObject? canvasUI;

    /// <summary>The HUD icon that opens the shop; the key works only while it shows.</summary>
    public GameObject? shopIcon;

    /// <summary>
    /// Receives the rounds from HaveWeapon. It is a field because the null-conditional call may
    /// skip the out assignment, and a local could not be read after that.
    /// </summary>
    private int ammoValue;

    protected override int ShopMoney => PlayerManager.inst?.money ?? 0;

    public override void OnOffGunShop(bool value)
    {
        var player = PlayerManager.inst;
        // Comes before Init, which selects item 0 and, if that is a weapon, shows its rounds
        // through OwnsWeapon.
        if (value) player?.UpdateAmmo();
        Init();
        AudioManager.inst?.Click();
        gunShop?.SetActive(value);
        minimap?.SetActive(!value);
        canvasUI?.SetActive(!value);
        if (player?.ih != null) player.ih.canInput = !value;
    }

    public void Update()
    {
        // Open and closed are separate branches, so one press of B cannot close the shop and
        // reopen it in the same frame.
        if (IsOpen)
        {
            if (Input.GetKeyDown(ShopKey) || Input.GetKeyDown(Key.Escape)) OnOffGunShop(false);
        }
        else if (Input.GetKeyDown(ShopKey) && shopIcon is { ActiveInHierarchy: true }) OnOffGunShop(true);
    }

    /// <summary>The hero's money changed elsewhere (pay, a death): the label follows and the buy button is judged again.</summary>
    public void FollowMoney(int value)
    {
        // Setting uiMoney directly skips the roll; a MoneyRoll under way ends once it equals
        // ShopMoney.
        uiMoney = value;
        ShowMoney(value);
        if (IsOpen) JudgeBuy();
    }

    /// <summary>
    /// The change is signed: a payment of 300 arrives as -300. The hero's money must change before
    /// MoneyChanged, which rolls the label toward ShopMoney and judges the buy button by it.
    /// </summary>
    protected override void TakeMoney(int value)
    {
        var player = PlayerManager.inst;
        if (player == null) return;
        AudioManager.inst?.ActionSound(player.clipMoney, 1f);
        player.money += value;
        player.uiMoney += value;
        if (player.moneyText != null) player.moneyText.Content = player.money.ToString(CultureInfo.InvariantCulture);
        MoneyChanged();
    }

    public override void Buy()
    {
        AudioManager.inst?.Click();
        var player = PlayerManager.inst;
        var item = CurrentItem;
        if (player == null || item == null || !Affordable()) return;
        var hero = player.player;
        switch (item)
        {
            case WeaponShopSrpt weapon:
                BuyWeapon(weapon, Analytics.CustomEvent);
                break;
            case ClothShopSrpt cloth:
                // False means an owned outfit was put on or was already worn. BuyCloth has shown
                // its own message and charged nothing, so the purchase message and the save are
                // skipped.
                if (!BuyCloth(cloth, Analytics.CustomEvent)) return;
                break;
            default:
                if (!BuyStat(player, hero, item)) return;
                break;
        }
        MessageShop(PurchaseComplete);
        player.Save(true);
    }

    /// <summary>
    /// Returns true only after a grant and its payment. Every refusal leaves before the event and
    /// the charge.
    /// </summary>
    private bool BuyStat(PlayerManager player, StatesManager hero, ItemShopSrpt item)
    {
        switch (item.id)
        {
            case ShopItems.Healing:
                if (hero.curHealth == hero.maxHealth) return Limit();
                Analytics.CustomEvent("heal");
                hero.TakeHeal(999);
                break;
            case ShopItems.Armor:
                if (hero.curArmor == hero.maxArmor) return Limit();
                Analytics.CustomEvent("armor");
                hero.TakeArmor(999);
                break;
            case ShopItems.MaxHealth:
                if (hero.maxHealth >= ShopItems.MaxHealthLimit)
                {
                    // A maximum above the limit is set back to it before the refusal; below the
                    // limit a whole step is added.
                    hero.maxHealth = ShopItems.MaxHealthLimit;
                    return Limit();
                }
                Analytics.CustomEvent("health_up");
                hero.maxHealth += ShopItems.MaxHealthStep;
                break;
            case ShopItems.Stamina:
                var bar = player.sprintUI.sliderSp;
                // The stamina maximum lives in the sprint bar, so without one there is nothing to
                // raise and nothing is charged.
                if (bar == null) return false;
                if (bar.MaxValue >= ShopItems.StaminaLimit)
                {
                    bar.MaxValue = ShopItems.StaminaLimit;
                    return Limit();
                }
                Analytics.CustomEvent("stamina_up");
                bar.MaxValue += ShopItems.StaminaStep;
                break;
            case ShopItems.Tank:
                if (Prefs.GetFlag(SaveKeys.Tank)) return Limit();
                TakeMoney(-ShopItems.Paid(item.cost));
                Prefs.SetInt(SaveKeys.Tank, 1);
                Analytics.CustomEvent("buying_tank");
                player.TakeTank();
                // The minimap is shown just for the ScreenForMap call, then hidden again because
                // the shop is still open.
                minimap?.SetActive(true);
                Scene.FindObjectOfType<GameMenu>()?.ScreenForMap();
                minimap?.SetActive(false);
                CheckMoney();
                // The tank is already paid for; going on to the shared ending would charge twice.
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
        var owned = PlayerManager.inst?.HaveWeapon(weaponId, out ammoValue) ?? false;
        // Without a PlayerManager the call above is skipped, and the rounds of a weapon asked
        // about earlier would remain.
        if (!owned) ammoValue = 0;
        ammo = ammoValue;
        return owned;
    }

    protected override void GiveWeapon(int weaponId, int amount, bool isMagazine) =>
        PlayerManager.inst?.TakeWeapon(weaponId, amount, isMagazine);

    protected override void Wear(Material cloth) => PlayerManager.inst?.ChangeMaterial(cloth);

    protected override void Click() => AudioManager.inst?.Click();

    protected override void MoveMarker(bool tips, Transform target) => GameManager.instance?.CurrentIcon(tips, target);
}
