/*
 * Deals questions to rooms, then changes the bank or the stored rows underneath them and checks
 * what players are shown and how their answers score. Tests that reship first read the dealt
 * questions with DealtAsync, restart the server through IReshippingServer.ReshipAsync, and go on
 * with players made by Rejoin. The remaining tests use OldRows to replace stored rows by ones
 * holding only a bank id, and expect the bank's text or the withdrawn text. AssertShownAsDealt and
 * AnswerAsync carry the comparison and the timed answer for all of them.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Client.Games;
using Vantrel.Protocol;
using Vantrel.Server.Games.Catalog;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Questions;
using Vantrel.Server.QuestionBank;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Games.Solo;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Reshipping;

/// <summary>
/// Games keep the questions they were dealt when a new bank is shipped: a running game shows the text it dealt and judges
/// answers by the answer the players saw; a question dealt before rooms kept their questions and since removed does not
/// break its room.
/// </summary>
public abstract class DealtQuestionTests(ServerFixture server)
{
    /// <summary>
    /// The fixture must also implement IGamesServer, which gives access to the clock; with any
    /// other fixture this cast throws while the test class is being constructed.
    /// </summary>
    private readonly IGamesServer _games = (IGamesServer)server;

    [ServerFact]
    public async Task DuelGoesOnWithItsQuestionsAsDealtAfterTheyWereRewordedOrRemoved()
    {
        using var before = await GamePlayer.SignUpAsync(server);
        using var opponentBefore = await GamePlayer.SignUpAsync(server);
        var roomId = await GameSteps.PairAsync(before, opponentBefore);
        await before.ChooseCategoryAsync(roomId);
        // This has to be read before the restart. DealtAsync looks ids up in the running bank,
        // where four of these five questions will no longer exist afterwards.
        var dealt = await DealtAsync(roomId);
        AssertShownAsDealt(dealt[0], await before.QuestionAsync(roomId));
        await AnswerAsync(before, roomId, dealt[0].CorrectLetter);
        // The second question is open on the player's screen while the new bank is shipped.
        AssertShownAsDealt(dealt[1], await before.QuestionAsync(roomId));
        var newLetter = '?';

        await IReshippingServer.ReshipAsync(server, bank =>
        {
            // Reword moves the key one letter on (a to b, b to c, c to a), so newLetter is sure to
            // differ from the letter that was dealt.
            newLetter = bank.Reword(dealt[1]);
            // Together with the reworded second question, this leaves none of the five dealt
            // questions unchanged in the new bank.
            bank.Remove(dealt[0].Id, dealt[2].Id, dealt[3].Id, dealt[4].Id);
        });

        using var player = Rejoin(before);
        using var opponent = Rejoin(opponentBefore);
        // Starts at 1 because this player answered question 0 before the restart.
        for (var i = 1; i < 5; i++)
        {
            AssertShownAsDealt(dealt[i], await player.QuestionAsync(roomId));
            var move = await AnswerAsync(player, roomId, dealt[i].CorrectLetter);
            Assert.Equal(dealt[i].CorrectLetter, move.CorrectAnswer);
            Assert.True(move.ScoreForQuestion > 0);
        }
        // The opponent has not answered anything yet, so all five questions are played against the
        // new bank.
        for (var i = 0; i < 5; i++)
        {
            AssertShownAsDealt(dealt[i], await opponent.QuestionAsync(roomId));
            // The reworded question's new answer is not the one the opponent was shown.
            var move = await AnswerAsync(opponent, roomId, i == 1 ? newLetter : dealt[i].CorrectLetter);
            // At i = 1 the opponent gives the new bank's letter, which must earn nothing while the
            // dealt letter is reported as correct. The other four answers must score.
            Assert.Equal((dealt[i].CorrectLetter, i != 1), (move.CorrectAnswer, move.ScoreForQuestion > 0));
        }
        // QuestionNumber counts from one, so 2 is dealt[1], the reworded question.
        var review = (await player.PostAsync<GetQuestionResultResponse>(Endpoints.GetQuestionResult,
            new GetQuestionResultRequest { User = player.Caller, Room = new Room { ID = roomId }, QuestionNumber = 2 })).Value.Question!;
        AssertShownAsDealt(dealt[1], review);
        Assert.Equal(dealt[1].CorrectLetter, review.CorrectAnswer);

        // Both players have now finished the five questions, so the next round can open. Its
        // question shows that the room can still deal after the restart.
        await opponent.ChooseCategoryAsync(roomId);
        Assert.False(string.IsNullOrEmpty((await opponent.QuestionAsync(roomId)).QuestionText));
    }

    [ServerFact]
    public async Task BotAnswersAreJudgedByTheDealtAnswersAfterTheQuestionsWereReworded()
    {
        using var before = await GamePlayer.SignUpAsync(server);
        var roomId = (await GameSteps.FindAsync(before, RoomType.Versus1)).ID;
        // No second player signs up here. The clock step and the worker run have to come before
        // the category choice, so that the room has its bot opponent by then.
        _games.Clock.Advance(TimeSpan.FromSeconds(31));
        await GameSteps.RunWorkerAsync(server);
        await before.ChooseCategoryAsync(roomId);
        var dealt = await DealtAsync(roomId);

        await IReshippingServer.ReshipAsync(server, bank =>
        {
            foreach (var question in dealt)
            {
                bank.Reword(question);
            }
        });

        using var player = Rejoin(before);
        foreach (var question in dealt)
        {
            // Each question is fetched before it is answered, in the order dealt, as a client
            // would do.
            await player.QuestionAsync(roomId);
            await AnswerAsync(player, roomId, question.CorrectLetter);
        }
        // The bot's moves are read only after the clock has moved on and the worker has run once
        // more on the restarted server.
        _games.Clock.Advance(TimeSpan.FromSeconds(3));
        await GameSteps.RunWorkerAsync(server);
        var bot = (await GameSteps.RoomStateAsync(player, roomId)).AllUserMovesAtQuestion![1].UserMoves!;
        // The reworded bank has a different letter for each of these questions, so matching the
        // dealt letters rules out judging by the new bank.
        Assert.Equal(dealt.Select(q => (char?)q.CorrectLetter), bot.Select(m => m.CorrectAnswer));
        // The bot's own letters are not known in advance, so the check is on consistency: points
        // exactly where its letter equals the dealt answer, and none elsewhere.
        Assert.All(bot, m => Assert.Equal(m.GivenAnswer == m.CorrectAnswer, m.ScoreForQuestion > 0));
    }

    [ServerTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task SoloGoesOnWithItsPendingQuestionAsDealtAfterItWasRewordedOrRemoved(bool removed)
    {
        using var before = await GamePlayer.SignUpAsync(server);
        var roomId = (await GameSteps.FindAsync(before, RoomType.MobrixSolo)).ID;
        await SoloSteps.ChooseAsync(before, roomId, Difficulty.Makkelijk);
        // One choice deals one question in this game, so a second row here would already be a
        // failure.
        var dealt = Assert.Single(await DealtAsync(roomId));
        // Strong opponents stay in, so the game is still running after the answer.
        await SoloSteps.SetCrowdAsync(server, roomId, Enumerable.Repeat(1.0, 50).ToList());

        await IReshippingServer.ReshipAsync(server, bank =>
        {
            if (removed)
            {
                bank.Remove(dealt.Id);
            }
            else
            {
                bank.Reword(dealt);
            }
        });

        using var player = Rejoin(before);
        // The question is still unanswered, so it comes back through the room state instead of
        // being chosen again.
        var pending = (await SoloSteps.StateAsync(player, roomId)).CurrentQuestion!;
        AssertShownAsDealt(dealt, pending);
        // The restart must not expose the key: an unanswered question carries '?' in place of its
        // letter.
        Assert.Equal('?', pending.CorrectAnswer);
        var reply = (await player.SubmitAsync(roomId, new UserMove { GivenAnswer = dealt.CorrectLetter, TimeTaken = 2 })).Value;
        // In the reworded case the bank's key has moved on, so points for the dealt letter show
        // that the room's own key decided.
        Assert.Equal((dealt.CorrectLetter, true, false), (reply.Move!.CorrectAnswer, reply.Move.ScoreForQuestion > 0, reply.EndOfGame));
        var state = await SoloSteps.StateAsync(player, roomId);
        Assert.Equal((2, false), (state.CurrentQuestionNumber, state.IsUserEliminated));
        Assert.False(string.IsNullOrEmpty((await SoloSteps.ChooseAsync(player, roomId, Difficulty.Moeilijk)).QuestionText));
    }

    [ServerTheory]
    [InlineData(1)]
    [InlineData(3)]
    public async Task DuelRowsDealtBeforeRoomsKeptTheirQuestionsAreReadFromTheBankOrWithdrawnWhenGone(int round)
    {
        using var player = await GamePlayer.SignUpAsync(server);
        using var opponent = await GamePlayer.SignUpAsync(server);
        var roomId = await GameSteps.PairAsync(player, opponent);
        await GameSteps.ReachRoundAsync(player, opponent, roomId, round, _games);
        // Rounds have five questions and positions count from zero, so round 1 starts at 0 and
        // round 3 at 10.
        var first = (round - 1) * 5;
        var dealt = (await DealtAsync(roomId)).Skip(first).ToList();
        // The first row names an id the bank does not have, so neither the room nor the bank can
        // supply its text.
        await OldRows.StoreWithoutCopyAsync(server, roomId, first, "verdwenen-001", dealt[0].CategoryId, dealt[0].Difficulty);
        // The second row keeps its real id, so its text and key must be found through the bank.
        await OldRows.StoreWithoutCopyAsync(server, roomId, first + 1, dealt[1].Id, dealt[1].CategoryId, dealt[1].Difficulty);

        // One player gives a letter and the other gives '-', and both must come away from the
        // withdrawn question with zero points.
        foreach (var (who, given) in new[] { (player, 'b'), (opponent, '-') })
        {
            Assert.Equal(DealtQuestion.WITHDRAWN_TEXT, (await who.QuestionAsync(roomId)).QuestionText);
            // Nothing either way, also where the final takes points for a wrong answer.
            var withdrawn = await AnswerAsync(who, roomId, given);
            Assert.Equal((given, '-', 0), (withdrawn.GivenAnswer, withdrawn.CorrectAnswer, withdrawn.ScoreForQuestion));
            for (var i = 1; i < 5; i++)
            {
                AssertShownAsDealt(dealt[i], await who.QuestionAsync(roomId));
                Assert.True((await AnswerAsync(who, roomId, dealt[i].CorrectLetter)).ScoreForQuestion > 0);
            }
        }

        var review = await player.PostAsync<GetQuestionResultResponse>(Endpoints.GetQuestionResult,
            new GetQuestionResultRequest { User = player.Caller, Room = new Room { ID = roomId }, QuestionNumber = first + 1 });
        Assert.Equal(DealtQuestion.WITHDRAWN_TEXT, review.Value.Question!.QuestionText);
        // The withdrawn question still counts as a move: 5 moves after round 1 and 15 after round
        // 3.
        Assert.Equal(first + 5, (await GameSteps.RoomStateAsync(player, roomId)).AllUserMovesAtQuestion![1].UserMoves!.Count);
        // The room must move on as usual, to the next category choice after round 1 and to its end
        // after round 3.
        Assert.Equal(round == 1 ? RoomState.WAITING_FOR_CATEGORY_SELECTION : RoomState.COMPLETED, await player.StateAsync(roomId));
    }

    [ServerFact]
    public async Task SoloQuestionDealtBeforeRoomsKeptTheirQuestionsAndGoneSinceIsNotAsked()
    {
        using var player = await GamePlayer.SignUpAsync(server);
        var roomId = (await GameSteps.FindAsync(player, RoomType.MobrixSolo)).ID;
        await SoloSteps.ChooseAsync(player, roomId, Difficulty.Moeilijk);
        var dealt = Assert.Single(await DealtAsync(roomId));
        await OldRows.StoreWithoutCopyAsync(server, roomId, 0, "verdwenen-002", dealt.CategoryId, dealt.Difficulty);

        Assert.Equal(DealtQuestion.WITHDRAWN_TEXT, (await SoloSteps.StateAsync(player, roomId)).CurrentQuestion!.QuestionText);
        var reply = (await player.SubmitAsync(roomId, new UserMove { GivenAnswer = 'a', TimeTaken = 2 })).Value;

        // A withdrawn question cannot be judged, so the answer scores nothing, eliminates nobody
        // and does not end the game.
        Assert.Equal((0, 0, false), (reply.Move!.ScoreForQuestion, reply.Move.UsersEliminated, reply.EndOfGame));
        var state = await SoloSteps.StateAsync(player, roomId);
        // The game has moved to question 2 with all 50 opponents and the player still in it.
        Assert.Equal((2, 50, false), (state.CurrentQuestionNumber, state.OpponentsLeft, state.IsUserEliminated));
        Assert.False(string.IsNullOrEmpty((await SoloSteps.ChooseAsync(player, roomId, Difficulty.Makkelijk)).QuestionText));
    }

    /// <summary>
    /// Compares the wire id, the text and the three answers, but not the key; callers check the
    /// correct letter themselves because it is hidden until the answer is in.
    /// </summary>
    private static void AssertShownAsDealt(BankQuestion dealt, Question shown)
        => Assert.Equal((GameCatalog.WireId(dealt.Id), dealt.Text, dealt.Answers[0], dealt.Answers[1], dealt.Answers[2]),
            (shown.ID, shown.QuestionText, shown.AnswerA, shown.AnswerB, shown.AnswerC));

    // Two seconds after the question was handed out.
    private async Task<UserMove> AnswerAsync(GamePlayer player, int roomId, char letter)
    {
        // The clock moves by the same two seconds that the move reports as TimeTaken, so both
        // agree on the duration.
        _games.Clock.Advance(TimeSpan.FromSeconds(2));
        var call = await player.SubmitAsync(roomId, new UserMove { GivenAnswer = letter, TimeTaken = 2 });
        Assert.Equal(200, call.Status);
        return call.Value.Move!;
    }

    // The same player on a new connection to the restarted server.
    private GamePlayer Rejoin(GamePlayer player) => new(server, server.NewClient(), player.Caller);

    // The bank's questions a room was dealt, in order, read from the bank the server runs with now.
    private async Task<List<BankQuestion>> DealtAsync(int roomId)
    {
        await using var scope = server.Scope();
        var catalog = scope.ServiceProvider.GetRequiredService<GameCatalog>();
        var ids = await scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<RoomQuestion>().Where(q => q.RoomId == roomId)
            .OrderBy(q => q.Index).Select(q => q.QuestionId).ToListAsync();
        // Find gives nothing for an id the bank lacks, and the null would end up in the list, so
        // call this while the bank still holds the dealt questions.
        return ids.Select(id => catalog.Bank.Find(id)!).ToList();
    }

    public sealed class OnSqlite(ReshippingSqliteServer server) : DealtQuestionTests(server), IClassFixture<ReshippingSqliteServer>;

    public sealed class OnPostgres(ReshippingPostgresServer server) : DealtQuestionTests(server), IClassFixture<ReshippingPostgresServer>, IPostgresTests;
}
