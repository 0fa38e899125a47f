/*
 * Checks the server calls of RoomsManager: fetching the game list, declining, accepting, loading
 * moves, reporting a seen result and fetching a result. Tests put rooms in the local list or
 * select one, set the canned reply, make the call and run frames until an event, a view or a
 * message box shows that it is done. They then compare the local list, the player and the request
 * the server recorded. The constructor hooks the list event before any test body runs, so
 * _roomsUpdated serves both as a signal to wait for and as proof that nothing was raised.
 */
using Vantrel.Client.Net;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Games;

public sealed class RoomsManagerCallTests : IDisposable
{
    private readonly GamesHarness _games = new();
    private int _roomsUpdated;

    public RoomsManagerCallTests()
    {
        _games.Rooms.OnUserRoomsUpdated += () => _roomsUpdated++;
    }

    [Fact]
    public void ReusingTheLocalListRaisesTheEventAtOnceAndAsksNothing()
    {
        var local = Duel(4, otherUserId: 50);
        _games.Rooms.AddUserRoomTemporary(local);
        // This flag makes the next GetUserRooms use the local list; that call clears it again, so
        // it works only once.
        _games.Rooms.useOldUserRooms = true;

        _games.Rooms.GetUserRooms();

        // No frame has run since the call, so the event must have been raised before GetUserRooms
        // returned. Listeners therefore have to be attached beforehand.
        Assert.Equal(1, _roomsUpdated);
        Assert.False(_games.Rooms.useOldUserRooms);
        // Gives a request that was wrongly started time to reach the server before the list of
        // paths is checked.
        _games.Framework.Run(0.2);
        Assert.Empty(_games.Server.Paths);
        Assert.Equal([local], _games.Rooms.userRooms);
    }

    [Fact]
    public void ListFromTheServerReplacesTheLocalOneWithExperienceAndSessionValue()
    {
        _games.Rooms.AddUserRoomTemporary(Duel(4, otherUserId: 50));
        _games.Server.Answer(Endpoints.GetUserRooms, new GetUserRoomsResponse
        {
            UserRooms = [Duel(7, otherUserId: 51), Duel(8, otherUserId: 52)],
            TotalXp = 1234,
            SessionToken = 77,
        });

        _games.Rooms.GetUserRooms();
        _games.RunUntil(() => _roomsUpdated == 1);

        // Room 4 was only known locally and must be gone: the reply replaces the list instead of
        // being merged into it.
        Assert.Equal([7, 8], _games.Rooms.userRooms.Select(r => r.RoomOfUser!.ID));
        Assert.Equal(1234, _games.Player.TotalXp);
        Assert.Equal(77, _games.Player.SessionToken);
        var sent = _games.Server.LastRequest<GetUserRoomsRequest>(Endpoints.GetUserRooms);
        Assert.Equal((41, "teken-41"), (sent.User!.ID, sent.User.Token));
    }

    [Fact]
    public void ListReplyWithoutRoomsShowsAnEmptyList()
    {
        _games.Rooms.AddUserRoomTemporary(Duel(4, otherUserId: 50));
        // Written as raw JSON to send an explicit null for the rooms. The manager must turn it
        // into an empty list, so the old room disappears while the session value is still taken
        // over.
        _games.Server.Answer(Endpoints.GetUserRooms, 200, "{\"UserRooms\":null,\"TotalXp\":5,\"SessionToken\":9}");

        _games.Rooms.GetUserRooms();
        _games.RunUntil(() => _roomsUpdated == 1);

        Assert.Empty(_games.Rooms.userRooms);
        Assert.Equal(9, _games.Player.SessionToken);
    }

    [Fact]
    public void FailedListCallChangesNothing()
    {
        var local = Duel(4, otherUserId: 50);
        _games.Rooms.AddUserRoomTemporary(local);
        _games.Server.Answer(Endpoints.GetUserRooms, 555, WireJson.Serialize(new Error("Helaas", "Er ging iets mis.", ErrorCode.Stay)));

        _games.Rooms.GetUserRooms();

        // The message box is awaited first, so the unchanged list, event count and session value
        // are checked after the failure was handled.
        Assert.Equal("Er ging iets mis.", _games.RunUntilMessageBox());
        Assert.Equal(0, _roomsUpdated);
        Assert.Equal([local], _games.Rooms.userRooms);
        Assert.Equal(1, _games.Player.SessionToken);
    }

