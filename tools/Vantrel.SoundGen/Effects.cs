/*
 * Describes each sound as data: a file name and a list of notes, given as start, length, start and
 * end frequency, volume and wave. The generator program loops over the list, renders each entry
 * through the synthesiser and uses the name for the WAV file. Notes may overlap, and the
 * synthesiser adds them together.
 */
using static Vantrel.SoundGen.Synth;

namespace Vantrel.SoundGen;

/// <summary>The eight sound effects, named after the clip names the client loads.</summary>
public static class Effects
{
    /// <summary>One effect: its file name and the notes it is made of.</summary>
    public sealed record Effect(string FileName, IReadOnlyList<Note> Notes)
    {
        /// <summary>The effect's samples.</summary>
        public float[] Render() => Synth.Render(Notes);
    }

    /// <summary>
    /// Pitches in hertz, tuned to A4 = 440, where an octave doubles the value: C5 at 523.25 gives
    /// C6 at 1046.5. Passing one constant as both start and end holds the pitch, while D4 to D4 *
    /// 0.95 slides from 293.66 to about 278.98.
    /// </summary>
    private const double C5 = 523.25, E5 = 659.25, G5 = 783.99, C6 = 1046.5, A4 = 440.0, F4 = 349.23, D4 = 293.66, E4 = 329.63, G4 = 392.0;

    /// <summary>Every effect in a fixed order.</summary>
    public static readonly IReadOnlyList<Effect> All =
    [
        new("AntwoordGekozen", [new(0, 0.12, 880, 880, 0.6, Wave.Sine), new(0, 0.08, 1760, 1760, 0.2, Wave.Sine)]),
        new("GeldErafNaEscape", [new(0, 0.35, 1200, 300, 0.5, Wave.Triangle), new(0, 0.2, 0, 0, 0.15, Wave.Noise)]),
        new("GoedAntwoord1", [new(0, 0.15, C5, C5, 0.5, Wave.Square), new(0.12, 0.15, E5, E5, 0.5, Wave.Square), new(0.24, 0.3, G5, G5, 0.5, Wave.Square)]),
        new("FoutAntwoord2", [new(0, 0.2, 220, 200, 0.6, Wave.Square), new(0.18, 0.35, 180, 150, 0.6, Wave.Square)]),
        new("GeluidVoorWinnenRonde", [new(0, 0.15, C5, C5, 0.5, Wave.Square), new(0.14, 0.15, E5, E5, 0.5, Wave.Square), new(0.28, 0.15, G5, G5, 0.5, Wave.Square), new(0.42, 0.6, C6, C6, 0.5, Wave.Square)]),
        new("GeluidVoorVerliezenRonde", [new(0, 0.3, A4, A4, 0.5, Wave.Triangle), new(0.28, 0.3, F4, F4, 0.5, Wave.Triangle), new(0.56, 0.6, D4, D4 * 0.95, 0.5, Wave.Triangle)]),
        new("StartGame", [new(0, 0.12, E4, E4, 0.4, Wave.Square), new(0.1, 0.12, G4, G4, 0.4, Wave.Square), new(0.2, 0.12, C5, C5, 0.4, Wave.Square), new(0.3, 0.4, E5, E5, 0.4, Wave.Square)]),
        new("ItemReveal", [new(0, 0.18, 600, 1400, 0.5, Wave.Sine)]),
    ];
}
