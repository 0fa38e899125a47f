using System.Globalization;
using Vantrel.Protocol;

namespace Vantrel.Client.Account;

/// <summary>Stateless field checks of the sign-in, forgotten-password and edit-profile forms.</summary>
public static class Utils
{
    /// <summary>Shortest user name.</summary>
    public const int MIN_USERNAME_LENGTH = FieldRules.MinUsernameLength;

    /// <summary>Longest user name, and the long display form of a name.</summary>
    public const int MAX_USERNAME_LENGTH = FieldRules.MaxUsernameLength;

    /// <summary>The short display form of a name; not a validation limit.</summary>
    public const int MAX_USERNAME_LENGTH_SHORT = 14;

    /// <summary>Shortest new password.</summary>
    public const int MIN_PASSWORD_LENGTH = FieldRules.MinPasswordLength;

    /// <summary>True when the whole text matches the account e-mail pattern (a domain without a dot is accepted).</summary>
    public static bool ValidateEmail(string? email) => FieldRules.IsAccountEmail(email);

    /// <summary>True when the untrimmed length is at most 20 and the trimmed length at least 2.</summary>
    public static bool ValidateUsernameLength(string? username) =>
        username != null && FieldRules.IsUsernameLength(username);

    /// <summary>False when the name contains "duomir" or "vantrel" in any letter case (lower-cased culture-independently, as the server does).</summary>
    public static bool ValidateUsernameContent(string? username) => !FieldRules.ContainsBrandWord(username ?? string.Empty);

    /// <summary>True when the password has at least 6 characters.</summary>
    public static bool ValidatePassword(string? password) => password != null && password.Length > MIN_PASSWORD_LENGTH - 1;

    /// <summary>Parses exactly "dd-MM-yyyy" with the invariant culture; throws <see cref="FormatException"/> otherwise.</summary>
    public static DateTime GetDateTimeFromDate(string input) =>
        DateTime.ParseExact(input, "dd-MM-yyyy", CultureInfo.InvariantCulture);
}