    [Fact]
    public void ErrorHandlingAbandonsAnOutstandingListCall()
    {
        var body = WireJson.Serialize(new GetUserRoomsResponse { UserRooms = [Duel(7, otherUserId: 51)], SessionToken = 70 });
        // The delay keeps the call outstanding while the error handling below runs.
        _games.Server.Answer(Endpoints.GetUserRooms, 200, body, TimeSpan.FromMilliseconds(300));
        _games.Rooms.GetUserRooms();
        // The request must have reached the server first; otherwise the test would cover a call
        // that never left instead of one that was abandoned.
        _games.RunUntil(() => _games.Server.Paths.Count == 1);

        ErrorManager.Instance.HandleTimeOut();
        _games.RunUntil(() => _games.Server.RepliesDone == 1);
        // Leaves the client time to receive the finished reply, and the frames after it time to
        // process it, so an abandoned call that still took effect would show up.
        Thread.Sleep(100);
        _games.Framework.Run(0.1);

        Assert.Equal(0, _roomsUpdated);
        Assert.Empty(_games.Rooms.userRooms);
        // The reply carried 70, so a value of 1 shows that it was dropped as a whole, session
        // value included.
        Assert.Equal(1, _games.Player.SessionToken);
    }

    [Fact]
    public void DecliningRemovesExactlyThatGameAndReusesTheListOnce()
    {
        var keep = Duel(3, otherUserId: 60);
        var declined = Duel(4, otherUserId: 61);
        _games.Rooms.AddUserRoomTemporary(keep);
        _games.Rooms.AddUserRoomTemporary(declined);
        // DeclineRoom takes no argument and acts on the selected user room, so the selection
        // decides which game is removed.
        _games.Rooms.selectedUserRoom = declined;
        _games.Server.Answer(Endpoints.DeclineGame, 200, "{}");

        _games.Rooms.DeclineRoom();
        _games.RunUntil(() => _games.CurrentView == ViewNames.MAIN_MENU_VIEW);

        Assert.Equal([keep], _games.Rooms.userRooms);
        Assert.True(_games.Rooms.useOldUserRooms);
        Assert.Equal(4, _games.Server.LastRequest<DeclineGameRequest>(Endpoints.DeclineGame).Room!.ID);
        // Declining already updated the local list, so this refresh raises the event from it
        // without a request; the only path the server has seen is still the decline.
        _games.Rooms.GetUserRooms();
        Assert.Equal(1, _roomsUpdated);
        Assert.Equal([Endpoints.DeclineGame], _games.Server.Paths);
    }

