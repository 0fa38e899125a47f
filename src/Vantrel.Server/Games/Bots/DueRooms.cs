using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Games.Bots;

/// <summary>Works through rooms found due by the background work, each locked on its own, so a room that fails holds up no other.</summary>
public sealed partial class DueRooms(VantrelDb db, RoomLocks locks, ILogger<DueRooms> logger)
{
    /// <summary>
    /// Locks each room, checks it is still due (another instance may have handled it while this one waited for the lock),
    /// acts and commits; a room that fails is rolled back, logged and handed to <paramref name="putOff"/>. Returns how many
    /// rooms were handled.
    /// </summary>
    public async Task<int> RunAsync(IEnumerable<int> roomIds, Func<LockedRoom, bool> stillDue, Func<LockedRoom, Task> act,
        Func<int, Task> putOff, CancellationToken cancellationToken)
    {
        var handled = 0;
        foreach (var roomId in roomIds)
        {
            try
            {
                await using var locked = await locks.LockAsync(roomId, cancellationToken);
                if (locked is null || !stillDue(locked))
                {
                    continue;
                }
                await act(locked);
                await db.SaveChangesAsync(cancellationToken);
                await locked.CommitAsync(cancellationToken);
                handled++;
            }
            catch (Exception exception) when (!cancellationToken.IsCancellationRequested)
            {
                LogRoomFailed(logger, roomId, exception.GetType().Name, exception.Message);
                db.ChangeTracker.Clear();
                await putOff(roomId);
            }
            finally
            {
                db.ChangeTracker.Clear();
            }
        }
        return handled;
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Background work on room {RoomId} failed: {Type}: {Message}")]
    private static partial void LogRoomFailed(ILogger logger, int roomId, string type, string message);
}
