/*
 * Builds the main menu's privacy modal once and leaves its outer object in menu.privacyPanel, so
 * the menu can show and hide it. Closing deactivates that object and destroys nothing. The two
 * answers go straight to the menu's own Accept and Renouncement, which decide what happens next.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Ostrel.MainMenu;

namespace Ostrel.Content.UI;

/// <summary>The privacy notice of the main menu: the logo screen's notice, with consent given or withdrawn again.</summary>
public static class PrivacyPanel
{
    public const string Footnote = "A changed answer takes effect the next time the game starts.";

    public static void Build(RectTransform root, MenuManager menu)
    {
        // Modal wants the close callback before it has returned a panel, so the lambda captures
        // this variable and reads it when clicked, by which time the next statement has filled it.
        GameObject? shade = null;
        var panel = MenuStyle.Modal(root, "Privacy Notice", new Vector2(760f, 400f), "Your privacy", () => shade!.SetActive(false), out var scope);
        shade = panel.Transform.Parent!.GameObject;

        var notice = UIBuilder.Text(panel, "Notice", LogoScene.NoticeText, 22f, TextAlign.MiddleCenter, UIBuilder.DimColor);
        notice.RectTransform.SizeDelta = new Vector2(680f, 130f);
        notice.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        notice.Wrap = true;
        var footnote = UIBuilder.Text(panel, "Footnote", Footnote, 18f, TextAlign.MiddleCenter, UIBuilder.DimColor);
        footnote.RectTransform.AnchoredPosition = new Vector2(0f, -56f);

        var accept = MenuStyle.Button(panel, "Accept", "Accept", menu.Accept, new Vector2(260f, 60f), primary: true);
        // Offsets of 150 either side of the centre leave 40 units between two buttons 260 wide.
        accept.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-150f, 26f), new Vector2(260f, 60f));
        var refuse = MenuStyle.Button(panel, "Renouncement", "Decline", menu.Renouncement, new Vector2(260f, 60f));
        refuse.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(150f, 26f), new Vector2(260f, 60f));
        scope.FirstSelected = accept;
        menu.privacyPanel = shade;
    }
}
