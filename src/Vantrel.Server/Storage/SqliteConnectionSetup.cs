using System.Data.Common;
using Microsoft.EntityFrameworkCore.Diagnostics;

namespace Vantrel.Server.Storage;

/// <summary>
/// Sets how a SQLite connection syncs to disk whenever one is opened. In WAL mode "NORMAL" writes every commit to the
/// log before the commit returns and syncs at checkpoints: a killed server process loses nothing it acknowledged, only a
/// power cut can take the last commits. "FULL" (the operator's choice) also syncs the log on every commit.
/// </summary>
public sealed class SqliteConnectionSetup(bool fullSync) : DbConnectionInterceptor
{
    private readonly string _pragma = fullSync ? "PRAGMA synchronous=FULL" : "PRAGMA synchronous=NORMAL";

    /// <inheritdoc />
    public override void ConnectionOpened(DbConnection connection, ConnectionEndEventData eventData) => Apply(connection);

    /// <inheritdoc />
    public override Task ConnectionOpenedAsync(DbConnection connection, ConnectionEndEventData eventData, CancellationToken cancellationToken = default)
    {
        Apply(connection);
        return Task.CompletedTask;
    }

    // SQLite runs statements in process and at once, so the synchronous form costs no waiting.
    private void Apply(DbConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = _pragma;
        command.ExecuteNonQuery();
    }
}
