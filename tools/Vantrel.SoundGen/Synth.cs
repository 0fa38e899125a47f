namespace Vantrel.SoundGen;

/// <summary>A tiny additive synthesiser: notes with an envelope, mixed into one buffer.</summary>
public static class Synth
{
    /// <summary>Samples per second of every generated clip.</summary>
    public const int SAMPLE_RATE = 22050;

    /// <summary>A note: start and length in seconds, start and end frequency in hertz, loudness 0-1 and a tone colour.</summary>
    public readonly record struct Note(double Start, double Length, double Frequency, double EndFrequency, double Volume, Wave Wave);

    /// <summary>The tone colour of a note.</summary>
    public enum Wave
    {
        /// <summary>A pure tone.</summary>
        Sine,

        /// <summary>A bright tone with odd harmonics.</summary>
        Square,

        /// <summary>A soft buzz.</summary>
        Triangle,

        /// <summary>Deterministic noise.</summary>
        Noise,
    }

    /// <summary>Mixes the notes into a buffer just long enough to hold them, normalised below full scale.</summary>
    public static float[] Render(IReadOnlyList<Note> notes)
    {
        var end = notes.Max(n => n.Start + n.Length);
        var buffer = new float[(int)Math.Ceiling(end * SAMPLE_RATE)];
        var noise = new Random(7);
        foreach (var note in notes)
        {
            var first = (int)(note.Start * SAMPLE_RATE);
            var count = (int)(note.Length * SAMPLE_RATE);
            var phase = 0.0;
            for (var i = 0; i < count && first + i < buffer.Length; i++)
            {
                var t = (double)i / count;
                var frequency = note.Frequency + ((note.EndFrequency - note.Frequency) * t);
                phase += frequency / SAMPLE_RATE;
                buffer[first + i] += (float)(Oscillate(note.Wave, phase, noise) * Envelope(t, note.Length) * note.Volume);
            }
        }

        var peak = buffer.Max(Math.Abs);
        if (peak > 0.9f)
        {
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= 0.9f / peak;
            }
        }

        return buffer;
    }

    private static double Oscillate(Wave wave, double phase, Random noise)
    {
        var cycle = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Sine => Math.Sin(2 * Math.PI * cycle),
            Wave.Square => (Math.Sin(2 * Math.PI * cycle) + (Math.Sin(6 * Math.PI * cycle) / 3) + (Math.Sin(10 * Math.PI * cycle) / 5)) * 0.8,
            Wave.Triangle => 1 - (4 * Math.Abs(cycle - 0.5)),
            _ => (noise.NextDouble() * 2) - 1,
        };
    }

    // A short attack and an exponential decay keep clicks out of the clip edges.
    private static double Envelope(double t, double length)
    {
        var attack = Math.Min(0.01 / length, 0.2);
        var rise = t < attack ? t / attack : 1.0;
        var fall = Math.Exp(-3.5 * t) * (1 - t);
        return rise * fall;
    }
}
