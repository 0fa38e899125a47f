using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Duels;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Games.Solo;

namespace Vantrel.Server.Games.Questions;

/// <summary>Hands out questions and takes answers in any kind of game, one change to a room at a time.</summary>
public sealed class QuestionService(RoomChanges changes, PlayerRooms rooms, DuelPlay duels, SoloService solo)
{
    // Fields, so a change run with another scope's instance (the group-commit writer's) uses that scope's services.
    private readonly DuelPlay _duels = duels;
    private readonly SoloService _solo = solo;

    /// <summary>The player's current question in a duel or the older solo game.</summary>
    /// <remarks>The sign-in is checked in the same round trip as the room and the question being played are read.</remarks>
    public async Task<Question> GetAsync(SignInClaim claim, int? roomId, CancellationToken cancellationToken)
    {
        // Asked again (the game asks after every return to the screen), a duel question is only read.
        var current = HandOuts.CurrentOf(roomId ?? 0, claim.AccountId);
        var (caller, seated, player) = await rooms.FindSeatedAsync(claim, roomId, cancellationToken, current);
        if (seated.Rooms[0].Type == RoomType.Versus1 && _duels.HandedOut(seated, player, current) is { } handedOut)
        {
            return handedOut;
        }
        return await ChangeAsync(roomId, caller.AccountId, RoomLoad.Untracked | RoomLoad.NextQuestion, static (service, locked, seat, cancellationToken) => locked.Room.Type == RoomType.Versus1
            ? service._duels.GetQuestionAsync(locked, seat, cancellationToken)
            : service._solo.GetLegacyQuestionAsync(locked, seat, cancellationToken), cancellationToken);
    }

    /// <summary>
    /// Takes the answer to the player's current question; it is stored before this returns. The sign-in's session value
    /// is rotated and stored with the answer.
    /// </summary>
    public async Task<SubmitQuestionResponse> SubmitAsync(SignedInCaller caller, int? roomId, UserMove? move, CancellationToken cancellationToken)
    {
        var session = SignInTokens.RotateSession(caller);
        var reply = await ChangeAsync(roomId, caller.AccountId, RoomLoad.Untracked | RoomLoad.NextQuestion, async (service, locked, seat, cancellationToken) =>
        {
            // Queued first, so the answer's save stores it in the same transaction (and on PostgreSQL the same round trip).
            locked.Write(SignInTokens.SESSION_UPDATE, null, changesRoom: false, session, caller.SignInId);
            return locked.Room.Type switch
            {
                RoomType.Versus1 => await service._duels.SubmitAsync(locked, seat, move, cancellationToken),
                RoomType.MobrixSolo => await service._solo.SubmitSoloAsync(locked, seat, move, cancellationToken),
                _ => await service._solo.SubmitLegacyAsync(locked, seat, move, cancellationToken),
            };
        }, cancellationToken);
        reply.SessionToken = session;
        return reply;
    }

    /// <summary>Hands out the solo question of the named category at the chosen difficulty.</summary>
    public Task<Question> SubmitDifficultyAsync(int accountId, int? roomId, Difficulty difficulty, CancellationToken cancellationToken)
        => ChangeAsync(roomId, accountId, RoomLoad.Tracked, (service, locked, seat, cancellationToken) => service._solo.SubmitDifficultyAsync(locked, seat, difficulty, cancellationToken),
            cancellationToken);

    private Task<T> ChangeAsync<T>(int? roomId, int accountId, RoomLoad load, Func<QuestionService, LockedRoom, RoomPlayer, CancellationToken, Task<T>> change,
        CancellationToken cancellationToken)
        => changes.RunAsync(roomId, accountId, load, change, cancellationToken);
}
