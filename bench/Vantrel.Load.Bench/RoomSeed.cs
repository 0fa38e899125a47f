using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;
using Vantrel.Server.Hosting;

namespace Vantrel.Load.Bench;

/// <summary>
/// Fills the database with finished duels between bots, in bulk, so a run shows whether a player's calls grow with other
/// players' games. The rooms are long finished, so nothing lists them and the game worker never picks them up.
/// </summary>
public static class RoomSeed
{
    /// <summary>Adds <paramref name="rooms"/> finished bot duels, two seats each.</summary>
    public static async Task AddAsync(ServerOptions options, int rooms)
    {
        await using DbConnection connection = options.UsesPostgres
            ? new NpgsqlConnection(options.PostgresConnectionString)
            : new SqliteConnection($"Data Source={options.SqlitePath}");
        await connection.OpenAsync();
        var series = options.UsesPostgres
            ? $"SELECT generate_series(1, {rooms})"
            : $"WITH RECURSIVE s(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM s WHERE i < {rooms}) SELECT i FROM s";
        await using var transaction = await connection.BeginTransactionAsync();
        await ExecuteAsync(connection, transaction,
            $"INSERT INTO game_rooms (type, round, created_at_ms, turn_started_at_ms, finished_at_ms, closed_at_ms) SELECT 1, 3, 0, 0, 1, 1 FROM ({series}) AS s");
        foreach (var seat in new[] { 0, 1 })
        {
            await ExecuteAsync(connection, transaction,
                $"INSERT INTO room_players (room_id, seat, bot_id, accepted_at_ms, finished_at_ms) SELECT id, {seat}, {seat + 1}, 0, 1 FROM game_rooms WHERE finished_at_ms = 1");
        }
        await transaction.CommitAsync();
    }

    private static async Task ExecuteAsync(DbConnection connection, DbTransaction transaction, string sql)
    {
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.CommandTimeout = 600;
        await command.ExecuteNonQueryAsync();
    }
}
