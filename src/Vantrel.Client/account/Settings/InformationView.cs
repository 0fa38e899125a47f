using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Account;

/// <summary>"InformationView": how the game works and how it treats the player's data, with the terms and the privacy policy.</summary>
public sealed partial class InformationView : SettingsScreenView
{
    /// <summary>Starts the text at its top.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _ScrollToTop(SCROLL_CONTAINER);
        _HandlePrepareForShowCompleted();
    }

    /// <summary>Back to the settings, keeping the back history.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.SETTINGS_VIEW, false);

    /// <summary>Opens the terms in the browser.</summary>
    public void HandleTermsButtonClicked() => _OpenLink(TERMS_BUTTON, PublicVariables.TERMS_URL);

    /// <summary>Opens the privacy policy in the browser.</summary>
    public void HandlePrivacyPolicyButtonClicked() => _OpenLink(PRIVACY_POLICY_BUTTON, PublicVariables.PRIVACY_POLICY_URL);
}
