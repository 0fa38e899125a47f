/*
 * Checks text measuring and line breaking against the library's body font. TextLayouter.Layout
 * fills a list with TextLine entries, which hold a start and length into the source text rather
 * than a copy of it. Widths are measured with the same font, so the tests do not depend on fixed
 * glyph sizes.
 */
using Vantrel.Engine.Fonts;

namespace Vantrel.Engine.Tests.Rendering;

public class TextLayoutTests
{
    private static readonly Font Body = new FontLibrary().Body;

    [Fact]
    public void CommittedFontIsMeasuredWithRealMetrics()
    {
        Assert.True(Body.IsLoaded);
        Assert.True(Body.Measure("WWW", 40) > Body.Measure("iii", 40));
        // Widths simply add up, with no kerning for this pair.
        Assert.Equal(Body.Measure("ab", 40), Body.Measure("a", 40) + Body.Measure("b", 40), 4);
    }

    [Fact]
    public void WrapsAtSpacesWithinTheWidth()
    {
        var lines = new List<TextLine>();
        var text = "Wie wordt de quizkampioen van Nederland?";
        // The extra unit keeps rounding from pushing the third word to the next line.
        var width = Body.Measure("Wie wordt de", 40) + 1;

        TextLayouter.Layout(text, Body, 40, width, true, lines);

        Assert.Equal("Wie wordt de", text.Substring(lines[0].Start, lines[0].Length));
        Assert.All(lines, l => Assert.True(l.Width <= width));
        // Spaces at a break may be left out of the lines, so both sides are compared without
        // spaces. This shows that no other character is lost or repeated.
        Assert.Equal(text.Replace(" ", string.Empty), string.Concat(lines.Select(l => text.Substring(l.Start, l.Length).Replace(" ", string.Empty))));
    }

    [Fact]
    public void BreaksAWordLongerThanTheWidthAndHonoursLineBreaks()
    {
        var lines = new List<TextLine>();

        TextLayouter.Layout("Aaaaaaaaaaaaaaaa\nkort", Body, 40, Body.Measure("Aaaa", 40) + 0.5f, true, lines);

        Assert.Equal([4, 4, 4, 4, 4], lines.Select(l => l.Length));
        // The 16 letters break into four lines of 4. The last line starts after them and the line
        // break, at 16 + 1 = 17.
        Assert.Equal(17, lines[^1].Start);
    }

    [Fact]
    public void WithoutWrappingEachParagraphIsOneLine()
    {
        var lines = new List<TextLine>();

        // The width of 10 is far too small for either line, which shows that it is ignored when
        // wrapping is off.
        TextLayouter.Layout("een twee drie\nvier", Body, 40, 10, false, lines);

        Assert.Equal(2, lines.Count);
        Assert.Equal(Body.Measure("een twee drie", 40), lines[0].Width, 3);
    }

    [Fact]
    public void MissingFontFileFallsBackToApproximateMetrics()
    {
        var font = new Font("Missing", "/nonexistent/missing.ttf");

        Assert.False(font.IsLoaded);
        // The fallback width of this letter is half the font size: 40 × 0.5 = 20.
        Assert.Equal(20f, font.Measure("a", 40));
    }
}
