using Microsoft.AspNetCore.Builder;
using System.Diagnostics;
using System.Globalization;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Npgsql;
using Vantrel.Load.Bench;
using Vantrel.Protocol;
using Vantrel.Server.Hosting;

// Usage: Vantrel.Load.Bench [--mode duels|paths] [--players N] [--connections N] [--seconds N] [--log-sql on]
//                            [--sqlite-full-sync on] [--extra-rooms N]
//                            [--instances N] (PostgreSQL: N servers on one database behind a round-robin balancer)
//                            [--postgres "Host=...;Username=...;Password=...;Database=postgres"]
// duels: the players play whole duels as the game does; paths: each hot path alone against the no-op baseline.
var mode = "duels";
int? players = null;
var connections = 200;
var seconds = 15;
string? postgres = null;
var logSql = false;
var fullSync = false;
var extraRooms = 0;
var instances = 1;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    var value = args[i + 1];
    switch (args[i])
    {
        case "--mode":
            mode = value;
            break;
        case "--players":
            players = int.Parse(value, CultureInfo.InvariantCulture);
            break;
        case "--connections":
            connections = int.Parse(value, CultureInfo.InvariantCulture);
            break;
        case "--seconds":
            seconds = int.Parse(value, CultureInfo.InvariantCulture);
            break;
        case "--postgres":
            postgres = value;
            break;
        case "--instances":
            instances = int.Parse(value, CultureInfo.InvariantCulture);
            break;
        case "--extra-rooms":
            extraRooms = int.Parse(value, CultureInfo.InvariantCulture);
            break;
        case "--sqlite-full-sync":
            fullSync = value == "on";
            break;
        case "--log-sql":
            logSql = value == "on";
            break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}
var playerCount = players ?? (mode == "paths" ? 2000 : 200);
playerCount += playerCount % 2;

var dataDirectory = Path.Combine(Path.GetTempPath(), "vantrel-load-" + Guid.NewGuid().ToString("N"));
var database = "vantrel_load_" + Guid.NewGuid().ToString("N");
var options = new ServerOptions
{
    Urls = "http://127.0.0.1:0",
    DataDirectory = dataDirectory,
    TrustForwardedHeaders = true,
    // Sign-up is set-up, not what is measured; a cheap hash keeps it short.
    PasswordHashIterations = 1000,
    SqliteFullSync = fullSync,
    // Every bench player signs up and plays from this machine: the per-address and per-player limits would measure themselves.
    RateLimits = new RateLimitOptions { RegistrationsPerAddress = 0, ResetsPerAddress = 0, AnalyticsBatchesPerAddress = 0, FindsPerPlayer = int.MaxValue },
};
if (postgres is not null)
{
    await ExecuteAsync(postgres, $"CREATE DATABASE \"{database}\"");
    // The instances share the cluster's connections.
    options.PostgresConnectionString = new NpgsqlConnectionStringBuilder(postgres) { Database = database, MaxPoolSize = 240 / instances }.ConnectionString;
}
else if (instances != 1)
{
    Console.Error.WriteLine("several instances need --postgres: SQLite is for one instance on one machine");
    return 2;
}

var hosts = new List<ServerHost>();
for (var i = 0; i < instances; i++)
{
    hosts.Add(await ServerHost.StartAsync(options, Configure));
}
try
{
    using var http = new HttpClient(new RoundRobin(hosts.Select(h => h.BaseAddress).ToList())) { BaseAddress = hosts[0].BaseAddress, Timeout = TimeSpan.FromMinutes(2) };
    Console.WriteLine($"{(postgres is null ? "SQLite" : "PostgreSQL")}, {mode}, {instances} instance(s)");
    if (extraRooms > 0)
    {
        var seeding = Stopwatch.StartNew();
        await RoomSeed.AddAsync(options, extraRooms);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{extraRooms} finished duels of other players added in {seeding.Elapsed.TotalSeconds:F1} s"));
    }
    if (mode == "paths")
    {
        await new PathsRun(http, playerCount, connections, TimeSpan.FromSeconds(seconds)).RunAsync();
    }
    else
    {
        await PlayDuelsAsync(http, playerCount);
    }
}
finally
{
    foreach (var host in hosts)
    {
        await host.DisposeAsync();
    }
}

if (postgres is not null)
{
    NpgsqlConnection.ClearAllPools();
    await ExecuteAsync(postgres, $"DROP DATABASE IF EXISTS \"{database}\" WITH (FORCE)");
}
if (Directory.Exists(dataDirectory))
{
    Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    Directory.Delete(dataDirectory, recursive: true);
}

return 0;

void Configure(WebApplicationBuilder builder)
{
    builder.Logging.ClearProviders();
    if (logSql)
    {
        // Every statement with its duration, to count the round trips of each call.
        builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        builder.Logging.AddFilter("Microsoft.EntityFrameworkCore.Database.Command", LogLevel.Information);
    }
    builder.Services.AddTransient<IStartupFilter, NoOpEndpoint>();
}

static async Task PlayDuelsAsync(HttpClient http, int players)
{
    var setup = new Latencies();
    var measured = new Latencies();
    Console.WriteLine($"signing up {players} players");
    var callers = await Task.WhenAll(Enumerable.Range(0, players).Select(i => Setup.SignUpAsync(new BenchClient(http, setup, Setup.Address(i)), i)));
    var rooms = await Task.WhenAll(Enumerable.Range(0, players / 2).Select(pair => Setup.PairAsync(http, setup, callers, pair)));

    Console.WriteLine($"{players} players play {players / 2} duels");
    var watch = Stopwatch.StartNew();
    await Task.WhenAll(Enumerable.Range(0, players).Select(i =>
        new DuelPlayer(new BenchClient(http, measured, Setup.Address(i)), callers[i], rooms[i / 2]).PlayAsync()));
    var seconds = watch.Elapsed.TotalSeconds;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{measured.Total} requests in {seconds:F1} s: {measured.Total / seconds:F1} req/s"));
    foreach (var line in measured.Report(seconds, Endpoints.SubmitQuestion, Endpoints.GetUserRooms, NoOpEndpoint.PATH, Endpoints.GetQuestion))
    {
        Console.WriteLine(line);
    }
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"p50 against the no-op: submit x{measured.MedianRatio(Endpoints.SubmitQuestion, NoOpEndpoint.PATH):F0}, getuserrooms x{measured.MedianRatio(Endpoints.GetUserRooms, NoOpEndpoint.PATH):F0}"));
}

static async Task ExecuteAsync(string connectionString, string sql)
{
    await using var connection = new NpgsqlConnection(connectionString);
    await connection.OpenAsync();
    await using var command = new NpgsqlCommand(sql, connection);
    await command.ExecuteNonQueryAsync();
}
