/*
 * Checks that objects tied to one store disappear in builds for another, first on a bare button
 * and then in the real main menu. The first test runs the switcher with a controller for a given
 * market or with none; the second also measures that the menu closes the gap left by the hidden
 * row.
 */
using Engine.Core;
using Engine.Testing;

namespace Game.Tests.Services;

public class AmazonSwitcherTests
{
    /// <summary>
    /// The object stays when isAmazon equals "the market is Amazon", and having no controller
    /// counts as not Amazon: null with false is shown, null with true is hidden.
    /// </summary>
    [Theory]
    // market of the controller (null: none), isAmazon → shown
    [InlineData(Market.GooglePlay, true, false)]
    [InlineData(Market.AppStore, true, false)]
    [InlineData(Market.Amazon, true, true)]
    [InlineData(Market.GooglePlay, false, true)]
    [InlineData(Market.AppStore, false, true)]
    [InlineData(Market.Amazon, false, false)]
    [InlineData(null, true, false)]
    [InlineData(null, false, true)]
    public void An_object_stays_only_in_the_build_it_belongs_to(Market? market, bool isAmazon, bool shown)
    {
        // Exactly one of rig and plain is created, and disposing the null one does nothing. The
        // plain harness gives a scene without an ad controller.
        using var rig = market is { } m ? new AdsRig(market: m) : null;
        using var plain = rig == null ? new Harness() : null;
        var h = rig?.Harness ?? plain!;
        var button = new GameObject(h.Scene, "Store Button");
        button.Add<AmazonSwitcher>(s => s.isAmazon = isAmazon);
        h.Step();
        Assert.Equal(shown, button.ActiveSelf);
    }

    [Theory]
    [InlineData(Market.GooglePlay, true)]
    [InlineData(Market.AppStore, true)]
    [InlineData(Market.Amazon, false)]
    public void The_main_menu_shows_the_online_buttons_off_Amazon_and_closes_up_without_them(Market market, bool shown)
    {
        using var m = new Menu.MenuFixture(market: market);
        Assert.Equal(shown, m.Object("Achievements").ActiveSelf);
        Assert.Equal(shown, m.Object("Leaderboards").ActiveSelf);
        // Y decreases down the menu, so shop minus settings is positive. Divided by the row step
        // of 64 and rounded, a gap of 128 counts as 2 rows and 64 as 1.
        var settings = m.Object("Settings").GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.Y;
        var shop = m.Object("Shop").GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.Y;
        // The settings row sits one row below the shop button, or two with the online row between.
        Assert.Equal(shown ? 2 : 1, (int)MathF.Round((shop - settings) / 64f));
    }
}
