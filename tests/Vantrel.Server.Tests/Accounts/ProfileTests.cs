/*
 * Changes name, e-mail and password through the profile endpoint and verifies the outcome by
 * signing in again, since a reply alone does not show what was stored. Each test signs up its own
 * player, whose record identifies the caller, and sends the wanted values as a separate user. A
 * new password replaces all sign-in tokens, while other changes leave them alone. Refusals are
 * checked by title and error code, and some by reading the unchanged name back. The nested classes
 * run the tests on SQLite and PostgreSQL.
 */
using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Accounts;

/// <summary>"api/user/updateprofile": name, e-mail and password changes with the edit form's rules.</summary>
public abstract class ProfileTests(ServerFixture server)
{
    [ServerFact]
    public async Task NameAndEmailChangeWithoutNewToken()
    {
        using var client = server.NewClient();
        var user = await Players.SignUpAsync(client);
        var name = Players.NewName();

        // An empty password means no change: the sign-in below still succeeds with the one used at
        // registration.
        var call = await UpdateAsync(client, user, name, name + "@example.org", "");

        var updated = call.Value.UpdatedUser!;
        // The body is compared as text, so the null token is part of the contract: the client
        // keeps the one it has. The session token is the caller's and must not change either.
        Assert.Equal(
            $$$"""{"UpdatedUser":{"ID":{{{user.ID}}},"PictureVersion":0,"PictureUrl":null,"Username":"{{{name}}}","Password":null,"Email":"{{{name}}}@example.org","Token":null,"SessionToken":{{{user.SessionToken}}},"HasWonMobrix":false,"MobrixVictories":0,"TotalXp":0,"NotificationsEnabled":null,"HasAcceptedGdpr":true}}""",
            call.Body);
        Assert.Equal(name, (await Players.SignInAsync(client, name + "@example.org", Players.Password)).Username);
        Assert.Null(updated.Token);
    }

    [ServerFact]
    public async Task NewPasswordRevokesEverySignInAndRepliesWithTheNewToken()
    {
        using var client = server.NewClient();
        var user = await Players.SignUpAsync(client);
        // Gives the account a second token, so the test can tell revoking the caller's token from
        // revoking them all.
        var otherDevice = await Players.SignInAsync(client, user.Email!, Players.Password);

        // Name and e-mail go along unchanged, because the request always carries all three values;
        // the player's own name must not count as taken.
        var updated = (await UpdateAsync(client, user, user.Username, user.Email, "nieuwgeheim")).Value.UpdatedUser!;

        Assert.Matches("^[A-Za-z0-9_-]{43}$", updated.Token!);
        // Both older tokens must fail and the one from the reply must work, so the new token has
        // to be issued outside the revocation.
        Assert.Equal(ErrorCode.BackToLogin, (await TokenLoginAsync(client, user.ID, user.Token)).Error.OnError);
        Assert.Equal(ErrorCode.BackToLogin, (await TokenLoginAsync(client, user.ID, otherDevice.Token)).Error.OnError);
        Assert.Equal(user.ID, (await TokenLoginAsync(client, user.ID, updated.Token)).Value.User!.ID);
        Assert.Equal(user.ID, (await Players.SignInAsync(client, user.Email!, "nieuwgeheim")).ID);
        var oldPassword = await client.PostAsync<LoginResponse>(Endpoints.Login,
            new LoginRequest { User = new User { Email = user.Email, Password = Players.Password } });
        Assert.Equal("Inloggen mislukt", oldPassword.Error.Title);
    }

