/*
 * Starts a second host from the fixture's own options, so that both use one database, and sends
 * related requests to each. State kept in the memory of one instance would make these tests fail.
 * The nested classes repeat them on both databases.
 */
using Vantrel.Protocol;
using Vantrel.Server.Hosting;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Hosting;

/// <summary>Two server instances on one database behave as one server: sign-ins and failure counts are shared.</summary>
public abstract class SeveralInstancesTests(ServerFixture server)
{
    [ServerFact]
    public async Task SignInOnOneInstanceIsValidOnAnother()
    {
        await using var second = await ServerHost.StartAsync(server.Options, b => b.Logging.ClearProviders());
        using var first = server.NewClient();
        using var other = new WireClient(second.BaseAddress);
        var user = await Players.SignUpAsync(first);

        // The login carries the ID and token issued through the first instance and no password, so
        // the second must find the session in the shared database.
        var call = await other.PostAsync<LoginResponse>(Endpoints.Login,
            new LoginRequest { User = new User { ID = user.ID, Token = user.Token } });

        // Different addresses prove that two servers took part; otherwise the test would show
        // nothing about sharing.
        Assert.NotEqual(server.Host.BaseAddress, second.BaseAddress);
        Assert.Equal(user.Username, call.Value.User!.Username);
    }

    [ServerFact]
    public async Task FailedSignInsCountOnEveryInstance()
    {
        await using var second = await ServerHost.StartAsync(server.Options, b => b.Logging.ClearProviders());
        using var first = server.NewClient();
        // The same caller reaching another instance.
        using var other = new WireClient(second.BaseAddress, first.Address);
        var (_, email) = await Players.RegisterAsync(first);
        // The first instance alone receives the failures, exactly as many as one account is
        // allowed.
        for (var i = 0; i < server.Options.LoginLimits.PerAccount; i++)
        {
            await first.PostAsync<LoginResponse>(Endpoints.Login, new LoginRequest { User = new User { Email = email, Password = "verkeerd1" } });
        }

        // The password is now the right one, so a refusal can come only from the failures counted
        // on the other instance.
        var call = await other.PostAsync<LoginResponse>(Endpoints.Login,
            new LoginRequest { User = new User { Email = email, Password = Players.Password } });

        Assert.Equal("Te veel pogingen", call.Error.Title);
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : SeveralInstancesTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : SeveralInstancesTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
