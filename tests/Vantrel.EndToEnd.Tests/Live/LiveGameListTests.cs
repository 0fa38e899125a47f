/*
 * Checks that an open main menu keeps up with the server on its own. The tests act for the other
 * player by posting requests straight to the server, then only run the client's frames, so a new
 * row or notification has to come in through the change stream. LiveClient builds the menu client
 * and starts the stream and the live list. Most tests wait for the stream to be connected before
 * they post, so that the notice finds it open.
 */
using System.Diagnostics;
using Vantrel.Client.Games;
using Vantrel.Client.Social;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Games;
using Vantrel.EndToEnd.Tests.MainMenu;
using Vantrel.Engine.Services.Headless;
using Vantrel.Protocol;
using Xunit.Abstractions;

namespace Vantrel.EndToEnd.Tests.Live;

/// <summary>The open main menu follows the server's change notices: no refresh, no transition, and a desktop notification while the window is in the background.</summary>
[Collection(GamesCollection.NAME)]
public sealed class LiveGameListTests(ITestOutputHelper output) : IAsyncLifetime
{
    /// <summary>
    /// Null until InitializeAsync has run. The test framework makes a new instance of the class for
    /// every test and awaits that method first, so tests do not share a server or a database.
    /// </summary>
    private GamesServer _server = null!;

    public async Task InitializeAsync() => _server = await GamesServer.StartAsync();

    /// <summary>
    /// Runs after the test body, whose using has by then disposed the client, so the server goes
    /// last.
    /// </summary>
    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public async Task ChallengeAppearsInTheOpenMenuAndIsAnnouncedWhileTheWindowIsInTheBackground()
    {
        var challenger = await _server.RegisterAsync();
        var challenged = await _server.RegisterAsync();
        using var client = LiveClient(challenged);
        var notifications = (RecordingDesktopNotifications)client.Engine.Services.Notifications;
        client.ShowMenu();
        client.RunUntil(() => ChangeStreamManager.Instance.isConnected, "the change stream to open");
        // The focus is taken away before the challenge is sent, because the notification depends
        // on it when the notice arrives.
        notifications.WindowHasFocus = false;

        var sent = Stopwatch.StartNew();
        await _server.PostAsync<InviteUserRequest, InviteUserResponse>(Endpoints.InviteUser,
            new InviteUserRequest { CurrentUser = challenger, OtherUser = new User { ID = challenged.ID } });
        // Nothing asks the menu to refresh here; the frames run by this wait are all the client
        // gets to list the challenge.
        client.RunUntil(() => client.AllRows().Any(r => r.GetComponent<Versus1RoomItem>() != null), "the challenge to be listed");
        output.WriteLine($"The challenge was listed {sent.ElapsedMilliseconds} ms after it was sent.");

        var row = Assert.Single(client.AllRows(), r => r.GetComponent<Versus1RoomItem>() != null);
        Assert.Equal(RoomsListItem.VERSUS_1_ROOMS_SUBLIST, MenuClient.SublistOf(row));
        Assert.Equal(RoomState.PENDING_INVITATION, RoomStates.Classify(RoomsManager.Instance.userRooms.Single()));
        Assert.Equal(ViewNames.MAIN_MENU_VIEW, client.CurrentView);
        // Single also rules out a second notification for the same challenge.
        var shown = Assert.Single(notifications.Shown);
        Assert.Equal((GamesTexts.NOTIFY_CHALLENGE_TITLE, challenger.Username + " daagt je uit voor een duel."), shown);
    }

    [Fact]
    public async Task AcceptedChallengeAnnouncesTheChallengersTurnInTheBackground()
    {
        var challenger = await _server.RegisterAsync();
        var challenged = await _server.RegisterAsync();
        using var client = LiveClient(challenger);
        var notifications = (RecordingDesktopNotifications)client.Engine.Services.Notifications;
        // The invitation is sent before the menu opens and the stream connects, so the one
        // notification expected at the end belongs to the acceptance. The reply's room is needed
        // to accept the game below.
        var invite = await _server.PostAsync<InviteUserRequest, InviteUserResponse>(Endpoints.InviteUser,
            new InviteUserRequest { CurrentUser = challenger, OtherUser = new User { ID = challenged.ID } });
        client.ShowMenu();
        client.RunUntil(() => ChangeStreamManager.Instance.isConnected, "the change stream to open");
        notifications.WindowHasFocus = false;

        // Posted as the challenged player, while the client is signed in as the challenger and has
        // to learn of it from the stream.
        await _server.PostAsync<AcceptGameRequest, EmptyResponse>(Endpoints.AcceptGame, new AcceptGameRequest { User = challenged, Room = invite.Room });
        client.RunUntil(() => notifications.Shown.Count > 0, "the turn to be announced");

        Assert.Equal(RoomState.CATEGORIES_AVAILABLE, RoomStates.Classify(RoomsManager.Instance.userRooms.Single()));
        Assert.Equal((GamesTexts.NOTIFY_TURN_TITLE, "Speel verder in je duel tegen " + challenged.Username + "."), Assert.Single(notifications.Shown));
    }

