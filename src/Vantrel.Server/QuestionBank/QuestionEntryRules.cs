using System.Text.RegularExpressions;
using Vantrel.Protocol;

namespace Vantrel.Server.QuestionBank;

/// <summary>The rules every question entry must meet so it fits the quiz screen and has one clear answer.</summary>
internal static partial class QuestionEntryRules
{
    /// <summary>The shortest question text accepted.</summary>
    public const int MinQuestionLength = 10;

    /// <summary>The longest question text that fits the question card.</summary>
    public const int MaxQuestionLength = 140;

    /// <summary>The longest answer that fits an answer button.</summary>
    public const int MaxAnswerLength = 40;

    /// <summary>The number of answers every question has.</summary>
    public const int AnswerCount = 3;

    /// <summary>The difficulties a category file may use, each of which needs its own minimum of questions.</summary>
    public static readonly IReadOnlyList<Difficulty> FileDifficulties = [Difficulty.Makkelijk, Difficulty.Moeilijk];

    /// <summary>The key a file uses for a difficulty.</summary>
    public static string DifficultyKey(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Makkelijk => "makkelijk",
        Difficulty.Moeilijk => "moeilijk",
        _ => difficulty.ToString().ToLowerInvariant(),
    };

    /// <summary>Checks that an id is "&lt;slug&gt;-NNN" for the file it is in.</summary>
    public static void CheckId(string id, string slug, string where)
    {
        if (!id.StartsWith(slug + "-", StringComparison.Ordinal) || !NumberSuffix().IsMatch(id.AsSpan(slug.Length + 1)))
        {
            throw new QuestionBankException($"{where}: the id \"{id}\" must be \"{slug}-\" followed by a three-digit number.");
        }
    }

    /// <summary>Parses "makkelijk" or "moeilijk".</summary>
    public static Difficulty ParseDifficulty(string value, string where) => value switch
    {
        "makkelijk" => Difficulty.Makkelijk,
        "moeilijk" => Difficulty.Moeilijk,
        _ => throw new QuestionBankException($"{where}: the difficulty \"{value}\" is not \"makkelijk\" or \"moeilijk\"."),
    };

    /// <summary>Checks the question's length, surrounding spaces and closing punctuation.</summary>
    public static void CheckText(string text, string where)
    {
        if (text.Length < MinQuestionLength || text.Length > MaxQuestionLength)
        {
            throw new QuestionBankException(
                $"{where}: the question has {text.Length} characters; it must have {MinQuestionLength} to {MaxQuestionLength}.");
        }

        if (text != text.Trim())
        {
            throw new QuestionBankException($"{where}: the question starts or ends with a space.");
        }

        if (!text.EndsWith('?') && !text.EndsWith("...", StringComparison.Ordinal) && !text.EndsWith(':'))
        {
            throw new QuestionBankException($"{where}: the question must end with \"?\", \"...\" or \":\".");
        }
    }

    /// <summary>Checks that there are exactly three distinct, non-empty answers that fit a button.</summary>
    public static void CheckAnswers(IReadOnlyList<string> answers, string where)
    {
        if (answers.Count != AnswerCount)
        {
            throw new QuestionBankException($"{where}: it has {answers.Count} answers; exactly {AnswerCount} are needed.");
        }

        for (var i = 0; i < answers.Count; i++)
        {
            var letter = (char)('a' + i);
            var answer = answers[i];
            if (string.IsNullOrWhiteSpace(answer))
            {
                throw new QuestionBankException($"{where}: answer {letter} is empty.");
            }

            if (answer != answer.Trim())
            {
                throw new QuestionBankException($"{where}: answer {letter} starts or ends with a space.");
            }

            if (answer.Length > MaxAnswerLength)
            {
                throw new QuestionBankException(
                    $"{where}: answer {letter} has {answer.Length} characters; at most {MaxAnswerLength} fit.");
            }

            for (var j = 0; j < i; j++)
            {
                if (string.Equals(answers[j], answer, StringComparison.OrdinalIgnoreCase))
                {
                    throw new QuestionBankException($"{where}: answers {(char)('a' + j)} and {letter} are the same (\"{answer}\").");
                }
            }
        }
    }

    /// <summary>Parses the correct letter "a", "b" or "c".</summary>
    public static char ParseLetter(string value, string where) => value switch
    {
        "a" or "b" or "c" => value[0],
        _ => throw new QuestionBankException($"{where}: the correct letter \"{value}\" is not \"a\", \"b\" or \"c\"."),
    };

    [GeneratedRegex(@"^[0-9]{3,}$")]
    private static partial Regex NumberSuffix();
}
