using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Account;

/// <summary>"AccountRemovedView": shown after the account was deleted; leads back to the sign-in options.</summary>
public sealed partial class AccountRemovedView : ScreenView
{
    /// <summary>No back button: this screen is left only by its own buttons.</summary>
    public override TopBarDeclaration TopBar => TopBarDeclaration.NoButtons;

    /// <inheritdoc/>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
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
}
