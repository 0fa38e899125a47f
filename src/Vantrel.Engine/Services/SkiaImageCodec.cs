/*
 * Converts between encoded images and textures by way of SkiaSharp bitmaps, which all use RGBA
 * with four bytes per pixel and unpremultiplied alpha. Decoding ends in FromBitmap, JPEG encoding
 * starts from ToBitmap, and resizing uses both. Pixels are copied in each direction, so a returned
 * texture stays valid after the native objects are disposed.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Services;

/// <summary>Image decoding, resizing and JPEG encoding with SkiaSharp.</summary>
public sealed class SkiaImageCodec : IImageCodec
{
    /// <inheritdoc/>
    public Texture? Decode(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec == null)
        {
            return null;
        }

        // Asks for this layout whatever the file's own format is, because FromBitmap copies the
        // bytes unchanged.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        // Incomplete input still gives a texture, so a cut-off file shows what could be decoded;
        // other failures give null.
        if (result != SKCodecResult.Success && result != SKCodecResult.IncompleteInput)
        {
            return null;
        }

        return FromBitmap(bitmap);
    }

    /// <inheritdoc/>
    public (int Width, int Height)? ReadSize(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        return codec == null ? null : (codec.Info.Width, codec.Info.Height);
    }

    /// <inheritdoc/>
    public Texture Resize(Texture source, int width, int height)
    {
        using var src = ToBitmap(source);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var dst = new SKBitmap(info);
        src.ScalePixels(dst, new SKSamplingOptions(SKCubicResampler.Mitchell));
        return FromBitmap(dst);
    }

    /// <inheritdoc/>
    public byte[] EncodeJpeg(Texture texture, int quality)
    {
        using var bitmap = ToBitmap(texture);
        using var image = SKImage.FromBitmap(bitmap);
        // A quality outside the range is clamped: 0 becomes 1 and 150 becomes 100.
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));
        return data.ToArray();
    }

    private static Texture FromBitmap(SKBitmap bitmap)
    {
        // Four bytes per pixel without row padding: 3 by 2 pixels take 24 bytes.
        var pixels = new byte[bitmap.Width * bitmap.Height * 4];
        Marshal.Copy(bitmap.GetPixels(), pixels, 0, pixels.Length);
        return new Texture(bitmap.Width, bitmap.Height, pixels);
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    private static SKBitmap ToBitmap(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bitmap = new SKBitmap(info);
        Marshal.Copy(texture.Pixels, 0, bitmap.GetPixels(), texture.Pixels.Length);
        return bitmap;
    }
}
