using Vantrel.Client.Games;
using Vantrel.Protocol;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Matchmaking;

/// <summary>Two players who ask for a random opponent at the same moment find each other instead of both waiting.</summary>
/// <remarks>A class of its own: a search left waiting by another test would be the oldest and take one of the two.</remarks>
public abstract class SimultaneousPairingTests(ServerFixture server)
{
    [ServerFact]
    public async Task TwoPlayersSearchingAtTheSameMomentArePaired()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);

        var rooms = await Task.WhenAll(GameSteps.FindAsync(a, RoomType.Versus1), GameSteps.FindAsync(b, RoomType.Versus1));

        Assert.Equal(rooms[0].ID, rooms[1].ID);
        // Whoever came first started the duel and chooses the first category.
        RoomState[] states = [await a.StateAsync(rooms[0].ID), await b.StateAsync(rooms[0].ID)];
        Assert.Equal([RoomState.CATEGORIES_AVAILABLE, RoomState.WAITING_FOR_CATEGORY_SELECTION], states.Order());
    }

    public sealed class OnSqlite(GamesSqliteServer server) : SimultaneousPairingTests(server), IClassFixture<GamesSqliteServer>;

    public sealed class OnPostgres(GamesPostgresServer server) : SimultaneousPairingTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
