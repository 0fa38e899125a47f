using System.Text.RegularExpressions;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Account;

/// <summary>Checks one form field per call and keeps the title and text of the last failure for the popup.</summary>
public sealed partial class FormValidator : Singleton<FormValidator>
{
    private const int _ADULT_AGE = 18;

    private string _errorTitle = string.Empty;
    private string _errorMessage = string.Empty;

    /// <summary>Title of the last failed check; "" after <see cref="Init"/> and <see cref="ResetValidationErrors"/>.</summary>
    public string errorTitle => _errorTitle;

    /// <summary>Text of the last failed check; "" after <see cref="Init"/> and <see cref="ResetValidationErrors"/>.</summary>
    public string errorMessage => _errorMessage;

    /// <summary>Where "today" comes from for the age rule; the local date of this provider is used.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Clears both texts.</summary>
    public void Init() => ResetValidationErrors();

    /// <summary>Sets both texts to "".</summary>
    public void ResetValidationErrors()
    {
        _errorTitle = string.Empty;
        _errorMessage = string.Empty;
    }

    /// <summary>Required; 2 to 32 of letters a-z and A-Z, space, apostrophe and hyphen.</summary>
    public bool ValidateFirstName(string? firstName) =>
        _ValidateName(firstName, ErrorMessages._INVALID_FIRST_NAME_TITLE, ErrorMessages._INVALID_FIRST_NAME_TEXT);

    /// <summary>Optional; when given, 1 to 16 of letters a-z and A-Z, space, apostrophe and hyphen.</summary>
    public bool ValidateSurnamePrefix(string? surnamePrefix)
    {
        if (string.IsNullOrEmpty(surnamePrefix) || FieldRules.IsSurnamePrefix(surnamePrefix))
        {
            return true;
        }

        return _Fail(ErrorMessages._INVALID_SURNAME_PREFIX_TITLE, ErrorMessages._INVALID_SURNAME_PREFIX_TEXT);
    }

    /// <summary>Required; the same rule as the first name.</summary>
    public bool ValidateLastName(string? lastName) =>
        _ValidateName(lastName, ErrorMessages._INVALID_LAST_NAME_TITLE, ErrorMessages._INVALID_LAST_NAME_TEXT);

    /// <summary>Required; must match the form e-mail pattern, which needs a final dot and a top-level part of 2 to 6 letters.</summary>
    public bool ValidateEmail(string? email)
    {
        if (string.IsNullOrEmpty(email))
        {
            return _FailEmpty();
        }

        return FieldRules.IsFormEmail(email) || _Fail(ErrorMessages._INVALID_EMAIL_TITLE, ErrorMessages._INVALID_EMAIL_TEXT);
    }

    /// <summary>Required; a real "dd-MM-yyyy" date from 1600 on, and the player at least 18 years old.</summary>
    public bool ValidateDateOfBirth(string? dateOfBirth)
    {
        if (string.IsNullOrEmpty(dateOfBirth))
        {
            return _FailEmpty();
        }

        if (!DatePattern().IsMatch(dateOfBirth))
        {
            return _Fail(ErrorMessages._INVALID_BIRTH_DATE_TITLE, ErrorMessages._INVALID_BIRTH_DATE_TEXT);
        }

        DateTime birth;
        try
        {
            birth = Utils.GetDateTimeFromDate(dateOfBirth);
        }
        catch (FormatException)
        {
            // The pattern lets a leap day with a two-digit year through ("29-02-04"), which is no full date.
            return _Fail(ErrorMessages._INVALID_BIRTH_DATE_TITLE, ErrorMessages._INVALID_BIRTH_DATE_TEXT);
        }

        var today = Clock.GetLocalNow().DateTime;
        var age = today.Year - birth.Year;

        // The birthday is compared by month and day: day-of-year numbers shift by one after
        // February in leap years and would keep someone from turning 18 on their birthday.
        if (today.Month < birth.Month || (today.Month == birth.Month && today.Day < birth.Day))
        {
            age--;
        }

        return age > _ADULT_AGE - 1 || _Fail(ErrorMessages._INVALID_BIRTH_DATE_TITLE, ErrorMessages._TOO_YOUNG_TEXT);
    }

