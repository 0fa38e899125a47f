using System.Globalization;
using System.Text;
using Vantrel.Protocol;

namespace Vantrel.Server.Accounts;

/// <summary>Keeps user names from looking like other names: one normal form (Unicode NFKC), no control, format or invisible characters, no Latin mixed with look-alike scripts, and a look-alike-folded key for uniqueness, brand words and the names the server uses itself.</summary>
public static class NameSafety
{
    // Letters of other scripts, digits and signs that pass for a Latin letter, already in lower case. "i" folds to "l"
    // with the rest, because a capital I looks like a small l.
    private static readonly Dictionary<char, char> LookAlikes = new()
    {
        ['а'] = 'a', ['в'] = 'b', ['г'] = 'r', ['д'] = 'd', ['е'] = 'e', ['һ'] = 'h', ['і'] = 'l', ['ј'] = 'j', ['к'] = 'k',
        ['м'] = 'm', ['н'] = 'h', ['о'] = 'o', ['п'] = 'n', ['р'] = 'p', ['с'] = 'c', ['т'] = 't', ['у'] = 'y', ['х'] = 'x',
        ['ѕ'] = 's', ['ԁ'] = 'd', ['ԛ'] = 'q', ['ԝ'] = 'w', ['ь'] = 'b', ['ӏ'] = 'l',
        ['α'] = 'a', ['β'] = 'b', ['γ'] = 'y', ['ε'] = 'e', ['η'] = 'n', ['ι'] = 'l', ['κ'] = 'k', ['ν'] = 'v', ['ο'] = 'o',
        ['ρ'] = 'p', ['τ'] = 't', ['υ'] = 'u', ['χ'] = 'x', ['ω'] = 'w', ['ζ'] = 'z',
        ['ı'] = 'l', ['ɑ'] = 'a', ['ɡ'] = 'g', ['ℓ'] = 'l', ['ǀ'] = 'l', ['i'] = 'l', ['|'] = 'l', ['1'] = 'l', ['0'] = 'o',
    };

    // Blank characters that Unicode counts as letters or marks, so a category check alone lets them through.
    private static readonly HashSet<char> Invisible = ['\u115F', '\u1160', '\u3164', '\uFFA0', '\u2800', '\u180E', '\u034F'];

    // The names the server itself shows for players: a removed account, an opponent it cannot name, a social player
    // without a usable name. (Bots carry everyday first names, which players may have too.)
    private static readonly Lazy<HashSet<string>> Reserved = new(() =>
        [.. new[] { PlayerNames.DeletedPlayer, "Tegenstander", "Speler" }.Select(Key)]);

    /// <summary>The name as stored: NFKC, trimmed.</summary>
    public static string Normalize(string name) => name.Normalize(NormalizationForm.FormKC).Trim();

    /// <summary>The look-alike-folded comparison form of a user name: normalised, lower case, without accents, look-alikes folded to Latin, "rn" as "m", "vv" as "w", one space between words.</summary>
    public static string Key(string name)
    {
        var decomposed = FieldRules.ToLower(Normalize(name)).Normalize(NormalizationForm.FormD);
        var folded = new StringBuilder(decomposed.Length);
        foreach (var c in decomposed)
        {
            if (CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark)
            {
                continue;
            }
            if (char.IsWhiteSpace(c))
            {
                if (folded.Length > 0 && folded[^1] != ' ')
                {
                    folded.Append(' ');
                }
                continue;
            }
            folded.Append(LookAlikes.GetValueOrDefault(c, c));
        }
        return folded.ToString().TrimEnd().Replace("rn", "m", StringComparison.Ordinal).Replace("vv", "w", StringComparison.Ordinal);
    }

    /// <summary>Why the name may not be used (invisible or control characters, scripts imitating Latin, a brand word or one of the server's own names), or null.</summary>
    public static Error? Check(string name)
    {
        var normal = Normalize(name);
        if (normal.Any(IsHidden) || !normal.Any(char.IsLetterOrDigit) || ImitatesLatin(normal))
        {
            return AccountErrors.NameCharacters();
        }
        var key = Key(normal);
        var joined = new string([.. key.Where(char.IsLetterOrDigit)]);
        if (FieldRules.BrandWords.Any(word => joined.Contains(Key(word), StringComparison.Ordinal)))
        {
            return new Error(FormMessages.InvalidUsernameTitle, FormMessages.BrandUsernameText, ErrorCode.Stay);
        }
        return Reserved.Value.Contains(key) ? AccountErrors.ReservedName() : null;
    }

    private static bool IsHidden(char c) => Invisible.Contains(c) || CharUnicodeInfo.GetUnicodeCategory(c) is
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
        or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        || (char.IsWhiteSpace(c) && c != ' ');

    // Latin next to Cyrillic or Greek letters, or a name of such letters that all pass for Latin ones.
    private static bool ImitatesLatin(string name)
    {
        var letters = name.Where(char.IsLetter).ToList();
        var latin = letters.Any(IsLatin);
        var lookAlikeScript = letters.Where(c => !IsLatin(c) && IsCyrillicOrGreek(c)).ToList();
        if (lookAlikeScript.Count == 0)
        {
            return false;
        }
        return latin || lookAlikeScript.Count == letters.Count && lookAlikeScript.All(LookAlikes.ContainsKey);
    }

    private static bool IsLatin(char c) => c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '\u00C0' and <= '\u024F') or (>= '\u1E00' and <= '\u1EFF');

    private static bool IsCyrillicOrGreek(char c) => c is (>= '\u0370' and <= '\u052F') or (>= '\u1F00' and <= '\u1FFF');
}
