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
        menu.tipsTarget = page.TipsMarker;
        menu.itemsTarget = page.ItemMarker;
        return page.Shop;
    }
}
