using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Storage;

/// <summary>How a kept SQLite connection is set up: commits sync as configured and its own page cache stays small.</summary>
public sealed class SqliteConnectionSetupTests(SqliteServer server) : IClassFixture<SqliteServer>
{
    [Fact]
    public async Task AKeptConnectionSyncsNormallyWithASmallPageCache()
    {
        await using var scope = server.Scope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        scope.ServiceProvider.GetRequiredService<SqliteConnectionSetup>().KeepOpen(db);

        Assert.Equal(1L, await PragmaAsync(db, "synchronous"));
        // Negative: a size in KiB rather than in pages.
        Assert.Equal(-128L, await PragmaAsync(db, "cache_size"));
    }

    private static async Task<long> PragmaAsync(VantrelDb db, string name)
    {
        await using var command = db.Database.GetDbConnection().CreateCommand();
        command.CommandText = "PRAGMA " + name;
        return (long)(await command.ExecuteScalarAsync())!;
    }
}
