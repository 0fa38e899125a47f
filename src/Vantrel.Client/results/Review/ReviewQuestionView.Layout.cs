/*
 * Builds the widget tree the review screens share and fixes where each band sits. The layout
 * constants form a chain from HEADER_TOP down to _BUTTONS_TOP, each top adding the height above it
 * and a gap, so a changed height moves the bands below it. _BuildReviewScreen gets the root and
 * the view together, so the buttons can be wired to that view's handlers while the tree is built.
 * _Init and _InitReportPanel find the nodes by name and path, so a renamed or moved node must keep
 * matching the paths used there.
 */
using System.Numerics;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Results;

public abstract partial class ReviewQuestionView
{
    /// <summary>"CategoryPanel": the chip with the question's category.</summary>
    public const string CATEGORY_PANEL = "CategoryPanel";

    /// <summary>"CategoryText": the category.</summary>
    public const string CATEGORY_TEXT = "CategoryText";

    /// <summary>"ProgressListItem": the progress row.</summary>
    public const string PROGRESS_LIST_ITEM = "ProgressListItem";

    /// <summary>"QuestionItem": the question with its answers.</summary>
    public const string QUESTION_ITEM = "QuestionItem";

    /// <summary>"PrevButton": the previous question.</summary>
    public const string PREV_BUTTON = "PrevButton";

    /// <summary>"NextButton": the next question.</summary>
    public const string NEXT_BUTTON = "NextButton";

    /// <summary>"AnswerReviewItemPlayer": the player's answer.</summary>
    public const string ANSWER_REVIEW_ITEM_PLAYER = "AnswerReviewItemPlayer";

    /// <summary>"ExplanationPanel": the card with the explanation.</summary>
    public const string EXPLANATION_PANEL = "ExplanationPanel";

    /// <summary>"ExplanationText": the explanation.</summary>
    public const string EXPLANATION_TEXT = "ExplanationText";

    /// <summary>"ReportButton": opens the report panel.</summary>
    public const string REPORT_BUTTON = "ReportButton";

    /// <summary>"ReportPanel": the report panel over the screen.</summary>
    public const string REPORT_PANEL = "ReportPanel";

    /// <summary>"ReportCard": the report panel's card.</summary>
    public const string REPORT_CARD = "ReportCard";

    /// <summary>"CommentField": the report's comment.</summary>
    public const string COMMENT_FIELD = "CommentField";

    /// <summary>"ReasonButton" followed by the reason's name: a reason of the report.</summary>
    public const string REASON_BUTTON_PREFIX = "ReasonButton";

    /// <summary>"SendReportButton": sends the report.</summary>
    public const string SEND_REPORT_BUTTON = "SendReportButton";

    /// <summary>"CancelReportButton": closes the report panel.</summary>
    public const string CANCEL_REPORT_BUTTON = "CancelReportButton";

    /// <summary>Where a screen's own header goes, below the top bar.</summary>
    public const float HEADER_TOP = FrameworkStyle.TOP_BAR_HEIGHT + FrameworkStyle.SPACING;

    /// <summary>Height left for a screen's own header.</summary>
    public const float HEADER_HEIGHT = 168;

    /// <summary>Where the answer widgets go.</summary>
    public const float ANSWER_REVIEW_TOP = _QUESTION_TOP + _QUESTION_HEIGHT + QuestionItem.ANSWERS_GAP + QuestionItem.ANSWERS_HEIGHT + FrameworkStyle.SPACING;

    /// <summary>Width of one answer widget: half the content beside another.</summary>
    public const float ANSWER_REVIEW_WIDTH = (CONTENT_WIDTH - FrameworkStyle.SPACING) / 2;

