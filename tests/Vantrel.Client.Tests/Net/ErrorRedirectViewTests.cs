/*
 * Exercises the two screens an error can end on: the error screen with its timed retry button, and
 * the update screen that links to the store. ShowError brings up the first by raising an exit
 * error and pressing OK; the update tests call ErrorManager directly. The view that was open when
 * the error came decides the wording and what a retry does. Time passes only as the tests step the
 * engine, so the ten-second wait costs no real waiting.
 */
using Vantrel.Client.Core;
using Vantrel.Client.Net;
using Vantrel.Client.Tests.Framework;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Services.Headless;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Net;

public class ErrorRedirectViewTests
{
    private readonly FrameworkHarness _h = new([NetScreens.Feature], ViewNames.MAIN_MENU_VIEW, ViewNames.SETTINGS_VIEW);

    /// <summary>
    /// Looked up at each use, and only valid once the harness has the view.
    /// </summary>
    private ErrorRedirectView View => _h.ViewsManager.GetView<ErrorRedirectView>()!;

    [Fact]
    public void RetryWaitsTenSecondsCountingDownThenClearsTheTextAndEnablesTheButton()
    {
        ShowError(ViewNames.MAIN_MENU_VIEW);
        var texts = new List<string> { View.timerText };

        // 110 steps of 0.1 make 11 seconds, one more than the wait, so the final change to an
        // empty text is seen too. Only changes are stored, so the steps that show "9s" give one
        // entry.
        for (var i = 0; i < 110; i++)
        {
            _h.Engine.Step(0.1);
            if (texts[^1] != View.timerText)
            {
                texts.Add(View.timerText);
            }
        }

        // The text goes from "1s" straight to empty; a "0s" would fail here.
        Assert.Equal(["10s", "9s", "8s", "7s", "6s", "5s", "4s", "3s", "2s", "1s", string.Empty], texts);
        Assert.True(View.retryButton!.Interactable);
        Assert.Equal(ErrorRedirectView.RETRY_LABEL_READY, View.retryLabelColor);
    }

    [Fact]
    public void DuringTheCoolDownTheButtonIsDisabledWithAFadedLabel()
    {
        ShowError(ViewNames.MAIN_MENU_VIEW);

        // After 9.5 of the 10 seconds half a second is left, which is shown as "1s", so the
        // remainder is rounded up.
        _h.Run(9.5, 0.1);
        View.retryButton!.Click();

        Assert.False(View.retryButton.Interactable);
        Assert.Equal(ErrorRedirectView.RETRY_LABEL_WAITING, View.retryLabelColor);
        Assert.Equal("1s", View.timerText);
        Assert.Same(View, _h.ViewsManager.currentView);
    }

    [Fact]
    public void StartUpVariantRetriesTheVersionCheckUnderTheLoadingIndicator()
    {
        var checks = 0;
        // The check is replaced by a counter that never reports a result, so nothing ends the lock
        // that the retry puts on and it can be asserted below.
        ClientContext.Instance.VersionCheck = new ActionVersionCheck(() => checks++);
        ShowError(null);
        Assert.Equal(("PROBLEEM BIJ OPSTARTEN", ErrorRedirectView._STARTUP_ERROR_MESSAGE), (View.titleText, View.explanationText));
        // Just over ten seconds, because a click during the wait would do nothing.
        _h.Run(10.1, 0.1);

        View.retryButton!.Click();

        Assert.Equal(1, checks);
        Assert.True(_h.ViewsManager.IsInteractionLocked);
        Assert.Equal("ErrorRedirectView.RetryButton", _h.Analytics.EventLabels.Last());
    }

    [Fact]
    public void MainMenuVariantRetriesByShowingTheMainMenu()
    {
        ShowError(ViewNames.SETTINGS_VIEW);
        Assert.Equal(("HOOFDMENU ONBEREIKBAAR", ErrorRedirectView._MAIN_MENU_ERROR_MESSAGE), (View.titleText, View.explanationText));
        _h.Run(10.1, 0.1);

        View.retryButton!.Click();
        _h.Settle();

        Assert.Equal(ViewNames.MAIN_MENU_VIEW, _h.ViewsManager.currentView!.viewName);
        // The error screen hides the back button, so leaving it has to bring the button back.
        Assert.True(_h.ViewsManager.topBarItem!.GetButton(TopBarItem.BACK_BUTTON)!.Node.ActiveSelf);
    }

