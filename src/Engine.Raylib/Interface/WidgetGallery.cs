/*
 * Builds a sample screen in a scene: a backdrop, a top bar, three panels and on-screen touch
 * controls. Build creates the canvas and passes its root transform to one method per section,
 * which adds its widgets under that root; Heading, SliderRow and Bar are the shared pieces.
 * Positions are fixed numbers in canvas units, mostly measured from a panel's edge, with negative
 * y going down from the top, so moving one row usually means moving its neighbours. The sliders'
 * value texts are the only listeners wired here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Raylib;

/// <summary>A canvas with every kind of widget, to look at the interface toolkit in a window.</summary>
public static class WidgetGallery
{
    /// <summary>
    /// Nothing is cached between calls: each one adds another complete canvas to the scene.
    /// </summary>
    public static Canvas Build(Scene scene)
    {
        var canvas = UIBuilder.Canvas(scene, "Widget Gallery");
        var root = canvas.RectTransform;
        var backdrop = UIBuilder.Image(root, "Backdrop", new Color(0.16f, 0.2f, 0.26f));
        backdrop.RectTransform.Fill();

        TopBar(root);
        SettingsPanel(root);
        ListPanel(root);
        PicturesPanel(root);
        TouchControls(root);
        return canvas;
    }

    private static void TopBar(RectTransform root)
    {
        var bar = UIBuilder.Image(root, "Top Bar", UIBuilder.PanelColor);
        // Anchored along the top edge and reaching 64 units down; the panels below start at -84,
        // which leaves a gap of 20.
        bar.RectTransform.Stretch(new Vector2(0, 1), Vector2.One, new Vector2(0, -64), Vector2.Zero);
        var title = UIBuilder.Text(bar.RectTransform, "Title", "Widget gallery", 32f, TextAlign.MiddleLeft, font: Font.Bold);
        title.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(400, 48));

        var money = UIBuilder.Text(bar.RectTransform, "Money", "$ 12 450", 28f, TextAlign.MiddleRight, new Color(0.55f, 0.95f, 0.55f), Font.Bold);
        // The right edge at -100 clears the pause button, which takes up -72 to -24.
        money.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-100, 0), new Vector2(220, 48));
        for (var i = 0; i < 4; i++)
        {
            // The offsets -66, -22, 22 and 66 are symmetric about the bar's centre, and stars 38
            // wide leave gaps of 6. The first two are lit, the others are faint white.
            var star = UIBuilder.Image(bar.RectTransform, "Star " + i, i < 2 ? Color.Yellow : new Color(1, 1, 1, 0.25f), Sprites.Star);
            star.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(-66 + i * 44, 0), new Vector2(38, 38));
        }
        var pause = UIBuilder.IconButton(bar.RectTransform, "Pause", Sprites.Pause, 48f);
        pause.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(48, 48));
    }

    private static void SettingsPanel(RectTransform root)
    {
        var panel = UIBuilder.PanelImage(root, "Settings", new Vector2(400, 440));
        panel.RectTransform.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(24, -84), new Vector2(400, 440));
        var p = panel.RectTransform;
        Heading(p, "Settings", -16);

        // Rows are 64 apart and each uses 60 (26 of text and 34 of slider), so the Quality row
        // follows at -262.
        SliderRow(p, "Render distance", 60, 400, 170, false, -70);
        SliderRow(p, "Traffic", 0, 20, 7, true, -134);
        SliderRow(p, "Sensitivity", 0.001f, 0.05f, 0.01f, false, -198);

        var quality = UIBuilder.Dropdown(p, "Quality", ["Low", "Medium", "High", "Ultra"], 200f);
        quality.RectTransform.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(-20, -262), new Vector2(200, 46));
        var label = UIBuilder.Text(p, "Quality Label", "Quality", 22f, TextAlign.MiddleLeft, UIBuilder.DimColor);
        label.RectTransform.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -262), new Vector2(150, 46));

        var toggle = UIBuilder.Toggle(p, "Shadows", "Shadows", isOn: true, width: 360f);
        toggle.RectTransform.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -314), new Vector2(360, 44));

        var apply = UIBuilder.Button(p, "Apply", "Apply");
        // Two buttons of 170 with margins of 20 fill the panel's width of 400: one covers 20 to
        // 190, the other 210 to 380.
        apply.RectTransform.Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(20, 20), new Vector2(170, 52));
        var cancel = UIBuilder.Button(p, "Cancel", "Cancel");
        // Shows the disabled look beside the enabled Apply button.
        cancel.Interactable = false;
        cancel.RectTransform.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(-20, 20), new Vector2(170, 52));
    }

    /// <summary>
    /// Lays out one setting: its name on the left and its value on the right at y, with the slider
    /// right beneath at y - 26. For y = -70 the slider covers -96 to -130, just above the next row
    /// at -134.
    /// </summary>
    private static void SliderRow(RectTransform panel, string name, float min, float max, float value, bool whole, float y)
    {
        var label = UIBuilder.Text(panel, name + " Label", name, 20f, TextAlign.LowerLeft, UIBuilder.DimColor);
        label.RectTransform.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, y), new Vector2(260, 26));
        var shown = UIBuilder.Text(panel, name + " Value", Format(value, whole), 20f, TextAlign.LowerRight);
        shown.RectTransform.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(-20, y), new Vector2(100, 26));
        var slider = UIBuilder.Slider(panel, name, min, max, value, 360f);
        slider.WholeNumbers = whole;
        slider.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, y - 26), new Vector2(360, 34));
        // Keeps the number in step with the slider; the starting text was already set from the
        // same Format call, so it is right before the first change.
        slider.OnValueChanged.AddListener(v => shown.Content = Format(v, whole));
    }

    /// <summary>
    /// Whole values are cut to an integer, values below 1 get three decimals, and the rest are
    /// rounded: 0.01 shows as 0.010 and 170.4 as 170. The decimal sign follows the current culture.
    /// </summary>
    private static string Format(float v, bool whole) => whole ? ((int)v).ToString() : v < 1f ? v.ToString("0.000") : v.ToString("0");

    private static void ListPanel(RectTransform root)
    {
        var panel = UIBuilder.PanelImage(root, "Shop", new Vector2(380, 440));
        panel.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(-10, -84), new Vector2(380, 440));
        var p = panel.RectTransform;
        Heading(p, "Shop", -16);
        var scroll = UIBuilder.ScrollView(p, "Items", new Vector2(340, 360), out var content);
        // Leaves vertical scrolling only; the rows are narrower than the view.
        scroll.Horizontal = false;
        scroll.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(340, 360));
        string[] names = ["Pistol", "Revolver", "Uzi", "Shotgun", "Rifle", "Sniper", "Minigun", "Rocket launcher", "Health", "Armour", "Stamina", "Outfit"];
        // Parallel to the names above, twelve of each: a new name needs an icon at the same index,
        // or the loop below runs past the end.
        Sprite[] icons = [Sprites.Crosshair, Sprites.Crosshair, Sprites.Star, Sprites.Star, Sprites.Arrow(ArrowDirection.Right), Sprites.Crosshair, Sprites.Star, Sprites.Arrow(ArrowDirection.Up), Sprites.Heart, Sprites.Plus, Sprites.Chevron(ArrowDirection.Up), Sprites.Check];
        const float row = 64f;
        // 12 rows of 64 plus 8 make 776 units, more than the 360 of the view, so the list has
        // something to scroll.
        content.SetSize(new Vector2(332, names.Length * row + 8));
        for (var i = 0; i < names.Length; i++)
        {
            var item = UIBuilder.Button(content, names[i], "", size: new Vector2(316, row - 8));
            // Row i starts at -8 - 64i and is 56 high, which leaves 8 between rows. The last one
            // ends at -768, 8 above the content's lower edge.
            item.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -8 - i * row), new Vector2(316, row - 8));
            // Needs the button's Image on the same object. The third row gets the accent colour,
            // as a selected item would.
            item.GetComponent<Image>()!.Color = i == 2 ? UIBuilder.AccentColor : UIBuilder.ControlColor;
            item.RectTransform.Pivot = new Vector2(0.5f, 1);
            var icon = UIBuilder.Image(item.RectTransform, "Icon", UIBuilder.TextColor, icons[i]);
            // Keeps the icon from taking the pointer away from the button under it.
            icon.RaycastTarget = false;
            icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(34, 34));
            var name = UIBuilder.Text(item.RectTransform, "Name", names[i], 22f, TextAlign.MiddleLeft);
            // Starts at 64, past the icon that ends at 50, and stops at -90, where the price
            // column begins.
            name.RectTransform.Stretch(Vector2.Zero, Vector2.One, new Vector2(64, 0), new Vector2(-90, 0));
            // Sample prices rise by 175 per row, from 150 to 2075.
            var price = UIBuilder.Text(item.RectTransform, "Price", (150 + i * 175).ToString(), 20f, TextAlign.MiddleRight, new Color(0.55f, 0.95f, 0.55f));
            price.RectTransform.Stretch(new Vector2(1, 0), Vector2.One, new Vector2(-90, 0), new Vector2(-14, 0));
        }
    }

    private static void PicturesPanel(RectTransform root)
    {
        var panel = UIBuilder.PanelImage(root, "Pictures", new Vector2(410, 440));
        panel.RectTransform.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(-24, -84), new Vector2(410, 440));
        var p = panel.RectTransform;
        Heading(p, "Pictures and fills", -16);

        var map = UIBuilder.Node(p, "Map");
        map.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -64), new Vector2(180, 180));
        map.Pivot = new Vector2(0, 1);
        // Clips the children to the map's square. The picture is scaled to 180 × 1.3 = 234 units,
        // so the 54 that spill over on each axis are cut off.
        map.GameObject.Add<RectMask>();
        var raw = UIBuilder.Node(map, "Picture");
        raw.Fill();
        raw.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        UIBuilder.Add<RawImage>(raw, r => r.Texture = MapPicture());
        var marker = UIBuilder.Image(map, "Hero", Color.Yellow, Sprites.Arrow(ArrowDirection.Up));
        marker.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(26, 26));
        marker.RectTransform.Rotation = -30f;

        var dial = UIBuilder.Image(p, "Dial Back", new Color(1, 1, 1, 0.12f), Sprites.Circle);
        dial.RectTransform.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(-40, -74), new Vector2(150, 150));
        // A ring made of stacked discs: the dim back, the radial fill on it, then a hole in the
        // panel's colour. The hole is 110 wide in a dial of 150, which leaves a band of 20.
        var fill = UIBuilder.Image(dial.RectTransform, "Dial", new Color(0.35f, 0.85f, 1f), Sprites.Circle);
        fill.RectTransform.Fill();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        // 0.7 of a full turn is 252 degrees. The label in the hole is fixed text, so change both
        // together.
        fill.FillAmount = 0.7f;
        var hole = UIBuilder.Image(dial.RectTransform, "Hole", UIBuilder.PanelColor, Sprites.Circle);
        hole.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(110, 110));
        UIBuilder.Label(hole.RectTransform, "70%", 28f, font: Font.Bold);

        Bar(p, "Health", new Color(0.9f, 0.25f, 0.3f), 0.8f, -284, Sprites.Heart);
        Bar(p, "Armour", new Color(0.3f, 0.6f, 1f), 0.45f, -324, Sprites.Plus);

        Sprite[] icons = [Sprites.Star, Sprites.Heart, Sprites.Check, Sprites.Cross, Sprites.Plus, Sprites.Minus, Sprites.Chevron(ArrowDirection.Left),
            Sprites.Triangle(ArrowDirection.Right), Sprites.Arrow(ArrowDirection.Down), Sprites.Crosshair];
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = UIBuilder.Image(p, "Icon " + i, UIBuilder.TextColor, icons[i]);
            icon.RectTransform.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(34 + (i % 5) * 76, -350 - (i / 5) * 44), new Vector2(36, 36));
        }

        var faded = UIBuilder.Node(p, "Faded");
        faded.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -250), new Vector2(220, 26));
        // The fading comes from the group and not from the text, which is created with its normal
        // colour.
        faded.GameObject.Add<CanvasGroup>(g => g.Alpha = 0.45f);
        UIBuilder.Text(faded, "Note", "Canvas group at 45%", 18f, TextAlign.MiddleLeft).RectTransform.Fill();
    }

    /// <summary>
    /// Draws an icon and a horizontal gauge, both centred on y; amount is the filled share from 0
    /// to 1. At y = -284 the gauge covers -296 to -272, and it starts at 64, past the icon that
    /// ends at 48.
    /// </summary>
    private static void Bar(RectTransform panel, string name, Color color, float amount, float y, Sprite icon)
    {
        var glyph = UIBuilder.Image(panel, name + " Icon", color, icon);
        glyph.RectTransform.Place(new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(20, y), new Vector2(28, 28));
        var back = UIBuilder.Image(panel, name, new Color(0, 0, 0, 0.4f), Sprites.Pill);
        back.RectTransform.Stretch(new Vector2(0, 1), new Vector2(1, 1), new Vector2(64, y - 12), new Vector2(-20, y + 12));
        var fill = UIBuilder.Image(back.RectTransform, "Fill", color, Sprites.Pill);
        // Replaces the sprite given at creation with one over the same pill texture that has its
        // own border and scale, for this thinner inner bar.
        fill.Sprite = new Sprite(Sprites.Pill.Texture, new System.Numerics.Vector4(15f), pixelsPerUnit: 1.6f);
        fill.RectTransform.Fill(3f);
        fill.Type = ImageType.Filled;
        fill.FillAmount = amount;
    }

    /// <summary>
    /// Positions here mark each control's centre, as the pivot is 0.5: the stick of 170 at (120,
    /// 98) spans 35 to 205 across and 13 to 183 up. The axis and button names are what the controls
    /// feed, so game code must read the same names.
    /// </summary>
    private static void TouchControls(RectTransform root)
    {
        var stick = OnScreenBuilder.Stick(root, "Move Stick", "Horizontal", "Vertical", 170f);
        stick.RectTransform.Place(Vector2.Zero, new Vector2(0.5f), new Vector2(120, 98), new Vector2(170, 170));
        var fire = OnScreenBuilder.Button(root, "Fire", "Fire", Sprites.Crosshair, 110f);
        fire.RectTransform.Place(new Vector2(1, 0), new Vector2(0.5f), new Vector2(-90, 98), new Vector2(110, 110));
        (string Name, Sprite Icon, Vector2 At)[] buttons =
        [
            ("Run", Sprites.Chevron(ArrowDirection.Up), new(-205, 60)),
            ("Crouch", Sprites.Chevron(ArrowDirection.Down), new(-290, 60)),
            ("Reload", Sprites.Ring, new(-215, 145)),
        ];
        foreach (var (name, icon, at) in buttons)
        {
            // The name is passed twice: for the widget and for the button it feeds.
            var b = OnScreenBuilder.Button(root, name, name, icon, 72f);
            b.RectTransform.Place(new Vector2(1, 0), new Vector2(0.5f), at, new Vector2(72, 72));
        }
        var hint = UIBuilder.Text(root, "Hint", "Drag the stick, press the buttons: they feed the named axes and buttons.", 20f, TextAlign.MiddleCenter, UIBuilder.DimColor);
        hint.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(720, 40));
    }

    /// <summary>
    /// Takes a band 36 high below y, across the panel with margins of 20: y = -16 gives -52 to -16,
    /// clear of the first slider row at -70.
    /// </summary>
    private static void Heading(RectTransform panel, string text, float y)
    {
        var t = UIBuilder.Text(panel, "Heading", text, 26f, TextAlign.MiddleLeft, font: Font.Bold);
        t.RectTransform.Stretch(new Vector2(0, 1), Vector2.One, new Vector2(20, y - 36), new Vector2(-20, y));
    }

    /// <summary>A small painted city map standing in for a camera's picture.</summary>
    private static Texture MapPicture()
    {
        const int n = 128;
        var t = new Texture(n, n, "gallery map");
        for (var y = 0; y < n; y++)
        for (var x = 0; x < n; x++)
        {
            // Each 32-pixel block has a road 5 pixels wide along its two low sides, giving a grid
            // of 4 by 4 blocks.
            var road = x % 32 < 5 || y % 32 < 5;
            // Block sums run from 0 to 6, so only 0 and 5 match: the parks are blocks (0, 0), (2,
            // 3) and (3, 2). Roads are tested first and cut through them.
            var park = (x / 32 + y / 32) % 5 == 0;
            t[x, y] = road ? new Color(0.32f, 0.33f, 0.36f) : park ? new Color(0.36f, 0.6f, 0.34f) : new Color(0.78f, 0.74f, 0.66f);
        }
        t.Apply();
        return t;
    }
}
