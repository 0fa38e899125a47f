/*
 * Checks the order of the rows in the menu's sublists and the texts for remaining time and round.
 * The ordering tests build rooms, show them through MainMenuHarness and read the IDs back from the
 * rows, so state, sorting and display are tested together. Duels and waiting games sort by state
 * priority and then by time left, while solo games stay as the server sent them. The text tests
 * call static methods of RoomItem and Versus1RoomItem directly.
 */
using Vantrel.Client.Games;
using Vantrel.Protocol;
using static Vantrel.Client.Tests.MainMenu.MainMenuHarness;

namespace Vantrel.Client.Tests.MainMenu;

public sealed class OrderingTests : IDisposable
{
    private readonly MainMenuHarness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Duel already yields QUESTIONS_AVAILABLE, so that state has no case here; the others change
    /// just the flags that set them apart. A new state needs its own case, or the room silently
    /// stays playable.
    /// </summary>
    private static UserRoom InState(int id, RoomState state, int timeLeft)
    {
        var room = Duel(id, timeLeft: timeLeft);
        switch (state)
        {
            case RoomState.COMPLETED:
                room.RoomOfUser!.FinshedAt = "2026-12-01";
                break;
            case RoomState.REMATCH:
                room.RoomOfUser!.FinshedAt = "2026-12-01";
                room.HasSeenResult = true;
                break;
            case RoomState.PENDING_INVITATION:
                room.UserHasAccepted = false;
                break;
            case RoomState.CATEGORIES_AVAILABLE:
                room.UserHasOpenQuestions = false;
                room.ChooseCategory = true;
                break;
            case RoomState.NO_OPPONENT:
                room.OtherUser = null;
                break;
            case RoomState.WAITING_FOR_ACCEPTANCE:
                room.OtherUserHasAccepted = false;
                break;
            case RoomState.WAITING_FOR_ROUND_COMPLETION:
                room.UserHasOpenQuestions = false;
                room.OtherUserHasOpenQuestions = true;
                break;
            // Nobody has open questions and the player has no category to choose, which leaves
            // waiting for the opponent's choice.
            case RoomState.WAITING_FOR_CATEGORY_SELECTION:
                room.UserHasOpenQuestions = false;
                break;
        }

        return room;
    }

    /// <summary>
    /// Input is listed out of the expected order, so an unsorted list fails. In the first set the
    /// times are equal and only priority counts; in the second, question and category states tie
    /// and the times 20, 300 and 2147483647 decide.
    /// </summary>
    public static TheoryData<string, (int Id, RoomState State, int TimeLeft)[], string, int[]> OrderCases() => new()
    {
        {
            "completed before playable before challenged before rematch",
            [(1, RoomState.REMATCH, 5), (2, RoomState.PENDING_INVITATION, 5), (3, RoomState.QUESTIONS_AVAILABLE, 5), (4, RoomState.COMPLETED, 5)],
            RoomsListItem.VERSUS_1_ROOMS_SUBLIST, [4, 3, 2, 1]
        },
        {
            "equal priorities by time left, no limit last",
            [(1, RoomState.QUESTIONS_AVAILABLE, 2147483647), (2, RoomState.CATEGORIES_AVAILABLE, 300), (3, RoomState.QUESTIONS_AVAILABLE, 20)],
            RoomsListItem.VERSUS_1_ROOMS_SUBLIST, [3, 2, 1]
        },
        {
            "time left only breaks ties of state priority",
            [(1, RoomState.PENDING_INVITATION, 1), (2, RoomState.QUESTIONS_AVAILABLE, 2000)],
            RoomsListItem.VERSUS_1_ROOMS_SUBLIST, [2, 1]
        },
        {
            "waiting: round and category waits, then sent challenges, then searches",
            [(1, RoomState.NO_OPPONENT, 1), (2, RoomState.WAITING_FOR_ACCEPTANCE, 1), (3, RoomState.WAITING_FOR_CATEGORY_SELECTION, 50), (4, RoomState.WAITING_FOR_ROUND_COMPLETION, 10)],
            RoomsListItem.WAITING_ROOMS_SUBLIST, [4, 3, 2, 1]
        },
    };

    [Theory]
    [MemberData(nameof(OrderCases))]
    public void DuelsAndWaitingGamesAreOrderedByStatePriorityThenTimeLeft(string what, (int Id, RoomState State, int TimeLeft)[] rooms, string sublist, int[] expected)
    {
        var userRooms = rooms.Select(r => InState(r.Id, r.State, r.TimeLeft)).ToArray();

        _h.ShowMenuWith(userRooms);

        // Confirms that the menu derives the state InState meant to build; without it a wrong flag
        // could pass as an ordering result. Single also fails if a game is listed twice.
        Assert.True(rooms.All(r => _h.Lists.listedGames.Single(i => i.UserRoom.RoomOfUser!.ID == r.Id).RoomState == r.State), what);
        Assert.Equal(expected, _h.RoomRows(sublist).Select(r => r.Id));
    }

