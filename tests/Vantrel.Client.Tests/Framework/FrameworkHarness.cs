using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Services.Headless;

namespace Vantrel.Client.Tests.Framework;

/// <summary>The real screen layout and managers on a headless engine with a stepped clock and recording services.</summary>
public sealed class FrameworkHarness
{
    /// <summary>One frame at 60 frames per second.</summary>
    public const double FRAME = 1.0 / 60;

    /// <summary>Builds the layout with probe views of the given names and initialises the managers in start-up order.</summary>
    public FrameworkHarness(params string[] viewNames)
        : this([], viewNames)
    {
    }

    /// <summary>Builds the layout with the screens of <paramref name="features"/> (the catalogue's own lists, or a test's) followed by probe views, and initialises the managers in start-up order.</summary>
    public FrameworkHarness(IReadOnlyList<ScreenFeature> features, params string[] viewNames)
    {
        Engine = new GameEngine(540, 960);
        Canvas = ScreenLayout.Build(Engine);
        ScreenLayout.RegisterTemplates(Engine);
        ScreenFeature.AddAll(Engine, features);
        var container = Engine.Find("Canvas/CanvasSafeArea/ViewsContainer")!;

        foreach (var name in viewNames)
        {
            var node = Ui.Stretched(name);
            node.SetActive(false);
            Views[name] = node.AddComponent<ProbeView>();
            container.Add(node);
        }

        AnalyticsTracker.Install(Engine, Analytics);

        ClientStartup.Init(ClientParts.Framework);
        LanguageManager.Instance.SetCurrentLanguage("Dutch", true);
    }

    /// <summary>The engine.</summary>
    public GameEngine Engine { get; }

    /// <summary>The screen canvas.</summary>
    public Node Canvas { get; }

    /// <summary>The probe views by name.</summary>
    public Dictionary<string, ProbeView> Views { get; } = [];

    /// <summary>Every analytics hit.</summary>
    public RecordingAnalyticsService Analytics { get; } = new();

    /// <summary>The headless message boxes.</summary>
    public HeadlessMessageBoxes MessageBoxes => (HeadlessMessageBoxes)Engine.Services.MessageBoxes;

    /// <summary>The views manager.</summary>
    public ViewsManager ViewsManager => ViewsManager.Instance;

    /// <summary>Runs frames until <paramref name="seconds"/> have passed.</summary>
    public void Run(double seconds, double frame = FRAME)
    {
        var frames = (int)Math.Round(seconds / frame);
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(frame);
        }
    }

    /// <summary>Runs a few frames, enough for a view switch to finish.</summary>
    public void Settle() => Run(5 * FRAME);

    /// <summary>Shows a view and lets the switch finish.</summary>
    public void Show(string viewName, bool reset = false)
    {
        ViewsManager.ShowView(viewName, reset);
        Settle();
    }

    /// <summary>Runs frames, the game clock kept to real time so background transfers keep up, until the condition holds; fails after ten seconds of waiting.</summary>
    public void RunUntil(Func<bool> condition)
    {
        if (!RealTimeFrames.RunUntil(Engine, condition, FRAME))
        {
            throw new TimeoutException("The condition did not come true.");
        }

        Settle();
    }

    /// <summary>Taps the centre of a node: pointer down for one frame, up for the next.</summary>
    public void Tap(Node node)
    {
        Engine.RunLayout();
        Engine.Input.PointerPosition = node.RectTransform.GetWorldRect().Center;
        Engine.Input.PointerDown = true;
        Engine.Step(FRAME);
        Engine.Input.PointerDown = false;
        Engine.Step(FRAME);
    }

    /// <summary>Presses the back key for one frame.</summary>
    public void PressBack()
    {
        Engine.Input.BackPressed = true;
        Engine.Step(FRAME);
    }
}
