/*
 * Checks when a question's explanation reaches a player, using a bank in which ShippedBankCopy has
 * given every question one. The first test plays a solo and a duel question and compares the raw
 * replies during play with the later reviews. The second answers a question, rewords it through a
 * restart and reviews it as the same caller. BankId leads from a question on the wire back to its
 * bank id, from which ExplanationOf builds the expected text.
 */
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Games.Catalog;
using Vantrel.Server.Tests.Games.Solo;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Reshipping;

/// <summary>
/// The explanation of a question travels with its review only, never with the question being played, and only while the
/// bank still asks the question the way the player saw it.
/// </summary>
public abstract class ExplanationTests(ServerFixture server)
{
    [ServerFact]
    public async Task ReviewCarriesTheExplanationThatPlayedQuestionsNeverDo()
    {
        // Explanations must be in the bank before play starts; otherwise their absence from the
        // played questions would prove nothing.
        await IReshippingServer.ReshipAsync(server, bank => bank.ExplainAll());
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);

        var soloId = (await GameSteps.FindAsync(a, RoomType.MobrixSolo)).ID;
        var soloRoom = new Room { ID = soloId };
        var chosen = await a.PostAsync<SubmitMobrixSoloCategoryDifficultyResponse>(Endpoints.SubmitMobrixSoloCategoryDifficulty,
            new SubmitMobrixSoloCategoryDifficultyRequest { User = a.Caller, Room = soloRoom, Difficulty = Difficulty.Makkelijk });
        // The state is read while the question is still unanswered, which covers the second way a
        // solo question reaches the client.
        var state = await a.PostAsync<GetMobrixSoloRoomStateResponse>(Endpoints.GetMobrixSoloRoomState,
            new GetMobrixSoloRoomStateRequest { User = a.Caller, Room = soloRoom });
        var soloQuestion = chosen.Value.Question!;
        await a.SubmitAsync(soloId, new UserMove { GivenAnswer = a.WrongLetter(soloQuestion), TimeTaken = 2 });

        var duelId = await GameSteps.PairAsync(a, b);
        await a.ChooseCategoryAsync(duelId);
        var asked = await a.PostAsync<GetQuestionResponse>(Endpoints.GetQuestion,
            new GetQuestionRequest { User = a.Caller, Room = new Room { ID = duelId } });
        var duelQuestion = asked.Value.Question!;
        await a.SubmitAsync(duelId, new UserMove { GivenAnswer = a.CorrectLetter(duelQuestion), TimeTaken = 2 });

        // The raw bodies are searched instead of the parsed objects, so even an Explanation
        // property with a null value would fail.
        Assert.All(new[] { chosen.Body, state.Body, asked.Body }, body => Assert.DoesNotContain("Explanation", body, StringComparison.Ordinal));
        Assert.Equal(ExplanationOf(soloQuestion), (await ReviewAsync(a, soloId)).Explanation);
        Assert.Equal(ExplanationOf(duelQuestion), (await ReviewAsync(a, duelId)).Explanation);
    }

    [ServerFact]
    public async Task QuestionRewordedSinceItWasDealtIsReviewedWithoutAnExplanation()
    {
        await IReshippingServer.ReshipAsync(server, bank => bank.ExplainAll());
        var before = await GamePlayer.SignUpAsync(server);
        var roomId = (await GameSteps.FindAsync(before, RoomType.MobrixSolo)).ID;
        var question = await SoloSteps.ChooseAsync(before, roomId, Difficulty.Moeilijk);
        await before.SubmitAsync(roomId, new UserMove { GivenAnswer = before.WrongLetter(question), TimeTaken = 2 });
        // The bank id is looked up now so that the change below can name the question to reword.
        var id = BankId(question);
        before.Dispose();

        await IReshippingServer.ReshipAsync(server, bank =>
        {
            // ReshipAsync resets the copy first, so the explanations have to be added again. The
            // reworded question then has one in the new bank too, and only its changed wording can
            // keep it out of the review.
            bank.ExplainAll();
            // The change runs before the old host is disposed, so its services can still be asked
            // for the question.
            bank.Reword(server.Host.Services.GetRequiredService<GameCatalog>().Bank.Find(id)!);
        });

        // The new client connects to the restarted server, while the caller identity is carried
        // over from the disposed player.
        using var player = new GamePlayer(server, server.NewClient(), before.Caller);
        var call = await player.PostAsync<GetQuestionResultResponse>(Endpoints.GetQuestionResult,
            new GetQuestionResultRequest { User = player.Caller, Room = new Room { ID = roomId }, QuestionNumber = 1 });
        // The review must show the wording the player answered, not the new one.
        Assert.Equal(question.QuestionText, call.Value.Question!.QuestionText);
        Assert.DoesNotContain("Explanation", call.Body, StringComparison.Ordinal);
    }

    /// <summary>
    /// Converts each bank id to its wire form and compares, since the question carries only the
    /// wire id. Single throws when no question matches or when two share a wire id.
    /// </summary>
    private string BankId(Question question)
        => server.Host.Services.GetRequiredService<GameCatalog>().Bank.Questions.Single(q => GameCatalog.WireId(q.Id) == question.ID).Id;

    private string ExplanationOf(Question question) => ShippedBankCopy.ExplanationOf(BankId(question));

    /// <summary>
    /// Question number 1 is the one answered in each room, so the review is available by the time
    /// this is called.
    /// </summary>
    private static async Task<Question> ReviewAsync(GamePlayer player, int roomId)
        => (await player.PostAsync<GetQuestionResultResponse>(Endpoints.GetQuestionResult,
            new GetQuestionResultRequest { User = player.Caller, Room = new Room { ID = roomId }, QuestionNumber = 1 })).Value.Question!;

    public sealed class OnSqlite(ReshippingSqliteServer server) : ExplanationTests(server), IClassFixture<ReshippingSqliteServer>;

    public sealed class OnPostgres(ReshippingPostgresServer server) : ExplanationTests(server), IClassFixture<ReshippingPostgresServer>, IPostgresTests;
}
