using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Accounts;

/// <summary>Failed sign-ins are limited per account and per address; the limits live in the database.</summary>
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
    public async Task GuessedTokensCountAsFailures()
    {
        using var client = server.NewClient();
        var user = await Players.SignUpAsync(client);
        for (var i = 0; i < server.Options.LoginLimits.PerAccount; i++)
        {
            await client.PostAsync<LoginResponse>(Endpoints.Login, new LoginRequest { User = new User { ID = user.ID, Token = "geraden" + i } });
        }

        using var elsewhere = server.NewClient();
        var call = await elsewhere.PostAsync<LoginResponse>(Endpoints.Login, new LoginRequest { User = new User { ID = user.ID, Token = user.Token } });

        Assert.Equal("Te veel pogingen", call.Error.Title);
    }

    private static Task<WireCall<LoginResponse>> LoginAsync(WireClient client, string email, string password) =>
        client.PostAsync<LoginResponse>(Endpoints.Login, new LoginRequest { User = new User { Email = email, Password = password } });

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : RateLimitTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : RateLimitTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
