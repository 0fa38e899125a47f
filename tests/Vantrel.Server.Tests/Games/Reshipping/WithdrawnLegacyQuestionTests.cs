/*
 * Replaces a dealt question by an old-style stored row whose question is gone, then follows the
 * room through the client's calls. The withdrawn text has to appear, an answer to it must change
 * neither score nor crowd, and the next request must bring a real question. The abstract class
 * holds the test, and the two nested classes run it on either database.
 */
using Vantrel.Client.Games;
using Vantrel.Protocol;
using Vantrel.Server.Games.Questions;
using Vantrel.Server.Tests.Games.Solo;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Reshipping;

/// <summary>In the older game against the hundred, a question dealt before rooms kept their questions and gone since is not asked.</summary>
public abstract class WithdrawnLegacyQuestionTests(ServerFixture server)
{
    [ServerFact]
    public async Task PlayerStaysInAndNobodyScoresOnIt()
    {
        // A question is dealt first because the replacement row takes over its category and
        // difficulty; only the question ID then differs from an ordinary row.
        using var player = await GamePlayer.SignUpAsync(server);
        var roomId = (await GameSteps.FindAsync(player, RoomType.MobrixLegacy)).ID;
        var dealt = await player.QuestionAsync(roomId);
        await OldRows.StoreWithoutCopyAsync(server, roomId, 0, "verdwenen-003", dealt.CurrentCategory!.ID, dealt.Difficulty!.Value);

        Assert.Equal(DealtQuestion.WITHDRAWN_TEXT, (await player.QuestionAsync(roomId)).QuestionText);
        var reply = (await player.SubmitAsync(roomId, new UserMove { GivenAnswer = 'c', TimeTaken = 2 })).Value;

        // The letter sent does not matter: zero points, nobody out and the game still open.
        Assert.Equal((0, 0, false), (reply.Move!.ScoreForQuestion, reply.Move.UsersEliminated, reply.EndOfGame));
        Assert.Equal(RoomState.QUESTIONS_AVAILABLE, await player.StateAsync(roomId));
        Assert.NotEqual(DealtQuestion.WITHDRAWN_TEXT, (await player.QuestionAsync(roomId)).QuestionText);
    }

    public sealed class OnSqlite(LegacySoloTests.LegacySqliteServer server)
        : WithdrawnLegacyQuestionTests(server), IClassFixture<LegacySoloTests.LegacySqliteServer>;

    public sealed class OnPostgres(LegacySoloTests.LegacyPostgresServer server)
        : WithdrawnLegacyQuestionTests(server), IClassFixture<LegacySoloTests.LegacyPostgresServer>, IPostgresTests;
}
