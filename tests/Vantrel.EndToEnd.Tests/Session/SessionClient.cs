using System.Diagnostics;
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Services;
using Vantrel.Engine.Services.Headless;

namespace Vantrel.EndToEnd.Tests.Session;

/// <summary>The client headless against the session server: the real screen layout and start-up, stand-in screens for the views, a clock that follows real time so the server's replies and the loading indicator's time-out keep their proportions.</summary>
public sealed class SessionClient : IDisposable
{
    /// <summary>The views the session paths pass through.</summary>
    public static readonly string[] VIEW_NAMES =
    [
        ViewNames.LOGIN_OPTIONS_VIEW, ViewNames.LOGIN_MAIL_VIEW, ViewNames.REGISTER_VIEW, ViewNames.FORGOT_PASSWORD_VIEW,
        ViewNames.ACCEPT_VIEW, ViewNames.ACCOUNT_REMOVED_VIEW, ViewNames.TUTORIAL_VIEW, ViewNames.MAIN_MENU_VIEW,
        ViewNames.ERROR_REDIRECT_VIEW, ViewNames.UPDATE_REQUIRED_VIEW,
    ];

    private static readonly TimeSpan _WAIT_LIMIT = TimeSpan.FromSeconds(20);

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "vantrel-client-" + Guid.NewGuid().ToString("N"));
    private TimeSpan _lastStep;

    /// <summary>Starts a client on the server with the given settings store (a new, empty one for a fresh install).</summary>
    public SessionClient(SessionServer server, ISettingsStore? settings = null)
    {
        PublicVariables.HOST_URL = server.BaseAddress;
        ClientBindings.Reset();
        Settings = settings ?? new MemorySettingsStore();
        var services = new EngineServices
        {
            Settings = Settings,
            Platform = new FixedPlatformInfo { PersistentDataPath = _dataFolder },
        };
        Engine = new GameEngine(540, 960, services);
        ScreenLayout.Build(Engine);
        ScreenLayout.RegisterTemplates(Engine);
        var container = Engine.Find(ViewsManager.CANVAS_PATH + "/" + ScreenLayout.SAFE_AREA + "/" + ScreenLayout.VIEWS_CONTAINER)!;
        foreach (var name in VIEW_NAMES)
        {
            var node = Ui.Stretched(name);
            node.SetActive(false);
            node.AddComponent<StandInView>();
            container.Add(node);
        }

        UserManager.Instance.pushService = Push;
        FacebookManager.Instance.Sdk = new DesktopSocialSdk(Engine, static () => PublicVariables.HOST_URL, Dialogs);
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

    /// <summary>Runs frames until the named view is current and shown.</summary>
    public void RunUntilView(string viewName) =>
        RunUntil(() => CurrentView == viewName && ViewsManager.Instance.currentView!.Node.ActiveSelf, "view " + viewName);

    /// <summary>Runs frames until a message box is open.</summary>
    public void RunUntilMessageBox() => RunUntil(() => MessageBoxes.Top != null, "a message box");

    /// <summary>Shows a view the way the screens do and lets it settle.</summary>
    public void Show(string viewName)
    {
        ViewsManager.Instance.ShowView(viewName, true);
        RunUntilView(viewName);
    }

    /// <summary>Registers a new player the way the registration screen does and waits for the tutorial; returns the e-mail address.</summary>
    public string RegisterNewPlayer(string password = "geheim123")
    {
        Show(ViewNames.REGISTER_VIEW);
        var email = SessionServer.NewEmail();
        Users.preLoginUser = new Vantrel.Protocol.User { Username = SessionServer.NewUsername(), Email = email, Password = password };
        ViewsManager.Instance.DisableInteraction(true, false, false);
        Users.Register();
        RunUntilView(ViewNames.TUTORIAL_VIEW);
        return email;
    }

    /// <summary>Signs in by e-mail the way the mail screen does.</summary>
    public void LoginWithEmail(string email, string password)
    {
        Users.preLoginUser = new Vantrel.Protocol.User { Email = email, Password = password };
        ViewsManager.Instance.DisableInteraction(true, false, false);
        Users.Login(false, false);
    }

    /// <summary>Removes the client's data folder.</summary>
    public void Dispose()
    {
        ClientBindings.Reset();
        if (Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, true);
        }
    }

    private void Step()
    {
        var now = _clock.Elapsed;
        var delta = Math.Clamp((now - _lastStep).TotalSeconds, 0.001, 0.1);
        _lastStep = now;
        Engine.Step(delta);
    }
}
