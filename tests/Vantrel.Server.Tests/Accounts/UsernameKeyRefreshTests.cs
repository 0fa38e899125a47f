using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging.Abstractions;
using Vantrel.Server.Accounts;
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
        var tail = " " + Guid.NewGuid().ToString("N")[..6].Replace('0', '7').Replace('1', '8');
        var (plain, _) = await Players.RegisterAsync(client);
        var bill = await RegisterNamedAsync(client, "Bill" + tail);
        var lookAlike = await RegisterNamedAsync(client, "Mark" + tail);
        // As an older server stored them: trimmed and lower case only. The second one's name would now fold to the first one's key.
        await SetAsync(bill, "Bill" + tail, ("bill" + tail).ToLowerInvariant());
        await SetAsync(lookAlike, "BiII" + tail, ("biii" + tail).ToLowerInvariant());

        await new UsernameKeyRefresh(server.Host.Services.GetRequiredService<IServiceScopeFactory>(), NullLogger<UsernameKeyRefresh>.Instance)
            .StartAsync(CancellationToken.None);

        await using var scope = server.Scope();
        var accounts = scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<Account>();
        var keys = await accounts.Where(a => a.Id == bill || a.Id == lookAlike).OrderBy(a => a.Id).Select(a => a.UsernameKey).ToListAsync();
        Assert.Equal([PlayerNames.NameKey("Bill" + tail), ("biii" + tail).ToLowerInvariant()], keys);
        Assert.Equal(PlayerNames.NameKey(plain), await accounts.Where(a => a.Username == plain).Select(a => a.UsernameKey).SingleAsync());
    }

    private async Task<int> RegisterNamedAsync(WireClient client, string name)
    {
        var call = await client.PostAsync<Vantrel.Protocol.RegisterResponse>(Vantrel.Protocol.Endpoints.Register, new Vantrel.Protocol.RegisterRequest
        {
            User = new Vantrel.Protocol.User { Username = name, Email = Players.NewName() + "@example.nl", Password = Players.Password },
        });
        return call.Value.User!.ID;
    }

    private async Task SetAsync(int id, string username, string key)
    {
        await using var scope = server.Scope();
        await scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<Account>().Where(a => a.Id == id)
            .ExecuteUpdateAsync(set => set.SetProperty(a => a.Username, username).SetProperty(a => a.UsernameKey, key));
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : UsernameKeyRefreshTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : UsernameKeyRefreshTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
