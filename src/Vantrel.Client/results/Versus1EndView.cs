using System.Globalization;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;

namespace Vantrel.Client.Results;

/// <summary>"Versus1EndView": right after the last question of a round: the round (or the final) is done, the round's correct answers and the score, and that the opponent still has to play.</summary>
public sealed partial class Versus1EndView : ScreenView
{
    /// <summary>The games-played count a missing key stands for.</summary>
    public const int GAMES_PLAYED_DEFAULT = 9;

    private Text? _endTextTop;
    private Text? _endTextBottom;
    private Text? _answeredCorrectlyText;
    private Text? _scoreText;

    /// <summary>The upper end text.</summary>
    public string endTextTop => _endTextTop?.Content ?? string.Empty;

    /// <summary>The lower end text.</summary>
    public string endTextBottom => _endTextBottom?.Content ?? string.Empty;

    /// <summary>The round's correct answers as "correct/answered".</summary>
    public string answeredCorrectlyText => _answeredCorrectlyText?.Content ?? string.Empty;

    /// <summary>The score text.</summary>
    public string scoreText => _scoreText?.Content ?? string.Empty;

    /// <summary>The two end texts of a round: which round is done and what comes next.</summary>
    public static (string Top, string Bottom) EndTexts(int round)
    {
        if (round >= QuizManager.FINALE_ROUND_NUMBER)
        {
            return (ResultsTexts.END_FINALE, ResultsTexts.END_RESULT_PENDING);
        }

        return (ResultsTexts.END_ROUND_PREFIX + round.ToString(CultureInfo.InvariantCulture) + ResultsTexts.END_ROUND_SUFFIX,
            round < 2 ? ResultsTexts.END_NEXT_ROUND : ResultsTexts.END_NEXT_FINALE);
    }

    /// <summary>Fills the texts from the quiz manager and the selected duel's round; after the final the games-played count goes up by one.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        var quiz = QuizManager.Instance;
        var round = RoomsManager.Instance.selectedRoom?.Round ?? 0;
        _answeredCorrectlyText?.Content = quiz.GetCorrectlyAnsweredQuestionsAmount(true).ToString(CultureInfo.InvariantCulture)
            + "/" + quiz.GetAnsweredQuestionsAmount(true).ToString(CultureInfo.InvariantCulture);
        _scoreText?.Content = quiz.score.ToString(CultureInfo.InvariantCulture);
        var (top, bottom) = EndTexts(round);
        _endTextTop?.Content = top;
        _endTextBottom?.Content = bottom;
        if (round >= QuizManager.FINALE_ROUND_NUMBER)
        {
            var settings = Engine.Services.Settings;
            settings.SetInt(SaveKeys.GAMES_PLAYED, settings.GetInt(SaveKeys.GAMES_PLAYED, GAMES_PLAYED_DEFAULT) + 1);
            settings.Save();
        }

        _HandlePrepareForShowCompleted();
    }

    /// <summary>Leaves to the main menu.</summary>
    public override void GoBack() => _Leave();

    /// <summary>Reports "CloseButton" and leaves to the main menu.</summary>
    public void HandleCloseClicked()
    {
        _SendClick(CLOSE_BUTTON);
        _Leave();
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _endTextTop = Node.Find(END_TEXT_PANEL + "/" + END_TEXT_TOP)?.GetComponent<Text>();
        _endTextBottom = Node.Find(END_TEXT_PANEL + "/" + END_TEXT_BOTTOM)?.GetComponent<Text>();
        _answeredCorrectlyText = Node.Find(END_TEXT_PANEL + "/" + ANSWERED_CORRECTLY_TEXT)?.GetComponent<Text>();
        _scoreText = Node.Find(END_TEXT_PANEL + "/" + SCORE_TEXT)?.GetComponent<Text>();
    }

    /// <summary>Clears the four texts.</summary>
    protected override void _HandleHideAnimationCompleted()
    {
        foreach (var text in new[] { _endTextTop, _endTextBottom, _answeredCorrectlyText, _scoreText })
        {
            text?.Content = string.Empty;
        }

        base._HandleHideAnimationCompleted();
    }

    // Past ten games the count starts again; what reads it is a rating question not offered on the desktop.
    private void _Leave()
    {
        var settings = Engine.Services.Settings;
        if (settings.GetInt(SaveKeys.GAMES_PLAYED, GAMES_PLAYED_DEFAULT) > GAMES_PLAYED_DEFAULT)
        {
            settings.SetInt(SaveKeys.GAMES_PLAYED, 0);
            settings.Save();
        }

        ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
    }
}
