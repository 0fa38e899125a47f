/*
 * Makes sign-ins fail until a limit is reached and checks who is then refused, slowed down or
 * still let in. Each client from the fixture counts as a separate address, so a second client
 * plays the stranger or the same player elsewhere. The loops take their lengths from the server's
 * configured limits and depend on exact counts, as one failure more or less changes the outcome.
 * Every test uses its own account and clients, because the counters outlive a test on the shared
 * server.
 */
using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Accounts;

/// <summary>Failed sign-ins are limited per address and per account from one address, slowed per account, and never stop a valid token; the limits live in the database.</summary>
public abstract class RateLimitTests(ServerFixture server)
{
    [ServerFact]
    public async Task AccountIsRefusedFromTheFailingAddressOnlyAfterFiveFailures()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);
        // Uses up the limit exactly, and each of these attempts must still get the ordinary
        // failure. With a limit of 5, the sixth attempt is the first one refused.
        for (var i = 0; i < server.Options.LoginLimits.PerAccount; i++)
        {
            Assert.Equal("Inloggen mislukt", (await LoginAsync(client, email, "verkeerd1")).Error.Title);
        }

        // The password is right this time, so the refusal can come from the count alone.
        var fromThere = await LoginAsync(client, email, Players.Password);
        using var elsewhere = server.NewClient();
        var fromElsewhere = await LoginAsync(elsewhere, email, Players.Password);

        Assert.Equal(
            """{"Title":"Te veel pogingen","Message":"Er is te vaak geprobeerd in te loggen. Probeer het over 15 minuten opnieuw.","OnError":3}""",
            fromThere.Body);
        Assert.Equal(200, fromElsewhere.Status);
    }

    /// <summary>
    /// With a limit of 5, 40 parallel attempts must give 5 password failures and 35 refusals.
    /// Counting an attempt only after checking its password would let more of them through at once.
    /// </summary>
    [ServerTheory]
    [InlineData(40)]
    [InlineData(100)]
    public async Task ParallelWrongPasswordsAreCheckedNoMoreThanTheLimit(int attempts)
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);

        var calls = await Task.WhenAll(Enumerable.Range(0, attempts).Select(_ => LoginAsync(client, email, "verkeerd1")));

        // The dictionaries must hold the same titles and counts, so a third kind of reply fails
        // the test too.
        var titles = calls.GroupBy(c => c.Error.Title).ToDictionary(g => g.Key!, g => g.Count());
        Assert.Equal(new Dictionary<string, int>
        {
            ["Inloggen mislukt"] = server.Options.LoginLimits.PerAccount,
            ["Te veel pogingen"] = attempts - server.Options.LoginLimits.PerAccount,
        }, titles);
    }

    [ServerFact]
    public async Task FailuresFromManyAddressesSlowTheAccountDownWithoutLockingTheOwnerOut()
    {
        using var owner = server.NewClient();
        var (_, email) = await Players.RegisterAsync(owner);
        var limits = server.Options.LoginLimits;
        // Division rounds down and the bound is inclusive, so the total always exceeds the
        // threshold. If SlowdownAfter were 20 and PerAccount 5, i would run from 0 to 4 and give
        // 25 failures.
        for (var i = 0; i <= limits.SlowdownAfter / limits.PerAccount; i++)
        {
            using var stranger = server.NewClient();
            // Each stranger stops at the limit for one address, so its attempts count as failed
            // passwords instead of being refused beforehand.
            await Task.WhenAll(Enumerable.Range(0, limits.PerAccount).Select(_ => LoginAsync(stranger, email, "verkeerd1")));
        }

        var started = System.Diagnostics.Stopwatch.StartNew();
        var call = await LoginAsync(owner, email, Players.Password);

        Assert.Equal(200, call.Status);
        // Only a lower bound is checked: the owner gets in, but no sooner than one slowdown step.
        Assert.True(started.Elapsed >= limits.SlowdownStep, $"answered after {started.Elapsed}");
    }

    [ServerFact]
    public async Task SuccessfulSignInClearsTheAccountsFailures()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);
        // One failure short of the limit per round: with a limit of 5 that is 4 and 4. Without
        // clearing, the second round would pass the limit and its correct password would be
        // refused.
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
            // A new unknown address each time keeps every account at one failure, so the limit
            // reached is the one for the client's address.
            await LoginAsync(client, Players.NewName() + "@example.nl", "verkeerd1");
        }
        // Registering still works from the refused address; the limit concerns signing in.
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
        // Twice the account limit, so if wrong tokens counted against the account for everyone,
        // the owner would be refused below.
        for (var i = 0; i < server.Options.LoginLimits.PerAccount * 2; i++)
        {
            await TokenLoginAsync(stranger, user.ID, "geraden" + i);
        }

        var call = await TokenLoginAsync(owner, user.ID, user.Token!);

        Assert.Equal((200, user.ID), (call.Status, call.Value.User!.ID));
    }

    [ServerFact]
    public async Task AddressSendingWrongTokensIsRefusedAfterItsLimitButItsValidTokensStillWork()
    {
        using var owner = server.NewClient();
        var user = await Players.SignUpAsync(owner);
        using var stranger = server.NewClient();
        var titles = new List<string?>();
        // Up to the address limit each wrong token gets the normal answer, even though all of them
        // name the same account.
        for (var i = 0; i < server.Options.LoginLimits.PerAddress; i++)
        {
            titles.Add((await TokenLoginAsync(stranger, user.ID, "geraden" + i)).Error.Title);
        }

        var wrongAgain = await TokenLoginAsync(stranger, user.ID, "geraden");
        // Sent from the address that was just refused: a valid token has to be recognised before
        // the limit can turn the request away.
        var validFromThere = await TokenLoginAsync(stranger, user.ID, user.Token!);

        Assert.All(titles, title => Assert.Equal("Opnieuw inloggen", title));
        Assert.Equal(("Te veel pogingen", 200), (wrongAgain.Error.Title, validFromThere.Status));
    }

    [ServerFact]
    public async Task TokenSignInWorksWhileTheAccountIsOverItsPasswordLimit()
    {
        using var owner = server.NewClient();
        var (_, email) = await Players.RegisterAsync(owner);
        // The token must be obtained before the failures, as a password sign-in from this client
        // is refused afterwards.
        var user = await Players.SignInAsync(owner, email, Players.Password);
        for (var i = 0; i < server.Options.LoginLimits.PerAccount; i++)
        {
            await LoginAsync(owner, email, "verkeerd1");
        }

        var byPassword = await LoginAsync(owner, email, Players.Password);
        var byToken = await TokenLoginAsync(owner, user.ID, user.Token!);

        Assert.Equal(("Te veel pogingen", 200), (byPassword.Error.Title, byToken.Status));
    }

    /// <summary>
    /// Returns the whole call without asserting success, so tests can inspect refusals as well.
    /// </summary>
    private static Task<WireCall<LoginResponse>> LoginAsync(WireClient client, string email, string password) =>
        client.PostAsync<LoginResponse>(Endpoints.Login, new LoginRequest { User = new User { Email = email, Password = password } });

    private static Task<WireCall<LoginResponse>> TokenLoginAsync(WireClient client, int id, string token) =>
        client.PostAsync<LoginResponse>(Endpoints.Login, new LoginRequest { User = new User { ID = id, Token = token } });

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : RateLimitTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : RateLimitTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
