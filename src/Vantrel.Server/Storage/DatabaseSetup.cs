using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Hosting;

namespace Vantrel.Server.Storage;

/// <summary>Registers <see cref="VantrelDb"/> on SQLite or PostgreSQL as the options say.</summary>
public static class DatabaseSetup
{
    /// <summary>Adds the database context for the configured engine.</summary>
    public static IServiceCollection AddVantrelDb(this IServiceCollection services, ServerOptions options)
    {
        if (options.UsesPostgres)
        {
            services.AddDbContext<VantrelDb>(db => db.UseNpgsql(options.PostgresConnectionString));
        }
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(options.SqlitePath)!);
            // A busy database is retried for the command time-out instead of failing at once.
            services.AddDbContext<VantrelDb>(db => db.UseSqlite($"Data Source={options.SqlitePath};Default Timeout=30"));
        }
        return services;
    }
}
