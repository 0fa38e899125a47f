using System.Collections.Concurrent;
using System.Data.Common;
using System.Diagnostics;
using System.Text;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Npgsql;
using Vantrel.Server.Hosting;

namespace Vantrel.Load.Bench;

/// <summary>
/// Keeps the first run of every statement a call made, with its parameter values, from the data layer's diagnostics, and
/// asks the database for each one's plan: SQLite's EXPLAIN QUERY PLAN, PostgreSQL's EXPLAIN ANALYZE (run inside a
/// transaction that is rolled back, so a write explained changes nothing).
/// </summary>
public sealed class StatementPlans : IObserver<DiagnosticListener>, IObserver<KeyValuePair<string, object?>>, IDisposable
{
    private readonly AsyncLocal<string?> _path = new();
    private readonly ServerOptions _options;
    private readonly ConcurrentDictionary<(string Path, string Sql), Captured> _seen = new();
    private readonly List<IDisposable> _subscriptions = [];
    private readonly HashSet<string> _paths;

    /// <summary>Starts listening to the data layer of this process, keeping the statements of calls to <paramref name="paths"/>.</summary>
    public StatementPlans(ServerOptions options, IEnumerable<string> paths)
    {
        _options = options;
        _paths = [.. paths];
        _subscriptions.Add(DiagnosticListener.AllListeners.Subscribe(this));
    }

    /// <summary>Marks the rest of the current request as belonging to <paramref name="path"/>.</summary>
    public void BeginCall(string path) => _path.Value = _paths.Contains(path) ? path : null;

    /// <summary>The plan of every statement seen, grouped by path, as text.</summary>
    public async Task<string> ExplainAsync(CancellationToken cancellationToken)
    {
        var text = new StringBuilder();
        foreach (var group in _seen.OrderBy(s => s.Value.Order).GroupBy(s => s.Key.Path))
        {
            text.Append("== ").Append(group.Key).Append('\n');
            foreach (var (key, captured) in group)
            {
                text.Append("   ").Append(SqlText.Summary(key.Sql)).Append('\n');
                foreach (var statement in Statements(key.Sql))
                {
                    text.Append(Indent(await ExplainAsync(statement, captured.Parameters, cancellationToken), "   | ")).Append('\n');
                }
                text.Append('\n');
            }
        }
        return text.ToString();
    }

    /// <inheritdoc />
    public void OnNext(DiagnosticListener value)
    {
        if (value.Name == DbLoggerCategory.Name)
        {
            lock (_subscriptions)
            {
                _subscriptions.Add(value.Subscribe(this));
            }
        }
    }

    /// <inheritdoc />
    public void OnNext(KeyValuePair<string, object?> value)
    {
        if (value.Key != RelationalEventId.CommandExecuted.Name || value.Value is not CommandExecutedEventData executed || _path.Value is not { } path)
        {
            return;
        }
        var command = executed.Command;
        _seen.GetOrAdd((path, command.CommandText), _ => new Captured(Stopwatch.GetTimestamp(),
            command.Parameters.Cast<DbParameter>().Select(p => (p.ParameterName, p.Value, p.DbType)).ToList()));
    }

    /// <inheritdoc />
    public void OnCompleted()
    {
    }

    /// <inheritdoc />
    public void OnError(Exception error)
    {
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_subscriptions)
        {
            foreach (var subscription in _subscriptions)
            {
                subscription.Dispose();
            }
        }
    }

    private async Task<string> ExplainAsync(string sql, IReadOnlyList<(string Name, object? Value, System.Data.DbType Type)> parameters, CancellationToken cancellationToken)
    {
        await using DbConnection connection = _options.UsesPostgres
            ? new NpgsqlConnection(_options.PostgresConnectionString)
            : new SqliteConnection($"Data Source={_options.SqlitePath}");
        await connection.OpenAsync(cancellationToken);
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        // An insert run again would clash with the row the call made, so it is only planned.
        var analyze = sql.StartsWith("INSERT", StringComparison.OrdinalIgnoreCase) ? "COSTS OFF" : "ANALYZE, BUFFERS, COSTS OFF";
        command.CommandText = (_options.UsesPostgres ? $"EXPLAIN ({analyze}) " : "EXPLAIN QUERY PLAN ") + sql;
        foreach (var (name, value, type) in parameters)
        {
            // Only the parameters this statement of a batch names; the engines refuse or ignore the rest.
            if (!sql.Contains(name, StringComparison.Ordinal))
            {
                continue;
            }
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value ?? DBNull.Value;
            if (value is not Array)
            {
                parameter.DbType = type;
            }
            command.Parameters.Add(parameter);
        }
        var plan = new StringBuilder();
        try
        {
            // SQLite gives (id, parent, unused, detail) rows, a child after its parent; PostgreSQL one line of text per row.
            var depths = new Dictionary<int, int>();
            await using var reader = await command.ExecuteReaderAsync(cancellationToken);
            while (await reader.ReadAsync(cancellationToken))
            {
                if (_options.UsesPostgres)
                {
                    plan.Append(reader.GetString(0)).Append('\n');
                    continue;
                }
                var depth = depths[reader.GetInt32(0)] = depths.GetValueOrDefault(reader.GetInt32(1), -1) + 1;
                plan.Append(' ', 2 * depth).Append(reader.GetString(3)).Append('\n');
            }
        }
        catch (DbException exception)
        {
            // The message's first line says why.
            plan.Append("(no plan: ").Append(exception.Message.Split('\n')[0].Trim()).Append(")\n");
        }
        await transaction.RollbackAsync(cancellationToken);
        // SQLite plans no search for a plain insert.
        return plan.Length > 0 ? plan.ToString().TrimEnd() : "(no plan rows: nothing to search)";
    }

    // The data layer sends a batch of writes as one command; each statement is explained on its own.
    private static IEnumerable<string> Statements(string sql) =>
        sql.Replace("\r\n", "\n", StringComparison.Ordinal).Split(";\n", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(s => s.TrimEnd(';')).Where(s => s.Length > 0);

    private static string Indent(string text, string prefix) =>
        string.Join('\n', text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n').Select(line => prefix + line));

    private sealed record Captured(long Order, IReadOnlyList<(string Name, object? Value, System.Data.DbType Type)> Parameters);
}
