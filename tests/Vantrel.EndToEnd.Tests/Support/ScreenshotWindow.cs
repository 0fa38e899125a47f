using Vantrel.Engine.Core;
using Vantrel.Engine.Raylib.Window;
using Vantrel.Engine.Services;

namespace Vantrel.EndToEnd.Tests.Support;

/// <summary>A real window with an engine on the window's services, for tests that draw a scene and keep a screenshot of it.</summary>
public sealed class ScreenshotWindow : IDisposable
{
    private const int MAX_FRAMES = 600;

    /// <summary>Opens a window of the given size and an engine of the same size on its services.</summary>
    public ScreenshotWindow(int width, int height)
    {
        Host = new RaylibHost(new WindowOptions { Width = width, Height = height });
        var services = new EngineServices();
        Host.InstallServices(services);
        Engine = new GameEngine(width, height, services);
    }

    /// <summary>The window.</summary>
    public RaylibHost Host { get; }

    /// <summary>The engine drawn in the window.</summary>
    public GameEngine Engine { get; }

    /// <summary>Runs at least <paramref name="minFrames"/> frames and until <paramref name="settled"/> holds (at most 600 frames), then captures the next frame.</summary>
    public CapturedFrame Capture(Func<bool>? settled = null, int minFrames = 0)
    {
        var frames = 0;
        while ((frames < minFrames || (settled != null && !settled())) && frames < MAX_FRAMES)
        {
            Host.RunFrame(Engine);
            frames++;
        }

        CapturedFrame? frame = null;
        Host.RequestCapture(f => frame = f);
        Host.RunFrame(Engine);
        return frame ?? throw new InvalidOperationException("No frame was captured.");
    }

    /// <inheritdoc/>
    public void Dispose() => Host.Dispose();
}
