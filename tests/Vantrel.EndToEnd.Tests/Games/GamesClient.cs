using Vantrel.Client.Account;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.Games;

/// <summary>The client headless against a games server: the real screen layout and managers, stand-in screens, a clock that follows real time.</summary>
public sealed class GamesClient : RealTimeClient
{
    /// <summary>The views the game managers lead to.</summary>
    public static readonly string[] VIEW_NAMES =
    [
        ViewNames.MAIN_MENU_VIEW, ViewNames.CHALLENGE_FRIENDS_VIEW, ViewNames.CHALLENGE_ACCEPTANCE_VIEW, ViewNames.OPPONENT_SELECTION_VIEW,
        ViewNames.NEW_MOBRIX_INTRO_VIEW, ViewNames.MOBRIX_INTRO_VIEW, ViewNames.VERSUS_1_INTRO_VIEW, ViewNames.VERSUS_1_QUIZ_VIEW,
        ViewNames.ERROR_REDIRECT_VIEW, ViewNames.LOGIN_OPTIONS_VIEW,
    ];

    /// <summary>Starts a client on the server's address with the game managers initialised and nobody signed in.</summary>
    public GamesClient(GamesServer server)
        : base(server.BaseAddress, TimeSpan.FromSeconds(20), [], VIEW_NAMES)
    {
    }

    /// <summary>The rooms manager.</summary>
    public RoomsManager Rooms => RoomsManager.Instance;

    /// <summary>The matchmaking manager.</summary>
    public SearchManager Search => SearchManager.Instance;

    /// <summary>The quiz manager.</summary>
    public QuizManager Quiz => QuizManager.Instance;

    /// <summary>The signed-in player.</summary>
    public User? Player => UserManager.Instance.currentUser;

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
        var deadline = Elapsed + WaitLimit;
        while (true)
        {
            var found = FetchRooms().FirstOrDefault(condition);
            if (found != null)
            {
                return found;
            }

            Assert.True(Elapsed < deadline, "Timed out waiting for " + what);
            Thread.Sleep(100);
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
}
