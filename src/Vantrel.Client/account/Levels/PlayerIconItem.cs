using System.Globalization;
using System.Numerics;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tweens;
using Vantrel.Protocol;

namespace Vantrel.Client.Account;

/// <summary>A player's picture with the level and the best badge of solo-game victories; the picture is downloaded through the user manager.</summary>
public sealed partial class PlayerIconItem : PartsComponent
{
    /// <summary>Solo-game victories needed for badge 1 to 6.</summary>
    public static readonly IReadOnlyList<int> BADGE_THRESHOLDS = [1, 5, 20, 50, 100, 200];

    private const float _INITIAL_ANIMIMATION_DELAY = 1.0f;
    private const float _SHORT_ANIMIMATION_DELAY = 0.4f;
    private const float _OLD_BADGE_COLLAPSE_TIME = 0.4f;
    private const float _BADGE_EXPAND_TIME = 0.6f;

    private Image? _pictureImage;
    private bool _initialShown;
    private Texture? _defaultPicture;
    private Node? _levelPanel;
    private Text? _levelText;
    private readonly Node?[] _badges = new Node?[BADGE_THRESHOLDS.Count];
    private float _badgeSide;
    private int _bestBadgeIndex = -1;

    /// <summary>The index of the best badge earned, −1 for none.</summary>
    public int bestBadgeIndex => _bestBadgeIndex;

    /// <summary>The picture shown now.</summary>
    public Texture? picture => _pictureImage?.Texture;

    /// <summary>The picture set in the layout, shown when the player has none.</summary>
    public Texture? defaultPicture => _defaultPicture;

    /// <summary>Finds the picture, the level panel and any badges already made once; the picture in the layout becomes the default.</summary>
    public void Init() => _FindPartsOnce();

