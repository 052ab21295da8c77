using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A text in a rectangle: font, size in canvas units, colour, alignment, wrapping and optional best fit.</summary>
public sealed class Text : Graphic
{
    private readonly List<TextLine> _lines = new();

    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";
    public Font Font { get; set; } = Font.Default;
    public float FontSize { get; set; } = 24f;
    public TextAlign Alignment { get; set; } = TextAlign.UpperLeft;

    /// <summary>Break lines to the rectangle's width; otherwise only at line breaks.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrink (never grow past <see cref="MaxSize"/>) to the largest size that fits the rectangle.</summary>
    public bool BestFit { get; set; }

    public float MinSize { get; set; } = 10f;
    public float MaxSize { get; set; } = 40f;
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The size used at the last layout (differs from <see cref="FontSize"/> with best fit).</summary>
    public float ShownSize { get; private set; }

    /// <summary>The lines of the last layout.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Width of the text on one line at its font size.</summary>
    public float PreferredWidth => TextMetrics.Width(Font, Content, FontSize);

    /// <summary>Lays the text out in the current rectangle.</summary>
    public void Layout()
    {
        var r = RectTransform.Rect;
        ShownSize = BestFit ? TextLayout.BestFit(Content, Font, MinSize, MaxSize, LineSpacing, r.Width, r.Height, Wrap, _lines) : FontSize;
        TextLayout.Break(Content, Font, ShownSize, r.Width, Wrap, _lines);
    }

    protected internal override void Populate(UIDrawList list, Color color)
    {
        if (Content.Length == 0) return;
        Layout();
        var r = RectTransform.Rect;
        var lineHeight = TextMetrics.Measurer.LineHeight(Font, ShownSize) * LineSpacing;
        var total = lineHeight * _lines.Count;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch { 0 => r.YMax, 1 => r.Y + (r.Height + total) * 0.5f, _ => r.Y + total };
        var m = Transform.LocalToWorld;
        var toWorld = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            if (line.Length == 0) continue;
            var left = column switch { 0 => r.X, 1 => r.X + (r.Width - line.Width) * 0.5f, _ => r.XMax - line.Width };
            var lineTop = top - i * lineHeight;
            var toLocal = new Matrix3x2(1f, 0f, 0f, -1f, left, lineTop);
            list.AddText(Content, line.Start, line.Length, line.Width, Font, ShownSize, color, toLocal * toWorld);
        }
    }
}
