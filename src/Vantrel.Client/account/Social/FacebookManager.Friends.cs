using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Account;

public sealed partial class FacebookManager
{
    /// <summary>Text of the invitation.</summary>
    public static string INVITE_MESSAGE => AccountTexts.INVITE_MESSAGE;

    /// <summary>Title of the invitation dialog.</summary>
    public static string INVITE_TITLE => AccountTexts.INVITE_TITLE;

    /// <summary>Popup title when the invitation failed.</summary>
    public static string INVITE_FAILED_TITLE => AccountTexts.INVITE_FAILED_TITLE;

    /// <summary>Popup text when the invitation failed.</summary>
    public static string INVITE_FAILED_MESSAGE => AccountTexts.INVITE_FAILED_MESSAGE;

    /// <summary>Popup title when the invitation was sent.</summary>
    public static string INVITE_SENT_TITLE => AccountTexts.INVITE_SENT_TITLE;

    /// <summary>Popup text when the invitation was sent.</summary>
    public static string INVITE_SENT_MESSAGE => AccountTexts.INVITE_SENT_MESSAGE;

    /// <summary>Raised with the social-network ids of the player's friends, in the network's order, after <see cref="GetFacebookFriends"/>.</summary>
    public event Action<List<string>>? OnFacebookFriendIdsReceived;

    /// <summary>Reads whether the friends permission is granted, then the friends' ids, and hands them to <see cref="OnFacebookFriendIdsReceived"/>; a failed friends read ends quietly.</summary>
    public void GetFacebookFriends()
    {
        Sdk.GraphGet("/me/permissions?permission=user_friends&status=granted", permissions =>
        {
            hasFriendsPermission = permissions.ResultDictionary?.GetValueOrDefault("data") is List<object?> { Count: > 0 };
            Sdk.GraphGet("/me/friends?fields=id", friends =>
            {
                if (friends.Error != null || friends.ResultDictionary == null)
                {
                    return;
                }

                var ids = new List<string>();
                if (friends.ResultDictionary.GetValueOrDefault("data") is List<object?> data)
                {
                    foreach (var entry in data.OfType<Dictionary<string, object?>>())
                    {
                        if (entry.GetValueOrDefault("id") is { } id)
                        {
                            ids.Add(Convert.ToString(id, System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty);
                        }
                    }
                }

                OnFacebookFriendIdsReceived?.Invoke(ids);
            });
        });
    }

    /// <summary>Opens the invitation dialog for friends who do not play yet and reports the outcome in a popup; a dialog closed without recipients shows nothing.</summary>
    public void InviteFacebookFriends()
    {
        var options = new AppRequestOptions(INVITE_MESSAGE, INVITE_TITLE, ["app_non_users"], null, null, null, string.Empty);
        Sdk.AppRequest(options, result =>
        {
            var views = ViewsManager.Instance;
            if (result.Error != null)
            {
                views.ShowMessagePopup(INVITE_FAILED_TITLE, INVITE_FAILED_MESSAGE);
                return;
            }

            var to = result.ResultDictionary?.GetValueOrDefault("to");
            var sent = to switch
            {
                string text => text.Length > 0,
                List<object?> list => list.Count > 0,
                _ => false,
            };
            if (sent)
            {
                views.ShowMessagePopup(INVITE_SENT_TITLE, INVITE_SENT_MESSAGE);
            }
        });
    }
}
