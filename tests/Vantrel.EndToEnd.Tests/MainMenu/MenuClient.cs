using Vantrel.Client.Account;
using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Games;
using Vantrel.Engine.Core;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.MainMenu;

/// <summary>The client headless with the real main menu and matchmaking screens against a real server; the screens not built yet are stand-ins. The clock follows real time.</summary>
public sealed class MenuClient : RealTimeClient
{
    /// <summary>The screens the menu leads to that are stand-ins here.</summary>
    public static readonly string[] STAND_IN_VIEWS =
    [
        ViewNames.CHALLENGE_FRIENDS_VIEW, ViewNames.NEW_MOBRIX_INTRO_VIEW, ViewNames.MOBRIX_INTRO_VIEW, ViewNames.VERSUS_1_INTRO_VIEW,
        ViewNames.VERSUS_1_SUBRESULTS_VIEW, ViewNames.ERROR_REDIRECT_VIEW, ViewNames.LOGIN_OPTIONS_VIEW,
    ];

    /// <summary>Starts a client on the server's address with the managers initialised and <paramref name="player"/> signed in.</summary>
    public MenuClient(GamesServer server, User player)
        : base(server.BaseAddress, TimeSpan.FromSeconds(30), [GamesScreens.Feature], STAND_IN_VIEWS, withAccount: true)
    {
        UserManager.Instance.currentUser = player;
    }

    /// <summary>The main menu's lists.</summary>
    public RoomsListItem Lists => ViewsManager.Instance.GetView<MainMenuView>()!.roomsListItem!;

    /// <summary>Shows the main menu and waits until it is shown and takes input.</summary>
    public void ShowMenu()
    {
        ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
        RunUntilShown(ViewNames.MAIN_MENU_VIEW);
    }

    /// <summary>Shows the main menu again and again until a listed row satisfies the condition, and returns it.</summary>
    public Node ShowMenuUntil(Func<Node, bool> condition, string what)
    {
        var deadline = Elapsed + WaitLimit;
        while (true)
        {
            ShowMenu();
            var row = AllRows().FirstOrDefault(condition);
            if (row != null)
            {
                return row;
            }

            Assert.True(Elapsed < deadline, "Timed out waiting for " + what);
            Thread.Sleep(200);
        }
    }

    /// <summary>The rows of one sublist.</summary>
    public IReadOnlyList<Node> Rows(string sublist) => Lists.Node.Find(sublist)!.Children;

    /// <summary>The rows of the three sublists.</summary>
    public IEnumerable<Node> AllRows() =>
        new[] { RoomsListItem.MOBRIX_ROOMS_SUBLIST, RoomsListItem.VERSUS_1_ROOMS_SUBLIST, RoomsListItem.WAITING_ROOMS_SUBLIST }.SelectMany(Rows);

    /// <summary>The text of a row's child.</summary>
    public static string Text(Node row, string path) => row.Find(path)?.GetComponent<Text>()?.Content ?? string.Empty;

    /// <summary>The sublist a row is in.</summary>
    public static string? SublistOf(Node row) => row.Parent?.Name;

    /// <summary>Taps a button by path under a node, once input is unlocked.</summary>
    public void Tap(Node node, string path)
    {
        RunUntil(() => !ViewsManager.Instance.IsInteractionLocked, "input to unlock");
        var button = node.Find(path)!.GetComponent<Button>()!;
        Assert.True(button.Node.ActiveInHierarchy && button.Interactable, path + " is not tappable");
        button.Click();
        Step();
    }

    /// <summary>Taps a button of the current view.</summary>
    public void TapInView(string path) => Tap(ViewsManager.Instance.currentView!.Node, path);

    /// <summary>Runs frames until the view is current, shown and takes input.</summary>
    public void RunUntilShown(string viewName) =>
        RunUntil(() => CurrentView == viewName && ViewsManager.Instance.currentView!.Node.ActiveSelf && !ViewsManager.Instance.IsInteractionLocked, "view " + viewName);
}
