using System.Diagnostics;
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Session;
using Vantrel.Engine.Core;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Services.Headless;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.Games;

/// <summary>The client headless against a games server: the real screen layout and managers, stand-in screens, a clock that follows real time.</summary>
public sealed class GamesClient : IDisposable
{
    /// <summary>The views the game managers lead to.</summary>
    public static readonly string[] VIEW_NAMES =
    [
        ViewNames.MAIN_MENU_VIEW, ViewNames.CHALLENGE_FRIENDS_VIEW, ViewNames.CHALLENGE_ACCEPTANCE_VIEW, ViewNames.OPPONENT_SELECTION_VIEW,
        ViewNames.NEW_MOBRIX_INTRO_VIEW, ViewNames.MOBRIX_INTRO_VIEW, ViewNames.VERSUS_1_INTRO_VIEW, ViewNames.VERSUS_1_QUIZ_VIEW,
        ViewNames.ERROR_REDIRECT_VIEW, ViewNames.LOGIN_OPTIONS_VIEW,
    ];

    private static readonly TimeSpan _WAIT_LIMIT = TimeSpan.FromSeconds(20);

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly string _previousHost = PublicVariables.HOST_URL;
    private TimeSpan _lastStep;

    /// <summary>Starts a client on the server's address with the game managers initialised and nobody signed in.</summary>
    public GamesClient(GamesServer server)
    {
        PublicVariables.HOST_URL = server.BaseAddress;
        ClientBindings.Reset();
        Engine = new GameEngine(540, 960);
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

        ResourcesManager.Instance.Init();
        ViewsManager.Instance.Init();
        PopupsManager.Instance.Init();
        LanguageManager.Instance.Init();
        InitResourcePoolsCommand.Execute();
        InitLanguagesCommand.Execute();
        Rooms.Init();
        Search.Init();
        Quiz.Init();
    }

    /// <summary>The engine.</summary>
    public GameEngine Engine { get; }

    /// <summary>The rooms manager.</summary>
    public RoomsManager Rooms => RoomsManager.Instance;

    /// <summary>The matchmaking manager.</summary>
    public SearchManager Search => SearchManager.Instance;

    /// <summary>The quiz manager.</summary>
    public QuizManager Quiz => QuizManager.Instance;

    /// <summary>The signed-in player.</summary>
    public User? Player => UserManager.Instance.currentUser;

    /// <summary>The name of the current view, or null.</summary>
    public string? CurrentView => ViewsManager.Instance.currentView?.viewName;

    /// <summary>The headless message boxes.</summary>
    public HeadlessMessageBoxes MessageBoxes => (HeadlessMessageBoxes)Engine.Services.MessageBoxes;

    /// <summary>Makes <paramref name="user"/> the signed-in player, as a completed sign-in does.</summary>
    public void SignIn(User user) => UserManager.Instance.currentUser = user;

    /// <summary>Lists the games from the server the way the main menu does and returns them once the list has arrived.</summary>
    public IReadOnlyList<UserRoom> FetchRooms()
    {
        var updated = 0;
        void Count() => updated++;
        Rooms.OnUserRoomsUpdated += Count;
        try
        {
            Rooms.GetUserRooms();
            RunUntil(() => updated > 0, "the games list");
        }
        finally
        {
            Rooms.OnUserRoomsUpdated -= Count;
        }

        return Rooms.userRooms;
    }

    /// <summary>Lists the games again and again until one satisfies <paramref name="condition"/>, and returns it.</summary>
    public UserRoom FetchRoomsUntil(Func<UserRoom, bool> condition, string what)
    {
        var deadline = _clock.Elapsed + _WAIT_LIMIT;
        while (true)
        {
            var found = FetchRooms().FirstOrDefault(condition);
            if (found != null)
            {
                return found;
            }

            Assert.True(_clock.Elapsed < deadline, "Timed out waiting for " + what);
            Thread.Sleep(100);
        }
    }

    /// <summary>Runs frames until the condition holds; fails after 20 seconds or when an error message appears.</summary>
    public void RunUntil(Func<bool> condition, string what)
    {
        var deadline = _clock.Elapsed + _WAIT_LIMIT;
        while (!condition())
        {
            Assert.True(MessageBoxes.Top == null, "An error appeared while waiting for " + what + ": " + MessageBoxes.Top?.Message);
            Assert.True(_clock.Elapsed < deadline, "Timed out waiting for " + what + "; current view: " + CurrentView);
            Thread.Sleep(2);
            Step();
        }

        // Let a view switch the condition may have started settle.
        for (var i = 0; i < 3; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames until the named view is current and shown.</summary>
    public void RunUntilView(string viewName) =>
        RunUntil(() => CurrentView == viewName && ViewsManager.Instance.currentView!.Node.ActiveSelf, "view " + viewName);

    /// <summary>Shows a view the way the screens do and lets it settle.</summary>
    public void Show(string viewName)
    {
        ViewsManager.Instance.ShowView(viewName, true);
        RunUntilView(viewName);
    }

    /// <summary>Puts the client's build settings back.</summary>
    public void Dispose()
    {
        PublicVariables.HOST_URL = _previousHost;
        ClientBindings.Reset();
    }

    private void Step()
    {
        var now = _clock.Elapsed;
        var delta = Math.Clamp((now - _lastStep).TotalSeconds, 0.001, 0.1);
        _lastStep = now;
        Engine.Step(delta);
    }
}
