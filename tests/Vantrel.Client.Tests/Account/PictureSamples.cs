using System.Buffers.Binary;
using SkiaSharp;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Services;

namespace Vantrel.Client.Tests.Account;

/// <summary>Picture files as cameras write them: JPEG or PNG with an orientation tag.</summary>
public static class PictureSamples
{
    /// <summary>Left half <paramref name="left"/>, right half <paramref name="right"/>.</summary>
    public static Texture Halves(int width, int height, Color left, Color right)
    {
        var picture = Texture.Solid(width, height, left);
        var (r, g, b, a) = right.ToBytes();
        for (var y = 0; y < height; y++)
        {
            for (var x = width / 2; x < width; x++)
            {
                var i = ((y * width) + x) * 4;
                (picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2], picture.Pixels[i + 3]) = (r, g, b, a);
            }
        }

        return picture;
    }

    /// <summary>A JPEG of the picture, with an Exif block carrying the orientation when one is given.</summary>
    public static byte[] Jpeg(Texture picture, int? orientation = null, bool littleEndian = false)
    {
        var jpeg = new SkiaImageCodec().EncodeJpeg(picture, 95);
        if (orientation == null)
        {
            return jpeg;
        }

        var exif = "Exif\0\0"u8.ToArray().Concat(Tiff(orientation.Value, littleEndian)).ToArray();
        var segment = new byte[4 + exif.Length];
        segment[0] = 0xFF;
        segment[1] = 0xE1;
        BinaryPrimitives.WriteUInt16BigEndian(segment.AsSpan(2), (ushort)(exif.Length + 2));
        exif.CopyTo(segment, 4);
        return [.. jpeg[..2], .. segment, .. jpeg[2..]];
    }

    /// <summary>A PNG of the picture, with an "eXIf" chunk carrying the orientation when one is given.</summary>
    public static byte[] Png(Texture picture, int? orientation = null)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, picture.Pixels);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var png = data.ToArray();
        if (orientation == null)
        {
            return png;
        }

        // The chunk goes right after the header chunk (8 signature bytes + 25 bytes of IHDR).
        var body = Tiff(orientation.Value, littleEndian: false);
        var chunk = new byte[12 + body.Length];
        BinaryPrimitives.WriteUInt32BigEndian(chunk, (uint)body.Length);
        "eXIf"u8.CopyTo(chunk.AsSpan(4));
        body.CopyTo(chunk, 8);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + body.Length), Crc32(chunk.AsSpan(4, 4 + body.Length)));
        return [.. png[..33], .. chunk, .. png[33..]];
    }

    /// <summary>A TIFF header with one directory holding an unrelated tag and then the orientation.</summary>
    public static byte[] Tiff(int orientation, bool littleEndian)
    {
        var tiff = new byte[8 + 2 + (2 * 12) + 4];
        void U16(int at, int value)
        {
            if (littleEndian)
            {
                BinaryPrimitives.WriteUInt16LittleEndian(tiff.AsSpan(at), (ushort)value);
            }
            else
            {
                BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(at), (ushort)value);
            }
        }

        void U32(int at, int value)
        {
            if (littleEndian)
            {
                BinaryPrimitives.WriteUInt32LittleEndian(tiff.AsSpan(at), (uint)value);
            }
            else
            {
                BinaryPrimitives.WriteUInt32BigEndian(tiff.AsSpan(at), (uint)value);
            }
        }

        tiff[0] = tiff[1] = (byte)(littleEndian ? 'I' : 'M');
        U16(2, 42);
        U32(4, 8);
        U16(8, 2);

        // ImageWidth (0x0100, SHORT, 1) first, so the reader has to walk the directory.
        U16(10, 0x0100);
        U16(12, 3);
        U32(14, 1);
        U16(18, 640);
        U16(22, 0x0112);
        U16(24, 3);
        U32(26, 1);
        U16(30, orientation);
        return tiff;
    }

    /// <summary>The CRC-32 a PNG chunk ends with, over its type and data.</summary>
    public static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        return crc ^ 0xFFFFFFFFu;
    }
}
