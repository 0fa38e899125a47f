/*
 * Checks where the buttons on the main menu's rows lead, what they select in RoomsManager, and
 * which server calls must come back before a screen opens. A test sets flags on a room so that its
 * row shows the wanted button, shows the menu with it, clicks, and compares the current view. The
 * target screens are probes from MainMenuHarness, except the matchmaking screens, which are real.
 * Where a screen waits for a reply, RunUntil is needed, because Click alone does not wait for the
 * server.
 */
using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;
using static Vantrel.Client.Tests.MainMenu.MainMenuHarness;

namespace Vantrel.Client.Tests.MainMenu;

public sealed class MenuNavigationTests : IDisposable
{
    private readonly MainMenuHarness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Index 0 is the first row after sorting, which need not be the first room passed to
    /// ShowMenuWith. In a sublist without games it is the new game row.
    /// </summary>
    private Engine.Scene.Node Row(string sublist, int index = 0) => _h.Rows(sublist)[index];

    /// <summary>
    /// Round 1 with open questions goes straight to the intro. Round 1 with a category to choose,
    /// or round 2, goes to the round results, which need the moves from GetRoomState first.
    /// </summary>
    [Theory]
    [InlineData(1, false, ViewNames.VERSUS_1_INTRO_VIEW, false)]
    [InlineData(1, true, ViewNames.VERSUS_1_SUBRESULTS_VIEW, true)]
    [InlineData(2, false, ViewNames.VERSUS_1_SUBRESULTS_VIEW, true)]
    public void PlayOpensTheIntroBeforeTheSecondRoundElseTheRoundResultsOnceTheMovesArrive(int round, bool chooseCategory, string view, bool loadsMoves)
    {
        _h.Server.Answer(Endpoints.GetRoomState, new GetRoomStateResponse { Categories = [], AllUserMovesAtQuestion = [] });
        var duel = Duel(7);
        duel.RoomOfUser!.Round = round;
        duel.ChooseCategory = chooseCategory;
        duel.UserHasOpenQuestions = !chooseCategory;
        // Duel 8 has 5000 minutes left against 600 for duel 7. Both have the same state priority,
        // so duel 7 takes row 0, where the click goes.
        _h.ShowMenuWith(duel, Duel(8, timeLeft: 5000));

        _h.Click(Row(RoomsListItem.VERSUS_1_ROOMS_SUBLIST), RoomItemLayout.PLAY_BUTTON);
        _h.Framework.RunUntil(() => _h.CurrentView == view);

        // Checks identity, not equality: the row must select the very object from the local list,
        // so later changes to it reach the menu too.
        Assert.Same(duel, RoomsManager.Instance.selectedUserRoom);
        Assert.Equal(loadsMoves, _h.Server.Paths.Contains(Endpoints.GetRoomState));
        // The label is split at its dots and the second part names the clicked button.
        Assert.Equal("Versus1PlayButton", _h.Framework.Analytics.EventLabels.Last()!.Split('.')[1]);
    }

    [Fact]
    public void ResultsOfAnUnseenDuelOpenOnceItsMovesArrive()
    {
        _h.Server.Answer(Endpoints.GetRoomState, new GetRoomStateResponse { Categories = [], AllUserMovesAtQuestion = [] });
        var duel = Duel(7);
        // A finish date with HasSeenResult still false makes the duel completed but unseen, which
        // gives the row its results button.
        duel.RoomOfUser!.FinshedAt = "2026-12-01";
        _h.ShowMenuWith(duel);

        _h.Click(Row(RoomsListItem.VERSUS_1_ROOMS_SUBLIST), RoomItemLayout.RESULTS_BUTTON);
        _h.Framework.RunUntil(() => _h.CurrentView == ViewNames.VERSUS_1_RESULTS_VIEW);

        Assert.Equal(7, _h.Server.LastRequest<GetRoomStateRequest>(Endpoints.GetRoomState).Room!.ID);
    }

