/*
 * Checks which question QuestionPicker chooses within one category and difficulty, given what a
 * player has had before and what is already dealt. The tests call the picker directly, taking it
 * and the loaded bank from one service scope, and write a player's history straight into
 * seen_questions with MarkSeenAsync. Tests that need a history sign up a new player, so rows left
 * by other tests on the same fixture do not count. TwoOfOneTopic finds the pair on which the topic
 * tests are built.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Games.Catalog;
using Vantrel.Server.Games.Questions;
using Vantrel.Server.QuestionBank;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Questions;

/// <summary>Players are handed questions they have not had while such questions remain.</summary>
public abstract class QuestionPickerTests(ServerFixture server)
{
    [ServerFact]
    public async Task UnseenQuestionIsPreferredUntilNoneRemain()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        await using var scope = server.Scope();
        var picker = scope.ServiceProvider.GetRequiredService<QuestionPicker>();
        var bank = scope.ServiceProvider.GetRequiredService<GameCatalog>().Bank;
        var category = bank.Categories[0].Id;
        var all = bank.ByCategory(category, Difficulty.Makkelijk);
        // Leaves all[0] as the single question this player has not had, which makes the first pick
        // predictable.
        foreach (var question in all.Skip(1))
        {
            await MarkSeenAsync(scope, a.Id, question.Id);
        }
        // The loop has already recorded all[1], so this second insert runs into the conflict
        // clause and must pass without an error.
        await MarkSeenAsync(scope, a.Id, all[1].Id);

        var picked = await picker.PickOneAsync(a.Id, category, Difficulty.Makkelijk, new HashSet<string>(), CancellationToken.None);
        Assert.Equal(all[0].Id, picked!.Id);
        // With all[0] excluded, only questions the player has had remain. The picker must then
        // repeat one of them instead of returning null.
        var afterAll = await picker.PickOneAsync(a.Id, category, Difficulty.Makkelijk, new HashSet<string> { all[0].Id }, CancellationToken.None);
        Assert.NotEqual(all[0].Id, afterAll!.Id);
    }

    [ServerFact]
    public async Task QuestionSharingATopicWithOneAlreadyDealtIsNotDealt()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        await using var scope = server.Scope();
        var picker = scope.ServiceProvider.GetRequiredService<QuestionPicker>();
        var bank = scope.ServiceProvider.GetRequiredService<GameCatalog>().Bank;
        var (dealt, sibling) = TwoOfOneTopic(bank);
        var all = bank.ByCategory(dealt.CategoryId, dealt.Difficulty);
        foreach (var question in all.Where(q => q.Id != sibling.Id))
        {
            await MarkSeenAsync(scope, a.Id, question.Id);
        }

        // The sibling is the only question the player has not had, so only its topic can keep it back.
        var picked = await picker.PickOneAsync(a.Id, dealt.CategoryId, dealt.Difficulty, new HashSet<string> { dealt.Id }, CancellationToken.None);
        Assert.NotNull(picked);
        Assert.NotEqual(sibling.Id, picked.Id);
        Assert.NotEqual(dealt.Topic, picked.Topic);
        // The history is unchanged and only the exclusion set is now empty. Getting the sibling
        // here shows that the dealt question's topic kept it back in the first pick.
        var unrestricted = await picker.PickOneAsync(a.Id, dealt.CategoryId, dealt.Difficulty, new HashSet<string>(), CancellationToken.None);
        Assert.Equal(sibling.Id, unrestricted!.Id);
    }

    [ServerFact]
    public async Task OnePickNeverHoldsTwoQuestionsOfOneTopic()
    {
        await using var scope = server.Scope();
        var picker = scope.ServiceProvider.GetRequiredService<QuestionPicker>();
        var bank = scope.ServiceProvider.GetRequiredService<GameCatalog>().Bank;
        var (dealt, _) = TwoOfOneTopic(bank);
        var all = bank.ByCategory(dealt.CategoryId, dealt.Difficulty);

        // An empty player list brings no history into play, and the requested count equals the
        // whole pool, so only the topic rule can make the result shorter.
        var picked = await picker.PickAsync([], dealt.CategoryId, dealt.Difficulty, all.Count, new HashSet<string>(), CancellationToken.None);

        var topics = picked.Where(q => q.Topic is not null).GroupBy(q => q.Topic).ToList();
        Assert.All(topics, g => Assert.Single(g));
        // The shared topic must still be represented once; leaving out both of its questions would
        // also satisfy the check above.
        Assert.Contains(topics, g => g.Key == dealt.Topic);
        // Each topic loses all but one of its questions, and questions without a topic all stay.
        // In a pool of 10 where one topic has 3 questions and another has 2, the pick holds 10 -
        // (2 + 1) = 7.
        Assert.Equal(all.Count - all.Where(q => q.Topic is not null).GroupBy(q => q.Topic).Sum(g => g.Count() - 1), picked.Count);
    }

    // As a hand-out records it: a question had before stays recorded once.
    private static Task MarkSeenAsync(AsyncServiceScope scope, int userId, string questionId)
        => scope.ServiceProvider.GetRequiredService<Vantrel.Server.Storage.VantrelDb>().Database.ExecuteSqlInterpolatedAsync(
            $"INSERT INTO seen_questions (user_id, question_id) VALUES ({userId}, {questionId}) ON CONFLICT DO NOTHING");

    // Two questions of one category and difficulty that share a topic, as the shipped bank has several of.
    private static (BankQuestion Dealt, BankQuestion Sibling) TwoOfOneTopic(Server.QuestionBank.QuestionBank bank)
        => bank.Questions
            .Where(q => q.Topic is not null)
            .GroupBy(q => (q.Topic, q.CategoryId, q.Difficulty))
            .Where(g => g.Count() >= 2)
            .Select(g => (g.First(), g.Skip(1).First()))
            .First();

    public sealed class OnSqlite(GamesSqliteServer server) : QuestionPickerTests(server), IClassFixture<GamesSqliteServer>;

    public sealed class OnPostgres(GamesPostgresServer server) : QuestionPickerTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
