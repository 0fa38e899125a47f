/*
 * Checks how the main menu behaves when it is shown, refreshed, left and returned to: top bar
 * buttons, grow animations, the refresh cooldown, and whether the room list comes from the server
 * or from RoomsManager. xUnit builds a new instance per test, so a test gets its own
 * MainMenuHarness, while the managers reached through Instance are static. A test cans the
 * server's answers first, then shows a screen, clicks, and moves the framework on with Run, Settle
 * or RunUntil before it asserts. ShowMenuWith already runs one second, which counts in the timings
 * here.
 */
using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;
using static Vantrel.Client.Tests.MainMenu.MainMenuHarness;

namespace Vantrel.Client.Tests.MainMenu;

public sealed class MenuLifecycleTests : IDisposable
{
    private readonly MainMenuHarness _h = new();

    public void Dispose() => _h.Dispose();

    private TopBarItem Bar => ViewsManager.Instance.topBarItem!;

    /// <summary>
    /// The path is relative to the top bar's node. A path that finds nothing throws on the
    /// dereference, so a renamed button fails the test instead of passing as inactive.
    /// </summary>
    private bool Active(string path) => Bar.Node.Find(path)!.ActiveSelf;

    [Fact]
    public void TheMenuSwitchesTheTopBarAndGivesItBackWhenLeft()
    {
        _h.ShowMenuWith();

        Assert.False(Active("BackButton"));
        Assert.True(Active("RightButtons/RefreshButton") && Active("RightButtons/SettingsButton") && Active("RightButtons/LeaderboardsButton"));

        // The top bar is shared between screens, so leaving the menu must undo its changes, or the
        // next screen would have no back button.
        _h.Framework.Show(ViewNames.VERSUS_1_INTRO_VIEW, reset: true);

        Assert.True(Active("BackButton"));
        Assert.False(Active("RightButtons/RefreshButton") || Active("RightButtons/SettingsButton") || Active("RightButtons/LeaderboardsButton"));
    }

    [Fact]
    public void TheNewGameButtonsGrowInOneAfterTheOtherWhenTheMenuAppears()
    {
        _h.ShowMenuWith();
        // Taken before the menu is left: the same nodes are measured again when it comes back.
        var buttons = _h.Menu.Node.Find(MainMenuView.NEW_GAME_PANEL + "/" + RoomItemsSublist.ROOM_ITEMS_LIST)!.Children;
        _h.Framework.Show(ViewNames.VERSUS_1_INTRO_VIEW, reset: true);
        // Set again before the second show, as ShowMenuWith does before its own, so the list comes
        // from RoomsManager without a server call.
        RoomsManager.Instance.useOldUserRooms = true;

        _h.Framework.Show(ViewNames.MAIN_MENU_VIEW, reset: true);
        _h.Framework.Run(0.15);
        // ToList copies the scales at 0.15 seconds. A lazy query would read them only in the
        // asserts, when the buttons have all reached full size.
        var early = buttons.Select(b => b.RectTransform.LocalScale.Y).ToList();
        _h.Framework.Run(0.4);

        Assert.True(early[0] > early[1], "the first button starts first");
        Assert.All(buttons, b => Assert.Equal(1, b.RectTransform.LocalScale.Y, 3));
    }

    [Fact]
    public void TheWholeListGrowsAfterItsDelayWhenAskedTo()
    {
        _h.ShowMenuWith();
        var panel = _h.Menu.Node.Find(MainMenuView.NEW_GAME_PANEL)!;
        var list = panel.Find(RoomItemsSublist.ROOM_ITEMS_LIST)!;

        // Starts the animation by hand on a menu that is already settled. At 0.25 seconds the list
        // must still be at scale 0, inside its delay, and at 0.75 seconds it must be full size.
        panel.GetComponent<RoomItemsSublist>()!.Tween1();
        _h.Framework.Run(0.25);
        Assert.Equal(0, list.RectTransform.LocalScale.Y);
        _h.Framework.Run(0.5);

        Assert.Equal(1, list.RectTransform.LocalScale.Y, 3);
    }

    [Fact]
    public void RefreshButtonWorksOnlyFiveSecondsAfterEachPreparation()
    {
        // Preparation starts the cooldown, and ShowMenuWith uses up the first second. The checks
        // thus fall at about 1, 4 and 5.2 seconds, on both sides of the five-second limit.
        _h.ShowMenuWith();
        var refresh = Bar.GetButton("RightButtons/RefreshButton")!;

        Assert.False(refresh.Interactable);
        _h.Framework.Run(3);
        Assert.False(refresh.Interactable);
        _h.Framework.Run(1.2);
        Assert.True(refresh.Interactable);
    }

