/*
 * Checks the question clock of 15 seconds, counted from the moment of hand-out, with 2 seconds of
 * allowance for the network.
 */
using Vantrel.Server.Games.Rules;

namespace Vantrel.Server.Tests.Games.Rules;

public class QuestionTimingTests
{
    private static readonly DateTimeOffset HandedOut = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);
    private static readonly TimeSpan Allowance = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Part of a second is lost: after 0.4 seconds 14 remain, and the count stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 15)]
    [InlineData(0.4, 14)]
    [InlineData(9, 6)]
    [InlineData(14.9, 0)]
    [InlineData(40, 0)]
    public void SecondsLeftCountsDownFromFirstHandOut(double elapsed, int expected)
        => Assert.Equal(expected, QuestionTiming.SecondsLeft(HandedOut, HandedOut.AddSeconds(elapsed)));

    [Theory]
    [InlineData(16.9, true)]
    [InlineData(17, true)]
    [InlineData(17.1, false)]
    public void AnswersAreInTimeUpToTheAllowance(double elapsed, bool expected)
        => Assert.Equal(expected, QuestionTiming.IsInTime(HandedOut, HandedOut.AddSeconds(elapsed), Allowance));

    /// <summary>
    /// A report of 3 seconds at 3.8 elapsed is believed and leaves 12. A report of 0 at 9.5 is not,
    /// since 7.5 seconds passed even after the allowance, so 8 count. Without a report the server's
    /// clock decides, and a negative one gives no more than 15.
    /// </summary>
    [Theory]
    [InlineData(3, 3.8, 12)]
    [InlineData(0, 9.5, 8)]
    [InlineData(null, 16, 0)]
    [InlineData(-4, 0.5, 15)]
    public void ScoredSecondsTrustTheReportOnlyAsFarAsTheServerClockAllows(int? reported, double elapsed, int expected)
        => Assert.Equal(expected, QuestionTiming.ScoredSecondsLeft(reported, HandedOut, HandedOut.AddSeconds(elapsed), Allowance));
}
