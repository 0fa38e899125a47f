/*
 * Tests the last millisecond of the escape window in the older game, and the first one beyond it.
 * A scored answer comes first, because an escape costs a share of the running score and would cost
 * nothing at zero, leaving both cases with the same score.
 */
using Vantrel.Client.Games;
using Vantrel.Protocol;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Solo;

/// <summary>The older game judges a late escape as a late answer too: the player is out and the escape costs nothing.</summary>
public abstract class LegacyLateEscapeTests(ServerFixture server)
{
    private readonly IGamesServer _games = (IGamesServer)server;

    [ServerTheory]
    [InlineData(17_000, true)]
    [InlineData(17_001, false)]
    public async Task EscapeAfterAScoredAnswerCostsAShareOnlyInTime(int millisecondsAfterHandOut, bool inTime)
    {
        using var a = await GamePlayer.SignUpAsync(server);
        var roomId = (await GameSteps.FindAsync(a, RoomType.MobrixLegacy)).ID;
        var first = await a.QuestionAsync(roomId);
        // An answer at 0 seconds earns the full 200, from which the -50 below follows as 25
        // percent for a first escape.
        Assert.Equal(200, (await a.SubmitAsync(roomId, new UserMove { GivenAnswer = a.CorrectLetter(first), TimeTaken = 0 })).Value.Move!.ScoreForQuestion);

        // Hands out the second question before the clock moves, so that the advance counts against
        // this question.
        await a.QuestionAsync(roomId);
        _games.Clock.Advance(TimeSpan.FromMilliseconds(millisecondsAfterHandOut));
        // Both cases report 15 seconds, so only the server's clock tells them apart.
        var reply = (await a.SubmitAsync(roomId, new UserMove { GivenAnswer = '-', EscapeUsed = true, TimeTaken = 15 })).Value;

        Assert.Equal((inTime, inTime, inTime ? -50 : 0, !inTime), (reply.AnsweredInTime, reply.Move!.EscapeUsed, reply.Move.ScoreForQuestion, reply.EndOfGame));
        Assert.Equal(inTime ? RoomState.QUESTIONS_AVAILABLE : RoomState.COMPLETED, await a.StateAsync(roomId));
    }

    public sealed class OnSqlite(LegacySoloTests.LegacySqliteServer server) : LegacyLateEscapeTests(server), IClassFixture<LegacySoloTests.LegacySqliteServer>;

    public sealed class OnPostgres(LegacySoloTests.LegacyPostgresServer server)
        : LegacyLateEscapeTests(server), IClassFixture<LegacySoloTests.LegacyPostgresServer>, IPostgresTests;
}
