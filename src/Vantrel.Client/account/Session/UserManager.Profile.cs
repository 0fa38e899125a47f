using Vantrel.Client.Core;
using Vantrel.Client.Net;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Account;

public sealed partial class UserManager
{
    /// <summary>Title of the popup after a password reset was sent.</summary>
    public static string PASSWORD_SENT_TITLE => AccountTexts.PASSWORD_SENT_TITLE;

    /// <summary>Text of the popup after a password reset was sent.</summary>
    public static string PASSWORD_SENT_MESSAGE => AccountTexts.PASSWORD_SENT_MESSAGE;

    /// <summary>Sends the changed name, e-mail and (when not "") password; on success copies name and e-mail, takes and stores a new token when one came back, and raises <see cref="OnProfileUpdated"/>.</summary>
    public void UpdateProfile(User updatedUser)
    {
        var request = new UpdateProfileRequest { User = _currentUser, UpdatedUser = updatedUser };
        ServerCall.Start<UpdateProfileRequest, UpdateProfileResponse>(this, request, Endpoints.UpdateProfile, response =>
        {
            var user = _currentUser;
            var updated = response.UpdatedUser;
            if (user == null || updated == null)
            {
                return;
            }

            user.Username = updated.Username;
            user.Email = updated.Email;

            // A password change signs every other device out and gives this one a new token.
            if (!string.IsNullOrEmpty(updated.Token))
            {
                user.Token = updated.Token;
                var settings = _Settings;
                settings.SetString(SaveKeys.USER_TOKEN, updated.Token);
                settings.Save();
            }

            OnProfileUpdated?.Invoke();
        });
    }

    /// <summary>Asks the server to mail a new password; on success shows the confirmation popup and unlocks input, staying on the current view.</summary>
    public void ResetPassword(string email)
    {
        ServerCall.Start<ForgotPasswordRequest, EmptyResponse>(this, new ForgotPasswordRequest { Email = email }, Endpoints.ForgotPassword, _ =>
        {
            var views = ViewsManager.Instance;
            views.ShowMessagePopup(PASSWORD_SENT_TITLE, PASSWORD_SENT_MESSAGE);
            views.EnableInteraction();
        });
    }

    /// <summary>Removes the signed-in player's account; on success signs out to "AccountRemovedView".</summary>
    public void RemoveAccount()
    {
        ServerCall.Start<DeleteProfileRequest, EmptyResponse>(this, new DeleteProfileRequest { User = _currentUser }, Endpoints.DeleteProfile, _ =>
            Logout(ViewNames.ACCOUNT_REMOVED_VIEW));
    }
}
