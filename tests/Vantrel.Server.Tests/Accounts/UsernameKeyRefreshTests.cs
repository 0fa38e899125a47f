/*
 * Checks the start-up pass that rewrites stored username keys to the form PlayerNames.NameKey
 * gives, and that registration waits for it. Accounts are registered through the API, after which
 * SetAsync overwrites their name and key to recreate rows of an older server. One test then runs
 * the refresh directly. The other starts a second host on the same options, where HeldKeyUpdates
 * stops the refresh at its UPDATE while a look-alike name registers.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Vantrel.Server.Accounts;
using Vantrel.Server.Hosting;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Accounts;

/// <summary>Accounts stored under the older lower-case name key get the look-alike-folded one at start-up, unless a look-alike holds it.</summary>
public abstract class UsernameKeyRefreshTests(ServerFixture server)
{
    [ServerFact]
    public async Task OldKeysAreFoldedUnlessALookAlikeHoldsTheFoldedKey()
    {
        using var client = server.NewClient();
        // Six random hex digits keep the names unique per run. 0 and 1 are replaced because they
        // resemble letters, so "a01f3c" becomes "a78f3c" and the names differ only in their first
        // word.
        var tail = " " + Guid.NewGuid().ToString("N")[..6].Replace('0', '7').Replace('1', '8');
        var (plain, _) = await Players.RegisterAsync(client);
        var bill = await RegisterNamedAsync(client, "Bill" + tail);
        // Registered as "Mark" because "BiII" would be refused as a look-alike of "Bill"; the real
        // name is written to the row afterwards.
        var lookAlike = await RegisterNamedAsync(client, "Mark" + tail);
        // As an older server stored them: trimmed and lower case only. The second one's name would now fold to the first one's key.
        await SetAsync(bill, "Bill" + tail, ("bill" + tail).ToLowerInvariant());
        await SetAsync(lookAlike, "BiII" + tail, ("biii" + tail).ToLowerInvariant());

        await server.Host.Services.GetRequiredService<UsernameKeyRefresh>().RefreshAsync(CancellationToken.None);

        await using var scope = server.Scope();
        var accounts = scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<Account>();
        var keys = await accounts.Where(a => a.Id == bill || a.Id == lookAlike).OrderBy(a => a.Id).Select(a => a.UsernameKey).ToListAsync();
        // "Bill" gets the folded key, while "BiII" keeps "biii" plus the tail because its folded
        // key is already held. The order relies on the account registered first having the lower
        // id.
        Assert.Equal([PlayerNames.NameKey("Bill" + tail), ("biii" + tail).ToLowerInvariant()], keys);
        // An account that already had the folded key comes through the refresh unchanged.
        Assert.Equal(PlayerNames.NameKey(plain), await accounts.Where(a => a.Username == plain).Select(a => a.UsernameKey).SingleAsync());
    }

    [ServerFact]
    public async Task RegistrationWaitsForTheRefreshBeforeItJudgesANameFree()
    {
        using var client = server.NewClient();
        var tail = " " + Guid.NewGuid().ToString("N")[..6].Replace('0', '7').Replace('1', '8');
        // This server's own refresh must be over first, or it could convert the old key that is
        // set below.
        await server.Host.Services.GetRequiredService<UsernameKeyRefresh>().WaitAsync(CancellationToken.None);
        var bill = await RegisterNamedAsync(client, "Bill" + tail);
        await SetAsync(bill, "Bill" + tail, ("bill" + tail).ToLowerInvariant());

        // The next start finds the old key; its refresh is held while a look-alike name registers.
        var hold = new HeldKeyUpdates();
        // The same options lead to the same database, and the interceptor is added to this second
        // host only, so the first one's updates aren't held.
        await using var restarted = await ServerHost.StartAsync(server.Options, builder =>
        {
            builder.Logging.ClearProviders();
            builder.Services.ConfigureDbContext<VantrelDb>((_, db) => db.AddInterceptors(hold));
        });
        using var next = new WireClient(restarted.BaseAddress);
        // Not awaited yet, since the request has to be under way while the refresh is held.
        var lookAlike = RegisterAsync(next, "BiII" + tail);
        await hold.Reached.WaitAsync(TimeSpan.FromSeconds(15));
        // Gives a registration that doesn't wait the time to finish; without this pause the check
        // below could pass merely because the reply was still travelling.
        await Task.Delay(100);
        Assert.False(lookAlike.IsCompleted);
        hold.Release();

        // Judged against the old key the name would have seemed free; the refusal shows that it
        // was judged after the update.
        Assert.Equal(AccountErrors.UsernameTaken().Title, (await lookAlike).Error.Title);
    }

    private static Task<WireCall<Vantrel.Protocol.RegisterResponse>> RegisterAsync(WireClient client, string name) =>
        client.PostAsync<Vantrel.Protocol.RegisterResponse>(Vantrel.Protocol.Endpoints.Register, new Vantrel.Protocol.RegisterRequest
        {
            User = new Vantrel.Protocol.User { Username = name, Email = Players.NewName() + "@example.nl", Password = Players.Password },
        });

    private static async Task<int> RegisterNamedAsync(WireClient client, string name) => (await RegisterAsync(client, name)).Value.User!.ID;

    /// <summary>
    /// Updates the row directly, past the rules and the key calculation of registration.
    /// </summary>
    private async Task SetAsync(int id, string username, string key)
    {
        await using var scope = server.Scope();
        await scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<Account>().Where(a => a.Id == id)
            .ExecuteUpdateAsync(set => set.SetProperty(a => a.Username, username).SetProperty(a => a.UsernameKey, key));
    }

    // Holds the refresh's key update until released.
    private sealed class HeldKeyUpdates : DbCommandInterceptor
    {
        /// <summary>
        /// Asynchronous continuations keep the test's code from running inside the interceptor's
        /// call to TrySetResult, and the other way round for Release.
        /// </summary>
        private readonly TaskCompletionSource _reached = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task Reached => _reached.Task;

        public void Release() => _released.TrySetResult();

        public override async ValueTask<InterceptionResult<int>> NonQueryExecutingAsync(System.Data.Common.DbCommand command, CommandEventData eventData,
            InterceptionResult<int> result, CancellationToken cancellationToken = default)
        {
            // Only updates that mention the key column are held; other commands of the starting
            // host run on.
            if (command.CommandText.StartsWith("UPDATE", StringComparison.OrdinalIgnoreCase) && command.CommandText.Contains("username_key", StringComparison.Ordinal))
            {
                _reached.TrySetResult();
                await _released.Task.WaitAsync(cancellationToken);
            }
            // The result is passed on unchanged, so the held command still executes after the
            // release.
            return result;
        }
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : UsernameKeyRefreshTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : UsernameKeyRefreshTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
