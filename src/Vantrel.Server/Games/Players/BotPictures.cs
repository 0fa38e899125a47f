using System.Collections.Concurrent;
using System.IO.Compression;

namespace Vantrel.Server.Games.Players;

/// <summary>The bots' pictures: a light silhouette on a round background of the bot's own colour, drawn once as a PNG.</summary>
public static class BotPictures
{
    /// <summary>Width and height in pixels, the size of uploaded profile pictures.</summary>
    public const int SIZE = 128;

    // One background per bot, in the game's bright palette.
    private static readonly (byte R, byte G, byte B)[] Colours =
    [
        (0xFF, 0xB4, 0x00), (0x2E, 0xCC, 0x71), (0xE7, 0x4C, 0x3C), (0x3B, 0x2A, 0x9E), (0x1A, 0xBC, 0x9C), (0xE6, 0x7E, 0x22),
        (0x9B, 0x59, 0xB6), (0x34, 0x98, 0xDB), (0xF1, 0xC4, 0x0F), (0xD3, 0x54, 0x00), (0x16, 0xA0, 0x85), (0xC0, 0x39, 0x2B),
    ];

    private static readonly ConcurrentDictionary<int, byte[]> Cache = new();

    /// <summary>The PNG picture of a bot.</summary>
    public static byte[] Png(int botId) => Cache.GetOrAdd(botId, id => Encode(Draw(Colours[Math.Abs(id) % Colours.Length])));

    private static byte[] Draw((byte R, byte G, byte B) colour)
    {
        var pixels = new byte[SIZE * SIZE * 4];
        const double centre = SIZE / 2.0;
        for (var y = 0; y < SIZE; y++)
        {
            for (var x = 0; x < SIZE; x++)
            {
                var px = x + 0.5;
                var py = y + 0.5;
                var inCircle = Distance(px, py, centre, centre) <= centre;
                // A head and rounded shoulders, the same figure as the default avatar.
                var inFigure = Distance(px, py, centre, 50) <= 22 || (py >= 80 && Distance(px, py, centre, 122) <= 44);
                var offset = (y * SIZE + x) * 4;
                var (r, g, b) = inFigure ? ((byte)0xFF, (byte)0xFF, (byte)0xFF) : colour;
                pixels[offset] = r;
                pixels[offset + 1] = g;
                pixels[offset + 2] = b;
                pixels[offset + 3] = inCircle ? (byte)0xFF : (byte)0;
            }
        }
        return pixels;
    }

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
