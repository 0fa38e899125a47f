/*
 * Checks how ViewsManager switches views, follows the back key, locks input and shows native
 * message boxes. ProbeView records its lifecycle calls, so a test can compare the exact order of
 * Init, Prepare, Show, Hide and GoBack. ShowView only starts a switch; the harness must settle
 * before the new view is prepared and shown, and the tests use that gap to replace a view halfway.
 */
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Services;
using Vantrel.Engine.Services.Headless;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Tests.Framework;

public class ViewsManagerTests
{
    /// <summary>
    /// STATISTICS_VIEW is left out, which lets the tests use it as a view that is not registered.
    /// </summary>
    private readonly FrameworkHarness _h = new(ViewNames.MAIN_MENU_VIEW, ViewNames.SETTINGS_VIEW, ViewNames.LEADERBOARDS_VIEW, ViewNames.VERSUS_1_INFORMATION_VIEW);

    private ProbeView Main => _h.Views[ViewNames.MAIN_MENU_VIEW];

    private ProbeView Settings => _h.Views[ViewNames.SETTINGS_VIEW];

    [Fact]
    public void FirstViewIsPreparedAfterTheUnloadingFrameWithoutAHide()
    {
        _h.ViewsManager.ShowView(ViewNames.MAIN_MENU_VIEW, false);

        // Nothing reaches the view yet, but input is locked and the screen is already reported, so
        // both happen inside ShowView itself.
        Assert.Empty(Main.Calls);
        Assert.True(_h.ViewsManager.IsInteractionLocked);
        Assert.Equal([ViewNames.MAIN_MENU_VIEW], _h.Analytics.Screens);
        _h.Settle();

        Assert.Equal(["Init", "Prepare", "Show"], Main.Calls);
        // One switch unloads unused resources once, before the view is prepared.
        Assert.Equal(1, ((ResourceStore)_h.Engine.Services.Resources).UnloadCount);
        Assert.True(Main.Node.ActiveSelf);
        Assert.False(_h.ViewsManager.IsInteractionLocked);
        Assert.Null(_h.ViewsManager.lastView);
    }

    [Fact]
    public void SwitchingHidesTheOldViewThenPreparesTheNewOneInitialisingOnlyOnce()
    {
        _h.Show(ViewNames.MAIN_MENU_VIEW);
        _h.Show(ViewNames.SETTINGS_VIEW);
        _h.Show(ViewNames.MAIN_MENU_VIEW);

        // Init appears only once though the view is shown twice; the second visit starts at
        // Prepare.
        Assert.Equal(["Init", "Prepare", "Show", "Hide", "Prepare", "Show"], Main.Calls);
        Assert.Equal(["Init", "Prepare", "Show", "Hide"], Settings.Calls);
        Assert.False(Settings.Node.ActiveSelf);
        Assert.Same(Settings, _h.ViewsManager.lastView);
        Assert.Same(Main, _h.ViewsManager.currentView);
    }

    [Fact]
    public void ShowViewDuringATransitionPreparesOnlyTheNewestViewOnce()
    {
        _h.ViewsManager.ShowView(ViewNames.MAIN_MENU_VIEW, false);
        _h.ViewsManager.ShowView(ViewNames.SETTINGS_VIEW, false);
        _h.Settle();

        // The main menu was replaced before its preparation began, so it is hidden without ever
        // being initialised or shown.
        Assert.Equal(["Hide"], Main.Calls);
        Assert.Equal(["Init", "Prepare", "Show"], Settings.Calls);
    }

    [Fact]
    public void AViewReplacedWhilePreparingIsNotShownWhenItCompletesLater()
    {
        // Keeps the main menu stuck in preparation, so it is still unfinished when settings
        // replaces it.
        Main.CompletesPreparation = false;
        _h.Show(ViewNames.MAIN_MENU_VIEW);
        _h.Show(ViewNames.SETTINGS_VIEW);

        // The late completion comes from a view that is no longer current and must be ignored, or
        // two screens would be visible.
        Main.CompletePreparation();

        Assert.DoesNotContain("Show", Main.Calls);
        Assert.Equal(1, Settings.Calls.Count(c => c == "Show"));
    }

