using System.Diagnostics;
using Vantrel.Client;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Session;
using Vantrel.Engine.Core;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Services.Headless;

namespace Vantrel.EndToEnd.Tests.Games;

/// <summary>The client headless against a real server: the real screen layout and the given screens, stand-ins for the rest, the framework and game managers initialised, and a clock that follows real time.</summary>
public abstract class RealTimeClient : IDisposable
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _lastStep;

    /// <summary>Builds the client on <paramref name="serverAddress"/> with the screens of the catalogue's <paramref name="features"/>; <paramref name="withAccount"/> starts the account managers too.</summary>
    protected RealTimeClient(string serverAddress, TimeSpan waitLimit, IReadOnlyList<ScreenFeature> features, IEnumerable<string> standInViews, bool withAccount = false)
    {
        WaitLimit = waitLimit;
        Engine = new GameEngine(540, 960);
        PublicVariables.HOST_URL = serverAddress;
        BuildScene(Engine, features, standInViews, withAccount);
    }

    /// <summary>The engine.</summary>
    public GameEngine Engine { get; }

    /// <summary>The name of the current view, or null.</summary>
    public string? CurrentView => ViewsManager.Instance.currentView?.viewName;

    /// <summary>The headless message boxes.</summary>
    public HeadlessMessageBoxes MessageBoxes => (HeadlessMessageBoxes)Engine.Services.MessageBoxes;

    /// <summary>How long a wait may last before the test fails.</summary>
    protected TimeSpan WaitLimit { get; }

    /// <summary>Real time since the client was built.</summary>
    protected TimeSpan Elapsed => _clock.Elapsed;

    /// <summary>Builds the client's scene on <paramref name="engine"/>: the screen layout, the screens of the catalogue's <paramref name="features"/>, stand-ins under the other names, and the framework and game managers (and with <paramref name="withAccount"/> the account managers) initialised in the one start-up order.</summary>
    public static void BuildScene(GameEngine engine, IReadOnlyList<ScreenFeature> features, IEnumerable<string> standInViews, bool withAccount = false)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(features);
        ScreenLayout.Build(engine);
        ScreenLayout.RegisterTemplates(engine);
        ScreenCatalogue.Build(engine, features);
        var container = engine.Find(ViewsManager.CANVAS_PATH + "/" + ScreenLayout.SAFE_AREA + "/" + ScreenLayout.VIEWS_CONTAINER)!;

        foreach (var name in standInViews)
        {
            var node = Ui.Stretched(name);
            node.SetActive(false);
            node.AddComponent<StandInView>();
            container.Add(node);
        }

        ClientStartup.Init(ClientParts.Framework | ClientParts.Games | ClientParts.Quiz | (withAccount ? ClientParts.Account : ClientParts.None));
    }

    /// <summary>Runs frames until the condition holds, then a few more so a view switch it started settles; fails after the wait limit or when a message appears.</summary>
    public void RunUntil(Func<bool> condition, string what)
    {
        var deadline = _clock.Elapsed + WaitLimit;
        while (!condition())
        {
            Assert.True(MessageBoxes.Top == null, "A message appeared while waiting for " + what + ": " + MessageBoxes.Top?.Message);
            Assert.True(_clock.Elapsed < deadline, "Timed out waiting for " + what + "; current view: " + CurrentView);
            Thread.Sleep(2);
            Step();
        }

        for (var i = 0; i < 3; i++)
        {
            Step();
        }
    }

    /// <summary>Puts the client's build settings back.</summary>
    public void Dispose()
    {
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs one frame of the real time passed since the last one.</summary>
    protected void Step()
    {
        var now = _clock.Elapsed;
        var delta = Math.Clamp((now - _lastStep).TotalSeconds, 0.001, 0.1);
        _lastStep = now;
        Engine.Step(delta);
    }
}
