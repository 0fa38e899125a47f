/*
 * Sends a password reset mail through SmtpMailSender to a fake relay on this machine and checks
 * both the outcome and what the relay received. The two tests differ in RequireTls alone.
 */
using MimeKit;
using Vantrel.Server.Hosting;
using Vantrel.Server.Mail;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Mail;

/// <summary>The SMTP sender refuses a relay without TLS unless told that the relay is local.</summary>
public sealed class SmtpMailSenderTests : IDisposable
{
    /// <summary>
    /// Each test gets its own relay, so its list of mails starts empty.
    /// </summary>
    private readonly FakeSmtpRelay _relay = new();

    [Fact]
    public async Task RelayWithoutTlsIsRefusedByDefault()
    {
        var sender = new SmtpMailSender(new SmtpOptions { Host = "127.0.0.1", Port = _relay.Port });

        // The exception alone would not prove that nothing went out, so the relay's list is
        // checked after it.
        await Assert.ThrowsAnyAsync<NotSupportedException>(() => sender.SendAsync(Mail(), CancellationToken.None));
        Assert.Empty(_relay.Mails);
    }

    [Fact]
    public async Task LocalRelayWithoutTlsIsUsedWhenAllowed()
    {
        var sender = new SmtpMailSender(new SmtpOptions { Host = "127.0.0.1", Port = _relay.Port, RequireTls = false });

        await sender.SendAsync(Mail(), CancellationToken.None);

        Assert.Equal("speler@example.nl", Assert.Single(_relay.Mails).Recipient);
    }

    /// <inheritdoc />
    public void Dispose() => _relay.Dispose();

    private static MimeMessage Mail() =>
        PasswordResetMail.Create("noreply@vantrel.nl", "speler@example.nl", "Speler", "abcdefghjk", 24);
}
