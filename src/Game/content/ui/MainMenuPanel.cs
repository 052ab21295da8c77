/*
 * Lays out the main menu's front page and wires it to the MenuManager. Build places the column
 * from top to bottom with a running offset y, which Put and Pair move down after each row. Objects
 * the manager must change later, such as the play label, the new-game button and the money text,
 * are stored in its fields. Rows that can vanish carry a CollapseWhenHidden that lists the
 * controls below them, so a new row has to be added to those lists too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Ostrel.MainMenu;

namespace Ostrel.Content.UI;

/// <summary>
/// The main menu's own panel: the title and the column of buttons on the left, the money at the top right, and
/// the drag area over the figure that turns it.
/// </summary>
public static class MainMenuPanel
{
    private const float ColumnWidth = 340f;
    /// <summary>
    /// Two halves and one gap fill the column: 164 + 12 + 164 = 340. Change the three constants
    /// together.
    /// </summary>
    private const float HalfWidth = 164f;
    private const float Gap = 12f;

    /// <summary>
    /// Returns only the left column. The turn area, its hint and the money plate hang directly on
    /// the root, so they stay visible when the returned object is switched off.
    /// </summary>
    public static GameObject Build(RectTransform root, MenuManager menu, GameObject settingsPage)
    {
        // A fully transparent image gives the drag something to hit. It covers the right 60
        // percent of the screen, which is why the hint below is anchored at 0.7, the middle of
        // that span.
        var turn = UIBuilder.Image(root, "Turn Area", Color.Clear);
        turn.RectTransform.Stretch(new Vector2(0.4f, 0f), Vector2.One, new Vector2(0f, 60f), new Vector2(0f, -90f));
        turn.GameObject.Add<DragArea>(d => d.Axis = "Horizontal");
        var hint = UIBuilder.Text(root, "Turn Hint", "Drag the figure or press A / D to turn", 18f, TextAlign.MiddleCenter, UIBuilder.DimColor);
        hint.RectTransform.Place(new Vector2(0.7f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(480f, 28f));

        var side = UIBuilder.Node(root, "Side");
        side.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(ColumnWidth, 640f));
        var scope = side.GameObject.Add<FocusScope>();
        var title = UIBuilder.Text(side, "Title", "OSTREL", 96f, TextAlign.MiddleLeft, new Color(0.97f, 0.97f, 1f), Font.Bold);
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(ColumnWidth + 100f, 110f));
        var line = UIBuilder.Text(side, "Line", "COASTAL CITY  -  OPEN WORLD", 20f, TextAlign.MiddleLeft, new Color(0.55f, 0.75f, 1f));
        line.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(4f, -104f), new Vector2(ColumnWidth + 100f, 30f));

        // Offsets run downwards from the column's top. With the heights below, the rows start at
        // -160, -248, -318, -388, -458, -522 and -586; Exit ends at -638, just inside the column's
        // height of 640.
        var y = -160f;
        var play = MenuStyle.Button(side, "Play", MenuManager.PlayLabel, menu.Continue, new Vector2(ColumnWidth, 76f), primary: true);
        Put(play, 0f, ref y, 76f);
        menu.buttonText = play.GetComponentInChildren<Text>();
        var newGame = MenuStyle.Button(side, "New Game", "NEW GAME", menu.NewGame, new Vector2(ColumnWidth, 58f));
        Put(newGame, 0f, ref y, 58f);
        menu.newGame = newGame.GameObject;
        // The gold tint has to be set after MenuStyle.Button, which paints every non-primary
        // button in the secondary colour.
        var free = MenuStyle.Button(side, "Free Money", "FREE COINS", menu.CheckVideo, new Vector2(ColumnWidth, 58f));
        ((Image)free.TargetGraphic!).Color = new Color(0.55f, 0.42f, 0.08f, 0.95f);
        var coin = UIBuilder.Image(free.RectTransform, "Coin", Color.White, MenuStyle.Coin, new Vector2(38f, 38f));
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(38f, 38f));
        coin.RaycastTarget = false;
        Put(free, 0f, ref y, 58f);
        // The shop is looked up at each press, so it need not exist yet while this column is
        // built; if none is found, the press does nothing.
        var shop = MenuStyle.Button(side, "Shop", "SHOP", () => menu.Scene.FindObjectOfType<GunShopMenu>()?.OnOffGunShop(true), new Vector2(ColumnWidth, 58f));
        Put(shop, 0f, ref y, 58f);
        ButtonEffects.Pulse(play);
        ButtonEffects.Pulse(free);

        var achievements = Half(side, "Achievements", "Achievements", menu.OpenAchiv);
        var leaderboards = Half(side, "Leaderboards", "Leaderboards", menu.OpenLeadBoard);
        Pair(achievements, leaderboards, ref y);
        var settings = Half(side, "Settings", "Settings", () => Open(menu, settingsPage));
        // The privacy panel is read from the manager at the press, whereas the settings page is
        // fixed when the column is built.
        var privacy = Half(side, "Privacy", "Privacy", () => Open(menu, menu.privacyPanel));
        Pair(settings, privacy, ref y);
        var exit = MenuStyle.Button(side, "Exit", "Exit", menu.Exit, new Vector2(ColumnWidth, 52f));
        Put(exit, 0f, ref y, 52f);
        // The online service's buttons belong to the builds other than Amazon's; without them the rows below close up.
        achievements.GameObject.Add<AmazonSwitcher>();
        leaderboards.GameObject.Add<AmazonSwitcher>();
        // Achievements and Leaderboards share one row, so only one of them carries the collapse; a
        // second would ask for the same shift again.
        achievements.GameObject.Add<CollapseWhenHidden>(c =>
        {
            // One row's height plus the gap, 64, moves Settings from -522 up to the freed row at
            // -458.
            c.shift = new Vector2(0f, 52f + Gap);
            c.others = [settings.RectTransform, privacy.RectTransform, exit.RectTransform];
        });
        scope.FirstSelected = play;
        // Without a saved game there is no new-game button, and the column closes up.
        newGame.GameObject.Add<CollapseWhenHidden>(c =>
        {
            // Here the step is 58 + 12 = 70, which moves Free Money from -318 to -248, the
            // new-game button's place.
            c.shift = new Vector2(0f, 58f + Gap);
            c.others = [free.RectTransform, shop.RectTransform, achievements.RectTransform, leaderboards.RectTransform, settings.RectTransform,
                privacy.RectTransform, exit.RectTransform];
        });

        var plate = UIBuilder.Image(root, "Money Plate", new Color(0.05f, 0.06f, 0.08f, 0.7f), Sprites.RoundedRect, new Vector2(230f, 60f));
        plate.RectTransform.Place(Vector2.One, Vector2.One, new Vector2(-40f, -36f), new Vector2(230f, 60f));
        plate.RaycastTarget = false;
        var plateCoin = UIBuilder.Image(plate.RectTransform, "Coin", Color.White, MenuStyle.Coin, new Vector2(42f, 42f));
        plateCoin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(42f, 42f));
        plateCoin.RaycastTarget = false;
        var money = UIBuilder.Text(plate.RectTransform, "Money", "0", 30f, TextAlign.MiddleLeft, MenuStyle.Gold, Font.Bold);
        // The left inset clears the coin, which ends at 12 + 42 = 54. A long sum shrinks from size
        // 30 to stay on one line instead of wrapping.
        money.RectTransform.Stretch(Vector2.Zero, Vector2.One, new Vector2(66f, 0f), new Vector2(-12f, 0f));
        (money.Wrap, money.BestFit, money.MaxSize) = (false, true, 30f);
        menu.money = money;
        return side.GameObject;
    }

    private static Button Half(RectTransform side, string name, string label, Action onClick)
    {
        var button = MenuStyle.Button(side, name, label, onClick, new Vector2(HalfWidth, 52f));
        button.GetComponentInChildren<Text>()!.FontSize = 19f;
        return button;
    }

    /// <summary>
    /// Plays the click even when there is no panel to open; a null panel is otherwise ignored.
    /// </summary>
    private static void Open(MenuManager menu, GameObject? panel)
    {
        menu.Click();
        panel?.SetActive(true);
    }

    /// <summary>
    /// Places the button's top-left corner at (x, y), then moves y to the next row. The height only
    /// advances y, since the button keeps its own size, so it must match the height the button was
    /// made with.
    /// </summary>
    private static void Put(Button button, float x, ref float y, float height)
    {
        button.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(x, y), button.RectTransform.SizeDelta);
        y -= height + Gap;
    }

    /// <summary>
    /// Puts two buttons on one row. The left one advances a copy of y, so the caller's y moves only
    /// once: from -458 both sit at -458 and y becomes -522.
    /// </summary>
    private static void Pair(Button left, Button right, ref float y)
    {
        var height = left.RectTransform.SizeDelta.Y;
        var row = y;
        Put(left, 0f, ref row, height);
        Put(right, ColumnWidth - HalfWidth, ref y, height);
    }
}
