/*
 * Assembles the pause menu, its dialogs and its HUD buttons around one GameMenu, whose methods the
 * buttons call and whose fields receive the objects it must switch. Build runs in a fixed order:
 * it finds or adds the GameMenu, fills the pause shade with map, column and exit dialog, hides it,
 * and then adds the free-money offer beside it. The offer has to exist before HudButtons and the
 * cursor registration, which both read menu.panelADFree. PauseKeys, added last, receives the pause
 * button and a list of other panels.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Ostrel.Content.Map;
using Ostrel.Hud;

namespace Ostrel.Content.UI;

/// <summary>
/// Builds the city's pause menu on its own canvas between the HUD and the shop: the big map in its zoomable view with
/// two zoom buttons on the left, the menu's buttons on the right, the exit dialog, and the free-money offer over them.
/// On the HUD, under the settings button, it adds the pause button and the free-money button.
/// </summary>
public static class PauseMenuPanel
{
    public const int SortOrder = 12;
    /// <summary>
    /// Higher than SortOrder, so the focus frame is drawn over the pause menu and its dialogs.
    /// </summary>
    private const int FocusOrder = 20;
    private const float MapSize = 620f;
    private const float ColumnWidth = 440f;
    private const float ButtonHeight = 54f;
    private const float Gap = 10f;
    private const float HudIcon = 60f;

    /// <summary>
    /// Painted on first use and then shared. The bars' centres, 34 and 62, lie 14 either side of
    /// the middle of the 96-pixel picture.
    /// </summary>
    private static readonly Lazy<Sprite> PauseSprite = new(() =>
    {
        var painter = new ShapePainter(96, 96, "pause");
        painter.Fill(ShapePainter.RoundedBox(new Vector2(34f, 48f), new Vector2(9f, 30f), 4f), Color.White);
        painter.Fill(ShapePainter.RoundedBox(new Vector2(62f, 48f), new Vector2(9f, 30f), 4f), Color.White);
        return new Sprite(painter.Finish());
    });

    /// <summary>
    /// Returns the GameMenu with its panels built but hidden. The big-map camera is switched off
    /// here as well and handed to the menu.
    /// </summary>
    public static GameMenu Build(Scene scene, CityHubObjects hub, MinimapObjects map, ReachabilityProbe probe)
    {
        var player = hub.Player;
        var canvas = UIBuilder.Canvas(scene, "Pause Canvas", SortOrder);
        var bigCam = map.BigMapCamera.GameObject;
        bigCam.SetActive(false);
        // The one menu component, on the life-cycle canvas where the double-reward offer's buttons found it.
        var menu = scene.FindObjectOfType<GameMenu>(includeInactive: true) ?? canvas.GameObject.Add<GameMenu>();
        menu.bigCam = bigCam;
        menu.probe = probe;

        var shade = UIBuilder.Image(canvas.RectTransform, "Pause Menu", new Color(0.02f, 0.03f, 0.05f, 0.78f));
        shade.RectTransform.Fill();
        // The same MenuDown serves Esc, M and the Resume button, so the menu closes by one path
        // whichever is used.
        var scope = shade.GameObject.Add<FocusScope>(s => s.Modal = true);
        scope.OnCancel.AddListener(menu.MenuDown);
        scope.AddShortcut(Key.M, menu.MenuDown);
        menu.menu_UI = shade.GameObject;
        menu.pinchOfZoom = MapView(shade.RectTransform, map, scope);
        scope.FirstSelected = Column(shade.RectTransform, menu);
        // The exit dialog is a child of the pause shade, so it can only be seen while the pause
        // menu is open.
        ExitDialog(shade.RectTransform, menu);
        shade.GameObject.SetActive(false);

        // The offer hangs on the canvas and not on the shade, because the HUD button can ask for
        // it without the pause menu. Being added after the shade, it also lies over it.
        Offer(canvas.RectTransform, menu);
        HudButtons(hub, menu);
        FocusHighlight(scene);
        // Both roots are registered, since either can be open without the other. A player without
        // a CursorCapture is skipped.
        player.GetComponent<CursorCapture>()?.needsPointer.AddRange([menu.menu_UI, menu.panelADFree!]);
        return menu;
    }

    /// <summary>The bright frame around the control with the keyboard focus, over every canvas of the city.</summary>
    private static void FocusHighlight(Scene scene)
    {
        var canvas = UIBuilder.Canvas(scene, "Focus Canvas", FocusOrder);
        var frame = UIBuilder.Image(canvas.RectTransform, "Focus Frame", HudStyle.Highlight, Sprites.RoundedFrame);
        // The frame lies over the focused control, so it must not take the pointer from it.
        frame.RaycastTarget = false;
        frame.GameObject.SetActive(false);
        // The component goes on the canvas because the frame itself starts inactive.
        canvas.GameObject.Add<FocusFrame>(f => f.frame = frame.RectTransform);
    }

    /// <summary>The framed big map: the city picture as the content of the zoomable view, with + and − at its corner.</summary>
    private static PinchOfZoom MapView(RectTransform root, MinimapObjects map, FocusScope scope)
    {
        var frame = UIBuilder.Image(root, "Big Map", new Color(0.05f, 0.06f, 0.08f, 0.95f), Sprites.RoundedRect);
        frame.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(MapSize));
        var viewport = UIBuilder.Node(frame.RectTransform, "Viewport");
        // The inset of 8 on each side leaves 620 - 16 = 604, the same size the picture gets below,
        // so the unzoomed map exactly fills the viewport. Change both numbers together.
        viewport.Fill(8f);
        // Clips the picture once it is zoomed or dragged beyond the frame.
        viewport.GameObject.Add<RectMask>();
        var content = UIBuilder.Node(viewport, "Picture");
        content.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(MapSize - 16f));
        content.GameObject.Add<RawImage>(r => r.RenderTexture = map.BigMapPicture);
        var view = frame.GameObject.Add<PinchOfZoom>(p =>
        {
            p.Viewport = viewport;
            p.Content = content;
        });

        // The upper button's offset is the lower one's 20, plus its height of 56 and a gap of 8.
        var zoomIn = ZoomButton(frame.RectTransform, "Zoom In", "+", () => view.MapBigger(true), 84f);
        var zoomOut = ZoomButton(frame.RectTransform, "Zoom Out", "-", () => view.MapBigger(false), 20f);
        // The keys press the buttons themselves and do not call the view, so they share the click
        // sound and the zoom step.
        scope.AddShortcut(Key.Equals, zoomIn.Press);
        scope.AddShortcut(Key.Minus, zoomOut.Press);
        var plate = HudStyle.Plate(frame.RectTransform, "Hint", Vector2.Zero, new Vector2(200f, 34f), new Vector2(370f, 36f));
        plate.Color = new Color(0.05f, 0.06f, 0.08f, 0.85f);
        var hint = UIBuilder.Text(plate.RectTransform, "Text", "Drag to move, wheel or + - to zoom", 16f,
            TextAlign.MiddleCenter, UIBuilder.DimColor, Font.Bold);
        hint.RectTransform.Fill();
        hint.RaycastTarget = false;
        return view;
    }

    /// <summary>
    /// Wraps the zoom action with a click sound, which is left out when there is no AudioManager.
    /// The y offset is measured from the frame's bottom edge.
    /// </summary>
    private static Button ZoomButton(RectTransform frame, string name, string label, Action zoom, float y)
    {
        var button = MenuStyle.Button(frame, name, label, () =>
        {
            AudioManager.inst?.Click();
            zoom();
        }, new Vector2(56f, 56f));
        button.GetComponentInChildren<Text>()!.FontSize = 34f;
        button.RectTransform.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-20f, y), new Vector2(56f, 56f));
        return button;
    }

    /// <summary>The title and the menu's buttons down the right; hidden buttons (shop, refusal) leave no gap.</summary>
    private static Button Column(RectTransform root, GameMenu menu)
    {
        var side = UIBuilder.Node(root, "Side");
        side.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-64f, 0f), new Vector2(ColumnWidth, 620f));
        var title = UIBuilder.Text(side, "Title", "PAUSED", 40f, TextAlign.MiddleCenter, UIBuilder.TextColor, Font.Bold);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(ColumnWidth, 56f));
        var column = UIBuilder.Node(side, "Buttons");
        // Leaves 72 at the top for the title, which is 56 high, so the stack has 620 - 72 = 548.
        // Eight buttons need 8 * 54 + 7 * 10 = 502; a ninth would need 566 and no longer fit.
        column.Stretch(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -72f));
        column.GameObject.Add<VerticalStack>(v => v.Spacing = Gap);

        var resume = Put(column, "Resume", "Resume", menu.MenuDown, primary: true);
        // Shop and Refuse Mission are kept in the menu's fields so that it can hide them; the
        // other buttons need no reference.
        menu.shopButton = Put(column, "Shop", "Shop", OpenShop(menu)).GameObject;
        menu.refuseButton = Put(column, "Refuse Mission", "Refuse mission", menu.RefuseMission).GameObject;
        Put(column, "Free Money", "Free money", menu.CheckVideo);
        Put(column, "Achievements", "Achievements", menu.OpenAchiv);
        Put(column, "Leaderboards", "Leaderboards", menu.OpenLeadBoard);
        // The flag tells the shared exit dialog which choice it was opened for: false for the main
        // menu, true for quitting.
        Put(column, "Main Menu", "Main menu", () => menu.OpenExitMenu(false));
        Put(column, "Exit", "Exit", () => menu.OpenExitMenu(true));
        return resume;
    }

    /// <summary>The shop opens over the paused city; the menu waits under it.</summary>
    private static Action OpenShop(GameMenu menu) => () => menu.Scene.FindObjectOfType<GunShop>()?.OnOffGunShop(true);

    /// <summary>
    /// The position is left at zero because the column's VerticalStack spaces the buttons.
    /// </summary>
    private static Button Put(RectTransform column, string name, string label, Action onClick, bool primary = false)
    {
        var button = MenuStyle.Button(column, name, label, onClick, new Vector2(ColumnWidth, ButtonHeight), primary);
        button.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(ColumnWidth, ButtonHeight));
        return button;
    }

    /// <summary>The dialog before leaving: quit or go to the main menu, or cancel.</summary>
    private static void ExitDialog(RectTransform root, GameMenu menu)
    {
        var panel = MenuStyle.Modal(root, "Exit Dialog", new Vector2(560f, 190f), GameMenu.ExitTitle, menu.CloseExitMenu, out var scope);
        scope.Modal = true;
        var quit = MenuStyle.Button(panel, "Quit", "Quit", menu.Exit, new Vector2(220f, 60f), primary: true);
        quit.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-125f, 30f), new Vector2(220f, 60f));
        var toMenu = MenuStyle.Button(panel, "To Main Menu", "Main menu", menu.MainMenu, new Vector2(220f, 60f), primary: true);
        // Takes exactly the same place as Quit, so only one of the two may be visible. Both are
        // handed to the menu below for that choice.
        toMenu.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-125f, 30f), new Vector2(220f, 60f));
        var cancel = MenuStyle.Button(panel, "Cancel", "Cancel", menu.CloseExitMenu, new Vector2(220f, 60f));
        cancel.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(125f, 30f), new Vector2(220f, 60f));
        // Cancel is there whichever leave button is shown, and starting on it means that an
        // immediate confirm keeps the player in the game.
        scope.FirstSelected = cancel;
        menu.exitPanel = panel.Transform.Parent!.GameObject;
        // Modal creates the heading before any button is added, so the first text found is the
        // title. Inactive objects must be included because Modal returns the dialog already
        // hidden.
        menu.textExit = panel.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        menu.exitBtn = quit.GameObject;
        menu.menuBtn = toMenu.GameObject;
    }

    /// <summary>The free-money offer: its text, the watch button (only with a video ready) and its close button.</summary>
    private static void Offer(RectTransform root, GameMenu menu)
    {
        var panel = MenuStyle.Modal(root, "Free Money Offer", new Vector2(640f, 330f), "Free money", menu.CloseFreePanel, out var scope);
        scope.Modal = true;
        var coin = UIBuilder.Image(panel, "Coin", Color.White, MenuStyle.Coin, new Vector2(64f, 64f));
        coin.RectTransform.AnchoredPosition = new Vector2(0f, 62f);
        coin.RaycastTarget = false;
        var text = UIBuilder.Text(panel, "Offer Text", GameMenu.WatchText, 24f, TextAlign.MiddleCenter, UIBuilder.TextColor);
        text.RectTransform.SizeDelta = new Vector2(560f, 80f);
        text.RectTransform.AnchoredPosition = new Vector2(0f, -20f);
        text.Wrap = true;
        var row = UIBuilder.Node(panel, "Buttons");
        row.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(560f, 60f));
        // The stack arranges the two buttons, so no position is given to either: 240 + 20 + 200 =
        // 460 of the row's 560.
        row.GameObject.Add<HorizontalStack>(h => h.Spacing = 20f);
        var watch = MenuStyle.Button(row, "Watch", "Watch video", menu.FreeMoney, new Vector2(240f, 60f), primary: true);
        MenuStyle.Button(row, "Close", "Close", menu.CloseFreePanel, new Vector2(200f, 60f));
        scope.FirstSelected = watch;
        menu.panelADFree = panel.Transform.Parent!.GameObject;
        menu.textAD = text;
        menu.watchBtn = watch.GameObject;
    }

    /// <summary>The pause and free-money buttons in a column under the settings button, and the keys that press the first.</summary>
    private static void HudButtons(CityHubObjects hub, GameMenu menu)
    {
        var player = hub.Player;
        // Without a HUD group that has a RectTransform, neither the buttons nor PauseKeys are
        // added, so the pause keys are missing as well.
        if (player.groupUI?.GetComponent<RectTransform>() is not { } hud) return;
        // The buttons' right edge lies to the left of the weapon box, three quarters of a HUD
        // margin away.
        var x = ControlsHud.WeaponCorner.X - ControlsHud.WeaponSize.X - CityHud.Margin * 0.75f;
        var pause = UIBuilder.IconButton(hud, "Pause Button", PauseSprite.Value, HudIcon, menu.MenuUp);
        pause.RectTransform.Place(Vector2.One, Vector2.One, new Vector2(x, -CityHud.Margin - HudIcon - 16f), new Vector2(HudIcon));
        var key = UIBuilder.Text(pause.RectTransform, "Key", "Esc", 15f, TextAlign.MiddleCenter, UIBuilder.DimColor, Font.Bold);
        key.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -1f), new Vector2(HudIcon, 18f));
        key.RaycastTarget = false;
        var free = UIBuilder.IconButton(hud, "Free Money Button", MenuStyle.Coin, HudIcon, menu.CheckVideo);
        // This button starts 90 below the pause button's top: 60 for the icon and 30 for a gap
        // that holds the Esc label, which uses 19 of it.
        free.RectTransform.Place(Vector2.One, Vector2.One, new Vector2(x, -CityHud.Margin - 2f * HudIcon - 46f), new Vector2(HudIcon));
        ButtonEffects.Pulse(free, round: true);

        // Placed on the menu's object and not on the pause shade, which is inactive while the game
        // runs.
        var keys = menu.GameObject.Add<PauseKeys>(k =>
        {
            k.menu = menu;
            k.pauseButton = pause.GameObject;
        });
        AddCovers(keys, hub, menu);
    }

    /// <summary>
    /// Collects the panels that PauseKeys receives as covers. Entries that are null are dropped, so
    /// the list holds only real objects; an offer not yet built would be left out without any sign,
    /// hence the call after Offer.
    /// </summary>
    private static void AddCovers(PauseKeys keys, CityHubObjects hub, GameMenu menu)
    {
        var player = hub.Player;
        GameObject?[] panels =
        [
            menu.panelADFree, player.repeatPanel, player.panelAD, player.massiveText, player.rewardText,
            hub.Settings.settings, hub.Hub.stopPanel, hub.Hub.helpPanel,
        ];
        foreach (var panel in panels)
            if (panel != null) keys.covers.Add(panel);
    }
}
