using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Vantrel.Load.Bench;

/// <summary>
/// Counts the SQL statements each call runs, by the call's path and the statement's text, from the data layer's log of
/// executed commands; statements outside a request (the server's own workers) count under "(background)".
/// </summary>
public sealed class StatementCounter : ILoggerProvider, ILogger
{
    private const string COMMAND_CATEGORY = "Microsoft.EntityFrameworkCore.Database.Command";
    private readonly AsyncLocal<string?> _path = new();
    private readonly ConcurrentDictionary<(string Path, string Sql), int> _statements = new();
    private readonly ConcurrentDictionary<string, int> _calls = new();

    /// <summary>Adds the counter to a server's logging, fed with the data layer's executed commands only.</summary>
    public void Register(ILoggingBuilder logging)
    {
        logging.AddProvider(this);
        logging.AddFilter<StatementCounter>(COMMAND_CATEGORY, LogLevel.Information);
        logging.AddFilter<StatementCounter>((_, _) => false);
    }

    /// <summary>Marks the rest of the current request as belonging to <paramref name="path"/> and counts the call.</summary>
    public void BeginCall(string path)
    {
        _path.Value = path;
        _calls.AddOrUpdate(path, 1, (_, n) => n + 1);
    }

    /// <summary>Calls per path and, per path, every statement text with how often it ran.</summary>
    public IReadOnlyList<PathStatements> Snapshot() =>
        _calls.Keys.Concat(_statements.Keys.Select(k => k.Path)).Distinct().Order(StringComparer.Ordinal)
            .Select(path => new PathStatements(path, _calls.GetValueOrDefault(path),
                _statements.Where(s => s.Key.Path == path).OrderByDescending(s => s.Value).Select(s => new StatementCount(s.Key.Sql, s.Value)).ToList()))
            .ToList();

    /// <inheritdoc />
    public ILogger CreateLogger(string categoryName) => this;

    /// <inheritdoc />
    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    /// <inheritdoc />
    public bool IsEnabled(LogLevel logLevel) => true;

    /// <inheritdoc />
    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // Only "command executed" carries a finished statement; "executing" and failures would count it twice.
        if (eventId.Name != "Microsoft.EntityFrameworkCore.Database.Command.CommandExecuted"
            || state is not IReadOnlyList<KeyValuePair<string, object?>> fields
            || fields.FirstOrDefault(f => f.Key == "commandText").Value is not string sql)
        {
            return;
        }
        _statements.AddOrUpdate((_path.Value ?? "(background)", sql), 1, (_, n) => n + 1);
    }

    /// <inheritdoc />
    public void Dispose()
    {
    }
}
