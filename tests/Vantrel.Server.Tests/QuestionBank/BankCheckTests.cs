using Vantrel.Protocol;

namespace Vantrel.Server.Tests.QuestionBank;

using Vantrel.Server.QuestionBank;

/// <summary>The editor's checks on the committed bank: no fact asked twice, fair answer letters, nothing that dates.</summary>
public sealed class BankCheckTests
{
    /// <summary>The file listing suspect pairs a person has judged to be different facts, one "id id" pair a line.</summary>
    private const string JudgedPairsFile = "judged-pairs.txt";

    // Words that make a question depend on the moment it is asked, or answers that are no real choice.
    private static readonly string[] _dating = ["huidige", "momenteel", "op dit moment", "tot nu toe", "tegenwoordig", "nog steeds", "recordhouder", "wereldrecord"];
    private static readonly string[] _nonAnswers = ["alle bovenstaande", "geen van bovenstaande", "geen van beide", "allebei"];

    [Fact]
    public void NoTwoQuestionsShareTheirNormalisedText()
    {
        var twins = CommittedBank.Bank.Questions
            .GroupBy(q => NearDuplicateFinder.Normalise(q.Text))
            .Where(g => g.Count() > 1)
            .Select(g => string.Join(" = ", g.Select(q => q.Id)))
            .ToList();

        Assert.True(twins.Count == 0, "the same question twice: " + string.Join("; ", twins));
    }

    [Fact]
    public void EverySuspectPairIsJudged()
    {
        var suspects = NearDuplicateFinder.Find(CommittedBank.Bank.Questions);
        var judged = ReadJudgedPairs();

        var unjudged = suspects.Where(s => !judged.Contains((s.First, s.Second))).Select(s => s.ToString()).ToList();

        Assert.True(unjudged.Count == 0,
            $"possibly the same fact twice; mend one, give both the same topic, or add the pair to {JudgedPairsFile}:\n" + string.Join("\n", unjudged));
    }

    [Fact]
    public void EveryCategoryHasCorrectLettersSpreadOverABAndCAtEachDifficulty()
    {
        var bank = CommittedBank.Bank;

        foreach (var category in bank.Categories)
        {
            foreach (var difficulty in (Difficulty[])[Difficulty.Makkelijk, Difficulty.Moeilijk])
            {
                var questions = bank.ByCategory(category.Id, difficulty);
                foreach (var letter in "abc")
                {
                    var share = (double)questions.Count(q => q.CorrectLetter == letter) / questions.Count;
                    Assert.True(share is >= 0.25 and <= 0.42, $"{category.Name} ({difficulty}): {share:P0} of the answers are {letter}");
                }
            }
        }
    }

    [Fact]
    public void NoQuestionDependsOnTheMomentAndNoAnswerIsANonChoice()
    {
        var faults = new List<string>();
        foreach (var question in CommittedBank.Bank.Questions)
        {
            var text = question.Text.ToLowerInvariant();
            faults.AddRange(_dating.Where(text.Contains).Select(w => $"{question.Id} says \"{w}\""));
            faults.AddRange(question.Answers.Where(a => _nonAnswers.Contains(a.ToLowerInvariant())).Select(a => $"{question.Id} offers \"{a}\""));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static HashSet<(string, string)> ReadJudgedPairs()
    {
        var pairs = new HashSet<(string, string)>();
        foreach (var line in File.ReadAllLines(Path.Combine(CommittedBank.TestSourceFolder, JudgedPairsFile)))
        {
            var content = line.Split('#')[0].Trim();
            if (content.Length == 0)
            {
                continue;
            }

            var ids = content.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            Assert.True(ids.Length == 2, $"{JudgedPairsFile}: \"{line}\" is not a pair of ids");
            Assert.True(CommittedBank.Bank.Find(ids[0]) is not null && CommittedBank.Bank.Find(ids[1]) is not null,
                $"{JudgedPairsFile}: \"{line}\" names a question the bank does not have");
            pairs.Add(BankOrder(ids[0], ids[1]));
        }

        return pairs;
    }

    // The finder names a pair in bank order, so a judged pair is stored the same way whichever id comes first in the file.
    private static (string, string) BankOrder(string a, string b)
    {
        var questions = CommittedBank.Bank.Questions;
        var first = questions.First(q => q.Id == a || q.Id == b).Id;
        return first == a ? (a, b) : (b, a);
    }
}
