namespace Vantrel.Server.Games.Rooms;

/// <summary>
/// Tells the SQLite group-commit writer whether a room read before the call's turn is still as stored, so the writer
/// can take that read instead of reading the room itself. Every write outside the writer moves one count as it leaves
/// the write gate, after its commit; the writer moves a room's count after committing a change to it, and knows the
/// rooms its open batch changed. A read taken after noting both counts, which still match when the writer gets to the
/// call, saw the room as stored. Counts are kept per slot of room ids; two rooms sharing a slot only cost a read.
/// </summary>
public sealed class RoomVersions
{
    private const int SLOTS = 1 << 16;

    private readonly long[] _rooms = new long[SLOTS];
    // The writer thread's own: rooms changed by the batch it is running.
    private readonly HashSet<int> _batch = [];
    private long _outside;

    /// <summary>The counts for <paramref name="roomId"/> now; note them before reading the room.</summary>
    public (long Outside, long Room) Take(int roomId) => (Volatile.Read(ref _outside), Volatile.Read(ref _rooms[roomId & (SLOTS - 1)]));

    /// <summary>Whether nothing changed the room since <paramref name="taken"/>; on the writer thread, inside its batch.</summary>
    public bool Unchanged(int roomId, (long Outside, long Room) taken)
        => !_batch.Contains(roomId) && Take(roomId) == taken;

    /// <summary>The writer's batch changes the room (on the writer thread).</summary>
    public void Changing(int roomId) => _batch.Add(roomId);

    /// <summary>The writer's batch is committed or undone (on the writer thread): the rooms it changed move on.</summary>
    public void BatchEnded()
    {
        foreach (var roomId in _batch)
        {
            Interlocked.Increment(ref _rooms[roomId & (SLOTS - 1)]);
        }
        _batch.Clear();
    }

    /// <summary>A write outside the writer ended (after its commit or rollback).</summary>
    public void WroteOutside() => Interlocked.Increment(ref _outside);
}
