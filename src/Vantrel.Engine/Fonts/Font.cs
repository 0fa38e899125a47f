using System.Collections.Concurrent;
using SkiaSharp;

namespace Vantrel.Engine.Fonts;

/// <summary>A TrueType font measured with SkiaSharp; when its file is missing an approximate measurer keeps layout working.</summary>
/// <remarks>Advances are per character without kerning, so wrapping matches a backend that places glyphs by their advances.</remarks>
public sealed class Font
{
    private const float ReferenceSize = 64f;
    private static readonly ConcurrentDictionary<(string Name, string Path), Font> _loaded = new();
    private readonly ConcurrentDictionary<char, float> _advances = new();
    private readonly SKFont? _skFont;

    /// <summary>Loads the font file at the path (or falls back to approximate metrics when it cannot).</summary>
    public Font(string name, string path)
    {
        Name = name;
        Path = path;
        if (File.Exists(path))
        {
            var typeface = SKTypeface.FromFile(path);
            if (typeface != null)
            {
                _skFont = new SKFont(typeface, ReferenceSize);
                _skFont.GetFontMetrics(out var m);
                Ascent = -m.Ascent / ReferenceSize;
                Descent = m.Descent / ReferenceSize;
                LineHeight = (-m.Ascent + m.Descent + m.Leading) / ReferenceSize;
                return;
            }
        }

        Ascent = 0.8f;
        Descent = 0.25f;
        LineHeight = 1.05f;
    }

    /// <summary>The font loaded once per process for a name and file; engines share it.</summary>
    public static Font Shared(string name, string path) => _loaded.GetOrAdd((name, path), key => new Font(key.Name, key.Path));

    /// <summary>The name the font is registered under.</summary>
    public string Name { get; }

    /// <summary>The TTF file the backend should load.</summary>
    public string Path { get; }

    /// <summary>True when real metrics from the file are in use.</summary>
    public bool IsLoaded => _skFont != null;

    /// <summary>Distance from the line top to the baseline, per unit of font size.</summary>
    public float Ascent { get; }

    /// <summary>Distance from the baseline to the lowest descender, per unit of font size.</summary>
    public float Descent { get; }

    /// <summary>Line-to-line distance per unit of font size.</summary>
    public float LineHeight { get; }

    /// <summary>The advance of one character per unit of font size.</summary>
    public float Advance(char c)
    {
        if (_advances.TryGetValue(c, out var a))
        {
            return a;
        }

        if (_skFont != null)
        {
            // Shared fonts may be measured from several engines (tests run in parallel).
            lock (_skFont)
            {
                a = _skFont.MeasureText(c.ToString()) / ReferenceSize;
            }
        }
        else
        {
            a = c == ' ' ? 0.25f : char.IsUpper(c) ? 0.62f : 0.5f;
        }

        _advances[c] = a;
        return a;
    }

    /// <summary>The width of a span of text at a font size.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float w = 0;
        foreach (var c in text)
        {
            w += Advance(c);
        }

        return w * size;
    }
}
