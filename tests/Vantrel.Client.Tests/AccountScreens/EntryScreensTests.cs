/*
 * Drives the login options, removed-account and tutorial screens through a harness that xUnit's
 * per-test instance creates and disposes. A test shows a view, taps a node or goes back, and then
 * reads the current view, node state, message boxes, click log or back history. Most taps that
 * change the view are followed by Settle, so that the assertions see the finished transition.
 */
using Vantrel.Client.Account;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Tests.AccountScreens;

public sealed class EntryScreensTests : IDisposable
{
    private readonly AccountScreensHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// These views act as the bottom of the navigation: Back raises a closing question on top and
    /// leaves the current view unchanged.
    /// </summary>
    [Theory]
    [InlineData(ViewNames.LOGIN_OPTIONS_VIEW)]
    [InlineData(ViewNames.ACCOUNT_REMOVED_VIEW)]
    public void BackOffersToCloseTheAppAndStays(string view)
    {
        _game.Show(view);

        _game.Back();

        Assert.Equal(view, _game.Current);
        Assert.Equal("App afsluiten", _game.MessageBoxes.Top!.Title);
        Assert.Equal(["JA", "NEE"], _game.MessageBoxes.Top.Buttons.Select(b => b.Label));
    }

    [Theory]
    [InlineData(ViewNames.LOGIN_OPTIONS_VIEW)]
    [InlineData(ViewNames.ACCOUNT_REMOVED_VIEW)]
    public void TheTopBarBackButtonIsHiddenOnlyWhileTheViewIsShown(string view)
    {
        // The top bar lives outside the views, so this one node is looked up once and stays valid
        // while the view beneath it changes.
        var back = _game.Engine.Find("Canvas/CanvasSafeArea/TopBarItem/" + TopBarItem.BACK_BUTTON)!;
        _game.Show(view);
        Assert.False(back.ActiveSelf);

        _game.Show(ViewNames.LOGIN_MAIL_VIEW);

        Assert.True(back.ActiveSelf);
    }

    [Fact]
    public void WithoutAppleSignInTheAppleButtonIsNotShown()
    {
        _game.Show(ViewNames.LOGIN_OPTIONS_VIEW);

        Assert.False(_game.Node(ViewNames.LOGIN_OPTIONS_VIEW, LoginOptionsView.BUTTONS_PANEL + "/" + LoginOptionsView.LOGIN_APPLE_BUTTON).ActiveSelf);
        // ActiveInHierarchy also requires active parents, so this proves that the button panel
        // itself is showing and that just the Apple button was switched off.
        Assert.True(_game.Node(ViewNames.LOGIN_OPTIONS_VIEW, LoginOptionsView.BUTTONS_PANEL + "/" + LoginOptionsView.LOGIN_FACEBOOK_BUTTON).ActiveInHierarchy);
    }

    [Fact]
    public void FacebookAsksForTheTermsWithTheOptionsAsBackView()
    {
        _game.Show(ViewNames.LOGIN_OPTIONS_VIEW);

        _game.Tap(ViewNames.LOGIN_OPTIONS_VIEW, LoginOptionsView.BUTTONS_PANEL + "/" + LoginOptionsView.LOGIN_FACEBOOK_BUTTON);
        _game.Settle();

        Assert.Equal(ViewNames.ACCEPT_VIEW, _game.Current);
        Assert.Equal(SocialLoginOption.Facebook, _game.Views.LastSocialLoginOption);
        // The terms screen can be reached from more than one place, so its back target is set per
        // visit; the mail login tests set it to their own view.
        Assert.Equal(ViewNames.LOGIN_OPTIONS_VIEW, _game.Views.GetBackViewForView(ViewNames.ACCEPT_VIEW));
        Assert.Equal(["LoginOptionsView.LoginFacebookButton"], _game.Clicks());
    }

    [Fact]
    public void TheRemovedAccountScreenLeadsToTheOptions()
    {
        _game.Show(ViewNames.ACCOUNT_REMOVED_VIEW);

        _game.Tap(ViewNames.ACCOUNT_REMOVED_VIEW, AccountRemovedView.LOGIN_OPTIONS_BUTTON);
        _game.Settle();

        Assert.Equal(ViewNames.LOGIN_OPTIONS_VIEW, _game.Current);
        Assert.Equal(["AccountRemovedView.LoginOptionsButton"], _game.Clicks());
    }

    [Fact]
    public void TheShowAnimationFadesInAndUnlocksInputWhenItEnds()
    {
        // Calls the view manager directly with animation on, because the test must look in
        // mid-transition. At 0.1 s input is still locked; by 0.4 s the fade has reached full alpha
        // and released it.
        _game.Views.ShowView(ViewNames.LOGIN_OPTIONS_VIEW, true);
        _game.Run(0.1);
        Assert.True(_game.Views.IsInteractionLocked);

        _game.Run(0.3);

        Assert.False(_game.Views.IsInteractionLocked);
        Assert.Equal(1f, _game.Engine.Find("Canvas/CanvasSafeArea/ViewsContainer/" + ViewNames.LOGIN_OPTIONS_VIEW)!.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void TheTutorialScrollsAndStartsAtTheTopEachTime()
    {
        const string view = ViewNames.TUTORIAL_VIEW;
        _game.Show(view);
        var scroll = _game.Node(view, TutorialView.SCROLL_CONTAINER).GetComponent<ScrollRect>()!;
        // Without overflow the offset would be zero from the start, and the reset check below
        // would pass without proving anything.
        Assert.True(scroll.MaxOffset > 0);
        scroll.ScrollOffset = scroll.MaxOffset;

        _game.Show(ViewNames.LOGIN_OPTIONS_VIEW);
        _game.Show(view);

        Assert.Equal(0, scroll.ScrollOffset);
        // The two scales run in opposite directions: offset 0 is the top, which is normalized
        // position 1.
        Assert.Equal(1, scroll.VerticalNormalizedPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTutorialLeadsToTheMainMenuByPlayOrBack(bool play)
    {
        _game.Show(ViewNames.TUTORIAL_VIEW);

        if (play)
        {
            _game.Tap(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
            _game.Settle();
        }
        else
        {
            _game.Back();
        }

        Assert.Equal(ViewNames.MAIN_MENU_VIEW, _game.Current);
        // Leaving by Back records the tutorial in the back history, while leaving by the play
        // button records nothing.
        Assert.Equal(play ? [] : [ViewNames.TUTORIAL_VIEW], _game.Views.visitedBackViewNames);
    }
}
