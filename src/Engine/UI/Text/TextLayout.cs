namespace Engine.UI;

/// <summary>A laid-out line: a span of the text and its width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>Breaks text into lines that fit a width (at spaces, or inside a word longer than the line) and picks a best-fit size.</summary>
public static class TextLayout
{
    /// <summary>Fills <paramref name="lines"/>; with <paramref name="wrap"/> false only explicit line breaks split.</summary>
    public static void Break(string text, Font font, float size, float maxWidth, bool wrap, List<TextLine> lines)
    {
        lines.Clear();
        var m = TextMetrics.Measurer;
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                lines.Add(new TextLine(lineStart, i - lineStart, width));
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            var advance = m.Advance(font, c, size);
            if (wrap && width + advance > maxWidth && i > lineStart && c != ' ')
            {
                if (lastSpace >= lineStart)
                {
                    lines.Add(new TextLine(lineStart, lastSpace - lineStart, widthAtSpace));
                    width -= widthAtSpace + m.Advance(font, ' ', size);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    lines.Add(new TextLine(lineStart, i - lineStart, width));
                    lineStart = i;
                    width = 0f;
                }
                lastSpace = -1;
            }
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            width += advance;
        }
        lines.Add(new TextLine(lineStart, text.Length - lineStart, width));
    }

    /// <summary>The largest whole size from <paramref name="max"/> down to <paramref name="min"/> at which the text fits the box.</summary>
    public static float BestFit(string text, Font font, float min, float max, float lineSpacing, float width, float height, bool wrap, List<TextLine> scratch)
    {
        for (var size = MathF.Floor(max); size > min; size--)
        {
            Break(text, font, size, width, wrap, scratch);
            if (Fits(font, size, lineSpacing, width, height, scratch)) return size;
        }
        return min;
    }

    private static bool Fits(Font font, float size, float lineSpacing, float width, float height, List<TextLine> lines)
    {
        var lineHeight = TextMetrics.Measurer.LineHeight(font, size) * lineSpacing;
        if (lines.Count * lineHeight > height + 0.01f) return false;
        foreach (var l in lines)
            if (l.Width > width + 0.01f) return false;
        return true;
    }
}
