using System.Numerics;
using Engine.Core;
using Engine.UI;
using Ostrel.Hud;
using Ostrel.Shop;

namespace Ostrel.Content.UI;

/// <summary>
/// The city's shop: the shared shop page on its own canvas over the HUD, and the HUD's shop icon left of the
/// settings button. While the shop is open the minimap and the HUD are hidden and the pointer is free.
/// </summary>
public static class CityShopPanel
{
    private const float IconSize = 60f;

    public static GunShop Build(Scene scene, PlayerManager player, GameObject? minimap, GameObject? bigCam)
    {
        var records = WeaponRecords.Load() ?? new WeaponRecords();
        var catalog = ShopCatalog.Load() ?? new ShopCatalog();
        var canvas = UIBuilder.Canvas(scene, "Shop Canvas", sortOrder: 13);
        var page = ShopPageBuilder.Build<GunShop>(canvas.RectTransform, catalog, records, s =>
        {
            s.minimap = minimap;
            s.canvasUI = player.groupUI;
        });
        var shop = page.Shop;
        if (scene.FindObjectOfType<GameManager>(includeInactive: true) is { } hub)
        {
            hub.tipsTarget = page.TipsMarker;
            hub.itemsTarget = page.ItemMarker;
        }
        if (player.groupUI?.GetComponent<RectTransform>() is { } hud)
        {
            var button = UIBuilder.IconButton(hud, "Shop Icon", ShopIcons.Bag, IconSize, () => shop.OnOffGunShop(true));
            var right = -CityHud.Margin - 180f - CityHud.Margin * 0.75f - IconSize - 14f;
            button.RectTransform.Place(Vector2.One, Vector2.One, new Vector2(right, -CityHud.Margin - 2f), new Vector2(IconSize));
            var key = UIBuilder.Text(button.RectTransform, "Key", "B", 16f, TextAlign.MiddleCenter, UIBuilder.DimColor, Font.Bold);
            key.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -2f), new Vector2(IconSize, 20f));
            shop.shopIcon = button.GameObject;
        }
        if (scene.FindObjectOfType<GameMenu>(includeInactive: true) is { } gameMenu)
        {
            gameMenu.shopIcon = shop.shopIcon;
            gameMenu.bigCam = bigCam;
        }
        player.GetComponent<CursorCapture>()?.needsPointer.Add(shop.gunShop!);
        return shop;
    }
}
