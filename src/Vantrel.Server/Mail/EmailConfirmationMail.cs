using MimeKit;

namespace Vantrel.Server.Mail;

/// <summary>The Dutch mail with the link that confirms an account's e-mail address.</summary>
public static class EmailConfirmationMail
{
    /// <summary>Subject line of the mail.</summary>
    public const string Subject = "Bevestig je e-mailadres voor Vantrel";

    /// <summary>Composes the mail to <paramref name="to"/> with the confirmation <paramref name="link"/>.</summary>
    public static MimeMessage Create(string from, string to, string username, string link, int validDays)
    {
        return PlainMail.Create(from, to, username, Subject, $"""
                Hallo {username},

                Bevestig je e-mailadres door deze link te openen:

                {link}

                Spelen kan ook zonder bevestiging. Met een bevestigd adres kun je later ook met
                Facebook inloggen op dit account. De link werkt {validDays} dagen.

                Heb je geen account bij Vantrel aangemaakt? Dan kun je deze e-mail negeren.

                Groeten,
                Vantrel
                """);
    }
}
