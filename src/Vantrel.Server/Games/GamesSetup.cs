using Vantrel.Server.Accounts;
using Vantrel.Server.Games.Bots;
using Vantrel.Server.Games.Catalog;
using Vantrel.Server.Games.Duels;
using Vantrel.Server.Games.Players;
using Vantrel.Server.Games.Questions;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Games.Scores;
using Vantrel.Server.Games.Solo;
using Vantrel.Server.Hosting;
using Bank = Vantrel.Server.QuestionBank.QuestionBank;

namespace Vantrel.Server.Games;

/// <summary>Registers the games feature's services.</summary>
public static class GamesSetup
{
    /// <summary>Adds the question bank, the game rules' services and the background worker for bots and turn limits.</summary>
    public static IServiceCollection AddGames(this IServiceCollection services, ServerOptions options)
    {
        // The bot wait and turn limit are server options; the rest can be set as "Vantrel:Games:..." (e.g. Vantrel__Games__ServeLegacySolo).
        services.AddOptions<GameOptions>()
            .Configure(games =>
            {
                games.BotWait = options.BotWait;
                games.TurnLimit = options.TurnLimit;
                if (options.UsesPostgres)
                {
                    games.WorkerPollInterval = TimeSpan.FromSeconds(30);
                }
            })
            .BindConfiguration("Vantrel:" + GameOptions.SECTION);
        // The older game is only handed out while the server still allows it at all.
        services.PostConfigure<GameOptions>(games => games.ServeLegacySolo &= options.LegacySoloEnabled);
        var folder = options.ContentDirectory is { } content ? Path.Combine(content, "questions") : Bank.DefaultFolder;
        services.AddSingleton(_ => Bank.Load(folder));
        services.AddSingleton<GameCatalog>();
        services.AddSingleton<IRandomSource, SharedRandomSource>();
        services.AddHttpContextAccessor();
        services.AddSingleton<RoomVersions>();
        services.AddSingleton<WriteGate>();
        services.AddSingleton<GroupCommit>();
        services.AddScoped<RoomLocks>();
        services.AddScoped<RoomChanges>();
        services.AddScoped<PlayerRooms>();
        services.AddScoped<PlayerCards>();
        services.AddScoped<QuestionPicker>();
        services.AddScoped<HandOuts>();
        services.AddScoped<DuelProgress>();
        services.AddScoped<DuelService>();
        services.AddScoped<DuelPlay>();
        services.AddScoped<SoloService>();
        services.AddScoped<RoomListing>();
        services.AddScoped<QuestionService>();
        services.AddScoped<ScoreService>();
        services.AddScoped<DueRooms>();
        services.AddScoped<BotTurns>();
        services.AddScoped<TurnExpiry>();
        services.AddScoped<GameWorkerPass>();
        services.AddScoped<IAccountDeletionStep, GamesDeletionStep>();
        services.AddHostedService<GameWorker>();
        return services;
    }
}
