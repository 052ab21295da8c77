/*
 * Covers the parts of the shop page that do not depend on where it is opened, using the menu rig
 * because it needs no city. Selecting an item with OnItemShop fills the bars, the price label, the
 * ammunition panel and the state of the buy button; buying refreshes them. The money roll is
 * tested as a pure function through RollStep, without stepping a scene.
 */
using Engine.UI;
using Ostrel;
using Ostrel.Shop;

namespace Game.Tests.Shop;

/// <summary>The page both shops share: bars, the ammunition panel, the money roll and the state at each opening.</summary>
public class ShopPageTests
{
    /// <summary>
    /// The limits belong to the lower band: 0.2 is still low and 0.7 still middle, and only 0.71
    /// counts as high.
    /// </summary>
    [Theory]
    [InlineData(0.2f, "low")]
    [InlineData(0.7f, "middle")]
    [InlineData(0.71f, "high")]
    public void Bar_colours_change_above_0_2_and_above_0_7(float value, string colour)
    {
        using var rig = new MenuShopRig(0);
        var shop = rig.Shop;
        shop.weapons[0].damage = value;
        shop.weapons[0].rof = value;
        shop.OnItemShop(0);
        var expected = colour switch { "low" => shop.low, "middle" => shop.middle, _ => shop.high };
        Assert.Equal(expected, shop.damageColor!.Color);
        Assert.Equal(expected, shop.rofColor!.Color);
        Assert.Equal(value, shop.damageSlider!.Value);
    }

    [Fact]
    public void The_money_roll_steps_by_tiers_up_to_250000_and_down_again()
    {
        // Upward the runs add up as 100000 + 130000 + 18000 + 1800 + 180 + 20 = 250000. Each tier
        // down to 10 hands over when about twice its step is left: thousands start at 20000
        // remaining, hundreds at 2000. Downward the 100000 step is not used, so 23 steps of 10000
        // leave the same 20000.
        Assert.Equal([(100000, 1), (10000, 13), (1000, 18), (100, 18), (10, 18), (1, 20)], Steps(0, 250000));
        Assert.Equal([(10000, 23), (1000, 18), (100, 18), (10, 18), (1, 20)], Steps(250000, 0));
    }

    /// <summary>
    /// Follows the roll from start to end and joins equal neighbouring steps into one run. It
    /// finishes only because RollStep lands exactly on the target; a step that overshot for good
    /// would loop forever.
    /// </summary>
    private static List<(int Step, int Count)> Steps(int from, int to)
    {
        var runs = new List<(int Step, int Count)>();
        for (var shown = from; shown != to;)
        {
            var next = GunShopPage.RollStep(shown, to);
            var step = Math.Abs(next - shown);
            if (runs.Count > 0 && runs[^1].Step == step) runs[^1] = (step, runs[^1].Count + 1);
            else runs.Add((step, 1));
            shown = next;
        }
        return runs;
    }

    [Fact]
    public void After_a_weapon_is_bought_the_page_shows_the_ammunition_panel_and_judges_the_ammunition_price()
    {
        var pistol = ShopRig.Item<WeaponShopSrpt>(0);
        // One short of both prices: 300 + 40 - 1 = 339 buys the pistol and leaves 39, so the
        // button must go off for the ammunition at 40. The second rig has 340, and the 40 left is
        // just enough.
        using (var rig = new MenuShopRig((int)pistol.cost + (int)pistol.costAmmo - 1))
        {
            rig.Shop.OnItemShop(0);
            Assert.False(rig.Shop.ammoPanel!.ActiveSelf);
            Assert.Equal("300", rig.Shop.PriceLabel);
            rig.Shop.Buy();
            Assert.True(rig.Shop.ammoPanel.ActiveSelf);
            Assert.Equal("40", rig.Shop.PriceLabel);
            Assert.Equal(pistol.amountAmmo.ToString(), rig.Shop.itemsAmmo!.Content);
            Assert.Equal(rig.Rounds(1).ToString(), rig.Shop.currentAmmo!.Content);
            Assert.False(rig.Shop.BuyEnabled);
        }
        using (var rig = new MenuShopRig((int)pistol.cost + (int)pistol.costAmmo))
        {
            rig.Buy(0);
            Assert.True(rig.Shop.BuyEnabled);
        }
    }

    [Fact]
    public void Each_opening_starts_on_page_0_item_0_with_the_markers_on_the_first_tab_and_item()
    {
        using var rig = new MenuShopRig(100000);
        var shop = rig.Shop;
        // Moves the page and the item away from their first positions, so that the checks after
        // reopening cannot pass on leftovers.
        shop.OnPanelItemsClick(2);
        shop.OnItemShopClick(26);
        rig.M.Menu.CurrentIcon(true, shop.firstItem_a!);
        Assert.Equal(26, shop.CurrentItem!.id);
        shop.OnOffGunShop(false);
        Assert.False(shop.IsOpen);

        shop.OnOffGunShop(true);
        Assert.Equal(0, shop.CurrentItem!.id);
        Assert.Equal("Pistol", shop.itemName!.Content);
        var scroll = shop.panelItem!.GetComponentInChildren<ScrollView>(includeInactive: true)!;
        var pages = scroll.Content!.Transform.Parent!;
        // The scroll view has to point at page 0 as well as show it; otherwise the visible page
        // and the scrolled one would differ.
        Assert.Same(pages.GetChild(0), scroll.Content.Transform);
        for (var i = 0; i < pages.ChildCount; i++) Assert.Equal(i == 0, pages.GetChild(i).GameObject.ActiveSelf);
        Assert.Same(shop.firstTip_a, rig.M.Menu.tipsTarget!.Transform.Parent);
        Assert.Same(shop.firstItem_a, rig.M.Menu.itemsTarget!.Transform.Parent);
        Assert.Equal(rig.Money.ToString(), shop.money!.Content);
    }
}
