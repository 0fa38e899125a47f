using System.Globalization;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Leads;

/// <summary>The lead form's checks, in the form's order, applied to the record the client sends.</summary>
public static class LeadRules
{
    /// <summary>Youngest age that may take part.</summary>
    public const int MinimumAge = 18;

    /// <summary>The first failing check's error, or null when the lead is acceptable on <paramref name="today"/>.</summary>
    public static Error? Check(CustomerData lead, DateOnly today)
    {
        if (!Enum.IsDefined(lead.Gender))
        {
            return PlayerErrors.UnreadableRequest();
        }
        if (string.IsNullOrEmpty(lead.FirstName))
        {
            return FormRules.Empty();
        }
        if (!FieldRules.IsLeadName(lead.FirstName))
        {
            return Invalid(FormMessages.InvalidFirstNameTitle, FormMessages.InvalidFirstNameText);
        }
        if (!string.IsNullOrEmpty(lead.SurnamePrefix) && !FieldRules.IsSurnamePrefix(lead.SurnamePrefix))
        {
            return Invalid(FormMessages.InvalidSurnamePrefixTitle, FormMessages.InvalidSurnamePrefixText);
        }
        if (string.IsNullOrEmpty(lead.Surname))
        {
            return FormRules.Empty();
        }
        if (!FieldRules.IsLeadName(lead.Surname))
        {
            return Invalid(FormMessages.InvalidLastNameTitle, FormMessages.InvalidLastNameText);
        }
        return CheckDateOfBirth(lead.DateOfBirth, today)
            ?? (string.IsNullOrEmpty(lead.EmailAddress) ? FormRules.Empty() : null)
            ?? (FormRules.IsFormEmail(lead.EmailAddress) ? null : FormRules.InvalidEmail())
            ?? CheckPhoneNumber(lead.PhoneNumber);
    }

    /// <summary>Age in whole years on <paramref name="today"/>; the birthday counts from its month and day.</summary>
    /// <remarks>Comparing day-of-year numbers instead would be a day off after 28 February whenever exactly one of the two years is a leap year.</remarks>
    public static int Age(DateOnly birth, DateOnly today) =>
        today.Year - birth.Year - ((today.Month, today.Day).CompareTo((birth.Month, birth.Day)) < 0 ? 1 : 0);

    private static Error? CheckDateOfBirth(string? text, DateOnly today)
    {
        if (string.IsNullOrEmpty(text))
        {
            return FormRules.Empty();
        }
        if (!DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var birth)
            || birth.Year < 1600)
        {
            return Invalid(FormMessages.InvalidBirthDateTitle, FormMessages.InvalidBirthDateText);
        }
        return Age(birth, today) >= MinimumAge
            ? null
            : Invalid(FormMessages.InvalidBirthDateTitle, FormMessages.TooYoungText);
    }

    // The client sends "+31" followed by the typed number without its leading 0; the typed number had to
    // contain a Dutch number somewhere, so that is checked on the number as typed.
    private static Error? CheckPhoneNumber(string? phone)
    {
        if (phone is null)
        {
            return null;
        }
        var typed = phone.StartsWith("+31", StringComparison.Ordinal) ? "0" + phone[3..] : null;
        return typed is not null && typed.Length <= 32 && FieldRules.ContainsDutchPhoneNumber(typed)
            ? null
            : Invalid(FormMessages.InvalidPhoneNumberTitle, FormMessages.InvalidPhoneNumberText);
    }

    private static Error Invalid(string title, string text) => new(title, text, ErrorCode.Stay);
}
