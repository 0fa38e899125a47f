namespace Vantrel.Engine.Core;

/// <summary>Game time (scaled), real time since start, the frame's deltas and the frame count; advanced only by <see cref="GameEngine.Step"/>.</summary>
public sealed class EngineClock
{
    private float _timeScale = 1f;

    /// <summary>Seconds of game time since start; stands still while the time scale is 0.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of real time since start.</summary>
    public double RealTime { get; private set; }

    /// <summary>Game seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames run so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Multiplier from real to game time; 0 pauses game time.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    internal void Advance(double realSeconds)
    {
        if (realSeconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(realSeconds));
        }

        FrameCount++;
        UnscaledDeltaTime = (float)realSeconds;
        DeltaTime = (float)(realSeconds * _timeScale);
        RealTime += realSeconds;
        Time += realSeconds * _timeScale;
    }
}
