using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Results;

/// <summary>"MobrixReviewQuestionView": the older game's played questions one at a time, with the player's answer, the escapes used and whether the player was already out.</summary>
public sealed class MobrixReviewQuestionView : ReviewQuestionView
{
    private int _escapesAmountUsedAtCurrentQuestion;
    private int _eliminatedAtQuestionIndex;

    /// <summary>Escapes used up to and including the question shown.</summary>
    public int escapesAmountUsedAtCurrentQuestion => _escapesAmountUsedAtCurrentQuestion;

    /// <summary>The question at which the player went out.</summary>
    public int eliminatedAtQuestionIndex => _eliminatedAtQuestionIndex;

    /// <summary>Builds the screen: the shared review with ten questions in the progress row and the game's title in the header.</summary>
    public static Node BuildLayout()
    {
        var (root, _) = _BuildReviewScreen<MobrixReviewQuestionView>(ViewNames.MOBRIX_REVIEW_QUESTION_VIEW, QuizManager.QUESTIONS_PER_MOBRIX_GAME);
        root.Add(_Title(SoloTexts.LEGACY_INTRO_TITLE, HEADER_TOP + 36));
        return root;
    }

    /// <summary>Back to the older game's results, keeping the back history.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.MOBRIX_RESULTS_VIEW, false);

    /// <summary>The start index, the game's (filled) moves, the last question played, the escapes so far and where the player went out.</summary>
    protected override void _PrepareForFirstQuestion()
    {
        _currentQuestionIndex = QuizManager.Instance.reviewStartIndex;
        _userMovesPlayer = MobrixResultsTally.FillIncompletedResults(RoomsManager.Instance.roomResult?.UserMoves ?? []);
        _lastQuestionIndex = Math.Max(0, ReviewIndexes.SoloLastIndex(_userMovesPlayer));
        _escapesAmountUsedAtCurrentQuestion = ReviewIndexes.EscapesUpTo(_userMovesPlayer, _currentQuestionIndex);
        _eliminatedAtQuestionIndex = ReviewIndexes.EliminatedAtIndex(_userMovesPlayer);
    }

    /// <summary>The base, the progress up to the question, and the player's answer with its escape cost, faded once the player was out.</summary>
    protected override void _UpdateForCurrentQuestion()
    {
        base._UpdateForCurrentQuestion();
        _progressListItem?.DisplayProgress(_currentQuestionIndex, false);
        if (_answerReviewItemPlayer is not { } item || _currentQuestionIndex >= _userMovesPlayer.Count)
        {
            return;
        }

        item.SetContent(_userMovesPlayer[_currentQuestionIndex], QuizManager.PERCENTAGE_PER_ESCAPE_USED * _escapesAmountUsedAtCurrentQuestion);
        if (_eliminatedAtQuestionIndex < _currentQuestionIndex)
        {
            item.ShowDisabled();
        }
        else
        {
            item.ShowEnabled();
        }
    }

    /// <summary>Leaving a question that used an escape gives it back, then the previous question.</summary>
    protected override void _SetPrevQuestion()
    {
        if (_userMovesPlayer[_currentQuestionIndex].EscapeUsed)
        {
            _escapesAmountUsedAtCurrentQuestion--;
        }

        base._SetPrevQuestion();
    }

    /// <summary>The next question, then its escape counted.</summary>
    protected override void _SetNextQuestion()
    {
        base._SetNextQuestion();
        if (_userMovesPlayer[_currentQuestionIndex].EscapeUsed)
        {
            _escapesAmountUsedAtCurrentQuestion++;
        }
    }
}
