using Engine.Core;
using Engine.Input;
using Engine.UI;
using Ostrel;

namespace App;

/// <summary>
/// The smoke run's shopping: the main menu's shop looked into, then in the city the shop opened with B, the pistol
/// bought with a click on Buy from the money seeded in a fresh store, the shop closed and the pistol taken in hand
/// (the shots that follow show it fired).
/// </summary>
public sealed partial class SmokeRun
{
    /// <summary>What a fresh smoke store holds, enough for the pistol and its rounds.</summary>
    private const int SeededMoney = 5000;

    private void SeedMoney()
    {
        if (!_runtime.Prefs.HasKey(SaveKeys.Money)) _runtime.Prefs.SetInt(SaveKeys.Money, SeededMoney);
    }

    private IEnumerable<int> MenuShop(Scene scene)
    {
        ClickButton(scene, "Shop");
        yield return 20;
        var shop = scene.FindObjectOfType<Ostrel.MainMenu.GunShopMenu>();
        if (shop is not { IsOpen: true }) Log.Error("Smoke run: the main menu's shop did not open.");
        Shoot("menu-shop");
        yield return ShotFrames;
        _keys.Tap(Key.Escape);
        yield return 10;
        if (shop is { IsOpen: true }) Log.Error("Smoke run: Esc did not close the main menu's shop.");
    }

    internal IEnumerable<int> BuyPistol()
    {
        var shop = World.FindObjectOfType<GunShop>();
        var hero = PlayerManager.inst;
        if (shop == null || hero == null)
        {
            Log.Error("Smoke run: the city has no shop or no hero.");
            yield break;
        }
        _keys.Tap(GunShop.ShopKey);
        foreach (var wait in UntilReal(() => shop.IsOpen, 5f)) yield return wait;
        yield return 5;
        if (!shop.IsOpen)
        {
            Log.Error("Smoke run: B did not open the city's shop.");
            yield break;
        }
        Shoot("city-shop");
        yield return ShotFrames;
        _keys.Click(shop.buttonBuy!.GetComponent<RectTransform>()!.ScreenRect.Center);
        foreach (var wait in UntilReal(() => hero.HaveWeapon(SmokePistol, out _), 5f)) yield return wait;
        // The message line has faded in by then and is still up.
        yield return 10;
        if (!hero.HaveWeapon(SmokePistol, out _)) Log.Error("Smoke run: the shop sold no pistol.");
        Shoot("city-shop-bought");
        yield return ShotFrames;
        _keys.Tap(GunShop.ShopKey);
        foreach (var wait in UntilReal(() => !shop.IsOpen, 5f)) yield return wait;
        if (shop.IsOpen) Log.Error("Smoke run: B did not close the city's shop.");
        foreach (var wait in TabTo(hero, SmokePistol, 6)) yield return wait;
        if (hero.player.curWeapon?.w_actual.id != SmokePistol) Log.Error("Smoke run: the bought pistol is not in hand.");
    }
}
