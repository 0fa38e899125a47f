using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Social;

/// <summary>"LeaderboardsView": the player ranked among friends by experience, with a challenge and the duel record on every other row.</summary>
public sealed partial class LeaderboardsView : ScreenView
{
    private ScrollRect? _scrollContainer;
    private LeaderboardsListItem? _leaderboardsListItem;
    private bool _subscribed;
    private bool _filled;

    /// <summary>The ranking.</summary>
    public LeaderboardsListItem? leaderboardsListItem => _leaderboardsListItem;

    /// <summary>Scrolls to the top, listens for the friends and challenges, locks input with the loading indicator and asks for the friends and the duel records.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        SocialLayout.ScrollToTop(_scrollContainer);
        _filled = false;
        if (!_subscribed)
        {
            _subscribed = true;
            FriendsManager.Instance.OnFriendsReceived += _HandleFriendsReceived;
            SearchManager.Instance.OnRoomReturned += _HandleRoomReturned;
            QuizManager.Instance.OnStatisticsReceived += _HandleStatisticsReceived;
        }

        ViewsManager.Instance.LockWithLoader();
        FriendsManager.Instance.GetFriends();
        QuizManager.Instance.GetStatistics();
    }

    /// <summary>Stops listening; the rows go once the screen has gone.</summary>
    public override void Hide()
    {
        _Unsubscribe();
        base.Hide();
    }

    /// <summary>Shows the screen the leaderboard was opened from, keeping the back history.</summary>
    public override void GoBack()
    {
        var views = ViewsManager.Instance;
        views.ShowView(views.GetBackViewForView(ViewNames.LEADERBOARDS_VIEW), false);
    }

    /// <summary>A position pulled past the top is set back to the top.</summary>
    public void HandleScrollPositionChanged(float position) => SocialLayout.ClampToTop(_scrollContainer, position);

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _scrollContainer = Node.Find(SocialLayout.SCROLL_CONTAINER)?.GetComponent<ScrollRect>();
        _leaderboardsListItem = Node.Find(SocialLayout.SCROLL_CONTAINER + "/" + SocialLayout.SCROLL_CONTENT_LIST + "/" + LEADERBOARDS_LIST_ITEM)
            ?.GetComponent<LeaderboardsListItem>();
        _leaderboardsListItem?.Init();
        if (_scrollContainer != null)
        {
            _scrollContainer.OnValueChanged += HandleScrollPositionChanged;
        }
    }

    /// <summary>Hands the rows back.</summary>
    protected override void _HandleHideAnimationCompleted()
    {
        _leaderboardsListItem?.HandleHideAnimationCompleted();
        base._HandleHideAnimationCompleted();
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => _Unsubscribe();

    private void _HandleFriendsReceived()
    {
        // One ranking per showing: a second friends list (another screen's request) adds no rows.
        if (_filled || _leaderboardsListItem == null)
        {
            return;
        }

        _filled = true;
        ViewsManager.Instance.LockSilently();
        _leaderboardsListItem.SetContent();
        _HandlePrepareForShowCompleted();
    }

    private void _HandleStatisticsReceived() => _leaderboardsListItem?.UpdateHeadToHead();

    private void _HandleRoomReturned() => ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);

    private void _Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        if (FriendsManager.Exists)
        {
            FriendsManager.Instance.OnFriendsReceived -= _HandleFriendsReceived;
        }

        if (SearchManager.Exists)
        {
            SearchManager.Instance.OnRoomReturned -= _HandleRoomReturned;
        }

        if (QuizManager.Exists)
        {
            QuizManager.Instance.OnStatisticsReceived -= _HandleStatisticsReceived;
        }
    }
}
