using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Vantrel.Engine.Core;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Raylib.Automation;
using Vantrel.Engine.Raylib.Services;
using Vantrel.Engine.Raylib.Window;
using Vantrel.Engine.Services;
using Vantrel.Options;

namespace Vantrel.Desktop;

/// <summary>Runs the game in a desktop window: opens it, wires the desktop services, builds the scene and loops until closed.</summary>
public static class DesktopApp
{
    /// <summary>The exit code when no window can be opened.</summary>
    public const int NO_WINDOW_EXIT_CODE = 3;

    /// <summary>The exit code when the automation port cannot be listened on.</summary>
    public const int AUTOMATION_PORT_EXIT_CODE = 4;

    /// <summary>The exit code when the data folder cannot be made or written.</summary>
    public const int DATA_FOLDER_EXIT_CODE = 5;

    /// <summary>The exit code when the embedded game server cannot start (its database cannot be used).</summary>
    public const int SERVER_EXIT_CODE = 6;

    /// <summary>Frames drawn before a --screenshot is taken, so layout, fonts and textures have settled.</summary>
    public const int SCREENSHOT_FRAME = 3;

    /// <summary>Frames a --screenshot waits at most for a scene that is not ready (ten seconds at 60 frames per second).</summary>
    public const int SCREENSHOT_FRAME_LIMIT = 600;

    /// <summary>Frames a ready scene is left to finish its colour fades before a --screenshot.</summary>
    public const int SCREENSHOT_SETTLE_FRAMES = 20;

    /// <summary>Runs until the window closes (or the screenshot is written) and returns the process exit code.</summary>
    /// <param name="options">The launch options.</param>
    /// <param name="buildScene">Builds the scene the window shows.</param>
    /// <param name="sceneReady">When given, a --screenshot waits until it has answered true for <see cref="SCREENSHOT_SETTLE_FRAMES"/> frames in a row (at most <see cref="SCREENSHOT_FRAME_LIMIT"/> frames).</param>
    /// <param name="failedExitCode">When given and it answers a code, the window closes after the frame and the game ends with that code.</param>
    public static int Run(LaunchOptions options, Action<GameEngine> buildScene, Func<bool>? sceneReady = null, Func<int?>? failedExitCode = null)
    {
        if (DataFolderOrReport(options) is not { } dataFolder)
        {
            return DATA_FOLDER_EXIT_CODE;
        }
        RaylibHost host;
        try
        {
            host = new RaylibHost(new WindowOptions
            {
                Width = options.Window.Width,
                Height = options.Window.Height,
                SafeArea = options.SafeArea is var (x, y, w, h) ? new Rect(x, y, w, h) : null,
                FailureExitCode = NO_WINDOW_EXIT_CODE,
            });
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return NO_WINDOW_EXIT_CODE;
        }

        using (host)
        {
            var services = new EngineServices();
            InstallDesktopServices(services, host, dataFolder);
            var engine = new GameEngine(options.Window.Width, options.Window.Height, services);
            services.Pictures = new DesktopPicturePicker(engine);
            buildScene(engine);

            AutomationServer? automation = null;
            if (options.AutomationPort is { } port)
            {
                try
                {
                    automation = StartAutomation(host, engine, port);
                }
                catch (SocketException e)
                {
                    Console.Error.WriteLine($"Automation cannot listen on 127.0.0.1:{port}: {e.Message}");
                    return AUTOMATION_PORT_EXIT_CODE;
                }
            }
            using var automationServer = automation;
            var result = 0;
            if (options.Screenshot is { } file)
            {
                var requested = false;
                var readyFrames = 0;
                host.FrameDrawn += () =>
                {
                    readyFrames = sceneReady == null || sceneReady() ? readyFrames + 1 : 0;
                    var settled = sceneReady == null ? host.FramesDrawn >= SCREENSHOT_FRAME - 1 : readyFrames >= SCREENSHOT_SETTLE_FRAMES;
                    if (!requested && (settled || host.FramesDrawn >= SCREENSHOT_FRAME_LIMIT))
                    {
                        requested = true;
                        host.RequestCapture(frame => result = WriteScreenshot(file, frame, host));
                    }
                    else if (!requested)
                    {
                        // The frames until the screen has settled are counted, so they keep coming.
                        engine.RequestFrame();
                    }
                };
            }
            if (Environment.GetEnvironmentVariable("VANTREL_REPORT_STARTUP") == "1")
            {
                ReportStartup(host, sceneReady);
            }
            if (failedExitCode != null)
            {
                host.FrameDrawn += () =>
                {
                    if (failedExitCode() is { } code)
                    {
                        result = code;
                        host.Quit();
                    }
                };
            }
            using var interrupt = CloseOn(PosixSignal.SIGINT, host);
            using var terminate = CloseOn(PosixSignal.SIGTERM, host);
            host.Run(engine);
            return result;
        }
    }

    /// <summary>The data folder, made and writable; null (after printing why) when it cannot be used, which ends the game with <see cref="DATA_FOLDER_EXIT_CODE"/>.</summary>
    public static string? DataFolderOrReport(LaunchOptions options)
    {
        try
        {
            return DesktopDataFolder.Resolve(options.DataDir);
        }
        catch (DataFolderUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return null;
        }
    }

    private static PosixSignalRegistration CloseOn(PosixSignal signal, RaylibHost host) =>
        // A signal closes the window the normal way, so whatever runs after the frame loop (the embedded server's stop) still runs.
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            host.Quit();
        });

    private static void InstallDesktopServices(EngineServices services, RaylibHost host, string dataFolder)
    {
        host.InstallServices(services);
        services.Settings = new FileSettingsStore(Path.Combine(dataFolder, "settings.json"));
        services.Urls = new DesktopUrlOpener();
        services.Reachability = new DesktopReachability();
        services.Platform = new DesktopPlatformInfo(dataFolder);
    }

    private static AutomationServer StartAutomation(RaylibHost host, GameEngine engine, int port)
    {
        var driver = new AutomationDriver(engine, host.RequestCapture, () => new FrameCounts(host.FramesDrawn, host.FramesPainted));
        host.InputInjector = driver;
        host.FrameDrawn += driver.AfterFrame;
        var server = new AutomationServer(port, driver.Submit);
        Console.WriteLine($"Automation listening on 127.0.0.1:{server.Port}");
        return server;
    }

    private static int WriteScreenshot(string file, CapturedFrame frame, RaylibHost host)
    {
        host.Quit();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            File.WriteAllBytes(file, frame.Png);
            Console.WriteLine($"Screenshot {frame.Width}x{frame.Height} written to {file}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write the screenshot: {e.Message}");
            return 1;
        }
    }

    // For the start-up benchmark: when the first frame was on screen, and when the scene first took input.
    private static void ReportStartup(RaylibHost host, Func<bool>? sceneReady)
    {
        var ready = false;
        host.FrameDrawn += () =>
        {
            if (host.FramesDrawn == 1)
            {
                Console.WriteLine($"First frame after {host.FirstFrameMilliseconds:0} ms");
            }
            if (!ready && sceneReady != null && sceneReady())
            {
                ready = true;
                Console.WriteLine($"Ready after {SinceProcessStart().TotalMilliseconds:0} ms");
            }
        };
    }

    private static TimeSpan SinceProcessStart() => DateTime.Now - Process.GetCurrentProcess().StartTime;
}
