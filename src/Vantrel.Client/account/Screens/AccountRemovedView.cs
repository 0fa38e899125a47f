using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Account;

/// <summary>"AccountRemovedView": shown after the account was deleted; leads back to the sign-in options.</summary>
public sealed partial class AccountRemovedView : AccountView
{
    /// <inheritdoc/>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        ViewsManager.Instance.topBarItem?.ToggleBackButtonVisibility(false);
        _HandlePrepareForShowCompleted();
    }

    /// <summary>Offers to close the app.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowCloseAppPopup();

    /// <summary>Shows the sign-in options.</summary>
    public void HandleLoginOptionsButtonClicked()
    {
        _SendClick(LOGIN_OPTIONS_BUTTON);
        ViewsManager.Instance.ShowView(ViewNames.LOGIN_OPTIONS_VIEW, true);
    }

    /// <inheritdoc/>
    protected override void _HandleHideAnimationCompleted()
    {
        ViewsManager.Instance.topBarItem?.ToggleBackButtonVisibility(true);
        base._HandleHideAnimationCompleted();
    }
}
