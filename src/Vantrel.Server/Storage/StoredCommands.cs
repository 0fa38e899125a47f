using System.Data.Common;
using System.Runtime.CompilerServices;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Storage;

namespace Vantrel.Server.Storage;

/// <summary>
/// Hand-written statements of the hot calls, kept per connection and run again with new values: SQLite compiles a
/// statement once per connection instead of on every call (compiling was a fifth of a busy writer's time), PostgreSQL
/// prepares it, and nothing is translated from LINQ. Parameters are named @p0, @p1, ... in the order of the values.
/// </summary>
public static class StoredCommands
{
    private static readonly ConditionalWeakTable<DbConnection, Dictionary<string, DbCommand>> Kept = [];

    /// <summary>Every row of <paramref name="sql"/>, each read by <paramref name="read"/>, in the context's connection and transaction.</summary>
    public static async Task<List<T>> ListAsync<T>(VantrelDb db, string sql, Func<DbDataReader, T> read, CancellationToken cancellationToken,
        params object?[] values)
    {
        var query = new StoredRows<T>(sql, read, values);
        await RunAsync(db, cancellationToken, query);
        return query.Rows;
    }

    /// <summary>
    /// Runs the statements in order, in the context's connection and transaction, and hands each its rows. Where the
    /// database takes statements in batches (PostgreSQL) they go in one round trip, each prepared; SQLite runs them in
    /// process one after the other, which costs no round trips.
    /// </summary>
    public static async Task RunAsync(VantrelDb db, CancellationToken cancellationToken, params StoredQuery[] queries)
    {
        await db.Database.OpenConnectionAsync(cancellationToken);
        try
        {
            if (queries.Length > 1 && db.Database.GetDbConnection().CanCreateBatch)
            {
                await RunBatchAsync(db, queries, cancellationToken);
                return;
            }
            foreach (var query in queries)
            {
                var command = Command(db, query.Sql, query.Values);
                var started = DateTimeOffset.UtcNow;
                await using var reader = Logged(db, command, started, await command.ExecuteReaderAsync(cancellationToken));
                await ReadAllAsync(reader, query, cancellationToken);
            }
        }
        finally
        {
            await db.Database.CloseConnectionAsync();
        }
    }

    /// <summary>Runs a statement that returns no rows; the number of rows it changed.</summary>
    public static async Task<int> ExecuteAsync(VantrelDb db, string sql, CancellationToken cancellationToken, params object?[] values)
    {
        await db.Database.OpenConnectionAsync(cancellationToken);
        try
        {
            var command = Command(db, sql, values);
            var started = DateTimeOffset.UtcNow;
            var changed = await command.ExecuteNonQueryAsync(cancellationToken);
            if (Log(db, started) is (var log, var connection))
            {
                log.CommandNonQueryExecuted(connection, command, command.CommandText, db, Guid.NewGuid(), connection.ConnectionId, changed, started,
                    DateTimeOffset.UtcNow - started, CommandSource.Unknown);
            }
            return changed;
        }
        finally
        {
            await db.Database.CloseConnectionAsync();
        }
    }

    private static DbDataReader Logged(VantrelDb db, DbCommand command, DateTimeOffset started, DbDataReader reader)
        => Log(db, started) is (var log, var connection)
            ? log.CommandReaderExecuted(connection, command, command.CommandText, db, Guid.NewGuid(), connection.ConnectionId, reader, started,
                DateTimeOffset.UtcNow - started, CommandSource.Unknown)
            : reader;

    // Statements are logged like the ones the context runs itself, for whoever watches the data layer (statement counts,
    // plans); null when nobody listens.
    private static (IRelationalCommandDiagnosticsLogger Log, IRelationalConnection Connection)? Log(VantrelDb db, DateTimeOffset started)
    {
        var log = db.GetService<IRelationalCommandDiagnosticsLogger>();
        return log.ShouldLogCommandExecute(started) ? (log, db.GetService<IRelationalConnection>()) : null;
    }

    private static async Task RunBatchAsync(VantrelDb db, StoredQuery[] queries, CancellationToken cancellationToken)
    {
        await using var batch = Batch(db, queries);
        var started = DateTimeOffset.UtcNow;
        await using (var reader = await batch.ExecuteReaderAsync(cancellationToken))
        {
            for (var i = 0; i < queries.Length; i++)
            {
                if (i > 0 && !await reader.NextResultAsync(cancellationToken))
                {
                    throw new InvalidOperationException($"The batch returned no result for its statement {i}.");
                }
                await ReadAllAsync(reader, queries[i], cancellationToken);
            }
        }
        if (Log(db, started) is (var log, var connection))
        {
            // Each statement of the batch is logged as one executed command, as if it had gone alone.
            foreach (var statement in batch.BatchCommands)
            {
                await using var command = connection.DbConnection.CreateCommand();
                command.CommandText = statement.CommandText;
                foreach (DbParameter value in statement.Parameters)
                {
                    var parameter = command.CreateParameter();
                    parameter.ParameterName = value.ParameterName;
                    parameter.Value = value.Value;
                    command.Parameters.Add(parameter);
                }
                log.CommandNonQueryExecuted(connection, command, command.CommandText, db, Guid.NewGuid(), connection.ConnectionId, statement.RecordsAffected,
                    started, DateTimeOffset.UtcNow - started, CommandSource.Unknown);
            }
        }
    }

    private static async Task ReadAllAsync(DbDataReader reader, StoredQuery query, CancellationToken cancellationToken)
    {
        while (await reader.ReadAsync(cancellationToken))
        {
            query.ReadRow(reader);
        }
    }

    // Made anew on every call: Npgsql's batches do not take new values well once run (their bound parameters go stale),
    // and its automatic preparation keeps each statement prepared on the connection by its text all the same.
    private static DbBatch Batch(VantrelDb db, StoredQuery[] queries)
    {
        var batch = db.Database.GetDbConnection().CreateBatch();
        foreach (var query in queries)
        {
            var statement = batch.CreateBatchCommand();
            statement.CommandText = query.Sql;
            for (var i = 0; i < query.Values.Length; i++)
            {
                var parameter = statement.CreateParameter();
                parameter.ParameterName = "@p" + i;
                parameter.Value = query.Values[i] ?? DBNull.Value;
                statement.Parameters.Add(parameter);
            }
            batch.BatchCommands.Add(statement);
        }
        batch.Transaction = db.Database.CurrentTransaction?.GetDbTransaction();
        return batch;
    }

    // A connection serves one call at a time, so its commands need no lock.
    private static DbCommand Command(VantrelDb db, string sql, object?[] values)
    {
        var connection = db.Database.GetDbConnection();
        var commands = Kept.GetValue(connection, static _ => []);
        if (!commands.TryGetValue(sql, out var command))
        {
            command = connection.CreateCommand();
            command.CommandText = sql;
            for (var i = 0; i < values.Length; i++)
            {
                var parameter = command.CreateParameter();
                parameter.ParameterName = "@p" + i;
                command.Parameters.Add(parameter);
            }
            commands[sql] = command;
        }
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters[i].Value = values[i] ?? DBNull.Value;
        }
        command.Transaction = db.Database.CurrentTransaction?.GetDbTransaction();
        return command;
    }
}
