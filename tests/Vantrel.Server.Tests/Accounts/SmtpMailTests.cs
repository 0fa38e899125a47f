using Vantrel.Protocol;
using Vantrel.Server.Hosting;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Accounts;

/// <summary>With an SMTP relay configured, the temporary password goes to the relay instead of the outbox.</summary>
public abstract class SmtpMailTests(ServerFixture server, FakeSmtpRelay relay)
{
    [ServerFact]
    public async Task PasswordResetIsSentThroughTheRelay()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);

        var call = await client.PostAsync<EmptyResponse>(Endpoints.ForgotPassword, new ForgotPasswordRequest { Email = email });

        Assert.Equal(200, call.Status);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (relay.Mails.Count(m => m.Recipient == email) < 2 && DateTime.UtcNow < deadline)
        {
            await Task.Delay(10);
        }
        var mail = Assert.Single(relay.Mails, m => m.Recipient == email && m.Data.Contains("Subject: Je nieuwe wachtwoord voor Vantrel", StringComparison.Ordinal));
        Assert.Contains("Hallo ", mail.Data, StringComparison.Ordinal);
        Assert.False(Directory.Exists(server.Options.OutboxPath) && Directory.GetFiles(server.Options.OutboxPath).Length > 0);
    }

    /// <summary>SQLite with its own relay.</summary>
    public sealed class RelaySqlite : SqliteServer, IDisposable
    {
        /// <summary>Points the server at <see cref="Relay"/>.</summary>
        public RelaySqlite() => Options.Smtp = new SmtpOptions { Host = "127.0.0.1", Port = Relay.Port, RequireTls = false };

        /// <summary>The relay the server sends to.</summary>
        public FakeSmtpRelay Relay { get; } = new();

        /// <inheritdoc />
        public void Dispose() => Relay.Dispose();
    }

    /// <summary>PostgreSQL with its own relay.</summary>
    public sealed class RelayPostgres : PostgresServer, IDisposable
    {
        /// <summary>Points the server at <see cref="Relay"/>.</summary>
        public RelayPostgres() => Options.Smtp = new SmtpOptions { Host = "127.0.0.1", Port = Relay.Port, RequireTls = false };

        /// <summary>The relay the server sends to.</summary>
        public FakeSmtpRelay Relay { get; } = new();

        /// <inheritdoc />
        public void Dispose() => Relay.Dispose();
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(RelaySqlite server) : SmtpMailTests(server, server.Relay), IClassFixture<RelaySqlite>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(RelayPostgres server) : SmtpMailTests(server, server.Relay), IClassFixture<RelayPostgres>, IPostgresTests;
}
