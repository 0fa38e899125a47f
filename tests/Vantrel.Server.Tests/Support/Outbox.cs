using System.Text.RegularExpressions;
using MimeKit;

namespace Vantrel.Server.Tests.Support;

/// <summary>The mails a test server wrote to its outbox folder.</summary>
public static partial class Outbox
{
    /// <summary>The mails to <paramref name="email"/> with the given subject, oldest first.</summary>
    public static List<MimeMessage> MailsTo(ServerFixture fixture, string email, string subject)
    {
        var outbox = fixture.Options.OutboxPath;
        return !Directory.Exists(outbox)
            ? []
            : Directory.GetFiles(outbox, "*.eml").Order(StringComparer.Ordinal).Select(path => MimeMessage.Load(path))
                .Where(m => m.Subject == subject && m.To.Mailboxes.Any(b => b.Address == email)).ToList();
    }

    /// <summary>Waits (up to 10 seconds) until at least <paramref name="count"/> such mails are there, and returns them all: some mails are sent after the reply.</summary>
    public static List<MimeMessage> WaitForMailsTo(ServerFixture fixture, string email, string subject, int count = 1)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (true)
        {
            var mails = MailsTo(fixture, email, subject);
            if (mails.Count >= count)
            {
                return mails;
            }
            Assert.True(DateTime.UtcNow < deadline, $"{mails.Count} of {count} mails \"{subject}\" to {email} arrived.");
            Thread.Sleep(10);
        }
    }

    /// <summary>The confirmation link of the latest confirmation mail to <paramref name="email"/>.</summary>
    public static string ConfirmationLink(ServerFixture fixture, string email) =>
        Link().Match(MailsTo(fixture, email, "Bevestig je e-mailadres voor Vantrel").Last().TextBody ?? "").Value;

    [GeneratedRegex(@"http\S+/account/confirm/[A-Za-z0-9_-]{43}")]
    private static partial Regex Link();
}
