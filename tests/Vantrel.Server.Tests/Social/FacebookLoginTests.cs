/*
 * Drives the game's social sign-in end to end: a profile signs in on the test network, the access
 * token goes to the game, and the reply's login type tells whether an account was made, linked or
 * found again. The tests in a class share one server and its database, which is why they must keep
 * to different profiles or remove what they made. Refusals are compared as whole JSON bodies. The
 * nested classes repeat everything on SQLite and PostgreSQL.
 */
using Vantrel.Protocol;
using Vantrel.Server.Tests.Media;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Social;

/// <summary>The game's social sign-in through the test network: new account, linked account, returning account, and the refusals.</summary>
/// <remarks>Each test uses a profile of its own, so the links one test makes never meet another test.</remarks>
public abstract class FacebookLoginTests(ServerFixture server)
{
    [ServerFact]
    public async Task FirstSignInCreatesAnAccountAndTheNextSignsItIn()
    {
        using var client = server.NewClient();
        // The email permission is needed here, because the expected body below contains the
        // profile's address.
        var token = await TestNetwork.SignInAsync(server, "100003", "email", "user_friends");

        var first = await TestNetwork.FacebookLoginAsync(client, token, "Daan J");
        var second = await TestNetwork.FacebookLoginAsync(client, token, "Daan J");

        var created = first.Value.User!;
        // The id and both tokens differ per run, so they are copied from the reply into the
        // expected text. What this pins is the order of the fields, the nulls and the starting
        // values of a new account.
        Assert.Equal(
            $$$"""{"LoginType":0,"User":{"ID":{{{created.ID}}},"PictureVersion":0,"PictureUrl":null,"Username":"Daan J","Password":null,"Email":"daan.jansen@example.com","Token":"{{{created.Token}}}","SessionToken":{{{created.SessionToken}}},"HasWonMobrix":false,"MobrixVictories":0,"TotalXp":0,"NotificationsEnabled":null,"HasAcceptedGdpr":false}}""",
            first.Body);
        Assert.Equal(43, created.Token!.Length);
        Assert.Equal((LoginType.Login, created.ID), (second.Value.LoginType, second.Value.User!.ID));
        // The same access token is accepted twice, yet each game sign-in hands out a new account
        // token.
        Assert.NotEqual(created.Token, second.Value.User.Token);
    }

    [ServerFact]
    public async Task NewAccountUploadsItsSocialPictureAndSignsInWithItsToken()
    {
        using var client = server.NewClient();
        var token = await TestNetwork.SignInAsync(server, "100002", "email");
        var created = (await TestNetwork.FacebookLoginAsync(client, token, "Sanne de V")).Value.User!;
        var (_, _, picture) = await TestNetwork.GetBytesAsync(server, "social/me/picture?g&width=128&height=128", token);

        // The user from the sign-in reply is the caller here, so a new account can upload at once
        // without a separate login.
        var confirmed = await PictureHttp.UploadAsync(client, created, picture);
        // This login carries only the id and token, no password. It also sends the consent as
        // true, while a new account starts with false, so the reply shows that the login took it
        // over.
        var login = await client.PostAsync<LoginResponse>(Endpoints.Login,
            new LoginRequest { User = new User { ID = created.ID, Token = created.Token, HasAcceptedGdpr = true } });

        Assert.Equal(1, confirmed.PictureVersion);
        // The picture version was 0 at creation and must be 1 after the one upload, both in the
        // upload's reply and in the later login.
        Assert.Equal((created.ID, true, 1), (login.Value.User!.ID, login.Value.User.HasAcceptedGdpr, login.Value.User.PictureVersion));
    }

    [ServerFact]
    public async Task ProfileWithTheConfirmedAddressOfAnExistingAccountIsLinkedToIt()
    {
        using var client = server.NewClient();
        // The address is registered with capitals and used in lower case at the end of the test,
        // so signing in must not depend on its case.
        var registered = await client.PostAsync<RegisterResponse>(Endpoints.Register, new RegisterRequest
        {
            User = new User { Username = "FleurB", Email = "Fleur.Bakker@example.com", Password = Players.Password, HasAcceptedGdpr = true },
        });
        // Opening the mailed link confirms the address. This has to happen before the social
        // sign-in, as the case is about a confirmed address.
        Assert.Equal(200, (await client.GetAsync(Outbox.ConfirmationLink(server, "Fleur.Bakker@example.com"))).Status);
        var token = await TestNetwork.SignInAsync(server, "100004", "email");

        var linked = await TestNetwork.FacebookLoginAsync(client, token, "Fleur B");
        var again = await TestNetwork.FacebookLoginAsync(client, token, "Fleur B");

        // The linked account keeps its own name "FleurB"; the "Fleur B" sent with the sign-in is
        // not taken over. Linking is reported once, and the next sign-in is a plain login to the
        // same id.
        Assert.Equal((LoginType.Linked, registered.Value.User!.ID, "FleurB"), (linked.Value.LoginType, linked.Value.User!.ID, linked.Value.User.Username));
        Assert.Equal((LoginType.Login, registered.Value.User.ID), (again.Value.LoginType, again.Value.User!.ID));
        // The password still opens the account after linking, so both ways lead to one id.
        Assert.Equal(linked.Value.User.ID, (await Players.SignInAsync(client, "fleur.bakker@example.com", Players.Password)).ID);
    }

