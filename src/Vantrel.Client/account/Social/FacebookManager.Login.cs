using Vantrel.Client.Core;
using Vantrel.Client.Net;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Rendering;
using Vantrel.Protocol;

namespace Vantrel.Client.Account;

public sealed partial class FacebookManager
{
    /// <summary>The graph read of the player's names.</summary>
    public const string PROFILE_QUERY = "/me?fields=first_name,last_name";

    private bool _awaitingPictureImport;

    /// <summary>Signs in on the social network when needed (a cancelled or failed dialog returns to "LoginOptionsView"), then signs in on the game server with the access token and the player's name.</summary>
    public void StartFacebookLogin()
    {
        _StopAwaitingPictureImport();
        if (Sdk.IsLoggedIn)
        {
            _QueryProfile();
            return;
        }

        Sdk.LogInWithReadPermissions(READ_PERMISSIONS, result =>
        {
            if (result.IsLoggedIn)
            {
                _QueryProfile();
            }
            else
            {
                _ReturnToOptions(result.Error);
            }
        });
    }

    private void _QueryProfile()
    {
        Sdk.GraphGet(PROFILE_QUERY, result =>
        {
            if (result.Error != null || result.ResultDictionary == null)
            {
                // Without the names no account can be made; the player starts again from the options.
                _ReturnToOptions(result.Error);
                return;
            }

            var first = result.ResultDictionary.GetValueOrDefault("first_name") as string ?? string.Empty;
            var last = result.ResultDictionary.GetValueOrDefault("last_name") as string ?? string.Empty;
            var request = new FacebookLoginRequest { AccessToken = AccessToken, Username = FormatUsername(first, last) };
            ServerCall.Start<FacebookLoginRequest, SocialLoginResponse>(this, request, Endpoints.FacebookLogin, _HandleSocialLogin);
        });
    }

    // A network that cannot be reached is reported as any server call's would be (and leads back to the options);
    // a cancelled or refused sign-in returns to the options without a message.
    private static void _ReturnToOptions(string? error)
    {
        if (ErrorManager.IsUnreachableHost(error))
        {
            ErrorManager.Instance._HandleConnectionError(error);
            return;
        }

        ViewsManager.Instance.ShowView(ViewNames.LOGIN_OPTIONS_VIEW, true);
    }

    private void _HandleSocialLogin(SocialLoginResponse response)
    {
        var users = UserManager.Instance;
        switch (response.LoginType)
        {
            case LoginType.Linked:
            case LoginType.Login:
                _registeredAsNewUser = false;
                users.preLoginUser = response.User;
                users.Login(false, true);
                break;
            case LoginType.NewAccount:
                _registeredAsNewUser = true;
                users.preLoginUser = response.User;
                _awaitingPictureImport = true;
                users.OnProfilePictureUploaded += _HandleProfilePictureUploaded;
                Sdk.GraphGet(GetPictureURL("me", PublicVariables.MAX_AVATAR_SIZE, PublicVariables.MAX_AVATAR_SIZE, null), _HandleProfilePicture);
                break;
            default:
                ViewsManager.Instance.ShowView(ViewNames.LOGIN_OPTIONS_VIEW, true);
                break;
        }
    }

    private void _HandleProfilePicture(GraphResult result)
    {
        var users = UserManager.Instance;
        if (!_awaitingPictureImport || users.preLoginUser == null)
        {
            return;
        }

        if (result.Error != null || result.Texture == null)
        {
            // The account exists already; it signs in with the default picture.
            _StopAwaitingPictureImport();
            users.Login(false, true);
            return;
        }

        var side = PublicVariables.MAX_AVATAR_SIZE;
        Texture picture = Engine.Services.Images.Resize(PictureSquares.BottomLeft(result.Texture), side, side);
        users.UploadProfilePicture(picture, users.preLoginUser);
    }

    private void _HandleProfilePictureUploaded()
    {
        var wasAwaiting = _awaitingPictureImport;
        _StopAwaitingPictureImport();

        // Only the import of a new account leads to its sign-in, never a later upload.
        if (wasAwaiting && UserManager.Instance.currentUser == null)
        {
            UserManager.Instance.Login(false, true);
        }
    }

    private void _StopAwaitingPictureImport()
    {
        _awaitingPictureImport = false;
        if (UserManager.Exists)
        {
            UserManager.Instance.OnProfilePictureUploaded -= _HandleProfilePictureUploaded;
        }
    }
}
