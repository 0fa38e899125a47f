using Microsoft.Extensions.DependencyInjection;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Load.Bench.Tests;

/// <summary>A PostgreSQL test server with the benchmark's paths.</summary>
public sealed class StatsPostgresServer : PostgresServer
{
    /// <inheritdoc />
    protected override void ConfigureServices(IServiceCollection services) => StatsServers.Add(services, Options);
}
