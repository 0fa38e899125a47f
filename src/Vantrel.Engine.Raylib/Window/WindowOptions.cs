using Vantrel.Engine.Mathematics;

namespace Vantrel.Engine.Raylib.Window;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowOptions
{
    /// <summary>The initial client width in pixels.</summary>
    public int Width { get; init; } = 540;

    /// <summary>The initial client height in pixels.</summary>
    public int Height { get; init; } = 960;

    /// <summary>The window title.</summary>
    public string Title { get; init; } = "Vantrel";

    /// <summary>A simulated safe area in window pixels, or null for the whole window.</summary>
    public Rect? SafeArea { get; init; }

    /// <summary>The exit code the process ends with when the window library cannot start (it cannot be recovered from in-process).</summary>
    public int FailureExitCode { get; init; } = 3;

    /// <summary>The frame rate the loop aims for.</summary>
    public int TargetFrameRate { get; init; } = 60;
}
