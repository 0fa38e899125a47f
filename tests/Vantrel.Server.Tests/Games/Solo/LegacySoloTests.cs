/*
 * Plays the solo game against a hundred opponents over the server's API, from sign-up to result,
 * on servers whose options have ServeLegacySolo turned on. PlayAsync finds the room, overwrites
 * the crowd's skills in the database, pins the random source and answers one question per entry in
 * its list; ResultAsync then reads the outcome. The tests sit in the abstract class and run
 * through OnSqlite and OnPostgres, each with a server of its own.
 */
using Vantrel.Client.Games;
using Vantrel.Protocol;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Solo;

/// <summary>The older game against the hundred, served when the server is set to hand it out.</summary>
public abstract class LegacySoloTests(ServerFixture server)
{
    /// <summary>
    /// The fixture must also implement IGamesServer, or this cast throws while the test class is
    /// being built.
    /// </summary>
    private readonly IGamesServer _games = (IGamesServer)server;

    /// <summary>
    /// Each entry turns the question it is handed into a move, so ten entries play ten questions.
    /// Skills and chance are set before the first question, which makes every elimination
    /// predictable.
    /// </summary>
    private async Task<(int RoomId, List<UserMove> Moves)> PlayAsync(GamePlayer a, IReadOnlyList<Func<Question, UserMove>> answers)
    {
        var room = await GameSteps.FindAsync(a, RoomType.MobrixLegacy);
        Assert.Equal(RoomType.MobrixLegacy, room.RoomType);
        await SoloSteps.SetCrowdAsync(server, room.ID, Enumerable.Repeat(0.5, 100).ToList());
        var moves = new List<UserMove>();
        _games.Random.Fixed = 0.5;
        try
        {
            foreach (var answer in answers)
            {
                var question = await a.QuestionAsync(room.ID);
                // The question arrives with its answer masked, which is why the tests look the
                // letter up in the server's bank.
                Assert.Equal('?', question.CorrectAnswer);
                moves.Add((await a.SubmitAsync(room.ID, answer(question))).Value.Move!);
            }
        }
        finally
        {
            // The tests of a class share one server, so a number left fixed would steer the draws
            // of the next test as well.
            _games.Random.Fixed = null;
        }
        return (room.ID, moves);
    }

    private static async Task<GetMobrixResultResponse> ResultAsync(GamePlayer a, int roomId)
        => (await a.PostAsync<GetMobrixResultResponse>(Endpoints.GetMobrixResult,
            new GetMobrixResultRequest { User = a.Caller, Room = new Room { ID = roomId } })).Value;

    [ServerFact]
    public async Task SurvivingAllTenQuestionsIsFirstPlaceAndEscapesCostAShareOfTheScore()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        Func<Question, UserMove> right = q => new UserMove { GivenAnswer = a.CorrectLetter(q), TimeTaken = 0 };
        var answers = new List<Func<Question, UserMove>>
        {
            right,
            _ => new UserMove { GivenAnswer = '-', TimeTaken = 0, EscapeUsed = true },
            q => new UserMove { GivenAnswer = a.CorrectLetter(q), TimeTaken = 0, JokerUsed = true },
        };
        answers.AddRange(Enumerable.Repeat(right, 7));
        var (roomId, moves) = await PlayAsync(a, answers);

        // A right answer at 0 seconds scores 200, the escape costs 50, and the joker doubles 200
        // to 400.
        Assert.Equal([200, -50, 400, 200, 200, 200, 200, 200, 200, 200], moves.Select(m => m.ScoreForQuestion));
        var result = await ResultAsync(a, roomId);
        // Opponents of skill 0.5 know every easy question and miss every hard one: all go out at question 6.
        Assert.Equal([0, 0, 0, 0, 0, 100, 0, 0, 0, 0], result.UsersEliminatedAt!);
        Assert.Equal((1, 2 * 100 + 100, 10), (result.Rank, result.XpEarned, result.UserMoves!.Count));
        Assert.Equal(RoomState.COMPLETED, await a.StateAsync(roomId));
    }

    [ServerFact]
    public async Task WrongAnswerEndsTheGameBehindEveryoneStillIn()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        var (roomId, moves) = await PlayAsync(a,
        [
            q => new UserMove { GivenAnswer = a.CorrectLetter(q), TimeTaken = 5 },
            q => new UserMove { GivenAnswer = a.WrongLetter(q), TimeTaken = 5 },
        ]);

        // Five seconds of thinking bring a right answer down from 200 to 150.
        Assert.Equal([150, 0], moves.Select(m => m.ScoreForQuestion));
        var result = await ResultAsync(a, roomId);
        // The crowd holds out until question 6, so at question 2 all 100 are still ahead and the
        // player ranks 101st, without experience.
        Assert.Equal((1 + 100, 0, 10), (result.Rank, result.XpEarned, result.UsersEliminatedAt!.Length));
        var stats = (await a.PostAsync<GetStatsResponse>(Endpoints.GetStats, new GetStatsRequest { User = a.Caller })).Value;
        Assert.Equal((1, 0, 101), (stats.MobrixPlayed, stats.MobrixVictories, stats.MobrixBestRank));
    }

    public sealed class LegacySqliteServer : GamesSqliteServer
    {
        protected override void ConfigureGames(GameOptions options) => options.ServeLegacySolo = true;
    }

    public sealed class LegacyPostgresServer : GamesPostgresServer
    {
        protected override void ConfigureGames(GameOptions options) => options.ServeLegacySolo = true;
    }

    public sealed class OnSqlite(LegacySqliteServer server) : LegacySoloTests(server), IClassFixture<LegacySqliteServer>;

    public sealed class OnPostgres(LegacyPostgresServer server) : LegacySoloTests(server), IClassFixture<LegacyPostgresServer>, IPostgresTests;
}