    [Fact]
    public void TheErrorScreenHidesTheBackButtonAndTheBackKeyAsksToQuit()
    {
        ShowError(ViewNames.MAIN_MENU_VIEW);

        Assert.False(_h.ViewsManager.topBarItem!.GetButton(TopBarItem.BACK_BUTTON)!.Node.ActiveSelf);
        // With the back button hidden, the back key must not return to the view that failed; it
        // opens the question about quitting instead.
        _h.PressBack();

        Assert.Equal("App afsluiten", Assert.Single(_h.MessageBoxes.Open).Title);
    }

    [Fact]
    public void TheQuitButtonClosesTheGameAtOnceEvenDuringTheCoolDown()
    {
        ShowError(ViewNames.MAIN_MENU_VIEW);
        // One second in, the retry button is still waiting. The quit button must work regardless,
        // and without the question that the back key asks.
        _h.Run(1, 0.1);

        View.Node.Find(ErrorRedirectView.QUIT_BUTTON)!.GetComponent<Vantrel.Engine.Widgets.Button>()!.Click();

        Assert.True(((HeadlessApplication)_h.Engine.Services.Application).QuitRequested);
        Assert.Equal("ErrorRedirectView.QuitButton", _h.Analytics.EventLabels.Last());
        Assert.Empty(_h.MessageBoxes.Open);
    }

    [Fact]
    public void UpdateScreenOpensTheStorePageAndOffersNoWayBack()
    {
        _h.Show(ViewNames.SETTINGS_VIEW);
        // ShowError can't be used here: it presses OK on a box and expects the error screen, while
        // this code opens the update screen with no box.
        ErrorManager.Instance._HandleError("Oud", "Bijwerken.", ErrorCode.UpdateRequired);
        _h.Settle();
        var update = _h.ViewsManager.GetView<UpdateRequiredView>()!;

        update.Node.Find(UpdateRequiredView.UPDATE_BUTTON)!.GetComponent<Vantrel.Engine.Widgets.Button>()!.Click();
        _h.PressBack();

        Assert.Equal([PublicVariables.APP_URL_ANDROID], ((RecordingUrlOpener)_h.Engine.Services.Urls).Opened);
        Assert.Equal("UpdateRequiredView.UpdateButton", _h.Analytics.EventLabels.Last());
        Assert.Equal("App afsluiten", Assert.Single(_h.MessageBoxes.Open).Title);
        // Neither the store button nor the back key may leave this screen.
        Assert.Same(update, _h.ViewsManager.currentView);
        Assert.False(_h.ViewsManager.topBarItem!.GetButton(TopBarItem.BACK_BUTTON)!.Node.ActiveSelf);
    }

    /// <summary>
    /// When the address can't be opened, the player gets a box that ends with a blank line and the
    /// address. Its copy button must put exactly that address on the clipboard, and the update
    /// screen stays underneath.
    /// </summary>
    [Fact]
    public void WithoutABrowserTheUpdateButtonShowsTheStoreAddressToCopy()
    {
        ((RecordingUrlOpener)_h.Engine.Services.Urls).Succeeds = false;
        _h.Show(ViewNames.SETTINGS_VIEW);
        ErrorManager.Instance._HandleError("Oud", "Bijwerken.", ErrorCode.UpdateRequired);
        _h.Settle();
        var update = _h.ViewsManager.GetView<UpdateRequiredView>()!;

        update.Node.Find(UpdateRequiredView.UPDATE_BUTTON)!.GetComponent<Vantrel.Engine.Widgets.Button>()!.Click();
        _h.Settle();

        var message = Assert.Single(_h.MessageBoxes.Open);
        Assert.EndsWith("\n\n" + PublicVariables.APP_URL_ANDROID, message.Message);
        _h.MessageBoxes.Press(FrameworkTexts.COPY_ADDRESS);
        Assert.Equal(PublicVariables.APP_URL_ANDROID, _h.Engine.Services.Clipboard.GetText());
        Assert.Same(update, _h.ViewsManager.currentView);
    }

    /// <summary>
    /// Passing null raises the error with no view open, which gives the start-up variant; the
    /// settings view gives the main menu variant. The last assert stops a test early if the error
    /// screen did not come up.
    /// </summary>
    private void ShowError(string? from)
    {
        if (from != null)
        {
            _h.Show(from);
        }

        ErrorManager.Instance._HandleError("Fout", "Mislukt.", ErrorCode.ExitGame);
        _h.MessageBoxes.Press("OK");
        _h.Settle();
        Assert.Same(View, _h.ViewsManager.currentView);
    }
}
