using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.Tests.Framework;
using Vantrel.Client.Tests.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.MainMenu;

/// <summary>The real main menu and matchmaking screens on the screen framework, probe views for the screens they lead to, the game managers and a canned game server.</summary>
public sealed class MainMenuHarness : IDisposable
{
    /// <summary>The screens the menu leads to, as probes.</summary>
    public static readonly string[] PROBE_VIEWS =
    [
        ViewNames.VERSUS_1_INTRO_VIEW, ViewNames.VERSUS_1_SUBRESULTS_VIEW, ViewNames.VERSUS_1_RESULTS_VIEW, ViewNames.MOBRIX_INTRO_VIEW,
        ViewNames.NEW_MOBRIX_INTRO_VIEW, ViewNames.NEW_MOBRIX_RESULTS_VIEW, ViewNames.MOBRIX_RESULTS_VIEW, ViewNames.CHALLENGE_FRIENDS_VIEW,
        ViewNames.ERROR_REDIRECT_VIEW, ViewNames.LOGIN_OPTIONS_VIEW,
    ];

    /// <summary>Builds everything and signs <see cref="Player"/> in; <paramref name="probes"/> replaces the probe list.</summary>
    public MainMenuHarness(string[]? probes = null)
    {
        Framework = new FrameworkHarness([GamesScreens.Feature], probes ?? PROBE_VIEWS);
        PublicVariables.HOST_URL = Server.BaseAddress;
        UserManager.Instance.pushService = Push;
        ClientStartup.Init(ClientParts.Account | ClientParts.Games | ClientParts.Quiz);
        UserManager.Instance.currentUser = Player;
    }

    /// <summary>The screen framework.</summary>
    public FrameworkHarness Framework { get; }

    /// <summary>The game server stand-in.</summary>
    public CannedServer Server { get; } = new();

    /// <summary>The push service.</summary>
    public DesktopPushService Push { get; } = new();

    /// <summary>The signed-in player.</summary>
    public User Player { get; } = new() { ID = 41, Username = "Anouk", Token = "teken-41", SessionToken = 1 };

    /// <summary>The main menu.</summary>
    public MainMenuView Menu => ViewsManager.Instance.GetView<MainMenuView>()!;

    /// <summary>The menu's lists.</summary>
    public RoomsListItem Lists => Menu.roomsListItem!;

    /// <summary>The name of the current view.</summary>
    public string? CurrentView => ViewsManager.Instance.currentView?.viewName;

    /// <summary>A duel against a named opponent, not finished, both accepted, in round 1 with the player's questions open.</summary>
    public static UserRoom Duel(int id, string? opponent = "Bram", int timeLeft = 600) => new()
    {
        RoomOfUser = new Room { ID = id, RoomType = RoomType.Versus1, Round = 1 },
        OtherUser = opponent == null ? null : new User { ID = 1000 + id, Username = opponent, TotalXp = 0 },
        UserHasAccepted = true,
        OtherUserHasAccepted = true,
        UserHasOpenQuestions = true,
        TimeLeftInMinutes = timeLeft,
    };

    /// <summary>A solo room of a type; finished when <paramref name="finishedAt"/> is given.</summary>
    public static UserRoom Solo(int id, RoomType type, string? finishedAt = null, string? userFinishedAt = null, int timeLeft = 600) => new()
    {
        RoomOfUser = new Room { ID = id, RoomType = type, FinshedAt = finishedAt },
        UserFinishedAt = userFinishedAt,
        UserHasAccepted = true,
        TimeLeftInMinutes = timeLeft,
    };

    /// <summary>Shows the main menu with exactly these games, from the local list (no server call).</summary>
    public void ShowMenuWith(params UserRoom[] rooms)
    {
        var manager = RoomsManager.Instance;
        foreach (var room in manager.userRooms.ToList())
        {
            manager.RemoveUserRoomTemporary(room);
        }

        foreach (var room in rooms)
        {
            manager.AddUserRoomTemporary(room);
        }

        manager.useOldUserRooms = true;
        Framework.Show(ViewNames.MAIN_MENU_VIEW, reset: true);
        Framework.Run(1);
    }

    /// <summary>Shows a screen and waits out its show animation, after which it takes input.</summary>
    public void ShowScreen(string viewName)
    {
        Framework.Show(viewName, reset: true);
        Framework.Run(0.5);
    }

    /// <summary>The rows of a sublist in order.</summary>
    public IReadOnlyList<Node> Rows(string sublist) => Menu.Node.Find(MainMenuView.SCROLL_CONTAINER + "/" + MainMenuView.ROOMS_LIST_ITEM + "/" + sublist)!.Children;

    /// <summary>The room rows of a sublist as (room ID, bottom text).</summary>
    public IReadOnlyList<(int Id, string Bottom)> RoomRows(string sublist) =>
        Rows(sublist).Select(r => (r.GetComponent<RoomItem>()?.userRoom?.RoomOfUser?.ID ?? -1, Text(r, RoomItemLayout.BOTTOM_TEXT))).ToList();

    /// <summary>The text of a row's child.</summary>
    public static string Text(Node row, string path) => row.Find(path)?.GetComponent<Text>()?.Content ?? string.Empty;

    /// <summary>The names of a row's active buttons.</summary>
    public static string[] ActiveButtons(Node row) =>
        [.. new[] { RoomItemLayout.PLAY_BUTTON, RoomItemLayout.RESULTS_BUTTON, RoomItemLayout.ACCEPT_BUTTON, RoomItemLayout.REMATCH_BUTTON }
            .Where(b => row.Find(b)?.ActiveSelf == true)];

    /// <summary>Clicks a button of a node.</summary>
    public void Click(Node node, string path)
    {
        node.Find(path)!.GetComponent<Engine.Widgets.Button>()!.Click();
        Framework.Settle();
        Framework.Run(0.5);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Server.Dispose();
    }
}
