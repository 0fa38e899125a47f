using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantrel.Client.Account;

/// <summary>Stateless field checks of the sign-in, forgotten-password and edit-profile forms.</summary>
public static partial class Utils
{
    /// <summary>Shortest user name.</summary>
    public const int MIN_USERNAME_LENGTH = 2;

    /// <summary>Longest user name, and the long display form of a name.</summary>
    public const int MAX_USERNAME_LENGTH = 20;

    /// <summary>The short display form of a name; not a validation limit.</summary>
    public const int MAX_USERNAME_LENGTH_SHORT = 14;

    /// <summary>Shortest new password.</summary>
    public const int MIN_PASSWORD_LENGTH = 6;

    /// <summary>True when the whole text matches the account e-mail pattern (a domain without a dot is accepted).</summary>
    public static bool ValidateEmail(string? email) => email != null && AccountEmailPattern().IsMatch(email);

    /// <summary>True when the untrimmed length is at most 20 and the trimmed length at least 2.</summary>
    public static bool ValidateUsernameLength(string? username) =>
        username != null && username.Length <= MAX_USERNAME_LENGTH && username.Trim().Length >= MIN_USERNAME_LENGTH;

    /// <summary>False when the name, lower-cased with the current culture's rules, contains "duomir" or "vantrel".</summary>
    public static bool ValidateUsernameContent(string? username)
    {
        var lower = (username ?? string.Empty).ToLower(CultureInfo.CurrentCulture);
        if (lower.Contains("duomir", StringComparison.Ordinal))
        {
            return false;
        }

        return !lower.Contains("vantrel", StringComparison.Ordinal);
    }

    /// <summary>True when the password has at least 6 characters.</summary>
    public static bool ValidatePassword(string? password) => password != null && password.Length > MIN_PASSWORD_LENGTH - 1;

    /// <summary>Parses exactly "dd-MM-yyyy" with the invariant culture; throws <see cref="FormatException"/> otherwise.</summary>
    public static DateTime GetDateTimeFromDate(string input) =>
        DateTime.ParseExact(input, "dd-MM-yyyy", CultureInfo.InvariantCulture);

    [GeneratedRegex("^[a-zA-Z0-9.!#$%&’*+\\/=?^_`{|}~-]+@[a-zA-Z0-9-]+(?:\\.[a-zA-Z0-9-]+)*$")]
    private static partial Regex AccountEmailPattern();
}
