using Microsoft.Extensions.DependencyInjection;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Load.Bench.Tests;

/// <summary>A SQLite test server with the benchmark's paths.</summary>
public sealed class StatsSqliteServer : SqliteServer
{
    /// <inheritdoc />
    protected override void ConfigureServices(IServiceCollection services) => StatsServers.Add(services, Options);
}
