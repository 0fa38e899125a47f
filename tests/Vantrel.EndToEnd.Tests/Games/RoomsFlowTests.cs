/*
 * Follows the games list through a random duel, a challenge and a solo game, and checks the state
 * RoomStates.Classify gives a row at each step. In the challenge tests one client plays both
 * sides: SignIn swaps the current user, and the next FetchRooms lists the games of that user. A
 * list read does not have to go to the server, since after some actions the rooms manager answers
 * from what it already holds, and useOldUserRooms shows which case applies.
 */
using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.Games;

[Collection(GamesCollection.NAME)]
public sealed class RoomsFlowTests : GamesFlowTest
{
    [Fact]
    public async Task NewPlayerHasNoGames()
    {
        Client.SignIn(await Server.RegisterAsync());

        // An empty list still counts as arrived, because FetchRooms waits for the update event and
        // not for rows.
        Assert.Empty(Client.FetchRooms());
        Assert.NotNull(Client.Player!.SessionToken);
    }

    [Fact]
    public async Task RandomDuelWaitsForAnOpponentUntilABotJoins()
    {
        Client.SignIn(await Server.RegisterAsync());
        Client.Show(ViewNames.OPPONENT_SELECTION_VIEW);
        var returned = 0;
        Client.Search.OnRoomReturned += () => returned++;

        Client.Search.CompeteRandom(RoomType.Versus1);
        Client.RunUntil(() => returned == 1, "the random duel");

        // Depends on this first list arriving within BOT_WAIT, 1.5 seconds, while the duel still
        // has no opponent.
        var waiting = Assert.Single(Client.FetchRooms());
        Assert.Equal(RoomState.NO_OPPONENT, RoomStates.Classify(waiting));
        var joined = Client.FetchRoomsUntil(r => r.OtherUser != null, "a bot to join");
        // The bot joins the duel that was already waiting, so the room id stays the same.
        Assert.Equal(waiting.RoomOfUser!.ID, joined.RoomOfUser!.ID);
        Assert.Equal(RoomState.CATEGORIES_AVAILABLE, RoomStates.Classify(joined));
        Assert.False(string.IsNullOrEmpty(joined.OtherUser!.Username));
    }

    [Fact]
    public async Task ChallengeIsListedAtOnceThenReachesTheInviteeWhoAccepts()
    {
        var invitee = await Server.RegisterAsync();
        var challenger = await Server.RegisterAsync();
        Client.SignIn(challenger);
        Client.Show(ViewNames.CHALLENGE_FRIENDS_VIEW);
        var returned = 0;
        Client.Search.OnRoomReturned += () => returned++;

        Client.Search.InviteFriend(new User { ID = invitee.ID, Username = invitee.Username });
        Client.RunUntil(() => returned == 1, "the challenge");

        // The first read after a challenge gives a placeholder row with room id 0 and int.MaxValue
        // minutes left. Only the second read brings the row with its real id, so the two fetches
        // in a row are both needed.
        var placeholder = Assert.Single(Client.FetchRooms());
        Assert.Equal((0, int.MaxValue, RoomState.WAITING_FOR_ACCEPTANCE), (placeholder.RoomOfUser!.ID, placeholder.TimeLeftInMinutes, RoomStates.Classify(placeholder)));
        var sent = Assert.Single(Client.FetchRooms());
        Assert.NotEqual(0, sent.RoomOfUser!.ID);
        Assert.Equal(RoomState.WAITING_FOR_ACCEPTANCE, RoomStates.Classify(sent));

        Client.SignIn(invitee);
        var received = Assert.Single(Client.FetchRooms());
        Assert.Equal((sent.RoomOfUser.ID, challenger.ID, RoomState.PENDING_INVITATION), (received.RoomOfUser!.ID, received.OtherUser!.ID, RoomStates.Classify(received)));
        Client.Show(ViewNames.CHALLENGE_ACCEPTANCE_VIEW);
        Client.Rooms.selectedUserRoom = received;
        // Input is locked behind the loader before the reply is sent, and the return to the main
        // menu marks the end of the exchange.
        ViewsManager.Instance.LockWithLoader();
        Client.Rooms.AcceptRoom();
        Client.RunUntilView(ViewNames.MAIN_MENU_VIEW);

        // After accepting, the list held is not reused. Declining, in the next test, leaves this
        // flag true.
        Assert.False(Client.Rooms.useOldUserRooms);
        // The same game reads differently from each side: the invitee waits while the challenger
        // may pick a category.
        Assert.Equal(RoomState.WAITING_FOR_CATEGORY_SELECTION, RoomStates.Classify(Assert.Single(Client.FetchRooms())));
        Client.SignIn(challenger);
        Assert.Equal(RoomState.CATEGORIES_AVAILABLE, RoomStates.Classify(Assert.Single(Client.FetchRooms())));
    }

    [Fact]
    public async Task DeclinedChallengeLeavesTheListWithoutAskingAndClosesForTheChallenger()
    {
        var invitee = await Server.RegisterAsync();
        var challenger = await Server.RegisterAsync();
        Client.SignIn(challenger);
        var returned = 0;
        Client.Search.OnRoomReturned += () => returned++;
        // The id alone is enough to challenge a player; no name is given here.
        Client.Search.InviteFriend(new User { ID = invitee.ID });
        Client.RunUntil(() => returned == 1, "the challenge");

        Client.SignIn(invitee);
        var received = Assert.Single(Client.FetchRooms());
        Client.Show(ViewNames.CHALLENGE_ACCEPTANCE_VIEW);
        Client.Rooms.selectedUserRoom = received;
        ViewsManager.Instance.LockWithLoader();
        Client.Rooms.DeclineRoom();
        Client.RunUntilView(ViewNames.MAIN_MENU_VIEW);

        // The row is gone before any new list is fetched.
        Assert.Empty(Client.Rooms.userRooms);
        Assert.True(Client.Rooms.useOldUserRooms);
        var updated = 0;
        Client.Rooms.OnUserRoomsUpdated += () => updated++;
        Client.Rooms.GetUserRooms();
        // No frame runs between the call and this check, so the update must be raised inside
        // GetUserRooms itself, from the list already held.
        Assert.Equal(1, updated);
        Assert.Empty(Client.FetchRooms());

        Client.SignIn(challenger);
        // The game leaves only the invitee's list. The challenger still sees it under the same id,
        // now closed.
        var closed = Assert.Single(Client.FetchRooms());
        Assert.Equal((received.RoomOfUser!.ID, RoomState.CLOSED_WITHOUT_OPPONENT), (closed.RoomOfUser!.ID, RoomStates.Classify(closed)));
    }

    [Fact]
    public async Task SoloGameOpensItsIntroAndIsListedAsPlayable()
    {
        Client.SignIn(await Server.RegisterAsync());
        Client.Show(ViewNames.MAIN_MENU_VIEW);

        Client.Search.CompeteRandom(RoomType.MobrixLegacy);
        Client.RunUntilView(ViewNames.NEW_MOBRIX_INTRO_VIEW);

        var room = Client.Rooms.selectedRoom!;
        // The legacy type was asked for, but this server was started without the legacy solo
        // option and hands out a MobrixSolo room.
        Assert.Equal(RoomType.MobrixSolo, room.RoomType);
        // A new solo game is set as selectedRoom only, so code that reads selectedUserRoom finds
        // null here.
        Assert.Null(Client.Rooms.selectedUserRoom);
        var listed = Assert.Single(Client.FetchRooms());
        Assert.Equal((room.ID, RoomState.QUESTIONS_AVAILABLE), (listed.RoomOfUser!.ID, RoomStates.Classify(listed)));
    }
}
