using Vantrel.Client.Games;
using Vantrel.Protocol;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Matchmaking;

/// <summary>Players who ask for a random opponent at the same moment find each other in twos instead of waiting.</summary>
/// <remarks>A class of its own: a search left waiting by another test would be the oldest and take one of them.</remarks>
public abstract class SimultaneousPairingTests(ServerFixture server)
{
    [ServerTheory]
    [InlineData(2)]
    [InlineData(16)]
    public async Task PlayersSearchingAtTheSameMomentArePairedInTwos(int count)
    {
        var players = await Task.WhenAll(Enumerable.Range(0, count).Select(_ => GamePlayer.SignUpAsync(server)));
        try
        {
            var rooms = await Task.WhenAll(players.Select(p => GameSteps.FindAsync(p, RoomType.Versus1)));

            // Each player is in one game, the one the search answered, against the one other player that search answered
            // with the same room: never alone, never against themself, never in two games.
            for (var i = 0; i < count; i++)
            {
                var listed = Assert.Single(await players[i].RoomsAsync());
                Assert.Equal(rooms[i].ID, listed.RoomOfUser!.ID);
                var partner = Assert.Single(Enumerable.Range(0, count), j => j != i && rooms[j].ID == rooms[i].ID);
                Assert.Equal(players[partner].Id, listed.OtherUser?.ID);
            }
            // Whoever came first started the duel and chooses the first category.
            foreach (var pair in Enumerable.Range(0, count).GroupBy(i => rooms[i].ID))
            {
                var states = await Task.WhenAll(pair.Select(i => players[i].StateAsync(pair.Key)));
                Assert.Equal([RoomState.CATEGORIES_AVAILABLE, RoomState.WAITING_FOR_CATEGORY_SELECTION], states.Order());
            }
        }
        finally
        {
            foreach (var player in players)
            {
                player.Dispose();
            }
        }
    }

    public sealed class OnSqlite(GamesSqliteServer server) : SimultaneousPairingTests(server), IClassFixture<GamesSqliteServer>;

    public sealed class OnPostgres(GamesPostgresServer server) : SimultaneousPairingTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
