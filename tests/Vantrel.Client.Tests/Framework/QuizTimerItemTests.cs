/*
 * Checks the countdown in the top bar's quiz header: its text, its circle, its single time-out and
 * its stop and reset. The constructor switches the bar to the quiz header and counts OnTimeOut,
 * then each test starts or resets the timer and advances time in steps of 0.25 seconds.
 */
using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Tests.Framework;

public class QuizTimerItemTests
{
    private readonly FrameworkHarness _h = new(ViewNames.MAIN_MENU_VIEW);
    private readonly QuizTimerItem _timer;
    private int _timeOuts;

    public QuizTimerItemTests()
    {
        _h.ViewsManager.topBarItem!.ToggleHeader(TopBarItem.QUIZ_HEADER);
        _timer = _h.ViewsManager.topBarItem.quizTimerItem!;
        _timer.OnTimeOut += () => _timeOuts++;
    }

    /// <summary>
    /// After 0.25 of 15 seconds 14.75 remain, shown as "15"; after 14.5 the last half second still
    /// shows "1", so "0" appears only at the end.
    /// </summary>
    [Theory]
    [InlineData(0.25, "15", 14.75f)]
    [InlineData(1.0, "14", 14f)]
    [InlineData(14.5, "1", 0.5f)]
    public void TextShowsTheRemainingSecondsRoundedUpAndTheCircleDrains(double elapsed, string text, float remaining)
    {
        _timer.StartTimer(15);

        _h.Run(elapsed, 0.25);

        Assert.Equal(text, _timer.timeText);
        Assert.Equal(remaining, _timer.remainingTime, 3);
        Assert.Equal(remaining / 15f, _timer.circleFill, 3);
        Assert.Equal(int.Parse(text), _timer.timeLeft);
    }

    [Fact]
    public void ReachingZeroStopsAtZeroAndRaisesOneTimeOut()
    {
        _timer.StartTimer(2);

        // Runs 3 seconds past the end, so a second time-out or a negative value would show.
        _h.Run(5, 0.25);

        Assert.Equal(1, _timeOuts);
        Assert.False(_timer.isRunning);
        Assert.Equal(("0", 0f), (_timer.timeText, _timer.circleFill));
    }

    [Fact]
    public void StoppedTimerKeepsItsLastDisplayAndNeverTimesOut()
    {
        _timer.StartTimer(15);
        _h.Run(3.5, 0.25);

        _timer.StopTimer();
        // 23.5 seconds have passed in all, well beyond 15, yet the display stays at 11.5 rounded
        // up.
        _h.Run(20, 0.25);

        Assert.Equal(("12", 0), (_timer.timeText, _timeOuts));
    }

    [Fact]
    public void ResetShowsTheDurationWithoutStarting()
    {
        _timer.Reset(15);
        _h.Run(3, 0.25);

        Assert.Equal(("15", 1f, false), (_timer.timeText, _timer.circleFill, _timer.isRunning));
    }

    [Fact]
    public void TimerCountsRealTimeWhateverTheTimeScale()
    {
        // A scale of zero freezes scaled time, so only a timer on real time gets to "13".
        _h.Engine.Clock.TimeScale = 0;
        _timer.StartTimer(15);

        _h.Run(2, 0.25);

        Assert.Equal("13", _timer.timeText);
    }
}
