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
/// <remarks>The loop rests while the engine has nothing due (<see cref="GameEngine.SecondsUntilNextFrame"/>) and no message
/// box is moving: it waits for window events or a wake-up instead of drawing, and a frame whose draw list and message box
/// are what the screen already shows is not drawn.</remarks>
public sealed class RaylibHost : IApplicationLifetime, IDisposable
{
    /// <summary>The longest rest between two frames even when nothing is due: a look at a scene that changed without asking for a frame.</summary>
    public const double LONGEST_REST_SECONDS = 0.5;

    /// <summary>Seconds of rest after which the loop tidies memory once, until the game is busy again.</summary>
    public const double TIDY_AFTER_REST_SECONDS = 3;

    // Bytes the process must have allocated since the last tidy for another one to be worth its pause.
    private const long TIDY_AFTER_ALLOCATED_BYTES = 16 * 1024 * 1024;

    // Frame time is capped while frames follow one another, so a stall does not make animations jump.
    private const double LONGEST_FRAME_SECONDS = 0.25;

    private readonly WindowOptions _options;
    private readonly DrawListRenderer _renderer;
    private readonly DialogPainter _dialogPainter;
    private readonly List<Action<CapturedFrame>> _captures = [];
    private readonly ScreenMemory _onScreen = new();
    private readonly Stopwatch _time = Stopwatch.StartNew();
    private readonly EventWaiter _waiter;
    private readonly FrameInput _input = new();
    private DialogLook _dialogOnScreen;
    private TimeSpan _lastFrameStart;
    private TimeSpan _busySince;
    private bool _rested;
    private bool _tidied;
    private long _allocatedAtTidy;
    private volatile bool _quit;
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
        _waiter = EventWaiter.Install();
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

    /// <summary>Where button <paramref name="index"/> of the message box on screen is drawn, in window pixels, or null without one.</summary>
    public Rectangle? DialogButtonBounds(int index) => _dialogPainter.ButtonBounds(index);


    /// <summary>The sound player; silent when the machine has no audio device.</summary>
    public RaylibAudioPlayer Audio { get; }

    /// <summary>Frames run so far (drawn or not).</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Frames actually drawn to the window so far; frames that would draw what is already on screen are not.</summary>
    public long FramesPainted { get; private set; }

    /// <summary>True while the window library wakes the loop for input (a rest ends with the first event).</summary>
    public bool RestsUntilInput => _waiter.WaitsForEvents;

    /// <summary>Milliseconds from process start until the first frame was on screen, or null before it.</summary>
    public double? FirstFrameMilliseconds { get; private set; }

    /// <summary>Adjusts input before each frame (the automation driver), or null.</summary>
    public IInputInjector? InputInjector { get; set; }

    /// <summary>Runs after each frame (drawn or not), on the main thread; while a handler still needs frames it asks the engine for them.</summary>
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
    public void Quit()
    {
        _quit = true;
        _waiter.Wake();
    }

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

    /// <summary>Ends a rest of the frame loop at once; safe from any thread.</summary>
    public void Wake() => _waiter.Wake();

    /// <summary>Puts the window's services (dialogs, clipboard, audio, lifetime) into the engine's service set.</summary>
    public void InstallServices(EngineServices services)
    {
        services.MessageBoxes = Dialogs;
        services.Clipboard = new RaylibClipboard();
        services.Audio = Audio;
        services.Application = this;
        services.Notifications = new DesktopNotifications();
    }

    /// <summary>Runs frames, resting while nothing is due, until the window is closed or <see cref="Quit"/> is called; a quit ends this run, and a later run goes on.</summary>
    public void Run(GameEngine engine)
    {
        engine.FrameRequested += _waiter.Wake;
        try
        {
            while (!_quit && !Rl.WindowShouldClose())
            {
                RunFrame(engine);
                Rest(engine);
            }
        }
        finally
        {
            engine.FrameRequested -= _waiter.Wake;
            _quit = false;
        }
    }

