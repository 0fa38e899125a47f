using SkiaSharp;

namespace Vantrel.Server.Media;

/// <summary>Decides whether uploaded bytes are a whole JPEG picture of a sensible size, by decoding them.</summary>
public static class JpegCheck
{
    /// <summary>Largest width or height accepted; profile pictures are 128 pixels square.</summary>
    public const int MaxSide = 1024;

    /// <summary>Whether <paramref name="bytes"/> decode completely as a JPEG of at most <see cref="MaxSide"/> pixels on each side.</summary>
    public static bool IsJpeg(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 4)
        {
            return false;
        }
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.EncodedFormat != SKEncodedImageFormat.Jpeg)
        {
            return false;
        }
        var info = codec.Info;
        // The size is read from the header, so a picture too large to decode cheaply is refused before decoding.
        if (info.Width <= 0 || info.Height <= 0 || info.Width > MaxSide || info.Height > MaxSide)
        {
            return false;
        }
        using var bitmap = new SKBitmap(new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // A cut-off file decodes as far as it goes and reports IncompleteInput: that is not a picture either.
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success;
    }
}
