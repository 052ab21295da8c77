/*
 * Builds the opening scene: the ad object, a canvas with the word mark, and a privacy panel that
 * starts hidden. A ScreenFader on the word mark connects them: it holds the ad object, the panel
 * and the name of the next scene, and its methods answer the panel's buttons. FadeWithImage then
 * carries the logo bar's alpha over to the texts below it.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Content;

/// <summary>Scene 0: the word mark over a dark backdrop, the privacy-consent panel and the ad controller.</summary>
public static class LogoScene
{
    public const string NoticeText =
        "We show ads to keep the game free. The ad services may use data about this device to choose them.\n" +
        "You can play either way; your answer is kept on this device.";

    public static void Build(Scene scene, AdsSettings settings, SocialSettings? social = null)
    {
        // Built first because the fader's setup below takes the ad object.
        var ads = AdsControllerBuilder.Build(scene, settings, social);
        var canvas = UIBuilder.Canvas(scene, "Canvas");
        var backdrop = UIBuilder.Image(canvas.RectTransform, "Backdrop", new Color(0.04f, 0.05f, 0.08f, 1f));
        backdrop.RectTransform.Fill();

        var logo = WordMark(canvas.RectTransform);
        var fader = logo.GameObject.Add<ScreenFader>(f =>
        {
            // This is the name GameSetup registers for the menu scene; change both together.
            f.nextLevelName = "MainMenu";
            f.adsm = ads;
        });
        // Fader and panel refer to each other: the buttons need the fader's methods and the fader
        // needs the panel. So the fader is created first and its panel field is filled in
        // afterwards.
        fader.panelPrivacy = ConsentPanel(canvas.RectTransform, fader);
    }

    /// <summary>The logo: an accent bar whose colour the fader drives, with the name and a line that fade with it.</summary>
    private static Image WordMark(RectTransform parent)
    {
        var bar = UIBuilder.Image(parent, "Logo", Color.White, Sprites.Pill, new Vector2(520f, 12f));
        bar.RectTransform.AnchoredPosition = new Vector2(0f, -34f);
        // The group sits on the bar, and the name and line are the bar's children, so one alpha
        // value covers all of them. FadeWithImage copies the alpha from the bar's Image in
        // LateUpdate, so both components must stay on this node.
        var group = bar.GameObject.Add<CanvasGroup>();
        bar.GameObject.Add<FadeWithImage>(f => f.group = group);
        bar.RaycastTarget = false;
        var name = UIBuilder.Text(bar.RectTransform, "Name", "OSTREL", 132f, color: new Color(0.97f, 0.97f, 1f), font: Font.Bold);
        name.RectTransform.AnchoredPosition = new Vector2(0f, 92f);
        var line = UIBuilder.Text(bar.RectTransform, "Line", "COASTAL CITY  -  OPEN WORLD", 26f, color: new Color(0.55f, 0.75f, 1f));
        line.RectTransform.AnchoredPosition = new Vector2(0f, -36f);
        return bar;
    }

    private static GameObject ConsentPanel(RectTransform parent, ScreenFader fader)
    {
        // The shade fills the screen and is the parent of the whole panel, so switching this one
        // object shows or hides everything. It is the object returned to the fader.
        var shade = UIBuilder.Image(parent, "Privacy", new Color(0f, 0f, 0f, 0.55f));
        shade.RectTransform.Fill();
        var scope = shade.GameObject.Add<FocusScope>();
        var panel = UIBuilder.PanelImage(shade.RectTransform, "Panel", new Vector2(760f, 360f));
        var title = UIBuilder.Text(panel.RectTransform, "Title", "Your privacy", 38f, font: Font.Bold);
        title.RectTransform.AnchoredPosition = new Vector2(0f, 122f);
        var notice = UIBuilder.Text(panel.RectTransform, "Notice", NoticeText, 22f, color: UIBuilder.DimColor);
        notice.RectTransform.SizeDelta = new Vector2(680f, 120f);
        // Wrapping breaks the long sentences within the 680 wide box, in addition to the line
        // break that NoticeText already holds.
        notice.Wrap = true;
        notice.RectTransform.AnchoredPosition = new Vector2(0f, 20f);
        // The two buttons are 260 wide and their centres 300 apart, which leaves a gap of 40
        // between them.
        var accept = UIBuilder.Button(panel.RectTransform, "Accept", "Accept", fader.Accept, new Vector2(260f, 60f));
        accept.RectTransform.AnchoredPosition = new Vector2(-150f, -120f);
        var refuse = UIBuilder.Button(panel.RectTransform, "Renouncement", "Decline", fader.Renouncement, new Vector2(260f, 60f));
        refuse.RectTransform.AnchoredPosition = new Vector2(150f, -120f);
        ((Image)refuse.TargetGraphic!).Color = UIBuilder.ControlColor;
        // Both buttons share the same tints; only the base colour of the decline button, set just
        // above, tells them apart.
        accept.Colors = refuse.Colors = FocusColors;
        scope.FirstSelected = accept;
        // Hidden only after its children and first selection are set up; the panel stays out of
        // sight until something activates the returned object.
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }

    /// <summary>Button tints with a clear highlight for the keyboard focus.</summary>
    public static readonly ControlColors FocusColors =
        new(new Color(0.78f, 0.8f, 0.84f), Color.White, new Color(0.6f, 0.6f, 0.62f), ControlColors.Default.Disabled);
}
