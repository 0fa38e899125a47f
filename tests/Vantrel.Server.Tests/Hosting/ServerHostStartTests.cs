/*
 * Starts the host in-process against a PostgreSQL address where no server is expected to listen,
 * and checks that the start fails.
 */
using Npgsql;
using Vantrel.Server.Hosting;

namespace Vantrel.Server.Tests.Hosting;

/// <summary>A server that cannot reach its database does not start.</summary>
public sealed class ServerHostStartTests
{
    [Fact]
    public async Task UnreachableDatabaseStopsTheStart()
    {
        var options = new ServerOptions
        {
            Urls = "http://127.0.0.1:0",
            DataDirectory = Path.GetTempPath(),
            PostgresConnectionString = "Host=127.0.0.1;Port=1;Username=nobody;Password=x;Database=none;Timeout=2",
        };

        var error = await Assert.ThrowsAnyAsync<InvalidOperationException>(
            () => ServerHost.StartAsync(options, b => b.Logging.ClearProviders()));

        // The outer error may be a derived type, but the inner one must be exactly
        // NpgsqlException, which keeps the database cause visible.
        Assert.IsType<NpgsqlException>(error.InnerException);
    }
}
