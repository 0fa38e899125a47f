using System.Numerics;
using Vantrel.Engine.Raylib.Fonts;
using EngineFont = Vantrel.Engine.Fonts.Font;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Drawing;

/// <summary>Draws lines of text glyph by glyph at the advances the engine measured, so drawn text matches its layout.</summary>
public sealed class TextPainter : IDisposable
{
    // Every atlas, the icon font's too, starts with the whole text set: the rasteriser sizes its atlas from the glyphs
    // it is given and runs out of room when handed only a few large icons.
    private readonly FontCache _fonts = new(_ => GlyphSet.Text);
    private readonly Dictionary<string, FontFileMetrics> _metrics = [];

    /// <summary>The number of font atlases rasterised so far.</summary>
    public int RasterisedCount => _fonts.RasterisedCount;

    /// <summary>True once after a line was drawn from another size's atlas (its size was new); drawing it again gives it its own.</summary>
    public bool TakeStandIn() => _fonts.TakeStandIn();

    /// <summary>Ends a frame; atlases of sizes no longer drawn are freed after a while.</summary>
    public void EndFrame() => _fonts.EndFrame();

    /// <summary>Draws a line whose first glyph starts at <paramref name="left"/> with its baseline at <paramref name="baseline"/>; <paramref name="emSize"/> is the font size in pixels.</summary>
    public void DrawLine(string text, EngineFont font, float emSize, float left, float baseline, Raylib_cs.Color color)
    {
        if (text.Length == 0 || emSize <= 0 || color.A == 0)
        {
            return;
        }
        var metrics = Metrics(font.Path);
        var rasterSize = Math.Max(1, (int)MathF.Round(emSize * metrics.PixelHeightPerEm));
        var atlas = _fonts.Get(font.Path, rasterSize, text);
        // The rasteriser puts the baseline at ascent × (size / (ascent − descent)) below the glyph origin.
        var top = MathF.Round(baseline - (metrics.Ascent * rasterSize / (float)(metrics.Ascent - metrics.Descent)));
        var x = left;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var codepoint = (int)c;
            var advance = font.Advance(c);
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(c, text[i + 1]);
                advance += font.Advance(text[++i]);
            }
            if (codepoint > ' ')
            {
                Rl.DrawTextCodepoint(atlas, codepoint, new Vector2(MathF.Round(x), top), rasterSize, color);
            }
            x += advance * emSize;
        }
    }

    private FontFileMetrics Metrics(string path)
    {
        if (!_metrics.TryGetValue(path, out var metrics))
        {
            metrics = FontFileMetrics.Read(path);
            _metrics[path] = metrics;
        }
        return metrics;
    }

    public void Dispose() => _fonts.Dispose();
}
