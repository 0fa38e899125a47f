using Vantrel.Server.Games.Data;

namespace Vantrel.Server.Games.Rooms;

/// <summary>
/// Runs a player's change to a room, refused when the player has no seat in it: on SQLite through the group-commit
/// writer, answered after the batch's commit; on PostgreSQL in the call's own transaction under the room's row lock.
/// </summary>
public sealed class RoomChanges(RoomLocks locks, GroupCommit commits, RoomVersions versions, IServiceProvider services)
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
    public async Task<T> RunAsync<TService, T>(int? roomId, int accountId, RoomLoad load, Func<TService, LockedRoom, RoomPlayer, CancellationToken, Task<T>> change,
        CancellationToken cancellationToken)
        where TService : notnull
    {
        if (!commits.Batches)
        {
            return await HereAsync(roomId, accountId, inside: false, load, change, cancellationToken);
        }
        // An untracked change reads its room here, beside the writer, which takes that read when nothing changed the room
        // since, and then only writes.
        (RoomRead Read, (long, long) Taken)? before = load.HasFlag(RoomLoad.Untracked) && roomId is { } id
            ? await ReadBeforeAsync(id, load, accountId, cancellationToken) : null;
        return await commits.RunAsync(scope => scope.GetRequiredService<RoomChanges>().HereAsync(roomId, accountId, inside: true, load, change,
            CancellationToken.None, before), cancellationToken);
    }

    private async Task<(RoomRead Read, (long, long) Taken)> ReadBeforeAsync(int roomId, RoomLoad load, int accountId, CancellationToken cancellationToken)
    {
        // Noted before the read, so a change committed meanwhile shows in the counts.
        var taken = versions.Take(roomId);
        return (await locks.ReadAsync(roomId, load, accountId, lockRow: false, cancellationToken), taken);
    }

    private async Task<T> HereAsync<TService, T>(int? roomId, int accountId, bool inside, RoomLoad load,
        Func<TService, LockedRoom, RoomPlayer, CancellationToken, Task<T>> change, CancellationToken cancellationToken,
        (RoomRead Read, (long, long) Taken)? before = null)
        where TService : notnull
    {
        RoomRead? read = null;
        if (inside && roomId is { } id)
        {
            read = before is { } taken && versions.Unchanged(id, taken.Taken) ? taken.Read : null;
            versions.Changing(id);
        }
        var (locked, seat) = inside
            ? await locks.LockForPlayerInsideAsync(roomId, accountId, load, cancellationToken, read)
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
