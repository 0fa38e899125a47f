using SkiaSharp;

namespace Vantrel.EndToEnd.Tests.Look;

/// <summary>Puts every screenshot of one size side by side in one picture, named under each tile, so a reviewer sees all screens at once.</summary>
public static class ContactSheet
{
    /// <summary>Tiles per row.</summary>
    public const int COLUMNS = 12;

    private const int GAP = 12;
    private const int LABEL_HEIGHT = 22;
    private static readonly SKColor _BACKGROUND = new(0x1B, 0x14, 0x64);

    /// <summary>The screenshots of a size ("540x960") in a folder, in name order; sheets themselves are left out.</summary>
    public static IReadOnlyList<string> ScreenshotsOf(string folder, string size) =>
        Directory.Exists(folder)
            ? [.. Directory.EnumerateFiles(folder, "*-" + size + ".png")
                .Where(p => !Path.GetFileName(p).StartsWith("contact-sheet", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)]
            : [];

    /// <summary>Writes the sheet of <paramref name="shots"/> (all of one <paramref name="size"/>, left out of the tile names) to <paramref name="output"/> (PNG, tiles <paramref name="tileWidth"/> wide) and an index beside it (".txt": row, column and file of each tile); returns the number of tiles, 0 (and no file) without shots.</summary>
    public static int Write(IReadOnlyList<string> shots, string output, int tileWidth, string size)
    {
        if (shots.Count == 0)
        {
            return 0;
        }

        // Decoding is most of the work; the screenshots are independent, so they are read side by side.
        var tiles = new SKImage?[shots.Count];
        Parallel.For(0, shots.Count, i => tiles[i] = _Tile(shots[i], tileWidth));
        try
        {
            var tileHeight = tiles.Max(t => t?.Height ?? 0);
            var rows = (shots.Count + COLUMNS - 1) / COLUMNS;
            var info = new SKImageInfo((COLUMNS * (tileWidth + GAP)) + GAP, (rows * (tileHeight + LABEL_HEIGHT + GAP)) + GAP, SKColorType.Rgba8888, SKAlphaType.Opaque);
            using var surface = SKSurface.Create(info);
            var canvas = surface.Canvas;
            canvas.Clear(_BACKGROUND);
            // Small enough for most screen names to fit under their tile; the index names every tile in full.
            using var labelFont = new SKFont(SKTypeface.Default, tileWidth / 12f);
            using var labelPaint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            var index = new List<string>(shots.Count);
            for (var i = 0; i < shots.Count; i++)
            {
                var (row, column) = Math.DivRem(i, COLUMNS);
                var x = GAP + (column * (tileWidth + GAP));
                var y = GAP + (row * (tileHeight + LABEL_HEIGHT + GAP));
                var name = Path.GetFileNameWithoutExtension(shots[i]).Replace("-" + size, "", StringComparison.Ordinal);
                if (tiles[i] is { } tile)
                {
                    canvas.DrawImage(tile, x, y);
                }

                canvas.Save();
                canvas.ClipRect(new SKRect(x, y + tileHeight, x + tileWidth, y + tileHeight + LABEL_HEIGHT));
                canvas.DrawText(name, x + 2, y + tileHeight + LABEL_HEIGHT - 6, labelFont, labelPaint);
                canvas.Restore();
                index.Add($"row {row + 1}, column {column + 1}: {Path.GetFileName(shots[i])}{(tiles[i] == null ? " (unreadable)" : "")}");
            }

            using (var image = surface.Snapshot())
            using (var png = image.Encode(SKEncodedImageFormat.Png, 100))
            using (var file = File.Create(output))
            {
                png.SaveTo(file);
            }

            File.WriteAllLines(Path.ChangeExtension(output, ".txt"), index);
            return shots.Count;
        }
        finally
        {
            foreach (var tile in tiles)
            {
                tile?.Dispose();
            }
        }
    }

    private static SKImage? _Tile(string path, int tileWidth)
    {
        using var source = SKImage.FromEncodedData(path);
        if (source == null)
        {
            return null;
        }

        // Mipmapped sampling averages every pixel a tile pixel covers, so thin text does not alias into noise.
        var height = (int)Math.Round(source.Height * (double)tileWidth / source.Width);
        using var surface = SKSurface.Create(new SKImageInfo(tileWidth, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.DrawImage(source, new SKRect(0, 0, tileWidth, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return surface.Snapshot();
    }
}
