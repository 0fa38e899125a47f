using System.Globalization;
using Vantrel.Client.Quiz;

namespace Vantrel.Client.Results;

/// <summary>The two sentences of the solo game's result.</summary>
public static class NewMobrixResultSentences
{
    /// <summary>The opponents a solo game starts with.</summary>
    public const int OPPONENTS = 50;

    /// <summary>
    /// For a player who went out (or while opponents are left): the questions answered before the last one and the opponents
    /// eliminated; for a winner: every question answered and all 50 eliminated.
    /// </summary>
    public static (string First, string Second) For(int opponentsLeft, bool isUserEliminated, int currentQuestionNumber)
    {
        if (opponentsLeft > 0 || isUserEliminated)
        {
            return (SoloResultsTexts.ELIMINATED, string.Format(CultureInfo.InvariantCulture, SoloResultsTexts.ELIMINATED_SUMMARY,
                currentQuestionNumber - 1, OPPONENTS - opponentsLeft));
        }

        return (SoloResultsTexts.WON, string.Format(CultureInfo.InvariantCulture, SoloResultsTexts.WON_SUMMARY, currentQuestionNumber));
    }

    /// <summary>The sentences for the quiz manager's current solo game.</summary>
    public static (string First, string Second) ForCurrentGame()
    {
        var quiz = QuizManager.Instance;
        return For(quiz.opponentsLeftAmount, quiz.isUserEliminated, quiz.currentQuestionNumber);
    }
}
