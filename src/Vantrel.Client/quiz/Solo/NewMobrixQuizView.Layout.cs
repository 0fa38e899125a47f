/*
 * Builds the node tree of the solo question screen and fixes where each part stands. BuildLayout
 * stacks the parts from top to bottom at offsets chained from one constant to the next, and leaves
 * the escapes to _BuildEscapes. It leaves the question, category and hint texts empty;
 * PrepareForShow fills them on each show. _Init finds the widgets by the paths these names form,
 * so a renamed or moved node leaves its field null there and the null-conditional calls skip it
 * silently.
 */
using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Quiz;

public sealed partial class NewMobrixQuizView
{
    /// <summary>"ContentPanel": everything but the continue button.</summary>
    public const string CONTENT_PANEL = "ContentPanel";

    /// <summary>"QuestionPanel": the question's card.</summary>
    public const string QUESTION_PANEL = "QuestionPanel";

    /// <summary>"QuestionText": the question.</summary>
    public const string QUESTION_TEXT = "QuestionText";

    /// <summary>"CategoryPanel": the chip with the question's category.</summary>
    public const string CATEGORY_PANEL = "CategoryPanel";

    /// <summary>"CategoryText": the category.</summary>
    public const string CATEGORY_TEXT = "CategoryText";

    /// <summary>"RemainingOpponentsItem": the opponents still in.</summary>
    public const string REMAINING_OPPONENTS_ITEM = "RemainingOpponentsItem";

    /// <summary>"AnswerItemsPanel": the three answers, one input group.</summary>
    public const string ANSWER_ITEMS_PANEL = "AnswerItemsPanel";

    /// <summary>"EscapeItemsPanel": the three escapes, one input group.</summary>
    public const string ESCAPE_ITEMS_PANEL = "EscapeItemsPanel";

    /// <summary>"KeyHintText": the keys of the screen, or what the multiplier key waits for.</summary>
    public const string KEY_HINT_TEXT = "KeyHintText";

    /// <summary>"ContinueButton": moves on after the outcome.</summary>
    public const string CONTINUE_BUTTON = "ContinueButton";

    /// <summary>
    /// Each offset adds to the one above it, so changing a height here moves everything below it.
    /// </summary>
    private const float _HEADER_TOP = FrameworkStyle.TOP_BAR_HEIGHT + FrameworkStyle.SPACING;
    private const float _CHIP_TOP = _HEADER_TOP + 168 + FrameworkStyle.SPACING;
    private const float _CHIP_HEIGHT = 72;
    private const float _QUESTION_TOP = _CHIP_TOP + _CHIP_HEIGHT + FrameworkStyle.SPACING;
    private const float _QUESTION_HEIGHT = 380;
    private const float _ANSWERS_TOP = _QUESTION_TOP + _QUESTION_HEIGHT + 40;
    /// <summary>
    /// Three rows have two gaps between them, which is exactly where the last row placed in
    /// BuildLayout ends.
    /// </summary>
    private const float _ANSWERS_HEIGHT = (3 * QuizStyle.ANSWER_HEIGHT) + (2 * QuizStyle.ANSWER_SPACING);
    private const float _HINT_TOP = _ANSWERS_TOP + _ANSWERS_HEIGHT + 16;
    /// <summary>
    /// The hint row is 48 high, so 64 leaves 16 between it and the button.
    /// </summary>
    private const float _CONTINUE_TOP = _HINT_TOP + 64;

    /// <summary>Builds the screen: the opponents left and the escapes, the category chip, the question card, the three answers with their multipliers, the key hint and the continue button (hidden).</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<NewMobrixQuizView>(ViewNames.NEW_MOBRIX_QUIZ_VIEW);
        var content = Ui.Stretched(CONTENT_PANEL);
        root.Add(content);

