using Vantrel.Protocol;

namespace Vantrel.Server.Accounts;

/// <summary>How a player's name is shown to other players.</summary>
public static class PlayerNames
{
    /// <summary>The name shown for a player who removed the account.</summary>
    public const string DeletedPlayer = "Verwijderde speler";

    /// <summary>The account's user name, or "Verwijderde speler" once the account is removed.</summary>
    public static string DisplayName(Account account) =>
        account.IsDeleted || string.IsNullOrEmpty(account.Username) ? DeletedPlayer : account.Username;

    /// <summary>The comparison form of a user name: look-alikes folded (see <see cref="NameSafety.Key"/>), so two names that look the same cannot both exist.</summary>
    public static string NameKey(string username) => NameSafety.Key(username);

    /// <summary>The comparison form of an e-mail address: trimmed and in lower case.</summary>
    public static string Key(string text) => FieldRules.ToLower(text.Trim());
}
