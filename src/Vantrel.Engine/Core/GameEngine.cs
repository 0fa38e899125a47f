using System.Collections.Concurrent;
using System.Numerics;
using Vantrel.Engine.Fonts;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Routines;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Services;
using Vantrel.Engine.Tweens;

namespace Vantrel.Engine.Core;

/// <summary>The engine host: the scene, the clock and the frame; a backend calls <see cref="Step"/> then <see cref="Render"/> every frame, tests call Step alone.</summary>
public sealed partial class GameEngine
{
    private static readonly AsyncLocal<GameEngine?> _current = new();
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly DrawListBuilder _builder;
    private readonly List<Graphic> _fadingTints = [];
    private Vector2 _screenSize;

    /// <summary>Creates an engine with a screen of the given pixel size and the given (or headless) services.</summary>
    public GameEngine(float screenWidth = 1080, float screenHeight = 1920, EngineServices? services = null, FontLibrary? fonts = null)
    {
        Services = services ?? new EngineServices();
        Fonts = fonts ?? new FontLibrary();
        Clock = new EngineClock();
        Tweens = new TweenScheduler(Clock, ReportException);
        Components = new ComponentRegistry(ReportException);
        Scheduler = new RoutineScheduler(this);
        Input = new InputState();
        DrawList = new DrawList();
        _builder = new DrawListBuilder(DrawList);
        _screenSize = new Vector2(screenWidth, screenHeight);
        SafeArea = new Rect(0, 0, screenWidth, screenHeight);
        Scene = new Node("Scene");
        Scene.AttachAsSceneRoot(this);
        _current.Value = this;
    }

    /// <summary>The engine created last on this flow of execution; singletons find their scene through it.</summary>
    public static GameEngine? Current => _current.Value;

    /// <summary>The invisible root of the scene; top-level nodes (canvases) are its children.</summary>
    public Node Scene { get; }

    /// <summary>Game and real time.</summary>
    public EngineClock Clock { get; }

    /// <summary>The running tweens.</summary>
    public TweenScheduler Tweens { get; }

    /// <summary>The platform services.</summary>
    public EngineServices Services { get; }

    /// <summary>The fonts texts are measured and drawn with.</summary>
    public FontLibrary Fonts { get; }

    /// <summary>What the backend reports for the coming frame.</summary>
    public InputState Input { get; }

    /// <summary>The commands of the last <see cref="Render"/>.</summary>
    public DrawList DrawList { get; }

    /// <summary>How many rows culling nodes left out of the last draw list.</summary>
    public int CulledLastFrame => _builder.CulledLastFrame;

    /// <summary>The screen size in pixels.</summary>
    public Vector2 ScreenSize => _screenSize;

    /// <summary>The part of the screen clear of notches, in pixels.</summary>
    public Rect SafeArea { get; set; }

    internal ComponentRegistry Components { get; }

    internal SingletonRegistry Singletons { get; } = new();

    internal RoutineScheduler Scheduler { get; }

    /// <summary>Changes the screen size; canvases are laid out again.</summary>
    public void SetScreenSize(float width, float height)
    {
        var size = new Vector2(width, height);
        if (size == _screenSize)
        {
            return;
        }

        var fullSafeArea = SafeArea == new Rect(0, 0, _screenSize.X, _screenSize.Y);
        _screenSize = size;
        if (fullSafeArea)
        {
            SafeArea = new Rect(0, 0, width, height);
        }
    }

    /// <summary>Resolves a path from the scene root ("Canvas/CanvasSafeArea/ViewsContainer").</summary>
    public Node? Find(string path) => Scene.Find(path);

    /// <summary>Queues an action to run on the main thread at the start of the next frame, and asks for that frame; safe from any thread.</summary>
    public void Post(Action action)
    {
        _posted.Enqueue(action);
        RequestFrame();
    }

    /// <summary>Lays out what changed and builds the draw list for the current state.</summary>
    public DrawList Render()
    {
        RunLayout();
        _builder.Build(Scene, _screenSize);
        return DrawList;
    }

    /// <summary>Lays out the dirty parts of the scene now (the frame does this by itself).</summary>
    public void RunLayout() => Scene.RectTransform.LayoutRoot(_screenSize);

    internal void TrackTintFade(Graphic graphic)
    {
        // A flag on the graphic, not a search of the list: locking input fades every button on the screens at once.
        if (!graphic.TintFadeTracked)
        {
            graphic.TintFadeTracked = true;
            _fadingTints.Add(graphic);
        }
    }
}
