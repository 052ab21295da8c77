/*
 * Runs the gun shop inside the city, where purchases act on the live hero and not only on stored
 * keys. CityShopRig starts with the shop open and a given amount of money; tests buy by item
 * number, then read the hero, the map, the HUD, the preferences and the analytics events. Item
 * numbers and weapon ids are separate: item 0 is weapon 1, while item 5 happens to be weapon 5.
 * Some tests close and reopen the shop, because input and the shop icon depend on whether it is
 * open.
 */
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Ostrel;
using Ostrel.Content.Map;
using Ostrel.Content.Vehicles;
using Ostrel.Shop;

namespace Game.Tests.Shop;

/// <summary>The city's shop over the live hero: money on the HUD, saving, the tank, and the rounds he carries.</summary>
public class CityShopTests
{
    [Fact]
    public void Money_taken_to_0_shows_0_on_the_HUD_at_once_while_the_shop_label_rolls_down_even_paused()
    {
        // Starting with exactly the price makes the purchase end at 0, the value whose display is
        // under test.
        var cost = (int)ShopRig.Item<WeaponShopSrpt>(0).cost;
        using var rig = new CityShopRig(cost);
        // Scaled time stands still, so the label can reach 0 only if its roll does not depend on
        // it.
        Time.Scale = 0f;
        try
        {
            rig.Buy(0);
            Assert.Equal(0, rig.Money);
            Assert.Equal("0", rig.F.Player.moneyText!.Content);
            rig.Step();
            // One step later the shop's label is still on its way down, while the HUD already
            // showed 0 within the purchase itself.
            Assert.NotEqual("0", rig.Shop.money!.Content);
            Assert.True(rig.F.Harness.StepUntil(() => rig.Shop.money.Content == "0", 120));
            Assert.Equal(0, rig.Shop.uiMoney);
        }
        finally { Time.Scale = 1f; }
    }

