using Microsoft.Extensions.DependencyInjection;
using Microsoft.AspNetCore.Identity;
using MimeKit;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Mail;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Wire;

/// <summary>A failure inside the server becomes the generic Dutch 555 and a log line without secrets; a mail the relay refuses after the reply is logged the same way.</summary>
public abstract class UnexpectedFailureTests(ServerFixture server)
{
    [ServerFact]
    public async Task FailureInsideTheServerIsAGenericErrorThatStays()
    {
        using var client = server.NewClient();
        var email = Players.NewName() + "@example.nl";

        var call = await client.PostAsync<RegisterResponse>(Endpoints.Register,
            new RegisterRequest { User = new User { Username = Players.NewName(), Email = email, Password = BrokenHasher.Trigger } });

        Assert.Equal("""{"Title":"Onverwachte fout","Message":"Er is iets fout gegaan. Probeer het later opnieuw.","OnError":3}""", call.Body);
        Assert.Contains(server.Log.Lines, line => line.Contains("Unhandled System.IO.IOException on /api/user/register", StringComparison.Ordinal));
        Assert.DoesNotContain(email, server.Log.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(BrokenRelay.Secret, server.Log.Text, StringComparison.Ordinal);
    }

    [ServerFact]
    public async Task AResetMailTheRelayRefusesIsLoggedWithoutSecrets()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);

        var call = await client.PostAsync<EmptyResponse>(Endpoints.ForgotPassword, new ForgotPasswordRequest { Email = email });

        // The reply never waits for the mail, so it cannot tell that the relay is down.
        Assert.Equal((200, "{}"), (call.Status, call.Body));
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!server.Log.Lines.Any(line => line.Contains("Password reset failed: IOException: relay refused", StringComparison.Ordinal)))
        {
            Assert.True(DateTime.UtcNow < deadline, "The failed reset was not logged.");
            await Task.Delay(10);
        }
        Assert.DoesNotContain(email, server.Log.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(BrokenRelay.Secret, server.Log.Text, StringComparison.Ordinal);
    }

    /// <summary>A password hasher that fails on one password, as a broken part inside the server would.</summary>
    public sealed class BrokenHasher : IPasswordHasher<Account>
    {
        /// <summary>The password that makes it fail.</summary>
        public const string Trigger = "breekt-af";

        private readonly PasswordHasher<Account> _hasher = new();

        /// <inheritdoc />
        public string HashPassword(Account user, string password) => password == Trigger
            ? throw new IOException("hasher broke", new InvalidOperationException(BrokenRelay.Secret))
            : _hasher.HashPassword(user, password);

        /// <inheritdoc />
        public PasswordVerificationResult VerifyHashedPassword(Account user, string hashedPassword, string providedPassword) =>
            _hasher.VerifyHashedPassword(user, hashedPassword, providedPassword);
    }

    /// <summary>A mail sender whose relay refuses every mail.</summary>
    public sealed class BrokenRelay : IMailSender
    {
        /// <summary>A text that only a stack trace would reveal.</summary>
        public const string Secret = "stack-only-detail";

        /// <inheritdoc />
        public Task SendAsync(MimeMessage message, CancellationToken cancellationToken) => Fail();

        private static Task Fail() => throw new IOException("relay refused", new InvalidOperationException(Secret));
    }

    private static void Break(IServiceCollection services)
    {
        services.AddSingleton<IMailSender, BrokenRelay>();
        services.AddSingleton<IPasswordHasher<Account>, BrokenHasher>();
    }

    /// <summary>SQLite with the broken relay.</summary>
    public sealed class BrokenSqlite : SqliteServer
    {
        /// <inheritdoc />
        protected override void ConfigureServices(IServiceCollection services) => Break(services);
    }

    /// <summary>PostgreSQL with the broken relay.</summary>
    public sealed class BrokenPostgres : PostgresServer
    {
        /// <inheritdoc />
        protected override void ConfigureServices(IServiceCollection services) => Break(services);
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(BrokenSqlite server) : UnexpectedFailureTests(server), IClassFixture<BrokenSqlite>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(BrokenPostgres server) : UnexpectedFailureTests(server), IClassFixture<BrokenPostgres>, IPostgresTests;
}
