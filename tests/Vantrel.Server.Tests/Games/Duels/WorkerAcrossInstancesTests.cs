using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Hosting;
using Vantrel.Server.Tests.Changes;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Duels;

/// <summary>With several instances on one PostgreSQL database, work made on an instance without a worker wakes the worker of another, through the change notices.</summary>
public sealed class WorkerAcrossInstancesTests(WorkerAcrossInstancesTests.WorkerlessServer server)
    : IClassFixture<WorkerAcrossInstancesTests.WorkerlessServer>, IPostgresTests
{
    private static readonly TimeSpan Within = TimeSpan.FromSeconds(15);

    [ServerFact]
    public async Task DuelMadeOnAnotherInstanceWakesTheWorkerForItsBot()
    {
        var clock = server.Clock;
        await using var worker = await ServerHost.StartAsync(server.Options, builder =>
        {
            builder.Logging.ClearProviders();
            builder.Services.AddSingleton<TimeProvider>(clock);
            builder.Services.PostConfigure<GameOptions>(games =>
            {
                games.RunWorker = true;
                games.WorkerInterval = TimeSpan.FromMilliseconds(20);
                // Asleep for a day unless told: only the notice of the other instance's change can wake it in time.
                games.WorkerPollInterval = TimeSpan.FromDays(1);
            });
        });
        await ChangeStreamTests.ListeningAsync(worker);
        Assert.True(await clock.WaitForTimerAsync(due => due > clock.GetUtcNow() + TimeSpan.FromHours(23), Within), "The worker never went to sleep.");

        using var player = await GamePlayer.SignUpAsync(server);
        var createdAt = clock.GetUtcNow();
        var roomId = (await GameSteps.FindAsync(player, RoomType.Versus1)).ID;
        var botDue = createdAt + server.Options.BotWait;
        Assert.True(await clock.WaitForTimerAsync(due => due >= botDue - TimeSpan.FromMilliseconds(1) && due <= botDue + TimeSpan.FromMilliseconds(1), Within),
            "The worker did not hear of the new duel.");
        clock.Advance(server.Options.BotWait + TimeSpan.FromSeconds(1));

        var waited = System.Diagnostics.Stopwatch.StartNew();
        while ((await player.RoomAsync(roomId)).OtherUser is null)
        {
            Assert.True(waited.Elapsed < Within, "No bot joined.");
            await Task.Delay(20);
        }
        Assert.True((await player.RoomAsync(roomId)).OtherUser!.ID < 0);
    }

    /// <summary>An instance on a stepped clock that runs no worker of its own.</summary>
    public sealed class WorkerlessServer : PostgresServer
    {
        /// <summary>The clock both instances share.</summary>
        public SteppedClock Clock { get; } = new();

        /// <inheritdoc />
        protected override void ConfigureServices(IServiceCollection services)
        {
            services.AddSingleton<TimeProvider>(Clock);
            services.PostConfigure<GameOptions>(games => games.RunWorker = false);
        }
    }
}
