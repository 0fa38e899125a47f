using Microsoft.EntityFrameworkCore;
using Vantrel.Protocol;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Games.Questions;

/// <summary>When players were first handed their questions; the clock of a question runs from there.</summary>
public sealed class HandOuts(VantrelDb db, TimeProvider clock)
{
    private const string HAND_OUT_INSERT = "INSERT INTO question_hand_outs (player_id, \"index\", handed_out_at_ms) VALUES (@p0, @p1, @p2)";

    // The columns of a dealt question, in the order ReadQuestion reads them.
    private const string QUESTION_COLUMNS =
        "q.question_id, q.category_id, q.difficulty, q.question_text, q.answer_a, q.answer_b, q.answer_c, q.correct_letter";

    /// <summary>The first hand-out of a question to a seat, recorded now when it is the first; users also have it marked as seen.</summary>
    public async Task<QuestionHandOut> HandOutAsync(LockedRoom locked, RoomPlayer seat, RoomQuestion question, CancellationToken cancellationToken)
        => await FindAsync(seat, question.Index, cancellationToken) ?? Record(locked, seat, question);

    /// <summary>
    /// Records the first hand-out of a question to a seat now, and marks it seen for a user; written with the room's next
    /// save.
    /// </summary>
    public QuestionHandOut Record(LockedRoom locked, RoomPlayer seat, RoomQuestion question)
    {
        var handOut = new QuestionHandOut { PlayerId = seat.Id, Index = question.Index, HandedOutAtMs = clock.NowMs() };
        locked.Write(HAND_OUT_INSERT, null, changesRoom: false, handOut.PlayerId, handOut.Index, handOut.HandedOutAtMs);
        if (seat.UserId is { } userId)
        {
            QuestionPicker.MarkSeen(locked, userId, question.QuestionId);
        }
        return handOut;
    }

    /// <summary>The hand-out of a seat's question, or null when it was never handed out.</summary>
    public Task<QuestionHandOut?> FindAsync(RoomPlayer seat, int index, CancellationToken cancellationToken)
        => db.Set<QuestionHandOut>().FirstOrDefaultAsync(h => h.PlayerId == seat.Id && h.Index == index, cancellationToken);

    /// <summary>The hand-out of a seat's question together with the question, read in one statement; null when it was never handed out.</summary>
    public async Task<(QuestionHandOut HandOut, RoomQuestion Question)?> FindWithQuestionAsync(RoomPlayer seat, int index, CancellationToken cancellationToken)
    {
        var found = await StoredCommands.ListAsync(db,
            "SELECT " + QUESTION_COLUMNS + ", h.handed_out_at_ms FROM question_hand_outs h JOIN room_questions q ON q.room_id = @p0 " +
            "AND q.\"index\" = h.\"index\" WHERE h.player_id = @p1 AND h.\"index\" = @p2",
            row => (new QuestionHandOut { PlayerId = seat.Id, Index = index, HandedOutAtMs = row.GetInt64(8) }, ReadQuestion(row, seat.RoomId, index)),
            cancellationToken, seat.RoomId, seat.Id, index);
        return found is [var one] ? one : null;
    }

    /// <summary>A room's question at a position with the seat's hand-out of it (null when not handed out yet), read in one statement; null without the question.</summary>
    public async Task<(RoomQuestion Question, QuestionHandOut? HandOut)?> QuestionWithHandOutAsync(RoomPlayer seat, int index, CancellationToken cancellationToken)
    {
        var found = await StoredCommands.ListAsync(db,
            "SELECT " + QUESTION_COLUMNS + ", h.handed_out_at_ms FROM room_questions q LEFT JOIN question_hand_outs h ON h.player_id = @p1 " +
            "AND h.\"index\" = q.\"index\" WHERE q.room_id = @p0 AND q.\"index\" = @p2",
            row => (ReadQuestion(row, seat.RoomId, index),
                row.IsDBNull(8) ? null : new QuestionHandOut { PlayerId = seat.Id, Index = index, HandedOutAtMs = row.GetInt64(8) }),
            cancellationToken, seat.RoomId, seat.Id, index);
        return found is [var one] ? one : null;
    }

