/*
 * Checks which panel a key press reaches: Esc and M toggle the menu, while an offer, an exit panel
 * or a shop lying on top takes Esc first. Tap runs two frames, the one that reads the key and the
 * one that releases it, so each assertion sees the finished press. Time.Scale tells whether
 * closing a panel returned to the menu (0) or to the game (1).
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Ostrel;

namespace Game.Tests.Pause;

public sealed class PauseKeysTests : IDisposable
{
    private readonly PauseFixture f = new();

    public void Dispose() => f.Dispose();

    private bool Open => f.Menu.menu_UI!.ActiveSelf;

    [Theory]
    [InlineData(Key.Escape, Key.Escape)]
    [InlineData(Key.M, Key.M)]
    [InlineData(Key.Escape, Key.M)]
    [InlineData(Key.M, Key.Escape)]
    public void Esc_and_M_open_and_close_the_menu(Key open, Key close)
    {
        f.Tap(open);
        Assert.True(Open);
        Assert.Equal(0f, Time.Scale);

        f.Tap(close);
        Assert.False(Open);
        Assert.Equal(1f, Time.Scale);
        // More frames pass to show that the closing press does not open the menu again.
        f.Harness.Step(3);
        Assert.False(Open);
    }

    [Fact]
    public void With_the_menu_open_the_hero_takes_no_key()
    {
        f.Tap(Key.Escape);
        f.Tap(Key.C);
        Assert.False(f.Flow.Hero.states.isCrouching);

        // The same key with the menu closed is the control: it shows that C does make the hero
        // crouch.
        f.Tap(Key.Escape);
        f.Tap(Key.C);
        Assert.True(f.Flow.Hero.states.isCrouching);
    }

    [Fact]
    public void The_zoom_keys_do_what_the_zoom_buttons_do()
    {
        f.Tap(Key.M);
        f.Tap(Key.Equals);
        Assert.Equal(1.8f, f.View.CurrentZoom, 4);
        // Half of 1.8 is 0.9, which the range lifts to 1.3.
        f.Tap(Key.Minus);
        Assert.Equal(1.3f, f.View.CurrentZoom, 4);
    }

    [Fact]
    public void Esc_closes_the_topmost_panel_first_then_the_menu()
    {
        f.Tap(Key.Escape);
        Assert.True(f.Offer());
        f.Tap(Key.Escape);
        Assert.False(f.Menu.panelADFree!.ActiveSelf);
        Assert.True(Open);

        // With false the panel asks about the main menu, so it shows the menu button and hides the
        // exit button.
        f.Menu.OpenExitMenu(false);
        Assert.Equal(GameMenu.MainMenuTitle, f.Menu.textExit!.Content);
        Assert.True(f.Menu.menuBtn!.ActiveSelf);
        Assert.False(f.Menu.exitBtn!.ActiveSelf);
        f.Harness.Step();
        f.Tap(Key.Escape);
        Assert.False(f.Menu.exitPanel!.ActiveSelf);
        Assert.True(Open);

        f.Tap(Key.Escape);
        Assert.False(Open);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Esc_closes_an_offer_opened_from_the_game_and_opens_no_menu()
    {
        Assert.True(f.Offer());
        f.Tap(Key.Escape);
        Assert.False(f.Menu.panelADFree!.ActiveSelf);
        Assert.False(Open);
        Assert.Equal(1f, Time.Scale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_shop_open_Esc_closes_only_the_shop(bool fromMenu)
    {
        var shop = Shop();
        if (fromMenu)
        {
            // From the menu the shop is opened by its own button, otherwise directly, so that Esc
            // has two different states to return to.
            f.Tap(Key.Escape);
            f.Menu.shopButton!.GetComponent<Button>()!.Press();
        }
        else shop.OnOffGunShop(true);
        f.Harness.Step();
        Assert.True(shop.gunShop!.ActiveSelf);

        f.Tap(Key.Escape);
        f.Harness.Step(2);

        Assert.False(shop.gunShop.ActiveSelf);
        Assert.Equal(fromMenu, Open);
        // Closing the shop must not end a pause that belongs to the menu beneath it.
        Assert.Equal(fromMenu ? 0f : 1f, Time.Scale);
    }

    [Fact]
    public void In_the_death_flow_Esc_opens_nothing()
    {
        f.Flow.Kill();
        f.Harness.Step(10);
        f.Tap(Key.Escape);
        f.Tap(Key.M);
        Assert.False(Open);
    }

    /// <summary>A shop page over the HUD that closes on Esc, as the city's shop does.</summary>
    private GunShop Shop()
    {
        var scene = f.Harness.Scene;
        var canvas = UIBuilder.Canvas(scene, "Shop Canvas", sortOrder: 12);
        var page = UIBuilder.Image(canvas.RectTransform, "Shop", Color.Black);
        page.RectTransform.Fill();
        var shop = canvas.GameObject.Add<GunShop>(s =>
        {
            s.gunShop = page.GameObject;
            s.canvasUI = f.Player.groupUI;
        });
        // Esc reaches the shop as the focus scope's cancel event. The component sits on the canvas
        // and the scope on the page, so hiding the page leaves the shop itself active.
        page.GameObject.Add<FocusScope>().OnCancel.AddListener(() => shop.OnOffGunShop(false));
        page.GameObject.SetActive(false);
        return shop;
    }
}
