/*
 * Checks, on each database, that a started server reports a usable loopback address and answers
 * its health check.
 */
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Hosting;

/// <summary>Start-up, health and the bound address of an in-process server.</summary>
public abstract class HostTests(ServerFixture server)
{
    [ServerFact]
    public void BaseAddressIsLoopbackWithTheBoundPortAndEndsInSlash()
    {
        var address = server.Host.BaseAddress;
        Assert.Equal("127.0.0.1", address.Host);
        // Port 0 asks the system for a free port, so any other number shows that the real one is
        // reported.
        Assert.NotEqual(0, address.Port);
        // Relative paths such as "health" replace whatever follows the base address's last slash.
        Assert.EndsWith("/", address.AbsoluteUri, StringComparison.Ordinal);
    }

    [ServerFact]
    public async Task HealthAnswersOkWhileTheDatabaseAnswers()
    {
        using var client = server.NewClient();
        var (status, body) = await client.GetAsync("health");
        Assert.Equal(200, status);
        Assert.Equal("""{"status":"ok"}""", body);
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : HostTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : HostTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