    /// <summary>Runs one frame: input, engine step with the real frame time, drawing, captures and observers.</summary>
    public void RunFrame(GameEngine engine)
    {
        var start = _time.Elapsed;
        // The first frame has no previous one to measure. After a rest the whole rest counts, so timers that were
        // waited for are due; nothing moved during it, so nothing jumps.
        var elapsed = (start - _lastFrameStart).TotalSeconds;
        var seconds = FramesDrawn == 0 ? 1.0 / Math.Max(1, _targetFrameRate) : _rested ? elapsed : Math.Min(elapsed, LONGEST_FRAME_SECONDS);
        _lastFrameStart = start;
        UpdateScreen(engine);
        ReadInput(engine);
        engine.Step(seconds);
        var list = engine.Render();

        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();
        if (EventWaiter.TakeRepaintRequest())
        {
            _onScreen.Forget();
        }
        var dialog = _dialogPainter.Look;
        if (_captures.Count == 0 && !DialogsAnimating && dialog == _dialogOnScreen && _onScreen.Shows(list, width, height))
        {
            // The screen already shows this frame: only the window's events are taken, as drawing would have, and the
            // frame still lasts its share of a second, as a drawn one does.
            Rl.PollInputEvents();
            var left = (1.0 / Math.Max(1, _targetFrameRate)) - (_time.Elapsed - start).TotalSeconds;
            if (left > 0.001)
            {
                Thread.Sleep(TimeSpan.FromSeconds(left));
            }
        }
        else
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(Color.Black);
            _renderer.Draw(list, width, height);
            _dialogPainter.Draw(engine.Fonts, width, height);
            CaptureIfAsked();
            Rl.EndDrawing();
            FramesPainted++;
            if (_renderer.Text.TakeStandIn())
            {
                // Text at a size new this frame was drawn from a near atlas; the next frame gives it its own.
                _onScreen.Forget();
                engine.RequestFrame();
            }
            else if (!DialogsAnimating)
            {
                _onScreen.Remember(list, width, height);
                _dialogOnScreen = _dialogPainter.Look;
            }
            else
            {
                // A box still moves over the list, so the list alone does not tell what is on screen.
                _onScreen.Forget();
            }
        }

        FramesDrawn++;
        FirstFrameMilliseconds ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        FrameDrawn?.Invoke();
    }

    // Waits until the engine has something due, an event arrives or the loop is woken.
    private void Rest(GameEngine engine)
    {
        _rested = false;
        var due = _quit || _captures.Count > 0 || DialogsAnimating ? 0 : engine.SecondsUntilNextFrame();
        if (due <= 0)
        {
            _busySince = _time.Elapsed;
            _tidied = false;
            return;
        }

        if (!_tidied && (_time.Elapsed - _busySince).TotalSeconds >= TIDY_AFTER_REST_SECONDS)
        {
            // A screen that filled a long list (and the embedded server that answered for it) leaves garbage that no
            // further allocation would collect while the game rests; collected now, its memory goes back to the system.
            // A short busy spell (a timer, a hit sent) allocates too little to be worth the pause.
            _tidied = true;
            var allocated = GC.GetTotalAllocatedBytes();
            if (allocated - _allocatedAtTidy >= TIDY_AFTER_ALLOCATED_BYTES)
            {
                _allocatedAtTidy = allocated;
                GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }
        }
        _waiter.Wait(Math.Min(due, LONGEST_REST_SECONDS));
        _rested = true;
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
        _input.Read();
        if (Dialogs.Current != null)
        {
            // A modal box takes every input; the scene below sees the pointer lifted and nothing else.
            _dialogPainter.HandleInput(_input);
            engine.Input.PointerDown = false;
        }
        else
        {
            RaylibInput.Poll(engine.Input, _input);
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
        _waiter.Dispose();
        _renderer.Dispose();
        Audio.Dispose();
        Rl.CloseWindow();
    }
}
