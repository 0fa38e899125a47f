using Vantrel.Client.Account;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Social;

/// <summary>The row that asks for the friends permission: signs in to the social network asking for it, and shows the friends screen anew once it is granted.</summary>
public sealed class FacebookPermissionItem : Component
{
    /// <summary>Node and click name of the button.</summary>
    public const string FACEBOOK_PERMISSION_BUTTON = "FacebookPermissionButton";

    /// <summary>The read permission asked for.</summary>
    public const string FRIENDS_PERMISSION = "user_friends";

    /// <inheritdoc/>
    protected override void Awake()
    {
        var button = Node.Find(FACEBOOK_PERMISSION_BUTTON)?.GetComponent<Button>();
        if (button != null)
        {
            button.OnClick += HandleFacebookPermissionButtonClicked;
        }
    }

    /// <summary>Asks for the friends permission; whatever the sign-in's outcome, checks whether it is granted and then reopens the friends screen.</summary>
    public void HandleFacebookPermissionButtonClicked()
    {
        Core.AnalyticsManager.Instance.SendClickData(FACEBOOK_PERMISSION_BUTTON);
        var sdk = FacebookManager.Instance.Sdk;
        sdk.LogInWithReadPermissions([FRIENDS_PERMISSION], _ =>
            sdk.GraphGet("/me/permissions?permission=" + FRIENDS_PERMISSION + "&status=granted", result =>
            {
                if (result.ResultDictionary?.GetValueOrDefault("data") is List<object?> { Count: > 0 })
                {
                    ViewsManager.Instance.ShowView(ViewNames.CHALLENGE_FRIENDS_VIEW, true);
                }
            }));
    }
}
