/*
 * Follows a picture from raw file bytes to an upright texture. The lower steps are tested first,
 * namely reading the orientation tag and turning pixels by quarter turns. After that PictureFile
 * is tested as a whole, from a path, from bytes and from base64. Sample pictures are built in
 * memory by PictureSamples, with a red and a blue half so that a wrong turn shows in the colours.
 * A failed load is expected to give no picture but a title and a text for the player, not an
 * exception.
 */
using Vantrel.Client.Account;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Services;

namespace Vantrel.Client.Tests.Account;

public sealed class PictureFileTests : IDisposable
{
    private static readonly Color _RED = Color.FromHex("#E74C3C");
    private static readonly Color _BLUE = Color.FromHex("#2E86DE");
    private readonly SkiaImageCodec _codec = new();
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets an empty folder that
    /// Dispose removes afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("vantrel-pictures-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A 64 × 32 picture, red on the left and blue on the right, stored on its side as the tag says.
    private static Texture Sample() => PictureSamples.Halves(64, 32, _RED, _BLUE);

    /// <summary>
    /// Pixels are stored row by row with four bytes each, red first and blue at offset 2. In a 64
    /// wide picture, pixel (8, 16) starts at byte (16 * 64 + 8) * 4 = 4128.
    /// </summary>
    private static (byte R, byte B) At(Texture t, int x, int y) => (t.Pixels[((y * t.Width) + x) * 4], t.Pixels[(((y * t.Width) + x) * 4) + 2]);

    /// <summary>
    /// The limits are wide because JPEG is lossy and shifts the colours a little. The red used here
    /// is (231, 76, 60) and the blue (46, 134, 222), so both stay far from the limits.
    /// </summary>
    private static bool IsRed(Texture t, int x, int y) => At(t, x, y) is { R: > 180, B: < 110 };

    private static bool IsBlue(Texture t, int x, int y) => At(t, x, y) is { R: < 110, B: > 180 };

    /// <summary>
    /// Only 1 to 8 are valid orientations. A missing tag and the values 0 and 9, just outside the
    /// range, must all read as 1, which means upright.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(6, 6)]
    [InlineData(8, 8)]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    public void TheOrientationTagIsReadFromJpegAndPng(int? written, int read)
    {
        var picture = Texture.Solid(8, 8, _RED);
        Assert.Equal(read, ExifOrientation.Read(PictureSamples.Jpeg(picture, written)));
        Assert.Equal(read, ExifOrientation.Read(PictureSamples.Jpeg(picture, written, littleEndian: true)));
        Assert.Equal(read, ExifOrientation.Read(PictureSamples.Png(picture, written)));
    }

    /// <summary>
    /// An empty file, a segment that stops within its length field, and two declared lengths
    /// (0xFFFF and 0x7FFFFFFF) that run far past the end of the data. The reader must check a
    /// length against the bytes it has before following it.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE1, 0x00 })]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE1, 0xFF, 0xFF, 0x45, 0x78 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0x7F, 0xFF, 0xFF, 0xFF, 0x65, 0x58, 0x49, 0x66 })]
    public void DamagedOrShortDataCountsAsUpright(byte[] file) => Assert.Equal(ExifOrientation.TOP_LEFT, ExifOrientation.Read(file));

    [Fact]
    public void ATruncatedDirectoryCountsAsUpright()
    {
        var tiff = PictureSamples.Tiff(6, littleEndian: false);
        var jpeg = PictureSamples.Jpeg(Texture.Solid(8, 8, _RED), 6);

        // Cut the Exif block short inside its orientation entry, keeping the segment length consistent.
        var segmentLength = 2 + 6 + tiff.Length - 10;
        // The TIFF block is 38 bytes and loses its last 10, so it ends at byte 28, inside the
        // orientation entry that starts at 22 and before its value at 30. The segment length is 2
        // + 6 + 28 = 36, written high byte first. The rest of the JPEG still holds an intact block
        // with orientation 6, so the expected result also requires that the reader doesn't fall
        // back on that second block.
        byte[] damaged = [0xFF, 0xD8, 0xFF, 0xE1, (byte)(segmentLength >> 8), (byte)segmentLength, .. "Exif\0\0"u8.ToArray(), .. tiff[..^10], .. jpeg[2..]];
        Assert.Equal(ExifOrientation.TOP_LEFT, ExifOrientation.Read(damaged));
    }

