/*
 * Creates three independent overlays and hands each to the component that will show it: the banner
 * to the player, the markers and the ad blocker to the hub. Each is left hidden, so nothing
 * appears until its owner acts. The only shared state is the banner's animation controller, built
 * for the first banner and reused for later ones.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Hud;

/// <summary>What lies over the HUD: the message banner, the highlight markers and the ad blocker.</summary>
public static class OverlayHud
{
    /// <summary>
    /// Length of the banner's slide, in canvas units: "Up" runs from this offset to zero and "Down"
    /// runs back.
    /// </summary>
    private const float BannerRise = 70f;

    private static readonly Lazy<AnimatorController> BannerMotion = new(BannerController);

    /// <summary>The banner slides in from above and fades in ("Up"), and slides back out ("Down").</summary>
    private static AnimatorController BannerController()
    {
        var controller = new AnimatorController("message banner");
        var layer = controller.AddLayer("Base");
        // The starting state has equal start and end values, so the banner stays raised and
        // transparent until another state is played.
        layer.DefaultState = "Hidden";
        layer.AddState("Hidden", new PanelClip("hidden", 0.1f).Move(new Vector2(0f, BannerRise), new Vector2(0f, BannerRise)).Fade(0f, 0f));
        layer.AddState("Up", new PanelClip("up", 0.3f).Move(new Vector2(0f, BannerRise), Vector2.Zero).Fade(0f, 1f));
        // Begins at the offset and opacity where "Up" ends, so following one with the other makes
        // no jump.
        layer.AddState("Down", new PanelClip("down", 0.4f).Move(Vector2.Zero, new Vector2(0f, BannerRise)).Fade(1f, 0f));
        // Comes after the last state has been added.
        controller.Compile();
        return controller;
    }

    public static void Message(RectTransform root, PlayerManager player)
    {
        var banner = UIBuilder.PanelImage(root, "Message", new Vector2(560f, 60f));
        banner.RaycastTarget = false;
        banner.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -172f), new Vector2(560f, 60f));
        var stripe = UIBuilder.Image(banner.RectTransform, "Accent", HudStyle.Highlight, Sprites.Pill);
        stripe.RaycastTarget = false;
        // Both anchors lie on the left edge, so the offsets give the size: 16 - 10 = 6 wide and 60
        // - 24 = 36 high.
        stripe.RectTransform.Stretch(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(10f, 12f), new Vector2(16f, -12f));
        var text = UIBuilder.Label(banner.RectTransform, "", 24f, font: Font.Bold);
        // Starts 28 units in, which keeps the text 12 clear of the stripe.
        text.RectTransform.Stretch(Vector2.Zero, Vector2.One, new Vector2(28f, 0f), new Vector2(-16f, 0f));
        text.BestFit = true;
        text.MaxSize = 24f;
        var target = new RectPanelTarget(banner.RectTransform);
        banner.GameObject.Add<PanelAnimator>(a =>
        {
            a.Controller = BannerMotion.Value;
            a.Target = target;
        });
        banner.GameObject.SetActive(false);
        player.message = banner.GameObject;
    }

    /// <summary>Frames that <see cref="GameManager.CurrentIcon"/> moves onto buttons; they show only once moved.</summary>
    public static void Markers(RectTransform root, GameManager hub)
    {
        var holder = UIBuilder.Node(root, "Highlight Markers");
        hub.tipsTarget = Marker(holder, "Tips Target");
        hub.itemsTarget = Marker(holder, "Items Target");
        // Only the holder is inactive; the frames stay active themselves, so one moved to a
        // visible parent shows at once.
        holder.GameObject.SetActive(false);
    }

    private static RectTransform Marker(RectTransform holder, string name)
    {
        var frame = UIBuilder.Image(holder, name, HudStyle.Highlight, Sprites.RoundedFrame);
        // Lets clicks through to the button that the frame surrounds.
        frame.RaycastTarget = false;
        frame.RectTransform.Fill();
        return frame.RectTransform;
    }

    /// <summary>The blocker behind a full-screen ad: it swallows every touch.</summary>
    public static void StopPanel(RectTransform root, GameManager hub)
    {
        // Unlike the banner and the markers, its RaycastTarget is not switched off, because it has
        // to catch the touches.
        var blocker = UIBuilder.Image(root, "Stop Panel", new Color(0f, 0f, 0f, 0.6f));
        blocker.RectTransform.Fill();
        UIBuilder.Text(blocker.RectTransform, "Wait", "Loading video...", 30f, TextAlign.MiddleCenter, UIBuilder.TextColor, Font.Bold);
        blocker.GameObject.SetActive(false);
        hub.stopPanel = blocker.GameObject;
    }

}
