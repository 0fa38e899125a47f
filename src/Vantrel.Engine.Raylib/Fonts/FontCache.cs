using Raylib_cs;

namespace Vantrel.Engine.Raylib.Fonts;

/// <summary>Rasterised fonts by file and pixel size; a text with a glyph missing from the atlas rebuilds that one atlas with it.</summary>
/// <remarks>A size asked for in one frame only (text that grows or shrinks with a scale animation asks for a new size
/// every frame) is drawn from the nearest atlas the file has, scaled, instead of rasterising a whole atlas for one frame;
/// a size asked for in two frames running gets its own atlas.</remarks>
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
    private HashSet<(string File, int Size)> _askedLastFrame = [];
    private HashSet<(string File, int Size)> _askedThisFrame = [];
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

    private bool _standInDrawn;

    /// <summary>True once after a text was drawn from another size's atlas: drawing the same again makes its own.</summary>
    public bool TakeStandIn()
    {
        var drawn = _standInDrawn;
        _standInDrawn = false;
        return drawn;
    }

    /// <summary>The font for a file at a pixel size (or, for a size not asked for in the frame before, the nearest size held), holding every glyph of <paramref name="text"/> that the file has.</summary>
    public Font Get(string file, int pixelSize, string text)
    {
        pixelSize = Math.Clamp(pixelSize, 4, 512);
        var key = (file, pixelSize);
        _askedThisFrame.Add(key);
        if (!_entries.TryGetValue(key, out var entry) && !_askedLastFrame.Contains(key) && StandIn(file, pixelSize) is { } near)
        {
            _standInDrawn = true;
            key = (file, near);
            entry = _entries[key];
        }
        if (entry == null)
        {
            entry = new Entry();
            entry.Codepoints.UnionWith(_baseGlyphs(file));
            entry.Codepoints.UnionWith(GlyphSet.CodepointsOf(text));
            Load(file, pixelSize, entry);
            _entries[key] = entry;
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
            Load(file, key.Item2, entry);
        }
        return entry.Font;
    }

    // The held size of the file nearest above the wanted one (shrinking a glyph keeps it sharp), else nearest below.
    private int? StandIn(string file, int pixelSize)
    {
        int? above = null;
        int? below = null;
        foreach (var (entryFile, size) in _entries.Keys)
        {
            if (entryFile != file)
            {
                continue;
            }
            if (size >= pixelSize && (above == null || size < above))
            {
                above = size;
            }
            else if (size < pixelSize && (below == null || size > below))
            {
                below = size;
            }
        }
        return above ?? below;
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
        (_askedLastFrame, _askedThisFrame) = (_askedThisFrame, _askedLastFrame);
        _askedThisFrame.Clear();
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
