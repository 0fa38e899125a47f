using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Questions;
using Vantrel.Server.Games.Rules;

namespace Vantrel.Server.Games.Rooms;

/// <summary>A room loaded inside a transaction that holds its row lock, so changes to it happen one at a time.</summary>
/// <remarks>
/// Without a write of its own the room was locked inside a transaction its caller holds, commits and releases. A room
/// loaded untracked is not known to the context: <see cref="SaveAsync"/> writes its changed rows by hand.
/// </remarks>
public sealed class LockedRoom(HeldWrite? write, GameRoom room, Dictionary<int, int> moveCounts, RoomWrites writes, NextQuestion? next = null)
    : IAsyncDisposable
{
    /// <summary>The room with its players.</summary>
    public GameRoom Room { get; } = room;

    /// <summary>Whether the context tracks the room and its seats (and saves them itself).</summary>
    public bool Tracked => writes.Tracked;

    /// <summary>
    /// The caller's next question as read with the room when the change asked for it (<see cref="RoomLoad.NextQuestion"/>),
    /// or null; good only while its position is the caller's answer count.
    /// </summary>
    public NextQuestion? NextQuestion { get; } = next;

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

    /// <summary>
    /// Queues a hand-written statement for the next <see cref="SaveAsync"/> or <see cref="FlushAsync"/>, which send every
    /// queued statement in one go. A statement refused by a key fails the change with <paramref name="clash"/>.
    /// </summary>
    /// <param name="sql">The statement, with its values named @p0, @p1, ... in order.</param>
    /// <param name="clash">The player's error when a key refuses the row (a second copy of something stored once), or null.</param>
    /// <param name="changesRoom">The statement changes what the room's players see (an answer): they are told once it is committed.</param>
    /// <param name="values">The statement's values.</param>
    public void Write(string sql, Vantrel.Protocol.Error? clash, bool changesRoom, params object?[] values)
        => writes.Queue(sql, clash, changesRoom, values);

    /// <summary>Sends the queued statements, so what follows in the transaction reads them.</summary>
    public Task FlushAsync(CancellationToken cancellationToken) => writes.FlushAsync(cancellationToken);

    /// <summary>
    /// Writes every change: the queued statements, the room's and seats' changed columns when the room is untracked, and
    /// whatever the context tracks; the room's players are told once the transaction commits.
    /// </summary>
    public Task SaveAsync(CancellationToken cancellationToken) => writes.SaveAsync(cancellationToken);

    /// <summary>Makes the changes permanent and releases the lock.</summary>
    public Task CommitAsync(CancellationToken cancellationToken) => write?.CommitAsync(cancellationToken) ?? Task.CompletedTask;

    /// <summary>Releases the lock, undoing anything not committed.</summary>
    public ValueTask DisposeAsync()
    {
        writes.Forget();
        return write?.DisposeAsync() ?? ValueTask.CompletedTask;
    }
}
