using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.Games;

[Collection(GamesCollection.NAME)]
public sealed class RoomsFlowTests : IAsyncLifetime
{
    private GamesServer _server = null!;
    private GamesClient? _started;

    /// <inheritdoc/>
    public async Task InitializeAsync()
    {
        _server = await GamesServer.StartAsync();
    }

    /// <inheritdoc/>
    public async Task DisposeAsync()
    {
        _started?.Dispose();
        await _server.DisposeAsync();
    }

    // The engine is bound to the test's own flow of execution, so the client is made on first use inside the test.
    private GamesClient _client => _started ??= new GamesClient(_server);

    [Fact]
    public async Task NewPlayerHasNoGames()
    {
        _client.SignIn(await _server.RegisterAsync());

        Assert.Empty(_client.FetchRooms());
        Assert.NotNull(_client.Player!.SessionToken);
    }

    [Fact]
    public async Task RandomDuelWaitsForAnOpponentUntilABotJoins()
    {
        _client.SignIn(await _server.RegisterAsync());
        _client.Show(ViewNames.OPPONENT_SELECTION_VIEW);
        var returned = 0;
        _client.Search.OnRoomReturned += () => returned++;

        _client.Search.CompeteRandom(RoomType.Versus1);
        _client.RunUntil(() => returned == 1, "the random duel");

        var waiting = Assert.Single(_client.FetchRooms());
        Assert.Equal(RoomState.NO_OPPONENT, RoomStates.Classify(waiting));
        var joined = _client.FetchRoomsUntil(r => r.OtherUser != null, "a bot to join");
        Assert.Equal(waiting.RoomOfUser!.ID, joined.RoomOfUser!.ID);
        Assert.Equal(RoomState.CATEGORIES_AVAILABLE, RoomStates.Classify(joined));
        Assert.False(string.IsNullOrEmpty(joined.OtherUser!.Username));
    }

    [Fact]
    public async Task ChallengeIsListedAtOnceThenReachesTheInviteeWhoAccepts()
    {
        var invitee = await _server.RegisterAsync();
        var challenger = await _server.RegisterAsync();
        _client.SignIn(challenger);
        _client.Show(ViewNames.CHALLENGE_FRIENDS_VIEW);
        var returned = 0;
        _client.Search.OnRoomReturned += () => returned++;

        _client.Search.InviteFriend(new User { ID = invitee.ID, Username = invitee.Username });
        _client.RunUntil(() => returned == 1, "the challenge");

        var placeholder = Assert.Single(_client.FetchRooms());
        Assert.Equal((0, int.MaxValue, RoomState.WAITING_FOR_ACCEPTANCE), (placeholder.RoomOfUser!.ID, placeholder.TimeLeftInMinutes, RoomStates.Classify(placeholder)));
        var sent = Assert.Single(_client.FetchRooms());
        Assert.NotEqual(0, sent.RoomOfUser!.ID);
        Assert.Equal(RoomState.WAITING_FOR_ACCEPTANCE, RoomStates.Classify(sent));

        _client.SignIn(invitee);
        var received = Assert.Single(_client.FetchRooms());
        Assert.Equal((sent.RoomOfUser.ID, challenger.ID, RoomState.PENDING_INVITATION), (received.RoomOfUser!.ID, received.OtherUser!.ID, RoomStates.Classify(received)));
        _client.Show(ViewNames.CHALLENGE_ACCEPTANCE_VIEW);
        _client.Rooms.selectedUserRoom = received;
        ViewsManager.Instance.DisableInteraction(true, false, false);
        _client.Rooms.AcceptRoom();
        _client.RunUntilView(ViewNames.MAIN_MENU_VIEW);

        Assert.False(_client.Rooms.useOldUserRooms);
        Assert.Equal(RoomState.WAITING_FOR_CATEGORY_SELECTION, RoomStates.Classify(Assert.Single(_client.FetchRooms())));
        _client.SignIn(challenger);
        Assert.Equal(RoomState.CATEGORIES_AVAILABLE, RoomStates.Classify(Assert.Single(_client.FetchRooms())));
    }

    [Fact]
    public async Task DeclinedChallengeLeavesTheListWithoutAskingAndClosesForTheChallenger()
    {
        var invitee = await _server.RegisterAsync();
        var challenger = await _server.RegisterAsync();
        _client.SignIn(challenger);
        var returned = 0;
        _client.Search.OnRoomReturned += () => returned++;
        _client.Search.InviteFriend(new User { ID = invitee.ID });
        _client.RunUntil(() => returned == 1, "the challenge");

        _client.SignIn(invitee);
        var received = Assert.Single(_client.FetchRooms());
        _client.Show(ViewNames.CHALLENGE_ACCEPTANCE_VIEW);
        _client.Rooms.selectedUserRoom = received;
        ViewsManager.Instance.DisableInteraction(true, false, false);
        _client.Rooms.DeclineRoom();
        _client.RunUntilView(ViewNames.MAIN_MENU_VIEW);

        Assert.Empty(_client.Rooms.userRooms);
        Assert.True(_client.Rooms.useOldUserRooms);
        var updated = 0;
        _client.Rooms.OnUserRoomsUpdated += () => updated++;
        _client.Rooms.GetUserRooms();
        Assert.Equal(1, updated);
        Assert.Empty(_client.FetchRooms());

        _client.SignIn(challenger);
        var closed = Assert.Single(_client.FetchRooms());
        Assert.Equal((received.RoomOfUser!.ID, RoomState.CLOSED_WITHOUT_OPPONENT), (closed.RoomOfUser!.ID, RoomStates.Classify(closed)));
    }

    [Fact]
    public async Task SoloGameOpensItsIntroAndIsListedAsPlayable()
    {
        _client.SignIn(await _server.RegisterAsync());
        _client.Show(ViewNames.MAIN_MENU_VIEW);

        _client.Search.CompeteRandom(RoomType.MobrixLegacy);
        _client.RunUntilView(ViewNames.NEW_MOBRIX_INTRO_VIEW);

        var room = _client.Rooms.selectedRoom!;
        Assert.Equal(RoomType.MobrixSolo, room.RoomType);
        Assert.Null(_client.Rooms.selectedUserRoom);
        var listed = Assert.Single(_client.FetchRooms());
        Assert.Equal((room.ID, RoomState.QUESTIONS_AVAILABLE), (listed.RoomOfUser!.ID, RoomStates.Classify(listed)));
    }
}
