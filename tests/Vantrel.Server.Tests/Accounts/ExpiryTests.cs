/*
 * Checks the time limits by moving the server's manual clock instead of waiting. The tests sign up
 * or register a player, do something that starts a period, advance the clock to one side of the
 * limit and look at the reply. The clock belongs to the server that a nested class shares among
 * its tests and is only moved forward here, so each test counts from its own start and uses a new
 * player. Refusals come back as status 555 with an error body.
 */
using Vantrel.Protocol;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Accounts;

/// <summary>What time ends: the sign-in limit's window and the temporary password's lifetime.</summary>
/// <remarks>On the game servers, whose clock the test moves.</remarks>
public abstract class ExpiryTests(ServerFixture server, ManualClock clock)
{
    [ServerFact]
    public async Task SignInIsAllowedAgainOnceTheFailuresLeaveTheWindow()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);
        // Uses up exactly the number of failures allowed per account, so the next attempt is
        // refused although its password is right.
        for (var i = 0; i < server.Options.LoginLimits.PerAccount; i++)
        {
            await LoginAsync(client, email, "verkeerd1");
        }
        var blocked = await LoginAsync(client, email, Players.Password);

        // The extra second puts the failures clearly outside the window and not on its edge.
        clock.Advance(server.Options.LoginLimits.Window + TimeSpan.FromSeconds(1));
        var allowed = await LoginAsync(client, email, Players.Password);

        Assert.Equal(("Te veel pogingen", 200), (blocked.Error.Title, allowed.Status));
    }

    /// <summary>
    /// The period counts from the last use, not from signing up: 60 and 60 days make 120 in total
    /// but no gap over 90, so the token still works. A single gap of 91 days ends it.
    /// </summary>
    [ServerTheory]
    [InlineData(new[] { 89 }, 200)]
    [InlineData(new[] { 91 }, 555)]
    [InlineData(new[] { 60, 60 }, 200)]
    [InlineData(new[] { 60, 31 }, 200)]
    public async Task ASignInTokenStopsWorkingNinetyDaysAfterItsLastUse(int[] daysBetweenUses, int lastStatus)
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        var status = 0;
        string? title = null;
        foreach (var days in daysBetweenUses)
        {
            clock.Advance(TimeSpan.FromDays(days));
            // Each successful call also renews the token, which is what the rows with two steps
            // depend on.
            var call = await client.PostAsync<LoginResponse>(Endpoints.Login, new LoginRequest { User = new User { ID = me.ID, Token = me.Token } });
            (status, title) = (call.Status, call.Status == 555 ? call.Error.Title : null);
        }

        Assert.Equal(lastStatus, status);
        if (lastStatus == 555)
        {
            Assert.Equal("Opnieuw inloggen", title);
        }
    }

    /// <summary>
    /// Same limit, but reached through a game call: asking for the rooms has to renew the token
    /// just as signing in does.
    /// </summary>
    [ServerTheory]
    [InlineData(new[] { 89 }, 200)]
    [InlineData(new[] { 91 }, 555)]
    [InlineData(new[] { 60, 60 }, 200)]
    public async Task AGameCallKeepsTheSignInAliveAndIsRefusedOnceItExpired(int[] daysBetweenUses, int lastStatus)
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        // Stays null until the first step, so each row needs at least one number of days.
        WireCall<GetUserRoomsResponse>? call = null;
        foreach (var days in daysBetweenUses)
        {
            clock.Advance(TimeSpan.FromDays(days));
            call = await client.PostAsync<GetUserRoomsResponse>(Endpoints.GetUserRooms, new GetUserRoomsRequest { User = Players.Caller(me) });
        }

        Assert.Equal(lastStatus, call!.Status);
        if (lastStatus == 555)
        {
            Assert.Equal((ErrorCode.BackToLogin, "Opnieuw inloggen"), (call.Error.OnError, call.Error.Title));
        }
    }

    [ServerFact]
    public async Task AFloodOfResetsMailsOnceEveryFiveMinutes()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);
        // From many addresses, so only the address's own mail limit holds them back.
        for (var i = 0; i < 12; i++)
        {
            using var caller = server.NewClient();
            await caller.PostAsync<EmptyResponse>(Endpoints.ForgotPassword, new ForgotPasswordRequest { Email = email });
        }
        // Waiting for the first mail before the clock moves makes sure it was sent in the first
        // five minutes; otherwise it could fall into the next period and upset the count.
        Outbox.WaitForMailsTo(server, email, "Je nieuwe wachtwoord voor Vantrel");

        clock.Advance(TimeSpan.FromMinutes(5) + TimeSpan.FromSeconds(1));
        await client.PostAsync<EmptyResponse>(Endpoints.ForgotPassword, new ForgotPasswordRequest { Email = email });

        // Two mails in all: one for the twelve requests together and one for the request after the
        // pause.
        Assert.Equal(2, Outbox.WaitForMailsTo(server, email, "Je nieuwe wachtwoord voor Vantrel", 2).Count);
        await PasswordResetTests.AfterQueuedResetsAsync(server, client);
        // Counted again after the queued resets are done, because a surplus mail could still
        // arrive after the second one was seen.
        Assert.Equal(2, Outbox.MailsTo(server, email, "Je nieuwe wachtwoord voor Vantrel").Count);
    }

    [ServerFact]
    public async Task TemporaryPasswordStopsWorkingAfterADay()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);
        await client.PostAsync<EmptyResponse>(Endpoints.ForgotPassword, new ForgotPasswordRequest { Email = email });
        var temporary = PasswordResetTests.TemporaryPasswordIn(server, email);

        clock.Advance(TimeSpan.FromHours(24) + TimeSpan.FromSeconds(1));
        var expired = await LoginAsync(client, email, temporary);
        // The old password still works, so asking for a temporary one does not replace it, and a
        // request made by someone else cannot lock the owner out.
        var old = await LoginAsync(client, email, Players.Password);

        Assert.Equal(("Inloggen mislukt", 200), (expired.Error.Title, old.Status));
    }

    /// <summary>
    /// Returns the whole call instead of the user, so that refused sign-ins can be examined as
    /// well.
    /// </summary>
    private static Task<WireCall<LoginResponse>> LoginAsync(WireClient client, string email, string password) =>
        client.PostAsync<LoginResponse>(Endpoints.Login, new LoginRequest { User = new User { Email = email, Password = password } });

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(GamesSqliteServer server) : ExpiryTests(server, server.Clock), IClassFixture<GamesSqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(GamesPostgresServer server) : ExpiryTests(server, server.Clock), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
