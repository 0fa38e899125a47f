using System.Data.Common;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Games.Rooms;

/// <summary>
/// The read calls' rooms in one hand-written statement each: the rooms, their seats, the seats' answer counts and the
/// players' public profiles come back as one row per seat, from the indexes on the caller's seats or the room's key.
/// </summary>
public static class RoomRows
{
    // A row per seat. The account columns are those AccountViews.Public shows; a seat's answers are counted on the key of
    // the answers, which starts with the seat.
    private const string SEAT_ROWS =
        "SELECT r.id, r.type, r.round, r.created_at_ms, r.turn_started_at_ms, r.finished_at_ms, r.closed_at_ms, r.waiting_for_opponent, " +
        "r.offer_round, r.offer_category_ids, r.bot_due_at_ms, " +
        "p.id, p.seat, p.user_id, p.bot_id, p.accepted_at_ms, p.finished_at_ms, p.seen_result_at_ms, p.hidden_at_ms, p.surrendered, " +
        "p.result, p.xp_earned, p.xp_awarded, " +
        "(SELECT COUNT(*) FROM player_moves m WHERE m.player_id = p.id), " +
        "a.username, a.picture_version, a.picture_url, a.total_xp, a.mobrix_victories, a.deleted_at_ms ";

    private const string SEATS_AND_PLAYERS = "JOIN room_players p ON p.room_id = r.id LEFT JOIN accounts a ON a.id = p.user_id ";

    /// <summary>
    /// The statement of the rooms the player sees in the games list: running ones, finished duels finished after
    /// <paramref name="listedSince"/> and finished solo games whose result the player has not seen, none the player hid;
    /// by room id. <see cref="Collect"/> makes the rooms of its rows.
    /// </summary>
    public static StoredRows<SeatRow> ListedFor(int accountId, long listedSince) => new(
        SEAT_ROWS + "FROM room_players mine JOIN game_rooms r ON r.id = mine.room_id " + SEATS_AND_PLAYERS +
        "WHERE mine.user_id = @p0 AND mine.hidden_at_ms IS NULL AND (r.finished_at_ms IS NULL " +
        "OR (r.type = @p1 AND r.finished_at_ms > @p2) OR (r.type <> @p1 AND mine.seen_result_at_ms IS NULL)) " +
        "ORDER BY r.id, p.id",
        Read, accountId, (int)RoomType.Versus1, listedSince);

    /// <summary>
    /// The statement of one room with its seats (none when it does not exist); <see cref="Collect"/> makes the room of its
    /// rows. It locks nothing: a change locks the room's row in a statement of its own first, so that this read sees the
    /// change it may have waited for.
    /// </summary>
    /// <param name="roomId">The room.</param>
    public static StoredRows<SeatRow> OfRoom(int roomId) => new(
        SEAT_ROWS + "FROM game_rooms r " + SEATS_AND_PLAYERS + "WHERE r.id = @p0 ORDER BY p.id", Read, roomId);

    /// <summary>One room with its seats, or an empty result when it does not exist.</summary>
    /// <param name="db">The database.</param>
    /// <param name="roomId">The room.</param>
    /// <param name="cancellationToken">Cancels the read.</param>
    public static async Task<SeatedRooms> OfRoomAsync(VantrelDb db, int roomId, CancellationToken cancellationToken)
    {
        var rows = OfRoom(roomId);
        await StoredCommands.RunAsync(db, cancellationToken, rows);
        return Collect(rows);
    }

    /// <summary>The rooms of a statement's seat rows, each with its seats, their answer counts and the players' accounts.</summary>
    public static SeatedRooms Collect(StoredRows<SeatRow> rows) => Collect(rows.Rows);

    private static SeatedRooms Collect(List<SeatRow> rows)
    {
        var rooms = new List<GameRoom>();
        var counts = new Dictionary<int, int>();
        var accounts = new Dictionary<int, Account>();
        foreach (var (room, seat, moves, account) in rows)
        {
            if (rooms.Count == 0 || rooms[^1].Id != room.Id)
            {
                rooms.Add(room);
            }
            var owner = rooms[^1];
            seat.Room = owner;
            owner.Players.Add(seat);
            if (moves > 0)
            {
                counts[seat.Id] = moves;
            }
            if (account is not null)
            {
                accounts[account.Id] = account;
            }
        }
        return new SeatedRooms(rooms, counts, accounts);
    }

    private static SeatRow Read(DbDataReader row)
    {
        var room = new GameRoom
        {
            Id = row.GetInt32(0),
            Type = (RoomType)row.GetInt32(1),
            Round = row.GetInt32(2),
            CreatedAtMs = row.GetInt64(3),
            TurnStartedAtMs = row.GetInt64(4),
            FinishedAtMs = OptionalLong(row, 5),
            ClosedAtMs = OptionalLong(row, 6),
            WaitingForOpponent = row.GetBoolean(7),
            OfferRound = row.GetInt32(8),
            OfferCategoryIds = row.IsDBNull(9) ? null : row.GetString(9),
            BotDueAtMs = OptionalLong(row, 10),
        };
        var seat = new RoomPlayer
        {
            Id = row.GetInt32(11),
            RoomId = room.Id,
            Seat = row.GetInt32(12),
            UserId = OptionalInt(row, 13),
            BotId = OptionalInt(row, 14),
            AcceptedAtMs = OptionalLong(row, 15),
            FinishedAtMs = OptionalLong(row, 16),
            SeenResultAtMs = OptionalLong(row, 17),
            HiddenAtMs = OptionalLong(row, 18),
            Surrendered = row.GetBoolean(19),
            Result = OptionalInt(row, 20) is { } result ? (DuelResult)result : null,
            XpEarned = OptionalInt(row, 21),
            XpAwarded = row.GetBoolean(22),
        };
        // Every account has a picture version; a seat without an account row reads it as null.
        var account = seat.UserId is { } userId && !row.IsDBNull(25)
            ? new Account
            {
                Id = userId,
                Username = row.IsDBNull(24) ? null : row.GetString(24),
                PictureVersion = row.GetInt32(25),
                PictureUrl = row.IsDBNull(26) ? null : row.GetString(26),
                TotalXp = row.GetInt32(27),
                MobrixVictories = row.GetInt32(28),
                DeletedAtMs = OptionalLong(row, 29),
            }
            : null;
        return new SeatRow(room, seat, (int)row.GetInt64(23), account);
    }

    private static long? OptionalLong(DbDataReader row, int column) => row.IsDBNull(column) ? null : row.GetInt64(column);

    private static int? OptionalInt(DbDataReader row, int column) => row.IsDBNull(column) ? null : row.GetInt32(column);
}