    /// <inheritdoc/>
    protected override void _FindParts()
    {
        _pictureImage = Node.Find(PICTURE)?.GetComponent<Image>();
        _defaultPicture = _pictureImage?.Texture;
        _levelPanel = Node.Find(LEVEL_PANEL);
        _levelText = Node.Find(LEVEL_PANEL + "/" + LEVEL_TEXT)?.GetComponent<Text>();
        for (var i = 0; i < _badges.Length; i++)
        {
            _badges[i] = Node.Find(BADGE_PREFIX + (i + 1).ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Shows the default picture.</summary>
    public void PrepareForShow()
    {
        Init();
        SetDefaultPicture();
    }

    /// <summary>Shows <paramref name="user"/> in a picture and a name: the default picture until the player's own arrives (and for nobody), the name trimmed and shortened to fit <paramref name="nameWidth"/>.</summary>
    public static void ShowPlayer(PlayerIconItem? icon, Text? name, User? user, float nameWidth)
    {
        icon?.PrepareForShow();
        if (user != null)
        {
            icon?.UpdateForUser(user, false);
        }

        if (name != null)
        {
            TextFit.SetEllipsized(name, UserManager.TrimUsernameLong(user?.Username ?? string.Empty), nameWidth);
        }
    }

    /// <summary>Does nothing: the item shows with its screen.</summary>
    public void Show()
    {
    }

    /// <summary>Does nothing: the item hides with its screen.</summary>
    public void Hide()
    {
    }

    /// <summary>Does nothing.</summary>
    public void HandleHideAnimationCompleted()
    {
    }

    /// <summary>Shows the level and the best badge (with the award animation when asked and the victories are exactly on its threshold) and loads the picture.</summary>
    public void UpdateForUser(User user, bool animateIfOnThreshold)
    {
        Init();
        _levelPanel?.SetActive(true);
        HideBadges();

        _bestBadgeIndex = BestBadgeIndex(user.MobrixVictories);
        if (_bestBadgeIndex >= 0)
        {
            if (animateIfOnThreshold && user.MobrixVictories == BADGE_THRESHOLDS[_bestBadgeIndex])
            {
                _AwardBadge(_bestBadgeIndex);
            }
            else
            {
                _Badge(_bestBadgeIndex).SetActive(true);
            }
        }

        UpdatePlayerLevel(user);
        _ShowInitialOf(user.Username);
        UserManager.Instance.DownloadProfilePicture(user, this);
    }

    /// <summary>Hides every badge and stops its award animation.</summary>
    public void HideBadges()
    {
        Init();
        foreach (var badge in _badges)
        {
            if (badge != null)
            {
                Engine.Tweens.Cancel(badge);
                badge.SetActive(false);
                badge.RectTransform.LocalScale = Vector2.One;
            }
        }
    }

    /// <summary>Hides the level panel (a game without an opponent yet).</summary>
    public void UpdateForNoUser()
    {
        Init();
        _levelPanel?.SetActive(false);
    }

    /// <summary>Shows the level of the user's total experience as a bare number.</summary>
    public void UpdatePlayerLevel(User user)
    {
        Init();
        if (_levelText != null)
        {
            _levelText.Content = new LevelData(user.TotalXp).currentLevel.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows the given picture.</summary>
    public void SetProfilePicture(Texture sprite)
    {
        Init();
        if (_pictureImage != null)
        {
            _pictureImage.Texture = sprite;
            _pictureImage.SourceRect = null;
        }

        Node.Find(PICTURE + "/" + INITIAL)?.SetActive(false);
    }

    /// <summary>The picture address this item last asked for; a download that arrives for another address is not shown. Null while the item shows the default picture.</summary>
    public string? requestedPictureUrl { get; set; }

    /// <summary>Shows the picture set in the layout.</summary>
    public void SetDefaultPicture()
    {
        Init();
        requestedPictureUrl = null;
        if (_pictureImage != null)
        {
            _pictureImage.Texture = _defaultPicture;
            _pictureImage.SourceRect = null;
        }

        Node.Find(PICTURE + "/" + INITIAL)?.SetActive(_initialShown);
    }

    /// <summary>The highest badge index whose threshold the victories reach; −1 for none or null.</summary>
    public static int BestBadgeIndex(int? victories)
    {
        var best = -1;
        if (victories is not { } wins)
        {
            return best;
        }

        for (var i = 0; i < BADGE_THRESHOLDS.Count; i++)
        {
            if (BADGE_THRESHOLDS[i] <= wins)
            {
                best = i;
            }
        }

        return best;
    }

    private Node _Badge(int index)
    {
        if (_badges[index] is not { } badge)
        {
            badge = BuildBadge(index, _badgeSide > 0 ? _badgeSide : Node.RectTransform.SizeDelta.X * 0.36f);
            Node.Add(badge);
            _badges[index] = badge;
        }

        return badge;
    }

    private void _AwardBadge(int index)
    {
        if (index == 0)
        {
            _ExpandBadge(_Badge(0), _INITIAL_ANIMIMATION_DELAY);
            return;
        }

        var previous = _Badge(index - 1);
        previous.SetActive(true);
        Engine.Tweens.Scale(previous, Vector2.Zero, _OLD_BADGE_COLLAPSE_TIME)
            .SetDelay(_INITIAL_ANIMIMATION_DELAY)
            .SetEase(Ease.InOutQuad)
            .OnComplete(() =>
            {
                previous.SetActive(false);
                previous.RectTransform.LocalScale = Vector2.One;
                _ExpandBadge(_Badge(index), _SHORT_ANIMIMATION_DELAY);
            });
    }

    private void _ExpandBadge(Node badge, float delay)
    {
        badge.SetActive(true);
        badge.RectTransform.LocalScale = Vector2.Zero;
        Engine.Tweens.Scale(badge, Vector2.One, _BADGE_EXPAND_TIME)
            .SetDelay(delay)
            .SetEase(Ease.OutBack);
    }

    private void _ShowInitialOf(string? username)
    {
        var initial = Node.Find(PICTURE + "/" + INITIAL);
        var letter = initial?.Find("Letter")?.GetComponent<Text>();
        var trimmed = username?.Trim();
        _initialShown = initial != null && letter != null && !string.IsNullOrEmpty(trimmed);
        if (!_initialShown)
        {
            initial?.SetActive(false);
            return;
        }

        // The first letter as the reader sees it (a surrogate pair or accented letter stays whole), and a colour
        // that stays the same for the same name on every screen.
        var first = System.Globalization.StringInfo.GetNextTextElementLength(trimmed!);
        letter!.Content = trimmed![..first].ToUpper(CultureInfo.InvariantCulture);
        var hash = 0;
        foreach (var c in trimmed)
        {
            hash = unchecked((hash * 31) + c);
        }

        initial!.GetComponent<Image>()!.Color = _INITIAL_COLORS[(hash & int.MaxValue) % _INITIAL_COLORS.Count];
        initial.SetActive(_pictureImage?.Texture == _defaultPicture);
    }
}
