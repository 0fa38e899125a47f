using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Protocol;

namespace Vantrel.Client.Quiz;

/// <summary>"NewMobrixDifficultySelectView": before each solo question, the category the server named and the choice between an easy and a hard question.</summary>
public sealed partial class NewMobrixDifficultySelectView : ScreenView
{
    private RemainingOpponentsItem? _remainingOpponentsItem;
    private Text? _categoryText;
    private bool _subscribed;

    /// <summary>The category shown.</summary>
    public string categoryText => _categoryText?.Content ?? string.Empty;

    /// <summary>The opponents still in.</summary>
    public RemainingOpponentsItem? remainingOpponentsItem => _remainingOpponentsItem;

    /// <summary>Shows the opponents left and the category in capitals, and listens for the question.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _remainingOpponentsItem?.PrepareForShow();
        _categoryText?.Content = (QuizManager.Instance.currentCategory?.Name ?? string.Empty).ToUpperInvariant();
        if (!_subscribed)
        {
            _subscribed = true;
            QuizManager.Instance.OnMobrixDifficultySubmitted += _HandleMobrixDifficultySubmitted;
        }

        _HandlePrepareForShowCompleted();
    }

    /// <summary>Back to the main menu, keeping the back history.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, false);

    /// <summary>Stops listening, then hides.</summary>
    public override void Hide()
    {
        _Unsubscribe();
        base.Hide();
    }

    /// <summary>An easy question, input locked with the loading indicator.</summary>
    public void HandleEasyDifficultyButtonClicked() => _Choose(EASY_DIFFICULTY_BUTTON, Difficulty.Makkelijk);

    /// <summary>A hard question, input locked with the loading indicator.</summary>
    public void HandleHardDifficultyButtonClicked() => _Choose(HARD_DIFFICULTY_BUTTON, Difficulty.Moeilijk);

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _remainingOpponentsItem = Node.Find(CONTENT_PANEL + "/" + REMAINING_OPPONENTS_ITEM)?.GetComponent<RemainingOpponentsItem>();
        _remainingOpponentsItem?.Init();
        _categoryText = Node.Find(CONTENT_PANEL + "/" + CATEGORY_PANEL + "/" + CATEGORY_TEXT)?.GetComponent<Text>();
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => _Unsubscribe();

    private void _Choose(string clickName, Difficulty difficulty)
    {
        _SendClick(clickName);
        ViewsManager.Instance.LockWithLoader();
        QuizManager.Instance.SubmitMobrixCategoryDifficulty(difficulty);
    }

    private void _HandleMobrixDifficultySubmitted() => ViewsManager.Instance.ShowView(ViewNames.NEW_MOBRIX_QUIZ_VIEW, true);

    private void _Unsubscribe()
    {
        if (_subscribed && QuizManager.Exists)
        {
            QuizManager.Instance.OnMobrixDifficultySubmitted -= _HandleMobrixDifficultySubmitted;
        }

        _subscribed = false;
    }
}
