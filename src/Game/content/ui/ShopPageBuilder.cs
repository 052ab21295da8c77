/*
 * Assembles the shop's interface and wires it to a GunShopPage type chosen by the caller. Build
 * lays out the visible parts first and adds the shop component near the end, when the objects it
 * refers to exist; the click handlers made earlier capture a local variable that is filled at that
 * point. The catalogue supplies both the item buttons and the lists given to the shop. Build then
 * hides the panel and returns the shop with two highlight frames, which the scene moves. The small
 * helpers each make one repeated piece: a tile, a bar, a round count, a frame.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Ostrel.Shop;

namespace Ostrel.Content.UI;

/// <summary>What <see cref="ShopPageBuilder.Build{T}"/> made besides the shop.</summary>
public sealed class ShopPageObjects<T> where T : GunShopPage
{
    public required T Shop { get; init; }
    /// <summary>The highlight frames of the chosen page tab and item, for the scene's hub or menu to move.</summary>
    public required RectTransform TipsMarker { get; init; }
    public required RectTransform ItemMarker { get; init; }
}

/// <summary>
/// The shop page both shops share, on a 1280×720 layout: page tabs and the scrolling item grid on the left; title,
/// preview, stat bars or description, ammunition panel and the buy button on the right; money at the top and the
/// message line over the preview. The shop component sits on an always-shown holder so its money roll outlives
/// closing; the panel itself (<see cref="GunShopPage.gunShop"/>) starts hidden.
/// </summary>
public static class ShopPageBuilder
{
    /// <summary>
    /// The order is a contract: a tab passes its index here to OnPanelItemsClick, and the item
    /// pages are created in the same order from weapons, stats and clothes.
    /// </summary>
    public static readonly string[] PageNames = ["Weapons", "Items", "Outfits"];

    private static readonly Color Backdrop = new(0.04f, 0.05f, 0.08f, 1f);
    private static readonly Color Tile = new(0.14f, 0.16f, 0.2f, 1f);
    private static readonly Color Gold = Color.FromHex("#ffcf3f");
    private static readonly Color MarkerColor = Color.FromHex("#5ab0ff");
    private static readonly Vector2 TileSize = new(128f, 128f);
    private const int Columns = 4;
    /// <summary>
    /// Built at first use and then shared by the shops of either type, since this class is not
    /// generic. Each message line still has its own PanelAnimator and target.
    /// </summary>
    private static readonly Lazy<AnimatorController> MessageMotion = new(MessageController);

    /// <summary>
    /// The setup action runs last among the field assignments, so a caller can fill the fields of
    /// its own shop type or replace a shared one.
    /// </summary>
    public static ShopPageObjects<T> Build<T>(RectTransform parent, ShopCatalog catalog, WeaponRecords records, Action<T> setup)
        where T : GunShopPage, new()
    {
        var holder = UIBuilder.Node(parent, "Shop Page");
        holder.Fill();
        var panel = UIBuilder.Image(holder, "Gun Shop", Backdrop);
        panel.RectTransform.Fill();
        var root = panel.RectTransform;
        // Null until the component is added further down. The handlers below must therefore go
        // through a lambda that reads the variable when clicked; a direct method reference such as
        // shop.Buy would be bound here, to null.
        T shop = null!;
        var scope = panel.GameObject.Add<FocusScope>();
        scope.OnCancel.AddListener(() => shop.OnOffGunShop(false));

        var title = UIBuilder.Text(root, "Title", "SHOP", 40f, TextAlign.MiddleLeft, UIBuilder.TextColor, Font.Bold);
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -20f), new Vector2(300f, 56f));
        var coin = UIBuilder.Image(root, "Coin", Color.White, MenuStyle.Coin, new Vector2(40f));
        coin.RectTransform.Place(Vector2.One, Vector2.One, new Vector2(-330f, -28f), new Vector2(40f));
        var money = UIBuilder.Text(root, "Money", "0", 34f, TextAlign.MiddleLeft, Gold, Font.Bold);
        // Laid out from the right edge: the close button takes 24 to 80, the amount 100 to 320,
        // the coin starts at 330. The amount may not wrap, so a long number shrinks to stay inside
        // its 220 units.
        money.RectTransform.Place(Vector2.One, Vector2.One, new Vector2(-100f, -20f), new Vector2(220f, 56f));
        (money.Wrap, money.BestFit, money.MaxSize) = (false, true, 34f);
        var close = UIBuilder.Button(root, "Close Shop", "X", () => shop.OnOffGunShop(false), new Vector2(56f));
        close.RectTransform.Place(Vector2.One, Vector2.One, new Vector2(-24f, -20f), new Vector2(56f));

        var tabs = new List<Button>();
        for (var i = 0; i < PageNames.Length; i++)
        {
            // A copy for the lambda. The loop variable of a for statement is shared between
            // iterations, so capturing i would make each tab open page 3, which does not exist.
            var page = i;
            var tab = UIBuilder.Button(root, PageNames[i] + " Tab", PageNames[i], null, new Vector2(176f, 52f));
            ((Image)tab.TargetGraphic!).Color = Tile;
            // A step of 186 is the tab width of 176 plus a gap of 10. The three tabs start at 40,
            // 226 and 412 and end at 588, flush with the item grid below.
            tab.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f + i * 186f, -96f), new Vector2(176f, 52f));
            var marker = tab.GameObject.Add<CurrentButton>();
            tab.OnClick.AddListener(() =>
            {
                shop.OnPanelItemsClick(page);
                // The flag tells the two kinds of button apart: tabs pass true, item tiles pass
                // false.
                marker.Current(true);
            });
            tabs.Add(tab);
        }

        var panelItem = UIBuilder.Node(root, "Panel Item");
        panelItem.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -160f), new Vector2(548f, 520f));
        var scroll = UIBuilder.ScrollView(panelItem, "Items", new Vector2(548f, 520f), out var content);
        scroll.Horizontal = false;
        scroll.RectTransform.Fill();
        content.GameObject.Name = "Pages";
        // Becomes the first button of the first page that has items, and stays null if the
        // catalogue is empty; the shop's firstItem_a is then null too.
        var firstItem = (Button?)null;
        var pages = new[] { catalog.weapons.Cast<ItemShopSrpt>().ToList(), catalog.stats.Cast<ItemShopSrpt>().ToList(), catalog.clothes.Cast<ItemShopSrpt>().ToList() };
        foreach (var items in pages)
        {
            var page = UIBuilder.Node(content, "Page");
            // Division rounded up, so a part-filled row counts: 8 items give 2 rows, 9 give 3,
            // none give 0. Three rows make a page 3 * 134 + 8 = 410 high.
            var rows = (items.Count + Columns - 1) / Columns;
            // The pages share the same top left corner of the scroll content, so two active ones
            // would lie over each other.
            page.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(540f, rows * (TileSize.Y + 6f) + 8f));
            for (var k = 0; k < items.Count; k++)
            {
                var item = items[k];
                var button = ItemButton(page, item, records, k);
                var marker = button.GameObject.Add<CurrentButton>();
                button.OnClick.AddListener(() =>
                {
                    shop.OnItemShopClick(item.id);
                    marker.Current(false);
                });
                firstItem ??= button;
            }
        }

        var itemName = UIBuilder.Text(root, "Item Name", "", 34f, TextAlign.MiddleCenter, UIBuilder.TextColor, Font.Bold);
        itemName.RectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-40f, -96f), new Vector2(600f, 52f));

        var preview = UIBuilder.Image(root, "Preview", new Color(0f, 0f, 0f, 0.3f), Sprites.RoundedRect);
        preview.RectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-40f, -156f), new Vector2(600f, 250f));
        // Drags over the picture feed the axis named by RotateItemShop, the component that
        // ShopPreview puts on each model's turntable.
        preview.GameObject.Add<DragArea>(d => d.Axis = RotateItemShop.Axis);
        var view = UIBuilder.Node(preview.RectTransform, "Picture");
        view.Fill(4f);
        // The list is indexed by item id and has the figure as its last entry, so its order must
        // be kept when it is handed to the shop.
        var models = ShopPreview.Build(view, catalog, records);

        // This area ends 540 below the top. On a layout 720 high the ammunition panel begins at
        // 544, so there is no room to make it taller without moving its neighbours.
        var panelInfo = UIBuilder.Node(root, "Panel Info");
        panelInfo.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-40f, -420f), new Vector2(600f, 120f));
        var info = UIBuilder.Text(panelInfo, "Info", "", 24f, TextAlign.MiddleCenter, UIBuilder.DimColor);
        info.RectTransform.Fill();
        // The bars fill the same area as the description text, so the two are alternatives and
        // would overlap if shown together.
        var sliders = UIBuilder.Node(panelInfo, "Bars");
        sliders.Fill();
        var damage = Bar(sliders, "Damage", 20f);
        var rof = Bar(sliders, "Rate of fire", -34f);

        var ammoPanel = UIBuilder.PanelImage(root, "Ammo Panel", new Vector2(600f, 64f));
        ammoPanel.RectTransform.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-40f, 112f), new Vector2(600f, 64f));
        var ammoPictures = new GameObject[3];
        // The index doubles as the AmmoPicture value, and entries 0, 1 and 2 are later handed over
        // as the light, middle and heavy image. The three sit at the same spot, so one should be
        // active at a time.
        for (var i = 0; i < 3; i++)
        {
            var picture = UIBuilder.Image(ammoPanel.RectTransform, "Ammo " + (AmmoPicture)i, Color.White, ShopIcons.Ammo((AmmoPicture)i), new Vector2(56f));
            picture.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(56f));
            ammoPictures[i] = picture.GameObject;
        }
        var itemsAmmo = AmmoText(ammoPanel.RectTransform, "Items Ammo", "Rounds per purchase", 84f);
        var currentAmmo = AmmoText(ammoPanel.RectTransform, "Current Ammo", "Rounds you have", 340f);

        var buy = UIBuilder.Button(root, "Buy", "", () => shop.Buy(), new Vector2(600f, 72f));
        buy.RectTransform.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-40f, 28f), new Vector2(600f, 72f));
        var price = UIBuilder.Label(buy.RectTransform, "", 32f, font: Font.Bold);
        price.GameObject.Name = "Price";
        ButtonEffects.Pulse(buy);

        var message = UIBuilder.PanelImage(root, "Message", new Vector2(560f, 64f));
        // The message lies inside the preview's rectangle and would otherwise catch the drags
        // meant for turning the model.
        message.RaycastTarget = false;
        message.RectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-60f, -170f), new Vector2(560f, 64f));
        var mesText = UIBuilder.Label(message.RectTransform, "", 30f, color: Gold, font: Font.Bold);
        var target = new RectPanelTarget(message.RectTransform);
        var mesShop = message.GameObject.Add<PanelAnimator>(a =>
        {
            a.Controller = MessageMotion.Value;
            a.Target = target;
        });

        scope.FirstSelected = tabs[0];
        // Added to the holder, not the panel, so that deactivating the panel leaves the component
        // running. From here on the handlers above find a shop to call.
        shop = holder.GameObject.Add<T>(s =>
        {
            s.gunShop = panel.GameObject;
            s.mesShop = mesShop;
            s.mesText = mesText;
            s.itemName = itemName;
            s.money = money;
            s.panelItem = panelItem.GameObject;
            s.buttonBuy = buy.GameObject;
            s.models = models;
            s.panelInfo = panelInfo.GameObject;
            s.damageSlider = damage.Slider;
            s.damageColor = damage.Fill;
            s.rateOfFireSlider = rof.Slider;
            s.rofColor = rof.Fill;
            s.low = Color.FromHex("#e0463c");
            s.middle = Color.FromHex("#f2b035");
            s.high = Color.FromHex("#4cc35a");
            s.ammoPanel = ammoPanel.GameObject;
            s.lightImage = ammoPictures[0];
            s.middleImage = ammoPictures[1];
            s.heavyImage = ammoPictures[2];
            s.itemsAmmo = itemsAmmo;
            s.currentAmmo = currentAmmo;
            s.firstTip_a = tabs[0].Transform;
            s.firstItem_a = firstItem?.Transform;
            s.weapons = catalog.weapons;
            s.stats = catalog.stats;
            s.clothes = catalog.clothes;
            setup(s);
        });
        // Hidden after the tree and the component are in place. The two frames are created after
        // this, under the inactive panel, and so come last among its children.
        panel.GameObject.SetActive(false);
        return new ShopPageObjects<T>
        {
            Shop = shop,
            TipsMarker = Marker(root, "Tips Target"), ItemMarker = Marker(root, "Items Target"),
        };
    }

    /// <summary>A frame that fills whatever button it is moved under; each opening moves it before the panel shows.</summary>
    private static RectTransform Marker(RectTransform parent, string name)
    {
        // Because the anchors are stretched over the parent, the size of 10 is added to the
        // parent's own: around a tile of 128 the frame measures 138, or 5 beyond each edge.
        var marker = UIBuilder.Image(parent, name, MarkerColor, Sprites.RoundedFrame, new Vector2(10f));
        // The frame covers the button it marks, so it must let clicks through.
        marker.RaycastTarget = false;
        marker.RectTransform.AnchorMin = Vector2.Zero;
        marker.RectTransform.AnchorMax = Vector2.One;
        return marker.RectTransform;
    }

    private static Button ItemButton(RectTransform page, ItemShopSrpt item, WeaponRecords records, int index)
    {
        var button = UIBuilder.Button(page, item.name, "", null, TileSize);
        ((Image)button.TargetGraphic!).Color = Tile;
        // Tiles run left to right, then down, in steps of 134. Index 5 is column 1, row 1, placed
        // at x 140 and y -140. Four columns end at 536, inside the page width of 540.
        var column = index % Columns;
        var row = index / Columns;
        button.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(6f + column * (TileSize.X + 6f), -6f - row * (TileSize.Y + 6f)), TileSize);
        var icon = UIBuilder.Image(button.RectTransform, "Icon", Color.White, ShopIcons.For(item.id, records), new Vector2(88f));
        icon.RaycastTarget = false;
        icon.RectTransform.AnchoredPosition = new Vector2(0f, 12f);
        var label = UIBuilder.Text(button.RectTransform, "Name", item.name, 17f, TextAlign.MiddleCenter, UIBuilder.TextColor);
        label.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(TileSize.X - 6f, 24f));
        // Long item names shrink to fit the tile, while short ones are held to the normal size of
        // 17.
        label.BestFit = true;
        label.MaxSize = 17f;
        return button;
    }

    /// <summary>
    /// A slider used as a gauge: it takes no input and its handle is hidden. Its range is 0 to 1,
    /// so the shop must supply fractions. The fill image is returned as well, so that the shop can
    /// tint it by value.
    /// </summary>
    private static (Slider Slider, Image Fill) Bar(RectTransform parent, string name, float y)
    {
        var label = UIBuilder.Text(parent, name + " Label", name, 22f, TextAlign.MiddleLeft, UIBuilder.TextColor);
        label.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(10f, y), new Vector2(160f, 36f));
        var slider = UIBuilder.Slider(parent, name, 0f, 1f, 0f, 400f);
        slider.Interactable = false;
        slider.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(180f, y), new Vector2(400f, 36f));
        if (slider.HandleRect != null) slider.HandleRect.GameObject.SetActive(false);
        return (slider, slider.FillRect!.GetComponent<Image>()!);
    }

    /// <summary>A number of rounds under its caption.</summary>
    private static Text AmmoText(RectTransform parent, string name, string caption, float x)
    {
        // The caption and the number share a left edge at x. Starting points of 84 and 340 with a
        // width of 240 keep the two columns apart, to the right of the picture that ends at 68.
        var label = UIBuilder.Text(parent, name + " Caption", caption, 16f, TextAlign.MiddleLeft, UIBuilder.DimColor);
        label.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(x, 14f), new Vector2(240f, 22f));
        var text = UIBuilder.Text(parent, name, "", 26f, TextAlign.MiddleLeft, UIBuilder.TextColor, Font.Bold);
        text.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(x, -12f), new Vector2(240f, 32f));
        return text;
    }

    /// <summary>The message line fades in, holds and fades out ("Purchase").</summary>
    private static AnimatorController MessageController()
    {
        var controller = new AnimatorController("shop message");
        var layer = controller.AddLayer("Base");
        layer.DefaultState = "Hidden";
        // The resting state holds alpha at 0, which keeps the message invisible until the purchase
        // state is played.
        layer.AddState("Hidden", new PanelClip("hidden", 0.1f).Fade(0f, 0f));
        // Each key is a time in seconds and an alpha: visible by 0.15, held until 1.4, gone at
        // 1.8. Ending at 0 matches the hidden state, so there is no jump between them.
        layer.AddState(GunShopPage.PurchaseState, new PanelClip("purchase", 1.8f)
            .Keys(PanelProperty.Alpha, "", (0f, 0f), (0.15f, 1f), (1.4f, 1f), (1.8f, 0f)));
        controller.Compile();
        return controller;
    }
}
