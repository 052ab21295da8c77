using System.Numerics;
using Engine.Core;
using Engine.UI;
using Ostrel.MainMenu;

namespace Ostrel.Content.UI;

/// <summary>The main menu's shop as far as it is built: its hidden page with the money label, and the two highlight markers.</summary>
public static class MenuShopPanel
{
    public static GunShopMenu Build(RectTransform root, MenuManager menu)
    {
        var page = UIBuilder.Image(root, "Gun Shop", new Color(0.04f, 0.05f, 0.08f, 0.96f));
        page.RectTransform.Fill();
        var money = UIBuilder.Text(page.RectTransform, "Shop Money", "0", 30f, TextAlign.MiddleRight, MenuStyle.Gold, Font.Bold);
        money.RectTransform.Place(Vector2.One, Vector2.One, new Vector2(-40f, -36f), new Vector2(220f, 50f));
        var shop = page.GameObject.Add<GunShopMenu>(s => s.money = money);

        menu.tipsTarget = Marker(page.RectTransform, "Tips Target");
        menu.itemsTarget = Marker(page.RectTransform, "Items Target");
        page.GameObject.SetActive(false);
        return shop;
    }

    private static RectTransform Marker(RectTransform parent, string name)
    {
        var marker = UIBuilder.Image(parent, name, Color.FromHex("#ffd24a"), Sprites.RoundedFrame, new Vector2(10f, 10f));
        marker.RaycastTarget = false;
        return marker.RectTransform;
    }
}
