using System.Globalization;
using System.Text;

namespace Vantrel.Server.Tests.QuestionBank;

using Vantrel.Server.QuestionBank;

/// <summary>
/// Lists pairs of bank questions that may ask the same fact twice: two questions sharing at least two rare words
/// (in the question and its correct answer), or the same correct answer to questions that share a rare word.
/// Pairs with the same topic are left out: they are known to be related and are never dealt together.
/// </summary>
internal static class NearDuplicateFinder
{
    /// <summary>A word is rare when at most this many questions use it.</summary>
    public const int RareWordLimit = 3;

    // Question words and words that every kind of question uses; sharing them says nothing about the fact asked.
    private static readonly HashSet<string> _common = new(StringComparer.Ordinal)
    {
        "welke", "welk", "wat", "wie", "waar", "wanneer", "hoeveel", "heet", "heette", "noemt", "noemen", "genoemd", "wordt",
        "werd", "worden", "zijn", "waren", "heeft", "hebben", "door", "voor", "naar", "over", "onder", "tussen", "tegen",
        "zonder", "deze", "ook", "niet", "geen", "meest", "meer", "vooral", "bekend", "bekende", "beroemd", "beroemde",
        "staat", "stond", "ligt", "komt", "kwam", "maakte", "maakt", "schreef", "schilderde", "wereld", "land", "stad",
        "grootste", "kleinste", "eerste", "oudste", "hoogste", "langste", "jaar", "eeuw", "ongeveer", "naam", "vorm",
        "soort", "betekent", "woord",
    };

    /// <summary>One suspect pair, in bank order, with the rare words that brought it up.</summary>
    public sealed record Suspect(string First, string Second, IReadOnlyList<string> SharedWords, bool SameAnswer)
    {
        /// <inheritdoc/>
        public override string ToString() =>
            $"{First} {Second} ({(SameAnswer ? "same answer, " : string.Empty)}{string.Join(", ", SharedWords)})";
    }

    /// <summary>The suspect pairs among <paramref name="questions"/>, each pair once, in bank order.</summary>
    public static IReadOnlyList<Suspect> Find(IReadOnlyList<BankQuestion> questions)
    {
        var words = questions.Select(q => Words(q.Text + " " + q.CorrectAnswer)).ToArray();
        var questionWords = questions.Select(q => Words(q.Text)).ToArray();
        var answers = questions.Select(q => Normalise(q.CorrectAnswer)).ToArray();
        var users = new Dictionary<string, List<int>>(StringComparer.Ordinal);
        for (var i = 0; i < questions.Count; i++)
        {
            foreach (var word in words[i])
            {
                (users.TryGetValue(word, out var list) ? list : users[word] = []).Add(i);
            }
        }

        var rare = users.Where(u => u.Value.Count <= RareWordLimit).ToDictionary(u => u.Key, u => u.Value, StringComparer.Ordinal);
        var candidates = new SortedSet<(int, int)>();
        foreach (var list in rare.Values)
        {
            for (var a = 0; a < list.Count; a++)
            {
                for (var b = a + 1; b < list.Count; b++)
                {
                    candidates.Add((list[a], list[b]));
                }
            }
        }

        var suspects = new List<Suspect>();
        foreach (var (a, b) in candidates)
        {
            if (questions[a].Topic is { } topic && topic == questions[b].Topic)
            {
                continue;
            }

            var shared = words[a].Intersect(words[b]).Where(rare.ContainsKey).Order(StringComparer.Ordinal).ToList();
            var sameAnswer = answers[a] == answers[b];
            var sharedInQuestion = questionWords[a].Intersect(questionWords[b]).Any(rare.ContainsKey);
            if (shared.Count >= 2 || (sameAnswer && sharedInQuestion))
            {
                suspects.Add(new Suspect(questions[a].Id, questions[b].Id, shared, sameAnswer));
            }
        }

        return suspects;
    }

    /// <summary>Lower case without accents or punctuation, single spaces: the form two texts are compared in.</summary>
    public static string Normalise(string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (var c in text.ToLowerInvariant().Normalize(NormalizationForm.FormD))
        {
            var kind = CharUnicodeInfo.GetUnicodeCategory(c);
            if (kind == UnicodeCategory.NonSpacingMark)
            {
                continue;
            }

            builder.Append(char.IsLetterOrDigit(c) ? c : ' ');
        }

        return string.Join(' ', builder.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    // The meaningful words of a text, crudely stemmed so that "wijn" and "wijnen" count as one.
    private static HashSet<string> Words(string text) =>
        Normalise(text).Split(' ')
            .Where(w => w.Length >= 4 && !_common.Contains(w))
            .Select(Stem)
            .ToHashSet(StringComparer.Ordinal);

    private static string Stem(string word)
    {
        foreach (var ending in (string[])["en", "s", "e"])
        {
            if (word.EndsWith(ending, StringComparison.Ordinal) && word.Length - ending.Length >= 4)
            {
                return word[..^ending.Length];
            }
        }

        return word;
    }
}
