using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Hosting;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Changes;

/// <summary>Registers the live change stream: the open streams, the tracker of room changes, and how changes travel between instances.</summary>
public static class ChangesSetup
{
    /// <summary>Adds the change stream; on PostgreSQL changes travel through LISTEN/NOTIFY so every instance hears them, on SQLite they stay in this instance.</summary>
    public static IServiceCollection AddChanges(this IServiceCollection services, ServerOptions options)
    {
        services.AddSingleton<ChangeHub>();
        if (options.UsesPostgres)
        {
            services.AddSingleton(sp => new PostgresChanges(options.PostgresConnectionString!,
                sp.GetRequiredService<ChangeHub>(), sp.GetRequiredService<ILogger<PostgresChanges>>()));
            services.AddSingleton<IChangePublisher>(sp => sp.GetRequiredService<PostgresChanges>());
            services.AddHostedService(sp => sp.GetRequiredService<PostgresChanges>());
        }
        else
        {
            services.AddSingleton<IChangePublisher, LocalChangePublisher>();
        }
        services.AddSingleton<RoomChangeTracker>();
        services.ConfigureDbContext<VantrelDb>((sp, db) => db.AddInterceptors(sp.GetRequiredService<RoomChangeTracker>()));
        return services;
    }
}
