using System.Runtime.CompilerServices;

namespace Vantrel.Client.Core;

/// <summary>The one way player-facing texts are read: a feature's texts class names each text once, with its Dutch wording, and reads it here.</summary>
public static class Texts
{
    /// <summary>The active language's text under the key "<paramref name="set"/>.<paramref name="name"/>", or <paramref name="dutch"/> when no language is active yet or the active one does not replace it.</summary>
    /// <param name="set">The texts class, as <c>nameof(AccountTexts)</c>.</param>
    /// <param name="dutch">The Dutch wording, the game's own language.</param>
    /// <param name="name">The member reading the text; filled in by the compiler.</param>
    public static string Get(string set, string dutch, [CallerMemberName] string name = "")
    {
        var key = Key(set, name);
        return Language.HasLanguageTextID(key) ? Language.GetLanguageText(key) : dutch;
    }

    /// <summary>The language-table key of a member of a texts class: "AccountTexts.LOGIN".</summary>
    public static string Key(string set, string name) => set + "." + name;
}
