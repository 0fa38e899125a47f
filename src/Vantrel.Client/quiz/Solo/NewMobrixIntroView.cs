using System.Globalization;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;

namespace Vantrel.Client.Quiz;

/// <summary>"NewMobrixIntroView": the start of a solo game against 50, which loads the game's state; a game played before says how many opponents are left.</summary>
public sealed partial class NewMobrixIntroView : ScreenView
{
    private Text? _continuePlayingIntroText;
    private string _continuePlayingTemplate = string.Empty;
    private bool _subscribed;

    /// <summary>The continue-playing line shown, or "" while hidden.</summary>
    public string continuePlayingText => _continuePlayingIntroText is { } text && text.Node.ActiveSelf ? text.Content : string.Empty;

    /// <summary>Listens for the game's state, locks input with the loading indicator and asks for it.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _Subscribe();
        ViewsManager.Instance.LockWithLoader();
        QuizManager.Instance.GetMobrixSoloGameState();
    }

    /// <summary>Back to the main menu, keeping the back history.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, false);

    /// <summary>Stops listening, then hides.</summary>
    public override void Hide()
    {
        _Unsubscribe();
        base.Hide();
    }

    /// <summary>Start: the pending question when there is one, else the difficulty choice (back history cleared).</summary>
    public void HandleStartClicked()
    {
        _SendClick(START_BUTTON);
        ViewsManager.Instance.ShowView(
            QuizManager.Instance.currentQuestion != null ? ViewNames.NEW_MOBRIX_QUIZ_VIEW : ViewNames.NEW_MOBRIX_DIFFICULTY_SELECT_VIEW, true);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _continuePlayingIntroText = Node.Find(CONTENT_PANEL + "/" + INTRO_TEXT_PANEL + "/" + CONTINUE_PLAYING_INTRO_TEXT)?.GetComponent<Text>();
        _continuePlayingTemplate = _continuePlayingIntroText?.Content ?? string.Empty;
    }

    /// <summary>The start sound, then the base unlocks input.</summary>
    protected override void _HandleShowAnimationCompleted()
    {
        AudioManager.Instance.PlaySoundEffect(AudioNames.QUIZ_START);
        base._HandleShowAnimationCompleted();
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => _Unsubscribe();

    private void _HandleMobrixGameStateReceived()
    {
        ViewsManager.Instance.LockSilently();
        var quiz = QuizManager.Instance;
        var resumed = quiz.currentQuestionNumber != 1;
        _continuePlayingIntroText?.Node.SetActive(resumed);
        if (resumed)
        {
            _continuePlayingIntroText?.Content = string.Format(CultureInfo.InvariantCulture, _continuePlayingTemplate, quiz.opponentsLeftAmount);
        }

        _HandlePrepareForShowCompleted();
    }

    private void _Subscribe()
    {
        if (!_subscribed)
        {
            _subscribed = true;
            QuizManager.Instance.OnMobrixGameStateReceived += _HandleMobrixGameStateReceived;
        }
    }

    private void _Unsubscribe()
    {
        if (_subscribed && QuizManager.Exists)
        {
            QuizManager.Instance.OnMobrixGameStateReceived -= _HandleMobrixGameStateReceived;
        }

        _subscribed = false;
    }
}
