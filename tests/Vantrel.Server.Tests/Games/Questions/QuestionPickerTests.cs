using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Games.Catalog;
using Vantrel.Server.Games.Questions;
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
        foreach (var question in all.Skip(1))
        {
            await picker.MarkSeenAsync(a.Id, question.Id, CancellationToken.None);
        }
        await picker.MarkSeenAsync(a.Id, all[1].Id, CancellationToken.None);

        var picked = await picker.PickOneAsync(a.Id, category, Difficulty.Makkelijk, new HashSet<string>(), CancellationToken.None);
        Assert.Equal(all[0].Id, picked!.Id);
        var afterAll = await picker.PickOneAsync(a.Id, category, Difficulty.Makkelijk, new HashSet<string> { all[0].Id }, CancellationToken.None);
        Assert.NotEqual(all[0].Id, afterAll!.Id);
    }

    public sealed class OnSqlite(GamesSqliteServer server) : QuestionPickerTests(server), IClassFixture<GamesSqliteServer>;

    public sealed class OnPostgres(GamesPostgresServer server) : QuestionPickerTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