        var opponents = RemainingOpponentsItem.BuildLayout(REMAINING_OPPONENTS_ITEM);
        opponents.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(FrameworkStyle.MARGIN, _HEADER_TOP), RemainingOpponentsItem.SIZE);
        content.Add(opponents);
        content.Add(_BuildEscapes());

        var chip = _Row(CATEGORY_PANEL, _CHIP_TOP, _CHIP_HEIGHT, 640);
        // Half the height as radius gives the chip fully round ends.
        Ui.AddImage(chip, new Engine.Mathematics.Color(1, 1, 1, 0.16f), _CHIP_HEIGHT / 2, raycastTarget: false);
        chip.Add(Ui.TextChild(string.Empty, FrameworkStyle.SMALL_SIZE + 4, FrameworkStyle.LIGHT_TEXT, heavy: true, name: CATEGORY_TEXT));
        content.Add(chip);

        var question = _Row(QUESTION_PANEL, _QUESTION_TOP, _QUESTION_HEIGHT);
        content.Add(Ui.ShadowFor(question));
        Ui.AddImage(question, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS, raycastTarget: false);
        var text = Ui.TextChild(string.Empty, FrameworkStyle.TITLE_SIZE - 6, FrameworkStyle.DARK_TEXT, Alignment.MiddleCenter, heavy: true, wrap: true, name: QUESTION_TEXT);
        text.RectTransform.Stretch(FrameworkStyle.MARGIN, FrameworkStyle.MARGIN / 2, FrameworkStyle.MARGIN, FrameworkStyle.MARGIN / 2);
        question.Add(text);
        content.Add(question);

        var answers = _Row(ANSWER_ITEMS_PANEL, _ANSWERS_TOP, _ANSWERS_HEIGHT);
        // The group lets the view close all the answers at once, and key presses check it too
        // before they click.
        answers.AddComponent<CanvasGroup>();
        for (var i = 0; i < 3; i++)
        {
            // The cast keeps the letter: 'A' + i alone is an int, and the first name would end in
            // 65. The order of adding matters more than the name, since _Init numbers the answers
            // by child order.
            var row = NewAnswerItem.BuildLayout("NewAnswerItem" + (char)('A' + i), CONTENT_WIDTH);
            row.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, i * (QuizStyle.ANSWER_HEIGHT + QuizStyle.ANSWER_SPACING)),
                new Vector2(CONTENT_WIDTH, QuizStyle.ANSWER_HEIGHT));
            answers.Add(row);
        }

        content.Add(answers);

        var hint = _Row(KEY_HINT_TEXT, _HINT_TOP, 48);
        // The text sits on the row itself, not on a child, because _Init reads it from the node
        // named KEY_HINT_TEXT.
        Ui.AddText(hint, string.Empty, FrameworkStyle.SMALL_SIZE, FrameworkStyle.PRIMARY, heavy: true);
        content.Add(hint);

        var continueButton = _PrimaryButton(CONTINUE_BUTTON, QuizTexts.CONTINUE, view.HandleContinueButtonClicked);
        // Keeps the label clear of the bottom 40, where the line with the keys goes.
        continueButton.Find("Text")!.RectTransform.Stretch(0, 0, 0, 40);
        var keys = Ui.TextChild(QuizTexts.CONTINUE_KEYS, FrameworkStyle.SMALL_SIZE - 6, FrameworkStyle.DARK_TEXT, Alignment.LowerCenter, name: "KeysText");
        keys.RectTransform.Stretch(0, 0, 0, 14);
        continueButton.Add(keys);
        // Stays hidden until the elimination animation completes; PrepareForShow hides it again
        // for the next question.
        continueButton.SetActive(false);
        root.Add(_At(continueButton, _CONTINUE_TOP));
        return root;
    }

    // The three escapes at the header's right, their caption under them.
    private static Node _BuildEscapes()
    {
        const int count = EscapesItem.MAX_ESCAPES_AMOUNT;
        // Ends flush with the last button: for three escapes, 3 * 104 plus two spacings.
        var width = (count * NewEscapeItem.SIDE) + ((count - 1) * FrameworkStyle.SPACING);
        var panel = Ui.Placed(ESCAPE_ITEMS_PANEL, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-FrameworkStyle.MARGIN, _HEADER_TOP + 8), new Vector2(width, NewEscapeItem.SIDE));
        panel.AddComponent<CanvasGroup>();
        for (var i = 0; i < count; i++)
        {
            // Names count from 1, but the index _Init gives counts from 0 and is compared with the
            // number of escapes used.
            panel.Add(NewEscapeItem.BuildLayout("NewEscapeItem" + (i + 1), i * (NewEscapeItem.SIDE + FrameworkStyle.SPACING)));
        }

        var caption = Ui.TextChild(SoloTexts.ESCAPES_CAPTION, FrameworkStyle.SMALL_SIZE - 4, FrameworkStyle.LIGHT_TEXT, name: "EscapesCaption");
        // Hangs 8 below the panel's bottom edge. From _HEADER_TOP that is 8 + 104 + 8 + 44 = 164,
        // within the 168 kept free above the chip.
        caption.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(width + 80, 44));
        // Being a child of the panel does not make it an escape: _Init keeps only children with a
        // NewEscapeItem.
        panel.Add(caption);
        return panel;
    }
}
