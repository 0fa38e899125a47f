/*
 * Plays the opening of a MobrixLegacy room through the endpoints and checks that the correct
 * letter stays hidden until an answer is submitted. The checks themselves come from AnswerKeySteps
 * through the static using, and the nested classes run the one test on SQLite and on PostgreSQL.
 * The steps build on each other: the first question is fetched repeatedly, then answered, and only
 * after that can a different question follow.
 */
using Vantrel.Protocol;
using Vantrel.Server.Tests.Games.Solo;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;
using static Vantrel.Server.Tests.Games.Questions.AnswerKeySteps;

namespace Vantrel.Server.Tests.Games.Questions;

/// <summary>The older game keeps a question's correct letter back until the player's answer to it is in.</summary>
public abstract class OlderGameAnswerKeyTests(ServerFixture server)
{
    private readonly IGamesServer _games = (IGamesServer)server;

    [ServerFact]
    public async Task OlderGameQuestionIsKeptBackWhenAskedAgainAndReviewedEarly()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        var room = await GameSteps.FindAsync(a, RoomType.MobrixLegacy);
        Assert.Equal(RoomType.MobrixLegacy, room.RoomType);
        var request = new GetQuestionRequest { User = a.Caller, Room = new Room { ID = room.ID } };

        var question = await KeptBackWhenAskedAgainAsync(a, _games.Clock, TimeSpan.FromSeconds(5), Endpoints.GetQuestion, request, room.ID);

        await AssertAnswerRevealsTheKeyAsync(a, room.ID, 1, question, new UserMove { GivenAnswer = a.CorrectLetter(question), TimeTaken = 5 });
        var next = await KeylessQuestionAsync(a, Endpoints.GetQuestion, request);
        Assert.NotEqual(question.ID, next.ID);
        // Question 2 has been handed out but not answered, so asking for its review must still be
        // refused.
        await AssertReviewRefusedAsync(a, room.ID, 2);
    }

    public sealed class OnSqlite(LegacySoloTests.LegacySqliteServer server) : OlderGameAnswerKeyTests(server), IClassFixture<LegacySoloTests.LegacySqliteServer>;

    public sealed class OnPostgres(LegacySoloTests.LegacyPostgresServer server)
        : OlderGameAnswerKeyTests(server), IClassFixture<LegacySoloTests.LegacyPostgresServer>, IPostgresTests;
}
