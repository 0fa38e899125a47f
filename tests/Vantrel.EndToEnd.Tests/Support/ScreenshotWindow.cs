using Vantrel.Engine.Core;
using Vantrel.Engine.Raylib.Window;
using Vantrel.Engine.Services;

namespace Vantrel.EndToEnd.Tests.Support;

/// <summary>An engine drawn in the test process's real window, for tests that draw a scene and keep a screenshot of it.</summary>
public sealed class ScreenshotWindow
{
    private const int MAX_FRAMES = 600;
    private readonly int _width;
    private readonly int _height;

    /// <summary>Sizes the window and makes an engine of the same size on its services.</summary>
    public ScreenshotWindow(int width, int height)
    {
        _width = width;
        _height = height;
        var services = new EngineServices();
        SharedWindow.Run(width, height, host =>
        {
            host.InstallServices(services);
            return host;
        });
        Engine = new GameEngine(width, height, services);
    }

    /// <summary>The engine drawn in the window.</summary>
    public GameEngine Engine { get; }

    /// <summary>Runs at least <paramref name="minFrames"/> frames and until <paramref name="settled"/> holds (at most 600 frames), then captures the next frame.</summary>
    public CapturedFrame Capture(Func<bool>? settled = null, int minFrames = 0) => SharedWindow.Run(_width, _height, host =>
    {
        var frames = 0;
        while ((frames < minFrames || (settled != null && !settled())) && frames < MAX_FRAMES)
        {
            host.RunFrame(Engine);
            frames++;
        }

        CapturedFrame? frame = null;
        host.RequestCapture(f => frame = f);
        host.RunFrame(Engine);
        return frame ?? throw new InvalidOperationException("No frame was captured.");
    });
}
