namespace Vantrel.Engine.Raylib.Audio;

/// <summary>Whether the machine offers a sound output at all, checked before the audio backend probes (and, on Linux without a sound card, prints dozens of ALSA lines).</summary>
public static class AudioDeviceProbe
{
    /// <summary>The one line the game prints when it runs without sound.</summary>
    public const string SOUND_OFF_LINE = "No audio device found: sound is off.";

    /// <summary>True unless this is Linux with no sound server socket and no ALSA playback device.</summary>
    public static bool HasOutput() =>
        !OperatingSystem.IsLinux() || HasLinuxOutput(Environment.GetEnvironmentVariable, File.Exists, Directory.Exists, Directory.EnumerateFiles);

    /// <summary>The Linux check over the given environment and file system: a PulseAudio server named in PULSE_SERVER, a PulseAudio or PipeWire socket in the runtime folder, or an ALSA playback device ("/dev/snd/pcm*p").</summary>
    public static bool HasLinuxOutput(
        Func<string, string?> environment,
        Func<string, bool> fileExists,
        Func<string, bool> directoryExists,
        Func<string, string, IEnumerable<string>> files)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(fileExists);
        ArgumentNullException.ThrowIfNull(directoryExists);
        ArgumentNullException.ThrowIfNull(files);
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER")))
        {
            return true;
        }

        if (environment("XDG_RUNTIME_DIR") is { Length: > 0 } runtime
            && (fileExists(Path.Combine(runtime, "pulse", "native")) || fileExists(Path.Combine(runtime, "pipewire-0"))))
        {
            return true;
        }

        return directoryExists("/dev/snd") && files("/dev/snd", "pcm*p").Any();
    }
}
