/*
 * Runs the shop from the main menu, where no live hero exists and each purchase is written to the
 * preferences. Two tests go on to build a CityShopRig over the same store, to show that the city's
 * hero starts with what was bought here.
 */
using Engine.Storage;
using Ostrel;
using Ostrel.Shop;

namespace Game.Tests.Shop;

/// <summary>The main menu's shop over the stored keys of the saved hero.</summary>
public class MenuShopTests
{
    [Fact]
    public void Healing_on_a_fresh_install_is_Maximized_and_armour_writes_exactly_50()
    {
        // Armour starts at 20 and ends at 50, so the purchase sets the value and does not add to
        // it. No health is stored, and healing treats that as already full, taking no money.
        using var rig = new MenuShopRig(1000, p => p.SetInt(SaveKeys.Armor, 20));
        rig.Buy(ShopItems.Healing);
        Assert.Equal((GunShopPage.Maximized, 1000), (rig.Shop.Message, rig.Money));

        rig.Buy(ShopItems.Armor);
        Assert.Equal(50, rig.Prefs.GetInt(SaveKeys.Armor));
        Assert.Equal(1000 - (int)ShopRig.Item<StatsShopSrpt>(ShopItems.Armor).cost, rig.Money);
        Assert.Equal(["armor"], rig.Analytics.Events);
        Assert.Equal(rig.Money.ToString(), rig.M.Menu.money!.Content);
    }

    [Fact]
    public void The_tank_bought_here_is_stored_and_sends_no_event()
    {
        using var rig = new MenuShopRig(60000);
        rig.Buy(ShopItems.Tank);
        Assert.Equal(1, rig.Prefs.GetInt(SaveKeys.Tank));
        Assert.Equal(60000 - (int)ShopRig.Item<StatsShopSrpt>(ShopItems.Tank).cost, rig.Money);
        Assert.Equal(GunShopPage.PurchaseComplete, rig.Shop.Message);
        Assert.Empty(rig.Analytics.Events);
    }

    [Fact]
    public void A_weapon_bought_here_is_owned_in_the_city_with_its_rounds_split_into_magazine_and_reserve()
    {
        // The one store outlives the menu rig and is handed to the city rig, so it is the only
        // link between the two.
        var store = PreferenceStore.InMemory();
        int magazine;
        using (var menu = new MenuShopRig(10000, prefs: store))
        {
            menu.Buy(5);
            // The second purchase is ammunition, bringing the stored total to two magazines. The
            // city loads one into the gun and keeps the other in reserve.
            menu.Buy(5);
            magazine = menu.MagazineOf(5);
            Assert.Equal(2 * magazine, menu.Rounds(5));
        }
        store.SetInt(SaveKeys.FirstPlay, 1);
        using var city = new CityShopRig(0, store);
        Assert.True(city.Owns(5));
        Assert.Equal((magazine, magazine), (city.F.Live(5).curAmmo, city.F.Live(5).curCarrying));
    }

    [Fact]
    public void An_outfit_bought_here_is_worn_by_the_hero_in_the_city()
    {
        var store = PreferenceStore.InMemory();
        // Item 27 is outfit 3, just as item 26 is outfit 2.
        using (var menu = new MenuShopRig(10000, prefs: store)) menu.Buy(27);
        store.SetInt(SaveKeys.FirstPlay, 1);
        using var city = new CityShopRig(0, store);
        Assert.Equal(Ostrel.Content.HumanOutfit.Hero[3].Name, city.F.Player.smr!.Outfit!.Name);
    }
}
