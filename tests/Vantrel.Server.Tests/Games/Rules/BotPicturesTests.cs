using Vantrel.Engine.Services;
using Vantrel.Server.Games.Players;

namespace Vantrel.Server.Tests.Games.Rules;

public sealed class BotPicturesTests
{
    private static readonly (byte R, byte G, byte B) _AMBER = (0xFF, 0xB4, 0x00);

    [Fact]
    public void ThePictureIsAPngOfItsSizeThatDecodesToTheDrawnPixels()
    {
        var texture = new SkiaImageCodec().Decode(BotPictures.Png(-3))!;

        Assert.Equal((BotPictures.SIZE, BotPictures.SIZE), (texture.Width, texture.Height));
        var centre = ((BotPictures.SIZE / 2 * BotPictures.SIZE) + (BotPictures.SIZE / 2)) * 4;
        Assert.Equal(255, texture.Pixels[centre + 3]);
    }

    // Along a row across the upper disc the rim, and along a column through the head the figure's
    // outline, each pass through in-between values: no hard step that shows as stairs once scaled up.
    [Fact]
    public void TheDiscsRimAndTheFiguresOutlineAreSmooth()
    {
        var pixels = BotPictures.Draw(_AMBER);
        const int n = BotPictures.SIZE;

        var rimAlphas = Enumerable.Range(0, n).Select(x => pixels[(((n / 4) * n) + x) * 4 + 3]).ToList();
        Assert.Equal(0, rimAlphas[0]);
        Assert.Equal(255, rimAlphas[n / 2]);
        Assert.Contains(rimAlphas, a => a is > 0 and < 255);

        // Down a column through the side of the head: blue goes from amber's 0 to white's 255 through mixes.
        var blues = Enumerable.Range(0, n / 2).Select(y => pixels[((y * n) + (n / 2) + (n / 12)) * 4 + 2]).ToList();
        Assert.Contains(blues, b => b == 0);
        Assert.Contains(blues, b => b == 255);
        Assert.Contains(blues, b => b is > 0 and < 255);
    }
}