    [ServerFact]
    public async Task WithoutTheEmailPermissionNoAccountIsLinkedByAddress()
    {
        using var client = server.NewClient();
        var registered = await client.PostAsync<RegisterResponse>(Endpoints.Register, new RegisterRequest
        {
            User = new User { Username = "LotteD", Email = "lotte.vandijk@example.com", Password = Players.Password },
        });
        // Without the email permission the network leaves the address out of its answer, so the
        // game has nothing to match with the registered account.
        var token = await TestNetwork.SignInAsync(server, "100005", "user_friends");

        var reply = (await TestNetwork.FacebookLoginAsync(client, token, "Lotte van D")).Value;

        Assert.Equal(LoginType.NewAccount, reply.LoginType);
        Assert.NotEqual(registered.Value.User!.ID, reply.User!.ID);
        // The new account gets the asked name and a null address, rather than an address the
        // player did not share.
        Assert.Equal(("Lotte van D", null), (reply.User.Username, reply.User.Email));
    }

    /// <summary>
    /// In the first case the asked name is acceptable but taken. In the other two "x" and "Vantrel
    /// Fan" are not used, and the name falls back to one that fits the profile, such as "Noah S".
    /// </summary>
    [ServerTheory]
    [InlineData("100006", "Bram V", "Bram V", "Bram V 2")]
    [InlineData("100007", "x", "Emma de J", "Emma de J 2")]
    [InlineData("100008", "Vantrel Fan", "Noah S", "Noah S 2")]
    public async Task NewAccountGetsAFreeAcceptableName(string profile, string asked, string expected, string expectedWhenTaken)
    {
        using var client = server.NewClient();
        // Taking the expected name first forces the numbered form: with "Bram V" registered, the
        // sign-in must give "Bram V 2". The address is generated so that the cases do not share
        // one.
        await client.PostAsync<RegisterResponse>(Endpoints.Register, new RegisterRequest
        {
            User = new User { Username = expected, Email = Players.NewName() + "@example.nl", Password = Players.Password },
        });
        var token = await TestNetwork.SignInAsync(server, profile);

        var reply = (await TestNetwork.FacebookLoginAsync(client, token, asked)).Value;

        Assert.Equal((LoginType.NewAccount, expectedWhenTaken), (reply.LoginType, reply.User!.Username));
    }

    [ServerFact]
    public async Task RemovedAccountsProfileStartsAfresh()
    {
        using var client = server.NewClient();
        var token = await TestNetwork.SignInAsync(server, "100001", "email");
        var first = (await TestNetwork.FacebookLoginAsync(client, token, "Jan van der B")).Value.User!;
        // The removal must succeed before the second sign-in; otherwise that sign-in would just
        // return the old account.
        Assert.Equal(200, (await client.PostAsync<EmptyResponse>(Endpoints.DeleteProfile, new DeleteProfileRequest { User = Players.Caller(first) })).Status);

        var again = (await TestNetwork.FacebookLoginAsync(client, token, "Jan van der B")).Value;

        Assert.Equal(LoginType.NewAccount, again.LoginType);
        Assert.NotEqual(first.ID, again.User!.ID);
        // The name comes back without a number and the address is set again, so removal has
        // released both for use by a new account.
        Assert.Equal(("Jan van der B", "jan.vanderberg@example.com"), (again.User.Username, again.User.Email));
    }

    /// <summary>
    /// A missing token, an empty one, a well-formed one that was not issued and a piece of SQL must
    /// all end in the same reply, without a server error.
    /// </summary>
    [ServerTheory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA")]
    [InlineData("' OR 1=1 --")]
    public async Task UnknownAccessTokenIsRefused(string? accessToken)
    {
        using var client = server.NewClient();
        var call = await TestNetwork.FacebookLoginAsync(client, accessToken, "Iemand");
        // Refusals arrive as status 555 with a title and message for the player. OnError is 1
        // here, but 3 in the Apple case below, where the sign-in is not offered at all.
        Assert.Equal(555, call.Status);
        Assert.Equal("""{"Title":"Inloggen met Facebook mislukt","Message":"Facebook heeft de aanmelding niet bevestigd. Probeer opnieuw in te loggen met Facebook.","OnError":1}""", call.Body);
    }

    [ServerFact]
    public async Task AppleSignInIsRefusedWhileNoVerifierIsConfigured()
    {
        using var client = server.NewClient();
        // Every field of the request is filled in, so the refusal comes from the absent verifier
        // and not from an incomplete request.
        var call = await client.PostAsync<SocialLoginResponse>(Endpoints.AppleLogin, new AppleLoginRequest
        {
            UserInfo = new UserInfo { userId = "001234.abc", email = "a@example.com", displayName = "Anna", idToken = "eyJ...", userDetectionStatus = 0 },
        });
        Assert.Equal(555, call.Status);
        Assert.Equal("""{"Title":"Inloggen met Apple niet mogelijk","Message":"Inloggen met Apple is op deze server niet beschikbaar. Log in met je e-mailadres of met Facebook.","OnError":3}""", call.Body);
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : FacebookLoginTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : FacebookLoginTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