    /// <summary>
    /// The chip starts one gap under the 168 units kept for a derived screen's header, whether or
    /// not that screen adds one.
    /// </summary>
    private const float _CHIP_TOP = HEADER_TOP + HEADER_HEIGHT + FrameworkStyle.SPACING;
    private const float _CHIP_HEIGHT = 72;
    private const float _PROGRESS_TOP = _CHIP_TOP + _CHIP_HEIGHT + FrameworkStyle.SPACING;
    /// <summary>
    /// ITEM_SIDE counts as the height of the progress row; the gap under it is a fixed 24, not
    /// FrameworkStyle.SPACING.
    /// </summary>
    private const float _QUESTION_TOP = _PROGRESS_TOP + ProgressListItem.ITEM_SIDE + 24;
    /// <summary>
    /// Covers the question alone: ANSWER_REVIEW_TOP adds the gap and height of the answers from
    /// QuestionItem, so the answer widgets start below the whole item.
    /// </summary>
    private const float _QUESTION_HEIGHT = 250;
    private const float _EXPLANATION_TOP = ANSWER_REVIEW_TOP + AnswerReviewItem.HEIGHT + FrameworkStyle.SPACING;
    /// <summary>
    /// With the text starting at 52 and 12 kept free under it, 180 - 52 - 12 = 116 units remain for
    /// the explanation, the height _FitExplanation measures against.
    /// </summary>
    private const float _EXPLANATION_HEIGHT = 180;
    private const float _EXPLANATION_TEXT_TOP = 52;
    private const float _EXPLANATION_INSET = 32;
    /// <summary>
    /// _FitExplanation returns to this size for each question, then steps down by 2. The minimum
    /// lies 8 lower, so it takes four steps at most and lands exactly on it.
    /// </summary>
    private const float _EXPLANATION_SIZE = FrameworkStyle.SMALL_SIZE - 2;

    // The longest explanations shrink to this size to stay inside their card.
    private const float _EXPLANATION_MIN_SIZE = FrameworkStyle.SMALL_SIZE - 10;
    private const float _BUTTONS_TOP = _EXPLANATION_TOP + _EXPLANATION_HEIGHT + FrameworkStyle.SPACING;
    private const float _BUTTON_HEIGHT = 100;
    /// <summary>
    /// The report button's width is what two of these and their gaps leave of the row, so widening
    /// them narrows it.
    /// </summary>
    private const float _SIDE_BUTTON_WIDTH = 270;

    /// <summary>The root of a review: category chip, progress row, the question item, the player's answer at the left, the explanation, previous, report and next, and the report panel (hidden).</summary>
    protected static (Node Root, T View) _BuildReviewScreen<T>(string viewName, int progressCount)
        where T : ReviewQuestionView, new()
    {
        var (root, view) = _CreateRoot<T>(viewName);
        var chip = _Row(CATEGORY_PANEL, _CHIP_TOP, _CHIP_HEIGHT, 640);
        // Half the chip's height as the radius, 72 / 2 = 36, rounds its short ends fully.
        Ui.AddImage(chip, new Engine.Mathematics.Color(1, 1, 1, 0.16f), _CHIP_HEIGHT / 2, raycastTarget: false);
        chip.Add(Ui.TextChild(string.Empty, FrameworkStyle.SMALL_SIZE + 4, FrameworkStyle.LIGHT_TEXT, heavy: true, name: CATEGORY_TEXT));
        root.Add(chip);

        // A row of more than five items takes the tighter 16; exactly five still takes 40.
        var progress = ProgressListItem.BuildLayout(progressCount, progressCount > 5 ? 16 : 40, PROGRESS_LIST_ITEM);
        root.Add(_At(progress, _PROGRESS_TOP));
        root.Add(_At(QuestionItem.BuildLayout(CONTENT_WIDTH, _QUESTION_HEIGHT, QUESTION_ITEM), _QUESTION_TOP));

        var player = AnswerReviewItem.BuildLayout(ANSWER_REVIEW_ITEM_PLAYER, ANSWER_REVIEW_WIDTH);
        // Placed from the top left corner, so the right half of the band stays free for a second
        // answer widget, as the duel review adds.
        player.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(FrameworkStyle.MARGIN, ANSWER_REVIEW_TOP), new Vector2(ANSWER_REVIEW_WIDTH, AnswerReviewItem.HEIGHT));
        root.Add(player);

