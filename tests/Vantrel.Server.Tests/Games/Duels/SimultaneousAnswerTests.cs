using Vantrel.Protocol;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Duels;

/// <summary>Answers arriving at the same moment, as the writer takes them together: each stored once, a repeat refused.</summary>
public abstract class SimultaneousAnswerTests(ServerFixture server)
{
    private const int DUELS = 8;

    [ServerFact]
    public async Task SimultaneousAnswersAreEachStoredOnceAndTheirRepeatsRefused()
    {
        var starters = new List<(GamePlayer Player, int RoomId, UserMove Move)>();
        var opponents = new List<GamePlayer>();
        for (var i = 0; i < DUELS; i++)
        {
            var a = await GamePlayer.SignUpAsync(server);
            var b = await GamePlayer.SignUpAsync(server);
            var roomId = await GameSteps.PairAsync(a, b);
            await a.ChooseCategoryAsync(roomId);
            var question = await a.QuestionAsync(roomId);
            starters.Add((a, roomId, new UserMove { GivenAnswer = a.CorrectLetter(question), TimeTaken = 1 }));
            opponents.Add(b);
        }
        try
        {
            // Every answer twice at once: both copies may be taken in one batch.
            var replies = await Task.WhenAll(starters.SelectMany(s => new[] { s.Player.SubmitAsync(s.RoomId, s.Move), s.Player.SubmitAsync(s.RoomId, s.Move) }));

            for (var i = 0; i < DUELS; i++)
            {
                var pair = replies.Skip(2 * i).Take(2).ToList();
                Assert.Equal([200, 555], pair.Select(r => r.Status).Order());
                Assert.Equal("Al beantwoord", pair.Single(r => r.Status == 555).Error.Title);
                var accepted = pair.Single(r => r.Status == 200).Value;
                var stored = Assert.Single((await GameSteps.RoomStateAsync(starters[i].Player, starters[i].RoomId)).AllUserMovesAtQuestion![0].UserMoves!);
                Assert.Equal((accepted.Move!.GivenAnswer, accepted.Move.ScoreForQuestion), (stored.GivenAnswer, stored.ScoreForQuestion));
            }
        }
        finally
        {
            foreach (var player in starters.Select(s => s.Player).Concat(opponents))
            {
                player.Dispose();
            }
        }
    }

    public sealed class OnSqlite(GamesSqliteServer server) : SimultaneousAnswerTests(server), IClassFixture<GamesSqliteServer>;

    public sealed class OnPostgres(GamesPostgresServer server) : SimultaneousAnswerTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
