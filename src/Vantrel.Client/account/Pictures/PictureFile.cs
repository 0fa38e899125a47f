using System.Globalization;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Services;

namespace Vantrel.Client.Account;

/// <summary>Reads a chosen picture file: bounded in size, decoded, and turned upright by its orientation tag.</summary>
public static class PictureFile
{
    /// <summary>The largest file read, in megabytes.</summary>
    public const int MAX_FILE_MEGABYTES = 20;

    /// <summary>The largest picture decoded, in megapixels.</summary>
    public const int MAX_MEGAPIXELS = 40;

    private const long _MAX_FILE_BYTES = MAX_FILE_MEGABYTES * 1024L * 1024L;
    private const long _MAX_PIXELS = MAX_MEGAPIXELS * 1_000_000L;

    /// <summary>The upright picture in the file at <paramref name="path"/>, or why there is none; never throws for a bad file.</summary>
    public static PictureLoad FromPath(string path, IImageCodec codec)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > _MAX_FILE_BYTES)
            {
                return _TooLarge();
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return PictureLoad.Failed(PictureTexts.UNREADABLE_TITLE, PictureTexts.UNREADABLE_TEXT);
        }

        // The file may have grown between the size check and the read.
        return bytes.LongLength > _MAX_FILE_BYTES ? _TooLarge() : FromBytes(bytes, codec);
    }

    /// <summary>The upright picture encoded in <paramref name="bytes"/> (JPEG, PNG or another common format), or why there is none.</summary>
    public static PictureLoad FromBytes(ReadOnlySpan<byte> bytes, IImageCodec codec)
    {
        if (bytes.Length == 0 || codec.ReadSize(bytes) is not { } size)
        {
            return _NotAPicture();
        }

        // The size is checked before decoding, so a small file that declares an enormous picture is refused cheaply.
        if ((long)size.Width * size.Height > _MAX_PIXELS)
        {
            return _TooLarge();
        }

        Texture? decoded;
        try
        {
            decoded = codec.Decode(bytes);
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            decoded = null;
        }

        return decoded == null ? _NotAPicture() : PictureLoad.Of(PictureRotation.FixRotation(decoded, ExifOrientation.Read(bytes)));
    }

    /// <summary>The picture encoded as standard Base64 text, or why there is none.</summary>
    public static PictureLoad FromBase64(string base64, IImageCodec codec)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(base64);
        }
        catch (FormatException)
        {
            return _NotAPicture();
        }

        return bytes.LongLength > _MAX_FILE_BYTES ? _TooLarge() : FromBytes(bytes, codec);
    }

    private static PictureLoad _NotAPicture() => PictureLoad.Failed(PictureTexts.NOT_A_PICTURE_TITLE, PictureTexts.NOT_A_PICTURE_TEXT);

    private static PictureLoad _TooLarge() => PictureLoad.Failed(
        PictureTexts.TOO_LARGE_TITLE,
        string.Format(CultureInfo.InvariantCulture, PictureTexts.TOO_LARGE_TEXT, MAX_FILE_MEGABYTES, MAX_MEGAPIXELS));
}
