using System.Globalization;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Results;

/// <summary>"Versus1SubResultsView": the duel's standings between rounds, with the button that starts the next round.</summary>
public sealed class Versus1SubResultsView : BasicVersus1ResultsView
{
    /// <summary>Node and click name of the start button.</summary>
    public const string START_BUTTON = "StartButton";

    private Text? _startButtonText;

    /// <summary>The start button's label.</summary>
    public string startButtonText => _startButtonText?.Content ?? string.Empty;

    /// <summary>The start button's label for the number of rounds shown: the final after two, else the next round's number.</summary>
    public static string StartLabel(int roundsShown) => roundsShown == 2
        ? ResultsTexts.PLAY_FINALE
        : ResultsTexts.PLAY_ROUND_PREFIX + (roundsShown + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Builds the screen: the shared results layout over the start button.</summary>
    public static Node BuildLayout()
    {
        var bottom = BUTTON_HEIGHT + (2 * FrameworkStyle.MARGIN);
        var (root, view) = _BuildResultsScreen<Versus1SubResultsView>(ViewNames.VERSUS_1_SUBRESULTS_VIEW, bottom);
        var start = _PrimaryButton(START_BUTTON, string.Empty, view.HandleStartButtonClicked);
        start.RectTransform.Place(new System.Numerics.Vector2(0.5f, 1), new System.Numerics.Vector2(0.5f, 1), new System.Numerics.Vector2(0, -FrameworkStyle.MARGIN), start.RectTransform.SizeDelta);
        root.Add(start);
        return root;
    }

    /// <summary>The standings (no moves filled in), the start button's label, and the reveal unless coming back from the review or the information.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _startButtonText?.Content = StartLabel(roundResultsItems.Count);
        var last = _LastViewName();
        _animate = last != ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW && last != ViewNames.VERSUS_1_INFORMATION_VIEW;
        _HandlePrepareForShowCompleted();
    }

    /// <summary>Back to the main menu; the back history stays.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, false);

    /// <summary>Reports "StartButton" and opens the next round's intro with the back history cleared.</summary>
    public void HandleStartButtonClicked()
    {
        _SendClick(START_BUTTON);
        ViewsManager.Instance.ShowView(ViewNames.VERSUS_1_INTRO_VIEW, true);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _startButtonText = Node.Find(START_BUTTON + "/Text")?.GetComponent<Text>();
    }

    /// <summary>Opens the review at the chosen question, coming back here.</summary>
    protected override void _HandleQuestionSelectedForReview(int selectedQuestionIndex)
    {
        ViewsManager.Instance.SetBackViewForView(ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW, ViewNames.VERSUS_1_SUBRESULTS_VIEW);
        QuizManager.Instance.StartReviewAtQuestion(selectedQuestionIndex);
    }
}
