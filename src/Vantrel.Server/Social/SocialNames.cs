using Vantrel.Server.Accounts;

namespace Vantrel.Server.Social;

/// <summary>Chooses the user name of an account created by a social sign-in.</summary>
public static class SocialNames
{
    // Only the name part of the profile rules applies; this address satisfies the rest.
    private const string AnyValidEmail = "speler@vantrel.nl";

    /// <summary>The short form of a social name: the last word of the last name cut to its first letter ("Jan", "van der Berg" gives "Jan van der B").</summary>
    public static string ShortName(string firstName, string lastName)
    {
        var words = lastName.Split(' ');
        words[^1] = words[^1].Length > 0 ? words[^1][..1] : "";
        return $"{firstName} {string.Join(' ', words)}";
    }

    /// <summary>Whether <paramref name="name"/> passes the user-name rules (length, no brand names).</summary>
    public static bool IsAcceptable(string? name) =>
        !string.IsNullOrWhiteSpace(name) && FormRules.CheckProfile(name, AnyValidEmail, null) is null;

    /// <summary>Names to try in order: <paramref name="wanted"/>, then with " 2", " 3", ... (cut to fit the longest name).</summary>
    public static IEnumerable<string> Candidates(string wanted)
    {
        yield return wanted;
        for (var n = 2; n < 1000; n++)
        {
            var suffix = " " + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var stem = wanted.Length + suffix.Length > FormRules.MaxUsernameLength
                ? wanted[..(FormRules.MaxUsernameLength - suffix.Length)].TrimEnd()
                : wanted;
            yield return stem + suffix;
        }
    }
}
