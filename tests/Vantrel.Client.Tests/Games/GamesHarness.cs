using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.Tests.Framework;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Games;

/// <summary>The screen framework with probe views, the game managers initialised, a signed-in player, and a canned server as the game server.</summary>
public sealed class GamesHarness : IDisposable
{
    /// <summary>The views the game managers lead to.</summary>
    public static readonly string[] VIEW_NAMES =
    [
        ViewNames.MAIN_MENU_VIEW, ViewNames.CHALLENGE_FRIENDS_VIEW, ViewNames.LEADERBOARDS_VIEW, ViewNames.CHALLENGE_CONFIRMATION_VIEW,
        ViewNames.CHALLENGE_ACCEPTANCE_VIEW, ViewNames.OPPONENT_SELECTION_VIEW, ViewNames.NEW_MOBRIX_INTRO_VIEW, ViewNames.MOBRIX_INTRO_VIEW,
        ViewNames.MOBRIX_RESULTS_VIEW, ViewNames.VERSUS_1_QUIZ_VIEW, ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW,
        ViewNames.MOBRIX_REVIEW_QUESTION_VIEW, ViewNames.ERROR_REDIRECT_VIEW, ViewNames.LOGIN_OPTIONS_VIEW,
    ];

    /// <summary>Builds the framework and managers and signs <see cref="Player"/> in.</summary>
    public GamesHarness()
    {
        Framework = new FrameworkHarness(VIEW_NAMES);
        PublicVariables.HOST_URL = Server.BaseAddress;
        ClientStartup.Init(ClientParts.Games | ClientParts.Quiz);
        UserManager.Instance.currentUser = Player;
    }

    /// <summary>The screen framework.</summary>
    public FrameworkHarness Framework { get; }

    /// <summary>The game server stand-in.</summary>
    public CannedServer Server { get; } = new();

    /// <summary>The signed-in player.</summary>
    public User Player { get; } = new() { ID = 41, Username = "Anouk", Token = "teken-41", SessionToken = 1 };

    /// <summary>The rooms manager.</summary>
    public RoomsManager Rooms => RoomsManager.Instance;

    /// <summary>The matchmaking manager.</summary>
    public SearchManager Search => SearchManager.Instance;

    /// <summary>The quiz manager.</summary>
    public QuizManager Quiz => QuizManager.Instance;

    /// <summary>The name of the current view, or null.</summary>
    public string? CurrentView => ViewsManager.Instance.currentView?.viewName;

    /// <summary>Runs frames until the condition holds; fails after ten seconds.</summary>
    public void RunUntil(Func<bool> condition) => Framework.RunUntil(condition);

    /// <summary>Runs frames until a message box is open and returns its text.</summary>
    public string RunUntilMessageBox()
    {
        Framework.RunUntil(() => Framework.MessageBoxes.Top != null);
        return Framework.MessageBoxes.Top!.Message;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Server.Dispose();
    }
}
