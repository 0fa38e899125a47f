/*
 * Drives the solo game against 50 opponents through the server's API, as a client would, and
 * checks replies, stored state, experience and statistics. A game goes from GameSteps.FindAsync to
 * SoloSteps.ChooseAsync, which hands out a question, and then to SubmitAsync, which settles it; an
 * answer is accepted only while a question is pending. Where eliminations matter, a test first
 * fixes the crowd's skills and the random number, and clears that number afterwards because the
 * server is shared within a test class. Time moves only through the server's manual clock.
 */
using Vantrel.Client.Games;
using Vantrel.Protocol;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Solo;

/// <summary>The solo game against 50: winning, going out with escapes and the multiplier, and resuming a pending question.</summary>
public abstract class SoloGameTests(ServerFixture server)
{
    private readonly IGamesServer _games = (IGamesServer)server;

    [ServerFact]
    public async Task CorrectAnswerThatEliminatesEveryOpponentWins()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        var room = await GameSteps.FindAsync(a, RoomType.MobrixLegacy);
        // With the default options a request for MobrixLegacy is served as MobrixSolo.
        Assert.Equal(RoomType.MobrixSolo, room.RoomType);
        // Asking again while the game is unfinished returns the same room instead of starting a
        // second one.
        Assert.Equal(room.ID, (await GameSteps.FindAsync(a, RoomType.MobrixLegacy)).ID);
        var start = await SoloSteps.StateAsync(a, room.ID);
        Assert.Equal((1, 50, 3, 1, false), (start.CurrentQuestionNumber, start.OpponentsLeft, start.EscapesLeft, start.JokersLeft, start.IsUserEliminated));
        Assert.Null(start.CurrentQuestion);

        await SoloSteps.SetCrowdAsync(server, room.ID, Enumerable.Repeat(0.5, 50).ToList());
        // A draw of 0.99 lies far above the skill of 0.5, so all 50 opponents miss even the easy
        // question and one right answer wins the game.
        _games.Random.Fixed = 0.99;
        try
        {
            var question = await SoloSteps.ChooseAsync(a, room.ID, Difficulty.Makkelijk);
            // The category was already settled in the opening state; choosing a difficulty does
            // not change it.
            Assert.Equal(start.CurrentCategory!.ID, question.CurrentCategory!.ID);
            Assert.Equal('?', question.CorrectAnswer);
            var reply = (await a.SubmitAsync(room.ID, new UserMove { GivenAnswer = a.CorrectLetter(question), TimeTaken = 1 })).Value;
            Assert.Equal((50, true, true), (reply.Move!.UsersEliminated, reply.AnsweredInTime, reply.EndOfGame));
        }
        finally
        {
            _games.Random.Fixed = null;
        }

