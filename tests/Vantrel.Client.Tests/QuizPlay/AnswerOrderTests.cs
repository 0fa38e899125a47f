/*
 * Checks how AnswerOrder shuffles the three answers of a question and keeps track of where the
 * correct one ended up. Most tests feed ProcessRawData a ScriptedRandom, so that the resulting
 * order is known in advance, and then compare letters, texts and correct index. The later tests
 * cover questions sent without a usable correct letter, where RevealCorrectAnswer supplies it
 * after the shuffle.
 */
using Vantrel.Client.Quiz;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.QuizPlay;

public class AnswerOrderTests
{
    /// <summary>
    /// Leeuwarden is answer b, so with the default letter the correct index is the position of b.
    /// </summary>
    private static AnswerOrder FrieslandOrder(char correctAnswer = 'b') => new(new Question
    {
        AnswerA = "Sneek",
        AnswerB = "Leeuwarden",
        AnswerC = "Drachten",
        CorrectAnswer = correctAnswer,
    });

    /// <summary>
    /// Each draw is an index into the letters still left. For 1, 1, 0: index 1 of abc takes b,
    /// index 1 of the remaining ac takes c, and index 0 takes a, giving bca with b at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, "abc", 1)]
    [InlineData(new[] { 0, 1, 0 }, "acb", 2)]
    [InlineData(new[] { 1, 0, 0 }, "bac", 0)]
    [InlineData(new[] { 1, 1, 0 }, "bca", 0)]
    [InlineData(new[] { 2, 0, 0 }, "cab", 2)]
    [InlineData(new[] { 2, 1, 0 }, "cba", 1)]
    public void EachDrawTakesTheLetterAtThatPositionOfTheRemainingPool(int[] draws, string expectedLetters, int expectedCorrectIndex)
    {
        var order = FrieslandOrder();
        var random = new ScriptedRandom(draws);

        order.ProcessRawData(random);

        Assert.Equal(expectedLetters, new string([.. order.originalAnswerIDs]));
        // Looks each text up by its letter, to prove that letters and texts were moved together.
        var texts = new Dictionary<char, string> { ['a'] = "Sneek", ['b'] = "Leeuwarden", ['c'] = "Drachten" };
        Assert.Equal(expectedLetters.Select(letter => texts[letter]), order.answers);
        Assert.Equal(expectedCorrectIndex, order.correctAnswerIndex);
        Assert.Equal("Leeuwarden", order.answers[order.correctAnswerIndex]);
        // The bound shrinks with the pool, and the last letter is drawn too, so every script needs
        // three draws.
        Assert.Equal([3, 2, 1], random.UpperBounds);
    }

    [Fact]
    public void SharedRandomGivesAPermutationWithTheCorrectAnswerAtItsIndex()
    {
        var order = FrieslandOrder();

        order.ProcessRawData();

        // The order is not scripted here, so the checks hold for any permutation; sorting first
        // exposes a lost or doubled letter.
        Assert.Equal("abc", new string([.. order.originalAnswerIDs.Order()]));
        Assert.Equal(["Drachten", "Leeuwarden", "Sneek"], order.answers.Order());
        Assert.Equal("Leeuwarden", order.answers[order.correctAnswerIndex]);
        Assert.Equal('b', order.originalAnswerIDs[order.correctAnswerIndex]);
    }

    /// <summary>
    /// The capital B belongs here because the letter is matched by case.
    /// </summary>
    [Theory]
    [InlineData('B')]
    [InlineData('x')]
    [InlineData('\0')]
    public void UnknownCorrectLetterKeepsThePreviousCorrectIndex(char correctAnswer)
    {
        var order = FrieslandOrder();
        var fresh = FrieslandOrder(correctAnswer);
        // These draws give acb, which puts b at 2. That index must survive the second shuffle,
        // although bac then has b at 0.
        order.ProcessRawData(new ScriptedRandom([0, 1, 0]));
        order.question.CorrectAnswer = correctAnswer;

        order.ProcessRawData(new ScriptedRandom([1, 0, 0]));
        fresh.ProcessRawData(new ScriptedRandom([1, 0, 0]));

        Assert.Equal(2, order.correctAnswerIndex);
        // With no earlier shuffle to keep an index from, the starting value 0 remains.
        Assert.Equal(0, fresh.correctAnswerIndex);
        Assert.Equal("bac", new string([.. order.originalAnswerIDs]));
    }

