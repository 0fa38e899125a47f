using Vantrel.Engine.Mathematics;

namespace Vantrel.Engine.Rendering;

/// <summary>Decoded RGBA pixels (straight alpha, rows top to bottom) that the backend uploads on first use and again when <see cref="Version"/> changes.</summary>
public sealed class Texture
{
    /// <summary>Wraps pixels; the array must hold width × height × 4 bytes.</summary>
    public Texture(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel array size does not match the dimensions.", nameof(rgba));
        }

        Width = width;
        Height = height;
        Pixels = rgba;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The RGBA bytes.</summary>
    public byte[] Pixels { get; }

    /// <summary>Counts changes to <see cref="Pixels"/>; bump it with <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    /// <summary>The whole texture as a source rectangle.</summary>
    public Rect Bounds => new(0, 0, Width, Height);

    /// <summary>Whatever the backend keeps for the uploaded copy; the engine never reads it.</summary>
    public object? BackendData { get; set; }

    /// <summary>Records that the pixels were changed so the backend uploads them again.</summary>
    public void MarkChanged() => Version++;

    /// <summary>A texture of one colour, handy for tests and placeholders.</summary>
    public static Texture Solid(int width, int height, Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        var px = new byte[width * height * 4];
        for (var i = 0; i < px.Length; i += 4)
        {
            px[i] = r;
            px[i + 1] = g;
            px[i + 2] = b;
            px[i + 3] = a;
        }

        return new Texture(width, height, px);
    }
}
