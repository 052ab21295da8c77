/*
 * Builds the dialogue user interface in code and returns the DialogeSystem that runs it. The
 * system sits on the canvas while everything visible sits in a child box, so the box can be hidden
 * without switching the system off. Build creates the system first, because the tap button needs
 * it as a listener, and fills in its text, portrait, arrow and animator fields once those exist.
 * Animate supplies the four named states the box can play.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using static Engine.UI.ShapePainter;

namespace Ostrel.Content.Missions;

/// <summary>
/// The dialogue box at the bottom of the screen: portrait, speaker, page text and the "next" marker, over a
/// full-screen tap area that Space and Enter press too. Slides up and down; "Ding" shakes it for the phone ring.
/// </summary>
public static class DialogueBox
{
    private static readonly Color NameColor = Color.FromHex("#ffcf3f");
    /// <summary>
    /// Painted on first use and then shared by later boxes.
    /// </summary>
    private static readonly Lazy<Sprite> NextMarker = new(() => new Sprite(new ShapePainter(32, 32, "dialogue next")
        .Fill(Polygon([new(6f, 9f), new(26f, 9f), new(16f, 25f)]), Color.White).Finish()));

    public static DialogeSystem Build(Scene scene)
    {
        var canvas = UIBuilder.Canvas(scene, "DialogueCanvas", 8);
        var system = canvas.GameObject.Add<DialogeSystem>(d => d.ringPhone = SoundLibrary.Shared["phone_ring"]);

        var box = UIBuilder.Node(canvas, "DialogueBox");
        box.Fill();
        // Almost fully clear, so the game shows through while the image still covers the screen as
        // the button's target.
        var tapArea = UIBuilder.Image(box, "Tap", new Color(0f, 0f, 0f, 0.001f));
        tapArea.RectTransform.Fill();
        var tap = UIBuilder.Add<Button>(tapArea.RectTransform, b => b.TargetGraphic = tapArea);
        // The same white for all four states, so a press does not tint the screen.
        tap.Colors = new ControlColors(Color.White, Color.White, Color.White, Color.White);
        tap.OnClick.AddListener(system.TouchScreen);
        box.GameObject.Add<FocusScope>(f => f.FirstSelected = tap);

        var panel = UIBuilder.PanelImage(box, "Panel", new Vector2(980f, 210f));
        // The panel and its images let taps through; otherwise they would block the tap area
        // behind them.
        panel.RaycastTarget = false;
        panel.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(980f, 210f));
        var frame = UIBuilder.Image(panel.RectTransform, "PortraitFrame", NameColor, Sprites.RoundedRect);
        frame.RaycastTarget = false;
        frame.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(178f, 178f));
        var portrait = UIBuilder.Image(frame.RectTransform, "Portrait", Color.White);
        portrait.RaycastTarget = false;
        // The inset of 5 leaves the frame's colour showing as a border round the portrait.
        portrait.RectTransform.Fill(5f);

        var name = UIBuilder.Text(panel.RectTransform, "Name", "", 30f, TextAlign.MiddleLeft, NameColor, Font.Bold);
        name.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(214f, -14f), new Vector2(500f, 40f));
        var text = UIBuilder.Text(panel.RectTransform, "Text", "", 27f, TextAlign.UpperLeft);
        text.Wrap = true;
        text.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(200f, -58f), new Vector2(740f, 130f));
        var arrow = UIBuilder.Image(panel.RectTransform, "Next", NameColor, NextMarker.Value, new Vector2(30f, 30f));
        arrow.RaycastTarget = false;
        arrow.RectTransform.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-22f, 16f), new Vector2(30f, 30f));
        // An empty node 10 units above the arrow's resting place, given to the Arrow script as its
        // upper point.
        var top = UIBuilder.Node(panel.RectTransform, "Next Top");
        top.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-22f, 26f), new Vector2(30f, 30f));
        arrow.GameObject.Add<Arrow>(a =>
        {
            a.upRT = top;
            a.speed = 6f;
        });
        arrow.GameObject.SetActive(false);

        var animator = Animate(box);
        // Hidden only after the animator has been added to it.
        box.GameObject.SetActive(false);
        system.dialogeUI = animator;
        system.nameNPS = name;
        system.textDialoge = text;
        system.portrait = portrait;
        system.arrow = arrow.GameObject;
        return system;
    }

    /// <summary>
    /// Makes the states Hidden, Up, Down and Ding; code that plays them by name must match these
    /// strings.
    /// </summary>
    private static PanelAnimator Animate(RectTransform box)
    {
        var controller = new AnimatorController("dialogue");
        var layer = controller.AddLayer("Base");
        layer.AddState("Hidden", new PanelClip("hidden", 0.1f).Fade(0f, 0f));
        // The panel's top edge is 28 + 210 = 238 above the bottom of the screen, so a shift of 260
        // takes it fully out of view. A taller panel needs a longer shift here and in Down.
        layer.AddState("Up", new PanelClip("up", 0.4f).Move(new Vector2(0f, -260f), Vector2.Zero).Fade(0f, 1f));
        layer.AddState("Down", new PanelClip("down", 0.4f).Move(Vector2.Zero, new Vector2(0f, -260f)).Fade(1f, 0f));
        // Swings 9 units to each side, fades to 5 and is back at 0 by 0.3 s, so the box ends where
        // it began. The single alpha key keeps it fully visible throughout.
        layer.AddState("Ding", new PanelClip("ding", 0.4f)
            .Keys(PanelProperty.OffsetX, "", (0f, 0f), (0.05f, -9f), (0.1f, 9f), (0.15f, -9f), (0.2f, 9f), (0.25f, -5f), (0.3f, 0f))
            .Keys(PanelProperty.Alpha, "", (0f, 1f)));
        var target = new RectPanelTarget(box);
        return box.GameObject.Add<PanelAnimator>(p =>
        {
            p.Controller = controller;
            p.Target = target;
        });
    }
}
