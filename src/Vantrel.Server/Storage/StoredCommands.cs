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
        await db.Database.OpenConnectionAsync(cancellationToken);
        try
        {
            var command = Command(db, sql, values);
            var started = DateTimeOffset.UtcNow;
            await using var reader = Logged(db, command, started, await command.ExecuteReaderAsync(cancellationToken));
            return await RowsAsync(reader, read, cancellationToken);
        }
        finally
        {
            await db.Database.CloseConnectionAsync();
        }
    }

    /// <summary>
    /// The rows of two statements sent as one command (<paramref name="sql"/> holds both, values numbered across them): the
    /// first's read by <paramref name="readFirst"/>, the second's by <paramref name="readSecond"/>.
    /// </summary>
    public static async Task<(List<T1> First, List<T2> Second)> ListTwoAsync<T1, T2>(VantrelDb db, string sql, Func<DbDataReader, T1> readFirst,
        Func<DbDataReader, T2> readSecond, CancellationToken cancellationToken, params object?[] values)
    {
        await db.Database.OpenConnectionAsync(cancellationToken);
        try
        {
            var command = Command(db, sql, values);
            var started = DateTimeOffset.UtcNow;
            await using var reader = Logged(db, command, started, await command.ExecuteReaderAsync(cancellationToken));
            var first = await RowsAsync(reader, readFirst, cancellationToken);
            return (first, await reader.NextResultAsync(cancellationToken) ? await RowsAsync(reader, readSecond, cancellationToken) : []);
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

    private static async Task<List<T>> RowsAsync<T>(DbDataReader reader, Func<DbDataReader, T> read, CancellationToken cancellationToken)
    {
        var rows = new List<T>();
        while (await reader.ReadAsync(cancellationToken))
        {
            rows.Add(read(reader));
        }
        return rows;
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
