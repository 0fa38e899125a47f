using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Options;
using Vantrel.Protocol;
using Vantrel.Server.Games.Catalog;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Questions;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Games.Duels;

/// <summary>Moves a locked duel on after a change: draws a round's questions, starts the final, decides the duel, plans bot turns.</summary>
public sealed class DuelProgress(VantrelDb db, GameCatalog catalog, QuestionPicker picker, IRandomSource random, IOptions<GameOptions> options)
{
    // Three easy questions, then two hard ones, in every round.
    private static readonly Difficulty[] RoundDifficulties =
        [Difficulty.Makkelijk, Difficulty.Makkelijk, Difficulty.Makkelijk, Difficulty.Moeilijk, Difficulty.Moeilijk];

    // A dealt question with the copy of what the players are shown and judged by.
    private const string QUESTION_INSERT =
        "INSERT INTO room_questions (room_id, \"index\", question_id, category_id, difficulty, question_text, answer_a, answer_b, answer_c, " +
        "correct_letter) VALUES (@p0, @p1, @p2, @p3, @p4, @p5, @p6, @p7, @p8, @p9)";

    /// <summary>Starts <paramref name="round"/> under <paramref name="categoryId"/>: records it and draws its five questions (written with the room's next save).</summary>
    public async Task StartRoundAsync(LockedRoom locked, int round, int categoryId, long nowMs, CancellationToken cancellationToken)
    {
        var room = locked.Room;
        var users = room.Players.Where(p => p.UserId is not null).Select(p => p.UserId!.Value).ToList();
        var used = (await StoredCommands.ListAsync(db, "SELECT question_id FROM room_questions WHERE room_id = @p0", static row => row.GetString(0),
            cancellationToken, room.Id)).ToHashSet(StringComparer.Ordinal);
        var categories = categoryId == GameCatalog.MIXED_CATEGORY_ID
            ? SoloRules.ShuffleCategories(catalog.CategoryIds, random).Take(DuelRules.QUESTIONS_PER_VERSUS_1_ROUND).ToArray()
            : Enumerable.Repeat(categoryId, DuelRules.QUESTIONS_PER_VERSUS_1_ROUND).ToArray();
        locked.Write("INSERT INTO room_rounds (room_id, round, category_id) VALUES (@p0, @p1, @p2)", null, changesRoom: true, room.Id, round, categoryId);
        var first = (round - 1) * DuelRules.QUESTIONS_PER_VERSUS_1_ROUND;
        for (var i = 0; i < DuelRules.QUESTIONS_PER_VERSUS_1_ROUND; i++)
        {
            var question = await picker.PickAsync(users, categories[i], RoundDifficulties[i], 1, used, cancellationToken) is [var one] ? one
                : throw new InvalidOperationException($"Category {categories[i]} has no question left for this duel.");
            used.Add(question.Id);
            var dealt = RoomQuestion.Deal(room.Id, first + i, question.CategoryId, question);
            locked.Write(QUESTION_INSERT, null, changesRoom: true, dealt.RoomId, dealt.Index, dealt.QuestionId, dealt.CategoryId, (int)dealt.Difficulty,
                dealt.QuestionText, dealt.AnswerA, dealt.AnswerB, dealt.AnswerC, dealt.CorrectLetter);
        }
        room.Round = round;
        room.OfferCategoryIds = null;
        room.TurnStartedAtMs = nowMs;
    }

    /// <summary>
    /// Applies whatever follows from the duel's state now: the chooser's turn begins, the final starts, or the duel is
    /// decided; then plans the bots. New answers must have been saved or queued on the room before.
    /// </summary>
    public async Task SettleAsync(LockedRoom locked, long nowMs, CancellationToken cancellationToken)
    {
        var step = DuelRules.Next(locked.Snapshot());
        if (step is DuelStep.StartFinal or DuelStep.Finish)
        {
            // Both read the duel's rows, queued answers included.
            await locked.FlushAsync(cancellationToken);
        }
        if (step == DuelStep.ChooseCategory)
        {
            // The choice is a turn of its own: its limit runs from the moment it became the chooser's (the round before
            // ended, or the duel was accepted), not from the start of the round before.
            locked.Room.TurnStartedAtMs = nowMs;
        }
        else if (step == DuelStep.StartFinal)
        {
            await StartRoundAsync(locked, DuelRules.FINALE_ROUND_NUMBER, GameCatalog.MIXED_CATEGORY_ID, nowMs, cancellationToken);
        }
        else if (step == DuelStep.Finish)
        {
            await FinishAsync(locked, nowMs, cancellationToken);
        }
        PlanBots(locked);
    }

    /// <summary>Decides a duel: totals with unplayed questions counted as wrong, results, experience, finish times.</summary>
    public async Task FinishAsync(LockedRoom locked, long nowMs, CancellationToken cancellationToken)
    {
        var room = locked.Room;
        var seats = room.Players.OrderBy(p => p.Seat).ToList();
        var moves = await StoredCommands.ListAsync(db,
            "SELECT m.player_id, m.score FROM room_players p JOIN player_moves m ON m.player_id = p.id WHERE p.room_id = @p0 " +
            "ORDER BY m.player_id, m.\"index\"",
            static row => (PlayerId: row.GetInt32(0), Score: row.GetInt32(1)), cancellationToken, room.Id);
        var totals = seats.ToDictionary(p => p.Id, p => DuelOutcome.Total(moves.Where(m => m.PlayerId == p.Id).Select(m => m.Score).ToList()));
        foreach (var seat in seats)
        {
            var other = seats.First(p => p.Id != seat.Id);
            var result = DuelOutcome.ResultFor(totals[seat.Id], seat.Surrendered, totals[other.Id], other.Surrendered);
            seat.Result = result;
            seat.XpEarned = Experience.ForDuel(result, totals[seat.Id], seat.Surrendered);
            seat.FinishedAtMs ??= nowMs;
        }
        room.FinishedAtMs = nowMs;
        room.BotDueAtMs = null;
    }

    /// <summary>When a bot joins a random duel opened at <paramref name="createdAtMs"/> that no human joined.</summary>
    public long BotJoinDueAt(long createdAtMs) => createdAtMs + (long)options.Value.BotWait.TotalMilliseconds;

    /// <summary>When a bot answers a challenge sent at <paramref name="nowMs"/>.</summary>
    public long BotReplyDueAt(long nowMs) => nowMs + (long)options.Value.BotThinkTime.TotalMilliseconds;

    /// <summary>Sets when a bot in the room next has something to do, or clears it.</summary>
    public void PlanBots(LockedRoom locked)
    {
        var room = locked.Room;
        if (room.FinishedAtMs is not null)
        {
            room.BotDueAtMs = null;
            return;
        }
        if (room.WaitingForOpponent)
        {
            room.BotDueAtMs = BotJoinDueAt(room.CreatedAtMs);
            return;
        }
        var snapshot = locked.Snapshot();
        var botMustAct = room.Players.Any(p => p.BotId is not null && DuelRules.MustAct(snapshot, p.Seat));
        room.BotDueAtMs = botMustAct ? room.TurnStartedAtMs + (long)options.Value.BotThinkTime.TotalMilliseconds : null;
    }
}
