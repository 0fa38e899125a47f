using MimeKit;

namespace Vantrel.Server.Mail;

/// <summary>Delivers outgoing mail: to the outbox folder, or through SMTP when a relay is configured.</summary>
public interface IMailSender
{
    /// <summary>Delivers <paramref name="message"/>; throws when it could not be handed over.</summary>
    Task SendAsync(MimeMessage message, CancellationToken cancellationToken);
}
