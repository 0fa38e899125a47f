/*
 * Signs players in, posts to the logout endpoint and then tries the tokens again to see which
 * still work. Token sign-in serves as the probe: status 200 means that the token is valid, an
 * error that it was revoked. The nested classes run the same tests on SQLite and PostgreSQL.
 */
using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Accounts;

/// <summary>"api/user/logout" revokes the sign-in token of the device that signs out, and only that one.</summary>
public abstract class LogoutTests(ServerFixture server)
{
    [ServerFact]
    public async Task SigningOutRevokesThatDevicesTokenOnly()
    {
        using var phone = server.NewClient();
        var (_, email) = await Players.RegisterAsync(phone);
        var onPhone = await Players.SignInAsync(phone, email, Players.Password);
        using var tablet = server.NewClient();
        // A second sign-in to the same account gives it two tokens, so revoking by account instead
        // of by token would show up below.
        var onTablet = await Players.SignInAsync(tablet, email, Players.Password);

        var logout = await phone.PostAsync<EmptyResponse>(Endpoints.Logout, new LogoutRequest { User = Players.Caller(onPhone) });

        Assert.Equal((200, "{}"), (logout.Status, logout.Body));
        Assert.Equal("Opnieuw inloggen", (await TokenLoginAsync(phone, onPhone)).Error.Title);
        Assert.Equal(200, (await TokenLoginAsync(tablet, onTablet)).Status);
    }

    /// <summary>
    /// Covers a missing user, a null user, an unknown token, and a negative ID without a token.
    /// </summary>
    [ServerTheory]
    [InlineData("""{"Version":VERSION}""")]
    [InlineData("""{"Version":VERSION,"User":null}""")]
    [InlineData("""{"Version":VERSION,"User":{"ID":1,"Token":"onbekend"}}""")]
    [InlineData("""{"Version":VERSION,"User":{"ID":-4}}""")]
    public async Task SigningOutWithoutAValidTokenStillSucceedsAndChangesNothing(string body)
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);

        // Raw JSON keeps a missing User distinct from an explicit null. VERSION stands unquoted in
        // the templates, so the current protocol number becomes a JSON number.
        var call = await client.PostRawAsync<EmptyResponse>(Endpoints.Logout,
            System.Text.Encoding.UTF8.GetBytes(body.Replace("VERSION", ProtocolVersion.Current.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)));

        Assert.Equal((200, "{}"), (call.Status, call.Body));
        // The player's own token must survive the logout that named no valid one.
        Assert.Equal(200, (await TokenLoginAsync(client, me)).Status);
    }

    private static Task<WireCall<LoginResponse>> TokenLoginAsync(WireClient client, User signedIn) =>
        client.PostAsync<LoginResponse>(Endpoints.Login, new LoginRequest { User = new User { ID = signedIn.ID, Token = signedIn.Token } });

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : LogoutTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : LogoutTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
