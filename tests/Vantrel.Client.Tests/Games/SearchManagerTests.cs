/*
 * Exercises the search for a game: asking for a random room, handling the room that comes back,
 * and challenging a chosen player. Most tests script an endpoint's answer on the harness's server,
 * call the search manager, and run frames until the answer has taken effect. A solo room is
 * selected and leads to its intro view, while a duel raises OnRoomReturned and leaves the view
 * alone. For a challenge, the view it starts from decides whether a placeholder appears in the
 * list.
 */
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Games;

public sealed class SearchManagerTests : IDisposable
{
    private readonly GamesHarness _games = new();
    /// <summary>
    /// Lets a test wait for OnRoomReturned and also prove that it was not raised.
    /// </summary>
    private int _roomsReturned;

    public SearchManagerTests()
    {
        _games.Search.OnRoomReturned += () => _roomsReturned++;
    }

    /// <summary>
    /// The type returned picks the intro, not the type asked for: both cases request MobrixLegacy,
    /// yet the first gets MobrixSolo and must open the new intro.
    /// </summary>
    [Theory]
    [InlineData(RoomType.MobrixSolo, ViewNames.NEW_MOBRIX_INTRO_VIEW)]
    [InlineData(RoomType.MobrixLegacy, ViewNames.MOBRIX_INTRO_VIEW)]
    public void SoloRoomIsSelectedAndOpensItsIntro(RoomType returned, string introView)
    {
        var earlier = new UserRoom { RoomOfUser = new Room { ID = 2, RoomType = RoomType.Versus1 } };
        // Gives the solo room an earlier duel to displace; without it the null check below would
        // pass trivially.
        _games.Rooms.selectedUserRoom = earlier;
        // The menu is shown first, so the empty back list below means that the intro did not keep
        // it as a view to return to.
        _games.Framework.Show(ViewNames.MAIN_MENU_VIEW);
        _games.Server.Answer(Endpoints.FindGame, new FindGameResponse { Room = new Room { ID = 30, RoomType = returned } });

        _games.Search.CompeteRandom(RoomType.MobrixLegacy);
        _games.RunUntil(() => _games.CurrentView == introView);

        Assert.Equal(30, _games.Rooms.selectedRoom!.ID);
        Assert.Null(_games.Rooms.selectedUserRoom);
        Assert.Empty(ViewsManager.Instance.visitedBackViewNames);
        Assert.Equal(0, _roomsReturned);
        var sent = _games.Server.LastRequest<FindGameRequest>(Endpoints.FindGame);
        // 41 is the id of the harness's current user, which the challenge request below carries
        // too.
        Assert.Equal((41, RoomType.MobrixLegacy), (sent.User!.ID, sent.RoomType));
    }

    [Fact]
    public void RandomDuelRaisesTheEventAndKeepsNothing()
    {
        _games.Framework.Show(ViewNames.OPPONENT_SELECTION_VIEW);
        _games.Server.Answer(Endpoints.FindGame, new FindGameResponse { Room = new Room { ID = 31, RoomType = RoomType.Versus1 } });

        _games.Search.CompeteRandom(RoomType.Versus1);
        // Waiting for the event comes first, since the checks for absence would also pass before
        // the answer had arrived.
        _games.RunUntil(() => _roomsReturned == 1);

        Assert.Null(_games.Rooms.selectedRoom);
        Assert.Empty(_games.Rooms.userRooms);
        Assert.False(_games.Rooms.useOldUserRooms);
        Assert.Equal(ViewNames.OPPONENT_SELECTION_VIEW, _games.CurrentView);
    }

    [Fact]
    public void RoomOfAnUnknownTypeDoesNothing()
    {
        // C# lets an enum hold a number without a named member, so the cast reaches the branch for
        // types not handled. The handler is called directly, without a request.
        _games.Search.HandleReturnedRandomRoom(new Room { ID = 32, RoomType = (RoomType)9 });
        _games.Framework.Settle();

        Assert.Equal(0, _roomsReturned);
        Assert.Null(_games.Rooms.selectedRoom);
        Assert.Null(_games.CurrentView);
    }

    [Theory]
    [InlineData(ViewNames.CHALLENGE_FRIENDS_VIEW)]
    [InlineData(ViewNames.LEADERBOARDS_VIEW)]
    public void ChallengeFromAListIsShownAtOnceWithoutTimeLimit(string fromView)
    {
        var friend = new User { ID = 77, Username = "Femke" };
        _games.Framework.Show(fromView);
        _games.Server.Answer(Endpoints.InviteUser, new InviteUserResponse { Room = new Room { ID = 40, RoomType = RoomType.Versus1 } });

        _games.Search.InviteFriend(friend);
        _games.RunUntil(() => _roomsReturned == 1);

        var placeholder = Assert.Single(_games.Rooms.userRooms);
        // The placeholder is built by the client: its room id is 0, although the server answered
        // with room 40. A time left of int.MaxValue serves as no limit.
        Assert.Equal((RoomType.Versus1, 0, true, int.MaxValue), (placeholder.RoomOfUser!.RoomType, placeholder.RoomOfUser.ID, placeholder.UserHasAccepted, placeholder.TimeLeftInMinutes));
        Assert.Same(friend, placeholder.OtherUser);
        Assert.Same(friend, _games.Search.invitedUser);
        Assert.True(_games.Rooms.useOldUserRooms);
        var sent = _games.Server.LastRequest<InviteUserRequest>(Endpoints.InviteUser);
        Assert.Equal((41, 77), (sent.CurrentUser!.ID, sent.OtherUser!.ID));
    }

    [Fact]
    public void RematchAddsNoPlaceholder()
    {
        _games.Framework.Show(ViewNames.CHALLENGE_CONFIRMATION_VIEW);
        // The answer holds no room, yet the event is still expected, so it must not depend on one.
        _games.Server.Answer(Endpoints.InviteUser, new InviteUserResponse());

        _games.Search.InviteFriend(new User { ID = 78, Username = "Daan" });
        _games.RunUntil(() => _roomsReturned == 1);

        Assert.Empty(_games.Rooms.userRooms);
        Assert.False(_games.Rooms.useOldUserRooms);
    }

    [Fact]
    public void FailedChallengeRaisesNothingAndUnlocksInput()
    {
        _games.Framework.Show(ViewNames.CHALLENGE_FRIENDS_VIEW);
        _games.Server.Answer(Endpoints.InviteUser, 555, WireJson.Serialize(new Error("Helaas", "Deze speler bestaat niet.", ErrorCode.Stay)));
        // Locked beforehand, so the last assertion shows that the failure path releases the lock.
        ViewsManager.Instance.LockWithLoader();

        _games.Search.InviteFriend(new User { ID = 79 });

        // Running until the message box appears also ensures the failure has been handled before
        // the checks for absence.
        Assert.Equal("Deze speler bestaat niet.", _games.RunUntilMessageBox());
        Assert.Equal(0, _roomsReturned);
        Assert.Empty(_games.Rooms.userRooms);
        Assert.False(ViewsManager.Instance.IsInteractionLocked);
    }

    [Fact]
    public void InitForgetsTheChallengedPlayer()
    {
        _games.Server.Answer(Endpoints.InviteUser, new InviteUserResponse());
        _games.Search.InviteFriend(new User { ID = 80 });
        // The challenge has to finish first, so that Init has a player to forget and no late
        // answer interferes.
        _games.RunUntil(() => _roomsReturned == 1);

        _games.Search.Init();

        Assert.Null(_games.Search.invitedUser);
    }

    /// <inheritdoc/>
    public void Dispose() => _games.Dispose();
}
