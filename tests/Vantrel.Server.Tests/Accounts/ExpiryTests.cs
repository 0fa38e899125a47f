using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Accounts;

/// <summary>What time ends: the sign-in limit's window and the temporary password's lifetime.</summary>
public abstract class ExpiryTests(ServerFixture server, ManualClock clock)
{
    [ServerFact]
    public async Task SignInIsAllowedAgainOnceTheFailuresLeaveTheWindow()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);
        for (var i = 0; i < server.Options.LoginLimits.PerAccount; i++)
        {
            await LoginAsync(client, email, "verkeerd1");
        }
        var blocked = await LoginAsync(client, email, Players.Password);

        clock.Advance(server.Options.LoginLimits.Window + TimeSpan.FromSeconds(1));
        var allowed = await LoginAsync(client, email, Players.Password);

        Assert.Equal(("Te veel pogingen", 200), (blocked.Error.Title, allowed.Status));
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
        var old = await LoginAsync(client, email, Players.Password);

        Assert.Equal(("Inloggen mislukt", 200), (expired.Error.Title, old.Status));
    }

    private static Task<WireCall<LoginResponse>> LoginAsync(WireClient client, string email, string password) =>
        client.PostAsync<LoginResponse>(Endpoints.Login, new LoginRequest { User = new User { Email = email, Password = password } });

    /// <summary>SQLite with a hand-moved clock.</summary>
    public sealed class ClockSqlite : SqliteServer
    {
        /// <summary>The server's clock.</summary>
        public ManualClock Clock { get; } = new();

        /// <inheritdoc />
        protected override void ConfigureServices(IServiceCollection services) => services.AddSingleton<TimeProvider>(Clock);
    }

    /// <summary>PostgreSQL with a hand-moved clock.</summary>
    public sealed class ClockPostgres : PostgresServer
    {
        /// <summary>The server's clock.</summary>
        public ManualClock Clock { get; } = new();

        /// <inheritdoc />
        protected override void ConfigureServices(IServiceCollection services) => services.AddSingleton<TimeProvider>(Clock);
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(ClockSqlite server) : ExpiryTests(server, server.Clock), IClassFixture<ClockSqlite>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(ClockPostgres server) : ExpiryTests(server, server.Clock), IClassFixture<ClockPostgres>, IPostgresTests;
}
