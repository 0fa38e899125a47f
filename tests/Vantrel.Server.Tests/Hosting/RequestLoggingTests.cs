/*
 * Signs a player up, changes the profile and then searches the log that the server fixture has
 * captured. The abstract class holds the test, and the nested classes run it once per database,
 * each with its own fixture.
 */
using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Hosting;

/// <summary>One structured log line per request, with the route template and status, and no secrets.</summary>
public abstract class RequestLoggingTests(ServerFixture server)
{
    [ServerFact]
    public async Task LogNamesRoutesAndStatusesButNoPasswordsTokensOrAddresses()
    {
        using var client = server.NewClient();
        var user = await Players.SignUpAsync(client);
        // This request carries a new password in its body, so the log has a second secret to leak
        // besides the one used at sign-up.
        await client.PostAsync<UpdateProfileResponse>(Endpoints.UpdateProfile, new UpdateProfileRequest
        {
            User = Players.Caller(user),
            UpdatedUser = new User { Username = user.Username, Email = user.Email, Password = "nieuwgeheim" },
        });

        // Finding both route lines first matters, because the absence checks below would also pass
        // on an empty log.
        Assert.Contains(server.Log.Lines, line => line.Contains("POST /api/user/login answered 200", StringComparison.Ordinal));
        Assert.Contains(server.Log.Lines, line => line.Contains("POST /api/user/updateprofile answered 200", StringComparison.Ordinal));
        foreach (var secret in new[] { Players.Password, "nieuwgeheim", user.Token!, user.Email! })
        {
            Assert.DoesNotContain(secret, server.Log.Text, StringComparison.Ordinal);
        }
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : RequestLoggingTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : RequestLoggingTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
