/*
 * Builds the Dutch mail that hands a player a temporary password, filling in the text and leaving
 * sender, recipient and body type to PlainMail.Create.
 */
using MimeKit;

namespace Vantrel.Server.Mail;

/// <summary>The Dutch mail that carries a temporary password.</summary>
public static class PasswordResetMail
{
    /// <summary>Subject line of the mail.</summary>
    public const string Subject = "Je nieuwe wachtwoord voor Vantrel";

    /// <summary>Composes the mail to <paramref name="to"/>.</summary>
    public static MimeMessage Create(string from, string to, string username, string temporaryPassword, int validHours)
    {
        // The closing quotes set the margin that is cut from each text line, so indent them
        // together. validHours is only printed here; the caller must pass the lifetime it really
        // applies.
        return PlainMail.Create(from, to, username, Subject, $"""
                Hallo {username},

                Je hebt een nieuw wachtwoord aangevraagd. Je tijdelijke wachtwoord is:

                {temporaryPassword}

                Log hiermee in en kies daarna in je profiel een eigen wachtwoord. Het tijdelijke
                wachtwoord werkt {validHours} uur. Tot je het gebruikt, blijft ook je oude wachtwoord werken.

                Heb je dit niet zelf aangevraagd? Dan kun je deze e-mail negeren.

                Groeten,
                Vantrel
                """);
    }
}
