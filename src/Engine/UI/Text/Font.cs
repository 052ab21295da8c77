namespace Engine.UI;

/// <summary>
/// A typeface the interface names; the backend maps it to a loaded font file, or to its built-in font when the
/// system has none. Text is measured through <see cref="TextMetrics.Measurer"/>.
/// </summary>
public sealed class Font
{
    public static readonly Font Default = new("Sans", bold: false);
    public static readonly Font Bold = new("Sans Bold", bold: true);

    public Font(string name, bool bold)
    {
        Name = name;
        IsBold = bold;
    }

    public string Name { get; }
    public bool IsBold { get; }

    public override string ToString() => Name;
}

/// <summary>Widths and heights of text at a size in canvas units.</summary>
public interface ITextMeasurer
{
    float Advance(Font font, char c, float size);
    float LineHeight(Font font, float size);
}

/// <summary>The measurer in use: approximate metrics headless, the backend's real font metrics in a window.</summary>
public static class TextMetrics
{
    public static ITextMeasurer Measurer { get; set; } = new ApproximateMeasurer();

    public static float Width(Font font, string text, float size, int start = 0, int length = -1)
    {
        if (length < 0) length = text.Length - start;
        var m = Measurer;
        var w = 0f;
        for (var i = start; i < start + length; i++) w += m.Advance(font, text[i], size);
        return w;
    }
}

/// <summary>Proportional widths by character class; close enough to lay out text without a font file.</summary>
public sealed class ApproximateMeasurer : ITextMeasurer
{
    public float Advance(Font font, char c, float size)
    {
        var k = c switch
        {
            ' ' => 0.32f,
            'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '!' or '|' or '\'' => 0.3f,
            'f' or 't' or 'r' => 0.4f,
            'm' or 'w' or 'M' or 'W' => 0.86f,
            >= 'A' and <= 'Z' => 0.68f,
            >= '0' and <= '9' => 0.62f,
            _ => 0.56f,
        };
        return k * size * (font.IsBold ? 1.06f : 1f);
    }

    public float LineHeight(Font font, float size) => size * 1.17f;
}
