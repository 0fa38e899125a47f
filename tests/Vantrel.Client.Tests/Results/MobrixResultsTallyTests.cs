using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Results;

/// <summary>The survival and score arithmetic of the older solo game's results and of its review.</summary>
public class MobrixResultsTallyTests
{
    // One letter per played question: c correct, w wrong, e escape (no answer), E escape after a wrong pick, t no answer in time.
    private static List<UserMove> Moves(string played, params int[] scores)
    {
        var moves = new List<UserMove>();
        for (var i = 0; i < played.Length; i++)
        {
            var kind = played[i];
            moves.Add(new UserMove
            {
                GivenAnswer = kind switch { 'c' => 'a', 'w' or 'E' => 'b', _ => '-' },
                CorrectAnswer = 'a',
                EscapeUsed = kind is 'e' or 'E',
                TimeTaken = 5,
                ScoreForQuestion = i < scores.Length ? scores[i] : 0,
            });
        }

        return MobrixResultsTally.FillIncompletedResults(moves);
    }

    private static readonly int[] _ELIMINATED = [3, 5, 7, 11, 13, 17, 19, 23, 29, 31];

    [Theory]
    // Out at question 4 after an escape at 2: rows 1-4 above, 5-10 below; eliminations of 1-3 only.
    [InlineData("cecw", new[] { 200, -50, 180, 0 }, 4, 3 + 5 + 7, 330)]
    // A wrong pick escaped, and an escape without an answer, both count as getting through.
    [InlineData("cEec", new[] { 150, -37, -28, 120 }, 5, 3 + 5 + 7 + 11, 205)]
    // Every question survived: all ten above, every elimination counted.
    [InlineData("cccccccccc", new[] { 200, 200, 200, 200, 200, 200, 200, 200, 200, 200 }, 10, 158, 2000)]
    // Wrong at the first question: only that row above, nothing eliminated.
    [InlineData("w", new[] { 0 }, 1, 0, 0)]
    // No answer in time at question 2.
    [InlineData("ct", new[] { 190, 0 }, 2, 3, 190)]
    // A game left unfinished after three correct answers: the first stand-in is where the player stands, the rest below.
    [InlineData("ccc", new[] { 200, 190, 180 }, 4, 3 + 5 + 7, 570)]
    public void TopListEndsWhereThePlayerWentOutAndOnlyEliminationsWhileInCount(string played, int[] scores, int top, int eliminated, int total)
    {
        var tally = MobrixResultsTally.Of(Moves(played, scores), _ELIMINATED);

        Assert.Equal(10, tally.Rows.Count);
        Assert.Equal((top, 10 - top), (tally.TopCount, tally.BottomCount));
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i >= top), tally.Rows.Select(r => r.AfterOut));
        Assert.Equal((eliminated, total), (tally.EliminatedTotal, tally.TotalScore));
        Assert.Equal(Enumerable.Range(1, 10), tally.Rows.Select(r => r.QuestionNumber));
        Assert.Equal(_ELIMINATED, tally.Rows.Select(r => r.OpponentsEliminated));
    }

    [Fact]
    public void RunningScoreAndEscapePercentagesFollowTheMovesInOrder()
    {
        var tally = MobrixResultsTally.Of(Moves("cecee", 200, -50, 400, -100, -112), _ELIMINATED);

        Assert.Equal([200, 150, 550, 450, 338, 338, 338, 338, 338, 338], tally.Rows.Select(r => r.CumulativeScore));
        Assert.Equal([0, 25, 0, 50, 75, 0, 0, 0, 0, 0], tally.Rows.Select(r => r.EscapePercentage));
    }

    [Fact]
    public void StandInsHaveNoAnswerAQuestionMarkAllTheirTimeAndNoPoints()
    {
        var filled = Moves("cw");

        Assert.Equal(10, filled.Count);
        Assert.All(filled.Skip(2), m => Assert.Equal(('-', (char?)'?', (int?)15, 0, false), (m.GivenAnswer, m.CorrectAnswer, m.TimeTaken, m.ScoreForQuestion, m.EscapeUsed)));
        Assert.Equal(1, MoveOutcome.LastPlayedIndex(filled));
        Assert.Equal(-1, MoveOutcome.LastPlayedIndex(MobrixResultsTally.FillIncompletedResults([])));
        Assert.Equal(12, MobrixResultsTally.FillIncompletedResults(Enumerable.Range(0, 12).Select(_ => new UserMove())).Count);
    }

    [Fact]
    public void MissingEliminationEntriesCountAsNoneGoingOut()
    {
        var tally = MobrixResultsTally.Of(Moves("ccc"), [4, 6]);

        Assert.Equal([4, 6, 0, 0], tally.Rows.Take(4).Select(r => r.OpponentsEliminated));
        Assert.Equal(10, tally.EliminatedTotal);
        Assert.Equal(10, MobrixResultsTally.Of(Moves("ccc"), null).Rows.Count);
    }

    [Theory]
    [InlineData('a', 'a', false, OutcomeMark.Correct)]
    [InlineData('b', 'a', false, OutcomeMark.Incorrect)]
    [InlineData('b', 'a', true, OutcomeMark.Correct)]
    [InlineData('-', 'a', false, OutcomeMark.Late)]
    [InlineData('-', 'a', true, OutcomeMark.Correct)]
    [InlineData('a', null, false, OutcomeMark.Incorrect)]
    public void RowAndReviewOutcomeTreatAnEscapeAsGettingThrough(char given, char? correct, bool escape, OutcomeMark expected)
    {
        Assert.Equal(expected, MoveOutcome.MarkOf(new UserMove { GivenAnswer = given, CorrectAnswer = correct, EscapeUsed = escape }));
    }

    [Theory]
    [InlineData(4, 6, (4 * 0.2) + 0.4 + (3 * 0.7) + 0.7 + (6 * 0.075) + (5 * 0.075) + 1.3)]
    [InlineData(10, 0, (10 * 0.2) + 0.4 + (9 * 0.7) + 1.3)]
    [InlineData(1, 9, 0.2 + 0.4 + 0.7 + (9 * 0.075) + (8 * 0.075) + 1.3)]
    public void ExperienceWaitsForBothListsToReveal(int top, int bottom, double expected)
    {
        Assert.Equal(expected, MobrixResultsTally.ExperienceEarnedDelay(top, bottom), 4);
    }

    [Fact]
    public void SoloReviewStopsAtTheLastPlayedQuestionAndKnowsWhereThePlayerWentOut()
    {
        // Lost at question 4 with an escape at question 2.
        var moves = Moves("cecw");

        Assert.Equal((3, 3), (ReviewIndexes.SoloLastIndex(moves), ReviewIndexes.EliminatedAtIndex(moves)));
        Assert.Equal([0, 1, 1, 1, 1], Enumerable.Range(0, 5).Select(i => ReviewIndexes.EscapesUpTo(moves, i)));
        var won = Moves("cccccccccc");
        Assert.Equal((9, 9), (ReviewIndexes.SoloLastIndex(won), ReviewIndexes.EliminatedAtIndex(won)));
    }

    [Theory]
    // Both played all fifteen.
    [InlineData(15, 15, 14)]
    // The opponent stopped after round 1: the player's ten moves still count, the opponent's are stand-ins or missing.
    [InlineData(10, 5, 9)]
    [InlineData(3, 10, 9)]
    [InlineData(0, 0, -1)]
    public void DuelReviewStopsAtTheLastQuestionEitherPlayerReallyPlayed(int playerPlayed, int opponentPlayed, int expected)
    {
        static List<UserMove> Played(int count) => [.. Enumerable.Range(0, 15).Select(i => new UserMove
        {
            GivenAnswer = i < count ? 'a' : '-',
            CorrectAnswer = i < count ? 'a' : MoveOutcome.PLACEHOLDER_LETTER,
        })];

        Assert.Equal(expected, ReviewIndexes.DuelLastIndex(Played(playerPlayed), Played(opponentPlayed)));
        Assert.Equal(Math.Min(expected, 4), ReviewIndexes.DuelLastIndex(Played(playerPlayed), Played(opponentPlayed).Take(5).ToList()));
    }
}
