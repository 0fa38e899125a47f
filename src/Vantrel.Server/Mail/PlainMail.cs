using MimeKit;

namespace Vantrel.Server.Mail;

/// <summary>The envelope every mail of the server shares: from Vantrel, to one player by name, plain Dutch text.</summary>
public static class PlainMail
{
    /// <summary>A plain-text mail from <paramref name="from"/> as "Vantrel" to <paramref name="username"/> at <paramref name="to"/>.</summary>
    public static MimeMessage Create(string from, string to, string username, string subject, string text)
    {
        var message = new MimeMessage();
        message.From.Add(new MailboxAddress("Vantrel", from));
        message.To.Add(new MailboxAddress(username, to));
        message.Subject = subject;
        message.Body = new TextPart("plain") { Text = text };
        return message;
    }
}
