using Vantrel.Server.Games.Data;

namespace Vantrel.Server.Games.Rooms;

/// <summary>
/// Runs a player's change to a room, refused when the player has no seat in it: on SQLite through the group-commit
/// writer, answered after the batch's commit; on PostgreSQL in the call's own transaction under the room's row lock.
/// </summary>
public sealed class RoomChanges(RoomLocks locks, GroupCommit commits, IServiceProvider services)
{
    /// <summary>
    /// Runs <paramref name="change"/> with the room locked and the caller's seat, saves and commits. The change gets the
    /// <typeparamref name="TService"/> of whoever holds the transaction (the writer's own scope on SQLite) and must use
    /// that one's services, not the caller's.
    /// </summary>
    public Task<T> RunAsync<TService, T>(int? roomId, int accountId, Func<TService, LockedRoom, RoomPlayer, CancellationToken, Task<T>> change,
        CancellationToken cancellationToken)
        where TService : notnull
        => RunAsync(roomId, accountId, RoomLoad.Tracked, change, cancellationToken);

    /// <summary>
    /// As <see cref="RunAsync{TService, T}(int?, int, Func{TService, LockedRoom, RoomPlayer, CancellationToken, Task{T}}, CancellationToken)"/>,
    /// with the room loaded as <paramref name="load"/> says.
    /// </summary>
    public Task<T> RunAsync<TService, T>(int? roomId, int accountId, RoomLoad load, Func<TService, LockedRoom, RoomPlayer, CancellationToken, Task<T>> change,
        CancellationToken cancellationToken)
        where TService : notnull
        => commits.Batches
            ? commits.RunAsync(scope => scope.GetRequiredService<RoomChanges>().HereAsync(roomId, accountId, inside: true, load, change, CancellationToken.None),
                cancellationToken)
            : HereAsync(roomId, accountId, inside: false, load, change, cancellationToken);

    private async Task<T> HereAsync<TService, T>(int? roomId, int accountId, bool inside, RoomLoad load,
        Func<TService, LockedRoom, RoomPlayer, CancellationToken, Task<T>> change, CancellationToken cancellationToken)
        where TService : notnull
    {
        var (locked, seat) = inside
            ? await locks.LockForPlayerInsideAsync(roomId, accountId, load, cancellationToken)
            : await locks.LockForPlayerAsync(roomId, accountId, load, cancellationToken);
        await using (locked)
        {
            var result = await change(services.GetRequiredService<TService>(), locked, seat, cancellationToken);
            // Whatever the change left queued or set on the room is written before the commit.
            await locked.SaveAsync(cancellationToken);
            await locked.CommitAsync(cancellationToken);
            return result;
        }
    }
}
