using Vantrel.Protocol;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Matchmaking;

/// <summary>A player who asks for a game several times at once (a double tap, a retried call) still gets one game.</summary>
public abstract class SimultaneousSearchTests(ServerFixture server)
{
    private const int CALLS = 8;

    [ServerTheory]
    [InlineData(RoomType.MobrixSolo)]
    [InlineData(RoomType.Versus1)]
    public async Task SimultaneousSearchesOfOnePlayerOpenOneGame(RoomType type)
    {
        using var a = await GamePlayer.SignUpAsync(server);

        var rooms = await Task.WhenAll(Enumerable.Range(0, CALLS).Select(_ => GameSteps.FindAsync(a, type)));

        var listed = (await a.RoomsAsync()).Select(r => r.RoomOfUser!.ID).ToList();
        Assert.Equal((1, 1), (rooms.Select(r => r.ID).Distinct().Count(), listed.Count));
        Assert.Equal(rooms[0].ID, listed[0]);
        // The first reply and the repeats describe the same room alike.
        Assert.Single(rooms.Select(r => r.PlayerAmount).Distinct());
    }

    public sealed class OnSqlite(GamesSqliteServer server) : SimultaneousSearchTests(server), IClassFixture<GamesSqliteServer>;

    public sealed class OnPostgres(GamesPostgresServer server) : SimultaneousSearchTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
