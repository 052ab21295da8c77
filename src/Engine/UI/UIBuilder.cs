/*
 * Assembles interface controls from small node hierarchies; the class holds no state apart from
 * its read-only default colours. Node makes an object with a rectangle under a parent, Image and
 * Text add a graphic to such a node, and the control builders nest those and then add the
 * component that drives them. References between the pieces are wired in the setup callback given
 * to Add, so the child graphics have to exist first. Starting values and options go in last, once
 * the component knows its graphics and range.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Builds interface nodes and ready-made controls in code, with the default look (rounded panels, a blue accent).
/// Every control comes centred in its parent at a default size; place it through its rectangle.
/// </summary>
public static class UIBuilder
{
    public static readonly Color PanelColor = new(0.09f, 0.1f, 0.13f, 0.88f);
    public static readonly Color ControlColor = new(0.2f, 0.22f, 0.27f, 1f);
    public static readonly Color AccentColor = new(0.2f, 0.55f, 0.98f, 1f);
    public static readonly Color TextColor = new(0.95f, 0.96f, 0.98f, 1f);
    public static readonly Color DimColor = new(0.65f, 0.68f, 0.74f, 1f);

    /// <summary>A root object with a canvas, in the scene being built (else the active scene).</summary>
    public static Canvas Canvas(string name, int sortOrder = 0) => Canvas(Runtime.Current.TargetScene, name, sortOrder);

    public static Canvas Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var obj = new GameObject(scene, name);
        obj.Add<RectTransform>();
        return obj.Add<Canvas>(c => c.SortOrder = sortOrder);
    }

    public static RectTransform Node(RectTransform parent, string name) =>
        new GameObject(parent.Scene, name, parent.Transform).Add<RectTransform>();

    public static RectTransform Node(Canvas canvas, string name) => Node(canvas.RectTransform, name);

    public static T Add<T>(RectTransform node, Action<T>? setup = null) where T : Component, new() =>
        setup == null ? node.GameObject.Add<T>() : node.GameObject.Add(setup);

    public static Image Image(RectTransform parent, string name, Color color, Sprite? sprite = null, Vector2? size = null)
    {
        var node = Node(parent, name);
        if (size is { } s) node.SizeDelta = s;
        return Add<Image>(node, i =>
        {
            i.Color = color;
            i.Sprite = sprite;
            // A sprite with a border is drawn sliced, so its corners keep their shape at other
            // sizes; a missing sprite makes the comparison false and gives a simple image.
            i.Type = sprite?.HasBorder == true ? ImageType.Sliced : ImageType.Simple;
        });
    }

    /// <summary>A rounded panel that catches pointers.</summary>
    public static Image PanelImage(RectTransform parent, string name, Vector2 size) =>
        Image(parent, name, PanelColor, Sprites.RoundedRect, size);

    public static Text Text(RectTransform parent, string name, string content, float size = 24f,
        TextAlign align = TextAlign.MiddleCenter, Color? color = null, Font? font = null)
    {
        var node = Node(parent, name);
        // The width is measured once, from the text as passed, plus 8 units of slack and at least
        // 40, so an empty text still gets a 40-unit box. With the approximate measurer, "OK" at
        // size 24 in the default font is 2 * 0.68 * 24 = 32.64 wide, giving a node of 40.64 by
        // 33.6.
        node.SizeDelta = new Vector2(MathF.Max(40f, TextMetrics.Width(font ?? Font.Default, content, size) + 8f), size * 1.4f);
        return Add<Text>(node, t =>
        {
            t.Content = content;
            t.FontSize = size;
            t.Alignment = align;
            t.Color = color ?? TextColor;
            t.Font = font ?? Font.Default;
        });
    }

    /// <summary>A label filling a node with a margin.</summary>
    public static Text Label(RectTransform parent, string content, float size = 24f, TextAlign align = TextAlign.MiddleCenter,
        Color? color = null, Font? font = null)
    {
        var t = Text(parent, "Label", content, size, align, color, font);
        // Filling the parent replaces the size that Text measured, so the label follows its
        // parent's rectangle and not the length of its own text.
        t.RectTransform.Fill(6f);
        return t;
    }

    public static Button Button(RectTransform parent, string name, string label, Action? onClick = null, Vector2? size = null)
    {
        var background = Image(parent, name, AccentColor, Sprites.RoundedRect, size ?? new Vector2(200, 56));
        var button = Add<Button>(background.RectTransform, b => b.TargetGraphic = background);
        if (label.Length > 0) Label(background.RectTransform, label, 24f, font: Font.Bold);
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A round button with an icon, as on a touch HUD.</summary>
    public static Button IconButton(RectTransform parent, string name, Sprite icon, float diameter = 88f, Action? onClick = null)
    {
        var background = Image(parent, name, new Color(0.1f, 0.11f, 0.14f, 0.55f), Sprites.Circle, new Vector2(diameter));
        var button = Add<Button>(background.RectTransform, b => b.TargetGraphic = background);
        var glyph = Image(background.RectTransform, "Icon", TextColor, icon, new Vector2(diameter * 0.5f));
        // The icon does not catch pointers, so a press on it lands on the round background that
        // carries the button.
        glyph.RaycastTarget = false;
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    public static Toggle Toggle(RectTransform parent, string name, string label, bool isOn = false, float width = 240f)
    {
        var row = Node(parent, name);
        row.SizeDelta = new Vector2(width, 44);
        // The clear image draws nothing visible but catches pointers, so the whole row answers a
        // click, not just the box and label.
        Add<Image>(row, i => i.Color = Color.Clear);
        var box = Image(row, "Box", ControlColor, Sprites.RoundedRect, new Vector2(36, 36));
        box.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(2, 0), new Vector2(36, 36));
        var check = Image(box.RectTransform, "Check", AccentColor, Sprites.Check, new Vector2(30, 30));
        check.RaycastTarget = false;
        var text = Text(row, "Label", label, 22f, TextAlign.MiddleLeft);
        // The box spans 2 to 38 units from the row's left edge and the label starts at 48, which
        // leaves a gap of 10.
        text.RectTransform.Stretch(Vector2.Zero, Vector2.One, new Vector2(48, 0), Vector2.Zero);
        var toggle = Add<Toggle>(row, t =>
        {
            t.TargetGraphic = box;
            t.Checkmark = check;
        });
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider: a track, a fill up to the value and a round handle.</summary>
    public static Slider Slider(RectTransform parent, string name, float min, float max, float value, float width = 300f)
    {
        var root = Node(parent, name);
        root.SizeDelta = new Vector2(width, 36);
        Add<Image>(root, i => i.Color = Color.Clear);
        var track = Image(root, "Track", ControlColor, Sprites.Pill);
        track.RectTransform.Stretch(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, -7), new Vector2(0, 7));
        var area = Node(root, "Fill Area");
        // Repeats the track's rectangle, 7 units either side of the middle line and so 14 high, to
        // make the fill lie exactly over the track.
        area.Stretch(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, -7), new Vector2(0, 7));
        var fill = Image(area, "Fill", AccentColor, Sprites.Pill);
        fill.RectTransform.Stretch(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var handleArea = Node(root, "Handle Area");
        // The inset of 14 on each side holds the handle back from the ends of the track: at the
        // default width of 300 the area is 272 wide.
        handleArea.Stretch(Vector2.Zero, Vector2.One, new Vector2(14, 0), new Vector2(-14, 0));
        var handle = Image(handleArea, "Handle", TextColor, Sprites.Circle, new Vector2(30, 30));
        // Overrides the 30 by 30 above: a height of 0 here adds nothing to the span between the
        // vertical anchors, so the anchors alone decide how tall the handle is.
        handle.RectTransform.SizeDelta = new Vector2(30, 0);
        var slider = Add<Slider>(root, s =>
        {
            s.TargetGraphic = handle;
            s.FillRect = fill.RectTransform;
            s.HandleRect = handle.RectTransform;
            s.MinValue = min;
            s.MaxValue = max;
        });
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    public static Dropdown Dropdown(RectTransform parent, string name, string[] options, float width = 260f)
    {
        var background = Image(parent, name, ControlColor, Sprites.RoundedRect, new Vector2(width, 48));
        var caption = Text(background.RectTransform, "Caption", "", 22f, TextAlign.MiddleLeft);
        // The right margin of 44 clears the arrow, which takes up 12 to 34 units from the right
        // edge; at the default width of 260 the caption is 202 wide.
        caption.RectTransform.Stretch(Vector2.Zero, Vector2.One, new Vector2(14, 0), new Vector2(-44, 0));
        var arrow = Image(background.RectTransform, "Arrow", DimColor, Sprites.Triangle(ArrowDirection.Down));
        arrow.RaycastTarget = false;
        arrow.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(22, 22));
        var dropdown = Add<Dropdown>(background.RectTransform, d =>
        {
            d.TargetGraphic = background;
            d.CaptionText = caption;
            d.ListSprite = Sprites.RoundedRect;
        });
        // Comes after CaptionText is assigned because adding options refreshes the caption, so the
        // first option shows at once; an empty array leaves the caption empty.
        dropdown.AddOptions(options);
        return dropdown;
    }

    /// <summary>A clipped scroll view; add children to <paramref name="content"/> and size it.</summary>
    public static ScrollView ScrollView(RectTransform parent, string name, Vector2 size, out RectTransform content)
    {
        var frame = Image(parent, name, new Color(0f, 0f, 0f, 0.35f), Sprites.RoundedRect, size);
        var viewport = Node(frame.RectTransform, "Viewport");
        viewport.Fill(4f);
        Add<RectMask>(viewport);
        content = Node(viewport, "Content");
        content.Place(new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, size);
        // A lambda cannot capture an out parameter, so the callback reads this local copy.
        var c = content;
        return Add<ScrollView>(frame.RectTransform, s =>
        {
            s.Viewport = viewport;
            s.Content = c;
        });
    }
}
