using Vantrel.SoundGen;

// Writes the game's sound effects as 16-bit mono WAV files.
// Usage: dotnet run --project tools/Vantrel.SoundGen -- assets/sounds
var folder = args.Length > 0 ? args[0] : Path.Combine("assets", "sounds");
Directory.CreateDirectory(folder);
foreach (var effect in Effects.All)
{
    var path = Path.Combine(folder, effect.FileName + ".wav");
    var samples = effect.Render();
    WavWriter.Write(path, samples, Synth.SAMPLE_RATE);
    Console.WriteLine($"{path}: {samples.Length} samples");
}
