/*
 * Plays through the main menu and matchmaking screens with a headless client against a running
 * GamesServer. A test registers its players, shows the menu, taps buttons by path, waits until the
 * next view is shown and takes input, then reads the rows and their texts. Other players have no
 * client: their challenges go straight to the server through ChallengeAsync. A challenge has to be
 * posted before the menu is shown to appear in its lists.
 */
using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Games;
using Vantrel.Protocol;
using static Vantrel.EndToEnd.Tests.MainMenu.MenuClient;

namespace Vantrel.EndToEnd.Tests.MainMenu;

/// <summary>
/// xUnit runs the tests of one collection one after another. These need that, because the view,
/// room and user managers are single instances shared by the whole process.
/// </summary>
[Collection(GamesCollection.NAME)]
public sealed class MenuFlowTests : IAsyncLifetime
{
    /// <summary>
    /// Set by InitializeAsync, which xUnit awaits before each test, so every test has a server of
    /// its own and DisposeAsync stops it afterwards.
    /// </summary>
    private GamesServer _server = null!;

    public async Task InitializeAsync() => _server = await GamesServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public async Task NewPlayerSeesBothNewGameRowsAndNoWaitingCaption()
    {
        using var client = new MenuClient(_server, await _server.RegisterAsync());

        client.ShowMenu();

        Assert.Equal(["NewMobrixItem"], client.Rows(RoomsListItem.MOBRIX_ROOMS_SUBLIST).Select(r => r.Name));
        Assert.Equal(["NewVersus1Item"], client.Rows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST).Select(r => r.Name));
        Assert.Empty(client.Rows(RoomsListItem.WAITING_ROOMS_SUBLIST));
        Assert.False(client.Lists.Node.Find(RoomsListItem.WAITING_ROOMS_HEADER)!.ActiveSelf);
    }

    [Fact]
    public async Task RandomDuelWaitsForAnOpponentThenListsTheBotsDuelReadyToPlay()
    {
        using var client = new MenuClient(_server, await _server.RegisterAsync());
        client.ShowMenu();

        // A new player's duel list holds just the NewVersus1Item row, so index 0 is the row with
        // the new game button.
        client.Tap(client.Rows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST)[0], RoomItemLayout.NEW_GAME_BUTTON);
        client.RunUntilShown(ViewNames.OPPONENT_SELECTION_VIEW);
        client.TapInView(OpponentSelectionView.RANDOM_OPPONENT_BUTTON);
        client.RunUntilShown(ViewNames.MAIN_MENU_VIEW);

        var waiting = Assert.Single(client.Rows(RoomsListItem.WAITING_ROOMS_SUBLIST));
        // While no opponent is known the row has "Duomir" where the name goes; the check further
        // down that the text changed shows that someone joined.
        Assert.Equal(("Duomir", "Tegenstander wordt gezocht"), (Text(waiting, RoomItemLayout.TOP_TEXT), Text(waiting, RoomItemLayout.BOTTOM_TEXT)));
        Assert.True(client.Lists.Node.Find(RoomsListItem.WAITING_ROOMS_HEADER)!.ActiveSelf);

        // The bot joins in its own time, so the menu is shown again until the duel has moved. The
        // component check skips the new game row, which can sit in the same sublist.
        var duel = client.ShowMenuUntil(r => SublistOf(r) == RoomsListItem.VERSUS_1_ROOMS_SUBLIST && r.GetComponent<Versus1RoomItem>() != null, "the bot to join");
        Assert.StartsWith("Ronde 1 (", Text(duel, RoomItemLayout.BOTTOM_TEXT));
        Assert.NotEqual("Duomir", Text(duel, RoomItemLayout.TOP_TEXT));
        Assert.True(duel.Find(RoomItemLayout.PLAY_BUTTON)!.ActiveSelf);
        Assert.Empty(client.Rows(RoomsListItem.WAITING_ROOMS_SUBLIST));
    }

    [Fact]
    public async Task ChallengeFromAnotherAccountCanBeAccepted()
    {
        var player = await _server.RegisterAsync();
        var challenger = await _server.RegisterAsync();
        await ChallengeAsync(challenger, player);
        using var client = new MenuClient(_server, player);
        client.ShowMenu();

        var row = Assert.Single(client.Rows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST));
        Assert.Equal(challenger.Username, Text(row, RoomItemLayout.TOP_TEXT));
        Assert.StartsWith("Uitdaging accepteren? (", Text(row, RoomItemLayout.BOTTOM_TEXT));
        client.Tap(row, RoomItemLayout.ACCEPT_BUTTON);
        client.RunUntilShown(ViewNames.CHALLENGE_ACCEPTANCE_VIEW);
        client.TapInView(ChallengeAcceptanceView.ACCEPT_BUTTON);
        client.RunUntilShown(ViewNames.MAIN_MENU_VIEW);

        // listedGames holds games and not the new game rows, so Single proves that accepting
        // changed the one duel and added no second.
        var accepted = Assert.Single(client.Lists.listedGames);
        Assert.NotEqual(RoomState.PENDING_INVITATION, accepted.RoomState);
        Assert.Equal(challenger.ID, accepted.UserRoom.OtherUser!.ID);
    }

    [Fact]
    public async Task DecliningAChallengeListsTheRestWithoutAskingTheServerUntilTheNextVisit()
    {
        var player = await _server.RegisterAsync();
        var challenger = await _server.RegisterAsync();
        await ChallengeAsync(challenger, player);
        using var client = new MenuClient(_server, player);
        client.ShowMenu();
        client.Tap(client.Rows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST)[0], RoomItemLayout.ACCEPT_BUTTON);
        client.RunUntilShown(ViewNames.CHALLENGE_ACCEPTANCE_VIEW);

        // A challenge that arrives now is on the server only; the list shown after declining is the local one.
        await ChallengeAsync(await _server.RegisterAsync(), player);
        client.TapInView(ChallengeAcceptanceView.DECLINE_BUTTON);
        client.RunUntilShown(ViewNames.MAIN_MENU_VIEW);

        // The second challenge is already on the server, so a menu that had asked for the list
        // would show one game here.
        Assert.Empty(client.Lists.listedGames);
        Assert.Equal(["NewVersus1Item"], client.Rows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST).Select(r => r.Name));
        client.ShowMenu();
        // The caption goes on with the time left in brackets, which varies, so only the part
        // before " (" is compared.
        Assert.Equal("Uitdaging accepteren?", Text(Assert.Single(client.Rows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST)), RoomItemLayout.BOTTOM_TEXT).Split(" (")[0]);
    }

    [Fact]
    public async Task NewSoloGameOpensTheIntroOfTheRoomTheServerMade()
    {
        using var client = new MenuClient(_server, await _server.RegisterAsync());
        client.ShowMenu();

        client.Tap(client.Rows(RoomsListItem.MOBRIX_ROOMS_SUBLIST)[0], RoomItemLayout.NEW_GAME_BUTTON);
        // The server picks the type of the solo room, so either intro ends the wait; the check
        // below then ties the view to that type.
        client.RunUntil(() => client.CurrentView is ViewNames.NEW_MOBRIX_INTRO_VIEW or ViewNames.MOBRIX_INTRO_VIEW, "a solo intro");

        var room = RoomsManager.Instance.selectedRoom!;
        Assert.Equal(room.RoomType == RoomType.MobrixSolo ? ViewNames.NEW_MOBRIX_INTRO_VIEW : ViewNames.MOBRIX_INTRO_VIEW, client.CurrentView);
        // 0 is what an ID holds when nobody has set it, so another value shows that the room came
        // from the server.
        Assert.NotEqual(0, room.ID);
    }

    /// <summary>
    /// Returns once the server has answered, so the challenge exists before the test's next step.
    /// The invitee is named by ID alone.
    /// </summary>
    private async Task ChallengeAsync(User challenger, User invitee)
    {
        await _server.PostAsync<InviteUserRequest, InviteUserResponse>(Endpoints.InviteUser, new InviteUserRequest
        {
            CurrentUser = challenger,
            OtherUser = new User { ID = invitee.ID },
        });
    }
}
