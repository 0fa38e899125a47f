using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Load.Bench;
using Vantrel.Server.Hosting;

namespace Vantrel.Load.Bench.Tests;

/// <summary>Adds the benchmark's statistics and plan paths to a test server, as a benchmark instance has them.</summary>
public static class StatsServers
{
    /// <summary>Registers statement counting, plan capture and their paths, before the server's own pipeline.</summary>
    public static void Add(IServiceCollection services, ServerOptions options)
    {
        var counter = new StatementCounter();
        var plans = new StatementPlans(options, HotPaths.NAMES.Select(HotPaths.Endpoint));
        services.AddLogging(counter.Register);
        services.AddSingleton(plans);
        services.AddSingleton<IStartupFilter>(new ServerStats(counter, plans));
        services.AddTransient<IStartupFilter, NoOpEndpoint>();
    }
}
