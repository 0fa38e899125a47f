/*
 * Pins down the scoring rules of a versus duel: three rounds of five questions, the last being the
 * final. Moves go straight into the Versus1Scores functions, with no screen or server involved.
 * FillIncompleteResults pads a short list to fifteen, RoundMoves cuts out a round, RoundScore adds
 * it up, and Outcome compares the totals and resignations. The remaining tests cover how a single
 * move is shown and which question was played last.
 */
using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Protocol;
using static Vantrel.Client.Results.BasicVersus1ResultsView;

namespace Vantrel.Client.Tests.DuelResults;

public sealed class Versus1ScoresTests
{
    /// <summary>
    /// The defaults describe a right answer given in 3 seconds; each test overrides only what it is
    /// about.
    /// </summary>
    private static UserMove Move(int score, char given = 'a', char? correct = 'a', bool joker = false, int? taken = 3) =>
        new() { ScoreForQuestion = score, GivenAnswer = given, CorrectAnswer = correct, JokerUsed = joker, TimeTaken = taken };

    /// <summary>
    /// With 12 played, the final holds two real moves worth 200 and three placeholders worth -600,
    /// together -400. With 5 played, the second round is filled at no cost and all five final
    /// questions cost 200 each.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1000)]
    [InlineData(5, 0, -1000)]
    [InlineData(10, 0, -1000)]
    [InlineData(12, 200, -600)]
    [InlineData(15, 500, 0)]
    public void PlaceholdersCostNothingInTheFirstRoundsAndTwoHundredEachInTheFinal(int played, int playedFinalPoints, int placeholderFinalPoints)
    {
        var moves = Enumerable.Range(0, played).Select(_ => Move(100)).ToList();

        var filled = Versus1Scores.FillIncompleteResults(moves);

        Assert.Equal(15, filled.Count);
        Assert.Equal(moves, filled.Take(played));
        var placeholders = filled.Skip(played).ToList();
        Assert.All(placeholders, m => Assert.Equal(('-', (char?)'?', (int?)15), (m.GivenAnswer, m.CorrectAnswer, m.TimeTaken)));
        // Only placeholders before index 10 are free. From 10 played moves on there are none, and
        // the count is held at zero.
        Assert.All(filled.Skip(played).Take(Math.Max(0, 10 - played)), m => Assert.Equal(0, m.ScoreForQuestion));
        Assert.Equal(playedFinalPoints + placeholderFinalPoints, filled.Skip(10).Sum(m => m.ScoreForQuestion));
    }

    /// <summary>
    /// The sums are 200 + 150 + 90 = 440, 50 + 120 + 200 = 370 and 180 - 400 - 200 + 110 + 130 =
    /// -180. The joker's -400 arrives already doubled and must not be doubled again while adding.
    /// </summary>
    [Fact]
    public void RoundScoresAndTotalsSumTheMovesIncludingADoubledNegativeFinal()
    {
        var player = new List<UserMove>
        {
            Move(200), Move(150), Move(0, 'b'), Move(90), Move(0, '-', 'a', taken: null),
            Move(50), Move(0, 'c'), Move(120), Move(0, 'b'), Move(200),
            Move(180), Move(-400, 'b', joker: true), Move(-200, '-'), Move(110), Move(130),
        };

        var rounds = Enumerable.Range(1, 3).Select(r => Versus1Scores.RoundScore(Versus1Scores.RoundMoves(player, r))).ToArray();

        Assert.Equal([440, 370, -180], rounds);
        Assert.Equal(630, rounds.Sum());
        Assert.Equal(3, Versus1Scores.RoundsShown(player.Count));
    }

    /// <summary>
    /// Only full groups of five count, so 9 moves show one round, and the result stops at three
    /// even for 17 moves.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(15, 3)]
    [InlineData(17, 3)]
    public void RoundsShownAreThePlayersCompleteRounds(int moves, int rounds) => Assert.Equal(rounds, Versus1Scores.RoundsShown(moves));

    /// <summary>
    /// Six moves leave one for round 2, at index 5. The round still has five entries, the other
    /// four being null, and its score skips those.
    /// </summary>
    [Fact]
    public void AMissingMoveOfARoundCountsNothingAndShowsEmpty()
    {
        var round = Versus1Scores.RoundMoves([Move(100), Move(100), Move(100), Move(100), Move(100), Move(70)], 2);

        Assert.Equal(70, Versus1Scores.RoundScore(round));
        Assert.Equal(4, round.Count(m => m == null));
    }

