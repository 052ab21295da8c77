/*
 * Loads the whole city, opens its shop with B and taps Esc twice. The first tap must close the
 * shop alone and leave time running.
 */
using Game.Tests.Gifts;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Pause;

public sealed class CityPauseKeysTests
{
    [Fact]
    public void Esc_that_closes_the_citys_shop_does_not_also_open_the_pause_menu()
    {
        using var h = new Harness();
        h.GiftTakenToday();
        var keys = InputDriver.Attach(h.Runtime);
        h.LoadCity();
        h.StepSeconds(12f);
        var shop = h.Scene.FindObjectOfType<GunShop>(includeInactive: true)!;
        var menu = h.Scene.FindObjectOfType<GameMenu>(includeInactive: true)!;

        keys.Tap(Key.B);
        h.Step(3);
        Assert.True(shop.IsOpen);
        keys.Tap(Key.Escape);
        h.Step(3);

        Assert.False(shop.IsOpen);
        Assert.False(menu.IsOpen);
        Assert.Equal(1f, Time.Scale);
        // A second tap opens the menu, which proves that Esc works here and that the closed menu
        // above means something.
        keys.Tap(Key.Escape);
        h.Step(3);
        Assert.True(menu.IsOpen);
        Assert.Empty(h.Errors);
    }
}
