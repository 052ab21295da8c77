/*
 * Checks the rules of buying that hold in the city and in the menu alike. ShopRig.Of builds the
 * rig for the named place, and the shared members Buy, Owns, Rounds, Money and Prefs let one test
 * body serve both. Where the two keep a value differently, the test branches on CityShopRig: the
 * city holds it on the live hero, the menu in the preferences. Each purchase is judged by its
 * goods, the money left, the message and the analytics events.
 */
using Ostrel;
using Ostrel.Shop;

namespace Game.Tests.Shop;

/// <summary>The purchase rules both shops share, each case run in the city and in the main menu.</summary>
public class ShopPurchaseTests
{
    /// <summary>
    /// Thirteen items in two places give 26 cases. The position of a name in the array is its item
    /// number, so the order matters.
    /// </summary>
    public static TheoryData<string, int, string> WeaponItems()
    {
        var data = new TheoryData<string, int, string>();
        string[] events = ["pistol", "revolver", "uzi", "scorp", "apc9", "shotgun", "ak47", "m16", "sniper", "granede", "flame", "minigun", "rpg"];
        foreach (var where in new[] { "city", "menu" })
            for (var item = 0; item <= 12; item++) data.Add(where, item, events[item]);
        return data;
    }

    [Theory]
    [MemberData(nameof(WeaponItems))]
    public void A_weapon_bought_new_then_as_ammunition_gives_its_weapon_and_rounds_for_its_prices(string where, int item, string name)
    {
        using var rig = ShopRig.Of(where, 100000);
        var record = ShopRig.Item<WeaponShopSrpt>(item);
        // Indexed by item number. The ids do not follow the shop's order: item 4 is weapon 6, item
        // 5 is weapon 5 and item 12 is weapon 18.
        int[] weaponIds = [1, 2, 3, 4, 6, 5, 11, 10, 15, 17, 19, 20, 18];
        var weaponId = weaponIds[item];
        // One purchase gives 300 rounds for items 10 and 11, three magazines for item 12 and one
        // magazine for the rest. The same amount comes with the weapon and with each later
        // purchase of ammunition.
        var grant = item switch { 10 or 11 => 300, 12 => 3 * rig.MagazineOf(weaponId), _ => rig.MagazineOf(weaponId) };

        rig.Buy(item);
        Assert.True(rig.Owns(weaponId));
        Assert.Equal(grant, rig.Rounds(weaponId));
        Assert.Equal(100000 - (int)record.cost, rig.Money);
        Assert.Equal([name], rig.Analytics.Events);
        Assert.Equal(GunShopPage.PurchaseComplete, rig.Shop.Message);

        // Buying an owned weapon again is a purchase of ammunition: it costs costAmmo instead of
        // cost, and the event name gains a suffix.
        rig.Buy(item);
        Assert.Equal(2 * grant, rig.Rounds(weaponId));
        Assert.Equal(100000 - (int)record.cost - (int)record.costAmmo, rig.Money);
        Assert.Equal([name, name + "_ammo"], rig.Analytics.Events);
    }

    [Theory]
    [InlineData("city")]
    [InlineData("menu")]
    public void Limits_show_Maximized_take_no_money_send_nothing_and_clamp(string where)
    {
        using var rig = ShopRig.Of(where, 100000);
        var city = rig as CityShopRig;
        if (city != null)
        {
            // Health and stamina start above their limits of 200 and 2, so the test can see that a
            // refused purchase still brings them down to the limit.
            var hero = city.F.States;
            (hero.maxHealth, hero.curHealth, hero.curArmor) = (210, 210, hero.maxArmor);
            city.F.Player.sprintUI.sliderSp!.MaxValue = 2.3f;
        }
        else
        {
            rig.Prefs.SetInt(SaveKeys.HealthMax, 210);
            rig.Prefs.SetInt(SaveKeys.Health, 210);
            rig.Prefs.SetInt(SaveKeys.Armor, 50);
            rig.Prefs.SetFloat(SaveKeys.Stamina, 2.3f);
        }
        rig.Prefs.SetInt(SaveKeys.Tank, 1);

        foreach (var item in new[] { ShopItems.Healing, ShopItems.Armor, ShopItems.MaxHealth, ShopItems.Stamina, ShopItems.Tank })
        {
            // Clears the message so that each Maximized must come from the purchase that follows
            // and not from the one before.
            rig.Shop.MessageShop("");
            rig.Buy(item);
            Assert.Equal(GunShopPage.Maximized, rig.Shop.Message);
        }
        Assert.Equal(100000, rig.Money);
        Assert.Empty(rig.Analytics.Events);
        if (city != null)
        {
            Assert.Equal(200, city.F.States.maxHealth);
            Assert.Equal(2f, city.F.Player.sprintUI.sliderSp!.MaxValue);
        }
        else
        {
            Assert.Equal(200, rig.Prefs.GetInt(SaveKeys.HealthMax));
            Assert.Equal(2f, rig.Prefs.GetFloat(SaveKeys.Stamina));
        }
    }

    [Theory]
    [InlineData("city")]
    [InlineData("menu")]
    public void Stats_items_raise_their_value_up_to_the_limit_and_then_stop(string where)
    {
        using var rig = ShopRig.Of(where, 100000);
        var cost = (int)ShopRig.Item<StatsShopSrpt>(ShopItems.MaxHealth).cost;
        // Twelve attempts but only ten charged: the tenth reaches 200, and the last two are
        // refused without cost or event.
        for (var i = 0; i < 12; i++) rig.Buy(ShopItems.MaxHealth);
        var max = rig is CityShopRig c ? c.F.States.maxHealth : rig.Prefs.GetInt(SaveKeys.HealthMax);
        Assert.Equal(200, max);
        Assert.Equal(100000 - 10 * cost, rig.Money);
        Assert.Equal(10, rig.Analytics.Events.Count(e => e == "health_up"));
        Assert.Equal(GunShopPage.Maximized, rig.Shop.Message);
    }