        var explanation = _Row(EXPLANATION_PANEL, _EXPLANATION_TOP, _EXPLANATION_HEIGHT);
        Ui.AddImage(explanation, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS, raycastTarget: false);
        var caption = Ui.TextChild(ReviewTexts.EXPLANATION_CAPTION, FrameworkStyle.SMALL_SIZE - 6, FrameworkStyle.BACKGROUND_BOTTOM, Alignment.UpperLeft, heavy: true, name: "CaptionText");
        // The last inset counts from the bottom: 180 - 52 - 2 = 126. With 14 at the top, the
        // caption keeps 40 units and ends at 54, 2 past the top of the explanation text.
        caption.RectTransform.Stretch(_EXPLANATION_INSET, 14, _EXPLANATION_INSET, _EXPLANATION_HEIGHT - _EXPLANATION_TEXT_TOP - 2);
        explanation.Add(caption);
        var text = Ui.TextChild(string.Empty, _EXPLANATION_SIZE, FrameworkStyle.DARK_TEXT, Alignment.UpperLeft, wrap: true, name: EXPLANATION_TEXT);
        // _FitExplanation repeats this bottom inset of 12 as its own number; change both together,
        // or the text is fitted to a height the card does not have.
        text.RectTransform.Stretch(_EXPLANATION_INSET, _EXPLANATION_TEXT_TOP, _EXPLANATION_INSET, 12);
        explanation.Add(text);
        // Stays hidden until _UpdateForCurrentQuestion finds an explanation that is not blank;
        // explanationText returns an empty string while it is hidden.
        explanation.SetActive(false);
        root.Add(explanation);

