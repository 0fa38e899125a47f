/*
 * Runs a whole social session through the user interface of two game windows, with server calls
 * only for what the windows are not meant to prove, such as playing out the duel. Both tests end
 * in _PlayTogetherAsync and differ in whether the windows share one server or use two instances on
 * one database. Its steps build on each other: signing in, befriending, challenging, finishing the
 * duel, then reading the leaderboard and statistics. The helpers navigate by node path and wait
 * for a view or text before they act, because the windows update on their own time. Reading goes
 * through _ViewNodesAsync, which narrows a window's node dump to one view.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Vantrel.Client.Account;
using Vantrel.Client.Games;
using Vantrel.Client.Social;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Games;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.EndToEnd.Tests.Window;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Changes;
using Xunit.Abstractions;

namespace Vantrel.EndToEnd.Tests.Social;

/// <summary>Two players in two real game windows on one separate server: they find each other by name, become friends, challenge each other, and see each other on the leaderboard and in their statistics.</summary>
public sealed class FriendsWindowTests(ITestOutputHelper output)
{
    private const string _TOP_BAR = "Canvas/CanvasSafeArea/TopBarItem/";
    private const string _COLUMN = SocialLayout.SCROLL_CONTAINER + "/" + SocialLayout.SCROLL_CONTENT_LIST + "/";
    /// <summary>
    /// The rows of the list share this path, so it points at one friend only while the player has a
    /// single friend, as both players here do.
    /// </summary>
    private const string _FRIEND_ROW = _COLUMN + ChallengeFriendsView.FRIENDS_LIST_ITEM + "/FriendItem/";
    /// <summary>
    /// Applies to each wait separately, not to the test as a whole.
    /// </summary>
    private static readonly TimeSpan _LIMIT = TimeSpan.FromSeconds(30);

    [WindowFact]
    public async Task TwoPlayersBefriendChallengeAndCompareEachOtherInTheirWindows()
    {
        await using var server = await GamesServer.StartAsync();

        await _PlayTogetherAsync(server, server.BaseAddress, server.BaseAddress);
    }

    [PostgresWindowFact]
    public async Task PlayersOnTwoServerInstancesOfOnePostgresDatabaseSeeEachOther()
    {
        await using var database = await TestDatabase.CreateAsync(Environment.GetEnvironmentVariable(PostgresWindowFactAttribute.Variable)!);
        // The inner block makes both server instances stop before the database is disposed: first
        // the second instance, then the first, then the database.
        await using (var server = await GamesServer.StartOnPostgresAsync(database.ConnectionString))
        {
            await using var second = await server.StartSecondInstanceAsync();
            // Both instances must be listening before play starts, since a change announced
            // earlier could pass an instance by and leave its window waiting.
            await _ListeningAsync(server.Services);
            await _ListeningAsync(second.Services);

            await _PlayTogetherAsync(server, server.BaseAddress, second.BaseAddress.ToString());
        }
    }

    // Anouk's window talks to one address, Bram's to the other; the test's own calls go to the first.
    private async Task _PlayTogetherAsync(GamesServer server, string anoukServer, string bramServer)
    {
        // The world works on the first server, so in the two-instance test Bram's window sees
        // these players and the duel only through the shared database.
        var world = new SocialWorld(server);
        var (anouk, anoukMail) = await _NewPlayerAsync(world, "Anouk");
        var (bram, bramMail) = await _NewPlayerAsync(world, "Bram");
        using var anoukWindow = await GameWindow.StartAsync(540, 960, null, anoukServer);
        using var bramWindow = await GameWindow.StartAsync(540, 960, null, bramServer);
        await _SignInAsync(anoukWindow, anoukMail);
        await _SignInAsync(bramWindow, bramMail);

        // Each finds the other by full name and adds them.
        await _AddFriendAsync(anoukWindow, bram.Username!);
        await _AddFriendAsync(bramWindow, anouk.Username!);
        // Bram goes back two screens to the main menu, where the challenge has to appear by
        // itself. Anouk stays on her friends screen, from which she sends it.
        await bramWindow.BackAsync();
        await bramWindow.WaitForViewAsync(ViewNames.OPPONENT_SELECTION_VIEW, OpponentSelectionView.FRIEND_BUTTON);
        await bramWindow.BackAsync();
        await bramWindow.WaitForViewAsync(ViewNames.MAIN_MENU_VIEW, MainMenuView.NEW_GAME_PANEL + "/" + RoomItemsSublist.ROOM_ITEMS_LIST + "/" + MainMenuView.NEW_VERSUS_1_BUTTON);

        // Anouk challenges Bram from her friends list; Bram's open menu lists it without a refresh.
        var sent = Stopwatch.StartNew();
        await anoukWindow.TapAsync(ViewNames.CHALLENGE_FRIENDS_VIEW, _FRIEND_ROW + FriendItem.CHALLENGE_BUTTON);
        await anoukWindow.WaitForNodeAsync(ViewNames.MAIN_MENU_VIEW);
        // The top text showing Anouk's name is the proof that the challenge arrived; nothing is
        // tapped in Bram's window in the meantime.
        await _WaitForTextAsync(bramWindow, ViewNames.MAIN_MENU_VIEW, "TopText", anouk.Username!);
        output.WriteLine($"Bram's open menu listed the challenge {sent.ElapsedMilliseconds} ms after Anouk tapped it.");

        // The duel is played to its end at the server (Anouk wins), and both see the result.
        var rooms = await server.PostAsync<GetUserRoomsRequest, GetUserRoomsResponse>(Endpoints.GetUserRooms, new GetUserRoomsRequest { User = bram });
        // Single also checks that the challenge made exactly one room for Bram: none or two would
        // throw here.
        var roomId = rooms.UserRooms!.Single().RoomOfUser!.ID;
        await world.PlayDuelAsync(roomId, anouk, bram, challenged: bram);
        foreach (var player in new[] { anouk, bram })
        {
            // Sent for both players with IncrementXp set, and before the experience is read below,
            // so that the totals compared there include this duel.
            await server.PostAsync<SetResultSeenRequest, EmptyResponse>(Endpoints.SetResultSeen,
                new SetResultSeenRequest { User = player, Room = new Room { ID = roomId }, IncrementXp = true });
        }

        var xp = await _ExperienceAsync(server, anouk, bram);
        Assert.True(xp.Anouk > xp.Bram, $"the winner should have more experience: {xp}");

        // Both leaderboards rank the winner first, with the experience the server gave.
        await anoukWindow.TapPathAsync(_TOP_BAR + "RightButtons/RefreshButton");
        // A player's own experience arrives with their next games list (the refresh, or the list a change notice
        // reloads), which may still be under way when the menu takes input again: look until it has come.
        foreach (var window in new[] { anoukWindow, bramWindow })
        {
            // The rows must match in text and order, for example "1 Anouk3f9a1c 40 XP" followed by
            // Bram's row with rank 2.
            List<string> expected = [$"1 {anouk.Username} {xp.Anouk} XP", $"2 {bram.Username} {xp.Bram} XP"];
            var shown = new List<string>();
            // Up to 20 looks with half a second between them. A match leaves the loop with the
            // leaderboard still open, which the screenshot and the step back after it rely on; a
            // mismatch returns to the menu and opens the board afresh. After the last miss, shown
            // holds the latest reading for the failure message.
            for (var attempt = 0; attempt < 20; attempt++)
            {
                await window.WaitForViewAsync(ViewNames.MAIN_MENU_VIEW, MainMenuView.NEW_GAME_PANEL + "/" + RoomItemsSublist.ROOM_ITEMS_LIST + "/" + MainMenuView.NEW_VERSUS_1_BUTTON);
                await window.TapPathAsync(_TOP_BAR + TopBarItem.LEADERBOARDS_BUTTON);
                await window.WaitForViewAsync(ViewNames.LEADERBOARDS_VIEW, _COLUMN + LeaderboardsView.LEADERBOARDS_LIST_ITEM + "/LeaderboardsItem/" + LeaderboardsItem.CHALLENGE_BUTTON);
                shown = await _LeaderboardAsync(window);
                if (shown.SequenceEqual(expected))
                {
                    break;
                }

                await window.BackAsync();
                await Task.Delay(500);
            }

            Assert.Equal(expected, shown);
        }

        await anoukWindow.ScreenshotPngAsync("leaderboard-window", "social");

        // Anouk's friend row shows the record, and opens her statistics at Bram.
        await anoukWindow.BackAsync();
        await _OpenFriendsAsync(anoukWindow);
        // One win and no losses, seen from Anouk's side. The text is formatted as a whole, so the
        // wait ends only when both numbers are right.
        await _WaitForTextAsync(anoukWindow, ViewNames.CHALLENGE_FRIENDS_VIEW, "Text", string.Format(System.Globalization.CultureInfo.InvariantCulture, SocialTexts.HEAD_TO_HEAD, 1, 0));
        await anoukWindow.TapAsync(ViewNames.CHALLENGE_FRIENDS_VIEW, _FRIEND_ROW + HeadToHeadItem.HEAD_TO_HEAD_BUTTON);
        await _WaitForTextAsync(anoukWindow, ViewNames.STATISTICS_VIEW, Versus1StatisticsItem.OPPONENT_NAME_TEXT, bram.Username!);
        Assert.Equal("1", await _TextAsync(anoukWindow, ViewNames.STATISTICS_VIEW, Versus1StatisticsItem.PLAYER_WINS_TEXT));
        Assert.Equal("0", await _TextAsync(anoukWindow, ViewNames.STATISTICS_VIEW, Versus1StatisticsItem.OPPONENT_WINS_TEXT));
        // The general statistics items share one text name, so the third is picked by its place in
        // the dump; the index must change if an item is put before it.
        Assert.Equal("1/1", await _TextAsync(anoukWindow, ViewNames.STATISTICS_VIEW, GeneralStatisticsItem.VALUE_TEXT, index: 2));
        await anoukWindow.ScreenshotPngAsync("statistics-window", "social");
        await anoukWindow.BackAsync();
        await anoukWindow.WaitForViewAsync(ViewNames.CHALLENGE_FRIENDS_VIEW, _FRIEND_ROW + FriendItem.CHALLENGE_BUTTON);
    }

    private static async Task<(User Player, string Email)> _NewPlayerAsync(SocialWorld world, string name)
    {
        // Six hexadecimal characters of a new GUID follow the name, as in "Anouk3f9a1c", so the
        // search by full name finds this player and not one from another run on the same data.
        var player = await world.PlayerAsync(name + Guid.NewGuid().ToString("N")[..6]);
        return (player, player.Email!);
    }

    /// <summary>
    /// Expects a window that still shows the login options and a player who gets the tutorial after
    /// signing in; without that screen the wait for its play button fails. The password has to be
    /// the one the player was created with. Returns once the main menu offers a new duel.
    /// </summary>
    private static async Task _SignInAsync(GameWindow window, string email)
    {
        var options = LoginOptionsView.BUTTONS_PANEL + "/" + LoginOptionsView.LOGIN_MAIL_BUTTON;
        await window.WaitForViewAsync(ViewNames.LOGIN_OPTIONS_VIEW, options);
        await window.TapAsync(ViewNames.LOGIN_OPTIONS_VIEW, options);
        await window.WaitForViewAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.EMAIL_INPUT);
        await window.TypeAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.EMAIL_INPUT, email);
        await window.TypeAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.PASSWORD_INPUT, "geheim123");
        await window.TapAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.LOGIN_BUTTON);
        await window.WaitForViewAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
        await window.TapAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
        await window.WaitForViewAsync(ViewNames.MAIN_MENU_VIEW, MainMenuView.NEW_GAME_PANEL + "/" + RoomItemsSublist.ROOM_ITEMS_LIST + "/" + MainMenuView.NEW_VERSUS_1_BUTTON);
    }

    // From the main menu to the friends screen through the choice of opponent.
    private static async Task _OpenFriendsAsync(GameWindow window)
    {
        var newDuel = MainMenuView.NEW_GAME_PANEL + "/" + RoomItemsSublist.ROOM_ITEMS_LIST + "/" + MainMenuView.NEW_VERSUS_1_BUTTON;
        await window.WaitForViewAsync(ViewNames.MAIN_MENU_VIEW, newDuel);
        await window.TapAsync(ViewNames.MAIN_MENU_VIEW, newDuel);
        await window.WaitForViewAsync(ViewNames.OPPONENT_SELECTION_VIEW, OpponentSelectionView.FRIEND_BUTTON);
        await window.TapAsync(ViewNames.OPPONENT_SELECTION_VIEW, OpponentSelectionView.FRIEND_BUTTON);
        // Waits for the invite button and not for a friend row, because this screen is also opened
        // by a player who has no friends yet.
        await window.WaitForViewAsync(ViewNames.CHALLENGE_FRIENDS_VIEW, _COLUMN + ChallengeFriendsView.INVITE_MORE_FRIENDS_ITEM + "/" + InviteMoreFriendsItem.EMAIL_INVITE_BUTTON);
    }

    // Finds a player by name on the add-friend screen, adds them, and goes back to the friends screen, which lists them.
    private static async Task _AddFriendAsync(GameWindow window, string name)
    {
        await _OpenFriendsAsync(window);
        await window.TapPathAsync(_TOP_BAR + TopBarItem.ADD_FRIEND_BUTTON);
        await window.WaitForViewAsync(ViewNames.ADD_FRIEND_VIEW, AddFriendView.SEARCH_INPUT);
        await window.TypeAsync(ViewNames.ADD_FRIEND_VIEW, AddFriendView.SEARCH_INPUT, name);
        // Leaving the field ends the editing, which searches.
        await window.TapAsync(ViewNames.ADD_FRIEND_VIEW, "TitleText");
        var add = _COLUMN + AddFriendView.FRIENDS_LIST_ITEM + "/FriendItem/" + FriendItem.ADD_AS_FRIEND_BUTTON;
        await window.WaitForViewAsync(ViewNames.ADD_FRIEND_VIEW, add);
        await window.TapAsync(ViewNames.ADD_FRIEND_VIEW, add);
        // The confirmation is shown in the item that otherwise reports an empty list. Going back
        // before it appears could leave the screen while the request is still under way.
        await _WaitForTextAsync(window, ViewNames.ADD_FRIEND_VIEW, NoFriendsItem.TEXT, SocialTexts.FRIEND_ADDED_TEXT);
        await window.BackAsync();
        await window.WaitForViewAsync(ViewNames.CHALLENGE_FRIENDS_VIEW, _FRIEND_ROW + FriendItem.CHALLENGE_BUTTON);
        // Reads the first name in the list, which is the new friend because each player adds only
        // one.
        Assert.Equal(name, await _TextAsync(window, ViewNames.CHALLENGE_FRIENDS_VIEW, FriendItem.NAME_TEXT));
    }

    // Rows share one path, so they are read in the dump's depth-first order: each row's texts follow the row.
    private static async Task<List<string>> _LeaderboardAsync(GameWindow window)
    {
        // One dictionary per row, keyed by node name, in the order the rows are shown.
        var rows = new List<Dictionary<string, string>>();
        foreach (var node in await _ViewNodesAsync(window, ViewNames.LEADERBOARDS_VIEW))
        {
            var name = (string?)node["name"];
            if (name == "LeaderboardsItem")
            {
                rows.Add([]);
            }
            else if (rows.Count > 0 && name is LeaderboardsItem.RANK_TEXT or LeaderboardsItem.NAME_TEXT or LeaderboardsItem.XP_TEXT)
            {
                // A text belongs to the row node met last; texts before the first row are passed
                // over by the count check. A node without text is stored as an empty string.
                rows[^1][name] = (string?)node["text"] ?? string.Empty;
            }
        }

        // Each row needs its rank, name and experience as active nodes, since a missing one throws
        // here. The experience text already carries its " XP" ending.
        return rows.Select(r => $"{r[LeaderboardsItem.RANK_TEXT]} {r[LeaderboardsItem.NAME_TEXT]} {r[LeaderboardsItem.XP_TEXT]}").ToList();
    }

    /// <summary>
    /// Takes the total from the games list response, the same request that gave the room, and asks
    /// for one player after the other.
    /// </summary>
    private static async Task<(int Anouk, int Bram)> _ExperienceAsync(GamesServer server, User anouk, User bram)
    {
        async Task<int> Of(User player) => (await server.PostAsync<GetUserRoomsRequest, GetUserRoomsResponse>(Endpoints.GetUserRooms,
            new GetUserRoomsRequest { User = player })).TotalXp;
        return (await Of(anouk), await Of(bram));
    }

    /// <summary>
    /// Looks every 20 milliseconds until the instance reports that it is listening, and fails the
    /// test after the limit.
    /// </summary>
    private static async Task _ListeningAsync(IServiceProvider services)
    {
        var changes = services.GetRequiredService<PostgresChanges>();
        var deadline = DateTime.UtcNow + _LIMIT;
        while (!changes.Listening)
        {
            Assert.True(DateTime.UtcNow < deadline, "The instance never listened for changes.");
            await Task.Delay(20);
        }
    }

    /// <summary>
    /// The slash after the view name keeps out views whose names merely begin the same, and also
    /// the view's own root node. Inactive nodes are dropped, so hidden texts cannot satisfy a
    /// check. Each call takes a new dump, and its order is kept for callers that read by position.
    /// </summary>
    private static async Task<List<JsonObject>> _ViewNodesAsync(GameWindow window, string viewName)
        => (await window.NodesAsync()).Where(n => ((string)n["path"]!).StartsWith(GameWindow.VIEWS + viewName + "/", StringComparison.Ordinal) && (bool)n["active"]!).ToList();

    /// <summary>
    /// Reads once without waiting, so callers first wait for something on the same screen.
    /// ElementAt throws when fewer than index + 1 nodes have the name.
    /// </summary>
    private static async Task<string?> _TextAsync(GameWindow window, string viewName, string nodeName, int index = 0)
        => (string?)(await _ViewNodesAsync(window, viewName)).Where(n => (string?)n["name"] == nodeName).ElementAt(index)["text"];

    /// <summary>
    /// Looks before it checks the deadline, so a text that is already there returns without delay.
    /// Any active node with the name and the exact text will do, whichever row it is in. On a
    /// timeout the window's output goes into the failure message.
    /// </summary>
    private static async Task _WaitForTextAsync(GameWindow window, string viewName, string nodeName, string text)
    {
        var deadline = DateTime.UtcNow + _LIMIT;
        while (!(await _ViewNodesAsync(window, viewName)).Any(n => (string?)n["name"] == nodeName && (string?)n["text"] == text))
        {
            Assert.True(DateTime.UtcNow < deadline, $"{viewName} never showed \"{text}\" in {nodeName}.\n{window.Output}");
            await Task.Delay(50);
        }
    }
}
