using System.Globalization;
using System.Numerics;
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tweens;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Results;

/// <summary>"MobrixResultsView": the older game's results: one row per question, the score, the opponents eliminated while the player was in, the place and the experience; a row opens its review.</summary>
public sealed partial class MobrixResultsView : ScreenView
{
    /// <summary>Delay of the summary's scale-in.</summary>
    public const float _RANK_ANIMATION_DELAY = 0.2f;

    /// <summary>Duration of the summary's scale-in.</summary>
    public const float _RANK_ANIMATION_TIME = 0.6f;

    /// <summary>Upper list: delay before the first row.</summary>
    public const float _INITIAL_CORRECT_EXPAND_DELAY = 0.4f;

    /// <summary>Upper list: delay between rows.</summary>
    public const float _CORRECT_ITEM_EXPAND_DELAY = 0.7f;

    /// <summary>Upper list: one row's expand time.</summary>
    public const float _CORRECT_ITEM_EXPAND_TIME = 0.2f;

    /// <summary>Lower list: delay before the first row.</summary>
    public const float _INITIAL_INCORRECT_EXPAND_DELAY = 0.7f;

    /// <summary>Lower list: delay between rows.</summary>
    public const float _INCORRECT_ITEM_EXPAND_DELAY = 0.075f;

    /// <summary>Lower list: one row's expand time.</summary>
    public const float _INCORRECT_ITEM_EXPAND_TIME = 0.075f;

    private static readonly TopBarDeclaration _TOP_BAR = new(TopBarItem.LOGO_HEADER, TopBarButtons.Back | TopBarButtons.Information);

    private readonly List<MobrixQuestionResultItem> _questionResultItems = [];
    private ExpandingListItem? _questionResultsListTop;
    private ExpandingListItem? _questionResultsListBottom;
    private Text? _totalScoreText;
    private Text? _opponentsEliminatedText;
    private Text? _rankText;
    private PlayerIconItem? _playerIconItem;
    private ConfettiEffect? _victoryParticles;
    private QuestionDragSelectionItem? _questionDragSelectionItem;
    private bool _animate = true;
    private bool _subscribed;
    private int _rank;
    private int _lastPlayedIndex = -1;
    private float _experienceDelay;

    /// <summary>The logo header with the back and information buttons.</summary>
    public override TopBarDeclaration TopBar => _TOP_BAR;

    /// <summary>The rows shown, in question order.</summary>
    public IReadOnlyList<MobrixQuestionResultItem> questionResultItems => _questionResultItems;

    /// <summary>The total score shown.</summary>
    public string totalScoreText => _totalScoreText?.Content ?? string.Empty;

    /// <summary>The eliminated opponents shown.</summary>
    public string opponentsEliminatedText => _opponentsEliminatedText?.Content ?? string.Empty;

    /// <summary>The place shown.</summary>
    public string rankText => _rankText?.Content ?? string.Empty;

    /// <summary>The question picker over the rows.</summary>
    public QuestionDragSelectionItem? questionDragSelectionItem => _questionDragSelectionItem;

    /// <summary>Whether this opening reveals the results (a fresh opening) or shows them at once (back from the review or the information).</summary>
    public bool animate => _animate;

    /// <summary>Builds the rows from the game's result; a fresh opening marks the result seen before it is shown, a return shows it at once.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _Subscribe();
        _ClearRows();
        _victoryParticles?.Clear();
        _playerIconItem?.PrepareForShow();
        _questionDragSelectionItem?.PrepareForShow();
        if (UserManager.Instance.currentUser is { } player)
        {
            _playerIconItem?.UpdateForUser(player, false);
        }

        var result = RoomsManager.Instance.roomResult;
        var moves = MobrixResultsTally.FillIncompletedResults(result?.UserMoves ?? []);
        var tally = MobrixResultsTally.Of(moves, result?.UsersEliminatedAt);
        _rank = result?.Rank ?? 0;
        _lastPlayedIndex = MoveOutcome.LastPlayedIndex(moves);
        foreach (var row in tally.Rows)
        {
            _AddRow(row);
        }

        _totalScoreText?.Content = SoloResultsTexts.SCORE_PREFIX + tally.TotalScore.ToString(CultureInfo.InvariantCulture);
        _opponentsEliminatedText?.Content = SoloResultsTexts.ELIMINATED_PREFIX + tally.EliminatedTotal.ToString(CultureInfo.InvariantCulture);
        _rankText?.Content = SoloResultsTexts.RANK_PREFIX + _rank.ToString(CultureInfo.InvariantCulture) + SoloResultsTexts.RANK_SUFFIX;
        _experienceDelay = MobrixResultsTally.ExperienceEarnedDelay(tally.TopCount, tally.BottomCount);

        var last = _LastViewName();
        _animate = last != ViewNames.MOBRIX_REVIEW_QUESTION_VIEW && last != ViewNames.MOBRIX_INFORMATION_VIEW;
        _SetSummaryVisible(!_animate);
        _questionResultsListTop?.Node.SetActive(!_animate);
        _questionResultsListBottom?.Node.SetActive(!_animate);
        if (!_animate)
        {
            _HandlePrepareForShowCompleted();
            return;
        }

