using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Vantrel.Server.Hosting;

namespace Vantrel.Load.Bench;

/// <summary>
/// One server instance in a process of its own, as the benchmark starts it: the game server with the no-op and statistics
/// paths added, running until its standard input closes, so it never outlives the benchmark that started it.
/// </summary>
public static class InstanceHost
{
    /// <summary>The first argument that makes the benchmark's executable run as an instance.</summary>
    public const string COMMAND = "serve-instance";

    /// <summary>The line an instance prints once it listens, followed by its address.</summary>
    public const string READY = "instance listening on ";

    /// <summary>The environment variable that carries the PostgreSQL connection string to an instance (kept off the command line).</summary>
    public const string POSTGRES_VARIABLE = "VANTREL_BENCH_POSTGRES";

    /// <summary>Runs an instance from its arguments: data folder, pool size, SQL logging (off, count, on, plans) and full sync (on, off).</summary>
    public static async Task<int> ServeAsync(IReadOnlyList<string> args)
    {
        if (args is not [var dataDirectory, var poolText, var sqlLogging, var fullSync])
        {
            Console.Error.WriteLine($"usage: {COMMAND} DATA-DIR POOL off|count|on|plans on|off");
            return 2;
        }
        var options = ServerOptionsFor(dataDirectory, Environment.GetEnvironmentVariable(POSTGRES_VARIABLE), int.Parse(poolText, CultureInfo.InvariantCulture), fullSync == "on");
        using var plans = sqlLogging == "plans" ? new StatementPlans(options, HotPaths.NAMES.Select(HotPaths.Endpoint)) : null;
        using var stats = new ServerStats(sqlLogging == "off" ? null : new StatementCounter(), plans);
        await using var host = await ServerHost.StartAsync(options, builder => Configure(builder, stats, echoSql: sqlLogging == "on"));
        Console.WriteLine(READY + host.BaseAddress);
        // The benchmark closes standard input when it is done (or dies): that is the signal to stop.
        await Console.In.ReadToEndAsync();
        return 0;
    }

    /// <summary>The server's options for a benchmark instance: loopback, a cheap password hash and no per-address limits.</summary>
    public static ServerOptions ServerOptionsFor(string dataDirectory, string? postgres, int poolSize, bool fullSync) => new()
    {
        Urls = "http://127.0.0.1:0",
        DataDirectory = dataDirectory,
        PostgresConnectionString = postgres is null ? null : new Npgsql.NpgsqlConnectionStringBuilder(postgres) { MaxPoolSize = poolSize }.ConnectionString,
        TrustForwardedHeaders = true,
        // Sign-up is set-up, not what is measured; a cheap hash keeps it short.
        PasswordHashIterations = 1000,
        SqliteFullSync = fullSync,
        // Every bench player signs up and plays from this machine: the per-address and per-player limits would measure themselves.
        RateLimits = new RateLimitOptions { RegistrationsPerAddress = 0, ResetsPerAddress = 0, AnalyticsBatchesPerAddress = 0, FindsPerPlayer = int.MaxValue },
    };

    private static void Configure(WebApplicationBuilder builder, ServerStats stats, bool echoSql)
    {
        builder.Logging.ClearProviders();
        // The server's own errors (an unexpected exception behind a 555) show in the benchmark's output.
        builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        builder.Logging.AddFilter<Microsoft.Extensions.Logging.Console.ConsoleLoggerProvider>("Vantrel", LogLevel.Warning);
        // The data layer's own report of a failed statement names the database's error behind it.
        builder.Logging.AddFilter<Microsoft.Extensions.Logging.Console.ConsoleLoggerProvider>("Microsoft.EntityFrameworkCore", LogLevel.Error);
        builder.Logging.AddFilter<Microsoft.Extensions.Logging.Console.ConsoleLoggerProvider>((_, _) => false);
        if (echoSql)
        {
            // Every statement with its duration, between the request lines.
            builder.Logging.AddFilter<Microsoft.Extensions.Logging.Console.ConsoleLoggerProvider>("Microsoft.EntityFrameworkCore.Database.Command", LogLevel.Information);
            builder.Logging.AddFilter<Microsoft.Extensions.Logging.Console.ConsoleLoggerProvider>("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.Information);
        }
        if (stats.Statements is { } counter)
        {
            counter.Register(builder.Logging);
        }
        builder.Services.AddSingleton<IStartupFilter>(stats);
        builder.Services.AddTransient<IStartupFilter, NoOpEndpoint>();
    }
}
