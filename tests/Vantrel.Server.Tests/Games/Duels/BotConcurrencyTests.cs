using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Games.Bots;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Duels;

/// <summary>Two workers (as on two server instances) that find the same bot turn due play it once between them.</summary>
public abstract class BotConcurrencyTests(ServerFixture server)
{
    private readonly IGamesServer _games = (IGamesServer)server;

    private async Task<int> PassAsync()
    {
        await using var scope = server.Scope();
        return await scope.ServiceProvider.GetRequiredService<GameWorkerPass>().RunOnceAsync(CancellationToken.None);
    }

    [ServerFact]
    public async Task BotTurnDueForTwoWorkersAtOnceIsPlayedOnce()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        var roomId = (await GameSteps.FindAsync(a, RoomType.Versus1)).ID;
        _games.Clock.Advance(TimeSpan.FromSeconds(31));
        await PassAsync();
        await a.ChooseCategoryAsync(roomId);
        _games.Clock.Advance(TimeSpan.FromSeconds(3));

        var handled = await Task.WhenAll(PassAsync(), PassAsync(), PassAsync());

        Assert.Equal(1, handled.Sum());
        var state = await GameSteps.RoomStateAsync(a, roomId);
        Assert.Equal(RoomState.QUESTIONS_AVAILABLE, await a.StateAsync(roomId));
        Assert.Empty(state.AllUserMovesAtQuestion![1].UserMoves!);
        await a.PlayRoundAsync(roomId, true, _games);
        var bot = (await GameSteps.RoomStateAsync(a, roomId)).AllUserMovesAtQuestion![1];
        Assert.Equal(5, bot.UserMoves!.Count);
    }

    public sealed class OnSqlite(GamesSqliteServer server) : BotConcurrencyTests(server), IClassFixture<GamesSqliteServer>;

    public sealed class OnPostgres(GamesPostgresServer server) : BotConcurrencyTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
