using Microsoft.Extensions.DependencyInjection;
using MimeKit;
using Vantrel.Protocol;
using Vantrel.Server.Mail;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Wire;

/// <summary>A failure inside the server (here: the mail relay is down) becomes the generic Dutch 555 and a log line without secrets.</summary>
public abstract class UnexpectedFailureTests(ServerFixture server)
{
    [ServerFact]
    public async Task FailureInsideTheServerIsAGenericErrorThatStays()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);

        var call = await client.PostAsync<EmptyResponse>(Endpoints.ForgotPassword, new ForgotPasswordRequest { Email = email });

        Assert.Equal("""{"Title":"Onverwachte fout","Message":"Er is iets fout gegaan. Probeer het later opnieuw.","OnError":3}""", call.Body);
        Assert.Contains(server.Log.Lines, line => line.Contains("Unhandled System.IO.IOException on /api/user/forgotpassword", StringComparison.Ordinal));
        Assert.DoesNotContain(email, server.Log.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(BrokenRelay.Secret, server.Log.Text, StringComparison.Ordinal);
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

    /// <summary>SQLite with the broken relay.</summary>
    public sealed class BrokenSqlite : SqliteServer
    {
        /// <inheritdoc />
        protected override void ConfigureServices(IServiceCollection services) => services.AddSingleton<IMailSender, BrokenRelay>();
    }

    /// <summary>PostgreSQL with the broken relay.</summary>
    public sealed class BrokenPostgres : PostgresServer
    {
        /// <inheritdoc />
        protected override void ConfigureServices(IServiceCollection services) => services.AddSingleton<IMailSender, BrokenRelay>();
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(BrokenSqlite server) : UnexpectedFailureTests(server), IClassFixture<BrokenSqlite>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(BrokenPostgres server) : UnexpectedFailureTests(server), IClassFixture<BrokenPostgres>, IPostgresTests;
}
