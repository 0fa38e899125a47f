using System.Globalization;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>"NewMobrixIntroView": the start of a solo game against 50, which loads the game's state; a game played before says how many opponents are left.</summary>
public sealed class NewMobrixIntroView() : SoloIntroView(
    (quiz, handler) => quiz.OnMobrixGameStateReceived += handler,
    (quiz, handler) => quiz.OnMobrixGameStateReceived -= handler,
    quiz => quiz.GetMobrixSoloGameState())
{
    private Text? _continuePlayingIntroText;
    private string _continuePlayingTemplate = string.Empty;

    /// <summary>The continue-playing line shown, or "" while hidden.</summary>
    public string continuePlayingText => _continuePlayingIntroText is { } text && text.Node.ActiveSelf ? text.Content : string.Empty;

    /// <summary>The pending question when there is one, else the difficulty choice.</summary>
    protected override string _StartViewName =>
        QuizManager.Instance.currentQuestion != null ? ViewNames.NEW_MOBRIX_QUIZ_VIEW : ViewNames.NEW_MOBRIX_DIFFICULTY_SELECT_VIEW;

    /// <summary>Builds the screen: title, the card with the explanation and the continue-playing line, and the start button.</summary>
    public static Node BuildLayout() =>
        _BuildIntro<NewMobrixIntroView>(ViewNames.NEW_MOBRIX_INTRO_VIEW, SoloTexts.INTRO_TITLE, SoloTexts.INTRO_TEXT, SoloTexts.CONTINUE_PLAYING_TEMPLATE);

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _continuePlayingIntroText = Node.Find(CONTENT_PANEL + "/" + INTRO_TEXT_PANEL + "/" + CONTINUE_PLAYING_INTRO_TEXT)?.GetComponent<Text>();
        _continuePlayingTemplate = _continuePlayingIntroText?.Content ?? string.Empty;
    }

    /// <summary>A game played before shows the continue-playing line with the opponents left; a new one hides it.</summary>
    protected override void _ShowState(QuizManager quiz)
    {
        var resumed = quiz.currentQuestionNumber != 1;
        _continuePlayingIntroText?.Node.SetActive(resumed);
        if (resumed)
        {
            _continuePlayingIntroText?.Content = string.Format(CultureInfo.InvariantCulture, _continuePlayingTemplate, quiz.opponentsLeftAmount);
        }
    }
}