    [Fact]
    public void QuarterTurnsMovePixelsAsOnScreen()
    {
        // A 3 × 2 picture numbered row by row from the top-left: 1 2 3 / 4 5 6.
        var picture = new Texture(3, 2, [.. Enumerable.Range(1, 6).SelectMany(v => new byte[] { (byte)v, 0, 0, 255 })]);
        static int[] Reds(Texture t) => [.. Enumerable.Range(0, t.Width * t.Height).Select(i => (int)t.Pixels[i * 4])];

        // A positive count turns clockwise. The left column, read from bottom to top (4 1),
        // becomes the top row, giving 4 1 / 5 2 / 6 3.
        var clockwise = PictureRotation.RotateTexture(picture, 1);
        Assert.Equal((2, 3), (clockwise.Width, clockwise.Height));
        Assert.Equal([4, 1, 5, 2, 6, 3], Reds(clockwise));

        var counter = PictureRotation.RotateTexture(picture, -1);
        Assert.Equal((2, 3), (counter.Width, counter.Height));
        Assert.Equal([3, 6, 2, 5, 1, 4], Reds(counter));

        var half = PictureRotation.RotateTexture(picture, 2);
        Assert.Equal((3, 2), (half.Width, half.Height));
        Assert.Equal([6, 5, 4, 3, 2, 1], Reds(half));

        // Four quarter turns are no turn, so the same instance must come back instead of a copy.
        // FixRotation does the same for 1 (upright) and for 5, which it leaves as stored.
        Assert.Same(picture, PictureRotation.RotateTexture(picture, 4));
        Assert.Same(picture, PictureRotation.FixRotation(picture, 1));
        Assert.Same(picture, PictureRotation.FixRotation(picture, 5));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARotatedCameraPictureComesOutUpright(bool png)
    {
        // Orientation 6: the camera was turned a quarter, so the picture is turned a quarter clockwise to stand up.
        var bytes = png ? PictureSamples.Png(Sample(), 6) : PictureSamples.Jpeg(Sample(), 6);
        var path = Path.Combine(_folder, png ? "staand.png" : "staand.jpg");
        File.WriteAllBytes(path, bytes);

        var load = PictureFile.FromPath(path, _codec);

        var picture = Assert.IsType<Texture>(load.Picture);
        Assert.Equal((32, 64), (picture.Width, picture.Height));
        // A clockwise turn moves stored pixel (x, y) to (31 - y, x), so (16, 8) comes from (8, 15)
        // in the red half. The probes sit in the middle of each half, away from the edge at row 32
        // where JPEG blurs the colours.
        Assert.True(IsRed(picture, 16, 8), "the left half is on top");
        Assert.True(IsBlue(picture, 16, 56), "the right half is below");
        Assert.Null(load.FailureTitle);
    }

    [Fact]
    public void AnUntaggedPictureIsKeptAsStored()
    {
        var path = Path.Combine(_folder, "liggend.jpg");
        File.WriteAllBytes(path, PictureSamples.Jpeg(Sample()));

        var picture = PictureFile.FromPath(path, _codec).Picture!;

        Assert.Equal((64, 32), (picture.Width, picture.Height));
        Assert.True(IsRed(picture, 8, 16) && IsBlue(picture, 56, 16));
    }

    [Theory]
    [InlineData("tekst.jpg", "Geen foto")]
    [InlineData("leeg.png", "Geen foto")]
    [InlineData("bestaat-niet.jpg", "Foto niet te openen")]
    [InlineData("", "Foto niet te openen")]
    public void AFileThatIsNoReadablePictureGivesItsMessage(string name, string title)
    {
        File.WriteAllText(Path.Combine(_folder, "tekst.jpg"), "Dit is geen foto.");
        File.WriteAllBytes(Path.Combine(_folder, "leeg.png"), []);

        // The empty name stands for the folder itself, a path that exists but can't be opened as a
        // file. It shares its title with the missing file, while the text file and the empty file
        // do open and fail later as no picture.
        var load = PictureFile.FromPath(name.Length == 0 ? _folder : Path.Combine(_folder, name), _codec);

        Assert.Null(load.Picture);
        Assert.Equal(title, load.FailureTitle);
        Assert.False(string.IsNullOrEmpty(load.FailureText));
    }

    [Fact]
    public void AHugeFileIsRefusedBeforeItIsRead()
    {
        var path = Path.Combine(_folder, "enorm.jpg");
        using (var file = File.Create(path))
        {
            // One byte over the limit. SetLength gives the file its size without any content being
            // written, so the refusal has to come from the length and not from what is in the
            // file.
            file.SetLength((PictureFile.MAX_FILE_MEGABYTES * 1024L * 1024L) + 1);
        }

        var load = PictureFile.FromPath(path, _codec);

        Assert.Null(load.Picture);
        Assert.Equal(PictureTexts.TOO_LARGE_TITLE, load.FailureTitle);
        Assert.Equal("Deze foto is te groot. Kies een foto van hoogstens 20 MB en 40 megapixels.", load.FailureText);
    }

    [Fact]
    public void ASmallFileDeclaringAnEnormousPictureIsRefusedWithoutDecoding()
    {
        // A real PNG whose header is rewritten to claim 10000 × 10000 pixels.
        var png = PictureSamples.Png(Texture.Solid(4, 4, _RED));
        // The width sits at byte 16, after 8 signature bytes, 4 length bytes and 4 type bytes, and
        // the height follows at 20. Together they claim 100 megapixels, above the 40 that the
        // message allows.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(16), 10_000);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(20), 10_000);
        // The checksum covers the chunk type and its 13 data bytes, 17 bytes from offset 12.
        // Without a new one the header would be corrupt, and the picture could be refused for that
        // instead of for its size.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(29), PictureSamples.Crc32(png.AsSpan(12, 17)));

        var load = PictureFile.FromBytes(png, _codec);

        Assert.Null(load.Picture);
        Assert.Equal(PictureTexts.TOO_LARGE_TITLE, load.FailureTitle);
    }

    /// <summary>
    /// The first text isn't base64 at all, while the second is valid base64 whose bytes are no
    /// picture. Both must end in the same message, so a decoding error may not escape as an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("geen base64!", "Geen foto")]
    [InlineData("SGFsbG8=", "Geen foto")]
    public void BadBase64DataGivesTheNotAPictureMessage(string base64, string title) =>
        Assert.Equal(title, PictureFile.FromBase64(base64, _codec).FailureTitle);

    [Fact]
    public void Base64DataIsDecodedAndTurnedUpright()
    {
        var base64 = Convert.ToBase64String(PictureSamples.Jpeg(Sample(), 8));

        var picture = PictureFile.FromBase64(base64, _codec).Picture!;

        // Orientation 8: a quarter counter-clockwise, so the right (blue) half ends on top.
        Assert.Equal((32, 64), (picture.Width, picture.Height));
        // Here stored pixel (x, y) moves to (y, 63 - x), so (16, 8) comes from (55, 16) in the
        // blue half.
        Assert.True(IsBlue(picture, 16, 8) && IsRed(picture, 16, 56));
    }
}
