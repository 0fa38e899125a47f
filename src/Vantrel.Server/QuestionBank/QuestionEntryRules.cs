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

    /// <summary>The shortest explanation accepted: a real sentence, not a placeholder.</summary>
    public const int MinExplanationLength = 20;

    /// <summary>The longest explanation that fits the review screen.</summary>
    public const int MaxExplanationLength = 320;

    /// <summary>The longest topic tag.</summary>
    public const int MaxTopicLength = 40;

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

    /// <summary>Checks the explanation's length, surrounding spaces and closing full stop.</summary>
    public static void CheckExplanation(string explanation, string where)
    {
        if (explanation.Length < MinExplanationLength || explanation.Length > MaxExplanationLength)
        {
            throw new QuestionBankException(
                $"{where}: the explanation has {explanation.Length} characters; it must have {MinExplanationLength} to {MaxExplanationLength}.");
        }

        if (explanation != explanation.Trim())
        {
            throw new QuestionBankException($"{where}: the explanation starts or ends with a space.");
        }

        if (!explanation.EndsWith('.') && !explanation.EndsWith('!') && !explanation.EndsWith('?'))
        {
            throw new QuestionBankException($"{where}: the explanation must end with \".\", \"!\" or \"?\".");
        }
    }

    /// <summary>Checks that a topic tag is a lower-case word or words joined by hyphens, for example "lam-gods".</summary>
    public static void CheckTopic(string topic, string where)
    {
        if (topic.Length > MaxTopicLength || !TopicShape().IsMatch(topic))
        {
            throw new QuestionBankException(
                $"{where}: the topic \"{topic}\" must be lower-case letters and digits joined by hyphens, at most {MaxTopicLength} characters.");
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

    [GeneratedRegex(@"^[a-z0-9]+(-[a-z0-9]+)*$")]
    private static partial Regex TopicShape();

    [GeneratedRegex(@"^[0-9]{3,}$")]
    private static partial Regex NumberSuffix();
}
