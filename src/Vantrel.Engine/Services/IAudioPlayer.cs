namespace Vantrel.Engine.Services;

/// <summary>One audio source: playing a clip cuts off the one still playing.</summary>
public interface IAudioPlayer
{
    /// <summary>Plays the named clip (a file name without extension under the sounds folder); unknown names are ignored.</summary>
    void Play(string clipName);

    /// <summary>Stops the clip that is playing, if any.</summary>
    void Stop();
}