    /// <summary>
    /// If exactly one player resigned, that player loses whatever the points: 900 loses to 100. If
    /// both or neither did, the higher total wins and equal totals are a draw, negative ones
    /// included.
    /// </summary>
    [Theory]
    [InlineData(500, false, 400, false, VictoryState.WON)]
    [InlineData(300, false, 400, false, VictoryState.LOST)]
    [InlineData(400, false, 400, false, VictoryState.DRAW)]
    [InlineData(900, true, 100, false, VictoryState.LOST)]
    [InlineData(100, false, 900, true, VictoryState.WON)]
    [InlineData(100, true, 900, true, VictoryState.LOST)]
    [InlineData(-600, true, -600, true, VictoryState.DRAW)]
    public void TheOutcomeFollowsOneResignationElseTheTotals(int player, bool playerResigned, int opponent, bool opponentResigned, VictoryState expected) =>
        Assert.Equal(expected, Versus1Scores.Outcome(player, playerResigned, opponent, opponentResigned));

    /// <summary>
    /// The opponent's 1000 from round one is cancelled by five final placeholders of -200, which
    /// leaves 0.
    /// </summary>
    [Fact]
    public void ADuelEndedByExpiryFillsTheResignedOpponentAndThePlayerWins()
    {
        var player = Enumerable.Range(0, 15).Select(_ => Move(60)).ToList();
        var opponent = Versus1Scores.FillIncompleteResults(Enumerable.Range(0, 5).Select(_ => Move(200)).ToList());

        var opponentTotal = Enumerable.Range(1, 3).Sum(r => Versus1Scores.RoundScore(Versus1Scores.RoundMoves(opponent, r)));

        Assert.Equal(1000 + 0 - 1000, opponentTotal);
        Assert.Equal(VictoryState.WON, Versus1Scores.Outcome(900, false, opponentTotal, true));
    }

    /// <summary>
    /// Zeros are put in front of the text, sign included, until it has three characters. So -5
    /// becomes "0-5", while -200 and 1200 are long enough already and stay whole.
    /// </summary>
    [Theory]
    [InlineData(0, "000")]
    [InlineData(45, "045")]
    [InlineData(200, "200")]
    [InlineData(-200, "-200")]
    [InlineData(-5, "0-5")]
    [InlineData(1200, "1200")]
    public void AQuestionsScoreIsPaddedToThreeCharacters(int score, string text) => Assert.Equal(text, Versus1Scores.ScoreText(score));

    /// <summary>
    /// Counted down from 15 and never below zero: 3 taken leaves 12, and 17 leaves 0. A move
    /// without a time shows the full 15.
    /// </summary>
    [Theory]
    [InlineData(3, "12s")]
    [InlineData(15, "0s")]
    [InlineData(17, "0s")]
    [InlineData(null, "15s")]
    public void TheTimeShownIsTheSecondsThatWereLeft(int? taken, string text) => Assert.Equal(text, Versus1Scores.TimeLeftText(taken));

    /// <summary>
    /// A given '-' means no answer. It is Late when the right answer is known, but None when that
    /// is '?', as in a placeholder. A null correct answer still marks a given letter as Incorrect.
    /// </summary>
    [Theory]
    [InlineData('a', 'a', OutcomeMark.Correct)]
    [InlineData('b', 'a', OutcomeMark.Incorrect)]
    [InlineData('-', 'a', OutcomeMark.Late)]
    [InlineData('-', '?', OutcomeMark.None)]
    [InlineData('b', null, OutcomeMark.Incorrect)]
    public void EveryResultRowCarriesTheShapeOfItsOutcome(char given, char? correct, OutcomeMark mark) =>
        Assert.Equal(mark, Versus1Scores.MarkOf(Move(0, given, correct)));

    /// <summary>
    /// The further of the two players decides: ten moves end at index 9 and eight at index 7, so 9
    /// is returned. If neither played anything the result is -1.
    /// </summary>
    [Fact]
    public void TheLastPlayedQuestionSkipsPlaceholdersOfBothPlayers()
    {
        var player = Versus1Scores.FillIncompleteResults(Enumerable.Range(0, 10).Select(_ => Move(10)).ToList());
        var opponent = Versus1Scores.FillIncompleteResults(Enumerable.Range(0, 8).Select(_ => Move(10)).ToList());

        Assert.Equal(9, Versus1Scores.LastPlayedQuestionIndex(player, opponent));
        Assert.Equal(-1, Versus1Scores.LastPlayedQuestionIndex(Versus1Scores.FillIncompleteResults([]), Versus1Scores.FillIncompleteResults([])));
    }
}
