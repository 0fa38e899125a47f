namespace Vantrel.Engine.Fonts;

/// <summary>Breaks text into lines at explicit line breaks and, when wrapping, at spaces (or inside a word longer than the width).</summary>
public static class TextLayouter
{
    /// <summary>Fills the list with the lines of the text; widths are in the units of the font size.</summary>
    public static void Layout(string text, Font font, float size, float maxWidth, bool wrap, List<TextLine> lines)
    {
        lines.Clear();
        var lineStart = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                AddParagraph(text, lineStart, i - lineStart, font, size, wrap ? maxWidth : float.PositiveInfinity, lines);
                lineStart = i + 1;
            }
        }
    }

    private static void AddParagraph(string text, int start, int length, Font font, float size, float maxWidth, List<TextLine> lines)
    {
        var end = start + length;
        var lineStart = start;
        float width = 0;
        var lastSpace = -1;
        float widthAtSpace = 0;
        for (var i = start; i < end; i++)
        {
            var c = text[i];
            var advance = font.Advance(c) * size;
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }

            if (width + advance > maxWidth && i > lineStart && c != ' ')
            {
                if (lastSpace >= lineStart)
                {
                    lines.Add(new TextLine(lineStart, lastSpace - lineStart, widthAtSpace));
                    lineStart = lastSpace + 1;
                    width = font.Measure(text.AsSpan(lineStart, i - lineStart), size);
                }
                else
                {
                    lines.Add(new TextLine(lineStart, i - lineStart, width));
                    lineStart = i;
                    width = 0;
                }

                lastSpace = -1;
            }

            width += advance;
        }

        var tail = TrimEndWidth(text, lineStart, end - lineStart, font, size, width);
        lines.Add(new TextLine(lineStart, end - lineStart, tail));
    }

    private static float TrimEndWidth(string text, int start, int length, Font font, float size, float width)
    {
        // Trailing spaces do not count for alignment.
        for (var i = start + length - 1; i >= start && text[i] == ' '; i--)
        {
            width -= font.Advance(' ') * size;
        }

        return width;
    }
}
