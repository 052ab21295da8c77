using System.Numerics;
using Engine.Core;
using Engine.UI;
using Ostrel.MainMenu;
using Ostrel.Shop;

namespace Ostrel.Content.UI;

/// <summary>The main menu's shop: the shared shop page over the stored keys, and the two highlight markers.</summary>
public static class MenuShopPanel
{
    public static GunShopMenu Build(RectTransform root, MenuManager menu, GameObject menuPanel)
    {
        var records = WeaponRecords.Load() ?? new WeaponRecords();
        var catalog = ShopCatalog.Load() ?? new ShopCatalog();
        var page = ShopPageBuilder.Build<GunShopMenu>(root, catalog, records, s =>
        {
            s.menu = menuPanel;
            s.scrpbWeapons = new List<Weapon>(records.all_weapons);
        });
        var panel = page.Shop.gunShop!.GetComponent<RectTransform>()!;
        menu.tipsTarget = Marker(panel, "Tips Target");
        menu.itemsTarget = Marker(panel, "Items Target");
        return page.Shop;
    }

    /// <summary>The marker frames start hidden under the panel; opening the shop moves them onto the first tab and item.</summary>
    private static RectTransform Marker(RectTransform parent, string name)
    {
        var marker = UIBuilder.Image(parent, name, Color.FromHex("#ffd24a"), Sprites.RoundedFrame, new Vector2(10f, 10f));
        marker.RaycastTarget = false;
        return marker.RectTransform;
    }
}
