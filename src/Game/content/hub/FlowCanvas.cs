/*
 * Builds the overlay canvas for damage, mission results, offers and fades, and stores its pieces
 * in the fields of the player, BloodScreen and DriveVehicle that use them. Build creates the
 * elements in order under one root, with the black panel last. The banners and choice panels come
 * from small helpers that return them inactive, so nothing of them shows until other code
 * activates it. The player must already exist, since the buttons bind to its methods.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Content;

/// <summary>
/// The city's canvas of the hero's life-cycle: the red damage overlay, the large and reward banners, the
/// mission death panel, the double-reward offer and the black fade panel on top. Wires them into the hero.
/// </summary>
public static class FlowCanvas
{
    private static readonly Color BloodColor = new(0.75f, 0f, 0f, 0.55f);
    private static readonly Color RewardColor = Color.FromHex("#ffd23f");
    private static readonly Color BannerShade = new(0f, 0f, 0f, 0.55f);

    public static Canvas Build(Scene scene, PlayerManager player)
    {
        var canvasObject = new GameObject(scene, "FlowCanvas");
        canvasObject.Add<RectTransform>();
        // Over the HUD: the offer and the death panel must take clicks while the vehicle controls cover the screen.
        var canvas = canvasObject.Add<Canvas>(c => c.SortOrder = 12);
        // Created before the panels because the offer's buttons bind to this instance's methods.
        var menu = canvasObject.Add<GameMenu>();
        var root = canvas.RectTransform;

        var blood = UIBuilder.Image(root, "Blood", BloodColor);
        // The overlay fills the screen even while invisible, so it must not catch clicks meant for
        // the controls below.
        blood.RaycastTarget = false;
        blood.RectTransform.Fill();
        // The group's alpha multiplies the colour's own 0.55: 0 hides the overlay, 0.5 gives 0.275
        // and 1 gives the full 0.55.
        var bloodGroup = UIBuilder.Add<CanvasGroup>(blood.RectTransform, g => g.Alpha = 0f);
        var screen = player.GetComponent<BloodScreen>();
        // Optional: a player without a BloodScreen still gets the overlay, but nothing is linked
        // to it.
        if (screen != null) screen.gridBlood = bloodGroup;

        player.massiveText = MassiveBanner(root);
        player.rewardText = RewardBanner(root);
        player.repeatPanel = Choice(root, "RepeatPanel", "Try the mission again?", ("Repeat", player.RepeatMis), ("Refuse", player.StopDeath));
        player.panelAD = Choice(root, "PanelAD", "Watch a video to double the reward", ("Watch", menu.WatchAD), ("No thanks", menu.CloseAD));
        // Under the mission banner, which stays up while the offer waits.
        player.panelAD.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -150f);

        // Added last so that, as the root's last child, it covers the other elements. The player
        // and DriveVehicle share this one image, so a change by either is seen by both.
        var black = UIBuilder.Image(root, "BlackPanel", Color.Black);
        black.RectTransform.Fill();
        black.GameObject.SetActive(false);
        player.blackPanel = black;
        var drive = player.GetComponent<DriveVehicle>();
        if (drive != null) drive.blackPanel = black;
        player.black = Color.Black;
        return canvas;
    }

    private static GameObject MassiveBanner(RectTransform root)
    {
        var node = UIBuilder.Node(root, "MassiveText");
        node.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(1000f, 200f));
        var text = UIBuilder.Label(node, "", 64f, font: Font.Bold);
        // Keeps a long message on one line even when it is wider than the 1000-unit box.
        text.Wrap = false;
        // The text shrinks from 1.6 times its size to normal while it fades in.
        Animate(node, "massive", new PanelClip("up", 0.4f).Scale(1.6f, 1f).Fade(0f, 1f));
        node.GameObject.SetActive(false);
        return node.GameObject;
    }

    private static GameObject RewardBanner(RectTransform root)
    {
        var node = UIBuilder.Node(root, "RewardText");
        node.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -70f), new Vector2(600f, 90f));
        UIBuilder.Label(node, "", 56f, color: RewardColor, font: Font.Bold);
        // Rises 50 units while it fades in.
        Animate(node, "reward", new PanelClip("up", 0.4f).Move(new Vector2(0f, -50f), Vector2.Zero).Fade(0f, 1f));
        node.GameObject.SetActive(false);
        return node.GameObject;
    }

    /// <summary>
    /// Makes an inactive panel with a question and two buttons side by side, 130 units either side
    /// of the centre. Each label is passed twice, as the button's name and as its caption, so
    /// changing the wording also renames the object.
    /// </summary>
    private static GameObject Choice(RectTransform root, string name, string question, (string Label, Action Click) first, (string Label, Action Click) second)
    {
        var panel = UIBuilder.PanelImage(root, name, new Vector2(560f, 240f));
        UIBuilder.Text(panel.RectTransform, "Question", question, 28f).RectTransform.AnchoredPosition = new Vector2(0f, 50f);
        UIBuilder.Button(panel.RectTransform, first.Label, first.Label, first.Click).GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-130f, -50f);
        UIBuilder.Button(panel.RectTransform, second.Label, second.Label, second.Click).GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(130f, -50f);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>A panel animator that starts hidden and plays "Up" (and "Down") on the rectangle.</summary>
    private static void Animate(RectTransform rect, string name, PanelClip up, PanelClip? down = null)
    {
        var controller = new AnimatorController(name);
        var layer = controller.AddLayer("Base");
        // Fading from 0 to 0 holds the panel transparent, so it does not flash at full strength
        // before "Up" plays.
        layer.AddState("Hidden", new PanelClip("hidden", 0.1f).Fade(0f, 0f));
        layer.AddState("Up", up);
        // Both banners omit the down clip, so their controllers hold only "Hidden" and "Up".
        if (down != null) layer.AddState("Down", down);
        var target = new RectPanelTarget(rect);
        rect.GameObject.Add<PanelAnimator>(p =>
        {
            p.Controller = controller;
            p.Target = target;
        });
    }
}
