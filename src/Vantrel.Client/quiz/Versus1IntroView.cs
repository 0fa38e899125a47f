using System.Globalization;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Quiz;

/// <summary>"Versus1IntroView": before a duel round, either the choice of its category (then the choice starts the round) or an explanation of the round with a start button.</summary>
public sealed partial class Versus1IntroView : ScreenView
{
    private Text? _categorySelectionText;
    private CategorySelectionItem? _categorySelectionItem;
    private Text? _introText;
    private Node? _startButtonTop;
    private Node? _startButtonBottom;
    private Text? _startButtonBottomText;
    private bool _subscribed;

    /// <summary>The intro text shown.</summary>
    public string introText => _introText?.Content ?? string.Empty;

    /// <summary>The offered categories.</summary>
    public CategorySelectionItem? categorySelectionItem => _categorySelectionItem;

    /// <summary>The start button used without a category to choose.</summary>
    public Button? startButtonTop => _startButtonTop?.GetComponent<Button>();

    /// <summary>The start button under the categories.</summary>
    public Button? startButtonBottom => _startButtonBottom?.GetComponent<Button>();

    /// <summary>The intro text for a duel in <paramref name="round"/> (the rounds played so far): the choice of the next round's category, or the explanation of the round (the final's own).</summary>
    public static string IntroText(int round, bool chooseCategory)
    {
        if (chooseCategory)
        {
            return QuizTexts.INTRO_CHOOSE_PREFIX + (round + 1).ToString(CultureInfo.InvariantCulture) + QuizTexts.INTRO_CHOOSE_SUFFIX;
        }

        return round == QuizManager.FINALE_ROUND_NUMBER
            ? QuizTexts.INTRO_FINALE
            : QuizTexts.INTRO_ROUND_PREFIX + round.ToString(CultureInfo.InvariantCulture) + QuizTexts.INTRO_ROUND_SUFFIX;
    }

    /// <summary>Listens to the quiz manager and the categories, then either asks for the categories to choose from or explains the round; in round 1 it first loads the player's moves of the round.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _Subscribe();
        var userRoom = RoomsManager.Instance.selectedUserRoom;
        var round = userRoom?.RoomOfUser?.Round ?? 0;
        var choose = userRoom?.ChooseCategory == true;
        _introText?.Content = IntroText(round, choose);
        _categorySelectionText?.Node.SetActive(choose);
        _startButtonBottom?.SetActive(choose);
        _startButtonTop?.SetActive(!choose);
        if (choose)
        {
            _SetBottomStartEnabled(false);
            ViewsManager.Instance.LockWithLoader();
            QuizManager.Instance.GetCategoryOptions();
            return;
        }

        if (round <= 1)
        {
            ViewsManager.Instance.LockWithLoader();
            QuizManager.Instance.GetEarlierUserMoves();
            return;
        }

        _HandleEarlierUserMovesReceived();
    }

    /// <summary>Stops listening, then hides.</summary>
    public override void Hide()
    {
        _categorySelectionItem?.Hide();
        _Unsubscribe();
        base.Hide();
    }

    /// <summary>Back to the round's results once a round has been played, else to the main menu; the back history stays.</summary>
    public override void GoBack()
    {
        var userRoom = RoomsManager.Instance.selectedUserRoom;
        var round = (userRoom?.RoomOfUser?.Round ?? 0) + (userRoom?.ChooseCategory == true ? 1 : 0);
        ViewsManager.Instance.ShowView(round > 1 ? ViewNames.VERSUS_1_SUBRESULTS_VIEW : ViewNames.MAIN_MENU_VIEW, false);
    }

    /// <summary>Reports "StartButton"; with a category chosen, sends it (input locked with the loading indicator) and the round starts; without, opens the round's questions.</summary>
    public void HandleStartClicked()
    {
        _SendClick(START_BUTTON_CLICK);
        var category = _categorySelectionItem?.selectedCategoryItem?.category;
        if (category != null)
        {
            ViewsManager.Instance.LockWithLoader();
            QuizManager.Instance.SubmitSelectedCategory(category);
            return;
        }

        ViewsManager.Instance.ShowView(ViewNames.VERSUS_1_QUIZ_VIEW, true);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _categorySelectionText = Node.Find(CATEGORY_SELECTION_TEXT)?.GetComponent<Text>();
        _categorySelectionItem = Node.Find(CATEGORY_SELECTION_ITEM)?.GetComponent<CategorySelectionItem>();
        _introText = Node.Find(INTRO_TEXT_PANEL + "/" + INTRO_TEXT)?.GetComponent<Text>();
        _startButtonTop = Node.Find(START_BUTTON_TOP);
        _startButtonBottom = Node.Find(START_BUTTON_BOTTOM);
        _startButtonBottomText = _startButtonBottom?.Find("Text")?.GetComponent<Text>();
        _categorySelectionItem?.Init();
    }

    /// <summary>Plays the start sound and unlocks input.</summary>
    protected override void _HandleShowAnimationCompleted()
    {
        AudioManager.Instance.PlaySoundEffect(AudioNames.QUIZ_START);
        base._HandleShowAnimationCompleted();
    }

    /// <summary>Empties the intro text and hands the category cards back.</summary>
    protected override void _HandleHideAnimationCompleted()
    {
        _introText?.Content = string.Empty;
        _categorySelectionItem?.HandleHideAnimationCompleted();
        base._HandleHideAnimationCompleted();
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => _Unsubscribe();

    private void _HandleEarlierUserMovesReceived()
    {
        ViewsManager.Instance.LockSilently();
        _HandlePrepareForShowCompleted();
    }

    private void _HandleCategoryOptionsReceived()
    {
        ViewsManager.Instance.LockSilently();
        _categorySelectionItem?.SetContent();
        _HandlePrepareForShowCompleted();
    }

    private void _HandleCategorySelected()
    {
        AudioManager.Instance.PlaySoundEffect(AudioNames.ANSWER_SELECTED);
        _SetBottomStartEnabled(true);
    }

    private void _SetBottomStartEnabled(bool enabled)
    {
        var button = startButtonBottom;
        button?.Interactable = enabled;
        _startButtonBottomText?.Color = enabled ? FrameworkStyle.DARK_TEXT : (button?.Colors.Disabled ?? FrameworkStyle.DARK_TEXT);
    }

    private void _Subscribe()
    {
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        QuizManager.Instance.OnEarlierUserMovesReceived += _HandleEarlierUserMovesReceived;
        QuizManager.Instance.OnCategoryOptionsReceived += _HandleCategoryOptionsReceived;
        _categorySelectionItem?.OnCategorySelected += _HandleCategorySelected;
    }

    private void _Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        if (QuizManager.Exists)
        {
            QuizManager.Instance.OnEarlierUserMovesReceived -= _HandleEarlierUserMovesReceived;
            QuizManager.Instance.OnCategoryOptionsReceived -= _HandleCategoryOptionsReceived;
        }

        _categorySelectionItem?.OnCategorySelected -= _HandleCategorySelected;
    }
}
