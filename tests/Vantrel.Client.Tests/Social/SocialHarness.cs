using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Social;
using Vantrel.Client.Tests.Framework;
using Vantrel.Client.Tests.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Social;

/// <summary>The social screens headless with probe views around them, a signed-in player, the scripted social network and a canned server.</summary>
public sealed class SocialHarness : IDisposable
{
    /// <summary>Builds the social screens and the managers they use, and signs <see cref="Player"/> in.</summary>
    public SocialHarness()
    {
        Framework = new FrameworkHarness([SocialScreens.Feature],
            ViewNames.MAIN_MENU_VIEW, ViewNames.SETTINGS_VIEW, ViewNames.OPPONENT_SELECTION_VIEW, ViewNames.VERSUS_1_RESULTS_VIEW);
        PublicVariables.HOST_URL = Server.BaseAddress;
        FacebookManager.Instance.Sdk = Sdk;
        ClientStartup.Init(ClientParts.Games | ClientParts.Quiz);
        FriendsManager.Instance.Init();
        UserManager.Instance.currentUser = Player;
        Server.Answer(Endpoints.GetStats, new GetStatsResponse { VersusPlayerStats = [] });
    }

    /// <summary>The screen framework.</summary>
    public FrameworkHarness Framework { get; }

    /// <summary>The game server stand-in.</summary>
    public CannedServer Server { get; } = new();

    /// <summary>The social network.</summary>
    public ScriptedSocialSdk Sdk { get; } = new();

    /// <summary>The signed-in player.</summary>
    public User Player { get; } = new() { ID = 41, Username = "Anouk", Token = "teken-41", SessionToken = 1, TotalXp = 500 };

    /// <summary>The views manager.</summary>
    public ViewsManager Views => ViewsManager.Instance;

    /// <summary>The name of the current view.</summary>
    public string? CurrentView => Views.currentView?.viewName;

    /// <summary>The top bar.</summary>
    public TopBarItem TopBar => Views.topBarItem!;

    /// <summary>Shows a view and runs frames until it is shown and takes input.</summary>
    public T Show<T>(string viewName)
        where T : View
    {
        Views.ShowView(viewName, true);
        RunUntilIdle(viewName);
        return Views.GetView<T>()!;
    }

    /// <summary>Runs frames until the view is current, shown and input is unlocked.</summary>
    public void RunUntilIdle(string viewName) =>
        Framework.RunUntil(() => CurrentView == viewName && Views.currentView!.Node.ActiveSelf && !Views.IsInteractionLocked);

    /// <summary>Runs frames until the condition holds.</summary>
    public void RunUntil(Func<bool> condition) => Framework.RunUntil(condition);

    /// <summary>Whether a top-bar button is shown.</summary>
    public bool TopBarShows(string path) => TopBar.Node.Find(path)!.ActiveSelf;

    /// <inheritdoc/>
    public void Dispose()
    {
        Server.Dispose();
    }
}
