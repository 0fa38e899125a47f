/*
 * Checks the rules that derive a duel's next step, and who may act, from a snapshot of the round
 * and both players' move counts. Seat 0 is the starter and seat 1 the opponent. Move counts run
 * over the whole duel at five questions a round, so a round is complete when both stand at five
 * times its number.
 */
using Vantrel.Server.Games.Rules;

namespace Vantrel.Server.Tests.Games.Rules;

public class DuelRulesTests
{
    /// <summary>
    /// Round 0 means that no round has begun; the opponent counts as having accepted unless a test
    /// says otherwise.
    /// </summary>
    private static DuelSnapshot Duel(int round, int starterMoves, int opponentMoves, bool opponentAccepted = true)
        => new(round, false, new DuelSeat(true, starterMoves), new DuelSeat(opponentAccepted, opponentMoves));

    [Fact]
    public void WithoutOpponentNobodyActs()
    {
        // A null seat means nobody has joined, unlike a challenged player who has a seat but has
        // not accepted.
        var duel = new DuelSnapshot(0, false, new DuelSeat(true, 0), null);
        Assert.Equal(DuelStep.AwaitOpponent, DuelRules.Next(duel));
        Assert.False(DuelRules.MustAct(duel, 0));
    }

    [Fact]
    public void ChallengedPlayerMustAcceptFirst()
    {
        var duel = Duel(0, 0, 0, opponentAccepted: false);
        Assert.Equal(DuelStep.AwaitAcceptance, DuelRules.Next(duel));
        Assert.True(DuelRules.MustAct(duel, 1));
        Assert.False(DuelRules.MustAct(duel, 0));
        Assert.False(DuelRules.ChoosesCategory(duel, 0));
    }

    /// <summary>
    /// The round number moves on only after the choice: with round 1 complete at 5 and 5 the duel
    /// still stands at 1 while the opponent chooses for round two.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 5, 5, 1)]
    public void StarterChoosesRoundOneAndOpponentRoundTwo(int round, int starterMoves, int opponentMoves, int chooser)
    {
        var duel = Duel(round, starterMoves, opponentMoves);
        Assert.Equal(DuelStep.ChooseCategory, DuelRules.Next(duel));
        Assert.Equal(chooser == 0, DuelRules.ChoosesCategory(duel, 0));
        Assert.Equal(chooser == 1, DuelRules.ChoosesCategory(duel, 1));
        Assert.False(DuelRules.HasOpenQuestions(duel, 0));
        Assert.False(DuelRules.HasOpenQuestions(duel, 1));
    }

    /// <summary>
    /// A player has open questions while their count is below five times the round: in round 2, 7
    /// moves leave three to play and 10 leave none.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, true, true)]
    [InlineData(1, 5, 2, false, true)]
    [InlineData(2, 7, 10, true, false)]
    [InlineData(3, 15, 12, false, true)]
    public void OpenQuestionsAreThoseOfTheCurrentRoundNotYetAnswered(int round, int starterMoves, int opponentMoves, bool starterOpen, bool opponentOpen)
    {
        var duel = Duel(round, starterMoves, opponentMoves);
        Assert.Equal(DuelStep.PlayRound, DuelRules.Next(duel));
        Assert.Equal(starterOpen, DuelRules.HasOpenQuestions(duel, 0));
        Assert.Equal(opponentOpen, DuelRules.HasOpenQuestions(duel, 1));
    }

    [Theory]
    [InlineData(2, 10, 10, DuelStep.StartFinal)]
    [InlineData(3, 15, 15, DuelStep.Finish)]
    public void CompleteSecondRoundStartsTheFinalAndCompleteFinalEndsTheDuel(int round, int starterMoves, int opponentMoves, DuelStep expected)
        => Assert.Equal(expected, DuelRules.Next(Duel(round, starterMoves, opponentMoves)));

    /// <summary>
    /// Indexes start at 0 and rounds at 1, so index 4 closes round 1 and index 5 opens round 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(14, 3)]
    public void QuestionsBelongToTheirRound(int index, int round) => Assert.Equal(round, DuelRules.RoundOfQuestion(index));

    [Fact]
    public void TheFinalHasNoChooser() => Assert.Null(DuelRules.ChooserSeat(3));
}
