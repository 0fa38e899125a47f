/*
 * Checks the SQLite writer by blocking it on purpose, so that the tests decide which changes share
 * a batch. Each change goes through RunAsync and inserts a row with the services it is handed,
 * while MarkedAsync looks from a scope of its own and so sees committed rows only. Events signal
 * when the writer is held and when it may go on.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Rooms;

/// <summary>The SQLite writer: changes queued together commit together, a failing one alone is undone, and nobody is answered before the commit.</summary>
public sealed class GroupCommitTests(SqliteServer server) : IClassFixture<SqliteServer>
{
    /// <summary>
    /// Both tests mark with this one question ID in a shared database, so reads are narrowed to the
    /// test's own accounts.
    /// </summary>
    private const string QUESTION_ID = "group-commit-test";

    /// <summary>
    /// Limits each wait on an event, so a writer that never gets there fails the test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task FailedChangeIsUndoneAloneWhileTheOthersOfItsBatchCommit()
    {
        var marks = await AccountsAsync(3);
        var commits = server.Host.Services.GetRequiredService<GroupCommit>();
        using var started = new ManualResetEventSlim();
        using var hold = new ManualResetEventSlim();
        // Holds the writer, so the next three are queued and taken as one batch.
        var holding = commits.RunAsync(_ => Hold(started, hold), CancellationToken.None);
        // Queueing before the writer is known to be held could let a change slip into an earlier
        // batch.
        Assert.True(started.Wait(Patience));
        var first = commits.RunAsync(services => MarkAsync(services, marks[0]), CancellationToken.None);
        var failing = commits.RunAsync<int>(async services =>
        {
            // The insert comes before the throw, so there is a row to undo; throwing first would
            // prove nothing about the rollback.
            await MarkAsync(services, marks[1]);
            throw new InvalidOperationException("refused");
        }, CancellationToken.None);
        var last = commits.RunAsync(services => MarkAsync(services, marks[2]), CancellationToken.None);
        hold.Set();

        // Hold's 0 shows it was released rather than timed out. The two good changes return their
        // account IDs although the one between them failed.
        Assert.Equal([0, marks[0], marks[2]], await Task.WhenAll(holding, first, last));
        Assert.Equal("refused", (await Assert.ThrowsAsync<InvalidOperationException>(() => failing)).Message);
        // Accounts sign up in order, so their IDs match the ascending order of MarkedAsync; the
        // middle one must be absent.
        Assert.Equal([marks[0], marks[2]], await MarkedAsync(marks));
    }

    [Fact]
    public async Task ChangeIsAnsweredOnlyOnceItsBatchIsCommitted()
    {
        var marks = await AccountsAsync(1);
        var commits = server.Host.Services.GetRequiredService<GroupCommit>();
        using var writerHeld = new ManualResetEventSlim();
        using var releaseWriter = new ManualResetEventSlim();
        using var batchHeld = new ManualResetEventSlim();
        using var releaseBatch = new ManualResetEventSlim();
        var holding = commits.RunAsync(_ => Hold(writerHeld, releaseWriter), CancellationToken.None);
        Assert.True(writerHeld.Wait(Patience));
        var marked = commits.RunAsync(services => MarkAsync(services, marks[0]), CancellationToken.None);
        // Queued behind the mark in the same batch, this second hold keeps the transaction open
        // once the insert has run.
        var after = commits.RunAsync(_ => Hold(batchHeld, releaseBatch), CancellationToken.None);
        releaseWriter.Set();
        Assert.True(batchHeld.Wait(Patience));

        // The mark is made inside the open batch: neither answered nor visible to anyone else yet.
        Assert.False(marked.IsCompleted);
        Assert.Empty(await MarkedAsync(marks));
        releaseBatch.Set();

        Assert.Equal(marks[0], await marked);
        Assert.Equal(marks, await MarkedAsync(marks));
        // Both holds must end before the events they use are disposed.
        await Task.WhenAll(holding, after);
    }

    /// <summary>
    /// Blocks the thread that runs the change instead of awaiting, which keeps the writer occupied.
    /// Returns 0 when released and -1 when Patience runs out.
    /// </summary>
    private static Task<int> Hold(ManualResetEventSlim started, ManualResetEventSlim release)
    {
        started.Set();
        return Task.FromResult(release.Wait(Patience) ? 0 : -1);
    }

    /// <summary>
    /// Takes the context from the services given to the change, so the insert belongs to the
    /// writer's transaction. The interpolated values are sent as parameters.
    /// </summary>
    private static async Task<int> MarkAsync(IServiceProvider services, int accountId)
    {
        var db = services.GetRequiredService<VantrelDb>();
        await db.Database.ExecuteSqlAsync($"INSERT INTO seen_questions (user_id, question_id) VALUES ({accountId}, {QUESTION_ID})");
        return accountId;
    }

    private async Task<List<int>> MarkedAsync(IReadOnlyCollection<int> accountIds)
    {
        await using var scope = server.Scope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        var marked = await db.Database.SqlQuery<int>($"SELECT user_id AS \"Value\" FROM seen_questions WHERE question_id = {QUESTION_ID}").ToListAsync();
        return marked.Where(accountIds.Contains).Order().ToList();
    }

    private async Task<List<int>> AccountsAsync(int count)
    {
        using var client = server.NewClient();
        var ids = new List<int>();
        for (var i = 0; i < count; i++)
        {
            ids.Add((await Players.SignUpAsync(client)).ID);
        }
        return ids;
    }
}
