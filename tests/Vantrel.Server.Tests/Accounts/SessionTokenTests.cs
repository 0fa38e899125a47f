/*
 * Checks the session token from two sides: the value that replies carry and the SignInToken rows
 * in the database. Each test creates its own player through the API, and two of them open a
 * service scope to read or change that player's rows directly. The nested classes repeat the tests
 * on each database.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Accounts;

/// <summary>The rotating <c>SessionToken</c>: kept per sign-in, renewed by every sign-in, and never a reason to refuse a request.</summary>
public abstract class SessionTokenTests(ServerFixture server)
{
    /// <summary>
    /// Null leaves the session token out; 1 and int.MaxValue are the two ends of the positive
    /// range.
    /// </summary>
    [ServerTheory]
    [InlineData(null)]
    [InlineData(1)]
    [InlineData(int.MaxValue)]
    public async Task StaleOrMissingSessionTokenDoesNotLockThePlayerOut(int? presented)
    {
        using var client = server.NewClient();
        var user = await Players.SignUpAsync(client);

        var call = await client.PostAsync<UpdateProfileResponse>(Endpoints.UpdateProfile, new UpdateProfileRequest
        {
            User = new User { ID = user.ID, Token = user.Token, SessionToken = presented },
            UpdatedUser = new User { Username = user.Username, Email = user.Email, Password = "" },
        });

        // The reply returns the session token from the sign-in, not the one presented, so a client
        // with a stale value gets the current one back.
        Assert.Equal(user.SessionToken, call.Value.UpdatedUser!.SessionToken);
    }

    [ServerFact]
    public async Task EachDeviceKeepsItsOwnSession()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);
        var phone = await Players.SignInAsync(client, email, Players.Password);
        var tablet = await Players.SignInAsync(client, email, Players.Password);

        await using var scope = server.Scope();
        var sessions = await scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<SignInToken>()
            .Where(t => t.AccountId == phone.ID).Select(t => t.SessionToken).ToListAsync();
        // The query sets no order, so both sides are sorted. Equality also demands exactly two
        // rows: registering adds none, and the second sign-in doesn't replace the first.
        Assert.Equal(new[] { phone.SessionToken!.Value, tablet.SessionToken!.Value }.Order(), sessions.Order());
    }

    [ServerFact]
    public async Task RotationStoresANewPositiveValue()
    {
        using var client = server.NewClient();
        var user = await Players.SignUpAsync(client);
        await using var scope = server.Scope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        // SingleAsync throws unless the player has exactly one sign-in. The row is tracked by this
        // context, so the rotated value reaches the database only with SaveChangesAsync below.
        var signIn = await db.Set<SignInToken>().SingleAsync(t => t.AccountId == user.ID);

        var rotated = SignInTokens.RotateSession(signIn);
        await db.SaveChangesAsync();

        Assert.NotEqual(user.SessionToken, rotated);
        Assert.True(rotated > 0);
        var signedInAgain = await client.PostAsync<UpdateProfileResponse>(Endpoints.UpdateProfile, new UpdateProfileRequest
        {
            User = Players.Caller(user),
            UpdatedUser = new User { Username = user.Username, Email = user.Email, Password = "" },
        });
        // The user object dates from before the rotation, so the new value can only come from the
        // stored row.
        Assert.Equal(rotated, signedInAgain.Value.UpdatedUser!.SessionToken);
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : SessionTokenTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : SessionTokenTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
