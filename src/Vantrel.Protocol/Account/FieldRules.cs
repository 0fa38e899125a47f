using System.Text.RegularExpressions;

namespace Vantrel.Protocol;

/// <summary>The form field rules the client checks as the player types and the server checks again: name and password limits, the brand words, the e-mail and lead patterns, and the one lower-casing rule.</summary>
public static partial class FieldRules
{
    /// <summary>Shortest user name.</summary>
    public const int MinUsernameLength = 2;

    /// <summary>Longest user name.</summary>
    public const int MaxUsernameLength = 20;

    /// <summary>Shortest new password.</summary>
    public const int MinPasswordLength = 6;

    /// <summary>The brand words no user name may contain, in any letter case.</summary>
    public static IReadOnlyList<string> BrandWords { get; } = ["duomir", "vantrel"];

    /// <summary>The one lower-casing rule for names and addresses: culture-independent, so the same text compares the same on every device and on the server.</summary>
    public static string ToLower(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.ToLowerInvariant();
    }

    /// <summary>Whether the name contains a brand word in any letter case.</summary>
    public static bool ContainsBrandWord(string username)
    {
        var lower = ToLower(username);
        return BrandWords.Any(word => lower.Contains(word, StringComparison.Ordinal));
    }

    /// <summary>Whether the name is at most the longest as typed and at least the shortest once trimmed.</summary>
    public static bool IsUsernameLength(string username)
    {
        ArgumentNullException.ThrowIfNull(username);
        return username.Length <= MaxUsernameLength && username.Trim().Length >= MinUsernameLength;
    }

    /// <summary>Whether the whole text matches the account e-mail pattern of sign-in, password reset and profile change (a domain without a dot is accepted).</summary>
    public static bool IsAccountEmail(string? email) => email is not null && AccountEmailPattern().IsMatch(email);

    /// <summary>Whether the whole text matches the registration and lead forms' e-mail pattern, which asks for a top-level domain of 2 to 6 letters.</summary>
    public static bool IsFormEmail(string? email) => email is not null && FormEmailPattern().IsMatch(email);

    /// <summary>Whether a first name or surname is 2 to 32 letters, spaces, apostrophes or hyphens.</summary>
    public static bool IsLeadName(string? name) => name is not null && LeadNamePattern().IsMatch(name);

    /// <summary>Whether a surname prefix ("van der") is 1 to 16 letters, spaces, apostrophes or hyphens.</summary>
    public static bool IsSurnamePrefix(string? prefix) => prefix is not null && SurnamePrefixPattern().IsMatch(prefix);

    /// <summary>Whether a Dutch phone number, "0[1-8]" and eight digits, appears anywhere in the text.</summary>
    public static bool ContainsDutchPhoneNumber(string? phone) => phone is not null && PhonePattern().IsMatch(phone);

    [GeneratedRegex(@"^[a-zA-Z0-9.!#$%&’*+\/=?^_`{|}~-]+@[a-zA-Z0-9-]+(?:\.[a-zA-Z0-9-]+)*$")]
    private static partial Regex AccountEmailPattern();

    [GeneratedRegex(@"^[a-zA-Z0-9*'._&~^=%+-]+@[a-zA-Z0-9.-]+\.[a-zA-Z]{2,6}$")]
    private static partial Regex FormEmailPattern();

    [GeneratedRegex("^[a-zA-Z '-]{2,32}$")]
    private static partial Regex LeadNamePattern();

    [GeneratedRegex("^[a-zA-Z '-]{1,16}$")]
    private static partial Regex SurnamePrefixPattern();

    [GeneratedRegex("0[1-8][0-9]{8}")]
    private static partial Regex PhonePattern();
}