    [Fact]
    public void ViewWithoutABackEntryGoesBackToTheMainMenu()
    {
        Assert.Equal(ViewNames.MAIN_MENU_VIEW, _h.ViewsManager.GetBackViewForView(ViewNames.STATISTICS_VIEW));

        _h.ViewsManager.SetBackViewForView(ViewNames.STATISTICS_VIEW, ViewNames.SETTINGS_VIEW);

        Assert.Equal(ViewNames.SETTINGS_VIEW, _h.ViewsManager.GetBackViewForView(ViewNames.STATISTICS_VIEW));
    }

    [Fact]
    public void BackViewsPointingAtEachOtherEndOnTheMainMenuAtTheSecondStep()
    {
        var bar = _h.ViewsManager.topBarItem!;
        // The information button picks its screen by room type; Versus1 leads to the one
        // information view registered here.
        Vantrel.Client.Core.ClientContext.Instance.RoomSelection = new FixedRoomSelection(Vantrel.Protocol.RoomType.Versus1);
        _h.Show(ViewNames.VERSUS_1_INFORMATION_VIEW, true);
        // These clicks make the leaderboards and the information view each other's back view. Each
        // click also clears the history, so the visited list is empty when the back key is first
        // pressed.
        Click(bar, TopBarItem.LEADERBOARDS_BUTTON);
        Click(bar, TopBarItem.INFORMATION_BUTTON);
        Click(bar, TopBarItem.LEADERBOARDS_BUTTON);
        Assert.Same(_h.Views[ViewNames.LEADERBOARDS_VIEW], _h.ViewsManager.currentView);

        _h.PressBack();
        _h.Settle();
        Assert.Same(_h.Views[ViewNames.VERSUS_1_INFORMATION_VIEW], _h.ViewsManager.currentView);

        // The information view leads back to the leaderboards, but these were already left by
        // going back. The manager therefore breaks the loop and goes to the main menu.
        _h.PressBack();
        _h.Settle();
        Assert.Same(Main, _h.ViewsManager.currentView);
        Assert.Equal([ViewNames.LEADERBOARDS_VIEW, ViewNames.VERSUS_1_INFORMATION_VIEW], _h.ViewsManager.visitedBackViewNames);
    }

    [Fact]
    public void AnUnregisteredViewLeavesTheCurrentViewUnlocksAndSaysItIsNotAvailable()
    {
        _h.Show(ViewNames.MAIN_MENU_VIEW);
        // Taken beforehand to show that a refused switch also releases a lock that was already
        // there.
        _h.ViewsManager.LockWithLoader();

        _h.ViewsManager.ShowView(ViewNames.STATISTICS_VIEW, true);
        _h.Settle();

        Assert.Same(Main, _h.ViewsManager.currentView);
        Assert.True(Main.Node.ActiveSelf);
        Assert.False(_h.ViewsManager.IsInteractionLocked);
        Assert.Equal((ViewsManager.VIEW_UNAVAILABLE_TITLE, ViewsManager.VIEW_UNAVAILABLE_MESSAGE),
            (_h.MessageBoxes.Top!.Title, _h.MessageBoxes.Top!.Message));
        // The refused view must not be reported as a visited screen.
        Assert.Equal([ViewNames.MAIN_MENU_VIEW], _h.Analytics.Screens);
    }

    [Fact]
    public void OneUnlockUndoesTwoLocks()
    {
        _h.Show(ViewNames.MAIN_MENU_VIEW);
        _h.ViewsManager.LockWithLoader();
        _h.ViewsManager.LockSilently();

        // Locks are not counted, so code that locks twice must not expect to need two unlocks.
        _h.ViewsManager.EnableInteraction();

        Assert.False(_h.ViewsManager.IsInteractionLocked);
        Assert.True(_h.Canvas.GetComponent<CanvasGroup>()!.Interactable);
    }

