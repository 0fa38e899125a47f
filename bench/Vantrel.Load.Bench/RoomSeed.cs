using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Vantrel.Load.Bench;

/// <summary>
/// Fills the database with other players' duels in bulk, so a run shows whether a player's calls grow with other players'
/// games: one account per ten rooms (each with a sign-in and seen questions), two seats per room, the first round's
/// questions and answers, nine rooms in ten finished and one in ten in play (a question handed out, the opponent's turn,
/// started now so the turn limit does not end it during the run). Every row is made inside the database from a number
/// series, in one transaction, so no row crosses the wire: faster than multi-row inserts or COPY.
/// </summary>
public static class RoomSeed
{
    private const int QUESTIONS = 5;
    private const int SEEN_PER_ACCOUNT = 10;

    /// <summary>Adds <paramref name="rooms"/> duels of other players and brings the planner's statistics up to date.</summary>
    /// <returns>The rows added.</returns>
    public static async Task<long> AddAsync(string? postgres, string sqlitePath, int rooms)
    {
        await using DbConnection connection = postgres is not null
            ? new NpgsqlConnection(postgres)
            : new SqliteConnection($"Data Source={sqlitePath}");
        await connection.OpenAsync();
        var pg = postgres is not null;
        var accounts = Math.Max(100, rooms / 10);
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        long added = 0;
        await using (var transaction = await connection.BeginTransactionAsync())
        {
            if (pg)
            {
                // The rows refer to each other correctly by construction, so a superuser (the benchmark's own cluster) skips
                // the foreign-key check of every row, which is most of a bulk load's time; nothing waits for the disk either.
                await ExecuteAsync(connection, transaction, "SET LOCAL synchronous_commit = off");
                if (await ScalarAsync(connection, transaction, "SELECT CASE WHEN rolsuper THEN 1 ELSE 0 END FROM pg_roles WHERE rolname = current_user") == 1)
                {
                    await ExecuteAsync(connection, transaction, "SET LOCAL session_replication_role = replica");
                }
            }
            var account0 = await MaxIdAsync(connection, transaction, "accounts");
            var room0 = await MaxIdAsync(connection, transaction, "game_rooms");
            var seat0 = await MaxIdAsync(connection, transaction, "room_players");
            // Each room i has seats seat0 + 2i - 1 (seat 0) and seat0 + 2i (seat 1); room i's players never coincide.
            var inPlay = "s.i % 10 = 0";
            var created = $"({now} - 2592000000 + s.i)";
            var player0 = $"({account0} + 1 + s.i % {accounts})";
            var player1 = $"({account0} + 1 + (s.i + 1 + s.i / {accounts} % {accounts - 1}) % {accounts})";
            string[] statements =
            [
                $"""
                INSERT INTO accounts (id, username, username_key, email, email_key, has_accepted_gdpr, gdpr_accepted_at_ms, total_xp, created_at_ms)
                SELECT {account0} + s.i, 'seed' || ({account0} + s.i), 'seed' || ({account0} + s.i), 'seed' || ({account0} + s.i) || '@example.nl',
                       'seed' || ({account0} + s.i) || '@example.nl', TRUE, {now}, s.i * 37 % 5000, {now}
                FROM {Series(pg, accounts)}
                """,
                $"""
                INSERT INTO sign_in_tokens (account_id, token_hash, session_token, created_at_ms, last_used_at_ms)
                SELECT {account0} + s.i, {(pg ? "decode(md5(s.i::text), 'hex')" : "randomblob(32)")}, s.i, {now}, {now}
                FROM {Series(pg, accounts)}
                """,
                $"""
                INSERT INTO seen_questions (user_id, question_id)
                SELECT {account0} + 1 + (s.i - 1) / {SEEN_PER_ACCOUNT}, 'seed-' || ((s.i - 1) % {SEEN_PER_ACCOUNT})
                FROM {Series(pg, accounts * SEEN_PER_ACCOUNT)}
                """,
                $"""
                INSERT INTO game_rooms (id, type, round, created_at_ms, turn_started_at_ms, finished_at_ms, waiting_for_opponent, offer_round)
                SELECT {room0} + s.i, 1, CASE WHEN {inPlay} THEN 1 ELSE 3 END, {created}, CASE WHEN {inPlay} THEN {now} ELSE {created} + 3000000 END,
                       CASE WHEN {inPlay} THEN NULL ELSE {created} + 3600000 END, FALSE, CASE WHEN {inPlay} THEN 1 ELSE 3 END
                FROM {Series(pg, rooms)}
                """,
                $"""
                INSERT INTO room_players (id, room_id, seat, user_id, accepted_at_ms, finished_at_ms, seen_result_at_ms, result, xp_earned, xp_awarded)
                SELECT {seat0} + 2 * s.i - 1 + seat.k, {room0} + s.i, seat.k, CASE WHEN seat.k = 0 THEN {player0} ELSE {player1} END, {created},
                       CASE WHEN {inPlay} THEN NULL ELSE {created} + 3600000 END, CASE WHEN {inPlay} THEN NULL ELSE {created} + 3700000 END,
                       CASE WHEN {inPlay} THEN NULL ELSE seat.k END, CASE WHEN {inPlay} THEN NULL ELSE 20 - 10 * seat.k END, NOT ({inPlay})
                FROM {Series(pg, rooms)} CROSS JOIN {Series(pg, 2, "seat", "k", 0)}
                """,
                $"""
                INSERT INTO room_rounds (room_id, round, category_id)
                SELECT {room0} + s.i, r.k, 1 + (s.i + r.k) % 12
                FROM {Series(pg, rooms)} CROSS JOIN {Series(pg, 3, "r", "k", 1)}
                WHERE r.k = 1 OR NOT ({inPlay})
                """,
                $"""
                INSERT INTO room_questions (room_id, "index", question_id, category_id, difficulty)
                SELECT {room0} + s.i, q.k, 'seed-' || q.k, 1 + (s.i + 1) % 12, 1
                FROM {Series(pg, rooms)} CROSS JOIN {Series(pg, QUESTIONS, "q", "k", 0)}
                """,
                $"""
                INSERT INTO player_moves (player_id, "index", given_answer, correct_answer, time_taken, score, answered_at_ms)
                SELECT {seat0} + 2 * s.i - 1 + seat.k, q.k, 'a', CASE WHEN (s.i + q.k) % 3 = 0 THEN 'a' ELSE 'b' END, 1 + (s.i + q.k) % 14,
                       CASE WHEN (s.i + q.k) % 3 = 0 THEN 10 ELSE 0 END, {created} + 60000 * q.k
                FROM {Series(pg, rooms)} CROSS JOIN {Series(pg, 2, "seat", "k", 0)} CROSS JOIN {Series(pg, QUESTIONS, "q", "k", 0)}
                WHERE seat.k = 0 OR NOT ({inPlay})
                """,
                $"""
                INSERT INTO question_hand_outs (player_id, "index", handed_out_at_ms)
                SELECT {seat0} + 2 * s.i - 1, q.k, {created} + 60000 * q.k
                FROM {Series(pg, rooms)} CROSS JOIN {Series(pg, QUESTIONS, "q", "k", 0)}
                WHERE {inPlay}
                """,
            ];
            foreach (var sql in statements)
            {
                added += await ExecuteAsync(connection, transaction, sql);
            }
            if (pg)
            {
                // Rows were given their ids, so the identity columns must continue after them.
                foreach (var table in new[] { "accounts", "game_rooms", "room_players" })
                {
                    await ExecuteAsync(connection, transaction, $"SELECT setval(pg_get_serial_sequence('{table}', 'id'), (SELECT max(id) FROM {table}))");
                }
            }
            await transaction.CommitAsync();
        }
        // A database that has been in use has statistics (and on PostgreSQL its rows marked visible); a bulk load leaves
        // them to the next automatic run, which would otherwise fall into the first measured phase.
        await ExecuteAsync(connection, null, pg ? "VACUUM (ANALYZE)" : "ANALYZE");
        return added;
    }

    // A number series as a table "s" with column "i" from 1 to count (or named otherwise, starting elsewhere).
    private static string Series(bool pg, int count, string table = "s", string column = "i", int first = 1)
    {
        var last = first + count - 1;
        return pg
            ? $"generate_series({first}, {last}) AS {table}({column})"
            : $"(WITH RECURSIVE n(v) AS (SELECT {first} UNION ALL SELECT v + 1 FROM n WHERE v < {last}) SELECT v AS {column} FROM n) AS {table}";
    }

    private static Task<long> MaxIdAsync(DbConnection connection, DbTransaction transaction, string table) =>
        ScalarAsync(connection, transaction, $"SELECT COALESCE(MAX(id), 0) FROM {table}");

    private static async Task<long> ScalarAsync(DbConnection connection, DbTransaction transaction, string sql)
    {
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return Convert.ToInt64(await command.ExecuteScalarAsync(), CultureInfo.InvariantCulture);
    }

    private static async Task<int> ExecuteAsync(DbConnection connection, DbTransaction? transaction, string sql)
    {
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.CommandTimeout = 600;
        return await command.ExecuteNonQueryAsync();
    }
}
