/*
 * Checks how Question shuffles its three answers in ProcessRawData and how RevealCorrectAnswer
 * later finds the correct one in the shuffled order. ScriptedRandom replaces chance with fixed
 * draws, so each expected order can be worked out by hand. The tests follow three results that
 * must agree: the original letters, the answer texts and the index of the correct answer.
 */
namespace Vantrel.Protocol.Tests;

public class QuestionProcessRawDataTests
{
    /// <summary>
    /// The correct text is Leeuwarden, letter b, unless a test passes another letter.
    /// </summary>
    private static Question FrieslandQuestion(char correctAnswer = 'b') => new()
    {
        AnswerA = "Sneek",
        AnswerB = "Leeuwarden",
        AnswerC = "Drachten",
        CorrectAnswer = correctAnswer,
    };

    /// <summary>
    /// The rows cover all six orders. For draws 2, 1, 0 the pool abc gives c, the remaining ab
    /// gives b, and a is left: "cba", with the correct b at index 1.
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
        var question = FrieslandQuestion();
        var random = new ScriptedRandom(draws);

        question.ProcessRawData(random);

        Assert.Equal(expectedLetters, new string([.. question.originalAnswerIDs]));
        var texts = new Dictionary<char, string> { ['a'] = "Sneek", ['b'] = "Leeuwarden", ['c'] = "Drachten" };
        Assert.Equal(expectedLetters.Select(letter => texts[letter]), question.answers);
        Assert.Equal(expectedCorrectIndex, question.correctAnswerIndex);
        Assert.Equal("Leeuwarden", question.answers[question.correctAnswerIndex]);
        // The pool shrinks by one with each draw, so exactly three draws are made, the last from a
        // single letter.
        Assert.Equal([3, 2, 1], random.UpperBounds);
    }

    [Fact]
    public void SharedRandomGivesAPermutationWithTheCorrectAnswerAtItsIndex()
    {
        var question = FrieslandQuestion();

        question.ProcessRawData();

        // The order is random here, so both sides are sorted and only facts that hold for any
        // order are checked.
        Assert.Equal("abc", new string([.. question.originalAnswerIDs.Order()]));
        Assert.Equal(["Drachten", "Leeuwarden", "Sneek"], question.answers.Order());
        Assert.Equal("Leeuwarden", question.answers[question.correctAnswerIndex]);
        Assert.Equal('b', question.originalAnswerIDs[question.correctAnswerIndex]);
    }

    [Theory]
    [InlineData('B')]
    [InlineData('x')]
    [InlineData('\0')]
    public void UnknownCorrectLetterKeepsThePreviousCorrectIndex(char correctAnswer)
    {
        var question = FrieslandQuestion(correctAnswer);
        var fresh = FrieslandQuestion(correctAnswer);
        // A value other than the default 0 tells "left alone" apart from "reset".
        question.correctAnswerIndex = 2;

        question.ProcessRawData(new ScriptedRandom([1, 0, 0]));
        fresh.ProcessRawData(new ScriptedRandom([1, 0, 0]));

        Assert.Equal(2, question.correctAnswerIndex);
        Assert.Equal(0, fresh.correctAnswerIndex);
        Assert.Equal("bac", new string([.. question.originalAnswerIDs]));
    }

    /// <summary>
    /// The second run starts again from the AnswerA to AnswerC texts; had it added to the first
    /// result, there would be six entries instead of three.
    /// </summary>
    [Fact]
    public void ProcessingAgainReplacesTheEarlierOrder()
    {
        var question = FrieslandQuestion('c');
        question.ProcessRawData(new ScriptedRandom([0, 0, 0]));

        question.ProcessRawData(new ScriptedRandom([2, 1, 0]));

        Assert.Equal("cba", new string([.. question.originalAnswerIDs]));
        Assert.Equal(["Drachten", "Leeuwarden", "Sneek"], question.answers);
        Assert.Equal(0, question.correctAnswerIndex);
    }

    [Fact]
    public void MissingAnswerTextsKeepTheirPlaceAsNull()
    {
        var question = new Question { AnswerA = "Ja", CorrectAnswer = 'a' };

        // These draws give the order c, a, b, so the only text lands in the middle, between two
        // nulls.
        question.ProcessRawData(new ScriptedRandom([2, 0, 0]));

        Assert.Equal([null, "Ja", null], question.answers);
        Assert.Equal(1, question.correctAnswerIndex);
    }

    /// <summary>
    /// The draws 2, 0, 0 give "cab", which puts a at index 1, b at 2 and c at 0.
    /// </summary>
    [Theory]
    [InlineData('a', 1)]
    [InlineData('b', 2)]
    [InlineData('c', 0)]
    public void RevealedLetterOfAKeylessQuestionFindsItsShuffledPosition(char letter, int expectedIndex)
    {
        var question = FrieslandQuestion('?');
        question.ProcessRawData(new ScriptedRandom([2, 0, 0]));

        question.RevealCorrectAnswer(letter);

        Assert.Equal((letter, expectedIndex), (question.CorrectAnswer, question.correctAnswerIndex));
        Assert.Equal(letter, question.originalAnswerIDs[question.correctAnswerIndex]);
    }

    /// <summary>
    /// Neither a null nor a letter outside the pool may overwrite the stored '?' or move the index
    /// from 0.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData('?')]
    [InlineData('-')]
    public void RevealWithoutAUsableLetterChangesNothing(char? letter)
    {
        var question = FrieslandQuestion('?');
        question.ProcessRawData(new ScriptedRandom([2, 0, 0]));

        question.RevealCorrectAnswer(letter);

        Assert.Equal(('?', 0), (question.CorrectAnswer, question.correctAnswerIndex));
    }

    /// <summary>Returns the given draws in order and records the upper bound of each request.</summary>
    private sealed class ScriptedRandom(IEnumerable<int> draws) : Random
    {
        /// <summary>
        /// Dequeue throws once the draws run out, so code that draws more often than scripted fails
        /// the test.
        /// </summary>
        private readonly Queue<int> _draws = new(draws);

        public List<int> UpperBounds { get; } = [];

        /// <summary>
        /// Only this overload is scripted, so ProcessRawData has to draw through Next(maxValue) for
        /// the script to take effect.
        /// </summary>
        public override int Next(int maxValue)
        {
            UpperBounds.Add(maxValue);
            var draw = _draws.Dequeue();
            // Holds the script to the contract of Random: a draw lies from 0 up to, but not
            // including, maxValue.
            Assert.InRange(draw, 0, maxValue - 1);
            return draw;
        }
    }
}
