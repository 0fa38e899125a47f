using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Games.Questions;

/// <summary>When players were first handed their questions; the clock of a question runs from there.</summary>
public sealed class HandOuts(VantrelDb db, QuestionPicker picker, TimeProvider clock)
{
    /// <summary>The first hand-out of a question to a seat, recorded now when it is the first; users also have it marked as seen.</summary>
    public async Task<QuestionHandOut> HandOutAsync(RoomPlayer seat, RoomQuestion question, CancellationToken cancellationToken)
    {
        var existing = await FindAsync(seat, question.Index, cancellationToken);
        if (existing is not null)
        {
            return existing;
        }
        var handOut = new QuestionHandOut { PlayerId = seat.Id, Index = question.Index, HandedOutAtMs = clock.NowMs() };
        db.Add(handOut);
        if (seat.UserId is { } userId)
        {
            await picker.MarkSeenAsync(userId, question.QuestionId, cancellationToken);
        }
        return handOut;
    }

    /// <summary>The hand-out of a seat's question, or null when it was never handed out.</summary>
    public Task<QuestionHandOut?> FindAsync(RoomPlayer seat, int index, CancellationToken cancellationToken)
        => db.Set<QuestionHandOut>().FirstOrDefaultAsync(h => h.PlayerId == seat.Id && h.Index == index, cancellationToken);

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
