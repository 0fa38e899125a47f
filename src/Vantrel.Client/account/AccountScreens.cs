using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Account;

/// <summary>The screens before the main menu.</summary>
public static class AccountScreens
{
    /// <summary>Sign-in options, e-mail sign-in, registration, forgotten password, terms, removed account and the tutorial.</summary>
    public static ScreenFeature Feature { get; } = new(
        "account",
        [
            LoginOptionsView.BuildLayout,
            LoginMailView.BuildLayout,
            RegisterView.BuildLayout,
            ForgotPasswordView.BuildLayout,
            AcceptView.BuildLayout,
            AccountRemovedView.BuildLayout,
            TutorialView.BuildLayout,
        ]);
}
