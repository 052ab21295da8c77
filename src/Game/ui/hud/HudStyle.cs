using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Hud;

/// <summary>Colours, pictures and small building blocks shared by the city's HUD and panels.</summary>
public static class HudStyle
{
    public static readonly Color Health = Color.FromHex("#ff5252");
    public static readonly Color Armor = Color.FromHex("#4fa8ff");
    public static readonly Color Stamina = Color.FromHex("#ffd24a");
    public static readonly Color Money = Color.FromHex("#7ee07e");
    public static readonly Color Track = new(1f, 1f, 1f, 0.22f);
    public static readonly Color Backing = new(0.05f, 0.06f, 0.08f, 0.55f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Highlight = Color.FromHex("#ffd24a");

    private static readonly Lazy<Sprite> GearSprite = new(PaintGear);
    private static readonly Lazy<Sprite> GaugeSprite = new(() =>
    {
        var painter = new ShapePainter(128, 128, "gauge ring");
        return new Sprite(painter.Fill(ShapePainter.Ring(painter.Center, 55f, 16f), Color.White).Finish());
    });

    /// <summary>A bold ring for the health and armour arcs.</summary>
    public static Sprite GaugeRing => GaugeSprite.Value;

    /// <summary>A cog wheel: the settings button's icon.</summary>
    public static Sprite Gear => GearSprite.Value;

    /// <summary>Places a node at a fixed size, its centre at <paramref name="position"/> from an anchor of its parent.</summary>
    public static T At<T>(T component, Vector2 anchor, Vector2 position, Vector2 size) where T : Component
    {
        var rect = component.GetComponent<RectTransform>()!;
        rect.Place(anchor, new Vector2(0.5f), position, size);
        return component;
    }

    /// <summary>A node stretched over its whole parent: a group that is shown and hidden as one.</summary>
    public static RectTransform Group(RectTransform parent, string name)
    {
        var node = UIBuilder.Node(parent, name);
        node.Fill();
        return node;
    }

    /// <summary>A fixed text with a soft drop shadow so it reads over the bright city.</summary>
    public static Text ShadowedLabel(RectTransform parent, string name, string content, float size, TextAlign align, Color color)
    {
        var shadow = UIBuilder.Text(parent, name, content, size, align, Shadow, Font.Bold);
        var text = UIBuilder.Text(shadow.RectTransform, "Text", content, size, align, color, Font.Bold);
        text.RectTransform.Stretch(Vector2.Zero, Vector2.One, new Vector2(-1.5f, 1.5f), new Vector2(-1.5f, 1.5f));
        return text;
    }

    /// <summary>A small caption under a round control.</summary>
    public static void Caption(RectTransform control, string content)
    {
        var caption = ShadowedLabel(control, "Caption", content, 15f, TextAlign.UpperCenter, UIBuilder.TextColor);
        caption.RectTransform.Parent!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -3f), new Vector2(120f, 22f));
    }

    /// <summary>A dark rounded plate behind read-outs.</summary>
    public static Image Plate(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var plate = UIBuilder.Image(parent, name, Backing, Sprites.RoundedRect, size);
        plate.RaycastTarget = false;
        return At(plate, anchor, position, size);
    }

    private static Sprite PaintGear()
    {
        var painter = new ShapePainter(128, 128, "gear");
        var c = painter.Center;
        painter.Fill(ShapePainter.Circle(c, 38f), Color.White);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            painter.Fill(ShapePainter.Segment(c + d * 30f, c + d * 50f, 18f), Color.White);
        }
        painter.Cut(ShapePainter.Circle(c, 16f));
        return new Sprite(painter.Finish());
    }
}
