using System.Globalization;
using Vantrel.Protocol;

namespace Vantrel.Server.Accounts;

/// <summary>The client's field rules, checked again on the server; each check returns the error to reply with, or null when the field is fine.</summary>
public static class FormRules
{
    /// <summary>Shortest user name.</summary>
    public const int MinUsernameLength = FieldRules.MinUsernameLength;

    /// <summary>Longest user name.</summary>
    public const int MaxUsernameLength = FieldRules.MaxUsernameLength;

    /// <summary>Shortest new password.</summary>
    public const int MinPasswordLength = FieldRules.MinPasswordLength;

    /// <summary>Registration: name (at most 20 as typed, at least 2 once trimmed), e-mail (form pattern), password, in the registration form's order.</summary>
    public static Error? CheckRegistration(string? username, string? email, string? password)
    {
        if (string.IsNullOrEmpty(username))
        {
            return Empty();
        }
        // The form counts the name as typed; a name that is blank once trimmed would show as nothing to others.
        if (!FieldRules.IsUsernameLength(username))
        {
            return UsernameLength();
        }
        return CheckUsernameContent(username)
            ?? (string.IsNullOrEmpty(email) ? Empty() : null)
            ?? (FieldRules.IsFormEmail(email) ? null : InvalidEmail())
            ?? (string.IsNullOrEmpty(password) ? Empty() : null)
            ?? (password!.Length >= MinPasswordLength ? null : PasswordTooShort());
    }

    /// <summary>Profile change: name (trimmed length), e-mail (account pattern), and the password only when one is given.</summary>
    public static Error? CheckProfile(string? username, string? email, string? password)
    {
        var name = username ?? "";
        if (!FieldRules.IsUsernameLength(name))
        {
            return UsernameLength();
        }
        return CheckUsernameContent(name)
            ?? (IsAccountEmail(email) ? null : InvalidEmail())
            ?? (string.IsNullOrEmpty(password) || password.Length >= MinPasswordLength ? null : PasswordTooShort());
    }

    /// <summary>Whether the whole text matches the account e-mail pattern used by sign-in, password reset and profile change.</summary>
    public static bool IsAccountEmail(string? email) => FieldRules.IsAccountEmail(email);

    /// <summary>Whether the whole text matches the lead form's e-mail pattern (which requires a top-level domain).</summary>
    public static bool IsFormEmail(string? email) => FieldRules.IsFormEmail(email);

    /// <summary>The reply for an empty required field.</summary>
    public static Error Empty() => new(FormMessages.EmptyFieldTitle, FormMessages.EmptyFieldText, ErrorCode.Stay);

    /// <summary>The reply for an e-mail address that does not match its pattern.</summary>
    public static Error InvalidEmail() => new(FormMessages.InvalidEmailTitle, FormMessages.InvalidEmailText, ErrorCode.Stay);

    private static Error? CheckUsernameContent(string username)
    {
        return FieldRules.ContainsBrandWord(username)
            ? new Error(FormMessages.InvalidUsernameTitle, FormMessages.BrandUsernameText, ErrorCode.Stay)
            : NameSafety.Check(username);
    }

    private static Error UsernameLength() => new(FormMessages.InvalidUsernameTitle,
        string.Format(CultureInfo.InvariantCulture, FormMessages.UsernameLengthText, MinUsernameLength, MaxUsernameLength), ErrorCode.Stay);

    private static Error PasswordTooShort() => new(FormMessages.PasswordTooShortTitle,
        string.Format(CultureInfo.InvariantCulture, FormMessages.PasswordTooShortText, MinPasswordLength), ErrorCode.Stay);
}
