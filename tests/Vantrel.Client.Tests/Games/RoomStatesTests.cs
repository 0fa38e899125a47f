/*
 * Pins down how RoomStates.Classify turns the flags and finish dates of a game into the one state
 * shown for it. The table holds a row per situation, and the theory builds a UserRoom from the
 * row's words and compares the result. A separate fact covers the placeholder listed right after
 * sending a challenge. No harness, server or frames are needed, because classification works on
 * the passed object alone.
 */
using Vantrel.Client.Games;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Games;

public sealed class RoomStatesTests
{
    /// <summary>
    /// Marks a game or player as finished in the table. Null and the empty string both mean not
    /// finished, which is why several rows repeat a situation with each of them.
    /// </summary>
    private const string DATE = "2026-12-20T10:00:00";

    /// <summary>
    /// One game per row: its type, when the game and the player finished, and the flags that are set, by word:
    /// "opponent" (an opponent is present), "accepted", "other-accepted", "open", "other-open" (open questions), "choose", "seen".
    /// </summary>
    public static TheoryData<string, RoomType, string?, string?, string, RoomState> Cases => new()
    {
        { "duel finished, result not seen", RoomType.Versus1, DATE, null, "opponent accepted other-accepted", RoomState.COMPLETED },
        { "duel finished, result seen", RoomType.Versus1, DATE, null, "opponent accepted other-accepted seen", RoomState.REMATCH },
        { "duel closed without ever an opponent", RoomType.Versus1, DATE, null, "accepted", RoomState.CLOSED_WITHOUT_OPPONENT },
        { "declined challenge seen by its sender", RoomType.Versus1, DATE, null, "accepted seen", RoomState.CLOSED_WITHOUT_OPPONENT },
        { "random search running, finish date null", RoomType.Versus1, null, null, "accepted", RoomState.NO_OPPONENT },
        { "random search running, finish date empty", RoomType.Versus1, "", null, "accepted", RoomState.NO_OPPONENT },
        { "challenge received", RoomType.Versus1, null, null, "opponent other-accepted", RoomState.PENDING_INVITATION },
        { "challenge received outranks open questions", RoomType.Versus1, "", null, "opponent other-accepted open other-open choose", RoomState.PENDING_INVITATION },
        { "challenge sent", RoomType.Versus1, null, null, "opponent accepted", RoomState.WAITING_FOR_ACCEPTANCE },
        { "round open for the player", RoomType.Versus1, "", null, "opponent accepted other-accepted open other-open", RoomState.QUESTIONS_AVAILABLE },
        { "player done, opponent still playing", RoomType.Versus1, null, null, "opponent accepted other-accepted other-open choose", RoomState.WAITING_FOR_ROUND_COMPLETION },
        { "player chooses the category", RoomType.Versus1, null, null, "opponent accepted other-accepted choose", RoomState.CATEGORIES_AVAILABLE },
        { "opponent chooses the category", RoomType.Versus1, "", null, "opponent accepted other-accepted", RoomState.WAITING_FOR_CATEGORY_SELECTION },
        { "legacy game running, player not finished", RoomType.MobrixLegacy, null, null, "accepted", RoomState.QUESTIONS_AVAILABLE },
        { "legacy game running, player finish date empty", RoomType.MobrixLegacy, "", "", "accepted", RoomState.QUESTIONS_AVAILABLE },
        { "legacy game running, player finished", RoomType.MobrixLegacy, null, DATE, "accepted", RoomState.WAITING_FOR_ROUND_COMPLETION },
        { "legacy game finished", RoomType.MobrixLegacy, DATE, DATE, "accepted", RoomState.COMPLETED },
        { "legacy game finished before the player", RoomType.MobrixLegacy, DATE, null, "accepted", RoomState.COMPLETED },
        { "solo game running", RoomType.MobrixSolo, null, null, "accepted", RoomState.QUESTIONS_AVAILABLE },
        { "solo game running, finish date empty", RoomType.MobrixSolo, "", null, "accepted", RoomState.QUESTIONS_AVAILABLE },
        { "solo game finished", RoomType.MobrixSolo, DATE, null, "accepted seen", RoomState.COMPLETED },
    };

    /// <summary>
    /// The rows also fix which condition wins when several hold. An invitation not yet accepted by
    /// the player comes before open questions and category choice, and an opponent's open questions
    /// come before the player's category choice. For a legacy game the player's own finish date
    /// separates playing from waiting, but a finished game is COMPLETED even when that date is
    /// null.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void GameIsClassifiedByItsFlags(string description, RoomType type, string? finishedAt, string? userFinishedAt, string flags, RoomState expected)
    {
        // Splitting into whole words matters: a substring search for "open" would also hit
        // "other-open", and "accepted" would hit "other-accepted". A word missing from the row
        // leaves its flag false or, for "opponent", the other user null.
        var set = flags.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        var userRoom = new UserRoom
        {
            RoomOfUser = new Room { ID = 3, RoomType = type, Round = 1, FinshedAt = finishedAt },
            OtherUser = set.Contains("opponent") ? new User { ID = 9, Username = "Bram" } : null,
            UserHasAccepted = set.Contains("accepted"),
            OtherUserHasAccepted = set.Contains("other-accepted"),
            UserHasOpenQuestions = set.Contains("open"),
            OtherUserHasOpenQuestions = set.Contains("other-open"),
            ChooseCategory = set.Contains("choose"),
            HasSeenResult = set.Contains("seen"),
            UserFinishedAt = userFinishedAt,
            TimeLeftInMinutes = 600,
        };

        var actual = RoomStates.Classify(userRoom);

        // Assert.True is used so that the failure message can name the row; a plain equality check
        // would show only the two states.
        Assert.True(expected == actual, $"{description}: expected {expected}, got {actual}");
    }

    [Fact]
    public void PlaceholderOfAChallengeJustSentWaitsForAcceptance()
    {
        // The game listed locally right after a challenge: only its type, acceptance, the opponent and no time limit.
        var placeholder = new UserRoom
        {
            RoomOfUser = new Room { RoomType = RoomType.Versus1 },
            UserHasAccepted = true,
            TimeLeftInMinutes = int.MaxValue,
            OtherUser = new User { ID = 12, Username = "Sanne" },
        };

        // The finish date and the opponent's acceptance are left at their defaults, so this ends
        // up like the "challenge sent" row. The huge time limit and the missing room ID must not
        // change that.
        Assert.Equal(RoomState.WAITING_FOR_ACCEPTANCE, RoomStates.Classify(placeholder));
    }
}
