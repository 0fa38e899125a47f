using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Social;

/// <summary>"StatisticsView": the player's own record, level and badges, and the duels won on each side per opponent; opened from a friend row it scrolls to that opponent and goes back there.</summary>
public sealed partial class StatisticsView : SocialScreenView
{
    private GeneralStatisticsItem? _generalStatisticsItem;
    private Versus1StatisticsListItem? _versus1StatisticsListItem;
    private int? _focusOpponentId;
    private int? _scrollToOpponentId;
    private string? _returnViewName;

    /// <summary>The opponents list.</summary>
    public Versus1StatisticsListItem? versus1StatisticsListItem => _versus1StatisticsListItem;

    /// <summary>The scroll area.</summary>
    public ScrollRect? scrollContainer => _scrollContainer;

    /// <summary>Shows the statistics scrolled to the opponent with <paramref name="opponentId"/>; back returns to the current screen.</summary>
    public static void ShowForOpponent(int opponentId)
    {
        var views = ViewsManager.Instance;
        if (views.GetView<StatisticsView>() is not { } view)
        {
            return;
        }

        view._focusOpponentId = opponentId;
        view._returnViewName = views.currentView?.viewName;
        views.ShowView(ViewNames.STATISTICS_VIEW, false);
    }

    /// <summary>Scrolls to the top, listens for the statistics, locks input with the loading indicator and asks for them.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        SocialLayout.ScrollToTop(_scrollContainer);
        _Subscribe();

        ViewsManager.Instance.LockWithLoader();
        QuizManager.Instance.GetStatistics();
    }

    /// <summary>Back to the screen a friend row opened this from, else to the settings, keeping the back history.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(_returnViewName ?? ViewNames.SETTINGS_VIEW, false);

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        var column = SocialLayout.SCROLL_CONTAINER + "/" + SocialLayout.SCROLL_CONTENT_LIST + "/";
        _generalStatisticsItem = Node.Find(column + GENERAL_STATISTICS_ITEM)?.GetComponent<GeneralStatisticsItem>();
        _versus1StatisticsListItem = Node.Find(column + VERSUS_1_STATISTICS_LIST_ITEM)?.GetComponent<Versus1StatisticsListItem>();
        _generalStatisticsItem?.Init();
        _versus1StatisticsListItem?.Init();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        // The rows find their places over the first arranged frames, so the scroll follows them until the screen is shown.
        if (_scrollToOpponentId is { } id)
        {
            Engine.RequestFrame();
            _ScrollTo(id);
        }
    }

    /// <summary>Scrolls to the opponent one last time and unlocks input.</summary>
    protected override void _HandleShowAnimationCompleted()
    {
        if (_scrollToOpponentId is { } id)
        {
            _ScrollTo(id);
            _scrollToOpponentId = null;
        }

        base._HandleShowAnimationCompleted();
    }

    private void _ScrollTo(int id)
    {
        if (_scrollContainer == null || _versus1StatisticsListItem == null)
        {
            return;
        }

        var row = _versus1StatisticsListItem.RowOf(id);
        if (row != null)
        {
            // Rectangles are relative to the parent: the row sits in the list, the list in the scrolled column.
            var top = row.Node.RectTransform.Rect.Top + _versus1StatisticsListItem.Node.RectTransform.Rect.Top;
            _scrollContainer.ScrollOffset = Math.Clamp(top - SocialLayout.HEADING_HEIGHT, 0, _scrollContainer.MaxOffset);
        }
    }

    /// <summary>Destroys the opponent rows and forgets where it was opened from.</summary>
    protected override void _HandleHideAnimationCompleted()
    {
        _generalStatisticsItem?.HandleHideAnimationCompleted();
        _versus1StatisticsListItem?.HandleHideAnimationCompleted();
        _focusOpponentId = null;
        _scrollToOpponentId = null;
        _returnViewName = null;
        base._HandleHideAnimationCompleted();
    }

    private void _HandleStatisticsReceived()
    {
        // One fill per showing: statistics another screen asked for add nothing.
        _Unsubscribe();
        ViewsManager.Instance.LockSilently();
        _generalStatisticsItem?.SetContent();
        _versus1StatisticsListItem?.SetContent();
        _scrollToOpponentId = _focusOpponentId;
        _HandlePrepareForShowCompleted();
    }

    /// <inheritdoc/>
    protected override void _AddListeners() => QuizManager.Instance.OnStatisticsReceived += _HandleStatisticsReceived;

    /// <inheritdoc/>
    protected override void _RemoveListeners()
    {
        if (QuizManager.Exists)
        {
            QuizManager.Instance.OnStatisticsReceived -= _HandleStatisticsReceived;
        }
    }
}
