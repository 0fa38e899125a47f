/*
 * Follows a question report from the player's request to the stored row and on to the operator's
 * listing. A test signs up its own player, plays or opens a solo game, posts reports to the
 * endpoint, then reads the rows straight from the database or runs the listing command. The tests
 * of a class share one server, so checks are narrowed to the test's own player. The nested classes
 * repeat them all on SQLite and PostgreSQL.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Games.Catalog;
using Vantrel.Server.Reports;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Games.Solo;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Reports;

/// <summary>Players report questions they played; the server keeps one report per player and question, and the operator lists them.</summary>
public abstract class QuestionReportTests(ServerFixture server)
{
    // A played solo game of one wrong answer: the question at number 1 may be reported.
    private async Task<(int RoomId, Question Question)> PlayedQuestionAsync(GamePlayer player)
    {
        var roomId = (await GameSteps.FindAsync(player, RoomType.MobrixSolo)).ID;
        var question = await SoloSteps.ChooseAsync(player, roomId, Difficulty.Makkelijk);
        // A report on question 1 needs this move to be accepted; checking the status here makes a
        // failed setup show as such and not as a refused report.
        Assert.Equal(200, (await player.SubmitAsync(roomId, new UserMove { GivenAnswer = player.WrongLetter(question), TimeTaken = 2 })).Status);
        return (roomId, question);
    }

    /// <summary>
    /// Nothing is checked before sending, which lets the tests post reasons and comments the server
    /// has to refuse.
    /// </summary>
    private static Task<WireCall<EmptyResponse>> ReportAsync(GamePlayer player, int roomId, int number, QuestionReportReason reason, string? comment)
        => player.PostAsync<EmptyResponse>(Endpoints.ReportQuestion, new ReportQuestionRequest
        {
            User = player.Caller,
            Room = new Room { ID = roomId },
            QuestionNumber = number,
            Reason = reason,
            Comment = comment,
        });

    private async Task<List<QuestionReport>> ReportsOfAsync(GamePlayer player)
    {
        // A scope of its own and an untracked query show the rows as the database holds them.
        await using var scope = server.Scope();
        return await scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<QuestionReport>().AsNoTracking()
            .Where(r => r.AccountId == player.Id).ToListAsync();
    }

    /// <summary>
    /// Players see a wire id while reports store the bank's id. The wire id is computed for each
    /// bank question until the match is found, and Single throws if none or more than one fits.
    /// </summary>
    private string BankId(Question question)
        => server.Host.Services.GetRequiredService<GameCatalog>().Bank.Questions.Single(q => GameCatalog.WireId(q.Id) == question.ID).Id;

    [ServerFact]
    public async Task ReportIsStoredOncePerPlayerAndQuestionAndALaterOneReplacesIt()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        var (roomId, question) = await PlayedQuestionAsync(a);

        // The comment is cleaned before storing: the outer spaces go, "\r\n" becomes "\n", and the
        // control character becomes a space. That space joins the one already there, so "hier" is
        // followed by two spaces, which are not merged.
        Assert.Equal(200, (await ReportAsync(a, roomId, 1, QuestionReportReason.Unclear, "  Wat wordt\r\nhier\u0007 bedoeld?  ")).Status);
        var first = Assert.Single(await ReportsOfAsync(a));
        Assert.Equal((BankId(question), roomId, 1, question.QuestionText, (int)QuestionReportReason.Unclear, "Wat wordt\nhier  bedoeld?"),
            (first.QuestionId, first.RoomId, first.QuestionNumber, first.QuestionText, first.Reason, first.Comment));

        // A comment of only spaces is stored as null, and it also clears the earlier comment. The
        // row keeps its Id, so the second report updates the first.
        Assert.Equal(200, (await ReportAsync(a, roomId, 1, QuestionReportReason.Outdated, "   ")).Status);
        var replaced = Assert.Single(await ReportsOfAsync(a));
        Assert.Equal((first.Id, (int)QuestionReportReason.Outdated, (string?)null), (replaced.Id, replaced.Reason, replaced.Comment));
    }

    [ServerFact]
    public async Task ReportsOnQuestionsNotYoursToReviewOrWithABadReasonOrCommentAreRefused()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var stranger = await GamePlayer.SignUpAsync(server);
        var roomId = (await GameSteps.FindAsync(a, RoomType.MobrixSolo)).ID;
        // Choosing without submitting leaves question 1 open.
        await SoloSteps.ChooseAsync(a, roomId, Difficulty.Makkelijk);

        // The pending question is not answered yet, so reporting it could be used to probe it.
        Assert.Equal("Geen vraag", (await ReportAsync(a, roomId, 1, QuestionReportReason.Wrong, null)).Error.Title);
        Assert.Equal("Spel niet beschikbaar", (await ReportAsync(stranger, roomId, 1, QuestionReportReason.Wrong, null)).Error.Title);
        // Using the escape counts as having played question 1, as the accepted report at the end
        // shows. The refusals in between therefore come from the reason, the comment's length or
        // the question number.
        await a.SubmitAsync(roomId, new UserMove { GivenAnswer = '-', TimeTaken = 2, EscapeUsed = true });
        var unknown = await ReportAsync(a, roomId, 1, (QuestionReportReason)7, null);
        var tooLong = await ReportAsync(a, roomId, 1, QuestionReportReason.Wrong, new string('x', QuestionReportRules.MAX_COMMENT_LENGTH + 1));
        Assert.Equal(("Melding niet verstuurd", "Melding niet verstuurd"), (unknown.Error.Title, tooLong.Error.Title));
        Assert.Contains("500", tooLong.Error.Message, StringComparison.Ordinal);
        Assert.Equal("Geen vraag", (await ReportAsync(a, roomId, 2, QuestionReportReason.Wrong, null)).Error.Title);
        // A refused report must leave no row behind, not even a partial one.
        Assert.Empty(await ReportsOfAsync(a));

        // A comment of exactly the maximum length is still accepted; one character more was
        // refused above.
        Assert.Equal(200, (await ReportAsync(a, roomId, 1, QuestionReportReason.Wrong, new string('x', QuestionReportRules.MAX_COMMENT_LENGTH))).Status);
        Assert.Single(await ReportsOfAsync(a));
    }

    [ServerFact]
    public async Task OperatorListingShowsEachReportOnOneLineAndARemovedPlayersCommentIsDropped()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        var (roomId, question) = await PlayedQuestionAsync(a);
        // The comment carries a tab, a line break and an escape character, which could each upset
        // a tab-separated listing shown in a terminal.
        await ReportAsync(a, roomId, 1, QuestionReportReason.Wrong, "Het antwoord\tklopt niet.\nZie \u001b[31mWikipedia.");

        var listing = await ListAsync();
        // Other tests on this server may report the same bank question: the line is the one of this player.
        var fields = Assert.Single(listing.Select(l => l.Split('\t')), f => f.Length > 3 && f[1] == BankId(question) && f[3] == a.Id.ToString());
        // A tab left in the question or comment would add a ninth field.
        Assert.Equal(8, fields.Length);
        Assert.Equal((BankId(question), "fout", a.Id.ToString(), roomId.ToString(), "1", question.QuestionText),
            (fields[1], fields[2], fields[3], fields[4], fields[5], fields[6]));
        // Stored without control characters; the line break it keeps is written as "\n", so the report stays on one line.
        Assert.Equal("Het antwoord klopt niet.\\nZie  [31mWikipedia.", fields[7]);
        Assert.Equal(QuestionReportListing.HEADER, listing[0]);

        // Deleting the profile keeps the report, still under the player's account id, and wipes
        // only the comment the player wrote.
        Assert.Equal(200, (await a.PostAsync<EmptyResponse>(Endpoints.DeleteProfile, new DeleteProfileRequest { User = a.Caller })).Status);
        var kept = Assert.Single(await ReportsOfAsync(a));
        Assert.Equal(((int)QuestionReportReason.Wrong, (string?)null), (kept.Reason, kept.Comment));
    }

    // The listing as the server executable's command writes it for this server's database.
    private async Task<string[]> ListAsync()
    {
        using var output = new StringWriter();
        // The command gets this server's options, so it reads the same database without passing
        // through HTTP; 0 is its exit code for success.
        Assert.Equal(0, await QuestionReportsCommand.RunAsync(server.Options, output));
        // Dropping empty entries removes the piece after the last line end.
        return output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }

    public sealed class OnSqlite(GamesSqliteServer server) : QuestionReportTests(server), IClassFixture<GamesSqliteServer>;

    public sealed class OnPostgres(GamesPostgresServer server) : QuestionReportTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
