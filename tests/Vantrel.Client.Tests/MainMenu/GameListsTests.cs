/*
 * Checks what the main menu makes of a given set of games: the sublist each one lands in, its
 * texts and button, the badge count, and the rows that offer a new game. ShowMenuWith brings the
 * rooms into the menu, after which the tests read the node tree and the counters of Lists. Duel
 * and Solo come from MainMenuHarness through the static using, and single fields are changed to
 * reach a particular state. Row nodes are used again for other games, so there are also tests for
 * what a row must shed between uses and when the menu hides.
 */
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;
using static Vantrel.Client.Tests.MainMenu.MainMenuHarness;

namespace Vantrel.Client.Tests.MainMenu;

public sealed class GameListsTests : IDisposable
{
    private readonly MainMenuHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void NoGamesShowsBothNewGameRowsAndNoWaitingCaption()
    {
        _h.ShowMenuWith();

        Assert.Equal(ViewNames.MAIN_MENU_VIEW, _h.CurrentView);
        Assert.Equal(["NewMobrixItem"], _h.Rows(RoomsListItem.MOBRIX_ROOMS_SUBLIST).Select(r => r.Name));
        Assert.Equal(["NewVersus1Item"], _h.Rows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST).Select(r => r.Name));
        Assert.Empty(_h.Rows(RoomsListItem.WAITING_ROOMS_SUBLIST));
        // The caption stays in the tree and is only switched off, hence Find followed by
        // ActiveSelf.
        Assert.False(_h.Lists.Node.Find(RoomsListItem.WAITING_ROOMS_HEADER)!.ActiveSelf);
        Assert.Equal(0, _h.Lists.badgeCount);
        Assert.Equal(0, CorvanePlugin.badgeIcon);
        Assert.True(_h.Lists.showsNoGames);
        Assert.False(ViewsManager.Instance.IsInteractionLocked);
    }

    /// <summary>
    /// Each case gives a label, the room, the sublist expected, the top and bottom text, and the
    /// buttons that may be active; an empty array means none. The cases also pin the time format:
    /// 60 minutes reads "60 min", 61 reads "1 uur" and 120 reads "2 uur", so hours start above 60
    /// and are rounded down.
    /// </summary>
    public static TheoryData<string, UserRoom, string, string, string, string[]> RowCases()
    {
        var waitingRound = Duel(1);
        // With only the opponent still having questions open, the duel moves to the waiting list
        // and loses its button.
        waitingRound.UserHasOpenQuestions = false;
        waitingRound.OtherUserHasOpenQuestions = true;
        var unseen = Duel(2, timeLeft: 90);
        // A finish time replaces the round text with the result. HasSeenResult then decides
        // between the results button and the rematch button.
        unseen.RoomOfUser!.FinshedAt = "2026-12-01T10:00:00";
        var seen = Duel(3, timeLeft: 10020);
        seen.RoomOfUser!.FinshedAt = "2026-12-01T10:00:00";
        seen.HasSeenResult = true;
        // Zero minutes left still reads "1 min", so the text never drops to 0 for such a
        // challenge.
        var invited = Duel(4, timeLeft: 0);
        invited.UserHasAccepted = false;
        // 61 is the first value past the switch from minutes to hours.
        var sent = Duel(5, timeLeft: 61);
        sent.OtherUserHasAccepted = false;
        // Without an opponent the row falls back to a fixed name and shows no time.
        var searching = Duel(6, opponent: null);
        var chooser = Duel(7, timeLeft: 120);
        chooser.UserHasOpenQuestions = false;
        // ChooseCategory keeps the duel playable although the user has no open questions. The text
        // names round 2 where an untouched duel shows round 1, so it announces the round about to
        // start.
        chooser.ChooseCategory = true;
        var final = Duel(8);
        // Round 3 is titled as the final instead of by its number.
        final.RoomOfUser!.Round = 3;
        // For legacy games the user's own finish time means waiting for the others, while the
        // room's finish time means the result can be viewed. The finished solo case has
        // int.MaxValue minutes left, and its text leaves the time out.
        return new()
        {
            { "duel, playable", Duel(9, timeLeft: 60), RoomsListItem.VERSUS_1_ROOMS_SUBLIST, "Bram", "Ronde 1 (60 min)", [RoomItemLayout.PLAY_BUTTON] },
            { "duel, final", final, RoomsListItem.VERSUS_1_ROOMS_SUBLIST, "Bram", "Finale (10 uur)", [RoomItemLayout.PLAY_BUTTON] },
            { "duel, to choose", chooser, RoomsListItem.VERSUS_1_ROOMS_SUBLIST, "Bram", "Ronde 2 (2 uur)", [RoomItemLayout.PLAY_BUTTON] },
            { "duel, opponent plays", waitingRound, RoomsListItem.WAITING_ROOMS_SUBLIST, "Bram", "Ronde 1 (10 uur)", [] },
            { "duel, result unseen", unseen, RoomsListItem.VERSUS_1_ROOMS_SUBLIST, "Bram", "Bekijk de uitslag", [RoomItemLayout.RESULTS_BUTTON] },
            { "duel, result seen", seen, RoomsListItem.VERSUS_1_ROOMS_SUBLIST, "Bram", "Opnieuw uitdagen?", [RoomItemLayout.REMATCH_BUTTON] },
            { "duel, challenged", invited, RoomsListItem.VERSUS_1_ROOMS_SUBLIST, "Bram", "Uitdaging accepteren? (1 min)", [RoomItemLayout.ACCEPT_BUTTON] },
            { "duel, challenge sent", sent, RoomsListItem.WAITING_ROOMS_SUBLIST, "Bram", "Uitdaging verstuurd (1 uur)", [] },
            { "duel, searching", searching, RoomsListItem.WAITING_ROOMS_SUBLIST, "Duomir", "Tegenstander wordt gezocht", [] },
            { "legacy, playing", Solo(10, RoomType.MobrixLegacy), RoomsListItem.MOBRIX_ROOMS_SUBLIST, RoomItemLayout.MOBRIX_TITLE, "Speel verder", [RoomItemLayout.PLAY_BUTTON] },
            { "legacy, others play", Solo(11, RoomType.MobrixLegacy, userFinishedAt: "2026-12-01"), RoomsListItem.WAITING_ROOMS_SUBLIST, RoomItemLayout.MOBRIX_TITLE, "Wachten op tegenstanders", [] },
            { "legacy, revealed", Solo(12, RoomType.MobrixLegacy, finishedAt: "2026-12-01", timeLeft: 30), RoomsListItem.MOBRIX_ROOMS_SUBLIST, RoomItemLayout.MOBRIX_TITLE, "Bekijk de onthulling! (30 min)", [RoomItemLayout.RESULTS_BUTTON] },
            { "solo, playing", Solo(13, RoomType.MobrixSolo, finishedAt: ""), RoomsListItem.MOBRIX_ROOMS_SUBLIST, RoomItemLayout.NEW_MOBRIX_TITLE, "Speel verder", [RoomItemLayout.PLAY_BUTTON] },
            { "solo, finished", Solo(14, RoomType.MobrixSolo, finishedAt: "2026-12-01", timeLeft: 2147483647), RoomsListItem.MOBRIX_ROOMS_SUBLIST, RoomItemLayout.NEW_MOBRIX_TITLE, "Bekijk je resultaat!", [RoomItemLayout.RESULTS_BUTTON] },
        };
    }

    [Theory]
    [MemberData(nameof(RowCases))]
    public void EachGameIsListedWithItsTextsAndOneButton(string what, UserRoom room, string sublist, string top, string bottom, string[] buttons)
    {
        _h.ShowMenuWith(room);

        // Only rows with a RoomItem count, so other kinds of row in the sublist cannot upset the
        // search for the single game.
        var row = Assert.Single(_h.Rows(sublist), r => r.GetComponent<RoomItem>() != null);
        // Assert.True is used here because it takes a message, so a failing case reports its
        // label.
        Assert.True(top == Text(row, RoomItemLayout.TOP_TEXT), what);
        Assert.Equal(bottom, Text(row, RoomItemLayout.BOTTOM_TEXT));
        Assert.Equal(buttons, ActiveButtons(row));
    }

    [Fact]
    public void FinishedDuelWithoutOpponentIsListedNowhereAndNotCounted()
    {
        var closed = Duel(1, opponent: null);
        closed.RoomOfUser!.FinshedAt = "2026-12-01";

        _h.ShowMenuWith(closed);

        // The game remains in listedGames with a state of its own but gets no row, so the menu has
        // to look just as it does without games.
        Assert.Equal(RoomState.CLOSED_WITHOUT_OPPONENT, Assert.Single(_h.Lists.listedGames).RoomState);
        Assert.Equal(0, _h.Lists.badgeCount);
        Assert.Equal(["NewMobrixItem"], _h.Rows(RoomsListItem.MOBRIX_ROOMS_SUBLIST).Select(r => r.Name));
        Assert.Equal(["NewVersus1Item"], _h.Rows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST).Select(r => r.Name));
        Assert.Empty(_h.Rows(RoomsListItem.WAITING_ROOMS_SUBLIST));
        Assert.True(_h.Lists.showsNoGames);
    }

    [Fact]
    public void GamesInAllThreeListsCountTheBadgeAndKeepTheNewGameRowsOut()
    {
        var waiting = Solo(3, RoomType.MobrixLegacy, userFinishedAt: "2026-12-01");
        _h.ShowMenuWith(Duel(1), Solo(2, RoomType.MobrixSolo), waiting);

        // Three games give a badge of 2: the duel and the solo game can be acted on, while the
        // waiting one is left out.
        Assert.Equal(2, _h.Lists.badgeCount);
        Assert.Equal(2, CorvanePlugin.badgeIcon);
        Assert.Equal([2], _h.RoomRows(RoomsListItem.MOBRIX_ROOMS_SUBLIST).Select(r => r.Id));
        Assert.Equal([1], _h.RoomRows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST).Select(r => r.Id));
        Assert.Equal([3], _h.RoomRows(RoomsListItem.WAITING_ROOMS_SUBLIST).Select(r => r.Id));
        Assert.True(_h.Lists.Node.Find(RoomsListItem.WAITING_ROOMS_HEADER)!.ActiveSelf);
        // Both playable sublists hold a game, so neither needs a row offering a new one.
        Assert.Empty(_h.Lists.newGameItems);
        Assert.False(_h.Lists.showsNoGames);
    }

    [Fact]
    public void LegacyGameWaitingForOthersLeavesRoomToStartANewSoloGame()
    {
        // The waiting game sits in another sublist, which leaves the Mobrix list empty, and an
        // empty list gets its new-game row.
        _h.ShowMenuWith(Solo(3, RoomType.MobrixLegacy, userFinishedAt: "2026-12-01"));

        Assert.Equal(["NewMobrixItem"], _h.Rows(RoomsListItem.MOBRIX_ROOMS_SUBLIST).Select(r => r.Name));
        Assert.Equal([3], _h.RoomRows(RoomsListItem.WAITING_ROOMS_SUBLIST).Select(r => r.Id));
    }

    [Fact]
    public void LongOpponentNamesAreShortenedAndTheLastRowGetsTheClosingPicture()
    {
        // The lists sort by time left. The default duel reads "10 uur", thus under 660 minutes, so
        // 700 puts the second duel last, where the closing picture belongs.
        _h.ShowMenuWith(Duel(1, opponent: "Abcdefghijklmnopqrstuvwxyz"), Duel(2, timeLeft: 700));

        var rows = _h.Rows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST);
        Assert.Equal(Vantrel.Client.Account.UserManager.TrimUsernameLong("Abcdefghijklmnopqrstuvwxyz"), Text(rows[0], RoomItemLayout.TOP_TEXT));
        // Guards against a trim that returns the name unchanged, in which case the line above
        // would prove nothing.
        Assert.NotEqual("Abcdefghijklmnopqrstuvwxyz", Text(rows[0], RoomItemLayout.TOP_TEXT));
        Assert.Null(rows[0].Find(RoomItemLayout.BACKGROUND)!.GetComponent<Engine.Graphics.Image>()!.Texture);
        Assert.Same(RoomItemLayout.BottomItemSprite(), rows[1].Find(RoomItemLayout.BACKGROUND)!.GetComponent<Engine.Graphics.Image>()!.Texture);
    }

    [Fact]
    public void ANameTooWideForTheRowIsShortenedUntilItFitsBesideTheButton()
    {
        // Twenty wide letters test the cut by measured width, which a limit on the number of
        // characters alone cannot guarantee.
        _h.ShowMenuWith(Duel(1, opponent: new string('W', 20)), Duel(2, opponent: "Bram", timeLeft: 700));

        var rows = _h.Rows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST);
        var wide = rows[0].Find(RoomItemLayout.TOP_TEXT)!.GetComponent<Engine.Graphics.Text>()!;
        Assert.EndsWith(RoomItem.ELLIPSIS, wide.Content);
        // Some of the name must survive; cutting down to the ellipsis alone would also fit.
        Assert.StartsWith("WWWW", wide.Content);
        // An unlimited width rules out wrapping, so X is the width of the whole name on one line.
        Assert.True(wide.GetPreferredSize(float.MaxValue).X <= RoomItemLayout.TEXT_WIDTH);
        Assert.Equal("Bram", Text(rows[1], RoomItemLayout.TOP_TEXT));
    }

    [Fact]
    public void RowsGrowOneAfterAnotherFromFlat()
    {
        _h.ShowMenuWith(Duel(1), Duel(2, timeLeft: 700));
        var rows = _h.Rows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST);
        // Showing the view again with reset restarts the growth. The check below runs before any
        // further frame and covers the nodes captured earlier as well as the current ones.
        _h.Framework.Show(ViewNames.MAIN_MENU_VIEW, reset: true);

        Assert.All(rows.Concat(_h.Rows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST)), r => Assert.True(r.RectTransform.LocalScale.Y < 1));
        _h.Framework.Run(0.5);
        // The last argument is a precision of three decimals, which absorbs rounding at the end of
        // the animation.
        Assert.All(_h.Rows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST), r => Assert.Equal(1, r.RectTransform.LocalScale.Y, 3));
    }

    [Fact]
    public void ARowUsedAgainShowsOnlyItsNewGame()
    {
        var earlier = Duel(1, opponent: "Bram");
        // The victories give the first opponent's icon a badge, so there is something that the
        // next use of the row has to hide.
        earlier.OtherUser!.MobrixVictories = 25;
        _h.ShowMenuWith(earlier);
        var row = _h.Rows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST)[0];

        _h.ShowMenuWith(Duel(2, opponent: null));

        var again = _h.Rows(RoomsListItem.WAITING_ROOMS_SUBLIST)[0];
        // Proves the node really was used again; on a fresh row the checks below would say nothing
        // about leftovers.
        Assert.Same(row, again);
        Assert.Equal(("Duomir", "Tegenstander wordt gezocht"), (Text(again, RoomItemLayout.TOP_TEXT), Text(again, RoomItemLayout.BOTTOM_TEXT)));
        // Badge nodes may remain as children of the icon, provided they are inactive.
        Assert.DoesNotContain(again.Find(RoomItemLayout.PLAYER_ICON)!.Children, c => c.Name.StartsWith(Vantrel.Client.Account.PlayerIconItem.BADGE_PREFIX, StringComparison.Ordinal) && c.ActiveSelf);
        Assert.Same(RoomItemLayout.BottomItemSprite(), again.Find(RoomItemLayout.BACKGROUND)!.GetComponent<Engine.Graphics.Image>()!.Texture);
    }

    [Fact]
    public void HidingTheMenuReleasesEveryRow()
    {
        _h.ShowMenuWith(Duel(1), Solo(2, RoomType.MobrixSolo));
        // The nodes are copied into a list of their own because roomItems is emptied when the menu
        // hides.
        var rows = _h.Lists.roomItems.Select(i => i.Node).ToList();
        Assert.Equal(2, rows.Count);

        _h.Framework.Show(ViewNames.VERSUS_1_INTRO_VIEW, reset: true);

        // A released row may either be destroyed or live on outside the list's subtree, ready for
        // another use.
        Assert.All(rows, r => Assert.True(r.IsDestroyed || !r.IsDescendantOf(_h.Lists.Node)));
        Assert.Empty(_h.Lists.listedGames);
        Assert.Empty(_h.Lists.roomItems);
        Assert.Empty(_h.Lists.newGameItems);
        // One sum covers all three counters, as amounts cannot be negative and cancel out.
        Assert.Equal(0, _h.Lists.versus1RoomsAmount + _h.Lists.mobrixRoomsAmount + _h.Lists.waitingRoomsAmount);
    }
}