    [Fact]
    public void A_purchase_is_saved_and_survives_a_reload_of_the_store()
    {
        var path = Path.Combine(Path.GetTempPath(), $"shop-{Guid.NewGuid():N}.db");
        try
        {
            var cost = (int)ShopRig.Item<WeaponShopSrpt>(5).cost;
            using (var store = PreferenceStore.Open(path))
            {
                // Both keys must be in the store before the rig is built on it. The purchase is
                // then paid from the stored 5000, not from the 0 passed to the rig.
                store.SetInt(SaveKeys.FirstPlay, 1);
                store.SetInt(SaveKeys.Money, 5000);
                using var rig = new CityShopRig(0, store);
                rig.Buy(5);
                Assert.Equal(GunShopPage.PurchaseComplete, rig.Shop.Message);
            }
            using var reloaded = new CityShopRig(0, PreferenceStore.Open(path));
            Assert.True(reloaded.Owns(5));
            // A newly bought weapon comes with one magazine, and that is the amount expected back
            // after the reload.
            Assert.Equal(reloaded.MagazineOf(5), reloaded.Rounds(5));
            Assert.Equal(5000 - cost, reloaded.Money);
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void The_tank_is_placed_with_its_minimap_icon_and_sends_buying_tank_once()
    {
        // Assigned inside the setup callback, which runs while the rig is being built, and
        // compared with the tank's position at the end.
        var spot = Vector3.Zero;
        using var rig = new CityShopRig(120000, setup: f =>
        {
            var templates = f.Harness.Runtime.Templates;
            TankModel.Register(templates);
            MinimapBuilder.RegisterIcons(templates);
            // Names one of the icon templates registered just above; the hero's tankPref likewise
            // relies on the tank template.
            f.Map.tankIcon = MinimapBuilder.IconPrefix + 6;
            var point = new GameObject(f.Harness.Scene, "tank spot");
            point.Transform.Position = spot = new Vector3(40f, 0f, -20f);
            f.Player.tankPref = TankModel.Name;
            f.Player.tankPos = point.Transform;
        });
        var cost = (int)ShopRig.Item<StatsShopSrpt>(ShopItems.Tank).cost;

        rig.Buy(ShopItems.Tank);
        Assert.Equal(1, rig.Prefs.GetInt(SaveKeys.Tank));
        Assert.Equal(["buying_tank"], rig.Analytics.Events);
        Assert.Equal(120000 - cost, rig.Money);
        var tank = Assert.Single(rig.F.Map.objs);
        Assert.Equal(spot, tank.Position);
        Assert.Equal(TankModel.Name, tank.GameObject.Name);
        Assert.True(rig.F.Map.IconOf(tank)!.GameObject.IsAlive);
        Assert.True(rig.F.Hud.MinimapArea.GameObject.ActiveSelf == false, "the minimap stays hidden while the shop is open");

        // A second tank is refused: the message says so, and neither the money nor the list of
        // events changes.
        rig.Buy(ShopItems.Tank);
        Assert.Equal(GunShopPage.Maximized, rig.Shop.Message);
        Assert.Equal(120000 - cost, rig.Money);
        Assert.Single(rig.Analytics.Events);
    }

    [Fact]
    public void After_firing_the_ammunition_panel_shows_the_rounds_he_carries()
    {
        using var rig = new CityShopRig(10000);
        rig.Buy(0);
        // The first purchase gives the pistol and the second its ammunition, so he carries more
        // than one magazine before firing.
        rig.Buy(0);
        var pistol = rig.F.Live(1);
        var carried = rig.Rounds(1);
        rig.City.OnOffGunShop(false);
        // Lowering the live weapon's count stands for three shots. The panel can only show the new
        // total if it reads the hero again after the shop reopens.
        pistol.curAmmo -= 3;
        rig.City.OnOffGunShop(true);
        rig.Shop.OnItemShop(0);
        Assert.Equal((carried - 3).ToString(), rig.Shop.currentAmmo!.Content);
    }

    [Fact]
    public void While_the_shop_is_open_the_hero_takes_no_movement_or_aim_and_B_or_Esc_close_it()
    {
        using var rig = new CityShopRig(1000);
        var keys = rig.F.Keys;
        keys.Press(Engine.Input.Key.W);
        keys.Press(Engine.Input.Key.MouseRight);
        // Ten steps with both keys held give movement and aim time to build up, so values still at
        // rest show that the input is blocked.
        rig.Step(10);
        Assert.Equal(0f, rig.F.States.inp.moveAmount);
        Assert.False(rig.F.States.states.isAiming);
        keys.Release(Engine.Input.Key.W);
        keys.Release(Engine.Input.Key.MouseRight);

        keys.Tap(Engine.Input.Key.B);
        rig.Step();
        Assert.False(rig.City.IsOpen);
        keys.Press(Engine.Input.Key.W);
        keys.Press(Engine.Input.Key.MouseRight);
        rig.Step(10);
        Assert.True(rig.F.States.inp.moveAmount > 0f);
        Assert.True(rig.F.States.states.isAiming);
        keys.ReleaseAll();
        // The same key that closed the shop opens it again, whereas Esc is used here only to close
        // it.
        keys.Tap(Engine.Input.Key.B);
        rig.Step();
        Assert.True(rig.City.IsOpen);
        keys.Tap(Engine.Input.Key.Escape);
        rig.Step();
        Assert.False(rig.City.IsOpen);
    }

    /// <summary>
    /// Each case sets one condition and leaves the other clear, so either alone has to hide the
    /// icon and disable the key.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_shop_icon_and_B_are_off_during_a_mission_or_with_a_star(bool missionOn, int stars)
    {
        using var rig = new CityShopRig(1000);
        rig.City.OnOffGunShop(false);
        rig.Step();
        Assert.True(rig.City.shopIcon!.ActiveSelf);

        rig.F.Police.Enabled = false; // the level is held by hand
        (rig.F.Missions.missionOn, rig.F.Police.stars) = (missionOn, stars);
        rig.Step();
        Assert.False(rig.City.shopIcon.ActiveSelf);
        rig.F.Keys.Tap(Engine.Input.Key.B);
        rig.Step();
        Assert.False(rig.City.IsOpen);

        (rig.F.Missions.missionOn, rig.F.Police.stars) = (false, 0);
        // Clearing both conditions brings the icon back on the next step, without the shop being
        // opened in between.
        rig.Step();
        Assert.True(rig.City.shopIcon.ActiveSelf);
    }
}