    [Fact]
    public async Task AHeldPointerKeepsTheListUntilItIsLetGo()
    {
        var challenger = await _server.RegisterAsync();
        var challenged = await _server.RegisterAsync();
        using var client = LiveClient(challenged);
        client.ShowMenu();
        client.RunUntil(() => ChangeStreamManager.Instance.isConnected, "the change stream to open");
        // Counts notices separately from rows, so the test can tell that a notice has arrived
        // while the list stays as it was.
        var notices = 0;
        ChangeStreamManager.Instance.OnGamesChanged += _ => notices++;
        // The pointer goes down before the challenge is sent, so it is already held when the
        // notice comes.
        client.Engine.Input.PointerDown = true;

        await _server.PostAsync<InviteUserRequest, InviteUserResponse>(Endpoints.InviteUser,
            new InviteUserRequest { CurrentUser = challenger, OtherUser = new User { ID = challenged.ID } });
        // Without this wait, a missing row could simply mean that the notice had not arrived yet.
        client.RunUntil(() => notices > 0, "the notice");
        var held = Stopwatch.StartNew();
        // Waits by running frames, not by sleeping, so the list has a full second of chances to
        // change while the pointer is held.
        client.RunUntil(() => held.Elapsed > TimeSpan.FromSeconds(1), "a second with the pointer held");

        // A tap or drag under way keeps the rows it started on.
        Assert.DoesNotContain(client.AllRows(), r => r.GetComponent<Versus1RoomItem>() != null);
        // Nothing more is posted after the release, so the challenge held back until now has to
        // appear by itself.
        client.Engine.Input.PointerDown = false;
        client.RunUntil(() => client.AllRows().Any(r => r.GetComponent<Versus1RoomItem>() != null), "the challenge to be listed");
    }

    [Fact]
    public async Task NoticeWhileTheWindowHasTheFocusShowsNoDesktopNotification()
    {
        var challenger = await _server.RegisterAsync();
        var challenged = await _server.RegisterAsync();
        using var client = LiveClient(challenged);
        client.ShowMenu();
        client.RunUntil(() => ChangeStreamManager.Instance.isConnected, "the change stream to open");

        await _server.PostAsync<InviteUserRequest, InviteUserResponse>(Endpoints.InviteUser,
            new InviteUserRequest { CurrentUser = challenger, OtherUser = new User { ID = challenged.ID } });
        // The row has to be there before the check below. An empty notification list would prove
        // nothing if the notice were still on its way.
        client.RunUntil(() => client.AllRows().Any(r => r.GetComponent<Versus1RoomItem>() != null), "the challenge to be listed");

        // The test leaves WindowHasFocus as it was, whereas the background tests set it to false.
        Assert.Empty(((RecordingDesktopNotifications)client.Engine.Services.Notifications).Shown);
    }

    [Fact]
    public async Task StreamOpensAgainAfterTheServerRestartsAndTheMenuCatchesUp()
    {
        var challenger = await _server.RegisterAsync();
        var challenged = await _server.RegisterAsync();
        using var client = LiveClient(challenged);
        var stream = ChangeStreamManager.Instance;
        client.ShowMenu();
        client.RunUntil(() => stream.isConnected, "the change stream to open");
        // Subscribed after the first connection is open, so that one is not counted and the
        // reconnect brings the count to 1.
        var notices = 0;
        stream.OnGamesChanged += _ => notices++;

        // The restart keeps the address and the data directory, so the client can reconnect to the
        // same place and both accounts still exist.
        await _server.RestartAsync();
        // The count covers the first connection too: one before the restart and one after it make
        // 2.
        client.RunUntil(() => stream.connectionsOpened == 2, "the change stream to open again");

        // Notices may have been missed while it was down, so the reconnect itself counts as one.
        Assert.Equal(1, notices);
        await _server.PostAsync<InviteUserRequest, InviteUserResponse>(Endpoints.InviteUser,
            new InviteUserRequest { CurrentUser = challenger, OtherUser = new User { ID = challenged.ID } });
        client.RunUntil(() => client.AllRows().Any(r => r.GetComponent<Versus1RoomItem>() != null), "the challenge to be listed");
        // One for the reconnect and one for the challenge.
        Assert.Equal(2, notices);
        // Once connected, the wait before a next retry is back at its first value.
        Assert.Equal(ChangeStreamManager.FIRST_RETRY_SECONDS, stream.retryDelay);
    }

    [Fact]
    public async Task RevokedSignInIsNotRetried()
    {
        var player = await _server.RegisterAsync();
        // The id is that of a registered player, but the token is not the one the server gave at
        // sign-in.
        using var client = LiveClient(new User { ID = player.ID, Token = "ingetrokken", Username = player.Username });
        var stream = ChangeStreamManager.Instance;

        // That something does not happen cannot be awaited as a condition, so frames run for a
        // fixed four seconds and the attempts are counted afterwards.
        var waited = Stopwatch.StartNew();
        client.RunUntil(() => waited.Elapsed > TimeSpan.FromSeconds(4), "four seconds to pass");

        // Refused once and never asked again, though a dropped stream would have been tried twice more by now.
        Assert.Equal(1, stream.connectionAttempts);
        Assert.False(stream.isConnected);
        Assert.Equal(0, stream.connectionsOpened);
        // The delay is still at its first value, as no retry has lengthened it.
        Assert.Equal(ChangeStreamManager.FIRST_RETRY_SECONDS, stream.retryDelay);
    }

    /// <summary>
    /// The client is built first, and the stream and the live list are started on top of it. The
    /// stream connects without the menu being shown, as the test of the refused sign-in relies on.
    /// The caller owns the client and must dispose it.
    /// </summary>
    private MenuClient LiveClient(User player)
    {
        var client = new MenuClient(_server, player);
        ChangeStreamManager.Instance.Init();
        LiveGameList.Instance.Init();
        return client;
    }
}
