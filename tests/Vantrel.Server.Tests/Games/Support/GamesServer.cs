using Microsoft.Extensions.DependencyInjection;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Support;

/// <summary>What the game tests need from their server: a clock and chance they control, and the background work run by hand.</summary>
public interface IGamesServer
{
    /// <summary>The server's clock.</summary>
    ManualClock Clock { get; }

    /// <summary>The server's chance.</summary>
    TunableRandom Random { get; }

    /// <summary>Registers the controllable clock and chance and stops the background worker.</summary>
    static void Configure(IServiceCollection services, IGamesServer server, Action<GameOptions>? options)
    {
        services.AddSingleton<TimeProvider>(server.Clock);
        services.AddSingleton<IRandomSource>(server.Random);
        services.PostConfigure<GameOptions>(games =>
        {
            games.RunWorker = false;
            games.BotThinkTime = TimeSpan.FromSeconds(3);
            games.BotWait = TimeSpan.FromSeconds(30);
            options?.Invoke(games);
        });
    }
}

/// <summary>A game server on SQLite.</summary>
public class GamesSqliteServer : SqliteServer, IGamesServer
{
    /// <inheritdoc />
    public ManualClock Clock { get; } = new();

    /// <inheritdoc />
    public TunableRandom Random { get; } = new();

    /// <inheritdoc />
    protected override void ConfigureServices(IServiceCollection services) => IGamesServer.Configure(services, this, ConfigureGames);

    /// <summary>Changes to the game options of this server.</summary>
    protected virtual void ConfigureGames(GameOptions options)
    {
    }
}

/// <summary>A game server on PostgreSQL.</summary>
public class GamesPostgresServer : PostgresServer, IGamesServer
{
    /// <inheritdoc />
    public ManualClock Clock { get; } = new();

    /// <inheritdoc />
    public TunableRandom Random { get; } = new();

    /// <inheritdoc />
    protected override void ConfigureServices(IServiceCollection services) => IGamesServer.Configure(services, this, ConfigureGames);

    /// <summary>Changes to the game options of this server.</summary>
    protected virtual void ConfigureGames(GameOptions options)
    {
    }
}
