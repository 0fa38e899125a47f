/*
 * Runs NearDuplicateFinder on a small hand-made set of questions in which each group exercises one
 * rule, and checks the text form its comparisons rest on. The expected strings come from
 * Suspect.ToString, so they also fix the order of pairs and of shared words.
 */
using Vantrel.Protocol;

namespace Vantrel.Server.Tests.QuestionBank;

using Vantrel.Server.QuestionBank;

public sealed class NearDuplicateFinderTests
{
    [Fact]
    public void FinderListsSharedRareWordsAndTheSameAnswerToASimilarQuestionButNotTopicsOrStrangers()
    {
        // n-003 and n-004 share three rare words, "morgen" being stemmed to "morg". n-005 and
        // n-006 have the same topic; n-007 shares only the octopus word with them and has another
        // answer. n-008 and n-009 share an answer but no rare word in their questions.
        BankQuestion[] questions =
        [
            Question("n-001", "Welke bloem draait als jonge plant met de zon mee?", "Zonnebloem"),
            Question("n-002", "Hoe schrijf je de bloem die met de zon meedraait?", "Zonnebloem"),
            Question("n-003", "Welke vorm is juist in ‘Zij ... morgen twintig’?", "Wordt"),
            Question("n-004", "Welke schrijfwijze van de vraag naar iemands verjaardag is juist?", "Word je morgen twintig?"),
            Question("n-005", "Hoeveel harten heeft een octopus?", "Drie", topic: "octopus"),
            Question("n-006", "Welke kleur heeft het bloed van een octopus?", "Blauw", topic: "octopus"),
            Question("n-007", "Hoeveel armen heeft een octopus?", "Acht"),
            Question("n-008", "Wat is de hoofdstad van Spanje?", "Madrid"),
            Question("n-009", "In welke stad staat het Prado?", "Madrid"),
        ];

        var suspects = NearDuplicateFinder.Find(questions);

        Assert.Equal(
            ["n-001 n-002 (same answer, bloem, zonnebloem)", "n-003 n-004 (juist, morg, twintig)"],
            suspects.Select(s => s.ToString()));
    }

    [Theory]
    [InlineData("Wat is de hoofdstad van België?", "wat is de hoofdstad van belgie")]
    [InlineData("  Welke  ‘vorm’ is juist…? ", "welke vorm is juist")]
    public void NormalisedTextIgnoresCaseAccentsPunctuationAndSpacing(string text, string expected)
        => Assert.Equal(expected, NearDuplicateFinder.Normalise(text));

    /// <summary>
    /// The given answer goes first because the correct letter is fixed at 'a'.
    /// </summary>
    private static BankQuestion Question(string id, string text, string answer, string? topic = null) =>
        new(id, 1, Difficulty.Makkelijk, text, [answer, "Iets anders", "Nog iets anders"], 'a', "Uitleg bij het juiste antwoord.", topic);
}
