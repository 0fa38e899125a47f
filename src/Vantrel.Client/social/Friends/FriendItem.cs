using Vantrel.Client.Account;
using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Social;

/// <summary>One player in a friends list: picture, name, the duel record against them, and one button (challenge, add or remove) by the row's mode.</summary>
public sealed class FriendItem : Component
{
    /// <summary>"PlayerIconItem".</summary>
    public const string PLAYER_ICON = "PlayerIconItem";

    /// <summary>Node and click name of the challenge button.</summary>
    public const string CHALLENGE_BUTTON = "ChallengeButton";

    /// <summary>Node and click name of the add button.</summary>
    public const string ADD_AS_FRIEND_BUTTON = "AddAsFriendButton";

    /// <summary>Node and click name of the remove button.</summary>
    public const string REMOVE_AS_FRIEND_BUTTON = "RemoveAsFriendButton";

    /// <summary>"NameText".</summary>
    public const string NAME_TEXT = "NameText";

    /// <summary>"Background": the row's face.</summary>
    public const string BACKGROUND = "Background";

    /// <summary>The background picture of the last row of a list.</summary>
    public Texture? bottomItemSprite;

    private PlayerIconItem? _playerIconItem;
    private Button? _challengeButton;
    private Button? _addAsFriendButton;
    private Button? _removeAsFriendButton;
    private User? _user;
    private Text? _nameText;
    private Image? _background;
    private HeadToHeadItem? _headToHead;

    /// <summary>The player of the row: the very object handed to <see cref="Init"/>.</summary>
    public User? user => _user;

    /// <summary>Shows <paramref name="user"/>: picture without badge animation, shortened name, record; the add button hidden.</summary>
    public void Init(User user)
    {
        ArgumentNullException.ThrowIfNull(user);
        _Find();
        _user = user;
        _background?.Texture = null;
        _addAsFriendButton?.Node.SetActive(false);
        _playerIconItem?.UpdateForUser(user, false);
        _nameText?.Content = UserManager.TrimUsernameLong(user.Username ?? string.Empty);
        _headToHead?.Show(user);
    }

    /// <summary>Shows the record against the row's player again, after new statistics arrived.</summary>
    public void UpdateHeadToHead() => _headToHead?.Show(_user);

    /// <summary>Gives the row the background of the last row.</summary>
    public void ShowAsBottomItem() => _background?.Texture = bottomItemSprite;

    /// <summary>Only the challenge button.</summary>
    public void ShowAsCurrentFriend() => _ShowButtons(challenge: true, add: false, remove: false);

    /// <summary>Only the remove button.</summary>
    public void ShowAsRemovableFriend() => _ShowButtons(challenge: false, add: false, remove: true);

    /// <summary>Only the add button.</summary>
    public void ShowAsFriendCandidate() => _ShowButtons(challenge: false, add: true, remove: false);

    /// <summary>Locks input with the loading indicator and challenges the row's player.</summary>
    public void HandleChallengeButtonClicked()
    {
        Core.AnalyticsManager.Instance.SendClickData(CHALLENGE_BUTTON);
        if (_user != null)
        {
            ViewsManager.Instance.LockWithLoader();
            SearchManager.Instance.InviteFriend(_user);
        }
    }

    /// <summary>Locks input with the loading indicator and adds the row's player as a friend.</summary>
    public void HandleAddAsFriendButtonClicked()
    {
        Core.AnalyticsManager.Instance.SendClickData(ADD_AS_FRIEND_BUTTON);
        if (_user != null)
        {
            ViewsManager.Instance.LockWithLoader();
            FriendsManager.Instance.AddFriend(_user);
        }
    }

    /// <summary>Locks input with the loading indicator and removes the row's player from the friends, without asking.</summary>
    public void HandleRemoveAsFriendButtonClicked()
    {
        Core.AnalyticsManager.Instance.SendClickData(REMOVE_AS_FRIEND_BUTTON);
        if (_user != null)
        {
            ViewsManager.Instance.LockWithLoader();
            FriendsManager.Instance.RemoveFriend(_user);
        }
    }

    private void _ShowButtons(bool challenge, bool add, bool remove)
    {
        _challengeButton?.Node.SetActive(challenge);
        _addAsFriendButton?.Node.SetActive(add);
        _removeAsFriendButton?.Node.SetActive(remove);
    }

    private void _Find()
    {
        if (_nameText != null)
        {
            return;
        }

        _playerIconItem = Node.Find(PLAYER_ICON)?.GetComponent<PlayerIconItem>();
        _challengeButton = _Bind(CHALLENGE_BUTTON, HandleChallengeButtonClicked);
        _addAsFriendButton = _Bind(ADD_AS_FRIEND_BUTTON, HandleAddAsFriendButtonClicked);
        _removeAsFriendButton = _Bind(REMOVE_AS_FRIEND_BUTTON, HandleRemoveAsFriendButtonClicked);
        _nameText = Node.Find(NAME_TEXT)?.GetComponent<Text>();
        _background = Node.Find(BACKGROUND)?.GetComponent<Image>();
        _headToHead = Node.Find(HeadToHeadItem.HEAD_TO_HEAD_BUTTON)?.GetComponent<HeadToHeadItem>();
    }

    private Button? _Bind(string path, Action handler)
    {
        var button = Node.Find(path)?.GetComponent<Button>();
        if (button != null)
        {
            button.OnClick += handler;
        }

        return button;
    }
}
