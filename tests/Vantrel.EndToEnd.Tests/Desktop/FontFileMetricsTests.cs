/*
 * Checks the metrics read from the font files next to the test binaries, the fallback for a file
 * that is no font, and the characters held by the text glyph set.
 */
using Vantrel.Engine.Raylib.Fonts;

namespace Vantrel.EndToEnd.Tests.Desktop;

public sealed class FontFileMetricsTests
{
    private static string Font(string name) => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", name);

    /// <summary>
    /// The expected descent is negative because it is measured down from the baseline.
    /// </summary>
    [Theory]
    [InlineData("Nunito-SemiBold.ttf", 1000, 1011, -353)]
    [InlineData("Nunito-ExtraBold.ttf", 1000, 1011, -353)]
    [InlineData("fa-solid-900.ttf", 512, 459, -75)]
    public void MetricsComeFromTheHeadAndHheaTables(string file, int unitsPerEm, int ascent, int descent)
    {
        Assert.Equal(new FontFileMetrics(unitsPerEm, ascent, descent), FontFileMetrics.Read(Font(file)));
    }

    [Fact]
    public void NunitoIsRasterisedLargerThanItsEmSoGlyphsMatchTheMeasuredSize()
    {
        var metrics = FontFileMetrics.Read(Font("Nunito-SemiBold.ttf"));

        // Ascent 1011 plus descent 353 is 1364 units; divided by 1000 units per em that is 1.364.
        // The last argument compares to three decimals.
        Assert.Equal(1.364f, metrics.PixelHeightPerEm, 3);
        Assert.Equal(1.011f, metrics.AscentPerEm, 3);
    }

    [Fact]
    public void AFileThatIsNotAFontGivesEmSizedMetrics()
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, "geen lettertype");
        try
        {
            // Read must not throw here; 800 above and 200 below the baseline add up to exactly one
            // em of 1000.
            Assert.Equal(new FontFileMetrics(1000, 800, -200), FontFileMetrics.Read(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData('é')]
    [InlineData('ë')]
    [InlineData('ï')]
    [InlineData('Ë')]
    [InlineData('’')]
    [InlineData('‘')]
    [InlineData('€')]
    [InlineData('–')]
    [InlineData('•')]
    public void TextAtlasesHoldEveryDutchGlyph(char c)
    {
        Assert.Contains((int)c, GlyphSet.Text);
    }
}
