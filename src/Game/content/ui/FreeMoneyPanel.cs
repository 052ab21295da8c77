/*
 * Builds the main menu's hidden offer of coins for a video and hands its parts to the MenuManager.
 * MenuStyle.Modal supplies the shade, the title and the Esc handling; Build adds the coin, the
 * text and two buttons. The manager receives the shade, the text and the watch button, so it can
 * show the offer, reword it and hide the button.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Ostrel.MainMenu;

namespace Ostrel.Content.UI;

/// <summary>The free-money offer: its text, the watch button (shown only when a video is ready) and a close button.</summary>
public static class FreeMoneyPanel
{
    public static void Build(RectTransform root, MenuManager menu)
    {
        // Modal needs Close before the shade exists, so Close captures this variable, which is
        // filled right after Modal returns. Modal only registers Close as a listener, so it does
        // not run before then.
        GameObject? shade = null;
        void Close()
        {
            menu.Click();
            shade!.SetActive(false);
        }
        var panel = MenuStyle.Modal(root, "Free Money Offer", new Vector2(640f, 330f), "Free coins", Close, out var scope);
        shade = panel.Transform.Parent!.GameObject;

        var coin = UIBuilder.Image(panel, "Coin", Color.White, MenuStyle.Coin, new Vector2(64f, 64f));
        coin.RectTransform.AnchoredPosition = new Vector2(0f, 62f);
        coin.RaycastTarget = false;
        var text = UIBuilder.Text(panel, "Offer Text", MenuManager.WatchText, 24f, TextAlign.MiddleCenter, UIBuilder.TextColor);
        text.RectTransform.SizeDelta = new Vector2(560f, 80f);
        text.RectTransform.AnchoredPosition = new Vector2(0f, -20f);
        text.Wrap = true;

        var watch = MenuStyle.Button(panel, "Watch", "Watch video", menu.FreeMoneyButton, new Vector2(240f, 60f), primary: true);
        watch.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-130f, 26f), new Vector2(240f, 60f));
        var close = MenuStyle.Button(panel, "Close", "Close", Close, new Vector2(200f, 60f));
        close.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(130f, 26f), new Vector2(200f, 60f));
        scope.FirstSelected = watch;
        // With no video to offer, the close button stands alone in the middle.
        watch.GameObject.Add<CollapseWhenHidden>(c =>
        {
            // Cancels the close button's own offset: 130 - 130 = 0, the panel's middle.
            c.shift = new Vector2(-130f, 0f);
            c.others = [close.RectTransform];
        });

        menu.panelADFree = shade;
        menu.textAD = text;
        menu.watchBtn = watch.GameObject;
    }
}
