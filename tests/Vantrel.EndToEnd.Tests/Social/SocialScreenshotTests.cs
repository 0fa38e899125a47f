/*
 * Renders each social screen in a known state and saves it as a PNG, after checking that the state
 * was really reached. Every case starts its own server, fills it through SocialWorld, builds the
 * client scene in a ScreenshotWindow and signs the player in by setting the current user. _Open
 * shows the screen and _Act performs a further step where the state has one; both return a
 * condition that the capture waits for. The client's managers and host address are shared by the
 * process, so they are set anew for each case before a screen opens, and cases must not run side
 * by side.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.Social;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Games;
using Vantrel.EndToEnd.Tests.MainMenu;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.Social;

/// <summary>Screenshots of every state of the friends, leaderboard and statistics screens in a real window at the phone and the reference size, against a real server.</summary>
/// <remarks>The process has one window, so these share the renderer tests' collection.</remarks>
[Collection("RendererWindowTests")]
public sealed class SocialScreenshotTests : IAsyncLifetime
{
    /// <summary>
    /// Set by InitializeAsync, which xUnit runs before the test; each case has its own instance of
    /// this class and so its own server.
    /// </summary>
    private GamesServer _server = null!;

    /// <summary>
    /// Ten states at two sizes make twenty cases. A new state also needs a branch in _Open, where
    /// an unknown name falls through to the statistics screen, and it gets a populated world unless
    /// the test counts it as alone.
    /// </summary>
    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var state in new[]
        {
            "friends-empty", "friends", "friends-remove", "add-friend-found", "add-friend-not-found", "add-as-friend",
            "leaderboard", "leaderboard-empty", "statistics-empty", "statistics-full",
        })
        {
            data.Add(state, 540, 960);
            data.Add(state, 1080, 1920);
        }

        return data;
    }

    public async Task InitializeAsync()
    {
        _server = await GamesServer.StartAsync();
    }

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
    }

    [WindowTheory]
    [MemberData(nameof(Cases))]
    public async Task SocialScreenIsCapturedInEveryState(string state, int width, int height)
    {
        var world = new SocialWorld(_server);
        var player = await world.PlayerAsync("Anouk");
        await world.SetXpAsync(player, 1800);
        // In these states the player has no friends or duels, so the screens show their empty
        // form.
        var alone = state is "friends-empty" or "leaderboard-empty" or "statistics-empty";
        if (!alone)
        {
            await _PopulateAsync(world, player);
        }

        var file = Artifacts.PathFor($"social-{state}-{width}x{height}.png");
        // Removes the picture of an earlier run, so a case that fails leaves no old image behind
        // that looks like its result.
        File.Delete(file);
        var window = new ScreenshotWindow(width, height);
        // Set before the scene is built, so that the client's requests go to the server of this
        // case.
        PublicVariables.HOST_URL = _server.BaseAddress;
        RealTimeClient.BuildScene(window.Engine, [GamesScreens.Feature, SocialScreens.Feature], [], withAccount: true);
        FriendsManager.Instance.Init();
        LanguageManager.Instance.SetCurrentLanguage(InitLanguagesCommand.DUTCH, true);
        // Takes the place of the login screens and must come before _Open, whose screens load data
        // for this player.
        UserManager.Instance.currentUser = player;
        var views = ViewsManager.Instance;

        var settled = _Open(state, views);
        // Waits for the state and for the views to accept input again, and runs at least 90
        // frames. The assertion after it names the state if the capture ended without reaching it.
        var frame = window.Capture(() => settled() && !views.IsInteractionLocked, minFrames: 90);
        Assert.True(settled(), state + " did not settle");
        if (_Act(state, views) is { } after)
        {
            // Replaces the first frame, so a state with a player's step is saved only as it looks
            // afterwards.
            frame = window.Capture(() => after() && !views.IsInteractionLocked, minFrames: 30);
            Assert.True(after(), state + " did not settle after the player's step");
        }

        File.WriteAllBytes(file, frame.Png);
        Assert.Equal((width, height), Png.Size(frame.Png));
    }

    /// <summary>
    /// The amounts here are tied to the conditions in _Open: three friends give three friend rows
    /// and three opponents in the statistics, and with the player they make four leaderboard rows.
    /// Femke is not befriended, so the search in _Act can offer her as a new friend.
    /// </summary>
    private static async Task _PopulateAsync(SocialWorld world, User player)
    {
        var bram = await world.PlayerAsync("Bram");
        var sanne = await world.PlayerAsync("Sanne");
        // A name of 20 characters, to show how the rows cope with a long one.
        var long_ = await world.PlayerAsync("Maximiliaan-Alexandr");
        await world.PlayerAsync("Femke");
        await world.SetXpAsync(bram, 2600);
        await world.SetXpAsync(sanne, 950);
        await world.SetXpAsync(long_, 120);
        foreach (var friend in new[] { sanne, bram, long_ })
        {
            await world.BefriendAsync(player, friend);
        }

        await world.FinishedDuelsAsync(player, bram, 3, 2);
        await world.FinishedDuelsAsync(player, sanne, 1, 0);
        await world.FinishedDuelsAsync(player, long_, 0, 4);
    }

    // Opens the state's screen and returns when it has settled.
    private static Func<bool> _Open(string state, ViewsManager views)
    {
        switch (state)
        {
            case "friends-empty":
            case "friends":
            case "friends-remove":
                views.ShowView(ViewNames.CHALLENGE_FRIENDS_VIEW, true);
                var friends = views.GetView<ChallengeFriendsView>()!;
                // A populated list is ready only when the three rows are there and the statistics
                // have loaded as well; the rows alone could be captured without their records.
                return state == "friends-empty"
                    ? () => friends.friendsListItem!.noFriendsItem != null
                    : () => friends.friendsListItem!.friendItems.Count == 3 && QuizManager.Instance.stats != null;
            case "add-friend-found":
            case "add-friend-not-found":
                views.ShowView(ViewNames.ADD_FRIEND_VIEW, true);
                var add = views.GetView<AddFriendView>()!;
                // Before any search the screen shows its item for an empty list, so that item
                // marks the starting point for both search states.
                return () => add.Node.ActiveSelf && add.friendsListItem!.noFriendsItem != null;
            case "add-as-friend":
                // The confirmation screen takes its opponent from the selected room, which must be
                // set before the view is shown. Room and user exist only in the client, and the
                // long name tests the layout.
                RoomsManager.Instance.selectedUserRoom = new UserRoom
                {
                    RoomOfUser = new Room { ID = 9, RoomType = RoomType.Versus1 },
                    OtherUser = new User { ID = 99, Username = "Bartholomeus van den Hoogenband" },
                };
                views.ShowView(ViewNames.ADD_AS_FRIEND_CONFIRMATION_VIEW, true);
                return () => views.currentView!.Node.ActiveSelf;
            case "leaderboard":
            case "leaderboard-empty":
                views.ShowView(ViewNames.LEADERBOARDS_VIEW, true);
                var board = views.GetView<LeaderboardsView>()!;
                // The empty board has no row count to wait for, so an active view is enough and
                // the minimum number of frames gives its content time to appear.
                return state == "leaderboard"
                    ? () => board.leaderboardsListItem!.leaderboardsItems.Count == 4 && QuizManager.Instance.stats != null
                    : () => board.Node.ActiveSelf;
            default:
                views.ShowView(ViewNames.STATISTICS_VIEW, true);
                var statistics = views.GetView<StatisticsView>()!;
                // Three opponents match the three sets of duels in _PopulateAsync; without duels
                // the item for an empty list appears instead.
                return state == "statistics-full"
                    ? () => statistics.versus1StatisticsListItem!.versus1statisticsItems.Count == 3
                    : () => statistics.versus1StatisticsListItem!.noVersus1StatisticsItem != null;
        }
    }

    // The player's step after the screen settled, and when its outcome has settled; null for states without one.
    private static Func<bool>? _Act(string state, ViewsManager views)
    {
        switch (state)
        {
            case "friends-remove":
                var friends = views.GetView<ChallengeFriendsView>()!;
                friends.HandleRemoveFriendsButtonClicked();
                return () => friends.inRemoveFriendsState;
            case "add-friend-found":
            case "add-friend-not-found":
                var add = views.GetView<AddFriendView>()!;
                var text = state == "add-friend-found" ? "Femke" : "niemand@example.nl";
                // Setting the text does not stand for a finished edit here, so the handler is
                // called with the same text to start the search.
                add.searchInput!.Text = text;
                add.HandleSearchInputEndEdit(text);
                // The miss is recognised by its text, because the item for an empty list is
                // already there before the search and a null check would pass at once.
                return state == "add-friend-found"
                    ? () => add.friendsListItem!.friendItems.Count == 1
                    : () => add.friendsListItem!.noFriendsItem?.text == SocialTexts.NO_FRIEND_CANDIDATES_TEXT;
            default:
                return null;
        }
    }
}
