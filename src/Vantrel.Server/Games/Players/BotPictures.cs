using System.Collections.Concurrent;
using System.IO.Compression;

namespace Vantrel.Server.Games.Players;

/// <summary>The bots' pictures: a light silhouette on a round background of the bot's own colour, drawn once as a PNG.</summary>
public static class BotPictures
{
    /// <summary>Width and height in pixels, the size of uploaded profile pictures.</summary>
    public const int SIZE = 128;

    // Samples per pixel along each axis: edge pixels get a coverage of 0 to 16 sixteenths instead of a hard step,
    // so a picture scaled up on a large screen shows soft edges rather than stairs.
    private const int SUBSAMPLES = 4;

    // One background per bot, in the game's bright palette.
    private static readonly (byte R, byte G, byte B)[] Colours =
    [
        (0xFF, 0xB4, 0x00), (0x2E, 0xCC, 0x71), (0xE7, 0x4C, 0x3C), (0x3B, 0x2A, 0x9E), (0x1A, 0xBC, 0x9C), (0xE6, 0x7E, 0x22),
        (0x9B, 0x59, 0xB6), (0x34, 0x98, 0xDB), (0xF1, 0xC4, 0x0F), (0xD3, 0x54, 0x00), (0x16, 0xA0, 0x85), (0xC0, 0x39, 0x2B),
    ];

    private static readonly ConcurrentDictionary<int, byte[]> Cache = new();

    /// <summary>The PNG picture of a bot.</summary>
    public static byte[] Png(int botId) => Cache.GetOrAdd(botId, id => Encode(Draw(Colours[Math.Abs(id) % Colours.Length])));

    /// <summary>The bot's picture as RGBA bytes, row by row: a light figure on a disc of the colour, with smooth edges.</summary>
    internal static byte[] Draw((byte R, byte G, byte B) colour)
    {
        var pixels = new byte[SIZE * SIZE * 4];
        const double unit = SIZE / 128.0;
        const double centre = SIZE / 2.0;
        for (var y = 0; y < SIZE; y++)
        {
            for (var x = 0; x < SIZE; x++)
            {
                // Each edge pixel mixes by how much of it lies inside the disc and inside the figure.
                int inCircle = 0, inFigure = 0;
                for (var sy = 0; sy < SUBSAMPLES; sy++)
                {
                    for (var sx = 0; sx < SUBSAMPLES; sx++)
                    {
                        var px = x + ((sx + 0.5) / SUBSAMPLES);
                        var py = y + ((sy + 0.5) / SUBSAMPLES);
                        if (Distance(px, py, centre, centre) > centre)
                        {
                            continue;
                        }

                        inCircle++;
                        // A head and rounded shoulders, the same figure as the default avatar, kept inside a rim of
                        // the colour so the shoulders never merge with a white card behind the picture.
                        var inRim = Distance(px, py, centre, centre) <= centre * 0.9;
                        if (inRim && (Distance(px, py, centre, 50 * unit) <= 22 * unit || (py >= 80 * unit && Distance(px, py, centre, 122 * unit) <= 44 * unit)))
                        {
                            inFigure++;
                        }
                    }
                }

                var offset = (y * SIZE + x) * 4;
                if (inCircle == 0)
                {
                    continue;
                }

                // The figure's share of the covered part: white over the colour.
                var white = (double)inFigure / inCircle;
                pixels[offset] = Mix(colour.R, white);
                pixels[offset + 1] = Mix(colour.G, white);
                pixels[offset + 2] = Mix(colour.B, white);
                pixels[offset + 3] = (byte)Math.Round(255.0 * inCircle / (SUBSAMPLES * SUBSAMPLES));
            }
        }
        return pixels;
    }

    private static byte Mix(byte channel, double white) => (byte)Math.Round(channel + ((255 - channel) * white));

    private static double Distance(double x1, double y1, double x2, double y2) => Math.Sqrt((x1 - x2) * (x1 - x2) + (y1 - y2) * (y1 - y2));

    private static byte[] Encode(byte[] rgba)
    {
        using var output = new MemoryStream();
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        WriteBigEndian(header, 0, SIZE);
        WriteBigEndian(header, 4, SIZE);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(output, "IHDR", header);
        using (var raw = new MemoryStream())
        {
            using (var zlib = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            {
                for (var y = 0; y < SIZE; y++)
                {
                    zlib.WriteByte(0); // no filter
                    zlib.Write(rgba, y * SIZE * 4, SIZE * 4);
                }
            }
            Chunk(output, "IDAT", raw.ToArray());
        }
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        var length = new byte[4];
        WriteBigEndian(length, 0, data.Length);
        output.Write(length);
        var typed = new byte[4 + data.Length];
        for (var i = 0; i < 4; i++)
        {
            typed[i] = (byte)type[i];
        }
        data.CopyTo(typed, 4);
        output.Write(typed);
        var crc = new byte[4];
        WriteBigEndian(crc, 0, (int)Crc32(typed));
        output.Write(crc);
    }

    private static uint Crc32(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var value in data)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }
        return ~crc;
    }

    private static void WriteBigEndian(byte[] buffer, int offset, int value)
    {
        buffer[offset] = (byte)(value >> 24);
        buffer[offset + 1] = (byte)(value >> 16);
        buffer[offset + 2] = (byte)(value >> 8);
        buffer[offset + 3] = (byte)value;
    }
}
