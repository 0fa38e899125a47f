using System.Diagnostics;
using Vantrel.Client;
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Services;
using Vantrel.Engine.Services.Headless;
using Vantrel.Engine.Widgets;

namespace Vantrel.EndToEnd.Tests.Session;

/// <summary>The client headless against the session server: the real screen layout and start-up, stand-in screens for the views, a clock that follows real time so the server's replies and the loading indicator's time-out keep their proportions.</summary>
public sealed class SessionClient : IDisposable
{
    /// <summary>The views after the account and settings screens, shown here as plain stand-ins.</summary>
    public static readonly string[] STAND_IN_VIEW_NAMES = [ViewNames.MAIN_MENU_VIEW, ViewNames.ERROR_REDIRECT_VIEW, ViewNames.UPDATE_REQUIRED_VIEW];

    /// <summary>The password the helpers register with.</summary>
    public const string PASSWORD = "geheim123";

    private static readonly TimeSpan _WAIT_LIMIT = TimeSpan.FromSeconds(20);

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "vantrel-client-" + Guid.NewGuid().ToString("N"));
    private TimeSpan _lastStep;

    /// <summary>Starts a client on the server with the given settings store (a new, empty one for a fresh install).</summary>
    public SessionClient(SessionServer server, ISettingsStore? settings = null)
    {
        Settings = settings ?? new MemorySettingsStore();
        var services = new EngineServices
        {
            Settings = Settings,
            Platform = new FixedPlatformInfo { PersistentDataPath = _dataFolder },
        };
        Engine = new GameEngine(540, 960, services);
        PublicVariables.HOST_URL = server.BaseAddress;
        ScreenLayout.Build(Engine);
        ScreenLayout.RegisterTemplates(Engine);
        ScreenCatalogue.Build(Engine, AccountScreens.Feature, SettingsScreens.Feature, LeadsScreens.Feature);
        var container = Engine.Find(ViewsManager.CANVAS_PATH + "/" + ScreenLayout.SAFE_AREA + "/" + ScreenLayout.VIEWS_CONTAINER)!;

        foreach (var name in STAND_IN_VIEW_NAMES)
        {
            var node = Ui.Stretched(name);
            node.SetActive(false);
            node.AddComponent<StandInView>();
            container.Add(node);
        }

        UserManager.Instance.pushService = Push;
        FacebookManager.Instance.Sdk = new DesktopSocialSdk(Engine, () => ClientContext.Of(Engine).HostUrl, Dialogs);
        var starter = new Node(nameof(GeneralManager));
        starter.AddComponent<GeneralManager>();
        starter.SetParent(Engine.Scene);
    }

    /// <summary>The engine.</summary>
    public GameEngine Engine { get; }

    /// <summary>The settings store of this install.</summary>
    public ISettingsStore Settings { get; }

    /// <summary>The push service, inspectable.</summary>
    public DesktopPushService Push { get; } = new();

    /// <summary>The social network's sign-in sheet and friend picker.</summary>
    public ScriptedSocialDialogs Dialogs { get; } = new();

    /// <summary>The headless message boxes.</summary>
    public HeadlessMessageBoxes MessageBoxes => (HeadlessMessageBoxes)Engine.Services.MessageBoxes;

    /// <summary>The name of the current view, or null.</summary>
    public string? CurrentView => ViewsManager.Instance.currentView?.viewName;

    /// <summary>The user manager.</summary>
    public UserManager Users => UserManager.Instance;

    /// <summary>Runs frames until the condition holds; fails after 20 seconds.</summary>
    public void RunUntil(Func<bool> condition, string what)
    {
        var deadline = _clock.Elapsed + _WAIT_LIMIT;
        while (!condition())
        {
            Assert.True(_clock.Elapsed < deadline, "Timed out waiting for " + what + "; current view: " + CurrentView);
            Thread.Sleep(2);
            Step();
        }

        // Let the view switch that the condition may have started settle.
        for (var i = 0; i < 3; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames until the named view is current, shown, and has unlocked input at the end of its show animation.</summary>
    public void RunUntilView(string viewName) =>
        RunUntil(
            () => CurrentView == viewName && ViewsManager.Instance.currentView!.Node.ActiveSelf && !ViewsManager.Instance.IsInteractionLocked,
            "view " + viewName);

    /// <summary>Runs frames until a message box is open.</summary>
    public void RunUntilMessageBox() => RunUntil(() => MessageBoxes.Top != null, "a message box");

    /// <summary>Shows a view the way the screens do and lets it settle.</summary>
    public void Show(string viewName)
    {
        ViewsManager.Instance.ShowView(viewName, true);
        RunUntilView(viewName);
    }

    /// <summary>The node with the name below the view, searched through the whole screen.</summary>
    public Node Find(string viewName, string name)
    {
        var view = ViewsManager.Instance.GetView(viewName) ?? throw new InvalidOperationException("No view " + viewName);
        return FindBelow(view.Node, name) ?? throw new InvalidOperationException($"No node {name} in {viewName}.");
    }

    /// <summary>Taps the named node of the current view through the pointer at its centre, pressing and releasing one frame apart.</summary>
    public void Tap(string name) => Tap(Find(CurrentView!, name));

    /// <summary>Taps a node through the pointer at its centre, pressing and releasing one frame apart.</summary>
    public void Tap(Node node)
    {
        Engine.RunLayout();
        Engine.Input.PointerPosition = node.RectTransform.GetWorldRect().Center;
        Engine.Input.PointerDown = true;
        Step();
        Engine.Input.PointerDown = false;
        Step();
    }

    /// <summary>Types into the named field of the current view: focus, then text input over one frame.</summary>
    public void Type(string name, string text)
    {
        Find(CurrentView!, name).GetComponent<InputField>()!.Focus();
        Engine.Input.Type(text);
        Step();
    }

    /// <summary>Presses the back key for one frame.</summary>
    public void Back()
    {
        Engine.Input.BackPressed = true;
        Step();
    }

    /// <summary>From "LoginOptionsView", registers a new player through the registration screen and waits for the tutorial; returns the e-mail address.</summary>
    public string RegisterNewPlayer(string password = PASSWORD)
    {
        Tap("RegisterButton");
        RunUntilView(ViewNames.REGISTER_VIEW);
        var email = SessionServer.NewEmail();
        Type("UsernameInput", SessionServer.NewUsername());
        Type("EmailInput", email);
        Type("PasswordInput", password);
        Type("PasswordRepeatInput", password);
        Tap("RegisterButton");
        RunUntilView(ViewNames.TUTORIAL_VIEW);
        return email;
    }

    /// <summary>From "LoginOptionsView", types the address and password into the mail screen and taps the sign-in button.</summary>
    public void LoginWithEmail(string email, string password)
    {
        if (CurrentView != ViewNames.LOGIN_MAIL_VIEW)
        {
            Tap("LoginMailButton");
            RunUntilView(ViewNames.LOGIN_MAIL_VIEW);
        }

        Type("EmailInput", email);
        Type("PasswordInput", password);
        Tap("LoginButton");
    }

    /// <summary>Puts the server address back and removes the client's data folder.</summary>
    public void Dispose()
    {
        if (Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, true);
        }
    }

    private static Node? FindBelow(Node node, string name)
    {
        foreach (var child in node.Children)
        {
            if (child.Name == name)
            {
                return child;
            }

            if (FindBelow(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private void Step()
    {
        var now = _clock.Elapsed;
        var delta = Math.Clamp((now - _lastStep).TotalSeconds, 0.001, 0.1);
        _lastStep = now;
        Engine.Step(delta);
    }
}
