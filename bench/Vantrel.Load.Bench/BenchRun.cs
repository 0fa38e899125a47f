using System.Diagnostics;
using System.Globalization;
using Npgsql;

namespace Vantrel.Load.Bench;

/// <summary>
/// One run of the benchmark: a fresh database (a temporary SQLite file or a throw-away PostgreSQL database), the seeded
/// rooms, the server instances and, for several, the balancer in front of them; the mode's work; then everything removed.
/// </summary>
public static class BenchRun
{
    /// <summary>Runs the mode once with <paramref name="extraRooms"/> seeded rooms on <paramref name="instanceCount"/> instances.</summary>
    /// <param name="options">The command line.</param>
    /// <param name="extraRooms">Other players' games added before the players sign up.</param>
    /// <param name="instanceCount">Server instances on the one database.</param>
    /// <param name="balanced">Whether the requests go through the balancer even to a single instance (so counts compare).</param>
    /// <returns>The ratio table's rows (paths mode), else none.</returns>
    public static async Task<IReadOnlyList<PathResult>> RunAsync(BenchOptions options, int extraRooms, int instanceCount, bool balanced)
    {
        var dataDirectory = Path.Combine(Path.GetTempPath(), "vantrel-load-" + Guid.NewGuid().ToString("N"));
        var database = "vantrel_load_" + Guid.NewGuid().ToString("N");
        string? postgres = null;
        if (options.Postgres is not null)
        {
            await ExecuteAsync(options.Postgres, $"CREATE DATABASE \"{database}\"");
            postgres = new NpgsqlConnectionStringBuilder(options.Postgres) { Database = database }.ConnectionString;
        }
        Directory.CreateDirectory(dataDirectory);
        var instances = new List<Instance>();
        try
        {
            var sqlLogging = options.Mode == "plans" ? "plans" : options.EchoSql ? "on" : options.CountSql ? "count" : "off";
            for (var i = 0; i < instanceCount; i++)
            {
                // The instances share the cluster's connections.
                instances.Add(await Instance.StartAsync(dataDirectory, postgres, 240 / instanceCount, sqlLogging, options.SqliteFullSync, Cpus(options, i)));
            }
            Console.WriteLine($"{(postgres is null ? "SQLite" : "PostgreSQL")}, {options.Mode}, {Describe(extraRooms, instanceCount)}"
                + (options.InstanceCpus > 0 ? $", {options.InstanceCpus} processor(s) each" : "")
                + $"; instance process ids {string.Join(' ', instances.Select(i => i.ProcessId))}");
            if (extraRooms > 0)
            {
                var seeding = Stopwatch.StartNew();
                var rows = await RoomSeed.AddAsync(postgres, Path.Combine(dataDirectory, "vantrel.db"), extraRooms);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{extraRooms} other players' duels added ({rows} rows) in {seeding.Elapsed.TotalSeconds:F1} s"));
            }

            await using var balancer = balanced || instanceCount > 1 ? await Balancer.StartAsync(instances.Select(i => i.BaseAddress).ToList()) : null;
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1024, PooledConnectionLifetime = Timeout.InfiniteTimeSpan })
            {
                BaseAddress = balancer?.BaseAddress ?? instances[0].BaseAddress,
                Timeout = TimeSpan.FromMinutes(2),
            };
            IReadOnlyList<PathResult> results = [];
            switch (options.Mode)
            {
                case "paths":
                    results = await new PathsRun(http, instances, options).RunAsync();
                    break;
                case "plans":
                    await PlansRun.RunAsync(http, instances[0], options.Players);
                    break;
                default:
                    await DuelsRun.RunAsync(http, instances, options.Players, options.Streams);
                    break;
            }
            if (options.CountSql)
            {
                await PrintStatementsAsync(instances);
            }
            return results;
        }
        finally
        {
            foreach (var instance in instances)
            {
                await instance.DisposeAsync();
            }
            if (options.Postgres is not null)
            {
                NpgsqlConnection.ClearAllPools();
                await ExecuteAsync(options.Postgres, $"DROP DATABASE IF EXISTS \"{database}\" WITH (FORCE)");
            }
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    /// <summary>How a run is named in the side-by-side tables.</summary>
    public static string Describe(int extraRooms, int instanceCount) =>
        string.Create(CultureInfo.InvariantCulture, $"{extraRooms:N0} extra rooms, {instanceCount} instance{(instanceCount == 1 ? "" : "s")}");

    // Instance i gets processors first+i*n .. first+i*n+n-1, so instances do not share processors with each other, nor with
    // the load and the database when those are pinned below first.
    private static List<int>? Cpus(BenchOptions options, int instance) =>
        options.InstanceCpus <= 0 ? null : Enumerable.Range(options.FirstInstanceCpu + instance * options.InstanceCpus, options.InstanceCpus).ToList();

    // Statements per call on every instance together, with each statement's runs per call.
    private static async Task PrintStatementsAsync(IReadOnlyList<Instance> instances)
    {
        var all = (await Task.WhenAll(instances.Select(i => i.StatsAsync()))).SelectMany(s => s.Statements)
            .GroupBy(p => p.Path)
            .Select(g => new PathStatements(g.Key, g.Sum(p => p.Calls),
                g.SelectMany(p => p.Statements).GroupBy(s => s.Sql).Select(s => new StatementCount(s.Key, s.Sum(x => x.Count))).OrderByDescending(s => s.Count).ToList()));
        var hot = HotPaths.NAMES.Select(HotPaths.Endpoint).ToHashSet();
        Console.WriteLine("statements per call; for the hot paths each statement with its runs per call:");
        // The benchmark's own paths run no statements.
        foreach (var path in all.Where(p => !p.Path.StartsWith("bench/", StringComparison.Ordinal)).OrderBy(p => p.Path, StringComparer.Ordinal))
        {
            var perCall = path.Calls > 0 ? path.Statements.Sum(s => s.Count) / (double)path.Calls : 0;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{path.Path}: {path.Calls} calls, {perCall:F2} statements per call"));
            if (!hot.Contains(path.Path) && path.Path != "(background)")
            {
                continue;
            }
            foreach (var statement in path.Statements)
            {
                var runs = path.Calls > 0 ? statement.Count / (double)path.Calls : statement.Count;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {runs,6:F2}  {Shorten(SqlText.Summary(statement.Sql))}"));
            }
        }
    }

    private static string Shorten(string line) => line.Length > 200 ? line[..199] + "…" : line;

    private static async Task ExecuteAsync(string connectionString, string sql)
    {
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
