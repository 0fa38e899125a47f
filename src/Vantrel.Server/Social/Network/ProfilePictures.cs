using System.Collections.Concurrent;
using SkiaSharp;
using Vantrel.Protocol;

namespace Vantrel.Server.Social.Network;

/// <summary>Draws the test profiles' pictures: a light silhouette on the profile's colour, as a JPEG of the asked size.</summary>
public static class ProfilePictures
{
    /// <summary>Side used when the request names no size.</summary>
    public const int DefaultSide = 128;

    /// <summary>Smallest side drawn.</summary>
    public const int MinSide = 16;

    /// <summary>Largest side drawn.</summary>
    public const int MaxSide = 512;

    // Drawing is cheap but not free; the few sizes in use are kept.
    private static readonly ConcurrentDictionary<(string, int, int), byte[]> Drawn = new();

    /// <summary>The JPEG of <paramref name="profile"/>'s picture, each side clamped to 16..512 (128 when not given).</summary>
    public static byte[] Jpeg(TestProfile profile, int? width, int? height)
    {
        var w = Clamp(width ?? height ?? DefaultSide);
        var h = Clamp(height ?? width ?? DefaultSide);
        if (Drawn.Count > 256)
        {
            Drawn.Clear();
        }
        return Drawn.GetOrAdd((profile.Id, w, h), key => Draw(profile.Colour, key.Item2, key.Item3));
    }

    private static int Clamp(int side) => Math.Clamp(side, MinSide, MaxSide);

    private static byte[] Draw(uint colour, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor((byte)(colour >> 16), (byte)(colour >> 8), (byte)colour));
        using var paint = new SKPaint { Color = new SKColor(255, 255, 255, 220), IsAntialias = true };
        var side = Math.Min(width, height);
        var centreX = width / 2f;
        // Head, then the shoulders as a circle cut off by the bottom edge.
        canvas.DrawCircle(centreX, height * 0.40f, side * 0.20f, paint);
        canvas.DrawCircle(centreX, height + side * 0.12f, side * 0.42f, paint);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, WireHttp.PictureJpegQuality);
        return data.ToArray();
    }
}
