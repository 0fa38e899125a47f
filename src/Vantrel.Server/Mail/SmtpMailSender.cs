using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;
using Vantrel.Server.Hosting;

namespace Vantrel.Server.Mail;

/// <summary>Sends mail through the configured SMTP relay.</summary>
public sealed class SmtpMailSender(SmtpOptions smtp) : IMailSender
{
    /// <inheritdoc />
    public async Task SendAsync(MimeMessage message, CancellationToken cancellationToken)
    {
        using var client = new SmtpClient();
        // Mail carries temporary passwords and the relay login its own: never in the clear unless asked for.
        var security = smtp.Port == 465 ? SecureSocketOptions.SslOnConnect
            : smtp.RequireTls ? SecureSocketOptions.StartTls
            : SecureSocketOptions.StartTlsWhenAvailable;
        await client.ConnectAsync(smtp.Host, smtp.Port, security, cancellationToken);
        if (!string.IsNullOrEmpty(smtp.UserName))
        {
            await client.AuthenticateAsync(smtp.UserName, smtp.Password ?? "", cancellationToken);
        }
        await client.SendAsync(message, cancellationToken);
        await client.DisconnectAsync(true, cancellationToken);
    }
}
