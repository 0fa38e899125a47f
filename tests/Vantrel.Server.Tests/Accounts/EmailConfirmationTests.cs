/*
 * Covers what confirming an e-mail address does and how the mailed link behaves. The main test
 * registers an account, proves the address in one of several ways and then signs in with a social
 * profile that has the same address, to see whether the two are linked. RegisterAsync and
 * ProveAsync do the setup through real calls, and Outbox reads the links from the mails sent. Each
 * test runs on SQLite and PostgreSQL through the nested classes.
 */
using Vantrel.Protocol;
using Vantrel.Server.Tests.Social;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Accounts;

/// <summary>A registration mails a link that confirms the address; only a confirmed address lets a social profile take over an existing account.</summary>
public abstract class EmailConfirmationTests(ServerFixture server)
{
    /// <summary>
    /// Each row has its own profile and address, because the rows share one server and an account
    /// left by one would change the outcome of another.
    /// </summary>
    [ServerTheory]
    [InlineData("100001", "jan.vanderberg@example.com", Proof.None, LoginType.NewAccount)]
    [InlineData("100002", "sanne.devries@example.com", Proof.Link, LoginType.Linked)]
    [InlineData("100003", "daan.jansen@example.com", Proof.TemporaryPassword, LoginType.Linked)]
    [InlineData("100004", "fleur.bakker@example.com", Proof.LinkThenNewAddressBack, LoginType.NewAccount)]
    public async Task ASocialProfileTakesOverOnlyAnAccountWhoseAddressWasConfirmed(string profile, string email, Proof proof, LoginType expected)
    {
        using var client = server.NewClient();
        var registered = await RegisterAsync(client, email);
        // Has to come before the social sign-in, which decides between linking and a new account
        // on the state of the address at that moment.
        await ProveAsync(client, email, proof);
        var token = await TestNetwork.SignInAsync(server, profile, "email");

        var reply = (await TestNetwork.FacebookLoginAsync(client, token, "Iemand")).Value;

        Assert.Equal(expected, reply.LoginType);
        // Compares two truths, so it checks both directions: a linked profile must get the
        // registered ID, and a new account must not.
        Assert.Equal(expected == LoginType.Linked, reply.User!.ID == registered.ID);
        // The registered owner keeps signing in with the password either way.
        Assert.Equal(registered.ID, (await Players.SignInAsync(client, email, CurrentPassword(email, proof))).ID);
    }

    [ServerFact]
    public async Task ALinkWorksOnceAndUnknownLinksAreRefused()
    {
        using var client = server.NewClient();
        var email = Players.NewName() + "@example.nl";
        await RegisterAsync(client, email);
        // Kept in a variable so that the very same link can be opened twice.
        var link = Outbox.ConfirmationLink(server, email);

        var first = await client.GetAsync(link);
        var again = await client.GetAsync(link);
        // A code of 43 letters that was never mailed and a far shorter one both have to end in
        // 404, just like a used link.
        var unknown = await client.GetAsync("account/confirm/" + new string('a', 43));
        var malformed = await client.GetAsync("account/confirm/kort");

        Assert.Equal(200, first.Status);
        Assert.Contains("Je e-mailadres is bevestigd.", first.Body, StringComparison.Ordinal);
        Assert.Equal((404, 404, 404), (again.Status, unknown.Status, malformed.Status));
        Assert.Contains("Deze bevestigingslink is ongeldig", again.Body, StringComparison.Ordinal);
    }

    [ServerFact]
    public async Task TheLinkPointsAtThisServerWhateverHostTheCallerNames()
    {
        using var client = server.NewClient();
        // Makes the client name another host in its requests. If the link were built from that
        // name, the mail would lead its reader to a different server.
        client.ClaimHost("elders.example");
        var email = Players.NewName() + "@example.nl";

        await RegisterAsync(client, email);

        Assert.StartsWith(server.Host.BaseAddress + "account/confirm/", Outbox.ConfirmationLink(server, email), StringComparison.Ordinal);
    }

    /// <summary>How the owner proved the address before the social sign-in.</summary>
    public enum Proof
    {
        /// <summary>Not at all.</summary>
        None,

        /// <summary>Opened the mailed link.</summary>
        Link,

        /// <summary>Signed in with a mailed temporary password.</summary>
        TemporaryPassword,

        /// <summary>Opened the link, then changed to another address and back, which needs a new confirmation.</summary>
        LinkThenNewAddressBack,
    }

    /// <summary>
    /// Goes through the real endpoint because registering is what sends the confirmation mail that
    /// the tests read.
    /// </summary>
    private async Task<User> RegisterAsync(WireClient client, string email)
    {
        var call = await client.PostAsync<RegisterResponse>(Endpoints.Register,
            new RegisterRequest { User = new User { Username = Players.NewName(), Email = email, Password = Players.Password } });
        Assert.Equal(200, call.Status);
        return call.Value.User!;
    }

    /// <summary>
    /// Proof.None matches no case, so nothing happens and the address stays unconfirmed.
    /// </summary>
    private async Task ProveAsync(WireClient client, string email, Proof proof)
    {
        switch (proof)
        {
            case Proof.Link:
                // Opening the link is enough; no sign-in goes with it.
                Assert.Equal(200, (await client.GetAsync(Outbox.ConfirmationLink(server, email))).Status);
                break;
            case Proof.TemporaryPassword:
                await client.PostAsync<EmptyResponse>(Endpoints.ForgotPassword, new ForgotPasswordRequest { Email = email });
                // The sign-in is the proof, not the request for the mail: someone who can use the
                // mailed password can read that mailbox.
                Assert.NotNull((await Players.SignInAsync(client, email, PasswordResetTests.TemporaryPasswordIn(server, email))).Token);
                break;
            case Proof.LinkThenNewAddressBack:
                Assert.Equal(200, (await client.GetAsync(Outbox.ConfirmationLink(server, email))).Status);
                var me = await Players.SignInAsync(client, email, Players.Password);
                // The loop ends on the original address, so the account looks as it did before.
                // Its confirmation must be gone all the same, which is why the test expects a new
                // account for this row.
                foreach (var address in new[] { Players.NewName() + "@example.nl", email })
                {
                    var change = await client.PostAsync<UpdateProfileResponse>(Endpoints.UpdateProfile, new UpdateProfileRequest
                    {
                        User = Players.Caller(me),
                        UpdatedUser = new User { Username = me.Username, Email = address },
                    });
                    Assert.Equal(200, change.Status);
                }
                break;
        }
    }

    /// <summary>
    /// After a proof by temporary password the test signs in with that password once more, so it
    /// has to keep working after its first use.
    /// </summary>
    private string CurrentPassword(string email, Proof proof) =>
        proof == Proof.TemporaryPassword ? PasswordResetTests.TemporaryPasswordIn(server, email) : Players.Password;

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : EmailConfirmationTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : EmailConfirmationTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
