using Vantrel.Client.Results;

namespace Vantrel.Client.Tests.Results;

/// <summary>The two result sentences of the solo game against 50, from the server's numbers of a finished game.</summary>
public class NewMobrixResultSentencesTests
{
    [Theory]
    // Out at the first question: nothing answered, nobody eliminated.
    [InlineData(50, true, 1, "Helaas, je bent afgevallen.\n", "Je hebt 0 vragen goed beantwoord en 0 tegenstanders weggespeeld!")]
    // Out at question 4 with 20 left.
    [InlineData(20, true, 4, "Helaas, je bent afgevallen.\n", "Je hebt 3 vragen goed beantwoord en 30 tegenstanders weggespeeld!")]
    // A game left unfinished still reads as out while opponents remain.
    [InlineData(37, false, 4, "Helaas, je bent afgevallen.\n", "Je hebt 3 vragen goed beantwoord en 13 tegenstanders weggespeeld!")]
    // The last opponents went out at question 6: the winner answered all six.
    [InlineData(0, false, 6, "Gefeliciteerd, je hebt gewonnen!\n", "Je hebt 6 vragen goed beantwoord en alle 50 tegenstanders weggespeeld!")]
    // Out at the question that eliminated the last opponents cannot happen, but out always reads as out.
    [InlineData(0, true, 5, "Helaas, je bent afgevallen.\n", "Je hebt 4 vragen goed beantwoord en 50 tegenstanders weggespeeld!")]
    public void SentencesFollowTheOpponentsLeftAndWhereThePlayerStands(int left, bool eliminated, int questionNumber, string first, string second)
    {
        Assert.Equal((first, second), NewMobrixResultSentences.For(left, eliminated, questionNumber));
    }
}
