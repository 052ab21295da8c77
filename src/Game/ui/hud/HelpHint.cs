/*
 * Builds the round help button on the HUD and the controls hint on the overlay layer, and joins
 * them through the hub: the button calls the hub's StartHelpPanel, and the hub receives the hint's
 * holder as its help panel. The keyboard flag picks the texts once, at build time, so a later
 * change of input device does not alter them. The hint starts hidden.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Hud;

/// <summary>The "?" button under the pause and free-money buttons, and the hint with the controls it opens.</summary>
public static class HelpHint
{
    private const float Icon = 60f;
    private static readonly Vector2 Size = new(560f, 330f);

    private const string KeyboardText =
        "W A S D - walk      Shift - run      Ctrl - crouch\n" +
        "Mouse - look      Left button - fire      Right button - aim\n" +
        "Q - weapons      Tab - next weapon      F - get in or out\n" +
        "In a vehicle: W S - drive, A D - steer, Space - hand brake\n" +
        "Esc or M - pause and map      Left Alt - free the cursor\n" +
        "F1 - this hint";

    private const string TouchText =
        "Left stick - walk      Right stick - look and fire\n" +
        "Buttons on the right - jump, crouch, aim, reload\n" +
        "Weapon button - pick a weapon\n" +
        "Car button - get in or out of a vehicle\n" +
        "Pedals and arrows - drive and steer\n" +
        "Pause button - pause and map";

    /// <summary>The "?" button on <paramref name="hud"/>; the hint on <paramref name="overlays"/> becomes the hub's help panel.</summary>
    public static Button Build(RectTransform hud, RectTransform overlays, GameManager hub, bool keyboard)
    {
        // Same formula as the settings button's in CityHud: -22 - 180 - 16.5 = -218.5 from the
        // right edge. Change both together or the column of buttons breaks.
        var x = ControlsHud.WeaponCorner.X - ControlsHud.WeaponSize.X - CityHud.Margin * 0.75f;
        var face = UIBuilder.Image(hud, "Help Button", new Color(0.1f, 0.11f, 0.14f, 0.55f), Sprites.Circle, new Vector2(Icon));
        // The top edge lies 22 + 3 × 60 + 76 = 278 units below the top of the HUD.
        face.RectTransform.Place(Vector2.One, Vector2.One, new Vector2(x, -CityHud.Margin - 3f * Icon - 76f), new Vector2(Icon));
        var button = UIBuilder.Add<Button>(face.RectTransform, b => b.TargetGraphic = face);
        button.OnClick.AddListener(hub.StartHelpPanel);
        var mark = UIBuilder.Text(button.RectTransform, "Mark", "?", 36f, TextAlign.MiddleCenter, UIBuilder.TextColor, Font.Bold);
        // The mark covers the whole circle, so it must not take the pointer from the button's own
        // graphic.
        mark.RaycastTarget = false;
        mark.RectTransform.Fill();
        if (keyboard)
        {
            var key = UIBuilder.Text(button.RectTransform, "Key", "F1", 15f, TextAlign.MiddleCenter, UIBuilder.DimColor, Font.Bold);
            // Hangs the key name just below the circle: its top edge is tied to the button's
            // bottom edge, one unit lower.
            key.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -1f), new Vector2(Icon, 18f));
            key.RaycastTarget = false;
        }

        var holder = UIBuilder.Node(overlays, "Help Panel");
        holder.Fill();
        var hint = UIBuilder.PanelImage(holder, "Hint", Size);
        hint.Color = UIBuilder.PanelColor.WithAlpha(0.95f);
        hint.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 40f), Size);
        var title = UIBuilder.Text(hint.RectTransform, "Title", "Controls", 30f, TextAlign.MiddleCenter, HudStyle.Highlight, Font.Bold);
        title.RaycastTarget = false;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(Size.X - 40f, 40f));
        var body = UIBuilder.Text(hint.RectTransform, "Controls", keyboard ? KeyboardText : TouchText, 19f, TextAlign.MiddleCenter, UIBuilder.TextColor);
        body.RaycastTarget = false;
        // The insets leave room for the other two texts: the title ends 14 + 40 = 54 units from
        // the top, before the 60 kept here, and the closing line ends 12 + 24 = 36 from the
        // bottom, before the 44.
        body.RectTransform.Stretch(Vector2.Zero, Vector2.One, new Vector2(20f, 44f), new Vector2(-20f, -60f));
        var close = UIBuilder.Text(hint.RectTransform, "Close", keyboard ? "Click to close" : "Tap to close", 16f, TextAlign.MiddleCenter, UIBuilder.DimColor);
        close.RaycastTarget = false;
        close.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(Size.X - 40f, 24f));
        hint.GameObject.Add<HelpPanel>();
        // The holder is switched off, not the hint inside it, so activating the holder alone
        // brings everything back.
        holder.GameObject.SetActive(false);
        hub.helpPanel = holder.GameObject;
        // Added with or without a keyboard; it gets the button's object, while the caller gets the
        // Button component.
        hub.GameObject.Add<HelpKey>(k => k.helpButton = face.GameObject);
        return button;
    }
}