    [Theory]
    [InlineData("city")]
    [InlineData("menu")]
    public void Outfits_default_is_free_owned_ones_are_put_on_free_and_new_ones_are_bought(string where)
    {
        using var rig = ShopRig.Of(where, 100000);
        var suit = ShopRig.Item<ClothShopSrpt>(26);

        rig.Buy(ShopItems.DefaultCloth);
        // The default outfit is worn from the start, so choosing it changes nothing, and its label
        // offers a change instead of a price.
        Assert.Equal((GunShopPage.AlreadyWearing, 100000), (rig.Shop.Message, rig.Money));
        Assert.Equal(GunShopPage.GetChanged, rig.Shop.PriceLabel);

        rig.Shop.OnItemShop(26);
        Assert.Equal(((int)suit.cost).ToString(), rig.Shop.PriceLabel);
        // The last model is the figure in the shop. Selecting item 26 dresses that figure in
        // outfit 2 while the hero keeps outfit 0 until the purchase.
        var figure = rig.Shop.models[^1].GetComponentInChildren<Ostrel.Content.HumanLook>(includeInactive: true)!;
        Assert.Equal((HumanOutfitName(2), HumanOutfitName(0)), (figure.Outfit!.Name, WornOutfit(rig)));
        rig.Shop.Buy();
        // Two keys are written: the outfit now worn, and a separate mark of ownership that lets
        // him change back later without paying.
        Assert.Equal((2, 1), (rig.Prefs.GetInt(SaveKeys.Cloth), rig.Prefs.GetInt(SaveKeys.OwnedCloth(2))));
        Assert.Equal(100000 - (int)suit.cost, rig.Money);
        Assert.Equal((GunShopPage.PurchaseComplete, GunShopPage.GetChanged), (rig.Shop.Message, rig.Shop.PriceLabel));
        Assert.Equal(["clothes_2"], rig.Analytics.Events);
        Assert.Equal(HumanOutfitName(2), WornOutfit(rig));

        rig.Buy(26);
        Assert.Equal(GunShopPage.AlreadyWearing, rig.Shop.Message);
        // Going to the default and back takes no more money and sends no more events, so the suit
        // is charged once over the whole test.
        rig.Buy(ShopItems.DefaultCloth);
        Assert.Equal((GunShopPage.Changed, 0), (rig.Shop.Message, rig.Prefs.GetInt(SaveKeys.Cloth)));
        Assert.Equal(HumanOutfitName(0), WornOutfit(rig));
        rig.Buy(26);
        Assert.Equal((GunShopPage.Changed, 2), (rig.Shop.Message, rig.Prefs.GetInt(SaveKeys.Cloth)));
        Assert.Equal(100000 - (int)suit.cost, rig.Money);
        Assert.Single(rig.Analytics.Events);
    }

    private static string HumanOutfitName(int cloth) => Ostrel.Content.HumanOutfit.Hero[cloth].Name;

    /// <summary>
    /// In the city the outfit is read from the live hero, in the menu from the menu's own figure.
    /// The cast requires every rig that is not a city rig to be a MenuShopRig.
    /// </summary>
    private static string? WornOutfit(ShopRig rig) => rig is CityShopRig c
        ? c.F.Player.smr?.Outfit?.Name
        : ((MenuShopRig)rig).M.Menu.smr?.Outfit?.Name;

    [Theory]
    [InlineData("city")]
    [InlineData("menu")]
    public void Money_lowered_below_the_shown_price_leaves_Buy_without_effect_and_disables_it(string where)
    {
        using var rig = ShopRig.Of(where, 1000);
        rig.Shop.OnItemShop(0);
        Assert.True(rig.Shop.BuyEnabled);
        rig.SetMoney(100);
        // The money was changed behind the page's back, so the test asks for a new judgement
        // itself. Buy is then called directly, to show that it refuses even if the button is
        // bypassed.
        rig.Shop.JudgeBuy();
        rig.Shop.Buy();
        Assert.False(rig.Owns(1));
        Assert.Equal(100, rig.Money);
        Assert.Empty(rig.Analytics.Events);
        Assert.False(rig.Shop.BuyEnabled);

        // The default outfit costs nothing, so 100 is enough and the button comes on again.
        rig.Shop.OnItemShop(ShopItems.DefaultCloth);
        Assert.True(rig.Shop.BuyEnabled);
    }

    [Fact]
    public void A_death_while_the_city_shop_is_open_judges_the_button_again_and_money_never_goes_negative()
    {
        using var rig = new CityShopRig(400);
        rig.Shop.OnItemShop(0);
        Assert.True(rig.Shop.BuyEnabled);
        // Takes 150 from 400. The 250 left is below the pistol's 300, and the button goes off
        // without a call to JudgeBuy, so the loss of money must itself trigger the check.
        rig.F.Player.TakeMoney(-PlayerManager.DeathCost);
        Assert.False(rig.Shop.BuyEnabled);
        rig.Shop.Buy();
        Assert.Equal(250, rig.Money);
        Assert.False(rig.Owns(1));
    }
}
