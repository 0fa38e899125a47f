using System.Collections;
using Vantrel.Client.Core;
using Vantrel.Engine.Routines;

namespace Vantrel.Client.UI.Framework;

/// <summary>The one view of the framework showcase: opens its popups, shows the loading indicator for a few seconds, keeps the countdown and the list moving.</summary>
public sealed partial class FrameworkShowcaseView : AnimatedView
{
    /// <summary>The showcase view's name.</summary>
    public const string VIEW_NAME = "FrameworkShowcaseView";

    /// <summary>Seconds the loading indicator stays before input is given back.</summary>
    public const float LOADING_SECONDS = 3f;

    private static readonly TopBarDeclaration _TOP_BAR = new(
        TopBarItem.LOGO_HEADER, TopBarButtons.Back | TopBarButtons.Refresh | TopBarButtons.Settings | TopBarButtons.Leaderboards, LevelBar: true);

    private ExpandingListItem? _list;
    private TopBarItem? _quizPreview;
    private TopBarItem? _leadsPreview;

    /// <summary>The logo with the level bar, back, reload, settings and leaderboards.</summary>
    public override TopBarDeclaration TopBar => _TOP_BAR;

    /// <inheritdoc/>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _HandlePrepareForShowCompleted();
    }

    /// <inheritdoc/>
    public override void GoBack()
    {
        ViewsManager.Instance.ShowCloseAppPopup();
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _list = Node.Find(LIST)?.GetComponent<ExpandingListItem>();
        _list?.Init(0.1f, 0.1f, 0.1f, string.Empty);
        _quizPreview = Node.Find(QUIZ_PREVIEW)?.GetComponent<TopBarItem>();
        _quizPreview?.Init();
        _quizPreview?.ToggleHeader(TopBarItem.QUIZ_HEADER);
        _leadsPreview = Node.Find(LEADS_PREVIEW)?.GetComponent<TopBarItem>();
        _leadsPreview?.Init();
        _leadsPreview?.ToggleHeader(TopBarItem.LEADS_HEADER);
        if (_quizPreview?.quizTimerItem is { } timer)
        {
            timer.OnTimeOut += () => timer.StartTimer(QuizTimerItem.FULL_CIRCLE_SECONDS);
        }
    }

    /// <inheritdoc/>
    protected override void _HandleShowAnimationCompleted()
    {
        base._HandleShowAnimationCompleted();
        ViewsManager.Instance.EnableInteraction();
        _quizPreview?.quizTimerItem?.StartTimer(QuizTimerItem.FULL_CIRCLE_SECONDS);
        _list?.Expand();
        StartRoutine(_OpenPopupsAndLoad());
    }

    private IEnumerator _OpenPopupsAndLoad()
    {
        var popups = PopupsManager.Instance;
        var alert = popups.GetPopupInstance<AlertPopup>(ResourcePaths.ALERT_POPUP);
        alert?.SetAlertPopupContent("Tijd is om", "Je hebt deze vraag niet op tijd beantwoord.", "OK");
        // Side by side rather than exactly stacked, so both popups can be seen over the overlay.
        alert?.Node.RectTransform.AnchoredPosition = new System.Numerics.Vector2(0, -400);
        alert?.Open(false);
        yield return new WaitForSecondsRealtime(AlertPopup._OPEN_ANIMATION_DURATION + 0.05f);
        var confirm = popups.GetPopupInstance<ConfirmPopup>(ResourcePaths.CONFIRM_POPUP);
        confirm?.SetConfirmPopupContent("Vriend verwijderen", "Weet je zeker dat je deze vriend wilt verwijderen?", "NEE", "JA");
        confirm?.Node.RectTransform.AnchoredPosition = new System.Numerics.Vector2(0, 220);
        confirm?.Open(true);
        yield return new WaitForSecondsRealtime(ConfirmPopup._OPEN_ANIMATION_DURATION + 0.05f);
        ViewsManager.Instance.LockWithInstantLoader();
        yield return new WaitForSecondsRealtime(LOADING_SECONDS);
        ViewsManager.Instance.EnableInteraction();
    }
}
