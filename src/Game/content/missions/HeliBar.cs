/*
 * Builds the bar on its own canvas and returns the bar object switched off; MissionContent stores
 * it in the mission manager's heliBar. The red image is of the filled type, so its visible length
 * follows FillAmount while its rectangle stays the same.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Ostrel.Content.UI;

namespace Ostrel.Content.Missions;

/// <summary>The gunship's hit-point bar at the top of the screen, hidden between fights; its child "HP" is the filled image.</summary>
public static class HeliBar
{
    private static readonly Vector2 Size = new(520f, 26f);

    public static GameObject Build(Scene scene)
    {
        var canvas = UIBuilder.Canvas(scene, "HeliBarCanvas", 8);
        var bar = UIBuilder.Node(canvas, "HeliBar");
        // The node is 528 by 66: the 30 high label hangs from the top and the 34 high frame stands
        // on the bottom, leaving 2 between them.
        bar.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -118f), new Vector2(Size.X + 8f, Size.Y + 40f));
        var label = UIBuilder.Text(bar, "Label", "GUNSHIP", 22f, TextAlign.MiddleCenter, Color.FromHex("#f2f2f2"), Font.Bold);
        label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(Size.X, 30f));
        var frame = UIBuilder.Image(bar, "Frame", new Color(0f, 0f, 0f, 0.7f), Sprites.RoundedRect);
        frame.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, Size + new Vector2(8f, 8f));
        var hp = UIBuilder.Image(bar, "HP", Color.FromHex("#d8322a"));
        // Raised by 4 to centre it in the frame, which is 8 larger each way.
        hp.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 4f), Size);
        hp.Type = ImageType.Filled;
        hp.FillMethod = FillMethod.Horizontal;
        hp.FillAmount = 1f;
        // The bar is display only, so it must not catch clicks meant for what lies beneath.
        foreach (var g in new Graphic[] { label, frame, hp }) g.RaycastTarget = false;
        bar.GameObject.SetActive(false);
        return bar.GameObject;
    }
}
