using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Accounts;

/// <summary>Failed sign-ins are limited per address, and password sign-ins also per account; the limits live in the database.</summary>
public abstract class RateLimitTests(ServerFixture server)
{
    [ServerFact]
    public async Task AccountIsRefusedAfterFiveFailuresEvenWithTheRightPassword()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);
        for (var i = 0; i < server.Options.LoginLimits.PerAccount; i++)
        {
            Assert.Equal("Inloggen mislukt", (await LoginAsync(client, email, "verkeerd1")).Error.Title);
        }

        using var elsewhere = server.NewClient();
        var call = await LoginAsync(elsewhere, email, Players.Password);

        Assert.Equal(
            """{"Title":"Te veel pogingen","Message":"Er is te vaak geprobeerd in te loggen. Probeer het over 15 minuten opnieuw.","OnError":3}""",
            call.Body);
    }

    [ServerFact]
    public async Task SuccessfulSignInClearsTheAccountsFailures()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);
        for (var round = 0; round < 2; round++)
        {
            for (var i = 0; i < server.Options.LoginLimits.PerAccount - 1; i++)
            {
                await LoginAsync(client, email, "verkeerd1");
            }
            Assert.Equal(200, (await LoginAsync(client, email, Players.Password)).Status);
        }
    }

    [ServerFact]
    public async Task AddressIsRefusedAfterItsFailuresAcrossAccounts()
    {
        using var client = server.NewClient();
        for (var i = 0; i < server.Options.LoginLimits.PerAddress; i++)
        {
            await LoginAsync(client, Players.NewName() + "@example.nl", "verkeerd1");
        }
        var (_, email) = await Players.RegisterAsync(client);

        var blocked = await LoginAsync(client, email, Players.Password);
        using var elsewhere = server.NewClient();
        var fromElsewhere = await LoginAsync(elsewhere, email, Players.Password);

        Assert.Equal("Te veel pogingen", blocked.Error.Title);
        Assert.Equal(200, fromElsewhere.Status);
    }

    [ServerFact]
    public async Task StrangersWrongTokensDoNotBlockTheOwnersTokenSignIn()
    {
        using var owner = server.NewClient();
        var user = await Players.SignUpAsync(owner);
        using var stranger = server.NewClient();
        for (var i = 0; i < server.Options.LoginLimits.PerAccount * 2; i++)
        {
            await TokenLoginAsync(stranger, user.ID, "geraden" + i);
        }

        var call = await TokenLoginAsync(owner, user.ID, user.Token!);

        Assert.Equal((200, user.ID), (call.Status, call.Value.User!.ID));
    }

    [ServerFact]
    public async Task AddressSendingWrongTokensIsRefusedAfterItsLimit()
    {
        using var owner = server.NewClient();
        var user = await Players.SignUpAsync(owner);
        using var stranger = server.NewClient();
        var titles = new List<string?>();
        for (var i = 0; i < server.Options.LoginLimits.PerAddress; i++)
        {
            titles.Add((await TokenLoginAsync(stranger, user.ID, "geraden" + i)).Error.Title);
        }

        var blocked = await TokenLoginAsync(stranger, user.ID, user.Token!);
        var ownersCall = await TokenLoginAsync(owner, user.ID, user.Token!);

        Assert.All(titles, title => Assert.Equal("Opnieuw inloggen", title));
        Assert.Equal(("Te veel pogingen", 200), (blocked.Error.Title, ownersCall.Status));
    }

    [ServerFact]
    public async Task TokenSignInWorksWhileTheAccountIsOverItsPasswordLimit()
    {
        using var owner = server.NewClient();
        var (_, email) = await Players.RegisterAsync(owner);
        var user = await Players.SignInAsync(owner, email, Players.Password);
        using var stranger = server.NewClient();
        for (var i = 0; i < server.Options.LoginLimits.PerAccount; i++)
        {
            await LoginAsync(stranger, email, "verkeerd1");
        }

        var byPassword = await LoginAsync(owner, email, Players.Password);
        var byToken = await TokenLoginAsync(owner, user.ID, user.Token!);

        Assert.Equal(("Te veel pogingen", 200), (byPassword.Error.Title, byToken.Status));
    }

    private static Task<WireCall<LoginResponse>> LoginAsync(WireClient client, string email, string password) =>
        client.PostAsync<LoginResponse>(Endpoints.Login, new LoginRequest { User = new User { Email = email, Password = password } });

    private static Task<WireCall<LoginResponse>> TokenLoginAsync(WireClient client, int id, string token) =>
        client.PostAsync<LoginResponse>(Endpoints.Login, new LoginRequest { User = new User { ID = id, Token = token } });

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : RateLimitTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : RateLimitTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