    [Fact]
    public void TheMovesReachTheRowThatAskedEvenWhenItsRowIsPreparedAgainMeanwhile()
    {
        _h.Server.Answer(Endpoints.GetRoomState, 200, WireJson.Serialize(new GetRoomStateResponse { Categories = [], AllUserMovesAtQuestion = [] }), TimeSpan.FromMilliseconds(300));
        var duel = Duel(7);
        duel.RoomOfUser!.FinshedAt = "2026-12-01";
        _h.ShowMenuWith(duel);

        var row = Row(RoomsListItem.VERSUS_1_ROOMS_SUBLIST);
        _h.Click(row, RoomItemLayout.RESULTS_BUTTON);

        // A list refilled while the reply travels hides and prepares its rows anew.
        var item = row.GetComponent<Versus1RoomItem>()!;
        // Prepares the same component for the same duel while its request is open. If that dropped
        // the pending callback, the results screen would not open.
        item.Hide();
        item.PrepareForShow(duel);
        _h.Framework.RunUntil(() => _h.CurrentView == ViewNames.VERSUS_1_RESULTS_VIEW);

        // Preparing the row anew must not ask for the moves a second time.
        Assert.Single(_h.Server.Paths, Endpoints.GetRoomState);
    }

    /// <summary>
    /// The room type picks the old or the new screen, and the finish date picks play or results. No
    /// answer is canned, as these screens open without waiting for one.
    /// </summary>
    [Theory]
    [InlineData(RoomType.MobrixLegacy, null, RoomItemLayout.PLAY_BUTTON, ViewNames.MOBRIX_INTRO_VIEW, "MobrixPlayButton")]
    [InlineData(RoomType.MobrixSolo, null, RoomItemLayout.PLAY_BUTTON, ViewNames.NEW_MOBRIX_INTRO_VIEW, "MobrixPlayButton")]
    [InlineData(RoomType.MobrixSolo, "2026-12-01", RoomItemLayout.RESULTS_BUTTON, ViewNames.NEW_MOBRIX_RESULTS_VIEW, "MobrixResultsButton")]
    public void SoloButtonsOpenTheirScreensWithTheGameSelected(RoomType type, string? finishedAt, string button, string view, string click)
    {
        var solo = Solo(5, type, finishedAt);
        _h.ShowMenuWith(solo);

        _h.Click(Row(RoomsListItem.MOBRIX_ROOMS_SUBLIST), button);
        _h.Framework.Settle();

        Assert.Equal(view, _h.CurrentView);
        Assert.Same(solo.RoomOfUser, RoomsManager.Instance.selectedRoom);
        Assert.Equal(click, _h.Framework.Analytics.EventLabels.Last()!.Split('.')[1]);
    }

    [Fact]
    public void LegacyResultsAreFetchedBeforeTheirScreenOpens()
    {
        _h.Server.Answer(Endpoints.GetMobrixResult, new GetMobrixResultResponse { Rank = 3 });
        _h.ShowMenuWith(Solo(5, RoomType.MobrixLegacy, "2026-12-01"));

        _h.Click(Row(RoomsListItem.MOBRIX_ROOMS_SUBLIST), RoomItemLayout.RESULTS_BUTTON);
        _h.Framework.RunUntil(() => _h.CurrentView == ViewNames.MOBRIX_RESULTS_VIEW);

        // The rank comes from the canned reply, so it shows that the result was stored by the time
        // the screen opened.
        Assert.Equal(3, RoomsManager.Instance.roomResult!.Rank);
    }

    /// <summary>
    /// An unaccepted duel gives the accept button, a finished and seen one the rematch button.
    /// "Bartholomeus van den Hoogenband" keeps 17 characters, the last a space, plus three dots.
    /// The name of W's tests the width with very wide letters.
    /// </summary>
    [Theory]
    [InlineData(false, RoomItemLayout.ACCEPT_BUTTON, ViewNames.CHALLENGE_ACCEPTANCE_VIEW, "Bram", "Bram", " heeft je uitgedaagd voor\n\n'Duomir'.")]
    [InlineData(true, RoomItemLayout.REMATCH_BUTTON, ViewNames.CHALLENGE_CONFIRMATION_VIEW, "Bram", "Bram", " uitdagen voor\n\n'Duomir'?")]
    [InlineData(false, RoomItemLayout.ACCEPT_BUTTON, ViewNames.CHALLENGE_ACCEPTANCE_VIEW, "Bartholomeus van den Hoogenband", "Bartholomeus van ...", " heeft je uitgedaagd voor\n\n'Duomir'.")]
    [InlineData(true, RoomItemLayout.REMATCH_BUTTON, ViewNames.CHALLENGE_CONFIRMATION_VIEW, "WWWWWWWWWWWWWWWWWWWW", "WWWWWWWWWWWWWWWWW...", " uitdagen voor\n\n'Duomir'?")]
    public void ChallengeButtonsOpenTheirScreenNamingTheOpponentShortenedToOneLine(bool finished, string button, string view, string opponent, string shown, string textAfterName)
    {
        var duel = Duel(7, opponent: opponent);
        duel.UserHasAccepted = finished;
        if (finished)
        {
            duel.RoomOfUser!.FinshedAt = "2026-12-01";
            duel.HasSeenResult = true;
        }

        _h.ShowMenuWith(duel);
        _h.Click(Row(RoomsListItem.VERSUS_1_ROOMS_SUBLIST), button);

        Assert.Equal(view, _h.CurrentView);
        var text = ViewsManager.Instance.currentView!.Node.Find(MatchmakingView.CHALLENGE_TEXT_PANEL + "/" + MatchmakingView.CHALLENGE_TEXT)!;
        var content = text.GetComponent<Engine.Graphics.Text>()!;
        Assert.Equal(shown + textAfterName, content.Content);
        // Measures the shortened name in the font and size in use, against the card's width less
        // the padding on both sides.
        Assert.True(content.ResolvedFont.Measure(shown, content.FontSize) <= MatchmakingView.CONTENT_WIDTH - (2 * MatchmakingView.CARD_PADDING), "the name fits one line of the card");
    }

