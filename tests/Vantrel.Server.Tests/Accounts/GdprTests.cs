/*
 * Sends sign-ins with the acceptance flag false, true or null to the login endpoint and compares
 * the flag that comes back. The tests sit in an abstract class whose two nested classes run them
 * against a SQLite and a PostgreSQL server. That server is shared by the tests of one class, so
 * each test registers a player of its own.
 */
using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Accounts;

/// <summary><c>HasAcceptedGdpr</c>: false until a sign-in carries true, then true for good.</summary>
public abstract class GdprTests(ServerFixture server)
{
    [ServerFact]
    public async Task AcceptanceIsFalseUntilASignInCarriesTrue()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);

        var before = await SignInAsync(client, new User { Email = email, Password = Players.Password, HasAcceptedGdpr = false });
        // Goes by ID and token instead of password, so acceptance has to be recorded on that route
        // as well.
        var accepting = await SignInAsync(client, new User { ID = before.ID, Token = before.Token, HasAcceptedGdpr = true });
        // Sends false after true: the reply must still say true, as a later false does not
        // withdraw acceptance.
        var after = await SignInAsync(client, new User { Email = email, Password = Players.Password, HasAcceptedGdpr = false });

        Assert.Equal((false, true, true), (before.HasAcceptedGdpr, accepting.HasAcceptedGdpr, after.HasAcceptedGdpr));
    }

    [ServerFact]
    public async Task RefusedAcceptanceStillIssuesTheTokenTheClientStores()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);

        // Null counts as not accepted, yet the sign-in itself goes through.
        var user = await SignInAsync(client, new User { Email = email, Password = Players.Password, HasAcceptedGdpr = null });

        Assert.False(user.HasAcceptedGdpr);
        Assert.False(string.IsNullOrEmpty(user.Token));
    }

    private static async Task<User> SignInAsync(WireClient client, User user) =>
        (await client.PostAsync<LoginResponse>(Endpoints.Login, new LoginRequest { User = user })).Value.User!;

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : GdprTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : GdprTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