        ViewsManager.Instance.LockWithLoader();
        RoomsManager.Instance.SetResultsSeen();
    }

    /// <summary>Back to the main menu with the back history cleared.</summary>
    public override void GoBack() => _HandleViewExit();

    /// <summary>Close: back to the main menu.</summary>
    public void HandleCloseButtonClicked()
    {
        _SendClick(CLOSE_BUTTON);
        _HandleViewExit();
    }

    /// <summary>Shows the icon and the picker; on a return the picker shows at once, over rows that are already there; then the show animation.</summary>
    public override void Show()
    {
        _playerIconItem?.Show();
        _questionDragSelectionItem?.Show();
        base.Show();
        if (!_animate)
        {
            _questionDragSelectionItem?.ShowDragSelection(false);
        }
    }

    /// <summary>Stops listening, hides the picker, then hides.</summary>
    public override void Hide()
    {
        _Unsubscribe();
        _questionDragSelectionItem?.Hide();
        base.Hide();
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _questionDragSelectionItem = Node.Find(QUESTION_DRAG_SELECTION_ITEM)?.GetComponent<QuestionDragSelectionItem>();
        _questionDragSelectionItem?.Init(DRAG_BOUNDS_PATH);
        _questionResultsListTop = Node.Find(LISTS_PATH + "/" + LIST_TOP)?.GetComponent<ExpandingListItem>();
        _questionResultsListBottom = Node.Find(LISTS_PATH + "/" + LIST_BOTTOM)?.GetComponent<ExpandingListItem>();
        _questionResultsListTop?.Init(_INITIAL_CORRECT_EXPAND_DELAY, _CORRECT_ITEM_EXPAND_DELAY, _CORRECT_ITEM_EXPAND_TIME, AudioNames.ITEM_REVEAL);
        _questionResultsListBottom?.Init(_INITIAL_INCORRECT_EXPAND_DELAY, _INCORRECT_ITEM_EXPAND_DELAY, _INCORRECT_ITEM_EXPAND_TIME, string.Empty);
        _totalScoreText = Node.Find(SUMMARY_PANEL + "/" + TOTAL_SCORE_TEXT)?.GetComponent<Text>();
        _opponentsEliminatedText = Node.Find(SUMMARY_PANEL + "/" + OPPONENTS_ELIMINATED_TEXT)?.GetComponent<Text>();
        _rankText = Node.Find(SUMMARY_PANEL + "/" + RANK_TEXT)?.GetComponent<Text>();
        _playerIconItem = Node.Find(SUMMARY_PANEL + "/" + PLAYER_ICON_ITEM)?.GetComponent<PlayerIconItem>();
        _playerIconItem?.Init();
        _victoryParticles = Node.Find(VICTORY_PARTICLES)?.GetComponent<ConfettiEffect>();
    }

    /// <summary>A fresh opening: the experience panel opens and the upper rows reveal, a winner's victory counts; a return goes straight to the end state.</summary>
    protected override void _HandleShowAnimationCompleted()
    {
        base._HandleShowAnimationCompleted();
        if (!_animate)
        {
            _HandleRankShown();
            return;
        }

        (ViewsManager.Instance.experienceEarnedItem as ExperienceEarnedItem)?.Open();
        if (_rank == 1 && UserManager.Instance.currentUser is { MobrixVictories: { } victories } user)
        {
            user.MobrixVictories = victories + 1;
        }

        _questionResultsListTop?.Node.SetActive(true);
        _questionResultsListTop?.Expand();
    }

    /// <inheritdoc/>
    protected override void _HandleHideAnimationCompleted()
    {
        _questionResultsListTop?.HandleHideAnimationCompleted();
        _questionResultsListBottom?.HandleHideAnimationCompleted();
        _ClearRows();
        _victoryParticles?.Clear();
        _playerIconItem?.HandleHideAnimationCompleted();
        _questionDragSelectionItem?.HideDragSelection();
        _questionDragSelectionItem?.HandleHideAnimationCompleted();
        base._HandleHideAnimationCompleted();
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => _Unsubscribe();

    // A question picked with the picker, by its index in the game: its review, unless it was never played.
    private void _HandleQuestionSelected(int selectedQuestionIndex)
    {
        if (selectedQuestionIndex > _lastPlayedIndex)
        {
            ViewsManager.Instance.ShowMessagePopup(SoloResultsTexts.NOT_PLAYED_TITLE, SoloResultsTexts.NOT_PLAYED_MESSAGE);
            return;
        }

        QuizManager.Instance.StartReviewAtQuestion(selectedQuestionIndex);
    }

    private void _AddRow(MobrixResultRow row)
    {
        var node = ResourcesManager.Instance.GetResourceInstance(MobrixQuestionResultItem.RESOURCE_PATH);
        if (node?.GetComponent<MobrixQuestionResultItem>() is not { } item)
        {
            return;
        }

        item.PrepareForShow(row.QuestionNumber, row.Move, row.CumulativeScore, row.OpponentsEliminated);
        if (row.EscapePercentage > 0)
        {
            item.DisplayEscapeWithPercentage(row.EscapePercentage);
        }

        var list = row.AfterOut ? _questionResultsListBottom : _questionResultsListTop;
        if (row.AfterOut)
        {
            item.DisplayDisabled();
        }

        // Rows stack in question order; the lower list starts where the upper one ends.
        var top = (row.QuestionNumber - 1) * (MobrixQuestionResultItem.HEIGHT + _ROW_SPACING);
        var listTop = row.AfterOut ? (_questionResultItems.Count(i => !i.disabled) * (MobrixQuestionResultItem.HEIGHT + _ROW_SPACING)) : 0;
        node.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, top - listTop), new Vector2(CONTENT_WIDTH, MobrixQuestionResultItem.HEIGHT));
        node.RectTransform.LocalScale = Vector2.One;
        list?.Node.Add(node);
        if (row.AfterOut)
        {
            _questionResultsListBottom?.Node.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, listTop), new Vector2(CONTENT_WIDTH, _LISTS_HEIGHT - listTop));
        }

        _questionResultItems.Add(item);
    }

    private void _ClearRows()
    {
        foreach (var item in _questionResultItems)
        {
            ResourcesManager.Instance.RemoveResourceInstance(item.Node);
        }

        _questionResultItems.Clear();
    }

    private void _SetSummaryVisible(bool visible)
    {
        foreach (var text in new[] { _totalScoreText, _opponentsEliminatedText, _rankText })
        {
            text?.Node.SetActive(visible);
            text?.Node.RectTransform.LocalScale = Vector2.One;
        }
    }

    private void _HandleSetResultsSeenCompleted()
    {
        ViewsManager.Instance.LockSilently();
        var user = UserManager.Instance.currentUser;
        var earned = RoomsManager.Instance.roomResult?.XpEarned ?? 0;
        if (user != null)
        {
            user.TotalXp += earned;
            (ViewsManager.Instance.experienceEarnedItem as ExperienceEarnedItem)?.SetStartingContent(user.TotalXp - earned, user.TotalXp, _experienceDelay);
        }

        _HandlePrepareForShowCompleted();
    }

    private void _HandleTopExpanded()
    {
        if (!_animate)
        {
            return;
        }

        _questionResultsListBottom?.Node.SetActive(true);
        _questionResultsListBottom?.Expand();
    }

    private void _HandleBottomExpanded()
    {
        if (!_animate)
        {
            return;
        }

        _questionDragSelectionItem?.ShowDragSelection(true);

        foreach (var text in new[] { _totalScoreText, _opponentsEliminatedText, _rankText })
        {
            if (text == null)
            {
                continue;
            }

            var node = text.Node;
            node.SetActive(true);
            node.RectTransform.LocalScale = Vector2.Zero;
            var tween = Engine.Tweens.Scale(node, Vector2.One, _RANK_ANIMATION_TIME).SetDelay(_RANK_ANIMATION_DELAY).SetEase(Ease.OutBack);
            if (text == _rankText)
            {
                tween.OnStart(() => AudioManager.Instance.PlaySoundEffect(_rank == 1 ? AudioNames.QUIZ_WON : AudioNames.QUIZ_LOST))
                    .OnComplete(_HandleRankShown);
            }
        }
    }

    // A winner gets the confetti, and after a fresh opening the icon shows a new badge when the victory reached one.
    private void _HandleRankShown()
    {
        if (_rank != 1)
        {
            return;
        }

        _victoryParticles?.Play();
        if (_animate && UserManager.Instance.currentUser is { } player)
        {
            _playerIconItem?.UpdateForUser(player, true);
        }
    }

    private void _HandleViewExit() => ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);

    private void _Subscribe()
    {
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        RoomsManager.Instance.OnSetResultsSeenCompleted += _HandleSetResultsSeenCompleted;
        _questionResultsListTop?.OnExpandCompleted += _HandleTopExpanded;
        _questionResultsListBottom?.OnExpandCompleted += _HandleBottomExpanded;
        _questionDragSelectionItem?.OnQuestionSelected += _HandleQuestionSelected;
        (ViewsManager.Instance.experienceEarnedItem as ExperienceEarnedItem)?.OnExperienceEarnedAnimationCompleted += _HandleExperienceShown;
    }

    private void _Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        if (RoomsManager.Exists)
        {
            RoomsManager.Instance.OnSetResultsSeenCompleted -= _HandleSetResultsSeenCompleted;
        }

        _questionResultsListTop?.OnExpandCompleted -= _HandleTopExpanded;
        _questionResultsListBottom?.OnExpandCompleted -= _HandleBottomExpanded;
        _questionDragSelectionItem?.OnQuestionSelected -= _HandleQuestionSelected;
        if (ViewsManager.Exists)
        {
            (ViewsManager.Instance.experienceEarnedItem as ExperienceEarnedItem)?.OnExperienceEarnedAnimationCompleted -= _HandleExperienceShown;
        }
    }

    private void _HandleExperienceShown()
    {
        if (UserManager.Instance.currentUser is { } player)
        {
            _playerIconItem?.UpdatePlayerLevel(player);
        }
    }
}
