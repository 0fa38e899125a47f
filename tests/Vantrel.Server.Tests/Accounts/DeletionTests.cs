/*
 * Runs the removal of a profile through the real endpoint and then looks at what is left, in the
 * database and through later calls. The tests sit in an abstract class whose nested classes supply
 * a SQLite or a PostgreSQL server, so each one runs against both. The tests in a nested class
 * share one server, so those that need players sign up their own. The last test builds an account
 * in memory and checks the public view without a call.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Accounts;

/// <summary>"api/user/deleteprofile": personal data gone, sign-ins revoked, the player shown as "Verwijderde speler".</summary>
public abstract class DeletionTests(ServerFixture server)
{
    [ServerFact]
    public async Task RemovalRepliesEmptyAndLeavesNoPersonalData()
    {
        using var client = server.NewClient();
        var user = await Players.SignUpAsync(client);

        var call = await client.PostAsync<EmptyResponse>(Endpoints.DeleteProfile, new DeleteProfileRequest { User = Players.Caller(user) });

        // The reply is an empty object, not an empty body.
        Assert.Equal((200, "{}"), (call.Status, call.Body));
        await using var scope = server.Scope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        // SingleAsync throws unless exactly one row matches, so this also proves that the row
        // itself stays. Removal clears the account's columns rather than deleting it.
        var account = await db.Set<Account>().SingleAsync(a => a.Id == user.ID);
        // The two key columns have to be cleared along with the readable ones, or the old name and
        // address could still be found through them.
        Assert.Equal(new string?[] { null, null, null, null, null, null }, new[]
        {
            account.Username, account.UsernameKey, account.Email, account.EmailKey, account.PasswordHash, account.PictureUrl,
        });
        Assert.False(await db.Set<SignInToken>().AnyAsync(t => t.AccountId == user.ID));
        // The replacement name is not stored, since Username is null above; AccountViews.Public
        // supplies it when the account is shown.
        Assert.Equal("Verwijderde speler", AccountViews.Public(account).Username);
    }

    [ServerFact]
    public async Task RemovedPlayerCanNoLongerSignIn()
    {
        using var client = server.NewClient();
        var user = await Players.SignUpAsync(client);
        await client.PostAsync<EmptyResponse>(Endpoints.DeleteProfile, new DeleteProfileRequest { User = Players.Caller(user) });

        // The old token and the old password are tried separately, because they fail in different
        // ways: the token sends the player back to the login screen, the password gives the usual
        // "Inloggen mislukt". A second removal with the same token is refused like the token
        // sign-in.
        var byToken = await client.PostAsync<LoginResponse>(Endpoints.Login,
            new LoginRequest { User = new User { ID = user.ID, Token = user.Token } });
        var byPassword = await client.PostAsync<LoginResponse>(Endpoints.Login,
            new LoginRequest { User = new User { Email = user.Email, Password = Players.Password } });
        var again = await client.PostAsync<EmptyResponse>(Endpoints.DeleteProfile, new DeleteProfileRequest { User = Players.Caller(user) });

        Assert.Equal((ErrorCode.BackToLogin, "Inloggen mislukt", ErrorCode.BackToLogin),
            (byToken.Error.OnError, byPassword.Error.Title, again.Error.OnError));
    }

    [ServerFact]
    public async Task NameAndAddressOfARemovedPlayerAreFreeAgain()
    {
        using var client = server.NewClient();
        var user = await Players.SignUpAsync(client);
        await client.PostAsync<EmptyResponse>(Endpoints.DeleteProfile, new DeleteProfileRequest { User = Players.Caller(user) });

        var call = await client.PostAsync<RegisterResponse>(Endpoints.Register, new RegisterRequest
        {
            User = new User { Username = user.Username, Email = user.Email, Password = Players.Password },
        });

        // A different ID shows that registering made a new account and did not revive the removed
        // one.
        Assert.NotEqual(user.ID, call.Value.User!.ID);
    }

    [ServerFact]
    public async Task RemovalWithAnotherPlayersIdAndOwnTokenRemovesNothing()
    {
        using var client = server.NewClient();
        var victim = await Players.SignUpAsync(client);
        var attacker = await Players.SignUpAsync(client);

        // The token is valid, but for another account than the ID names, so the pair has to be
        // checked together.
        var call = await client.PostAsync<EmptyResponse>(Endpoints.DeleteProfile,
            new DeleteProfileRequest { User = new User { ID = victim.ID, Token = attacker.Token } });

        Assert.Equal(ErrorCode.BackToLogin, call.Error.OnError);
        // Signing in with the untouched address and password proves that the named account still
        // exists in full.
        Assert.Equal(victim.Username, (await Players.SignInAsync(client, victim.Email!, Players.Password)).Username);
    }

    [ServerFact]
    public void PublicViewShowsOnlyPublicMembers()
    {
        // Private members are filled on purpose: Email, HasWonMobrix and HasAcceptedGdpr have
        // values here yet must come out as null, which an empty account could not show. TotalXp
        // and MobrixVictories are public and keep their 40 and 3.
        var account = new Account
        {
            Id = 7, Username = "Jan", Email = "jan@example.nl", PasswordHash = "hash", PictureVersion = 2,
            PictureUrl = "http://x/p/7", TotalXp = 40, MobrixVictories = 3, HasWonMobrix = true, HasAcceptedGdpr = true,
        };

        Assert.Equal(
            """{"ID":7,"PictureVersion":2,"PictureUrl":"http://x/p/7","Username":"Jan","Password":null,"Email":null,"Token":null,"SessionToken":null,"HasWonMobrix":null,"MobrixVictories":3,"TotalXp":40,"NotificationsEnabled":null,"HasAcceptedGdpr":null}""",
            WireJson.Serialize(AccountViews.Public(account)));
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : DeletionTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : DeletionTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