    [Fact]
    public void RefreshReloadsOnlyAfterTheCooldown()
    {
        _h.Server.Answer(Endpoints.GetUserRooms, new GetUserRoomsResponse { UserRooms = [Duel(4)], TotalXp = 10, SessionToken = 2 });
        _h.ShowMenuWith();

        // About one second after preparation, so this call must be dropped: it sends no request,
        // not even a late one after Settle.
        _h.Menu.Refresh();
        _h.Framework.Settle();
        Assert.DoesNotContain(Endpoints.GetUserRooms, _h.Server.Paths);

        _h.Framework.Run(5.5);
        _h.Menu.Refresh();
        // The menu was shown without games, so an amount of 1 can only come from the server's list
        // with duel 4.
        _h.Framework.RunUntil(() => _h.Lists.versus1RoomsAmount == 1);
        Assert.Single(_h.Server.Paths, Endpoints.GetUserRooms);
        Assert.Equal(ViewNames.MAIN_MENU_VIEW, _h.CurrentView);
    }

    [Fact]
    public void TheRefreshButtonReloadsInPlaceKeepingTheRowsUnderItsTurningLoaderAndThenPausesAgain()
    {
        _h.ShowMenuWith(Duel(4));
        _h.Framework.Run(5.5);
        // The 300 ms delay holds the reply back, so the state during loading can be checked before
        // the new list arrives.
        _h.Server.Answer(Endpoints.GetUserRooms, 200, WireJson.Serialize(new GetUserRoomsResponse { UserRooms = [Duel(4), Duel(5)], TotalXp = 10, SessionToken = 2 }), TimeSpan.FromMilliseconds(300));
        var refresh = (GameButton)Bar.GetButton("RightButtons/RefreshButton")!;

        // Taps the node instead of calling Refresh, so the button's own loading state is part of
        // the test.
        _h.Framework.Tap(refresh.Node);
        _h.Framework.Settle();

        Assert.True(refresh.IsLoading);
        Assert.Equal([4], _h.RoomRows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST).Select(r => r.Id));
        Assert.True(_h.Menu.Node.ActiveSelf);
        // A reload in place must not lock input or cover the menu with the overlay; the turning
        // loader on the button is the sign of progress.
        Assert.False(ViewsManager.Instance.IsInteractionLocked);
        Assert.False(ViewsManager.Instance.loadingOverlay!.isDisplayed);

