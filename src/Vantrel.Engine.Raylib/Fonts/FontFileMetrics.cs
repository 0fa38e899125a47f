using System.Buffers.Binary;

namespace Vantrel.Engine.Raylib.Fonts;

/// <summary>The vertical metrics a TrueType file's 'head' and 'hhea' tables give, which the rasteriser scales by.</summary>
/// <remarks>The engine sizes text by the em; the rasteriser sizes a font by ascent minus descent. These numbers convert one into the other.</remarks>
public readonly record struct FontFileMetrics(int UnitsPerEm, int Ascent, int Descent)
{
    /// <summary>Rasteriser size per em pixel: (ascent - descent) / units per em.</summary>
    public float PixelHeightPerEm => (Ascent - Descent) / (float)UnitsPerEm;

    /// <summary>Distance from the line top to the baseline per em pixel.</summary>
    public float AscentPerEm => Ascent / (float)UnitsPerEm;

    /// <summary>Reads the metrics of a TTF file; falls back to em-sized metrics when the tables are missing.</summary>
    public static FontFileMetrics Read(string path)
    {
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or InvalidDataException)
        {
            return new FontFileMetrics(1000, 800, -200);
        }
    }

    /// <summary>Parses the metrics out of TTF bytes.</summary>
    public static FontFileMetrics Parse(ReadOnlySpan<byte> ttf)
    {
        var head = FindTable(ttf, "head");
        var hhea = FindTable(ttf, "hhea");
        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(ttf.Slice(head + 18, 2));
        var ascent = BinaryPrimitives.ReadInt16BigEndian(ttf.Slice(hhea + 4, 2));
        var descent = BinaryPrimitives.ReadInt16BigEndian(ttf.Slice(hhea + 6, 2));
        if (unitsPerEm == 0 || ascent <= descent)
        {
            throw new InvalidDataException("Implausible font metrics.");
        }
        return new FontFileMetrics(unitsPerEm, ascent, descent);
    }

    private static int FindTable(ReadOnlySpan<byte> ttf, string tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(ttf.Slice(4, 2));
        for (var i = 0; i < count; i++)
        {
            var record = ttf.Slice(12 + (i * 16), 16);
            if (record[0] == tag[0] && record[1] == tag[1] && record[2] == tag[2] && record[3] == tag[3])
            {
                return (int)BinaryPrimitives.ReadUInt32BigEndian(record.Slice(8, 4));
            }
        }
        throw new InvalidDataException($"No '{tag}' table.");
    }
}
