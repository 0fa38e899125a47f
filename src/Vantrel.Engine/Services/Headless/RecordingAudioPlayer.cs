namespace Vantrel.Engine.Services.Headless;

/// <summary>An audio player that records what was played; the last clip counts as playing until stopped or replaced.</summary>
public sealed class RecordingAudioPlayer : IAudioPlayer
{
    private readonly List<string> _played = [];

    /// <summary>Every clip played, in order.</summary>
    public IReadOnlyList<string> Played => _played;

    /// <summary>The clip playing now, or null.</summary>
    public string? Playing { get; private set; }

    /// <inheritdoc/>
    public void Play(string clipName)
    {
        _played.Add(clipName);
        Playing = clipName;
    }

    /// <inheritdoc/>
    public void Stop() => Playing = null;
}
