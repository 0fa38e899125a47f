using Vantrel.Protocol;
using Vantrel.Server.Games.Duels;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Games.Solo;

namespace Vantrel.Server.Games.Questions;

/// <summary>Hands out questions and takes answers in any kind of game, one change to a room at a time.</summary>
public sealed class QuestionService(RoomLocks locks, PlayerRooms rooms, DuelPlay duels, SoloService solo)
{
    /// <summary>The player's current question in a duel or the older solo game.</summary>
    public async Task<Question> GetAsync(int accountId, int? roomId, CancellationToken cancellationToken)
    {
        // Asked again (the game asks after every return to the screen), a duel question is only read.
        var (room, player) = await rooms.FindAsync(roomId, accountId, cancellationToken);
        if (room.Type == RoomType.Versus1 && await duels.HandedOutAsync(room, player, cancellationToken) is { } handedOut)
        {
            return handedOut;
        }
        var (locked, seat) = await locks.LockForPlayerAsync(roomId, accountId, cancellationToken);
        await using (locked)
        {
            var question = locked.Room.Type == RoomType.Versus1
                ? await duels.GetQuestionAsync(locked, seat, cancellationToken)
                : await solo.GetLegacyQuestionAsync(locked, seat, cancellationToken);
            await locked.CommitAsync(cancellationToken);
            return question;
        }
    }

    /// <summary>Takes the answer to the player's current question; it is stored before this returns.</summary>
    public async Task<SubmitQuestionResponse> SubmitAsync(int accountId, int? roomId, UserMove? move, CancellationToken cancellationToken)
    {
        var (locked, seat) = await locks.LockForPlayerAsync(roomId, accountId, cancellationToken);
        await using (locked)
        {
            var reply = locked.Room.Type switch
            {
                RoomType.Versus1 => await duels.SubmitAsync(locked, seat, move, cancellationToken),
                RoomType.MobrixSolo => await solo.SubmitSoloAsync(locked, seat, move, cancellationToken),
                _ => await solo.SubmitLegacyAsync(locked, seat, move, cancellationToken),
            };
            await locked.CommitAsync(cancellationToken);
            return reply;
        }
    }

    /// <summary>Hands out the solo question of the named category at the chosen difficulty.</summary>
    public async Task<Question> SubmitDifficultyAsync(int accountId, int? roomId, Difficulty difficulty, CancellationToken cancellationToken)
    {
        var (locked, seat) = await locks.LockForPlayerAsync(roomId, accountId, cancellationToken);
        await using (locked)
        {
            var question = await solo.SubmitDifficultyAsync(locked, seat, difficulty, cancellationToken);
            await locked.CommitAsync(cancellationToken);
            return question;
        }
    }
}
