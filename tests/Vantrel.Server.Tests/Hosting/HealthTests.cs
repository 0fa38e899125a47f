using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Hosting;

/// <summary>"/health" tells the truth: "ok" only while the database accepts a write, "degraded" while it answers but refuses writes.</summary>
public abstract class HealthTests(ServerFixture server)
{
    [ServerFact]
    public async Task HealthIsOkOnlyWhileAWriteSucceedsAndRecoversWithTheDatabase()
    {
        using var client = server.NewClient();
        var healthy = await client.GetAsync("health");
        var probes = await ProbeRowsAsync();

        // A write that fails for real, as on a full disk: the table it writes to is gone.
        await ExecuteAsync("DROP TABLE health_probes");
        var refusing = await client.GetAsync("health");
        await ExecuteAsync("CREATE TABLE health_probes (instance TEXT NOT NULL PRIMARY KEY, checked_at_ms BIGINT NOT NULL)");
        var recovered = await client.GetAsync("health");

        Assert.Equal((200, """{"status":"ok"}"""), healthy);
        Assert.Equal(1, probes);
        Assert.Equal((503, """{"status":"degraded"}"""), refusing);
        Assert.Equal((200, """{"status":"ok"}"""), recovered);
        Assert.Contains(server.Log.Lines, line => line.Contains("The database refuses writes", StringComparison.Ordinal));
    }

    private async Task<int> ProbeRowsAsync()
    {
        await using var scope = server.Scope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        return await db.Database.SqlQueryRaw<int>("SELECT COUNT(*) AS \"Value\" FROM health_probes").SingleAsync();
    }

    private async Task ExecuteAsync(string sql)
    {
        await using var scope = server.Scope();
        await scope.ServiceProvider.GetRequiredService<VantrelDb>().Database.ExecuteSqlRawAsync(sql);
    }

    /// <summary>SQLite, writing on every probe.</summary>
    public sealed class EveryProbeSqlite : SqliteServer
    {
        /// <summary>Tries the write on every probe.</summary>
        public EveryProbeSqlite() => Options.HealthWriteInterval = TimeSpan.Zero;
    }

    /// <summary>PostgreSQL, writing on every probe.</summary>
    public sealed class EveryProbePostgres : PostgresServer
    {
        /// <summary>Tries the write on every probe.</summary>
        public EveryProbePostgres() => Options.HealthWriteInterval = TimeSpan.Zero;
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(EveryProbeSqlite server) : HealthTests(server), IClassFixture<EveryProbeSqlite>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(EveryProbePostgres server) : HealthTests(server), IClassFixture<EveryProbePostgres>, IPostgresTests;
}
