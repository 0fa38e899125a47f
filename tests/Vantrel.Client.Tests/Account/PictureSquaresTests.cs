/*
 * Checks how squares are cut from a picture and how a profile picture is made from one. Grid
 * writes each pixel's source position into its colour, so a test can read from the cut square
 * where it came from. The profile picture test uses plain colours instead, because scaling to 128
 * would blur such positions.
 */
using Vantrel.Client.Account;
using Vantrel.Engine.Rendering;

namespace Vantrel.Client.Tests.Account;

public sealed class PictureSquaresTests
{
    // Each pixel's red byte is its column and its green byte its row.
    private static Texture Grid(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = ((y * width) + x) * 4;
                pixels[i] = (byte)x;
                pixels[i + 1] = (byte)y;
                pixels[i + 3] = 255;
            }
        }

        return new Texture(width, height, pixels);
    }

    /// <summary>
    /// The top-left pixel of a square cut from a Grid picture tells at which column and row the cut
    /// began.
    /// </summary>
    private static (int X, int Y) Origin(Texture t) => (t.Pixels[0], t.Pixels[1]);

    [Theory]
    [InlineData(4, 6, 4, 0, 2)]
    [InlineData(6, 4, 4, 0, 0)]
    [InlineData(5, 5, 5, 0, 0)]
    public void BottomLeftSquareStandsOnTheBottomEdge(int width, int height, int side, int x, int y)
    {
        var square = PictureSquares.BottomLeft(Grid(width, height));
        Assert.Equal((side, side), (square.Width, square.Height));
        Assert.Equal((x, y), Origin(square));
        // The green byte of the last pixel must be the source's last row. For 4 × 6 the square
        // starts at row 6 - 4 = 2 and ends at row 5.
        Assert.Equal(height - 1, square.Pixels[((side * side) - 1) * 4 + 1]);
    }

    [Theory]
    [InlineData(8, 4, 4, 2, 0)]
    [InlineData(4, 9, 4, 0, 2)]
    public void CentredSquareSitsInTheMiddle(int width, int height, int side, int x, int y)
    {
        // The offset is half of what is left over, rounded down: (8 - 4) / 2 = 2 and (9 - 4) / 2 =
        // 2.
        var square = PictureSquares.Centred(Grid(width, height));
        Assert.Equal((side, side), (square.Width, square.Height));
        Assert.Equal((x, y), Origin(square));
    }

    [Fact]
    public void SquareOutsideThePictureIsRefused()
    {
        // Starting at column 1 with side 4 would need column 4, which a 4 wide picture doesn't
        // have.
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureSquares.Copy(Grid(4, 4), 1, 0, 4));
    }

    [Theory]
    [InlineData(300, 200)]
    [InlineData(128, 400)]
    [InlineData(128, 128)]
    [InlineData(40, 60)]
    public void AProfilePictureIsTheCentredSquareAt128(int width, int height)
    {
        // Red everywhere except a blue band of four rows at the top, which a taller picture's crop must cut away.
        var picture = Texture.Solid(width, height, Vantrel.Engine.Mathematics.Color.FromHex("#FF0000"));
        // Four rows of width pixels at four bytes each.
        for (var i = 0; i < width * 4 * 4; i += 4)
        {
            (picture.Pixels[i], picture.Pixels[i + 2]) = (0, 255);
        }

        var profile = PictureSquares.ProfilePicture(picture, new Vantrel.Engine.Services.SkiaImageCodec());

        Assert.Equal((128, 128), (profile.Width, profile.Height));
        // A 40 × 60 picture is cut from row 10, below the band, so its top is red. A wide or
        // square picture keeps its full height, so its top stays blue.
        Assert.Equal(height > width, profile.Pixels[0] > profile.Pixels[2]);
    }
}
