namespace Vantrel.Engine.Raylib.Fonts;

/// <summary>The codepoints every text font is rasterised with, so Dutch texts never miss a glyph.</summary>
public static class GlyphSet
{
    /// <summary>Printable ASCII, Latin-1, Latin Extended-A and the typographic punctuation Dutch texts use (‘ ’ “ ” – — … €).</summary>
    public static IReadOnlyList<int> Text { get; } = Build();

    private static int[] Build()
    {
        var codepoints = new List<int>();
        AddRange(codepoints, 0x20, 0x7E);
        AddRange(codepoints, 0xA0, 0xFF);
        AddRange(codepoints, 0x100, 0x17F);
        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2122]);
        return [.. codepoints];
    }

    private static void AddRange(List<int> codepoints, int first, int last)
    {
        for (var c = first; c <= last; c++)
        {
            codepoints.Add(c);
        }
    }

    /// <summary>Enumerates the Unicode codepoints of a string, joining surrogate pairs.</summary>
    public static IEnumerable<int> CodepointsOf(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            yield return rune.Value;
        }
    }
}