    [Fact]
    public void ProcessingAgainReplacesTheEarlierOrder()
    {
        var order = FrieslandOrder('c');
        order.ProcessRawData(new ScriptedRandom([0, 0, 0]));

        order.ProcessRawData(new ScriptedRandom([2, 1, 0]));

        // Three letters, not six: the lists are replaced and not appended to. The index of c moves
        // from 2 to 0.
        Assert.Equal("cba", new string([.. order.originalAnswerIDs]));
        Assert.Equal(["Drachten", "Leeuwarden", "Sneek"], order.answers);
        Assert.Equal(0, order.correctAnswerIndex);
    }

    [Fact]
    public void MissingAnswerTextsKeepTheirPlaceAsNull()
    {
        var order = new AnswerOrder(new Question { AnswerA = "Ja", CorrectAnswer = 'a' });

        // The draws give cab. C and B have no text, so their places hold null and a lands at 1.
        order.ProcessRawData(new ScriptedRandom([2, 0, 0]));

        Assert.Equal([null, "Ja", null], order.answers);
        Assert.Equal(1, order.correctAnswerIndex);
    }

    /// <summary>
    /// The draws 2, 0, 0 give cab, so a is at 1, b at 2 and c at 0.
    /// </summary>
    [Theory]
    [InlineData('a', 1)]
    [InlineData('b', 2)]
    [InlineData('c', 0)]
    public void RevealedLetterOfAKeylessQuestionFindsItsShuffledPosition(char letter, int expectedIndex)
    {
        var order = FrieslandOrder('?');
        order.ProcessRawData(new ScriptedRandom([2, 0, 0]));

        order.RevealCorrectAnswer(letter);

        Assert.Equal((letter, expectedIndex), (order.correctAnswer, order.correctAnswerIndex));
        Assert.Equal(letter, order.originalAnswerIDs[order.correctAnswerIndex]);
        // The revealed letter is kept on the order; the question still holds its own mark.
        Assert.Equal('?', order.question.CorrectAnswer);
    }

    [Fact]
    public void ARevealLeavesTheQuestionAsSentAndSurvivesAShuffleAgain()
    {
        var question = new Question { ID = 7, QuestionText = "Wat is de hoofdstad van Friesland?", AnswerA = "Sneek", AnswerB = "Leeuwarden", AnswerC = "Drachten", CorrectAnswer = '?' };
        // Serialised before the reveal, so that a change to any serialised property of the
        // question shows up.
        var sent = System.Text.Json.JsonSerializer.Serialize(question);
        var order = new AnswerOrder(question);
        order.ProcessRawData(new ScriptedRandom([0, 0, 0]));

        order.RevealCorrectAnswer('b');
        // The new order is cba with b at 1, found through the revealed letter because the question
        // still says '?'.
        order.ProcessRawData(new ScriptedRandom([2, 1, 0]));

        Assert.Equal(sent, System.Text.Json.JsonSerializer.Serialize(question));
        Assert.Equal(('b', "Leeuwarden"), (order.correctAnswer, order.answers[order.correctAnswerIndex]));
    }

    [Theory]
    [InlineData(null)]
    [InlineData('?')]
    [InlineData('-')]
    public void RevealWithoutAUsableLetterChangesNothing(char? letter)
    {
        var order = FrieslandOrder('?');
        order.ProcessRawData(new ScriptedRandom([2, 0, 0]));

        // None of these values is an answer letter, so both the letter and the index, still 0,
        // stay as they were.
        order.RevealCorrectAnswer(letter);

        Assert.Equal(('?', '?', 0), (order.question.CorrectAnswer, order.correctAnswer, order.correctAnswerIndex));
    }

    /// <summary>Returns the given draws in order and records the upper bound of each request.</summary>
    private sealed class ScriptedRandom(IEnumerable<int> draws) : Random
    {
        private readonly Queue<int> _draws = new(draws);

        public List<int> UpperBounds { get; } = [];

        /// <summary>
        /// Only this overload is scripted; code that draws through another one would bypass the
        /// script.
        /// </summary>
        public override int Next(int maxValue)
        {
            UpperBounds.Add(maxValue);
            // Throws when the code draws more often than scripted, which fails the test.
            var draw = _draws.Dequeue();
            // Next excludes its upper bound, so a scripted draw must be a valid index into the
            // current pool.
            Assert.InRange(draw, 0, maxValue - 1);
            return draw;
        }
    }
}
