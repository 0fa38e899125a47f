using Microsoft.Extensions.DependencyInjection;
using MimeKit;
using Vantrel.Protocol;
using Vantrel.Server.Mail;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Accounts;

/// <summary>A forgotten-password reply never waits for the account's mail work, so a known and an unknown address answer alike.</summary>
public abstract class ResetTimingTests(ServerFixture server, ResetTimingTests.GatedMail mail)
{
    [ServerTheory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task TheReplyArrivesWhileTheMailIsStillHeldBack(bool knownAddress)
    {
        using var client = server.NewClient();
        var email = Players.NewName() + "@example.nl";
        if (knownAddress)
        {
            await client.PostAsync<RegisterResponse>(Endpoints.Register,
                new RegisterRequest { User = new User { Username = Players.NewName(), Email = email, Password = Players.Password } });
        }

        mail.Close();
        var call = await client.PostAsync<EmptyResponse>(Endpoints.ForgotPassword, new ForgotPasswordRequest { Email = email })
            .WaitAsync(TimeSpan.FromSeconds(10));
        mail.Open();

        Assert.Equal((200, "{}"), (call.Status, call.Body));
    }

    /// <summary>A mail sender that holds every mail while closed; it stands for a slow relay.</summary>
    public sealed class GatedMail : IMailSender
    {
        private TaskCompletionSource _gate = Opened();

        /// <summary>Holds mails from now on.</summary>
        public void Close() => _gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>Lets held and later mails through.</summary>
        public void Open() => _gate.TrySetResult();

        /// <inheritdoc />
        public Task SendAsync(MimeMessage message, CancellationToken cancellationToken) => _gate.Task.WaitAsync(cancellationToken);

        private static TaskCompletionSource Opened()
        {
            var open = new TaskCompletionSource();
            open.SetResult();
            return open;
        }
    }

    /// <summary>SQLite with the gated mail sender.</summary>
    public sealed class GatedSqlite : SqliteServer
    {
        /// <summary>The gate the server's mail goes through.</summary>
        public GatedMail Mail { get; } = new();

        /// <inheritdoc />
        protected override void ConfigureServices(IServiceCollection services) => services.AddSingleton<IMailSender>(Mail);
    }

    /// <summary>PostgreSQL with the gated mail sender.</summary>
    public sealed class GatedPostgres : PostgresServer
    {
        /// <summary>The gate the server's mail goes through.</summary>
        public GatedMail Mail { get; } = new();

        /// <inheritdoc />
        protected override void ConfigureServices(IServiceCollection services) => services.AddSingleton<IMailSender>(Mail);
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(GatedSqlite server) : ResetTimingTests(server, server.Mail), IClassFixture<GatedSqlite>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(GatedPostgres server) : ResetTimingTests(server, server.Mail), IClassFixture<GatedPostgres>, IPostgresTests;
}
