using System.Numerics;
using Vantrel.Client.Account;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Social;

/// <summary>The e-mail and social-network invitation buttons under a friends list.</summary>
public sealed class InviteMoreFriendsItem : Component
{
    /// <summary>Node and click name of the e-mail invitation.</summary>
    public const string EMAIL_INVITE_BUTTON = "EmailInviteButton";

    /// <summary>Node and click name of the social-network invitation.</summary>
    public const string FACEBOOK_INVITE_BUTTON = "FacebookInviteButton";

    private Button? _emailInviteButton;
    private Button? _facebookInviteButton;

    /// <summary>Finds the two buttons and binds them.</summary>
    public void Init()
    {
        if (_emailInviteButton != null)
        {
            return;
        }

        _emailInviteButton = Node.Find(EMAIL_INVITE_BUTTON)?.GetComponent<Button>();
        _facebookInviteButton = Node.Find(FACEBOOK_INVITE_BUTTON)?.GetComponent<Button>();
        if (_emailInviteButton != null)
        {
            _emailInviteButton.OnClick += HandleEmailInviteButtonClicked;
        }

        if (_facebookInviteButton != null)
        {
            _facebookInviteButton.OnClick += HandleFacebookInviteButtonClicked;
        }
    }

    /// <summary>Both buttons, the e-mail one at the mirror position of the social-network one.</summary>
    public void ShowMailAndFacebook()
    {
        Init();
        if (_emailInviteButton == null || _facebookInviteButton == null)
        {
            return;
        }

        _facebookInviteButton.Node.SetActive(true);
        var facebook = _facebookInviteButton.Node.RectTransform.AnchoredPosition;
        _emailInviteButton.Node.RectTransform.AnchoredPosition = new Vector2(-facebook.X, _emailInviteButton.Node.RectTransform.AnchoredPosition.Y);
    }

    /// <summary>The e-mail button alone, centred.</summary>
    public void ShowMailOnly()
    {
        Init();
        _facebookInviteButton?.Node.SetActive(false);
        if (_emailInviteButton != null)
        {
            _emailInviteButton.Node.RectTransform.AnchoredPosition = new Vector2(0, _emailInviteButton.Node.RectTransform.AnchoredPosition.Y);
        }
    }

    /// <summary>Both buttons when signed in to the social network, else the e-mail button only.</summary>
    public void ShowForSocialNetwork() => (FacebookManager.Instance.IsLoggedIn ? (Action)ShowMailAndFacebook : ShowMailOnly)();

    /// <summary>Opens the mail program with the invitation.</summary>
    public void HandleEmailInviteButtonClicked()
    {
        Core.AnalyticsManager.Instance.SendClickData(EMAIL_INVITE_BUTTON);
        FriendsManager.Instance.InviteByEmail();
    }

    /// <summary>Opens the social network's invitation dialog.</summary>
    public void HandleFacebookInviteButtonClicked()
    {
        Core.AnalyticsManager.Instance.SendClickData(FACEBOOK_INVITE_BUTTON);
        FriendsManager.Instance.InviteByFacebook();
    }
}
