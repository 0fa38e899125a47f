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
//                            [--sqlite-full-sync on] [--extra-rooms N] [--streams N]
//                            [--instances N] (PostgreSQL: N servers on one database behind a round-robin balancer)
//                            [--postgres "Host=...;Username=...;Password=...;Database=postgres"]
// duels: the players play whole duels as the game does; paths: each hot path alone against the no-op baseline.
// --streams N (duels): N players keep a change stream open (the duel players and idle ones), measuring the memory
// the streams cost and how long a change notice takes from the move's request to its arrival.
var mode = "duels";
int? players = null;
var connections = 200;
var seconds = 15;
string? postgres = null;
var logSql = false;
var fullSync = false;
var extraRooms = 0;
var instances = 1;
var streams = 0;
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
        case "--streams":
            streams = int.Parse(value, CultureInfo.InvariantCulture);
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
        await PlayDuelsAsync(http, playerCount, streams, hosts.Select(h => h.BaseAddress).ToList());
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

static async Task PlayDuelsAsync(HttpClient http, int players, int streams, IReadOnlyList<Uri> instances)
{
    var setup = new Latencies();
    var measured = new Latencies();
    var signUps = Math.Max(players, streams);
    Console.WriteLine($"signing up {signUps} players");
    var callers = await Task.WhenAll(Enumerable.Range(0, signUps).Select(i => Setup.SignUpAsync(new BenchClient(http, setup, Setup.Address(i)), i)));
    var rooms = await Task.WhenAll(Enumerable.Range(0, players / 2).Select(pair => Setup.PairAsync(http, setup, callers, pair)));

    // The last move's request per room: a notice about the room is timed from it.
    var moves = new System.Collections.Concurrent.ConcurrentDictionary<int, long>();
    var replies = new System.Collections.Concurrent.ConcurrentDictionary<int, long>();
    var notices = new Latencies();
    await using var changeStreams = new ChangeStreams(instances);
    if (streams > 0)
    {
        var (heapBefore, setBefore) = Memory();
        foreach (var batch in Enumerable.Range(0, streams).Chunk(100))
        {
            await Task.WhenAll(batch.Select(i =>
            {
                // Only the first notice after a move is timed from it; one stream's notices arrive one after the other.
                var timed = new Dictionary<int, long>();
                return changeStreams.OpenAsync(i, callers[i], Setup.Address(i), (roomIds, arrivedAt) =>
                {
                    foreach (var roomId in roomIds)
                    {
                        if (!moves.TryGetValue(roomId, out var sentAt) || timed.GetValueOrDefault(roomId) == sentAt)
                        {
                            continue;
                        }

                        timed[roomId] = sentAt;
                        notices.Add("notice after move sent", Stopwatch.GetElapsedTime(sentAt, arrivedAt).TotalMilliseconds);
                        // Negative when the notice came before the mover's own reply.
                        if (replies.TryGetValue(roomId, out var answeredAt) && answeredAt > sentAt)
                        {
                            notices.Add("notice after its reply", (arrivedAt - answeredAt) * 1000.0 / Stopwatch.Frequency);
                        }
                    }
                });
            }));
        }

        var (heapAfter, setAfter) = Memory();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{changeStreams.Open} change streams open: managed heap +{(heapAfter - heapBefore) / 1024.0 / streams:F1} KiB and working set +{(setAfter - setBefore) / 1024.0 / streams:F1} KiB per stream (server and bench client together, in one process)"));
    }

    Console.WriteLine($"{players} players play {players / 2} duels");
    var watch = Stopwatch.StartNew();
    await Task.WhenAll(Enumerable.Range(0, players).Select(i =>
        new DuelPlayer(new BenchClient(http, measured, Setup.Address(i)), callers[i], rooms[i / 2],
            room => moves[room] = Stopwatch.GetTimestamp(), room => replies[room] = Stopwatch.GetTimestamp()).PlayAsync()));
    var seconds = watch.Elapsed.TotalSeconds;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{measured.Total} requests in {seconds:F1} s: {measured.Total / seconds:F1} req/s"));
    foreach (var line in measured.Report(seconds, Endpoints.SubmitQuestion, Endpoints.GetUserRooms, NoOpEndpoint.PATH, Endpoints.GetQuestion))
    {
        Console.WriteLine(line);
    }

    if (streams > 0)
    {
        foreach (var line in notices.Report(seconds, "notice after move sent", "notice after its reply"))
        {
            Console.WriteLine(line);
        }
    }
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"p50 against the no-op: submit x{measured.MedianRatio(Endpoints.SubmitQuestion, NoOpEndpoint.PATH):F0}, getuserrooms x{measured.MedianRatio(Endpoints.GetUserRooms, NoOpEndpoint.PATH):F0}"));
}

static (long Heap, long WorkingSet) Memory()
{
    var heap = GC.GetTotalMemory(forceFullCollection: true);
    using var process = Process.GetCurrentProcess();
    return (heap, process.WorkingSet64);
}

static async Task ExecuteAsync(string connectionString, string sql)
{
    await using var connection = new NpgsqlConnection(connectionString);
    await connection.OpenAsync();
    await using var command = new NpgsqlCommand(sql, connection);
    await command.ExecuteNonQueryAsync();
}
