using Vantrel.Client.Core;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

/// <summary>Wraps the social network's SDK: sign-in, the name and picture of a new account, friends, invitations and app events.</summary>
public sealed partial class FacebookManager : Singleton<FacebookManager>
{
    /// <summary>The read permissions asked at sign-in.</summary>
    public static readonly IReadOnlyList<string> READ_PERMISSIONS = ["email", "user_friends"];

    private ISocialSdk? _sdk;
    private bool _registeredAsNewUser;

    /// <summary>Whether the friends permission was granted, as last queried.</summary>
    public bool hasFriendsPermission;

    /// <summary>True when the last social sign-in created a new account; false after one that found an existing account, and at sign-out.</summary>
    public bool registeredAsNewUser => _registeredAsNewUser;

    /// <summary>The SDK's signed-in state.</summary>
    public bool IsLoggedIn => Sdk.IsLoggedIn;

    /// <summary>The text of the SDK's current access token ("" when signed out).</summary>
    public string AccessToken => Sdk.AccessToken ?? string.Empty;

    /// <summary>The social SDK; on the desktop the test network of the game server, reached at the server's address, with its dialogs drawn in the window.</summary>
    public ISocialSdk Sdk
    {
        get
        {
            var context = ClientContext.Of(Engine);
            return _sdk ??= new DesktopSocialSdk(Engine, () => context.HostUrl, new SocialSignInSheet(Engine));
        }

        set => _sdk = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Asks for deferred app-link data (ignored), then activates the app when the SDK is initialised, else initialises it.</summary>
    public void Init()
    {
        _registeredAsNewUser = false;
        hasFriendsPermission = false;
        var sdk = Sdk;
        sdk.FetchDeferredAppLinkData(static _ => { });
        if (sdk.IsInitialized)
        {
            sdk.ActivateApp();
        }
        else
        {
            sdk.Init();
        }
    }

    /// <summary>Forgets the new-account mark, signs the SDK out when signed in and switches automatic app-event logging off.</summary>
    public void Logout()
    {
        _registeredAsNewUser = false;
        _StopAwaitingPictureImport();
        if (Sdk.IsLoggedIn)
        {
            Sdk.LogOut();
        }

        Sdk.AutoLogAppEventsEnabled = false;
    }

    /// <summary>Switches the SDK's automatic app-event logging.</summary>
    public void SetLogAppEventsEnabled(bool enabled) => Sdk.AutoLogAppEventsEnabled = enabled;

    /// <summary>Logs the lead-form event "fb_mobile_add_to_cart" with the value 1.0 and no parameters.</summary>
    public void SendLeads() => Sdk.LogAppEvent("fb_mobile_add_to_cart", 1.0, null);

    /// <summary>The graph path of a profile's picture: "/{id}/picture", then "?g" and the given "&amp;width=", "&amp;height=" and "&amp;type=" parts in that order.</summary>
    public static string GetPictureURL(string facebookID, int? width, int? height, string? type)
    {
        var path = "/" + facebookID + "/picture";
        var parts = string.Empty;
        if (width.HasValue)
        {
            parts += "&width=" + width.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (height.HasValue)
        {
            parts += "&height=" + height.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (type != null)
        {
            parts += "&type=" + type;
        }

        return parts.Length > 0 ? path + "?g" + parts : path;
    }

    /// <summary>The user name of a new account: the first name, then the last name with its last word cut to its first letter (Jan van der Berg gives "Jan van der B").</summary>
    public static string FormatUsername(string firstName, string lastName)
    {
        var words = lastName.Split(' ');
        var last = words[^1];
        words[^1] = last.Length > 0 ? last[..1] : last;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}", firstName, string.Join(" ", words));
    }
}
