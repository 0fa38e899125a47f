using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Tests.Framework;
using Vantrel.Client.Tests.Net;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Services.Headless;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Tests.AccountScreens;

/// <summary>The real screen layout with the account screens and the main menu on a headless engine; the managers initialised in start-up order.</summary>
public sealed class AccountScreensHarness : IDisposable
{
    /// <summary>One frame at 60 frames per second.</summary>
    public const double FRAME = 1.0 / 60;

    private const string _VIEWS = "Canvas/CanvasSafeArea/ViewsContainer/";

    /// <summary>Builds the layout with the account screens (and the further features named) and initialises the managers; no view is shown yet.</summary>
    public AccountScreensHarness(params ScreenFeature[] moreFeatures)
    {
        Engine = new GameEngine(540, 960);
        PublicVariables.HOST_URL = Server.BaseAddress;
        ScreenLayout.Build(Engine);
        ScreenLayout.RegisterTemplates(Engine);
        ScreenCatalogue.Build(Engine, [Client.Account.AccountScreens.Feature, .. moreFeatures]);
        var container = Engine.Find(_VIEWS.TrimEnd('/'))!;

        // The main menu is a stand-in: these tests follow the account screens up to its door.
        var mainMenu = Ui.Stretched(ViewNames.MAIN_MENU_VIEW);
        mainMenu.SetActive(false);
        mainMenu.AddComponent<ProbeView>();
        container.Add(mainMenu);
        var tracker = new Node("AnalyticsTracker");
        tracker.AddComponent<AnalyticsTracker>(t => t.service = Analytics);
        tracker.SetParent(Engine.Scene);

        ClientStartup.Init(ClientParts.Framework | ClientParts.Account);
        LanguageManager.Instance.SetCurrentLanguage("Dutch", true);
    }

    /// <summary>The game server stand-in; it holds every reply, so a request stays outstanding.</summary>
    public ScriptedServer Server { get; } = new() { Reply = null };

    /// <summary>The engine.</summary>
    public GameEngine Engine { get; }

    /// <summary>Every analytics hit.</summary>
    public RecordingAnalyticsService Analytics { get; } = new();

    /// <summary>The headless message boxes.</summary>
    public HeadlessMessageBoxes MessageBoxes => (HeadlessMessageBoxes)Engine.Services.MessageBoxes;

    /// <summary>The addresses opened in the "browser".</summary>
    public RecordingUrlOpener Urls => (RecordingUrlOpener)Engine.Services.Urls;

    /// <summary>The views manager.</summary>
    public ViewsManager Views => ViewsManager.Instance;

    /// <summary>The name of the current view.</summary>
    public string? Current => Views.currentView?.viewName;

    /// <summary>Runs frames until <paramref name="seconds"/> have passed.</summary>
    public void Run(double seconds)
    {
        for (var i = 0; i < (int)Math.Round(seconds / FRAME); i++)
        {
            Engine.Step(FRAME);
        }
    }

    /// <summary>Runs frames until the condition holds, within a bounded real time (work on the thread pool runs in real time).</summary>
    public void RunUntil(Func<bool> condition, string what)
    {
        if (!RealTimeFrames.RunUntil(Engine, condition, FRAME))
        {
            throw new TimeoutException("Waited in vain for " + what + ".");
        }
    }

    /// <summary>Shows a view the way the client does and waits until its show animation has unlocked input.</summary>
    public void Show(string viewName)
    {
        Views.ShowView(viewName, true);
        Settle();
    }

    /// <summary>Runs frames until a view switch and its show animation are over.</summary>
    public void Settle() => Run(0.5);

    /// <summary>The node at a path below a view.</summary>
    public Node Node(string viewName, string path) =>
        Engine.Find(_VIEWS + viewName + "/" + path) ?? throw new InvalidOperationException($"No node {viewName}/{path}.");

    /// <summary>The input field at a path below a view.</summary>
    public InputField Field(string viewName, string path) => Node(viewName, path).GetComponent<InputField>()!;

    /// <summary>Types into a field as a player does: focus, then text input over one frame.</summary>
    public void Type(string viewName, string path, string text)
    {
        Field(viewName, path).Focus();
        Engine.Input.Type(text);
        Engine.Step(FRAME);
    }

    /// <summary>Presses a key for one frame.</summary>
    public void Press(Key key, bool shift = false)
    {
        Engine.Input.Press(key, shift);
        Engine.Step(FRAME);
    }

    /// <summary>Taps a node of a view.</summary>
    public void Tap(string viewName, string path) => Tap(Node(viewName, path));

    /// <summary>Taps a node through the pointer at its centre, pressing and releasing one frame apart.</summary>
    public void Tap(Node node)
    {
        Engine.RunLayout();
        var centre = node.RectTransform.GetWorldRect().Center;
        Engine.Input.PointerPosition = centre;
        Engine.Input.PointerDown = true;
        Engine.Step(FRAME);
        Engine.Input.PointerDown = false;
        Engine.Step(FRAME);
    }

    /// <summary>Presses the back key for one frame and lets the switch finish.</summary>
    public void Back()
    {
        Engine.Input.BackPressed = true;
        Engine.Step(FRAME);
        Settle();
    }

    /// <summary>The text of a text widget at a path below a view.</summary>
    public string Text(string viewName, string path) => Node(viewName, path).GetComponent<Text>()!.Content;

    /// <summary>Waits (a bounded real time, the transfer runs on the thread pool) for the one request sent.</summary>
    public ScriptedServer.RecordedRequest SingleRequest()
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (Server.Requests.Count == 0 && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
        }

        return Assert.Single(Server.Requests);
    }

    /// <summary>Puts the server address back and stops the stand-in.</summary>
    public void Dispose()
    {
        Server.Dispose();
    }

    /// <summary>The labels of the clicks reported to analytics, in order.</summary>
    public List<string> Clicks() => Analytics.Hits.Where(h => h.Action == "ButtonClick").Select(h => h.Label!).ToList();
}
