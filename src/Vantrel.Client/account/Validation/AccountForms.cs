using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Account;

/// <summary>Checks shared by the sign-in forms.</summary>
public static class AccountForms
{
    /// <summary>The sign-in and reset checks: an empty field, then the account e-mail pattern; the first failure is shown as a message and false returned.</summary>
    public static bool CheckAccountEmail(string email, params string[] otherRequiredFields)
    {
        if (email.Length == 0 || otherRequiredFields.Any(f => f.Length == 0))
        {
            ViewsManager.Instance.ShowMessagePopup(ErrorMessages._EMPTY_FIELD_TITLE, ErrorMessages._EMPTY_FIELD_TEXT);
            return false;
        }

        if (!Utils.ValidateEmail(email))
        {
            ViewsManager.Instance.ShowMessagePopup(ErrorMessages._INVALID_EMAIL_TITLE, ErrorMessages._INVALID_EMAIL_TEXT);
            return false;
        }

        return true;
    }
}
