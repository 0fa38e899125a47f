/*
 * Checks ContactSheet on real PNG files: a test lists its folder with ScreenshotsOf, passes the
 * list to Write, then reads back the sheet and its text index. The pictures are one flat colour
 * each, so a single pixel per tile tells which screenshot landed there. xUnit makes a new instance
 * for each test, so _folder is a fresh temporary folder every time, and Dispose removes it with
 * its contents.
 */
using SkiaSharp;

namespace Vantrel.EndToEnd.Tests.Look;

/// <summary>The contact sheet: every screenshot of a size, in name order, scaled into its tile, with an index.</summary>
public sealed class ContactSheetTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("contact-sheet-test-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void EachScreenshotOfTheSizeFillsItsTileInNameOrderAndTheIndexNamesIt()
    {
        // b-menu is created before a-login, so a sheet in creation order would show red first and
        // fail.
        var colours = new (string Name, SKColor Colour)[]
        {
            ("b-menu", SKColors.Red), ("a-login", SKColors.Lime), ("c-quiz", SKColors.Blue),
            ("d-other-size", SKColors.Yellow),
        };
        foreach (var (name, colour) in colours)
        {
            _WritePng(Path.Combine(_folder, name == "d-other-size" ? "d-other-1080x1920.png" : name + "-540x960.png"), 540, 960, colour);
        }
        // This text cannot be decoded, so its tile stays empty but still counts in the 4 returned
        // and keeps its place in the row.
        File.WriteAllText(Path.Combine(_folder, "broken-540x960.png"), "not a picture");

        var shots = ContactSheet.ScreenshotsOf(_folder, "540x960");
        var output = Path.Combine(_folder, "contact-sheet-540x960.png");
        var tiles = ContactSheet.Write(shots, output, 135, "540x960");

        Assert.Equal(4, tiles);
        using var sheet = SKBitmap.Decode(output);
        // Tile n starts at 12 + n * (135 + 12); the centre of each tile holds its screenshot's colour.
        Assert.Equal(SKColors.Lime, sheet.GetPixel(12 + 67, 12 + 120));
        Assert.Equal(SKColors.Red, sheet.GetPixel(12 + 147 + 67, 12 + 120));
        // Column index 3 and not 2, because the broken file holds the place from x = 306: the
        // pixel read is 12 + 441 + 67 = 520.
        Assert.Equal(SKColors.Blue, sheet.GetPixel(12 + (3 * 147) + 67, 12 + 120));
        Assert.Equal(
            ["row 1, column 1: a-login-540x960.png", "row 1, column 2: b-menu-540x960.png", "row 1, column 3: broken-540x960.png (unreadable)", "row 1, column 4: c-quiz-540x960.png"],
            File.ReadAllLines(Path.ChangeExtension(output, ".txt")));

        // A second run leaves the sheet it wrote out of the next sheet.
        Assert.DoesNotContain(output, ContactSheet.ScreenshotsOf(_folder, "540x960"));
    }

    [Fact]
    public void NoScreenshotsWriteNoSheet()
    {
        var output = Path.Combine(_folder, "contact-sheet-540x960.png");

        Assert.Equal(0, ContactSheet.Write(ContactSheet.ScreenshotsOf(_folder, "540x960"), output, 135, "540x960"));
        Assert.False(File.Exists(output));
    }

    private static void _WritePng(string path, int width, int height, SKColor colour)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(colour);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
