using Vantrel.Client.Core;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Services;

namespace Vantrel.Client.Account;

/// <summary>Cuts the square a profile picture is made from out of a larger picture.</summary>
public static class PictureSquares
{
    /// <summary>The profile picture made from a chosen picture: its centred square scaled to 128 × 128.</summary>
    public static Texture ProfilePicture(Texture source, IImageCodec codec)
    {
        var square = Centred(source);
        const int side = PublicVariables.MAX_AVATAR_SIZE;
        return square.Width == side ? square : codec.Resize(square, side, side);
    }

    /// <summary>The centred square of side min(width, height).</summary>
    public static Texture Centred(Texture source)
    {
        var side = Math.Min(source.Width, source.Height);
        return Copy(source, (source.Width - side) / 2, (source.Height - side) / 2, side);
    }

    /// <summary>The square of side = width standing on the bottom-left corner (of side = height when the picture is wider than tall).</summary>
    public static Texture BottomLeft(Texture source)
    {
        // A picture wider than tall has no square of its width; the tallest square stands in.
        var side = Math.Min(source.Width, source.Height);
        return Copy(source, 0, source.Height - side, side);
    }

    /// <summary>A copy of the square whose top-left pixel is (x, y), rows counted from the top.</summary>
    public static Texture Copy(Texture source, int x, int y, int side)
    {
        if (x < 0 || y < 0 || side <= 0 || x + side > source.Width || y + side > source.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(side), "The square does not lie inside the picture.");
        }

        var pixels = new byte[side * side * 4];
        for (var row = 0; row < side; row++)
        {
            Buffer.BlockCopy(source.Pixels, (((y + row) * source.Width) + x) * 4, pixels, row * side * 4, side * 4);
        }

        return new Texture(side, side, pixels);
    }
}