    /// <summary>
    /// A statement read with a locked room: the next question of the player @p1 in the room @p0 (at the
    /// number of answers stored) with the player's hand-out of it; read by <see cref="ReadNext"/>.
    /// </summary>
    public const string NEXT_QUESTION =
        "SELECT " + QUESTION_COLUMNS + ", h.handed_out_at_ms, p.id, q.room_id, q.\"index\" FROM room_players p " +
        "JOIN room_questions q ON q.room_id = p.room_id AND q.\"index\" = (SELECT COUNT(*) FROM player_moves m WHERE m.player_id = p.id) " +
        "LEFT JOIN question_hand_outs h ON h.player_id = p.id AND h.\"index\" = q.\"index\" WHERE p.room_id = @p0 AND p.user_id = @p1";

    /// <summary>A row of <see cref="NEXT_QUESTION"/>.</summary>
    public static NextQuestion ReadNext(System.Data.Common.DbDataReader row)
    {
        var index = row.GetInt32(11);
        var handOut = row.IsDBNull(8) ? null : new QuestionHandOut { PlayerId = row.GetInt32(9), Index = index, HandedOutAtMs = row.GetInt64(8) };
        return new NextQuestion(index, ReadQuestion(row, row.GetInt32(10), index), handOut);
    }

    private static RoomQuestion ReadQuestion(System.Data.Common.DbDataReader row, int roomId, int index) => new()
    {
        RoomId = roomId,
        Index = index,
        QuestionId = row.GetString(0),
        CategoryId = row.GetInt32(1),
        Difficulty = (Difficulty)row.GetInt32(2),
        QuestionText = row.IsDBNull(3) ? null : row.GetString(3),
        AnswerA = row.IsDBNull(4) ? null : row.GetString(4),
        AnswerB = row.IsDBNull(5) ? null : row.GetString(5),
        AnswerC = row.IsDBNull(6) ? null : row.GetString(6),
        CorrectLetter = row.IsDBNull(7) ? null : row.GetString(7),
    };

    /// <summary>
    /// The statement of the hand-out the player's seat in a room is playing now (the one after its answers so far) with
    /// its question: no row when that question was not handed out. Read beside the room, it may be a moment newer than the
    /// room's answer counts; compare its seat and position with them.
    /// </summary>
    public static StoredRows<(QuestionHandOut HandOut, RoomQuestion Question)> CurrentOf(int roomId, int accountId) => new(
        "SELECT " + QUESTION_COLUMNS + ", h.handed_out_at_ms, h.player_id, h.\"index\", s.room_id FROM question_hand_outs h " +
        "JOIN room_players s ON s.id = h.player_id JOIN room_questions q ON q.room_id = s.room_id AND q.\"index\" = h.\"index\" " +
        "WHERE s.room_id = @p0 AND s.user_id = @p1 AND h.\"index\" = (SELECT COUNT(*) FROM player_moves m WHERE m.player_id = s.id)",
        static row =>
        {
            var index = row.GetInt32(10);
            return (new QuestionHandOut { PlayerId = row.GetInt32(9), Index = index, HandedOutAtMs = row.GetInt64(8) }, ReadQuestion(row, row.GetInt32(11), index));
        },
        roomId, accountId);

    /// <summary>A room's question at a position, or null.</summary>
    public Task<RoomQuestion?> QuestionAtAsync(int roomId, int index, CancellationToken cancellationToken)
        => db.Set<RoomQuestion>().FirstOrDefaultAsync(q => q.RoomId == roomId && q.Index == index, cancellationToken);

    /// <summary>
    /// Why an answer for position <paramref name="index"/> cannot be taken: a repeat of an answer already stored (for this
    /// question or the one before, the player's latest), a game that is over, or no question handed out at all.
    /// </summary>
    public async Task<Vantrel.Protocol.Error> RefusalAsync(RoomPlayer seat, int index, bool gameOver, CancellationToken cancellationToken)
    {
        if (await AnsweredAsync(seat, index, cancellationToken) || (index > 0 && await AnsweredAsync(seat, index - 1, cancellationToken)))
        {
            return GameErrors.AlreadyAnswered();
        }
        return gameOver ? GameErrors.GameOver() : GameErrors.NoQuestion();
    }

    /// <summary>Whether the seat already answered the question at a position.</summary>
    public Task<bool> AnsweredAsync(RoomPlayer seat, int index, CancellationToken cancellationToken)
        => db.Set<PlayerMove>().AnyAsync(m => m.PlayerId == seat.Id && m.Index == index, cancellationToken);
}
