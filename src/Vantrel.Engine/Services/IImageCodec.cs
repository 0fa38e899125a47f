using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Services;

/// <summary>Decodes image files to textures, resizes and encodes JPEG.</summary>
public interface IImageCodec
{
    /// <summary>Decodes PNG, JPEG and other common formats; null when the bytes are not an image.</summary>
    Texture? Decode(ReadOnlySpan<byte> encoded);

    /// <summary>The width and height an image file declares, read without decoding its pixels; null when the bytes are not an image.</summary>
    (int Width, int Height)? ReadSize(ReadOnlySpan<byte> encoded);

    /// <summary>A copy scaled to the given size with good filtering.</summary>
    Texture Resize(Texture source, int width, int height);

    /// <summary>Encodes as JPEG with a quality from 1 to 100.</summary>
    byte[] EncodeJpeg(Texture texture, int quality);
}
