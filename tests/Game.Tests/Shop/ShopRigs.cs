/*
 * Lets one shop test run against two sources of truth. ShopRig asks the questions a test needs,
 * such as money, ownership and rounds, and buys through the shared page. CityShopRig answers from
 * the live player and runtime weapons of a HubFixture, MenuShopRig from keys in a PreferenceStore.
 * Both constructors end with the shop open, so a test can buy at once. Records and catalogue are
 * shared by all rigs, while each rig owns its fixture and recorder and must be disposed.
 */
using Engine.Storage;
using Game.Tests.Core;
using Game.Tests.Damage;
using Game.Tests.Menu;
using Ostrel;
using Ostrel.Content;
using Ostrel.Content.UI;
using Ostrel.MainMenu;
using Ostrel.Shop;

namespace Game.Tests.Shop;

/// <summary>One shop under test with what it sells against: the live hero in the city or the stored keys in the menu.</summary>
public abstract class ShopRig : IDisposable
{
    public static readonly WeaponRecords Records = WeaponRecords.Load()!;
    public static readonly ShopCatalog Catalog = ShopCatalog.Load()!;

    /// <summary>
    /// Created by a field initialiser, so the recorder exists before a derived constructor builds
    /// its scene.
    /// </summary>
    public readonly RecordingAnalytics Analytics = new();

    public abstract GunShopPage Shop { get; }
    public abstract PreferenceStore Prefs { get; }
    public abstract int Money { get; }
    public abstract void SetMoney(int money);
    public abstract bool Owns(int weaponId);

    /// <summary>Rounds of the weapon, magazine and reserve together.</summary>
    public abstract int Rounds(int weaponId);

    public abstract int MagazineOf(int weaponId);
    public abstract void Step(int frames = 1);

    /// <summary>
    /// Any value other than "city", even a misspelt one, gives the menu rig.
    /// </summary>
    public static ShopRig Of(string where, int money) => where == "city" ? new CityShopRig(money) : new MenuShopRig(money);

    /// <summary>Shows the item of that id and presses Buy.</summary>
    public void Buy(int item)
    {
        // Buy takes no id and acts on the shown item, so the item has to be shown first.
        Shop.OnItemShop(item);
        Shop.Buy();
    }

    /// <summary>
    /// Throws when the id is missing or occurs twice, or when the item is of another type than T.
    /// </summary>
    public static T Item<T>(int id) where T : ItemShopSrpt => (T)Catalog.AllItems().Single(i => i.id == id);

    public virtual void Dispose() => Analytics.Dispose();
}

/// <summary>The city hub with every weapon record in the hero's hands and slots, and the city's shop.</summary>
public sealed class CityShopRig : ShopRig
{
    public readonly HubFixture F;
    public readonly GunShop City;

    public CityShopRig(int money, PreferenceStore? prefs = null, Action<HubFixture>? setup = null)
    {
        F = new HubFixture(prefs, f =>
        {
            // The caller's setup runs first, so the money written below wins over any it stored.
            setup?.Invoke(f);
            HubFixture.Returning(f);
            // A supplied store keeps its own money, and the money argument is then ignored.
            if (prefs == null) f.Prefs.SetInt(SaveKeys.Money, money);
            var figure = new Engine.Core.GameObject(f.Harness.Scene, "Figure");
            HumanFigure.Build(figure, HumanOutfit.Hero[0]);
            f.Player.smr = figure.GetComponentInChildren<HumanLook>();
            f.Player.skines = Array.ConvertAll(HumanOutfit.Hero, HumanFigure.Cloth);
            foreach (var w in Records.all_weapons)
            {
                // An id that already has a slot is skipped, so no weapon gets a second one.
                if (f.Player.weapons.Exists(s => s.ID == w.id)) continue;
                f.States.runtime.WeaponToRuntimeWeapon(w);
                f.Player.weapons.Add(new UIWeapon { ID = w.id });
            }
        });
        City = CityShopPanel.Build(F.Harness.Scene, F.Player, F.Hud.MinimapArea.GameObject, null);
        F.Started();
        City.OnOffGunShop(true);
    }

    public override GunShopPage Shop => City;
    public override PreferenceStore Prefs => F.Prefs;
    public override int Money => F.Player.money;
    public override void SetMoney(int money) => F.Player.money = money;
    public override bool Owns(int weaponId) => F.Slot(weaponId).have;
    public override int Rounds(int weaponId) => F.Live(weaponId).curAmmo + F.Live(weaponId).curCarrying;
    public override int MagazineOf(int weaponId) => F.Live(weaponId).w_actual.magazineAmmo;
    public override void Step(int frames = 1) => F.Harness.Step(frames);

    public override void Dispose()
    {
        // The scene goes before the recorder, which therefore still exists during teardown.
        F.Dispose();
        base.Dispose();
    }
}

/// <summary>The main-menu scene with its shop open over a store holding <c>money</c>.</summary>
public sealed class MenuShopRig : ShopRig
{
    public readonly MenuFixture M;
    public readonly GunShopMenu Menu;

    public MenuShopRig(int money, Action<PreferenceStore>? stored = null, PreferenceStore? prefs = null)
    {
        M = new MenuFixture(p =>
        {
            // Unlike in the city rig, money is written before the callback, so stored can override
            // it.
            p.SetInt(SaveKeys.Money, money);
            stored?.Invoke(p);
        }, ads: null, prefs: prefs);
        Menu = M.Scene.FindObjectOfType<GunShopMenu>(includeInactive: true)!;
        M.Press("Shop");
        M.Harness.Step();
    }

    public override GunShopPage Shop => Menu;
    public override PreferenceStore Prefs => M.Prefs;
    public override int Money => Prefs.GetInt(SaveKeys.Money);
    public override void SetMoney(int money)
    {
        // Money reads the store alone, so the open menu has to be told the new amount separately.
        Prefs.SetInt(SaveKeys.Money, money);
        Menu.FollowMoney(money);
    }
    public override bool Owns(int weaponId) => Prefs.GetInt(SaveKeys.Weapon(weaponId)) == 1;
    public override int Rounds(int weaponId) => Prefs.GetInt(SaveKeys.Ammo(weaponId));
    /// <summary>
    /// The menu has no live weapon to ask, so the size comes from the record.
    /// </summary>
    public override int MagazineOf(int weaponId) => Records.Find(weaponId)!.magazineAmmo;
    public override void Step(int frames = 1) => M.Harness.Step(frames);

    public override void Dispose()
    {
        M.Dispose();
        base.Dispose();
    }
}
