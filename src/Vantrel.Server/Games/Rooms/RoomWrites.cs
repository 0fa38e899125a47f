using System.Collections.Concurrent;
using System.Data.Common;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Npgsql;
using Vantrel.Server.Changes;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Storage;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Games.Rooms;

/// <summary>
/// The hand-written writes of one locked room: statements queued by the change and sent together (one round trip on
/// PostgreSQL), the room's and seats' changed columns when the context does not track them, and the change notice for
/// the room's players once the transaction commits.
/// </summary>
public sealed partial class RoomWrites(VantrelDb db, RoomChangeTracker? notices, GameRoom room, bool tracked)
{
    // Room and seat columns a change may set; the key columns and what never changes after creation are left out.
    private const string ROOM_UPDATE =
        "UPDATE game_rooms SET round = @p1, turn_started_at_ms = @p2, finished_at_ms = @p3, closed_at_ms = @p4, " +
        "waiting_for_opponent = @p5, offer_round = @p6, offer_category_ids = @p7, bot_due_at_ms = @p8 WHERE id = @p0";

    private const string SEAT_UPDATE =
        "UPDATE room_players SET accepted_at_ms = @p1, finished_at_ms = @p2, seen_result_at_ms = @p3, hidden_at_ms = @p4, " +
        "surrendered = @p5, result = @p6, xp_earned = @p7, xp_awarded = @p8 WHERE id = @p0";

    // A queued statement's values renamed to follow those of the statements before it in one command.
    private static readonly ConcurrentDictionary<(string Sql, int First), string> Renumbered = new();

    private readonly List<Queued> _queued = [];
    private Values _stored = tracked ? default : ValuesOf(room);
    private bool _roomChanged;

    /// <summary>Whether the context tracks the room and its seats (and saves them itself).</summary>
    public bool Tracked { get; } = tracked;

    // The room's and its seats' columns as stored, to find what a change set.
    private readonly record struct Values(RoomRow Room, SeatRow[] Seats);

    private readonly record struct RoomRow(int Round, long TurnStartedAtMs, long? FinishedAtMs, long? ClosedAtMs, bool WaitingForOpponent,
        int OfferRound, string? OfferCategoryIds, long? BotDueAtMs);

    private readonly record struct SeatRow(int Id, long? AcceptedAtMs, long? FinishedAtMs, long? SeenResultAtMs, long? HiddenAtMs, bool Surrendered,
        int? Result, int? XpEarned, bool XpAwarded);

    private static Values ValuesOf(GameRoom room)
    {
        var seats = new SeatRow[room.Players.Count];
        for (var i = 0; i < seats.Length; i++)
        {
            var p = room.Players[i];
            seats[i] = new SeatRow(p.Id, p.AcceptedAtMs, p.FinishedAtMs, p.SeenResultAtMs, p.HiddenAtMs, p.Surrendered, (int?)p.Result, p.XpEarned,
                p.XpAwarded);
        }
        return new Values(new RoomRow(room.Round, room.TurnStartedAtMs, room.FinishedAtMs, room.ClosedAtMs, room.WaitingForOpponent, room.OfferRound,
            room.OfferCategoryIds, room.BotDueAtMs), seats);
    }

    /// <summary>Queues a statement; see <see cref="LockedRoom.Write"/>.</summary>
    public void Queue(string sql, Vantrel.Protocol.Error? clash, bool changesRoom, object?[] values)
    {
        _queued.Add(new Queued(sql, clash, values));
        _roomChanged |= changesRoom;
    }

    // An update of each row of an untracked room that differs from what is stored.
    private void QueueChangedRows()
    {
        if (Tracked)
        {
            return;
        }
        var now = ValuesOf(room);
        if (now.Room != _stored.Room)
        {
            var r = now.Room;
            Queue(ROOM_UPDATE, null, changesRoom: true,
                [room.Id, r.Round, r.TurnStartedAtMs, r.FinishedAtMs, r.ClosedAtMs, r.WaitingForOpponent, r.OfferRound, r.OfferCategoryIds, r.BotDueAtMs]);
        }
        foreach (var seat in now.Seats)
        {
            if (seat.Id == 0)
            {
                throw new InvalidOperationException("A seat added to an untracked room is not saved; lock the room tracked to seat a player.");
            }
            if (Array.IndexOf(_stored.Seats, seat) < 0)
            {
                Queue(SEAT_UPDATE, null, changesRoom: true,
                    [seat.Id, seat.AcceptedAtMs, seat.FinishedAtMs, seat.SeenResultAtMs, seat.HiddenAtMs, seat.Surrendered, seat.Result, seat.XpEarned,
                        seat.XpAwarded]);
            }
        }
        _stored = now;
    }

    /// <summary>
    /// Writes every change: the queued statements, the room's and seats' changed columns when the room is untracked, and
    /// whatever the context tracks.
    /// </summary>
    public async Task SaveAsync(CancellationToken cancellationToken)
    {
        QueueChangedRows();
        await FlushAsync(cancellationToken);
        if (db.ChangeTracker.HasChanges())
        {
            await db.SaveChangesAsync(cancellationToken);
        }
    }

    /// <summary>Sends the queued statements as one command; the room's players are told after the commit when one changed what they see.</summary>
    public async Task FlushAsync(CancellationToken cancellationToken)
    {
        if (_queued.Count == 0)
        {
            return;
        }
        var (sql, values) = _queued.Count == 1 ? (_queued[0].Sql, _queued[0].Values) : Combined();
        try
        {
            await StoredCommands.ExecuteAsync(db, sql, cancellationToken, values);
        }
        catch (DbException error) when (IsKeyClash(error) && _queued.Find(q => q.Clash is not null) is { Clash: { } clash })
        {
            throw new PlayerErrorException(clash);
        }
        finally
        {
            _queued.Clear();
        }
        if (_roomChanged)
        {
            _roomChanged = false;
            Notify();
        }
    }

    /// <summary>Drops what was queued and not sent (the change failed).</summary>
    public void Forget()
    {
        _queued.Clear();
        _roomChanged = false;
    }

    private void Notify()
    {
        if (notices is null)
        {
            return;
        }
        var changes = new List<RoomChange>(room.Players.Count);
        foreach (var seat in room.Players)
        {
            if (seat.UserId is { } userId)
            {
                changes.Add(new RoomChange(userId, [room.Id]));
            }
        }
        notices.Changed(db, changes);
    }

    // Each statement's values follow on from the previous statement's, so the statements travel as one command.
    private (string Sql, object?[] Values) Combined()
    {
        var text = new StringBuilder();
        var values = new List<object?>();
        foreach (var queued in _queued)
        {
            if (text.Length > 0)
            {
                text.Append(";\n");
            }
            text.Append(Renumbered.GetOrAdd((queued.Sql, values.Count),
                static key => Parameter().Replace(key.Sql, m => "@p" + (key.First + int.Parse(m.Groups[1].ValueSpan, CultureInfo.InvariantCulture)).ToString(CultureInfo.InvariantCulture))));
            values.AddRange(queued.Values);
        }
        return (text.ToString(), values.ToArray());
    }

    private static bool IsKeyClash(DbException error) => error switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode == 19 && sqlite.SqliteExtendedErrorCode is 1555 or 2067,
        PostgresException postgres => postgres.SqlState == PostgresErrorCodes.UniqueViolation,
        _ => false,
    };

    [GeneratedRegex(@"@p(\d+)")]
    private static partial Regex Parameter();

    private sealed record Queued(string Sql, Vantrel.Protocol.Error? Clash, object?[] Values);
}