    [Fact]
    public void NewGameRowsOpenTheOpponentChoiceOrAskForASoloRoom()
    {
        _h.Server.Answer(Endpoints.FindGame, new FindGameResponse { Room = new Room { ID = 12, RoomType = RoomType.MobrixSolo } });
        _h.ShowMenuWith();

        _h.Click(Row(RoomsListItem.VERSUS_1_ROOMS_SUBLIST), RoomItemLayout.NEW_GAME_BUTTON);
        Assert.Equal(ViewNames.OPPONENT_SELECTION_VIEW, _h.CurrentView);
        Assert.Equal("NewVersus1GameButton", _h.Framework.Analytics.EventLabels.Last()!.Split('.')[1]);

        // The first click left the menu, so it is shown again before the second row can be used.
        _h.ShowMenuWith();
        _h.Click(Row(RoomsListItem.MOBRIX_ROOMS_SUBLIST), RoomItemLayout.NEW_GAME_BUTTON);
        _h.Framework.RunUntil(() => _h.CurrentView == ViewNames.NEW_MOBRIX_INTRO_VIEW);
        // The request asks for MobrixLegacy, but the answered room is MobrixSolo and the new intro
        // opens: the type in the reply decides the screen.
        Assert.Equal(RoomType.MobrixLegacy, _h.Server.LastRequest<FindGameRequest>(Endpoints.FindGame).RoomType);
        Assert.Equal(12, RoomsManager.Instance.selectedRoom!.ID);
    }

    [Theory]
    [InlineData(RoomsListItem.VERSUS_1_ROOMS_SUBLIST, RoomItemLayout.PLAY_BUTTON)]
    [InlineData(RoomsListItem.MOBRIX_ROOMS_SUBLIST, RoomItemLayout.RESULTS_BUTTON)]
    [InlineData(RoomsListItem.MOBRIX_ROOMS_SUBLIST, RoomItemLayout.NEW_GAME_BUTTON)]
    public void AScreenThisBuildLacksGetsAMessageAndTheMenuStaysUsable(string sublist, string button)
    {
        // Registers one probe, so the intro and results screens are missing. It is built after _h
        // and points HOST_URL at its own server, so the test has to go through bare from here on.
        using var bare = new MainMenuHarness([ViewNames.LOGIN_OPTIONS_VIEW]);
        // The duel serves the play case, and also the new game case: it leaves the solo sublist
        // without games, so row 0 there is the new game row.
        var rooms = button == RoomItemLayout.RESULTS_BUTTON ? new[] { Solo(4, RoomType.MobrixLegacy, "2026-12-01") } : [Duel(3)];
        bare.ShowMenuWith(rooms);

        bare.Click(bare.Rows(sublist)[0], button);

        Assert.Equal(ViewNames.MAIN_MENU_VIEW, bare.CurrentView);
        Assert.Equal(ViewsManager.VIEW_UNAVAILABLE_TITLE, bare.Framework.MessageBoxes.Top!.Title);
        Assert.False(ViewsManager.Instance.IsInteractionLocked);
        // The missing screen is noticed before anything is sent. Otherwise a new solo room could
        // be made on the server with no screen to play it in.
        Assert.Empty(bare.Server.Paths);
    }
}
