/*
 * Drives popups through their whole life against the live PopupsManager: taken from the pool,
 * opened, closed and parked again. A test asks GetPopupInstance for a popup, opens it, moves time
 * on with _h.Run, then reads the popup's node, the shared overlay, the interaction lock and the
 * callbacks. The length of each run decides what is seen: 0.05 or 0.1 seconds stops inside an
 * animation, while 0.3 or 0.5 lets it finish. Popup, overlay and views manager share state, so
 * many tests end by checking that the lock is released and the overlay is right.
 */
using System.Numerics;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Tests.Framework;

public class PopupsTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with its own
    /// harness and the main menu already shown by the constructor.
    /// </summary>
    private readonly FrameworkHarness _h = new(ViewNames.MAIN_MENU_VIEW);

    public PopupsTests()
    {
        _h.Show(ViewNames.MAIN_MENU_VIEW);
    }

    private PopupsManager Popups => PopupsManager.Instance;

    /// <summary>
    /// Looked up on each read, so an assert sees the colour of the current frame.
    /// </summary>
    private Image OverlayImage => Popups.overlay!.Node.GetComponent<Image>()!;

    [Fact]
    public void OpeningScalesAndFadesInOverTheFadingOverlayWithTheScreenBehindLockedUntilTheEnd()
    {
        var alert = Popups.GetPopupInstance<AlertPopup>(ResourcePaths.ALERT_POPUP)!;
        alert.SetAlertPopupContent("Tijd is op", "Je was te laat.");
        // A popup from the pool is inactive until Open, so its content can be set before anything
        // is visible.
        Assert.False(alert.Node.ActiveSelf);

        alert.Open(false);
        _h.Run(0.1);

        Assert.True(_h.ViewsManager.IsInteractionLocked);
        // The 0.01 margins make the check fail if the popup still stands at its start scale or has
        // already jumped to full size.
        Assert.InRange(alert.Node.RectTransform.LocalScale.X, FrameworkStyle.POPUP_START_SCALE + 0.01f, 0.99f);
        Assert.InRange(PopupAlpha(alert), 0.01f, 0.99f);
        Assert.InRange(OverlayImage.Color.A, 0.01f, FrameworkStyle.OVERLAY.A - 0.01f);
        // Together with the 0.1 seconds already run this passes the end of the opening, so the
        // exact end values can be compared.
        _h.Run(FrameworkStyle.POPUP_SECONDS);

        Assert.Equal(Vector2.One, alert.Node.RectTransform.LocalScale);
        Assert.Equal(1f, PopupAlpha(alert));
        Assert.Equal(FrameworkStyle.OVERLAY, OverlayImage.Color);
        Assert.False(_h.ViewsManager.IsInteractionLocked);
        Assert.Same(alert, Popups.topmostPopup);
        // SetAlertPopupContent got only a header and a message, so the close button must carry the
        // default label "OK".
        Assert.Equal(("Tijd is op", "Je was te laat.", "OK"), (alert.headerText, alert.messageText, alert.closeButtonText));
    }

    [Fact]
    public void APopupWhoseFadeGroupWasRemovedFadesInWithANewOne()
    {
        var alert = Popups.GetPopupInstance<AlertPopup>(ResourcePaths.ALERT_POPUP)!;
        alert.Open(false);
        _h.Run(0.5);
        alert.Close();
        _h.Run(0.5);
        // The popup is parked in the pool when its group goes, so the next Open has to add a group
        // itself; otherwise PopupAlpha would find none and throw.
        alert.Node.GetComponent<CanvasGroup>()!.Destroy();

        // The pool hands the same popup out again.
        Assert.Same(alert, Popups.GetPopupInstance<AlertPopup>(ResourcePaths.ALERT_POPUP));
        alert.Open(false);
        _h.Run(0.1);
        Assert.InRange(PopupAlpha(alert), 0.01f, 0.99f);
        _h.Run(0.5);

        Assert.Equal(1f, PopupAlpha(alert));
        Assert.True(alert.Node.GetComponent<CanvasGroup>()!.Interactable);
    }

    [Fact]
    public void APopupsButtonTakesATapWhileThePopupIsStillScalingIn()
    {
        var popup = Popups.GetPopupInstance<ConfirmPopup>(ResourcePaths.CONFIRM_POPUP)!;
        var confirmed = 0;
        popup.OnConfirmed += _ => confirmed++;
        popup.Open(false);
        _h.Run(0.05);

        // At 0.05 seconds the opening still locks the screen behind. The lock must not cover the
        // popup's own buttons, or this tap would be lost.
        _h.Tap(popup.Node.Find(PopupLayout.CONFIRM_BUTTON)!);
        _h.Run(0.5);

        Assert.Equal(1, confirmed);
        // The tap closed the popup before its opening had ended, and the lock taken by that
        // opening must still be gone.
        Assert.False(popup.Node.ActiveSelf);
        Assert.False(_h.ViewsManager.IsInteractionLocked);
    }

    [Fact]
    public void ClosingIsQuickerThanOpeningAndATapOnTheScreenMeanwhileCounts()
    {
        var screenTaps = 0;
        // The button is 1080 by 1920 around the centre and sits in the screen's safe area, so it
        // lies behind the popup and receives the tap only if neither popup nor overlay catches it.
        var behind = Ui.Placed("Behind", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(1080, 1920));
        Ui.PrimaryButton(behind, "ACHTER").OnClick += () => screenTaps++;
        _h.Canvas.Find(ScreenLayout.SAFE_AREA)!.Add(behind);
        var alert = Open<AlertPopup>(ResourcePaths.ALERT_POPUP);

        alert.Close();
        _h.Run(0.05);
        Assert.True(alert.isClosing);
        Assert.InRange(PopupAlpha(alert), 0.01f, 0.99f);
        // The lock is already free while the popup is still fading, which is what lets the tap
        // below reach the screen.
        Assert.False(_h.ViewsManager.IsInteractionLocked);
        _h.Tap(behind);
        _h.Run(FrameworkStyle.POPUP_CLOSE_SECONDS);

        Assert.Equal(1, screenTaps);
        Assert.False(alert.Node.ActiveSelf);
        Assert.False(Popups.overlay!.Node.ActiveSelf);
        Assert.True(FrameworkStyle.POPUP_CLOSE_SECONDS < FrameworkStyle.POPUP_SECONDS);
    }

    [Fact]
    public void AClosingConfirmPopupKeepsTheFirstChoice()
    {
        var popup = Open<ConfirmPopup>(ResourcePaths.CONFIRM_POPUP);
        var outcome = new List<string>();
        popup.OnConfirmed += _ => outcome.Add("confirmed");
        popup.OnCancelled += _ => outcome.Add("cancelled");

        // The handlers are called directly, so no disabled button can hide the second choice. The
        // first call starts the close; the cancel and the back key that follow must find the popup
        // closing and change nothing.
        popup.HandleConfirmButtonClicked();
        popup.HandleCancelButtonClicked();
        _h.PressBack();
        _h.Run(0.3);

        Assert.Equal(["confirmed"], outcome);
    }

    [Fact]
    public void APopupClosedWhileItOpensStillUnlocksTheScreen()
    {
        var alert = Popups.GetPopupInstance<AlertPopup>(ResourcePaths.ALERT_POPUP)!;
        alert.Open(false);
        _h.Run(0.05);

        // Opening took the lock and is cut off at 0.05 seconds, so the close has to release it;
        // otherwise the screen would stay dead with no popup on it.
        alert.Close();
        _h.Run(0.3);

        Assert.False(alert.Node.ActiveSelf);
        Assert.False(_h.ViewsManager.IsInteractionLocked);
    }

    [Fact]
    public void ASecondPopupOpensAboveTheFullOverlayAndClosingItMakesTheFirstTopmostAgain()
    {
        var first = Open<AlertPopup>(ResourcePaths.ALERT_POPUP);
        var second = Popups.GetPopupInstance<ConfirmPopup>(ResourcePaths.CONFIRM_POPUP)!;

        second.Open(false);
        // Checked before any time runs: with a popup already open the overlay keeps its full
        // colour and does not fade in again.
        Assert.Equal(FrameworkStyle.OVERLAY, OverlayImage.Color);
        _h.Run(0.3);

        var order = Popups.popupsContainer!.Children;
        // The overlay moves between the two popups in the child order, so it covers the first and
        // leaves the second above it.
        Assert.Equal([first.Node, Popups.overlay!.Node, second.Node], order.TakeLast(3));
        Assert.Same(second, Popups.topmostPopup);

        second.Close();
        _h.Run(0.3);

        Assert.Same(first, Popups.topmostPopup);
        // Closing the second puts the first back at the end of the children, above the overlay,
        // which stays on because a popup is still open.
        Assert.Same(first.Node, Popups.popupsContainer.Children[^1]);
        Assert.True(Popups.overlay.Node.ActiveSelf);
        Assert.Equal(FrameworkStyle.OVERLAY, OverlayImage.Color);
    }

    [Fact]
    public void ClosingTheLastPopupFadesTheOverlayOutAndParksThePopup()
    {
        var alert = Open<AlertPopup>(ResourcePaths.ALERT_POPUP);

        alert.Node.Find(PopupLayout.CLOSE_BUTTON)!.GetComponent<Vantrel.Engine.Widgets.Button>()!.Click();
        _h.Run(0.3);

        Assert.Null(Popups.topmostPopup);
        Assert.False(Popups.overlay!.Node.ActiveSelf);
        Assert.False(alert.Node.ActiveSelf);
        Assert.Same(_h.Engine.Find("Canvas/PoolableResourcesHolder"), alert.Node.Parent);
        Assert.False(_h.ViewsManager.IsInteractionLocked);
        Assert.Same(alert, Popups.GetPopupInstance<AlertPopup>(ResourcePaths.ALERT_POPUP));
        // The instance from the pool keeps its initialized flag through parking.
        Assert.True(alert.initialized);
    }

    [Theory]
    [InlineData(true, "confirmed")]
    [InlineData(false, "cancelled")]
    public void ConfirmPopupReportsTheButtonAfterClosing(bool confirm, string expected)
    {
        var popup = Open<ConfirmPopup>(ResourcePaths.CONFIRM_POPUP);
        var outcome = new List<string>();
        popup.OnConfirmed += _ => outcome.Add("confirmed");
        popup.OnCancelled += _ => outcome.Add("cancelled");
        popup.OnCloseCompleted += _ => outcome.Add("closed");

        var button = confirm ? PopupLayout.CONFIRM_BUTTON : PopupLayout.CANCEL_BUTTON;
        popup.Node.Find(button)!.GetComponent<Vantrel.Engine.Widgets.Button>()!.Click();
        // The click only starts the close; nothing is reported until the animation has run.
        Assert.Empty(outcome);
        _h.Run(0.3);

        // OnCloseCompleted comes before the choice, so a handler of the choice runs when the popup
        // has already closed. With confirm true the list is "closed", "confirmed".
        Assert.Equal(["closed", expected], outcome);
    }

    [Fact]
    public void APopupHandedOutAgainReportsOnlyToItsNewUser()
    {
        var popup = Open<ConfirmPopup>(ResourcePaths.CONFIRM_POPUP);
        var stale = 0;
        popup.OnConfirmed += _ => stale++;
        popup.HandleConfirmButtonClicked();
        _h.Run(0.3);

        var again = Open<ConfirmPopup>(ResourcePaths.CONFIRM_POPUP);
        var fresh = 0;
        again.OnConfirmed += _ => fresh++;
        again.HandleConfirmButtonClicked();
        _h.Run(0.3);

        Assert.Same(popup, again);
        // The old handler stays at 1 although the same instance was confirmed twice, so
        // subscriptions must be dropped between two uses.
        Assert.Equal((1, 1), (stale, fresh));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OverlayTapClosesTheTopmostOnlyWhenItAsked(bool closeOnOverlay, bool stillOpen)
    {
        var alert = Popups.GetPopupInstance<AlertPopup>(ResourcePaths.ALERT_POPUP)!;
        alert.Open(closeOnOverlay);
        _h.Run(0.3);

        Popups.overlay!.Node.GetComponent<Vantrel.Engine.Widgets.Button>()!.Click();
        _h.Run(0.3);

        // With closeOnOverlay true the tap closes the alert, so it is inactive and no longer
        // topmost; with false the same tap leaves both as they were.
        Assert.Equal(stillOpen, alert.Node.ActiveSelf);
        Assert.Equal(stillOpen, Popups.topmostPopup == alert);
    }

    [Fact]
    public void InitialisingThePopupsManagerAgainKeepsTheOverlayColour()
    {
        // Runs before any popup opens; the colour the overlay later fades to must survive a
        // repeated Init.
        PopupsManager.Instance.Init();
        var alert = Open<AlertPopup>(ResourcePaths.ALERT_POPUP);

        Assert.Equal(FrameworkStyle.OVERLAY, OverlayImage.Color);
        Assert.Same(alert, Popups.topmostPopup);
    }

    [Fact]
    public void ConfirmPopupDefaultsAndGivenLabels()
    {
        var popup = Popups.GetPopupInstance<ConfirmPopup>(ResourcePaths.CONFIRM_POPUP)!;

        popup.SetConfirmPopupContent("Vriend verwijderen", "Weet je het zeker?");
        // The tuple and the optional arguments both put the cancel label first, so "NEE" below
        // lands on cancel and "JA" on confirm.
        Assert.Equal(("Cancel", "OK"), (popup.cancelButtonText, popup.confirmButtonText));

        popup.SetConfirmPopupContent("Vriend verwijderen", "Weet je het zeker?", "NEE", "JA");
        Assert.Equal(("NEE", "JA"), (popup.cancelButtonText, popup.confirmButtonText));
    }

    private static float PopupAlpha(Popup popup) => popup.Node.GetComponent<Vantrel.Engine.Widgets.CanvasGroup>()!.Alpha;


    /// <summary>
    /// Returns the popup after 0.3 seconds, long enough for the opening to end, so callers start
    /// from a fully shown popup and a free screen.
    /// </summary>
    private T Open<T>(string path)
        where T : Popup
    {
        var popup = Popups.GetPopupInstance<T>(path)!;
        popup.Open(false);
        _h.Run(0.3);
        return popup;
    }
}
