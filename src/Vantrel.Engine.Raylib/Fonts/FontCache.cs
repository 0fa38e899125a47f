using Raylib_cs;

namespace Vantrel.Engine.Raylib.Fonts;

/// <summary>Rasterised fonts by file and pixel size; a text with a glyph missing from the atlas rebuilds that one atlas with it.</summary>
public sealed class FontCache : IDisposable
{
    private sealed class Entry
    {
        public Font Font;
        public readonly HashSet<int> Codepoints = [];
        public long LastUsed;
    }

    /// <summary>Frames an atlas may go unused before it is freed (sizes left behind by a window resize, for example).</summary>
    public const int IdleFramesBeforeEviction = 600;

    private readonly Dictionary<(string File, int Size), Entry> _entries = [];
    private readonly Func<string, IReadOnlyList<int>> _baseGlyphs;
    private long _frame;

    /// <summary>Creates a cache; <paramref name="baseGlyphs"/> gives the codepoints every atlas of a file starts with.</summary>
    public FontCache(Func<string, IReadOnlyList<int>> baseGlyphs)
    {
        _baseGlyphs = baseGlyphs;
    }

    /// <summary>The number of atlases rasterised so far, including rebuilds.</summary>
    public int RasterisedCount { get; private set; }

    /// <summary>The number of atlases held.</summary>
    public int Count => _entries.Count;

    /// <summary>The font for a file at a pixel size, holding every glyph of <paramref name="text"/> that the file has.</summary>
    public Font Get(string file, int pixelSize, string text)
    {
        pixelSize = Math.Clamp(pixelSize, 4, 512);
        if (!_entries.TryGetValue((file, pixelSize), out var entry))
        {
            entry = new Entry();
            entry.Codepoints.UnionWith(_baseGlyphs(file));
            entry.Codepoints.UnionWith(GlyphSet.CodepointsOf(text));
            Load(file, pixelSize, entry);
            _entries[(file, pixelSize)] = entry;
        }
        entry.LastUsed = _frame;
        var missing = false;
        foreach (var rune in text.EnumerateRunes())
        {
            missing |= entry.Codepoints.Add(rune.Value);
        }
        if (missing)
        {
            // Glyphs already queued this frame still point at the old atlas; draw them before it goes.
            Rlgl.DrawRenderBatchActive();
            Raylib_cs.Raylib.UnloadFont(entry.Font);
            Load(file, pixelSize, entry);
        }
        return entry.Font;
    }

    private void Load(string file, int pixelSize, Entry entry)
    {
        var codepoints = entry.Codepoints.Where(c => c >= 0x20).Order().ToArray();
        entry.Font = Raylib_cs.Raylib.LoadFontEx(file, pixelSize, codepoints, codepoints.Length);
        // Glyphs are drawn at their rasterised size, so bilinear filtering only smooths fractional positions.
        Raylib_cs.Raylib.SetTextureFilter(entry.Font.Texture, TextureFilter.Bilinear);
        RasterisedCount++;
    }

    /// <summary>Ends a frame: atlases idle for <see cref="IdleFramesBeforeEviction"/> frames are freed.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0)
        {
            return;
        }
        List<(string, int)>? idle = null;
        foreach (var (key, entry) in _entries)
        {
            if (_frame - entry.LastUsed > IdleFramesBeforeEviction)
            {
                (idle ??= []).Add(key);
            }
        }
        foreach (var key in idle ?? [])
        {
            Raylib_cs.Raylib.UnloadFont(_entries[key].Font);
            _entries.Remove(key);
        }
    }

    /// <summary>Unloads every atlas.</summary>
    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib_cs.Raylib.UnloadFont(entry.Font);
        }
        _entries.Clear();
    }
}
