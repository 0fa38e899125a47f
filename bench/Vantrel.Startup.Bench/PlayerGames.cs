/*
 * Seeds a database with finished duels in one transaction, so the rows appear together or not at
 * all. Room rows go in first, then the player's and the bot's seats are derived from them. A
 * negative offer_round marks the new rooms between those steps and is cleared last.
 */
using Microsoft.Data.Sqlite;

namespace Vantrel.Startup.Bench;

/// <summary>Gives the one player of an install's database many finished duels against bots, so the main menu lists that many games.</summary>
public static class PlayerGames
{
    /// <summary>Adds <paramref name="games"/> finished duels whose results the player has not seen yet.</summary>
    public static void Add(string dataFolder, int games)
    {
        // Without pooling, disposing the connection closes the database file instead of keeping it
        // open for reuse.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(dataFolder, "vantrel.db")};Pooling=false");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        // The recursion counts i from 1 to games; for 3, the rooms get offer_round -1, -2 and -3
        // and times 1, 2 and 3 ms before now.
        Execute(connection, transaction,
            $"WITH RECURSIVE s(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM s WHERE i < {games}) " +
            $"INSERT INTO game_rooms (type, round, created_at_ms, turn_started_at_ms, finished_at_ms, offer_round) SELECT 1, 3, {now} - i, {now} - i, {now} - i, -i FROM s");
        // Seat 0 goes to the account with the lowest id.
        Execute(connection, transaction,
            "INSERT INTO room_players (room_id, seat, user_id, accepted_at_ms, finished_at_ms) " +
            "SELECT r.id, 0, (SELECT MIN(id) FROM accounts), r.created_at_ms, r.finished_at_ms FROM game_rooms r WHERE r.offer_round < 0");
        Execute(connection, transaction,
            "INSERT INTO room_players (room_id, seat, bot_id, accepted_at_ms, finished_at_ms) " +
            "SELECT r.id, 1, 1, r.created_at_ms, r.finished_at_ms FROM game_rooms r WHERE r.offer_round < 0");
        // Must follow both seat inserts, which find the new rooms by this mark.
        Execute(connection, transaction, "UPDATE game_rooms SET offer_round = 0 WHERE offer_round < 0");
        transaction.Commit();
    }

    private static void Execute(SqliteConnection connection, SqliteTransaction transaction, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
