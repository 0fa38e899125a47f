using System.Diagnostics;
using Raylib_cs;
using Vantrel.Engine.Core;
using Vantrel.Engine.Raylib.Audio;
using Vantrel.Engine.Raylib.Dialogs;
using Vantrel.Engine.Raylib.Drawing;
using Vantrel.Engine.Raylib.Services;
using Vantrel.Engine.Services;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Window;

/// <summary>Owns the desktop window and its frame loop: reads input, steps the engine with real frame time, draws its draw list and the modal dialogs.</summary>
public sealed class RaylibHost : IApplicationLifetime, IDisposable
{
    private readonly WindowOptions _options;
    private readonly DrawListRenderer _renderer;
    private readonly DialogPainter _dialogPainter;
    private readonly List<Action<CapturedFrame>> _captures = [];
    private bool _quit;
    private int _targetFrameRate;

    /// <summary>Opens the window; throws <see cref="WindowUnavailableException"/> when there is no display, and ends the process with <see cref="WindowOptions.FailureExitCode"/> when the window library cannot start on it.</summary>
    public RaylibHost(WindowOptions options)
    {
        _options = options;
        // Raylib does not survive a failed display connection, so an unusable display is caught before it tries,
        // and the probe's connection is held until the window has its own.
        using var display = DisplayProbe.Connect();
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        RaylibLog.OpenWindow(options.Width, options.Height, options.Title, options.FailureExitCode);
        if (!Rl.IsWindowReady())
        {
            throw new WindowUnavailableException("No window could be opened; is a display available (DISPLAY)?");
        }
        MouseButtonQueue.Install();
        Rl.SetWindowMinSize(270, 480);
        // Escape is the game's back key, not a way to close the window.
        Rl.SetExitKey(KeyboardKey.Null);
        TargetFrameRate = options.TargetFrameRate;
        Audio = new RaylibAudioPlayer();
        _renderer = new DrawListRenderer();
        _dialogPainter = new DialogPainter(Dialogs, _renderer.Text);
    }

    /// <summary>The native message boxes, drawn above everything.</summary>
    public DialogStack Dialogs { get; } = new();

    /// <summary>True while a message box is still growing in or a closed one fading out: frames must keep coming even when the scene rests.</summary>
    public bool DialogsAnimating => _dialogPainter.IsAnimating;

    /// <summary>The sound player; silent when the machine has no audio device.</summary>
    public RaylibAudioPlayer Audio { get; }

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Milliseconds from process start until the first frame was on screen, or null before it.</summary>
    public double? FirstFrameMilliseconds { get; private set; }

    /// <summary>Adjusts input before each frame (the automation driver), or null.</summary>
    public IInputInjector? InputInjector { get; set; }

    /// <summary>Runs after each drawn frame, on the main thread.</summary>
    public event Action? FrameDrawn;

    /// <inheritdoc/>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            if (_targetFrameRate == value)
            {
                return;
            }
            _targetFrameRate = value;
            Rl.SetTargetFPS(value);
        }
    }

    /// <inheritdoc/>
    public bool ScreenMaySleep { get; set; } = true;

    /// <inheritdoc/>
    public void Quit() => _quit = true;

    /// <summary>Gives the window a new size and waits (at most a second) until the window system has applied it.</summary>
    public void Resize(int width, int height)
    {
        if (Rl.GetScreenWidth() == width && Rl.GetScreenHeight() == height && Rl.GetRenderWidth() == width && Rl.GetRenderHeight() == height)
        {
            return;
        }
        Rl.SetWindowSize(width, height);
        for (var i = 0; i < 100 && (Rl.GetRenderWidth() != width || Rl.GetRenderHeight() != height); i++)
        {
            Thread.Sleep(10);
            Rl.PollInputEvents();
        }
    }

    /// <summary>Asks for the next drawn frame as PNG; the callback runs on the main thread right after drawing.</summary>
    public void RequestCapture(Action<CapturedFrame> onCaptured) => _captures.Add(onCaptured);

    /// <summary>Puts the window's services (dialogs, clipboard, audio, lifetime) into the engine's service set.</summary>
    public void InstallServices(EngineServices services)
    {
        services.MessageBoxes = Dialogs;
        services.Clipboard = new RaylibClipboard();
        services.Audio = Audio;
        services.Application = this;
        services.Notifications = new DesktopNotifications();
    }

    /// <summary>Runs frames until the window is closed or <see cref="Quit"/> is called.</summary>
    public void Run(GameEngine engine)
    {
        while (!_quit && !Rl.WindowShouldClose())
        {
            RunFrame(engine);
        }
    }

    /// <summary>Runs one frame: input, engine step with the real frame time, drawing, captures and observers.</summary>
    public void RunFrame(GameEngine engine)
    {
        // The first frame has no previous one to measure; later ones are capped so a stall does not jump animations.
        var seconds = FramesDrawn == 0 ? 1.0 / Math.Max(1, _targetFrameRate) : Math.Min(Rl.GetFrameTime(), 0.25);
        UpdateScreen(engine);
        ReadInput(engine);
        engine.Step(seconds);
        var list = engine.Render();

        Rl.BeginDrawing();
        Rl.ClearBackground(Color.Black);
        _renderer.Draw(list, Rl.GetScreenWidth(), Rl.GetScreenHeight());
        _dialogPainter.Draw(engine.Fonts, Rl.GetScreenWidth(), Rl.GetScreenHeight());
        CaptureIfAsked();
        Rl.EndDrawing();

        FramesDrawn++;
        FirstFrameMilliseconds ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        FrameDrawn?.Invoke();
    }

    private void UpdateScreen(GameEngine engine)
    {
        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();
        engine.SetScreenSize(width, height);
        if (_options.SafeArea is { } safe)
        {
            // A simulated notch stays where it was put, trimmed to the window.
            var area = safe.Intersect(new Mathematics.Rect(0, 0, width, height));
            if (engine.SafeArea != area)
            {
                engine.SafeArea = area;
            }
        }
    }

    private void ReadInput(GameEngine engine)
    {
        if (Dialogs.Current != null)
        {
            // A modal box takes every input; the scene below sees the pointer lifted and nothing else.
            _dialogPainter.HandleInput(Rl.GetScreenWidth(), Rl.GetScreenHeight());
            RaylibInput.DiscardQueued();
            engine.Input.PointerDown = false;
        }
        else
        {
            RaylibInput.Poll(engine.Input);
        }
        InputInjector?.Inject(engine.Input);
    }

    private unsafe void CaptureIfAsked()
    {
        if (_captures.Count == 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            var size = 0;
            byte* data;
            fixed (byte* fileType = ".png\0"u8)
            {
                data = Rl.ExportImageToMemory(image, (sbyte*)fileType, &size);
            }
            var png = new ReadOnlySpan<byte>(data, size).ToArray();
            Rl.MemFree(data);
            var frame = new CapturedFrame(png, image.Width, image.Height);
            var callbacks = _captures.ToArray();
            _captures.Clear();
            foreach (var callback in callbacks)
            {
                callback(frame);
            }
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>Frees the GPU resources, the audio device and closes the window.</summary>
    public void Dispose()
    {
        _renderer.Dispose();
        Audio.Dispose();
        Rl.CloseWindow();
    }
}
