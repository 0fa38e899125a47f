/*
 * Plays escapes in the solo game at chosen moments on a test clock and compares the reply with the
 * room's state afterwards. Choosing a difficulty comes first, then the clock is advanced and the
 * escape sent, so the time advanced is the question's age. A fixed random value keeps the crowd's
 * answers from deciding the outcome, and each test clears it again because the server is shared
 * within a class.
 */
using Vantrel.Client.Games;
using Vantrel.Protocol;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Solo;

/// <summary>Escapes against the question's clock: in time they skip the question, too late they are the late answer they are.</summary>
public abstract class LateEscapeTests(ServerFixture server)
{
    /// <summary>
    /// The fixture must also implement IGamesServer, which gives the tests its clock and random
    /// source; otherwise this cast throws as the test class is created.
    /// </summary>
    private readonly IGamesServer _games = (IGamesServer)server;

    /// <summary>
    /// Reports whole seconds with a ceiling of 15, as 14,999 ms becomes 14 and 60,000 ms becomes
    /// 15. The report therefore does not show how late an escape is; the server's clock has to.
    /// </summary>
    private static UserMove Escape(int millisecondsAfterHandOut)
        => new() { GivenAnswer = '-', EscapeUsed = true, TimeTaken = Math.Min(15, millisecondsAfterHandOut / 1000) };

    // Opponents this strong all know an easy question at a draw of 0.5, so an escape in time never ends the game by itself.
    private async Task<int> StartAsync(GamePlayer a)
    {
        var roomId = (await GameSteps.FindAsync(a, RoomType.MobrixSolo)).ID;
        await SoloSteps.SetCrowdAsync(server, roomId, Enumerable.Repeat(0.9, 50).ToList());
        return roomId;
    }

    // The clock allows 15 seconds plus the 2-second network allowance, the last millisecond included.
    [ServerTheory]
    [InlineData(0, true)]
    [InlineData(14_999, true)]
    [InlineData(16_500, true)]
    [InlineData(17_000, true)]
    [InlineData(17_001, false)]
    [InlineData(18_000, false)]
    [InlineData(60_000, false)]
    public async Task EscapeCountsOnlyWhileTheQuestionsClockRuns(int millisecondsAfterHandOut, bool inTime)
    {
        using var a = await GamePlayer.SignUpAsync(server);
        var roomId = await StartAsync(a);
        _games.Random.Fixed = 0.5;
        try
        {
            await SoloSteps.ChooseAsync(a, roomId, Difficulty.Makkelijk);
            _games.Clock.Advance(TimeSpan.FromMilliseconds(millisecondsAfterHandOut));
            var reply = (await a.SubmitAsync(roomId, Escape(millisecondsAfterHandOut))).Value;

            // A late escape is not marked as used and ends the game, while an escape in time
            // leaves it running.
            Assert.Equal((inTime, inTime, !inTime), (reply.AnsweredInTime, reply.Move!.EscapeUsed, reply.EndOfGame));
            Assert.Equal(('-', 0, 0), (reply.Move.GivenAnswer, reply.Move.UsersEliminated, reply.Move.ScoreForQuestion));
        }
        finally
        {
            _games.Random.Fixed = null;
        }

        var state = await SoloSteps.StateAsync(a, roomId);
        // In time, the room moves to question 2 and one of three escapes is gone. Too late, it
        // stays at question 1 with all three left and the player out. The 50 opponents remain
        // either way.
        Assert.Equal((inTime ? 2 : 1, 50, inTime ? 2 : 3, !inTime), (state.CurrentQuestionNumber, state.OpponentsLeft, state.EscapesLeft, state.IsUserEliminated));
        Assert.Equal(inTime ? RoomState.QUESTIONS_AVAILABLE : RoomState.COMPLETED, await a.StateAsync(roomId));
    }

    [ServerFact]
    public async Task LateEscapeWithNoneLeftIsALateAnswerRatherThanARefusal()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        var roomId = await StartAsync(a);
        _games.Random.Fixed = 0.5;
        try
        {
            // Uses up all three escapes without advancing the clock, so each one is in time
            // whatever seconds it reports.
            for (var i = 0; i < 3; i++)
            {
                await SoloSteps.ChooseAsync(a, roomId, Difficulty.Makkelijk);
                Assert.True((await a.SubmitAsync(roomId, Escape(3_000))).Value.Move!.EscapeUsed);
            }
            await SoloSteps.ChooseAsync(a, roomId, Difficulty.Makkelijk);
            // At 20 seconds the 17 allowed have passed, so lateness has to be judged before the
            // lack of escapes.
            _games.Clock.Advance(TimeSpan.FromSeconds(20));
            var late = (await a.SubmitAsync(roomId, Escape(20_000))).Value;
            Assert.Equal((false, false, true), (late.AnsweredInTime, late.Move!.EscapeUsed, late.EndOfGame));
        }
        finally
        {
            _games.Random.Fixed = null;
        }

        var state = await SoloSteps.StateAsync(a, roomId);
        // Three escapes brought the room to question 4, where the late answer put the player out.
        Assert.Equal((4, 0, true), (state.CurrentQuestionNumber, state.EscapesLeft, state.IsUserEliminated));
    }

    /// <summary>
    /// The base class is abstract, so xUnit runs its tests only through these nested classes, each
    /// with one server for all its cases.
    /// </summary>
    public sealed class OnSqlite(GamesSqliteServer server) : LateEscapeTests(server), IClassFixture<GamesSqliteServer>;

    public sealed class OnPostgres(GamesPostgresServer server) : LateEscapeTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