        _h.Framework.RunUntil(() => _h.Lists.versus1RoomsAmount == 2);
        Assert.False(refresh.IsLoading);
        // The reload prepares the menu again, which restarts the cooldown although the loader has
        // stopped.
        Assert.False(refresh.Interactable);
        Assert.Equal([4, 5], _h.RoomRows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST).Select(r => r.Id));
        _h.Framework.Run(5.2);
        Assert.True(refresh.Interactable);
        Assert.Single(_h.Server.Paths, Endpoints.GetUserRooms);
    }

    [Fact]
    public void AListArrivingForAnEarlierPreparationDoesNotListTheGamesTwice()
    {
        // The delay makes both preparations overlap: the second ShowView comes while the first
        // request is still open, so two replies arrive for one menu.
        _h.Server.Answer(Endpoints.GetUserRooms, 200, WireJson.Serialize(new GetUserRoomsResponse { UserRooms = [Duel(4)], SessionToken = 2 }), TimeSpan.FromMilliseconds(200));
        ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
        _h.Framework.Settle();
        ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);

        _h.Framework.RunUntil(() => _h.Server.RepliesDone == 2);
        // RepliesDone counts on the server's side. The real-time pause lets the last reply reach
        // the client before the framework runs on and handles it.
        Thread.Sleep(200);
        _h.Framework.Run(1);

        // If both replies filled the list, duel 4 would show as [4, 4] and the amount would be 2.
        Assert.Equal([4], _h.RoomRows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST).Select(r => r.Id));
        Assert.Equal(1, _h.Lists.versus1RoomsAmount);
        Assert.False(ViewsManager.Instance.IsInteractionLocked);
    }

    [Fact]
    public void PreparingTheMenuResetsTheQuizAndClearsShownNotifications()
    {
        Quiz.QuizManager.Instance.AddEarlierUserMoves([new UserMove()]);
        // Read after the harness has started up, so the later +1 measures this one preparation and
        // not the startup.
        var cleared = _h.Push.ClearCount;

        _h.ShowMenuWith();

        Assert.Empty(Quiz.QuizManager.Instance.earlierUserMoves);
        Assert.Equal(cleared + 1, _h.Push.ClearCount);
    }

    [Fact]
    public void RandomDuelFromTheOpponentChoiceLeadsToTheMenuWithTheNewGame()
    {
        _h.Server.Answer(Endpoints.FindGame, new FindGameResponse { Room = new Room { ID = 30, RoomType = RoomType.Versus1 } });
        // A duel without an opponent counts as a search, so it lands in the waiting sublist and
        // not among the duels.
        _h.Server.Answer(Endpoints.GetUserRooms, new GetUserRoomsResponse { UserRooms = [Duel(30, opponent: null)], SessionToken = 2 });
        _h.ShowScreen(ViewNames.OPPONENT_SELECTION_VIEW);

        _h.Click(_h.Framework.ViewsManager.currentView!.Node, OpponentSelectionView.RANDOM_OPPONENT_BUTTON);
        _h.Framework.RunUntil(() => _h.CurrentView == ViewNames.MAIN_MENU_VIEW && _h.Menu.roomsListItem?.waitingRoomsAmount == 1);

        Assert.Equal(RoomType.Versus1, _h.Server.LastRequest<FindGameRequest>(Endpoints.FindGame).RoomType);
        Assert.Equal([(30, "Tegenstander wordt gezocht")], _h.RoomRows(RoomsListItem.WAITING_ROOMS_SUBLIST));
    }

    [Fact]
    public void FriendChoiceOpensTheFriendsLeadingBackToTheOpponentChoice()
    {
        _h.ShowScreen(ViewNames.OPPONENT_SELECTION_VIEW);

        _h.Click(_h.Framework.ViewsManager.currentView!.Node, OpponentSelectionView.FRIEND_BUTTON);

        Assert.Equal(ViewNames.CHALLENGE_FRIENDS_VIEW, _h.CurrentView);
        Assert.Equal(ViewNames.OPPONENT_SELECTION_VIEW, ViewsManager.Instance.GetBackViewForView(ViewNames.CHALLENGE_FRIENDS_VIEW));
    }

    [Fact]
    public void RematchConfirmedChallengesTheSameOpponentAndAddsNoPlaceholder()
    {
        _h.Server.Answer(Endpoints.InviteUser, new InviteUserResponse());
        _h.Server.Answer(Endpoints.GetUserRooms, new GetUserRoomsResponse { UserRooms = [], SessionToken = 2 });
        var duel = Duel(7, opponent: "Bram");
        // Selects the duel directly, in place of a click on a rematch row; the confirmation screen
        // takes its opponent from this selection.
        RoomsManager.Instance.selectedUserRoom = duel;
        _h.ShowScreen(ViewNames.CHALLENGE_CONFIRMATION_VIEW);

        _h.Click(_h.Framework.ViewsManager.currentView!.Node, ChallengeConfirmationView.CONFIRM_BUTTON);
        _h.Framework.RunUntil(() => _h.CurrentView == ViewNames.MAIN_MENU_VIEW && _h.Server.Paths.Contains(Endpoints.GetUserRooms));

        Assert.Equal("Bram", _h.Server.LastRequest<InviteUserRequest>(Endpoints.InviteUser).OtherUser!.Username);
        // The server lists no games, so a locally added placeholder for the new challenge would be
        // the one thing left here.
        Assert.Empty(RoomsManager.Instance.userRooms);
    }

    [Fact]
    public void BackingOutOfAChallengeShowsTheSameListWithoutAskingTheServer()
    {
        var challenge = Duel(7);
        challenge.UserHasAccepted = false;
        _h.ShowMenuWith(challenge);
        _h.Click(_h.Rows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST)[0], RoomItemLayout.ACCEPT_BUTTON);

        _h.Framework.PressBack();
        _h.Framework.Settle();

        Assert.Equal(ViewNames.MAIN_MENU_VIEW, _h.CurrentView);
        // Duel gives 600 minutes, and 600 / 60 makes the 10 hours in the text.
        Assert.Equal([(7, "Uitdaging accepteren? (10 uur)")], _h.RoomRows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST));
        Assert.Empty(_h.Server.Paths);
    }

    [Fact]
    public void DecliningAChallengeRemovesItAndTheNextListNeedsNoServer()
    {
        _h.Server.Answer(Endpoints.DeclineGame, 200, "{}");
        var challenge = Duel(7);
        challenge.UserHasAccepted = false;
        _h.ShowMenuWith(challenge, Duel(8));
        // Row 1, although the challenge is passed first: playable duel 8 has a higher priority
        // than an open invitation.
        _h.Click(_h.Rows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST)[1], RoomItemLayout.ACCEPT_BUTTON);

        _h.Click(_h.Framework.ViewsManager.currentView!.Node, ChallengeAcceptanceView.DECLINE_BUTTON);
        _h.Framework.RunUntil(() => _h.CurrentView == ViewNames.MAIN_MENU_VIEW);

        // The decline is the whole traffic. A GetUserRooms call after it would mean the menu had
        // dropped its local list.
        Assert.Equal([Endpoints.DeclineGame], _h.Server.Paths);
        Assert.Equal([8], _h.RoomRows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST).Select(r => r.Id));
    }
}
