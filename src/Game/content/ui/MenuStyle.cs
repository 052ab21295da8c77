using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Content.UI;

/// <summary>The main menu's look: button tints, the coin, and the dimmed modal panel its pop-ups share.</summary>
public static class MenuStyle
{
    public static readonly Color Gold = Color.FromHex("#ffcf3f");
    public static readonly Color Secondary = new(0.2f, 0.22f, 0.27f, 0.92f);

    private static readonly Lazy<Sprite> CoinSprite = new(() =>
    {
        var painter = new ShapePainter(96, 96, "coin");
        var c = painter.Center;
        painter.Fill(ShapePainter.Circle(c, 44f), Color.FromHex("#c98a12"));
        painter.Fill(ShapePainter.Circle(c, 37f), Color.FromHex("#ffcf3f"));
        painter.Fill(ShapePainter.Ring(c, 27f, 5f), Color.FromHex("#e0a51e"));
        painter.Fill(ShapePainter.Segment(c + new Vector2(0f, -16f), c + new Vector2(0f, 16f), 8f), Color.FromHex("#e0a51e"));
        return new Sprite(painter.Finish());
    });

    public static Sprite Coin => CoinSprite.Value;

    /// <summary>A menu button with the focus tints; secondary buttons are dark.</summary>
    public static Button Button(RectTransform parent, string name, string label, Action onClick, Vector2 size, bool primary = false)
    {
        var button = UIBuilder.Button(parent, name, label, onClick, size);
        if (!primary) ((Image)button.TargetGraphic!).Color = Secondary;
        button.Colors = LogoScene.FocusColors;
        return button;
    }

    /// <summary>
    /// A hidden pop-up: a shade over the screen with a centred panel that takes the keyboard; Esc calls
    /// <paramref name="close"/>. Returns the panel to fill; the shade is its parent.
    /// </summary>
    public static RectTransform Modal(RectTransform root, string name, Vector2 size, string title, Action close, out FocusScope scope)
    {
        var shade = UIBuilder.Image(root, name, new Color(0f, 0f, 0f, 0.6f));
        shade.RectTransform.Fill();
        scope = shade.GameObject.Add<FocusScope>();
        scope.OnCancel.AddListener(close);
        var panel = UIBuilder.PanelImage(shade.RectTransform, "Panel", size);
        panel.Color = UIBuilder.PanelColor.WithAlpha(0.97f);
        var heading = UIBuilder.Text(panel.RectTransform, "Title", title, 34f, TextAlign.MiddleCenter, UIBuilder.TextColor, Font.Bold);
        heading.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(size.X - 40f, 48f));
        shade.GameObject.SetActive(false);
        return panel.RectTransform;
    }
}