    /// <summary>
    /// The length matters: .NET's List.Sort handles up to 16 items by insertion sort, which keeps
    /// equal items in order, so a short list would not reveal an unstable sort.
    /// </summary>
    [Fact]
    public void GamesOfEqualPriorityKeepTheServersOrderInALongList()
    {
        // Forty equal duels in a scrambled server order, and one that runs out sooner listed last.
        var ids = Enumerable.Range(0, 40).Select(i => (i * 17) % 40 + 1).ToArray();
        // 17 and 40 share no factor, so the formula gives 1 to 40 once each, starting 1, 18, 35,
        // 12. Duel 99 comes last but has 5 minutes left, so it must move to the front.
        _h.ShowMenuWith([.. ids.Select(id => Duel(id, timeLeft: 600)), Duel(99, timeLeft: 5)]);

        var shown = _h.RoomRows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST).Select(r => r.Id).ToArray();
        // Compares with as many IDs as there are rows after duel 99, so the test holds even if the
        // sublist shows fewer than all 41 games.
        Assert.Equal([99, .. ids[..(shown.Length - 1)]], shown);
    }

    [Fact]
    public void NoLimitPlaceholderChallengeShowsNoRemainingTime()
    {
        var placeholder = new UserRoom
        {
            RoomOfUser = new Room { RoomType = RoomType.Versus1 },
            UserHasAccepted = true,
            TimeLeftInMinutes = SearchManager.UNLIMITED_TIME_LEFT,
            OtherUser = new User { ID = 9, Username = "Bram" },
        };

        // The opponent has not accepted, so the room waits for acceptance. Without a room ID it
        // reads back as 0, while -1 would mean a row without a room.
        _h.ShowMenuWith(placeholder);

        Assert.Equal([(0, "Uitdaging verstuurd")], _h.RoomRows(RoomsListItem.WAITING_ROOMS_SUBLIST));
    }

    [Fact]
    public void SoloGamesKeepTheServersOrder()
    {
        // The finished game with 1 minute left stays second, between 900 and 5 minutes, so neither
        // state nor time sorts this sublist.
        _h.ShowMenuWith(
            Solo(1, RoomType.MobrixSolo, timeLeft: 900),
            Solo(2, RoomType.MobrixLegacy, finishedAt: "2026-12-01", timeLeft: 1),
            Solo(3, RoomType.MobrixSolo, timeLeft: 5));

        Assert.Equal([1, 2, 3], _h.RoomRows(RoomsListItem.MOBRIX_ROOMS_SUBLIST).Select(r => r.Id));
    }

    /// <summary>
    /// Values below 1 are raised to 1 minute. Above 60 the hours are rounded down, so 119 still
    /// gives 1 and 120 gives 2, and 2880 stays 48 hours, not days. The largest int means no limit
    /// and gives no text.
    /// </summary>
    [Theory]
    [InlineData(0, " (1 min)")]
    [InlineData(-5, " (1 min)")]
    [InlineData(1, " (1 min)")]
    [InlineData(60, " (60 min)")]
    [InlineData(61, " (1 uur)")]
    [InlineData(90, " (1 uur)")]
    [InlineData(119, " (1 uur)")]
    [InlineData(120, " (2 uur)")]
    [InlineData(2880, " (48 uur)")]
    [InlineData(2147483647, "")]
    public void RemainingTimeIsMinutesUpToAnHourThenWholeHours(int minutes, string suffix)
    {
        Assert.Equal(suffix, RoomItem.RemainingTimeSuffix(minutes));
    }

    /// <summary>
    /// With no open questions on either side and no finish date, the text moves on to the next
    /// round: 2 gives "Ronde 3" and 0 gives "Ronde 1". A finish date keeps it at round 2, and a
    /// stored round of 3 reads "Finale" whether finished or not.
    /// </summary>
    [Theory]
    [InlineData(3, true, false, null, "Finale")]
    [InlineData(3, false, false, "2026-12-01", "Finale")]
    [InlineData(1, true, false, null, "Ronde 1")]
    [InlineData(2, false, true, null, "Ronde 2")]
    [InlineData(2, false, false, null, "Ronde 3")]
    [InlineData(2, false, false, "", "Ronde 3")]
    [InlineData(2, false, false, "2026-12-01", "Ronde 2")]
    [InlineData(0, false, false, null, "Ronde 1")]
    public void RoundTextNamesTheRoundThePlayersAreIn(int round, bool mineOpen, bool theirsOpen, string? finishedAt, string expected)
    {
        var room = new UserRoom
        {
            RoomOfUser = new Room { Round = round, FinshedAt = finishedAt },
            UserHasOpenQuestions = mineOpen,
            OtherUserHasOpenQuestions = theirsOpen,
        };

        Assert.Equal(expected, Versus1RoomItem.RoundText(room));
    }
}