        var end = await SoloSteps.StateAsync(a, room.ID);
        // The question number stays at 1, because a won game does not move on to a next question.
        Assert.Equal((1, 0, false), (end.CurrentQuestionNumber, end.OpponentsLeft, end.IsUserEliminated));
        // This must be read before the result is marked as seen: StateAsync looks the room up in
        // the player's list and throws once it is gone from there.
        Assert.Equal(RoomState.COMPLETED, await a.StateAsync(room.ID));
        await GameSteps.SeeResultAsync(a, room.ID);
        // The win is worth 4 * 50 + 100 = 300, and a new player starts from nothing, so the total
        // equals this one game.
        Assert.Equal(4 * 50 + 100, await GameSteps.TotalXpAsync(a));
        Assert.DoesNotContain(await a.RoomsAsync(), r => r.RoomOfUser!.ID == room.ID);
        var stats = (await a.PostAsync<GetStatsResponse>(Endpoints.GetStats, new GetStatsRequest { User = a.Caller })).Value;
        Assert.Equal((1, 1, 1), (stats.MobrixPlayed, stats.MobrixVictories, stats.MobrixBestRank));
        // A finished game is not handed out again, so the same request now opens a new room.
        Assert.NotEqual(room.ID, (await GameSteps.FindAsync(a, RoomType.MobrixLegacy)).ID);
    }

    [ServerFact]
    public async Task EscapesKeepThePlayerInAndTheMultiplierDoublesEliminationsUntilAWrongAnswer()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        var roomId = (await GameSteps.FindAsync(a, RoomType.MobrixSolo)).ID;
        // Five weak opponents miss a hard question at a draw of 0.5; the 45 strong ones know it.
        await SoloSteps.SetCrowdAsync(server, roomId, [.. Enumerable.Repeat(0.0, 5), .. Enumerable.Repeat(0.9, 45)]);
        _games.Random.Fixed = 0.5;
        var moves = new List<UserMove>();
        try
        {
            // Chooses a difficulty, answers the question that comes back and returns the whole
            // call, so that a refusal can be checked too.
            async Task<WireCall<SubmitQuestionResponse>> PlayAsync(Difficulty difficulty, Func<Question, UserMove> move)
            {
                var question = await SoloSteps.ChooseAsync(a, roomId, difficulty);
                var call = await a.SubmitAsync(roomId, move(question));
                // A refused call makes no move, so the fourth escape leaves no entry and the list
                // ends up with five: the joker, three escapes and the wrong answer.
                if (call.Status == 200)
                {
                    moves.Add(call.Value.Move!);
                }
                return call;
            }
            await PlayAsync(Difficulty.Moeilijk, q => new UserMove { GivenAnswer = a.CorrectLetter(q), TimeTaken = 2, JokerUsed = true });
            for (var i = 0; i < 3; i++)
            {
                await PlayAsync(Difficulty.Moeilijk, _ => new UserMove { GivenAnswer = '-', TimeTaken = 3, EscapeUsed = true });
            }
            var fourthEscape = await PlayAsync(Difficulty.Moeilijk, _ => new UserMove { GivenAnswer = '-', TimeTaken = 3, EscapeUsed = true });
            Assert.Equal("Geen ontsnappingen", fourthEscape.Error.Title);
            // The refused escape left its question pending, so this answer goes in without
            // choosing again. The letter x is not the right answer to it, which puts the player
            // out.
            var wrong = await a.SubmitAsync(roomId, new UserMove { GivenAnswer = 'x', TimeTaken = 4 });
            moves.Add(wrong.Value.Move!);
        }
        finally
        {
            _games.Random.Fixed = null;
        }

        // Five opponents miss the first question and the joker doubles that to ten. A missing
        // count becomes -1, so it cannot pass for a zero.
        Assert.Equal([10, 0, 0, 0, 0], moves.Select(m => m.UsersEliminated ?? -1));
        Assert.Equal([true, false, false, false, false], moves.Select(m => m.JokerUsed));
        Assert.Equal([false, true, true, true, false], moves.Select(m => m.EscapeUsed));
        var end = await SoloSteps.StateAsync(a, roomId);
        // 50 - 10 leaves 40 opponents, and the number stays at 5, the question on which the player
        // went out.
        Assert.Equal((5, 40, 0, 0, true), (end.CurrentQuestionNumber, end.OpponentsLeft, end.EscapesLeft, end.JokersLeft, end.IsUserEliminated));
        Assert.Equal(RoomState.COMPLETED, await a.StateAsync(roomId));
    }

    [ServerFact]
    public async Task LeftGameResumesWithThePendingQuestionAndItsRemainingSeconds()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        var roomId = (await GameSteps.FindAsync(a, RoomType.MobrixSolo)).ID;
        var question = await SoloSteps.ChooseAsync(a, roomId, Difficulty.Moeilijk);
        _games.Clock.Advance(TimeSpan.FromSeconds(4));

        var resumed = await SoloSteps.StateAsync(a, roomId);
        // 4 of the 15 seconds have passed on the server's clock, so 11 are left.
        Assert.Equal((question.ID, 11, 1), (resumed.CurrentQuestion!.ID, resumed.CurrentQuestion.SecondsLeft, resumed.CurrentQuestionNumber));
        // Choosing again, even with another difficulty, returns the pending question, so a player
        // cannot swap a hard one for an easy one.
        Assert.Equal(question.ID, (await SoloSteps.ChooseAsync(a, roomId, Difficulty.Makkelijk)).ID);

        _games.Clock.Advance(TimeSpan.FromSeconds(20));
        // By now 24 seconds have passed. The move claims 3, but the server goes by its own clock,
        // so the right letter comes too late, eliminates nobody and ends the game.
        var late = (await a.SubmitAsync(roomId, new UserMove { GivenAnswer = a.CorrectLetter(question), TimeTaken = 3 })).Value;
        Assert.Equal((false, 0), (late.AnsweredInTime, late.Move!.UsersEliminated));
        Assert.True((await SoloSteps.StateAsync(a, roomId)).IsUserEliminated);
        var again = await a.SubmitAsync(roomId, new UserMove { GivenAnswer = a.CorrectLetter(question), TimeTaken = 3 });
        Assert.Equal("Spel afgelopen", again.Error.Title);
    }

    [ServerFact]
    public async Task AnswerWithoutAHandedOutQuestionIsRefused()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        var roomId = (await GameSteps.FindAsync(a, RoomType.MobrixSolo)).ID;
        // No difficulty was chosen, so no question is pending. The refusal must also leave the
        // crowd untouched at 50.
        var call = await a.SubmitAsync(roomId, new UserMove { GivenAnswer = 'a', TimeTaken = 3 });
        Assert.Equal("Geen vraag", call.Error.Title);
        Assert.Equal(50, (await SoloSteps.StateAsync(a, roomId)).OpponentsLeft);
    }

    [ServerFact]
    public async Task SoloCallsOnADuelAreRefusedAsTheWrongKindOfGame()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        // The room exists and belongs to the player, so its kind is the only reason left for a
        // refusal.
        var duel = new Room { ID = (await GameSteps.FindAsync(a, RoomType.Versus1)).ID };

        var state = await a.PostAsync<GetMobrixSoloRoomStateResponse>(Endpoints.GetMobrixSoloRoomState,
            new GetMobrixSoloRoomStateRequest { User = a.Caller, Room = duel });
        var result = await a.PostAsync<GetMobrixResultResponse>(Endpoints.GetMobrixResult, new GetMobrixResultRequest { User = a.Caller, Room = duel });

        var expected = ("Spel niet beschikbaar", "Dit soort spel wordt niet ondersteund.");
        Assert.Equal((expected, expected), ((state.Error.Title, state.Error.Message), (result.Error.Title, result.Error.Message)));
    }

    /// <summary>
    /// The base class is abstract, so its tests run only through these two classes; the class
    /// fixture gives each of them one server for all its tests.
    /// </summary>
    public sealed class OnSqlite(GamesSqliteServer server) : SoloGameTests(server), IClassFixture<GamesSqliteServer>;

    public sealed class OnPostgres(GamesPostgresServer server) : SoloGameTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
