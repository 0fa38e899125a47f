using Raylib_cs;
using Vantrel.Engine.Services;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Audio;

/// <summary>One sound source over Raylib: clips are WAV files in assets/sounds, loaded on first use; a new clip cuts off the one playing.</summary>
/// <remarks>Without an audio device (a server, a container) every call is silently ignored so the game still runs.</remarks>
public sealed class RaylibAudioPlayer : IAudioPlayer, IDisposable
{
    private readonly string _folder;
    private readonly Dictionary<string, Sound?> _clips = new(StringComparer.Ordinal);
    private Sound? _playing;

    /// <summary>Opens the audio device if there is one (else says once on the error output that sound is off); clips are looked up in <paramref name="folder"/> (default assets/sounds next to the program).</summary>
    public RaylibAudioPlayer(string? folder = null)
    {
        _folder = folder ?? Path.Combine(AppContext.BaseDirectory, "assets", "sounds");

        // Without any output the backend's probing only fills the error output; one line says what it means.
        if (AudioDeviceProbe.HasOutput())
        {
            Rl.InitAudioDevice();
            IsAvailable = Rl.IsAudioDeviceReady();
        }

        if (!IsAvailable)
        {
            Console.Error.WriteLine(AudioDeviceProbe.SOUND_OFF_LINE);
        }
    }

    /// <summary>Whether an audio device was opened.</summary>
    public bool IsAvailable { get; }

    /// <summary>The clip started last, for diagnostics; null before any.</summary>
    public string? LastPlayed { get; private set; }

    /// <inheritdoc/>
    public void Play(string clipName)
    {
        LastPlayed = clipName;
        if (!IsAvailable || Load(clipName) is not { } sound)
        {
            return;
        }
        Stop();
        Rl.PlaySound(sound);
        _playing = sound;
    }

    /// <inheritdoc/>
    public void Stop()
    {
        if (_playing is { } sound && Rl.IsSoundPlaying(sound))
        {
            Rl.StopSound(sound);
        }
        _playing = null;
    }

    private Sound? Load(string clipName)
    {
        if (_clips.TryGetValue(clipName, out var cached))
        {
            return cached;
        }
        Sound? sound = null;
        // Names come from game code, but a name must never walk out of the sounds folder.
        var valid = clipName.Length > 0 && clipName.IndexOfAny(['/', '\\']) < 0 && clipName is not ("." or "..");
        var file = Path.Combine(_folder, clipName + ".wav");
        if (valid && File.Exists(file))
        {
            var loaded = Rl.LoadSound(file);
            sound = Rl.IsSoundValid(loaded) ? loaded : null;
        }
        _clips[clipName] = sound;
        return sound;
    }

    /// <summary>Unloads the clips and closes the device.</summary>
    public void Dispose()
    {
        if (!IsAvailable)
        {
            return;
        }
        foreach (var sound in _clips.Values)
        {
            if (sound is { } s)
            {
                Rl.UnloadSound(s);
            }
        }
        _clips.Clear();
        Rl.CloseAudioDevice();
    }
}
