using Vantrel.Engine.Scene;
using Vantrel.Engine.Services;

namespace Vantrel.Client.Core;

/// <summary>Plays the quiz's sound effects on one audio source when the player has sound effects on.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    private const string _AUDIO_FOLDER = "Audio/";

    private Dictionary<string, string> _soundEffects = new(StringComparer.Ordinal);
    private IAudioPlayer? _audioSource;

    /// <summary>Takes the audio source, maps the eight sounds to their clips and creates the missing sound switches with 1.</summary>
    public void Init()
    {
        _audioSource = Engine.Services.Audio;
        _soundEffects = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, path) in AudioNames.ClipPaths)
        {
            var clip = ClipNameOf(path);
            if (clip != null)
            {
                _soundEffects[name] = clip;
            }
        }

        var settings = Engine.Services.Settings;
        if (!settings.HasKey(SaveKeys.PLAY_MUSIC))
        {
            settings.SetInt(SaveKeys.PLAY_MUSIC, 1);
            settings.Save();
        }

        if (!settings.HasKey(SaveKeys.PLAY_SOUND_EFFECTS))
        {
            settings.SetInt(SaveKeys.PLAY_SOUND_EFFECTS, 1);
            settings.Save();
        }
    }

    /// <summary>Plays the named effect, cutting off any still playing, when "PlaySoundEffects" is 1 (a missing key counts as off).</summary>
    public void PlaySoundEffect(string audioName)
    {
        if (Engine.Services.Settings.GetInt(SaveKeys.PLAY_SOUND_EFFECTS, 0) != 1)
        {
            return;
        }

        if (_audioSource != null && _soundEffects.TryGetValue(audioName, out var clip))
        {
            _audioSource.Play(clip);
        }
    }

    // Clips live in the sounds folder under the last segment of their resource path
    // ("Audio/StartGame" is the file StartGame.wav); other paths hold no clip.
    private static string? ClipNameOf(string resourcePath) =>
        resourcePath.StartsWith(_AUDIO_FOLDER, StringComparison.Ordinal) && resourcePath.Length > _AUDIO_FOLDER.Length
            ? resourcePath[_AUDIO_FOLDER.Length..]
            : null;
}
