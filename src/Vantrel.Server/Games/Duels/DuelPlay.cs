using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Options;
using Vantrel.Protocol;
using Vantrel.Server.Games.Catalog;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Questions;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Storage;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Games.Duels;

/// <summary>Handing out duel questions and taking the answers.</summary>
public sealed class DuelPlay(VantrelDb db, HandOuts handOuts, GameCatalog catalog, DuelProgress progress, TimeProvider clock,
    IOptions<GameOptions> options)
{
    /// <summary>The player's next open question of the current round, with the seconds still left on its clock.</summary>
    public async Task<Question> GetQuestionAsync(LockedRoom locked, RoomPlayer seat, CancellationToken cancellationToken)
    {
        var index = locked.Moves(seat);
        if (!DuelRules.HasOpenQuestions(locked.Snapshot(), seat.Seat)
            || (locked.NextQuestion is { } next && next.Index == index ? (next.Question, next.HandOut)
                : await handOuts.QuestionWithHandOutAsync(seat, index, cancellationToken)) is not { } found)
        {
            throw new PlayerErrorException(locked.Room.FinishedAtMs is null ? GameErrors.NoQuestion() : GameErrors.GameOver());
        }
        var (question, handedOut) = found;
        var handOut = handedOut ?? handOuts.Record(locked, seat, question);
        await locked.SaveAsync(cancellationToken);
        return ToWire(question, index, handOut);
    }

    /// <summary>
    /// The player's open question when it was already handed out, from the seat's current hand-out read beside the room
    /// (<see cref="HandOuts.CurrentOf"/>) without a lock or a write (asking again changes nothing); null when it still has
    /// to be handed out or cannot be, which the locked path decides.
    /// </summary>
    public Question? HandedOut(SeatedRooms seated, RoomPlayer seat, StoredRows<(QuestionHandOut HandOut, RoomQuestion Question)> current)
    {
        var room = seated.Rooms[0];
        var index = seated.MoveCounts.GetValueOrDefault(seat.Id);
        if (!DuelRules.HasOpenQuestions(RoomSnapshots.Of(room, seated.MoveCounts), seat.Seat))
        {
            return null;
        }
        // Read beside the room: an answer stored between the two reads makes them disagree, and the caller asks again properly.
        return current.Rows is [var found] && found.HandOut.PlayerId == seat.Id && found.HandOut.Index == index
            ? ToWire(found.Question, index, found.HandOut)
            : null;
    }

    private Question ToWire(RoomQuestion question, int index, QuestionHandOut handOut)
    {
        var secondsLeft = QuestionTiming.SecondsLeft(GameTime.ToMoment(handOut.HandedOutAtMs), clock.NowMoment());
        // The letter stays on the server until the answer is in; the reply's move carries it.
        return catalog.ToWire(catalog.Question(question), index, question.CategoryId, secondsLeft, revealAnswer: false);
    }

    /// <summary>Takes the answer to the question the player was handed last and moves the duel on.</summary>
    public async Task<SubmitQuestionResponse> SubmitAsync(LockedRoom locked, RoomPlayer seat, UserMove? move, CancellationToken cancellationToken)
    {
        var index = locked.Moves(seat);
        // Read with the room when the change asked for it, while its position is still the one the room's rows give.
        var handedOut = locked.NextQuestion is { HandOut: { } read } next && next.Index == index ? (read, next.Question)
            : await handOuts.FindWithQuestionAsync(seat, index, cancellationToken);
        if (handedOut is not (var handOut, var question)
            || !DuelRules.HasOpenQuestions(locked.Snapshot(), seat.Seat))
        {
            throw new PlayerErrorException(await handOuts.RefusalAsync(seat, index, locked.Room.FinishedAtMs is not null, cancellationToken));
        }
        var dealt = catalog.Question(question);
        var check = AnswerCheck.Of(move, dealt, handOut, clock.NowMoment(), options.Value.NetworkAllowance);
        var stored = await RecordAsync(locked, seat, index, check, move?.JokerUsed == true, dealt.CorrectLetter, cancellationToken);
        var snapshot = locked.Snapshot();
        return new SubmitQuestionResponse
        {
            Move = MoveWire.ToWire(stored),
            AnsweredInTime = check.InTime,
            EndOfRound = (index + 1) % DuelRules.QUESTIONS_PER_VERSUS_1_ROUND == 0,
            EndOfGame = locked.Room.FinishedAtMs is not null,
            CanStartNextRound = DuelRules.HasOpenQuestions(snapshot, seat.Seat) || DuelRules.ChoosesCategory(snapshot, seat.Seat),
        };
    }

    // The answer's row; a second answer to the same question is refused by its key.
    private const string MOVE_INSERT =
        "INSERT INTO player_moves (player_id, \"index\", given_answer, correct_answer, escape_used, joker_used, time_taken, score, " +
        "users_eliminated, in_time, answered_at_ms) VALUES (@p0, @p1, @p2, @p3, @p4, @p5, @p6, @p7, @p8, @p9, @p10)";

    /// <summary>
    /// Stores a judged answer (the multiplier counts once per duel and only in the final; a withdrawn question scores
    /// nothing and leaves the multiplier unused), marks the player finished after the last question, moves the duel on and
    /// saves. The key of the move refuses a second answer to the same question.
    /// </summary>
    public async Task<PlayerMove> RecordAsync(LockedRoom locked, RoomPlayer seat, int index, AnswerCheck check, bool jokerRequested,
        char correctLetter, CancellationToken cancellationToken)
    {
        var round = DuelRules.RoundOfQuestion(index);
        var joker = jokerRequested && !check.Withdrawn && round == DuelRules.FINALE_ROUND_NUMBER && !await JokerUsedAsync(seat, cancellationToken);
        var now = clock.NowMs();
        var stored = new PlayerMove
        {
            PlayerId = seat.Id,
            Index = index,
            GivenAnswer = check.GivenAnswer.ToString(),
            CorrectAnswer = correctLetter.ToString(),
            JokerUsed = joker,
            TimeTaken = check.TimeTaken,
            Score = check.Withdrawn ? 0 : DuelScoring.ScoreForQuestion(check.Correct, check.SecondsLeft, round, joker),
            InTime = check.InTime,
            AnsweredAtMs = now,
        };
        locked.Write(MOVE_INSERT, GameErrors.AlreadyAnswered(), changesRoom: true, stored.PlayerId, stored.Index, stored.GivenAnswer,
            stored.CorrectAnswer, stored.EscapeUsed, stored.JokerUsed, stored.TimeTaken, stored.Score, stored.UsersEliminated, stored.InTime,
            stored.AnsweredAtMs);
        locked.AddMove(seat);
        if (locked.Moves(seat) == DuelRules.QUESTIONS_PER_DUEL)
        {
            seat.FinishedAtMs = now;
        }
        await progress.SettleAsync(locked, now, cancellationToken);
        await locked.SaveAsync(cancellationToken);
        return stored;
    }

    // Whether the seat used its multiplier on an answer already.
    private async Task<bool> JokerUsedAsync(RoomPlayer seat, CancellationToken cancellationToken)
        => (await StoredCommands.ListAsync(db, "SELECT 1 FROM player_moves WHERE player_id = @p0 AND joker_used = @p1", static _ => true,
            cancellationToken, seat.Id, true)).Count > 0;

    /// <summary>Saves a new answer; a second answer to the same question is refused by its key and reported to the player.</summary>
    public static async Task SaveMoveAsync(VantrelDb db, CancellationToken cancellationToken)
    {
        try
        {
            await db.SaveChangesAsync(cancellationToken);
        }
        catch (DbUpdateException)
        {
            throw new PlayerErrorException(GameErrors.AlreadyAnswered());
        }
    }
}
