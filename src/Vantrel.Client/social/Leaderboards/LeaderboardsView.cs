using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Social;

/// <summary>"LeaderboardsView": the player ranked among friends by experience, with a challenge and the duel record on every other row.</summary>
public sealed partial class LeaderboardsView : SocialScreenView
{
    private LeaderboardsListItem? _leaderboardsListItem;
    private bool _filled;

    /// <summary>The ranking.</summary>
    public LeaderboardsListItem? leaderboardsListItem => _leaderboardsListItem;

    /// <summary>Scrolls to the top, listens for the friends and challenges, locks input with the loading indicator and asks for the friends and the duel records.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        SocialLayout.ScrollToTop(_scrollContainer);
        _filled = false;
        _Subscribe();

        _GetFriendsAndStatistics();
    }

    /// <summary>Shows the screen the leaderboard was opened from, keeping the back history.</summary>
    public override void GoBack()
    {
        var views = ViewsManager.Instance;
        views.ShowView(views.GetBackViewForView(ViewNames.LEADERBOARDS_VIEW), false);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _leaderboardsListItem = Node.Find(SocialLayout.SCROLL_CONTAINER + "/" + SocialLayout.SCROLL_CONTENT_LIST + "/" + LEADERBOARDS_LIST_ITEM)
            ?.GetComponent<LeaderboardsListItem>();
        _leaderboardsListItem?.Init();
    }

    /// <summary>Hands the rows back.</summary>
    protected override void _HandleHideAnimationCompleted()
    {
        _leaderboardsListItem?.HandleHideAnimationCompleted();
        base._HandleHideAnimationCompleted();
    }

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

    /// <inheritdoc/>
    protected override void _AddListeners()
    {
        FriendsManager.Instance.OnFriendsReceived += _HandleFriendsReceived;
        SearchManager.Instance.OnRoomReturned += _HandleRoomReturned;
        QuizManager.Instance.OnStatisticsReceived += _HandleStatisticsReceived;
    }

    /// <inheritdoc/>
    protected override void _RemoveListeners()
    {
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