    [Fact]
    public void ACanvasGroupSwitchedOffDuringALockStaysOffAfterTheUnlock()
    {
        _h.Show(ViewNames.MAIN_MENU_VIEW);
        var group = Main.Node.AddComponent<CanvasGroup>();
        // Makes the group known to the manager as interactable before the lock, so the change made
        // during the lock conflicts with the earlier state.
        _h.ViewsManager.ChangeCanvasGroupInteraction(group, true);
        _h.ViewsManager.LockWithLoader();

        _h.ViewsManager.ChangeCanvasGroupInteraction(group, false);
        Assert.False(group.Interactable);
        // The unlock has to respect the latest request for the group; restoring the state from
        // before the lock would switch it on again.
        _h.ViewsManager.EnableInteraction();

        Assert.False(group.Interactable);
        Assert.True(_h.Canvas.GetComponent<CanvasGroup>()!.Interactable);
        _h.ViewsManager.ChangeCanvasGroupInteraction(group, true);
        Assert.True(group.Interactable);
    }

    [Fact]
    public void BackKeyIsIgnoredWhileInputIsLocked()
    {
        _h.Show(ViewNames.SETTINGS_VIEW);
        _h.ViewsManager.LockWithLoader();

        _h.PressBack();

        Assert.DoesNotContain("GoBack", Settings.Calls);
        // An ignored key press must leave no trace in the history, or later back steps would go
        // astray.
        Assert.Empty(_h.ViewsManager.visitedBackViewNames);
    }

    [Fact]
    public void BackKeyWhileAPopupIsOpenReachesOnlyThePopup()
    {
        _h.Show(ViewNames.SETTINGS_VIEW);
        var popup = PopupsManager.Instance.GetPopupInstance<ConfirmPopup>(Vantrel.Client.Core.ResourcePaths.CONFIRM_POPUP)!;
        var cancelled = 0;
        popup.OnCancelled += _ => cancelled++;
        popup.Open(false);
        _h.Run(0.3);

        // The open popup takes the key and treats it as cancel, so the view behind gets no GoBack.
        _h.PressBack();
        _h.Run(0.3);

        Assert.Equal(1, cancelled);
        Assert.DoesNotContain("GoBack", Settings.Calls);
        Assert.Same(Settings, _h.ViewsManager.currentView);
        Assert.Null(PopupsManager.Instance.topmostPopup);
    }

    [Fact]
    public void CloseAppConfirmationQuitsOnJaOnly()
    {
        _h.ViewsManager.ShowCloseAppPopup();
        var box = _h.MessageBoxes.Top!;
        Assert.Equal("App afsluiten", box.Title);
        Assert.Equal("Weet je zeker dat je de app wilt afsluiten?", box.Message);
        Assert.Equal(["JA", "NEE"], box.Buttons.Select(b => b.Label));

        // Refusing and dismissing are tried one after the other, and quitting is checked only
        // after both.
        _h.MessageBoxes.Press("NEE");
        _h.ViewsManager.ShowCloseAppPopup();
        _h.MessageBoxes.Dismiss();
        Assert.False(((HeadlessApplication)_h.Engine.Services.Application).QuitRequested);

        _h.ViewsManager.ShowCloseAppPopup();
        _h.MessageBoxes.Press("JA");
        Assert.True(((HeadlessApplication)_h.Engine.Services.Application).QuitRequested);
    }

    [Fact]
    public void MessagePopupIsANativeBoxWithOneOkButton()
    {
        _h.ViewsManager.ShowMessagePopup("Ontbrekende informatie", "Vul je naam in.");

        var box = _h.MessageBoxes.Top!;
        // Buttons are taken from the box itself, so this comparison covers the title, the message
        // and the last value; the button is checked on the next line.
        Assert.Equal(new MessageBoxRequest("Ontbrekende informatie", "Vul je naam in.", box.Buttons, null), box);
        Assert.Equal("OK", Assert.Single(box.Buttons).Label);
    }

    /// <summary>
    /// Switches the button on first because the current view may not show it, then settles so the
    /// next click starts from the new view.
    /// </summary>
    private void Click(TopBarItem bar, string path)
    {
        var button = bar.GetButton(path)!;
        button.Node.SetActive(true);
        button.Click();
        _h.Settle();
    }
}