    /// <summary>
    /// "  a  " leaves one letter once trimmed, the alphabet run is 21 characters long, and
    /// "duomirKampioen" contains a name that players may not use.
    /// </summary>
    [ServerTheory]
    [InlineData("  a  ", "Gebruikersnaam ongeldig")]
    [InlineData("abcdefghijklmnopqrstu", "Gebruikersnaam ongeldig")]
    [InlineData("duomirKampioen", "Gebruikersnaam ongeldig")]
    [InlineData(null, "Gebruikersnaam ongeldig")]
    public async Task NameOutsideTheEditRulesIsRefused(string? name, string title)
    {
        using var client = server.NewClient();
        var user = await Players.SignUpAsync(client);

        var call = await UpdateAsync(client, user, name, user.Email, "");

        Assert.Equal((title, ErrorCode.Stay), (call.Error.Title, call.Error.OnError));
        // The sign-in reply shows the stored name, so a change saved despite the refusal would be
        // noticed.
        Assert.Equal(user.Username, (await Players.SignInAsync(client, user.Email!, Players.Password)).Username);
    }

    /// <summary>
    /// In the third row both values are wrong and the e-mail title is expected, so that error takes
    /// precedence over the short password.
    /// </summary>
    [ServerTheory]
    [InlineData("geen-apenstaartje", "", "E-mail ongeldig")]
    [InlineData(null, "", "E-mail ongeldig")]
    [InlineData("", "kort", "E-mail ongeldig")]
    [InlineData("valid", "kort", "Wachtwoord te kort")]
    public async Task EmailAndPasswordOutsideTheEditRulesAreRefused(string? email, string password, string title)
    {
        using var client = server.NewClient();
        var user = await Players.SignUpAsync(client);

        // Attribute arguments must be constants, so "valid" is a marker that is swapped here for
        // the player's own address.
        var call = await UpdateAsync(client, user, user.Username, email == "valid" ? user.Email : email, password);

        Assert.Equal((title, ErrorCode.Stay), (call.Error.Title, call.Error.OnError));
    }

    [ServerFact]
    public async Task NameOfAnotherPlayerIsRefusedButOwnNameInOtherCaseIsFine()
    {
        using var client = server.NewClient();
        var other = await Players.SignUpAsync(client);
        var user = await Players.SignUpAsync(client);

        // Capitals do not make another player's name free, but the check must leave out the
        // caller's own account, whose new letter case is then stored.
        var taken = await UpdateAsync(client, user, other.Username!.ToUpperInvariant(), user.Email, "");
        var own = await UpdateAsync(client, user, user.Username!.ToUpperInvariant(), user.Email, "");

        Assert.Equal("Gebruikersnaam bezet", taken.Error.Title);
        Assert.Equal(user.Username.ToUpperInvariant(), own.Value.UpdatedUser!.Username);
    }

    [ServerFact]
    public async Task MissingUpdatedUserIsRefusedAndChangesNothing()
    {
        using var client = server.NewClient();
        var user = await Players.SignUpAsync(client);

        // The caller is identified correctly but sends no new values, so the refusal concerns the
        // missing part and not the sign-in.
        var call = await client.PostAsync<UpdateProfileResponse>(Endpoints.UpdateProfile,
            new UpdateProfileRequest { User = Players.Caller(user) });

        Assert.Equal(("Ongeldig verzoek", ErrorCode.Stay), (call.Error.Title, call.Error.OnError));
        Assert.Equal(user.Username, (await Players.SignInAsync(client, user.Email!, Players.Password)).Username);
    }

    /// <summary>
    /// The caller's identity and the wanted values travel as separate users; the second holds just
    /// the three fields the tests edit.
    /// </summary>
    private static Task<WireCall<UpdateProfileResponse>> UpdateAsync(WireClient client, User user, string? name, string? email, string password) =>
        client.PostAsync<UpdateProfileResponse>(Endpoints.UpdateProfile, new UpdateProfileRequest
        {
            User = Players.Caller(user),
            UpdatedUser = new User { Username = name, Email = email, Password = password },
        });

    private static Task<WireCall<LoginResponse>> TokenLoginAsync(WireClient client, int id, string? token) =>
        client.PostAsync<LoginResponse>(Endpoints.Login, new LoginRequest { User = new User { ID = id, Token = token } });

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : ProfileTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : ProfileTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
