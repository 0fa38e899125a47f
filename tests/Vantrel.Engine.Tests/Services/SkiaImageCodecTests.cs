/*
 * Runs the image codec on small textures made in memory, checking the JPEG round trip, resizing
 * and the answer to bytes that hold no image.
 */
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Services;

namespace Vantrel.Engine.Tests.Services;

public class SkiaImageCodecTests
{
    private readonly SkiaImageCodec _codec = new();

    [Fact]
    public void JpegRoundTripKeepsSizeAndRoughColour()
    {
        var source = Texture.Solid(64, 48, Color.FromHex("#FFB400"));

        var decoded = _codec.Decode(_codec.EncodeJpeg(source, 90));

        Assert.NotNull(decoded);
        Assert.Equal((64, 48), (decoded.Width, decoded.Height));
        // JPEG is lossy, so each channel gets a margin around the source values 255, 180 and 0.
        // Alpha must be exactly 255.
        Assert.InRange(decoded.Pixels[0], 245, 255);
        Assert.InRange(decoded.Pixels[1], 170, 190);
        Assert.InRange(decoded.Pixels[2], 0, 15);
        Assert.Equal(255, decoded.Pixels[3]);
    }

    [Fact]
    public void ResizeGivesTheRequestedSize()
    {
        // Going from 3:2 to a square shows that the requested size wins over the proportions.
        var resized = _codec.Resize(Texture.Solid(300, 200, Color.White), 128, 128);

        Assert.Equal((128, 128), (resized.Width, resized.Height));
        // Four bytes per pixel, with no padding between rows.
        Assert.Equal(128 * 128 * 4, resized.Pixels.Length);
    }

    [Fact]
    public void BytesThatAreNoImageDecodeToNull()
    {
        Assert.Null(_codec.Decode("not an image"u8));
    }
}
