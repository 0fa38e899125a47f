using System.Globalization;
using Vantrel.Client.Account;
using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Social;

/// <summary>One ranked player: rank, picture, name, experience and duel record, and a challenge button unless it is the player's own row.</summary>
public sealed class LeaderboardsItem : Component
{
    /// <summary>"PlayerIconItem".</summary>
    public const string PLAYER_ICON = "PlayerIconItem";

    /// <summary>Node and click name of the challenge button.</summary>
    public const string CHALLENGE_BUTTON = "ChallengeButton";

    /// <summary>"NameText".</summary>
    public const string NAME_TEXT = "NameText";

    /// <summary>"RankText".</summary>
    public const string RANK_TEXT = "RankText";

    /// <summary>"XpText": the player's experience.</summary>
    public const string XP_TEXT = "XpText";

    /// <summary>The background picture of the last row.</summary>
    public Texture? bottomItemSprite;

    /// <summary>The background colour of the player's own row.</summary>
    public Color currentUserColor = Color.White;

    private PlayerIconItem? _playerIconItem;
    private Button? _challengeButton;
    private User? _user;
    private int _rank;
    private Image? _background;
    private Text? _nameText;
    private Text? _rankText;
    private Text? _xpText;
    private HeadToHeadItem? _headToHead;

    /// <summary>The ranked player.</summary>
    public User? user => _user;

    /// <summary>The rank, from 1.</summary>
    public int rank => _rank;

    /// <summary>Whether this is the signed-in player's own row.</summary>
    public bool isCurrentUser => _user != null && _user.ID == UserManager.Instance.currentUser?.ID;

    /// <summary>Shows <paramref name="user"/> at <paramref name="rank"/>; the player's own row takes its colour and has no challenge button.</summary>
    public void Init(User user, int rank)
    {
        ArgumentNullException.ThrowIfNull(user);
        _Find();
        _user = user;
        _rank = rank;
        _playerIconItem?.UpdateForUser(user, false);
        _nameText?.Content = UserManager.TrimUsernameShort(user.Username ?? string.Empty);
        _rankText?.Content = rank.ToString(CultureInfo.InvariantCulture);
        _xpText?.Content = string.Format(CultureInfo.InvariantCulture, SocialTexts.XP_TEXT, user.TotalXp);
        var own = isCurrentUser;
        if (_background != null)
        {
            _background.Texture = null;
            _background.Color = own ? currentUserColor : Color.White;
        }

        _challengeButton?.Node.SetActive(!own);
        if (own)
        {
            _headToHead?.Node.SetActive(false);
        }
        else
        {
            _headToHead?.Show(user);
        }
    }

    /// <summary>Shows the record again after new statistics arrived.</summary>
    public void UpdateHeadToHead()
    {
        if (!isCurrentUser)
        {
            _headToHead?.Show(_user);
        }
    }

    /// <summary>Gives the row the background of the last row.</summary>
    public void ShowAsBottomItem() => _background?.Texture = bottomItemSprite;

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

    private void _Find()
    {
        if (_nameText != null)
        {
            return;
        }

        _playerIconItem = Node.Find(PLAYER_ICON)?.GetComponent<PlayerIconItem>();
        _challengeButton = Node.Find(CHALLENGE_BUTTON)?.GetComponent<Button>();
        if (_challengeButton != null)
        {
            _challengeButton.OnClick += HandleChallengeButtonClicked;
        }

        _background = Node.Find(FriendItem.BACKGROUND)?.GetComponent<Image>();
        _nameText = Node.Find(NAME_TEXT)?.GetComponent<Text>();
        _rankText = Node.Find(RANK_TEXT)?.GetComponent<Text>();
        _xpText = Node.Find(XP_TEXT)?.GetComponent<Text>();
        _headToHead = Node.Find(HeadToHeadItem.HEAD_TO_HEAD_BUTTON)?.GetComponent<HeadToHeadItem>();
    }
}
