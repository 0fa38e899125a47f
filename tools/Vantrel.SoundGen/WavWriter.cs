/*
 * Writes a 44-byte header followed by the samples, in the fixed field order the format demands;
 * BinaryWriter supplies the little-endian numbers it needs.
 */
namespace Vantrel.SoundGen;

/// <summary>Writes samples as a 16-bit PCM mono RIFF WAVE file.</summary>
public static class WavWriter
{
    /// <summary>Writes <paramref name="samples"/> (-1 to 1) at <paramref name="sampleRate"/> to <paramref name="path"/>.</summary>
    public static void Write(string path, float[] samples, int sampleRate)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream);
        const short channels = 1;
        const short bitsPerSample = 16;
        var dataLength = samples.Length * 2;
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header plus the data, so 100 samples give 236.
        writer.Write(36 + dataLength);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * bitsPerSample / 8);
        writer.Write((short)(channels * bitsPerSample / 8));
        writer.Write(bitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataLength);
        foreach (var sample in samples)
        {
            // Clamping comes first because a value beyond 1 would not fit a short; 1 becomes 32767
            // and -1 becomes -32767.
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
    }
}
