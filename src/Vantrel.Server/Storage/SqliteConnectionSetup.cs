using System.Data;
using System.Data.Common;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Diagnostics;

namespace Vantrel.Server.Storage;

/// <summary>
/// Sets how a SQLite connection syncs to disk whenever one is opened, and keeps request connections open with their
/// pooled contexts. In WAL mode "NORMAL" writes every commit to the log before the commit returns and syncs at
/// checkpoints: a killed server process loses nothing it acknowledged, only a power cut can take the last commits.
/// "FULL" (the operator's choice) also syncs the log on every commit. Each connection's own page cache is kept small.
/// </summary>
public sealed class SqliteConnectionSetup(string connectionString, bool fullSync) : DbConnectionInterceptor, IDisposable
{
    // Every pooled context keeps a connection open, each with a page cache of its own: a few hundred of them at SQLite's
    // default of 2 MB each took most of a busy server's memory, while the file's pages stay in the system's cache anyway
    // and are read from there in microseconds.
    private const string CACHE_PRAGMA = "PRAGMA cache_size=-128";

    private readonly string _pragma = (fullSync ? "PRAGMA synchronous=FULL;" : "PRAGMA synchronous=NORMAL;") + CACHE_PRAGMA;
    private readonly ConditionalWeakTable<DbConnection, object> _kept = [];
    private readonly List<SqliteConnection> _all = [];
    private bool _disposed;

    /// <inheritdoc />
    public override void ConnectionOpened(DbConnection connection, ConnectionEndEventData eventData) => Apply(connection);

    /// <inheritdoc />
    public override Task ConnectionOpenedAsync(DbConnection connection, ConnectionEndEventData eventData, CancellationToken cancellationToken = default)
    {
        Apply(connection);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Gives the context a connection of its own that stays open from one request to the next while the context waits in
    /// the pool. A context closes the connections it made itself whenever it goes back to the pool, and every open and
    /// close passes the driver's pool under one lock: under load that lock was where most request threads waited.
    /// </summary>
    public void KeepOpen(VantrelDb db)
    {
        var current = db.Database.GetDbConnection();
        if (current.State == ConnectionState.Open)
        {
            return;
        }
        if (!_kept.TryGetValue(current, out _))
        {
            var connection = new SqliteConnection(connectionString);
            lock (_all)
            {
                ObjectDisposedException.ThrowIf(_disposed, this);
                _all.Add(connection);
            }
            _kept.Add(connection, this);
            db.Database.SetDbConnection(connection, contextOwnsConnection: false);
        }
        // Opened by the context, so it sets the connection up as for any other (foreign keys, functions, this class's pragma).
        db.Database.OpenConnection();
    }

    /// <summary>Closes every connection kept open (the server stops).</summary>
    public void Dispose()
    {
        lock (_all)
        {
            _disposed = true;
            foreach (var connection in _all)
            {
                connection.Dispose();
            }
            _all.Clear();
        }
    }

    // SQLite runs statements in process and at once, so the synchronous form costs no waiting.
    private void Apply(DbConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = _pragma;
        command.ExecuteNonQuery();
    }
}
