using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Npgsql;
using Vantrel.Server.Hosting;

namespace Vantrel.Server.Storage;

/// <summary>Registers <see cref="VantrelDb"/> on SQLite or PostgreSQL as the options say.</summary>
public static class DatabaseSetup
{
    // Worker threads the pool keeps ready when the database is SQLite (see AddVantrelDb).
    private const int SQLITE_MIN_WORKER_THREADS = 128;

    /// <summary>Adds the database context for the configured engine; contexts are pooled, so a request does not build one anew.</summary>
    public static IServiceCollection AddVantrelDb(this IServiceCollection services, ServerOptions options)
    {
        if (options.UsesPostgres)
        {
            var connectionString = PostgresConnectionString(options.PostgresConnectionString!);
            services.AddDbContextPool<VantrelDb>(db => db.UseNpgsql(connectionString));
        }
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(options.SqlitePath)!);
            // SQLite's driver runs every statement on the calling thread, so each request holds a worker thread while its
            // statements run; without threads ready the pool adds them one by one and requests queue behind the ramp.
            ThreadPool.GetMinThreads(out var workers, out var completionPorts);
            ThreadPool.SetMinThreads(Math.Max(workers, SQLITE_MIN_WORKER_THREADS), completionPorts);
            NativeArenas.Cap();
            // A busy database is retried for the command time-out instead of failing at once.
            var connectionString = new SqliteConnectionStringBuilder { DataSource = options.SqlitePath, DefaultTimeout = 30, Pooling = true }.ToString();
            var connectionSetup = new SqliteConnectionSetup(connectionString, options.SqliteFullSync);
            // Registered through a factory so the container closes its connections when the server stops.
            services.AddSingleton(_ => connectionSetup);
            services.AddDbContextPool<VantrelDb>(db => db.UseSqlite(connectionString).AddInterceptors(connectionSetup));
        }
        services.AddScoped<SharedCounters>();
        return services;
    }

    /// <summary>
    /// The PostgreSQL connection string with the pool tuned for many short requests: a connection handed back is not
    /// reset (the server keeps no session state: its locks are transaction-scoped), and statements used more than once are
    /// prepared. Settings the operator gave explicitly are kept.
    /// </summary>
    public static string PostgresConnectionString(string configured)
    {
        var given = new System.Data.Common.DbConnectionStringBuilder { ConnectionString = configured };
        var keys = given.Keys.Cast<string>().Select(k => k.Replace(" ", "", StringComparison.Ordinal)).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var builder = new NpgsqlConnectionStringBuilder(configured);
        if (!keys.Contains(nameof(NpgsqlConnectionStringBuilder.NoResetOnClose)))
        {
            builder.NoResetOnClose = true;
        }
        if (!keys.Contains(nameof(NpgsqlConnectionStringBuilder.MaxAutoPrepare)))
        {
            builder.MaxAutoPrepare = 128;
        }
        if (!keys.Contains(nameof(NpgsqlConnectionStringBuilder.AutoPrepareMinUsages)))
        {
            builder.AutoPrepareMinUsages = 2;
        }
        return builder.ConnectionString;
    }
}
