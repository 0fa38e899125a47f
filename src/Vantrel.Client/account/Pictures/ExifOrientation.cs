using System.Buffers.Binary;

namespace Vantrel.Client.Account;

/// <summary>Reads the orientation tag a camera writes into a JPEG (APP1 "Exif") or a PNG ("eXIf" chunk).</summary>
public static class ExifOrientation
{
    /// <summary>The picture is stored upright.</summary>
    public const int TOP_LEFT = 1;

    /// <summary>Stored upside down: turn by a half turn.</summary>
    public const int BOTTOM_RIGHT = 3;

    /// <summary>Stored lying on its left side: turn a quarter clockwise.</summary>
    public const int TOP_RIGHT = 6;

    /// <summary>Stored lying on its right side: turn a quarter counter-clockwise.</summary>
    public const int BOTTOM_LEFT = 8;

    private const ushort _ORIENTATION_TAG = 0x0112;
    private static ReadOnlySpan<byte> _PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static ReadOnlySpan<byte> _ExifHeader => "Exif\0\0"u8;

    /// <summary>The orientation value (1 to 8) of the picture, or <see cref="TOP_LEFT"/> when it carries none or the data is damaged.</summary>
    public static int Read(ReadOnlySpan<byte> file)
    {
        var tiff = file.StartsWith(_PngSignature) ? _PngExif(file) : _JpegExif(file);
        return tiff.IsEmpty ? TOP_LEFT : _TiffOrientation(tiff);
    }

    private static ReadOnlySpan<byte> _JpegExif(ReadOnlySpan<byte> file)
    {
        if (file.Length < 4 || file[0] != 0xFF || file[1] != 0xD8)
        {
            return [];
        }

        var at = 2;
        while (at + 4 <= file.Length && file[at] == 0xFF)
        {
            var marker = file[at + 1];
            if (marker is 0xD9 or 0xDA)
            {
                // End of image or start of the picture data: no metadata follows.
                break;
            }

            var length = BinaryPrimitives.ReadUInt16BigEndian(file[(at + 2)..]);
            if (length < 2 || at + 2 + length > file.Length)
            {
                break;
            }

            var segment = file.Slice(at + 4, length - 2);
            if (marker == 0xE1 && segment.StartsWith(_ExifHeader))
            {
                return segment[_ExifHeader.Length..];
            }

            at += 2 + length;
        }

        return [];
    }

    private static ReadOnlySpan<byte> _PngExif(ReadOnlySpan<byte> file)
    {
        var at = _PngSignature.Length;
        while (at + 12 <= file.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
            var type = file.Slice(at + 4, 4);
            if (length > (uint)(file.Length - at - 12))
            {
                break;
            }

            if (type.SequenceEqual("eXIf"u8))
            {
                return file.Slice(at + 8, (int)length);
            }

            if (type.SequenceEqual("IDAT"u8) || type.SequenceEqual("IEND"u8))
            {
                // Orientation written after the picture data is not honoured, as in most viewers.
                break;
            }

            at += 12 + (int)length;
        }

        return [];
    }

    private static int _TiffOrientation(ReadOnlySpan<byte> tiff)
    {
        if (tiff.Length < 8)
        {
            return TOP_LEFT;
        }

        bool little;
        if (tiff[0] == 'I' && tiff[1] == 'I')
        {
            little = true;
        }
        else if (tiff[0] == 'M' && tiff[1] == 'M')
        {
            little = false;
        }
        else
        {
            return TOP_LEFT;
        }

        if (_U16(tiff, 2, little) != 42)
        {
            return TOP_LEFT;
        }

        var ifd = _U32(tiff, 4, little);
        if (ifd > (uint)(tiff.Length - 2))
        {
            return TOP_LEFT;
        }

        var entries = _U16(tiff, (int)ifd, little);
        for (var i = 0; i < entries; i++)
        {
            var entry = (int)ifd + 2 + (i * 12);
            if (entry + 12 > tiff.Length)
            {
                break;
            }

            if (_U16(tiff, entry, little) == _ORIENTATION_TAG)
            {
                // A SHORT value sits in the first two bytes of the value field.
                var value = _U16(tiff, entry + 8, little);
                return value is >= 1 and <= 8 ? value : TOP_LEFT;
            }
        }

        return TOP_LEFT;
    }

    private static ushort _U16(ReadOnlySpan<byte> tiff, int offset, bool little) =>
        little ? BinaryPrimitives.ReadUInt16LittleEndian(tiff[offset..]) : BinaryPrimitives.ReadUInt16BigEndian(tiff[offset..]);

    private static uint _U32(ReadOnlySpan<byte> tiff, int offset, bool little) =>
        little ? BinaryPrimitives.ReadUInt32LittleEndian(tiff[offset..]) : BinaryPrimitives.ReadUInt32BigEndian(tiff[offset..]);
}
