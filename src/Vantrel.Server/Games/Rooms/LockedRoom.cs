using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Rules;

namespace Vantrel.Server.Games.Rooms;

/// <summary>A room loaded inside a transaction that holds its row lock, so changes to it happen one at a time.</summary>
/// <remarks>Without a write of its own the room was locked inside a transaction its caller holds, commits and releases.</remarks>
public sealed class LockedRoom(HeldWrite? write, GameRoom room, Dictionary<int, int> moveCounts)
    : IAsyncDisposable
{
    /// <summary>The room with its players.</summary>
    public GameRoom Room { get; } = room;

    /// <summary>The player in the given seat, or null.</summary>
    public RoomPlayer? Seat(int seat) => Room.Players.FirstOrDefault(p => p.Seat == seat);

    /// <summary>The other seat of a duel.</summary>
    public RoomPlayer? OtherOf(RoomPlayer player) => Seat(1 - player.Seat);

    /// <summary>Answers stored for a player.</summary>
    public int Moves(RoomPlayer player) => moveCounts.GetValueOrDefault(player.Id);

    /// <summary>Counts one more stored answer for a player.</summary>
    public void AddMove(RoomPlayer player) => moveCounts[player.Id] = Moves(player) + 1;

    /// <summary>The duel as the rules see it.</summary>
    public DuelSnapshot Snapshot() => RoomSnapshots.Of(Room, moveCounts);

    /// <summary>Makes the changes permanent and releases the lock.</summary>
    public Task CommitAsync(CancellationToken cancellationToken) => write?.CommitAsync(cancellationToken) ?? Task.CompletedTask;

    /// <summary>Releases the lock, undoing anything not committed.</summary>
    public ValueTask DisposeAsync() => write?.DisposeAsync() ?? ValueTask.CompletedTask;
}
