/*
 * Runs the reporting of the question shown, from opening the panel to marking the question as
 * reported. _InitReportPanel binds the widgets, the click handlers keep the chosen reason and the
 * open state, and a valid report locks input and goes to QuizManager. Its OnQuestionReported event
 * leads to _HandleQuestionReported, which unlocks, closes the panel and refreshes the button.
 * Whether a question was reported is asked of QuizManager by index and not stored here.
 */
using System.Globalization;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Results;

public abstract partial class ReviewQuestionView
{
    private Button? _reportButton;
    private Text? _reportButtonText;
    private Node? _reportPanel;
    private InputField? _commentField;
    /// <summary>
    /// Filled by _InitReportPanel with the reasons whose button was found; _PaintReasons colours
    /// just these.
    /// </summary>
    private readonly Dictionary<QuestionReportReason, Image> _reasonFaces = [];
    private QuestionReportReason? _selectedReason;
    /// <summary>
    /// Also read by Update, which ignores the arrow keys while it is true, so typing a comment
    /// cannot page to another question.
    /// </summary>
    private bool _reportPanelOpen;

    /// <summary>Whether the report panel is open.</summary>
    public bool reportPanelOpen => _reportPanelOpen;

    /// <summary>The report button's label.</summary>
    public string reportButtonText => _reportButtonText?.Content ?? string.Empty;

    /// <summary>The report button.</summary>
    public Button? reportButton => _reportButton;

    /// <summary>The reason chosen in the report panel, or null.</summary>
    public QuestionReportReason? selectedReason => _selectedReason;

    /// <summary>Opens the report panel for the question shown, unless it was reported already.</summary>
    public void HandleReportButtonClicked()
    {
        _SendClick("ReportButton");
        if (QuizManager.Instance.IsQuestionReported(_currentQuestionIndex))
        {
            return;
        }

        // Clears the choice and comment of an earlier opening, so a report never starts with
        // another question's input. Painting must follow the reset, because it reads
        // _selectedReason.
        _selectedReason = null;
        _PaintReasons();
        _commentField?.Text = string.Empty;
        _reportPanel?.SetActive(true);
        _reportPanelOpen = true;
    }

    /// <summary>Chooses what is wrong with the question.</summary>
    public void HandleReasonClicked(QuestionReportReason reason)
    {
        _SendClick("ReportReasonButton");
        _selectedReason = reason;
        _PaintReasons();
    }

    /// <summary>Sends the report: a reason is needed, the comment may be empty; input locked with the loading indicator.</summary>
    public void HandleSendReportClicked()
    {
        _SendClick("SendReportButton");
        var comment = _commentField?.Text ?? string.Empty;
        if (_selectedReason is not { } reason)
        {
            ViewsManager.Instance.ShowMessagePopup(ReviewTexts.NO_REASON_TITLE, ReviewTexts.NO_REASON_MESSAGE);
            return;
        }

        // Spaces at either end do not count, and a comment of exactly the maximum length passes.
        if (comment.Trim().Length > ReportQuestionRequest.MAX_COMMENT_LENGTH)
        {
            ViewsManager.Instance.ShowMessagePopup(ReviewTexts.COMMENT_TOO_LONG_TITLE,
                string.Format(CultureInfo.InvariantCulture, ReviewTexts.COMMENT_TOO_LONG_MESSAGE, ReportQuestionRequest.MAX_COMMENT_LENGTH));
            return;
        }

        // Both checks return before this lock, so the player can correct the report;
        // _HandleQuestionReported releases it.
        ViewsManager.Instance.LockWithLoader();
        QuizManager.Instance.ReportQuestion(_currentQuestionIndex, reason, comment);
    }

    /// <summary>Closes the report panel without sending.</summary>
    public void HandleCancelReportClicked()
    {
        _SendClick("CancelReportButton");
        _CloseReportPanel();
    }

    private void _InitReportPanel()
    {
        _reportButton = Node.Find(REPORT_BUTTON)?.GetComponent<Button>();
        _reportButtonText = Node.Find(REPORT_BUTTON + "/Text")?.GetComponent<Text>();
        _reportPanel = Node.Find(REPORT_PANEL);
        _commentField = Node.Find(REPORT_PANEL + "/" + REPORT_CARD + "/" + COMMENT_FIELD)?.GetComponent<InputField>();
        _commentField?.CharacterLimit = ReportQuestionRequest.MAX_COMMENT_LENGTH;
        // Goes through the enum's values, so a reason without a button in the layout is skipped.
        foreach (var reason in Enum.GetValues<QuestionReportReason>())
        {
            if (Node.Find(REPORT_PANEL + "/" + REPORT_CARD + "/" + REASON_BUTTON_PREFIX + reason)?.GetComponent<Image>() is { } face)
            {
                _reasonFaces[reason] = face;
            }
        }
    }

    private void _CloseReportPanel()
    {
        _reportPanel?.SetActive(false);
        _reportPanelOpen = false;
    }

    private void _PaintReasons()
    {
        foreach (var (reason, face) in _reasonFaces)
        {
            // With no reason chosen the comparison with null is false for each face, which clears
            // the highlight.
            var chosen = reason == _selectedReason;
            face.Color = chosen ? FrameworkStyle.PRIMARY : FrameworkStyle.BACKGROUND_BOTTOM.WithAlpha(0.12f);
        }
    }

    /// <summary>
    /// The button is shared by all questions, so this runs after each question change as well as
    /// after a report.
    /// </summary>
    private void _ShowReportState()
    {
        var reported = QuizManager.Instance.IsQuestionReported(_currentQuestionIndex);
        _reportButtonText?.Content = reported ? ReviewTexts.REPORTED : ReviewTexts.REPORT;
        _reportButton?.Interactable = !reported;
    }

    /// <summary>
    /// Update does not page while input is locked, so _currentQuestionIndex still points at the
    /// question that was sent.
    /// </summary>
    private void _HandleQuestionReported()
    {
        ViewsManager.Instance.EnableInteraction();
        _CloseReportPanel();
        _ShowReportState();
    }
}