    /// <summary>Required; a Dutch number "0[1-8]" plus eight digits found anywhere in the text.</summary>
    public bool ValidatePhoneNumber(string? phoneNumber)
    {
        if (string.IsNullOrEmpty(phoneNumber))
        {
            return _FailEmpty();
        }

        return FieldRules.ContainsDutchPhoneNumber(phoneNumber)
            || _Fail(ErrorMessages._INVALID_PHONE_NUMBER_TITLE, ErrorMessages._INVALID_PHONE_NUMBER_TEXT);
    }

    /// <summary>Required; a new password needs at least 6 characters, an existing one only needs to be there.</summary>
    public bool ValidatePassword(string? password, bool validateAsNew)
    {
        if (string.IsNullOrEmpty(password))
        {
            return _FailEmpty();
        }

        if (!validateAsNew || password.Length >= Utils.MIN_PASSWORD_LENGTH)
        {
            return true;
        }

        return _Fail(ErrorMessages._INVALID_PASSWORD_TITLE, ErrorMessages.InvalidPasswordText());
    }

    /// <summary>Required; the repeat must equal the password exactly.</summary>
    public bool ValidateRepeatPassword(string? password1, string? password2)
    {
        if (string.IsNullOrEmpty(password2))
        {
            return _FailEmpty();
        }

        return string.Equals(password1, password2, StringComparison.Ordinal)
            || _Fail(ErrorMessages._PASSWORD_DONT_MATCH_TITLE, ErrorMessages._PASSWORD_DONT_MATCH_TEXT);
    }

    /// <summary>Required; 2 to 20 characters as typed (untrimmed) and free of the brand names.</summary>
    public bool ValidateUsername(string? username)
    {
        if (string.IsNullOrEmpty(username))
        {
            return _FailEmpty();
        }

        if (username.Length < Utils.MIN_USERNAME_LENGTH || username.Length > Utils.MAX_USERNAME_LENGTH)
        {
            return _Fail(ErrorMessages._INVALID_USERNAME_TITLE, ErrorMessages.InvalidUsernameLengthText());
        }

        return Utils.ValidateUsernameContent(username)
            || _Fail(ErrorMessages._INVALID_USERNAME_TITLE, ErrorMessages._MOBRIX_USERNAME_TEXT);
    }

    /// <summary>"dd-MM-yyyy" from the three fields, each left-padded with "0" (day and month to 2, year to 4); longer texts stay whole.</summary>
    public string FormatDateOfBirth(string day, string month, string year) =>
        day.PadLeft(2, '0') + "-" + month.PadLeft(2, '0') + "-" + year.PadLeft(4, '0');

    private bool _ValidateName(string? name, string title, string text)
    {
        if (string.IsNullOrEmpty(name))
        {
            return _FailEmpty();
        }

        return FieldRules.IsLeadName(name) || _Fail(title, text);
    }

    private bool _FailEmpty() => _Fail(ErrorMessages._EMPTY_FIELD_TITLE, ErrorMessages._EMPTY_FIELD_TEXT);

    private bool _Fail(string title, string message)
    {
        _errorTitle = title;
        _errorMessage = message;
        return false;
    }

    [GeneratedRegex(@"^(?:(?:31-(?:0[13578]|1[02]))-|(?:(?:29|30)-(?:0[13-9]|1[0-2])-))(?:(?:1[6-9]|[2-9]\d)\d{2})$|^(?:29-02-(?:(?:(?:1[6-9]|[2-9]\d)?(?:0[48]|[2468][048]|[13579][26])|(?:(?:16|[2468][048]|[3579][26])00))))$|^(?:0[1-9]|1\d|2[0-8])-(?:(?:0[1-9])|(?:1[0-2]))-(?:(?:1[6-9]|[2-9]\d)\d{2})$")]
    private static partial Regex DatePattern();
}
