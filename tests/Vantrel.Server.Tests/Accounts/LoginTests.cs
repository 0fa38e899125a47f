/*
 * Exercises the login endpoint along both routes, e-mail with password and ID with token, and
 * checks the replies, the stored token hash and the refusals. Each test first makes its own player
 * on the server its class shares, then posts further logins and compares tokens, error codes or
 * whole reply bodies. Tokens returned by one call are the input of the next, so the order of calls
 * inside a test matters. The nested classes repeat the tests on SQLite and PostgreSQL.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Accounts;

/// <summary>"api/user/login" by e-mail and password and by ID and token, and the tokens it issues.</summary>
public abstract class LoginTests(ServerFixture server)
{
    [ServerFact]
    public async Task PasswordSignInRepliesWithTheOwnRecordTokenAndSession()
    {
        using var client = server.NewClient();
        var (name, email) = await Players.RegisterAsync(client);

        var call = await client.PostAsync<LoginResponse>(Endpoints.Login,
            new LoginRequest { User = new User { Email = email, Password = Players.Password, HasAcceptedGdpr = true } });

        var user = call.Value.User!;
        // Compares the whole body as text, so property order, explicit nulls and any extra
        // property count too. The server chooses the ID and both tokens, so these are copied from
        // the reply itself. With three dollar signs, triple braces insert a value and single
        // braces stay JSON.
        Assert.Equal(
            $$$"""{"User":{"ID":{{{user.ID}}},"PictureVersion":0,"PictureUrl":null,"Username":"{{{name}}}","Password":null,"Email":"{{{email}}}","Token":"{{{user.Token}}}","SessionToken":{{{user.SessionToken}}},"HasWonMobrix":false,"MobrixVictories":0,"TotalXp":0,"NotificationsEnabled":null,"HasAcceptedGdpr":true}}""",
            call.Body);
        Assert.True(user.SessionToken > 0);
    }

    [ServerFact]
    public async Task TokensCarry256RandomBitsAndAreStoredOnlyAsSha256Hashes()
    {
        using var client = server.NewClient();
        var user = await Players.SignUpAsync(client);

        // 43 base64url characters are 256 bits.
        Assert.Matches("^[A-Za-z0-9_-]{43}$", user.Token!);
        await using var scope = server.Scope();
        // SingleAsync also fails on a second row, so signing up must leave exactly one token for
        // the account.
        var stored = await scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<SignInToken>()
            .Where(t => t.AccountId == user.ID).SingleAsync();
        // The hash is taken over the UTF-8 bytes of the token's text, not over the bytes that the
        // base64url text encodes.
        Assert.Equal(SHA256.HashData(Encoding.UTF8.GetBytes(user.Token!)), stored.TokenHash);
    }

    [ServerFact]
    public async Task EachPasswordSignInIssuesItsOwnTokenAndEarlierOnesKeepWorking()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);
        var first = await Players.SignInAsync(client, email, Players.Password);
        var second = await Players.SignInAsync(client, email, Players.Password);

        Assert.NotEqual(first.Token, second.Token);
        // Both tokens are tried after the second was issued, which shows that the later sign-in
        // left the first valid. The reply must repeat the token that was sent rather than issue
        // another.
        foreach (var token in new[] { first.Token, second.Token })
        {
            var call = await client.PostAsync<LoginResponse>(Endpoints.Login,
                new LoginRequest { User = new User { ID = first.ID, Token = token } });
            Assert.Equal(token, call.Value.User!.Token);
        }
    }

    [ServerFact]
    public async Task EleventhSignInRevokesTheLeastRecentlyUsedOne()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);
        var signIns = new List<User>();
        // The bound is inclusive, so this makes one sign-in more than allowed: with a maximum of
        // 10, i runs from 0 to 10, which is 11 sign-ins.
        for (var i = 0; i <= SignInTokens.MaxSignInsPerAccount; i++)
        {
            signIns.Add(await Players.SignInAsync(client, email, Players.Password));
        }

        // No token was used since it was issued, so order of use equals order of issue: index 0
        // must be gone and index 1 is the oldest that must remain. Checking both shows that
        // exactly the excess one was dropped at that end.
        var oldest = await client.PostAsync<LoginResponse>(Endpoints.Login,
            new LoginRequest { User = new User { ID = signIns[0].ID, Token = signIns[0].Token } });
        var second = await client.PostAsync<LoginResponse>(Endpoints.Login,
            new LoginRequest { User = new User { ID = signIns[1].ID, Token = signIns[1].Token } });

        Assert.Equal((ErrorCode.BackToLogin, 200), (oldest.Error.OnError, second.Status));
    }

    [ServerFact]
    public async Task TokenSignInRepliesWithTheSameTokenAndANewSession()
    {
        using var client = server.NewClient();
        var user = await Players.SignUpAsync(client);

        var call = await client.PostAsync<LoginResponse>(Endpoints.Login,
            new LoginRequest { User = new User { ID = user.ID, Token = user.Token, HasAcceptedGdpr = false } });

        var again = call.Value.User!;
        Assert.Equal((user.ID, user.Token, user.Username, user.Email), (again.ID, again.Token, again.Username, again.Email));
        // The sign-in token stays the same across token sign-ins, while the session token is
        // replaced each time.
        Assert.NotEqual(user.SessionToken, again.SessionToken);
    }

    /// <summary>
    /// Both mistakes must give the identical body, so the reply does not reveal whether an address
    /// has an account.
    /// </summary>
    [ServerTheory]
    [InlineData("wrong password")]
    [InlineData("unknown address")]
    public async Task WrongEmailOrPasswordIsOneMessageThatStays(string mistake)
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);
        // Each case spoils one half of the credentials: a registered address with a wrong
        // password, or the right password with a prefixed address that nobody registered.
        var user = mistake == "wrong password"
            ? new User { Email = email, Password = "verkeerd1" }
            : new User { Email = "niemand" + email, Password = Players.Password };

        var call = await client.PostAsync<LoginResponse>(Endpoints.Login, new LoginRequest { User = user });

        Assert.Equal("""{"Title":"Inloggen mislukt","Message":"Het e-mailadres of het wachtwoord is onjuist.","OnError":3}""", call.Body);
    }

    [ServerFact]
    public async Task EmailIsMatchedWithoutRegardToLetterCase()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);

        // The address is sent in capitals and must come back in the spelling used at registration.
        var user = await Players.SignInAsync(client, email.ToUpperInvariant(), Players.Password);

        Assert.Equal(email, user.Email);
    }

    /// <summary>
    /// One guess is a long run of a letter that tokens may contain, the other a single character; a
    /// malformed token must get the same answer as a plausible one.
    /// </summary>
    [ServerTheory]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA")]
    [InlineData("x")]
    public async Task GuessedTokenForAnotherPlayerGoesBackToLogin(string guess)
    {
        using var client = server.NewClient();
        var victim = await Players.SignUpAsync(client);

        var call = await client.PostAsync<LoginResponse>(Endpoints.Login,
            new LoginRequest { User = new User { ID = victim.ID, Token = guess } });

        Assert.Equal(
            """{"Title":"Opnieuw inloggen","Message":"Je bent niet meer ingelogd. Log opnieuw in om verder te spelen.","OnError":1}""",
            call.Body);
    }

    [ServerFact]
    public async Task AnotherPlayersTokenDoesNotSignInUnderThisId()
    {
        using var client = server.NewClient();
        var victim = await Players.SignUpAsync(client);
        var attacker = await Players.SignUpAsync(client);

        // The token is genuine but belongs to another account, so the server has to match ID and
        // token together; finding the token alone is not enough.
        var call = await client.PostAsync<LoginResponse>(Endpoints.Login,
            new LoginRequest { User = new User { ID = victim.ID, Token = attacker.Token } });

        Assert.Equal(ErrorCode.BackToLogin, call.Error.OnError);
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : LoginTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : LoginTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
