/*
 * Assembles touch controls from interface images and connects them to named axes and buttons. Each
 * method first makes the graphics under the given parent, then adds an OnScreenStick or
 * OnScreenButton to the root object and sets it up in the callback. Joysticks and look pads share
 * one component and differ in its mode.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Input;

/// <summary>Builds the on-screen sticks, look pads and buttons with their default pictures.</summary>
public static class OnScreenBuilder
{
    public static OnScreenStick Stick(RectTransform parent, string name, string horizontalAxis, string verticalAxis, float diameter = 220f)
    {
        var stickBase = UIBuilder.Image(parent, name, new Color(1f, 1f, 1f, 0.75f), Sprites.StickBase, new Vector2(diameter));
        var knob = UIBuilder.Image(stickBase.RectTransform, "Knob", Color.White, Sprites.StickKnob, new Vector2(diameter * 0.42f));
        return UIBuilder.Add<OnScreenStick>(stickBase.RectTransform, s =>
        {
            s.HorizontalAxis = horizontalAxis;
            s.VerticalAxis = verticalAxis;
            s.Knob = knob.RectTransform;
            s.TargetGraphic = knob;
            // The knob's centre travels this far in canvas units: a 220 stick gives 79.2, and its
            // 92.4 wide knob then reaches 125.4 from the centre, slightly past the base's edge at
            // 110.
            s.Range = diameter * 0.36f;
        });
    }

    /// <summary>An invisible area that turns drags into axis movement (a look pad).</summary>
    public static OnScreenStick TouchPad(RectTransform parent, string name, string horizontalAxis, string verticalAxis, float scale = 1f)
    {
        var node = UIBuilder.Node(parent, name);
        // The pad still needs a graphic to receive pointer presses, so it gets a fully transparent
        // one.
        UIBuilder.Add<Image>(node, i => i.Color = Color.Clear);
        return UIBuilder.Add<OnScreenStick>(node, s =>
        {
            s.HorizontalAxis = horizontalAxis;
            s.VerticalAxis = verticalAxis;
            s.Mode = StickMode.TouchPad;
            s.PadScale = scale;
        });
    }

    public static OnScreenButton Button(RectTransform parent, string name, string buttonName, Sprite icon, float diameter = 96f)
    {
        var background = UIBuilder.Image(parent, name, new Color(0.08f, 0.09f, 0.12f, 0.55f), Sprites.Circle, new Vector2(diameter));
        // Rim and icon ignore raycasts, which leaves the background as the graphic that takes the
        // press.
        UIBuilder.Image(background.RectTransform, "Rim", new Color(1f, 1f, 1f, 0.7f), Sprites.Ring, new Vector2(diameter)).RaycastTarget = false;
        UIBuilder.Image(background.RectTransform, "Icon", Color.White, icon, new Vector2(diameter * 0.48f)).RaycastTarget = false;
        return UIBuilder.Add<OnScreenButton>(background.RectTransform, b =>
        {
            b.ButtonName = buttonName;
            b.TargetGraphic = background;
        });
    }
}