    [Fact]
    public void AcceptingShowsTheMainMenuAndKeepsTheList()
    {
        var invitation = Duel(4, otherUserId: 61);
        // Duel creates a game that both sides accepted, so the player's acceptance is taken back
        // to make it an invitation.
        invitation.UserHasAccepted = false;
        _games.Rooms.AddUserRoomTemporary(invitation);
        _games.Rooms.selectedUserRoom = invitation;
        _games.Server.Answer(Endpoints.AcceptGame, 200, "{}");

        _games.Rooms.AcceptRoom();
        _games.RunUntil(() => _games.CurrentView == ViewNames.MAIN_MENU_VIEW);

        Assert.Equal(4, _games.Server.LastRequest<AcceptGameRequest>(Endpoints.AcceptGame).Room!.ID);
        Assert.Equal([invitation], _games.Rooms.userRooms);
        // Unlike declining, accepting leaves the flag off, so the next GetUserRooms asks the
        // server for the list.
        Assert.False(_games.Rooms.useOldUserRooms);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RoomMovesGiveThePlayersOwnMovesToTheQuiz(bool playerListedFirst)
    {
        var duel = Duel(4, otherUserId: 61);
        _games.Rooms.selectedUserRoom = duel;
        // The player's moves add up to 150 + 60 = 210 and the opponent's to 90, so mixing up or
        // adding the two lists would show in the score. Both orders are tried to rule out choosing
        // by position.
        UserMovesAtQuestion own = Moves(41, 150, 60);
        UserMovesAtQuestion theirs = Moves(61, 90);
        _games.Server.Answer(Endpoints.GetRoomState, new GetRoomStateResponse
        {
            Categories = [new Category { ID = 2, Name = "Sport" }],
            AllUserMovesAtQuestion = playerListedFirst ? [own, theirs] : [theirs, own],
        });
        var received = 0;
        _games.Rooms.OnRoomUserMovesReceived += () => received++;

        _games.Rooms.GetRoomUserMoves();
        _games.RunUntil(() => received == 1);

        Assert.Equal(210, _games.Quiz.score);
        Assert.Equal(2, _games.Quiz.earlierUserMoves.Count);
        // The rooms manager keeps the entries of both players, while the quiz receives only the
        // player's own two moves.
        Assert.Equal(2, _games.Rooms.roomUserMoves.Count);
        Assert.Equal("Sport", Assert.Single(_games.Rooms.roomCategories!).Name);
    }

    [Fact]
    public void RoomMovesAreAskedForAsTheSignedInPlayer()
    {
        _games.Rooms.selectedUserRoom = Duel(4, otherUserId: 61);
        _games.Server.Answer(Endpoints.GetRoomState, new GetRoomStateResponse { AllUserMovesAtQuestion = [] });
        var received = 0;
        _games.Rooms.OnRoomUserMovesReceived += () => received++;

        _games.Rooms.GetRoomUserMoves();
        _games.RunUntil(() => received == 1);

        var sent = _games.Server.LastRequest<GetRoomStateRequest>(Endpoints.GetRoomState);
        Assert.Equal((41, "teken-41", 4, 0), (sent.User!.ID, sent.User.Token, sent.Room!.ID, sent.QuestionNumber));
        // An empty reply has no entry for the player; the event must still be raised and the quiz
        // is left without moves.
        Assert.Empty(_games.Quiz.earlierUserMoves);
    }

    [Fact]
    public void SeenResultIsReported()
    {
        _games.Rooms.selectedRoom = new Room { ID = 9, RoomType = RoomType.MobrixSolo };
        _games.Server.Answer(Endpoints.SetResultSeen, 200, "{}");
        var completed = 0;
        _games.Rooms.OnSetResultsSeenCompleted += () => completed++;

        _games.Rooms.SetResultsSeen();
        _games.RunUntil(() => completed == 1);

        var sent = _games.Server.LastRequest<SetResultSeenRequest>(Endpoints.SetResultSeen);
        // The request names the selected room and asks for the experience to be added.
        Assert.Equal((9, true), (sent.Room!.ID, sent.IncrementXp));
    }

    [Fact]
    public void LegacyResultIsKeptAndShown()
    {
        _games.Rooms.selectedRoom = new Room { ID = 9, RoomType = RoomType.MobrixLegacy };
        _games.Server.Answer(Endpoints.GetMobrixResult, new GetMobrixResultResponse { Rank = 12, XpEarned = 30, UsersEliminatedAt = [5, 10] });

        _games.Rooms.GetRoomResults();
        // The results view opens only after the reply is in, so the stored result can be read as
        // soon as it is current.
        _games.RunUntil(() => _games.CurrentView == ViewNames.MOBRIX_RESULTS_VIEW);

        Assert.Equal((12, 30), (_games.Rooms.roomResult!.Rank, _games.Rooms.roomResult.XpEarned));
    }

    /// <inheritdoc/>
    public void Dispose() => _games.Dispose();

    /// <summary>
    /// A running duel in round 1, accepted by both sides, without a finish date. Tests that need
    /// another situation change the returned object.
    /// </summary>
    private static UserRoom Duel(int id, int otherUserId) => new()
    {
        RoomOfUser = new Room { ID = id, RoomType = RoomType.Versus1, Round = 1 },
        OtherUser = new User { ID = otherUserId, Username = "Tegenstander" },
        UserHasAccepted = true,
        OtherUserHasAccepted = true,
    };

    /// <summary>
    /// All moves are correct and their scores are the given numbers, so the expected total is
    /// simply the sum of the arguments.
    /// </summary>
    private static UserMovesAtQuestion Moves(int userId, params int[] scores) => new()
    {
        CurrentUser = new User { ID = userId },
        UserMoves = scores.Select(s => new UserMove { GivenAnswer = 'a', CorrectAnswer = 'a', ScoreForQuestion = s }).ToList(),
    };
}