        root.Add(_Placed(_SecondaryButton(PREV_BUTTON, ReviewTexts.PREVIOUS, view.HandlePrevButtonClicked, _SIDE_BUTTON_WIDTH), 0, FrameworkStyle.MARGIN));
        root.Add(_Placed(_SecondaryButton(NEXT_BUTTON, ReviewTexts.NEXT, view.HandleNextButtonClicked, _SIDE_BUTTON_WIDTH), 1, -FrameworkStyle.MARGIN));
        // The content width less both side buttons and one gap beside each, so the three buttons
        // fill the row without touching.
        var report = _PrimaryButton(REPORT_BUTTON, ReviewTexts.REPORT, view.HandleReportButtonClicked, CONTENT_WIDTH - (2 * (_SIDE_BUTTON_WIDTH + FrameworkStyle.SPACING)));
        root.Add(_Placed(report, 0.5f, 0));
        // Starts 4 under the buttons and is 40 high, so the screen's lowest row ends 144 below
        // _BUTTONS_TOP.
        var keys = _Row("KeysHintText", _BUTTONS_TOP + _BUTTON_HEIGHT + 4, 40);
        Ui.AddText(keys, ReviewTexts.KEYS_HINT, FrameworkStyle.SMALL_SIZE - 8, FrameworkStyle.LIGHT_TEXT);
        root.Add(keys);
        root.Add(_BuildReportPanel(view));
        return (root, view);
    }

    /// <summary>Places a screen's own header node in the band between the top bar and the category chip.</summary>
    protected static Node _AtHeader(Node header) => _At(header, HEADER_TOP);

    // A bottom-row button at the left (0), centre (0.5) or right (1), with a label small enough for three in a row.
    private static Node _Placed(Node button, float anchorX, float offset)
    {
        // Keeps the width the button was built with and replaces only its height, so the width
        // must be set before this call.
        var size = new Vector2(button.RectTransform.SizeDelta.X, _BUTTON_HEIGHT);
        button.Find("Text")?.GetComponent<Text>()?.FontSize = FrameworkStyle.SMALL_SIZE;
        // The same value serves as anchor and pivot, so the offset runs from the matching edge: at
        // 0 the left edge sits at the margin, at 1 a negative offset pulls the right edge inwards.
        button.RectTransform.Place(new Vector2(anchorX, 0), new Vector2(anchorX, 0), new Vector2(offset, _BUTTONS_TOP), size);
        return button;
    }

    /// <summary>
    /// Builds the hidden report panel. Rows sit at fixed offsets from the card's top: reasons 220
    /// to 340, comment 380 to 580, send from 620, cancel 780 to 868 of 900. Unlike the screen's
    /// bands they do not follow each other, so a taller row needs the later offsets moved by hand.
    /// </summary>
    private static Node _BuildReportPanel(ReviewQuestionView view)
    {
        var panel = Ui.Stretched(REPORT_PANEL);
        Ui.AddImage(panel, FrameworkStyle.OVERLAY);
        var card = Ui.Placed(REPORT_CARD, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(CONTENT_WIDTH, 900));
        Ui.AddImage(card, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS);
        var title = Ui.TextChild(ReviewTexts.REPORT_TITLE, FrameworkStyle.TITLE_SIZE - 8, FrameworkStyle.DARK_TEXT, heavy: true, wrap: true, name: "TitleText");
        title.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, CARD_PADDING), new Vector2(CONTENT_WIDTH - (2 * CARD_PADDING), 140));
        card.Add(title);
        var reasons = new[] { (QuestionReportReason.Wrong, ReviewTexts.REASON_WRONG), (QuestionReportReason.Unclear, ReviewTexts.REASON_UNCLEAR), (QuestionReportReason.Outdated, ReviewTexts.REASON_OUTDATED) };
        // Three buttons and the two gaps between them fill the card inside its padding. The 3 and
        // the 2 are tied to the number of reasons above, so a fourth reason changes both.
        var width = (CONTENT_WIDTH - (2 * CARD_PADDING) - (2 * FrameworkStyle.SPACING)) / 3;
        for (var i = 0; i < reasons.Length; i++)
        {
            // Declared inside the loop, so each click handler below captures its own reason.
            var (reason, label) = reasons[i];
            // The enum value's name completes the node name, as in "ReasonButtonWrong";
            // _InitReportPanel builds the same name to find the button.
            var button = Ui.Placed(REASON_BUTTON_PREFIX + reason, Vector2.Zero, Vector2.Zero, new Vector2(CARD_PADDING + (i * (width + FrameworkStyle.SPACING)), 220), new Vector2(width, 120));
            // The same colour _PaintReasons gives a reason that is not chosen. The image must sit
            // on the button node itself, where _InitReportPanel looks for it.
            var face = Ui.AddImage(button, FrameworkStyle.BACKGROUND_BOTTOM.WithAlpha(0.12f), 60);
            button.Add(Ui.TextChild(label, FrameworkStyle.SMALL_SIZE, FrameworkStyle.DARK_TEXT, heavy: true));
            button.AddComponent<Button>(b => b.TargetGraphic = face).OnClick += () => view.HandleReasonClicked(reason);
            card.Add(button);
        }

        var field = _Field(COMMENT_FIELD, ReviewTexts.COMMENT_PLACEHOLDER);
        field.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 380), new Vector2(CONTENT_WIDTH - (2 * CARD_PADDING), 200));
        // The field node must carry an Image, or building the screen fails here with a null
        // reference.
        field.GetComponent<Image>()!.Color = FrameworkStyle.BACKGROUND_BOTTOM.WithAlpha(0.08f);
        card.Add(field);
        var send = _PrimaryButton(SEND_REPORT_BUTTON, ReviewTexts.SEND, view.HandleSendReportClicked, CONTENT_WIDTH - (2 * CARD_PADDING));
        // Cancel starts at 780, so BUTTON_HEIGHT may be at most 160 before the two overlap.
        send.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 620), new Vector2(CONTENT_WIDTH - (2 * CARD_PADDING), BUTTON_HEIGHT));
        card.Add(send);
        var cancel = _LinkButton(CANCEL_REPORT_BUTTON, ReviewTexts.CANCEL, view.HandleCancelReportClicked, FrameworkStyle.BACKGROUND_BOTTOM, CONTENT_WIDTH - (2 * CARD_PADDING));
        cancel.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 780), new Vector2(CONTENT_WIDTH - (2 * CARD_PADDING), 88));
        card.Add(cancel);
        panel.Add(card);
        panel.SetActive(false);
        return panel;
    }
}
