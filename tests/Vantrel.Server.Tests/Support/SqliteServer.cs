using Microsoft.Data.Sqlite;
using Vantrel.Server.Hosting;

namespace Vantrel.Server.Tests.Support;

/// <summary>A test server on a fresh SQLite file in its own temporary folder.</summary>
public class SqliteServer : ServerFixture
{
    /// <inheritdoc />
    protected override Task PrepareDatabaseAsync(ServerOptions options)
    {
        options.SqliteFile = "test.db";
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task DropDatabaseAsync()
    {
        // Pooled connections keep the file open; the folder is deleted next.
        SqliteConnection.ClearAllPools();
        return Task.CompletedTask;
    }
}
