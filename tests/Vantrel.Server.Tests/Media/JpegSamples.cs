using SkiaSharp;

namespace Vantrel.Server.Tests.Media;

/// <summary>Small pictures made on the spot, as the client encodes them.</summary>
public static class JpegSamples
{
    /// <summary>A square JPEG of <paramref name="side"/> pixels at quality 75, in a colour chosen by <paramref name="shade"/>.</summary>
    public static byte[] Square(int side = 128, byte shade = 90)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(new SKColor(shade, 40, 200));
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 75);
        return data.ToArray();
    }

    /// <summary>A PNG of the same kind, for uploads that are pictures but not JPEGs.</summary>
    public static byte[] Png(int side = 32)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(SKColors.Orange);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The width and height <paramref name="bytes"/> decode to, or null when they are no picture.</summary>
    public static (int Width, int Height)? SizeOf(byte[] bytes)
    {
        using var bitmap = SKBitmap.Decode(bytes);
        return bitmap is null ? null : (bitmap.Width, bitmap.Height);
    }
}
