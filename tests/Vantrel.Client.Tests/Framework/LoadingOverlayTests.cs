/*
 * Checks when the loading indicator appears, when a lock times out and what cancels either, using
 * the interaction locks of ViewsManager. The constructor shows the main menu; a test then takes a
 * lock, runs the stepped clock and reads the overlay and the headless message boxes. With
 * LockWithLoader the indicator is due after 1.2 s and the time-out message after 13.2 s, and both
 * must stay away once the lock is released or a view is shown.
 */
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Services;
using Vantrel.Engine.Services.Headless;

namespace Vantrel.Client.Tests.Framework;

public class LoadingOverlayTests
{
    private const double STEP = 0.05;
    private readonly FrameworkHarness _h = new(ViewNames.MAIN_MENU_VIEW);

    public LoadingOverlayTests()
    {
        _h.Show(ViewNames.MAIN_MENU_VIEW);
    }

    private LoadingOverlay Loading => _h.ViewsManager.loadingOverlay!;

    [Fact]
    public void IndicatorAppearsAfterTheDelayAndReportsATimeOut13Point2SecondsAfterTheLock()
    {
        _h.ViewsManager.LockWithLoader();

        // Runs to 1.15 s, one step short of the delay, and then to 1.25 s, so the indicator has to
        // appear within those two frames.
        _h.Run(1.2 - STEP, STEP);
        Assert.False(Loading.isDisplayed);
        _h.Run(STEP * 2, STEP);
        Assert.True(Loading.isDisplayed);

        // Continues from 1.25 s to 13.15 s and then to 13.25 s, which brackets the time-out at
        // 13.2 s in the same way.
        _h.Run(13.2 - 1.25 - STEP, STEP);
        Assert.Empty(_h.MessageBoxes.Open);
        _h.Run(STEP * 2, STEP);

        var box = Assert.Single(_h.MessageBoxes.Open);
        Assert.Equal("Helaas", box.Title);
        Assert.Equal("De communicatie met de server duurt te lang. Wellicht is het momenteel te druk. Je gaat nu naar een scherm met meer informatie.", box.Message);
        Assert.False(Loading.isDisplayed);
        // The time-out also ends the lock, so the player can go on after reading the message.
        Assert.False(_h.ViewsManager.IsInteractionLocked);
    }

    [Fact]
    public void TimeOutWithoutNetworkReportsTheMissingConnection()
    {
        ((SettableReachability)_h.Engine.Services.Reachability).Current = Reachability.NotReachable;
        _h.ViewsManager.LockWithLoader();

        _h.Run(13.3, STEP);

        Assert.Equal("Verbindingsfout", Assert.Single(_h.MessageBoxes.Open).Title);
    }

    [Fact]
    public void UnlockWithinTheDelayShowsNothingAndReportsNothing()
    {
        _h.ViewsManager.LockWithLoader();
        // One second is less than the 1.2 s delay. The 20 s that follow pass both deadlines, so a
        // timer left running would show itself.
        _h.Run(1.0, STEP);

        _h.ViewsManager.EnableInteraction();
        _h.Run(20, STEP);

        Assert.False(Loading.isDisplayed);
        Assert.Empty(_h.MessageBoxes.Open);
    }

    [Fact]
    public void InstantIndicatorAppearsAtOnceAndNeverTimesOut()
    {
        _h.ViewsManager.DisableInteraction(true, false, true);
        Assert.True(Loading.isDisplayed);

        // Thirty seconds is more than twice the 13.2 s time-out, enough to expose one that should
        // not exist here.
        _h.Run(30, STEP);

        Assert.True(Loading.isDisplayed);
        Assert.Empty(_h.MessageBoxes.Open);
    }

    [Fact]
    public void PermanentIndicatorAppearsAfterTheDelayAndNeverTimesOut()
    {
        _h.ViewsManager.LockPermanently();

        _h.Run(30, STEP);

        Assert.True(Loading.isDisplayed);
        Assert.Empty(_h.MessageBoxes.Open);
    }

    [Fact]
    public void ShowingAViewCancelsThePendingTimers()
    {
        _h.ViewsManager.LockWithLoader();
        // At 5 s the indicator is due and the time-out is still pending, so showing the view has
        // to hide the one and cancel the other.
        _h.Run(5, STEP);

        _h.Show(ViewNames.MAIN_MENU_VIEW);
        _h.Run(20, STEP);

        Assert.False(Loading.isDisplayed);
        Assert.Empty(_h.MessageBoxes.Open);
    }

    [Fact]
    public void SpinnerTurnsOneDegreePerFrameFromZero()
    {
        var spinner = _h.Engine.Find("Canvas/LoadingOverlay/Spinner")!;
        // Any angle other than zero will do; it proves that showing the indicator resets the
        // rotation.
        spinner.RectTransform.Rotation = 42;

        _h.ViewsManager.DisableInteraction(true, false, true);
        Assert.Equal(0, spinner.RectTransform.Rotation);
        for (var i = 0; i < 10; i++)
        {
            // Alternates short and long frames, 0.55 s in total, so that ten degrees can only come
            // from counting frames and not from elapsed time.
            _h.Engine.Step(i % 2 == 0 ? 0.01 : 0.1);
        }

        Assert.Equal(10, spinner.RectTransform.Rotation);
    }
}
