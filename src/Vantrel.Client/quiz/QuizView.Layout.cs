using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

public abstract partial class QuizView
{
    /// <summary>"CategoryPanel": the chip with the question's category.</summary>
    public const string CATEGORY_PANEL = "CategoryPanel";

    /// <summary>"CategoryText": the category inside its chip.</summary>
    public const string CATEGORY_TEXT = "CategoryText";

    /// <summary>"CategoryIcon": the category's icon inside its chip.</summary>
    public const string CATEGORY_ICON = "CategoryIcon";

    /// <summary>"ProgressListItem": the round's progress row.</summary>
    public const string PROGRESS_LIST_ITEM = "ProgressListItem";

    /// <summary>"QuestionItem": the question with its answers.</summary>
    public const string QUESTION_ITEM = "QuestionItem";

    /// <summary>"ContinueButton": the button that moves on after the outcome.</summary>
    public const string CONTINUE_BUTTON = "ContinueButton";

    /// <summary>"KeyHintText": the line that says what the multiplier key is waiting for.</summary>
    public const string KEY_HINT_TEXT = "KeyHintText";

    /// <summary>"KeysText": the keys under the continue button's label.</summary>
    public const string KEYS_TEXT = "KeysText";

    /// <summary>Where a screen's own header (players, escapes) goes, below the top bar.</summary>
    public const float HEADER_TOP = FrameworkStyle.TOP_BAR_HEIGHT + FrameworkStyle.SPACING;

    /// <summary>Height left for a screen's own header.</summary>
    public const float HEADER_HEIGHT = 168;

    /// <summary>Height of the question card.</summary>
    public const float QUESTION_HEIGHT = 380;

    private const float _CHIP_TOP = HEADER_TOP + HEADER_HEIGHT + FrameworkStyle.SPACING;
    private const float _CHIP_HEIGHT = 72;
    private const float _PROGRESS_TOP = _CHIP_TOP + _CHIP_HEIGHT + FrameworkStyle.SPACING;
    private const float _QUESTION_TOP = _PROGRESS_TOP + ProgressListItem.ITEM_SIDE + 32;
    private const float _CONTINUE_TOP = _QUESTION_TOP + QUESTION_HEIGHT + QuestionItem.ANSWERS_GAP + QuestionItem.ANSWERS_HEIGHT + 64;

    private Text? _keyHintText;

    /// <summary>The root of a question screen: category chip, progress row of <paramref name="progressCount"/> questions, the question item, the multiplier key hint and the continue button (hidden).</summary>
    protected static (Node Root, T View) _BuildQuizScreen<T>(string viewName, int progressCount)
        where T : QuizView, new()
    {
        var (root, view) = _CreateRoot<T>(viewName);
        var chip = _Row(CATEGORY_PANEL, _CHIP_TOP, _CHIP_HEIGHT, 640);
        Ui.AddImage(chip, new Engine.Mathematics.Color(1, 1, 1, 0.16f), _CHIP_HEIGHT / 2, raycastTarget: false);
        var icon = Ui.IconChild(string.Empty, 36, FrameworkStyle.LIGHT_TEXT, CATEGORY_ICON);
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(56));
        chip.Add(icon);
        var name = Ui.TextChild(string.Empty, FrameworkStyle.SMALL_SIZE + 4, FrameworkStyle.LIGHT_TEXT, heavy: true, name: CATEGORY_TEXT);
        name.RectTransform.Stretch(80, 0, 80, 0);
        chip.Add(name);
        root.Add(chip);

        var spacing = progressCount > 5 ? 16 : 40;
        var progress = ProgressListItem.BuildLayout(progressCount, spacing, PROGRESS_LIST_ITEM);
        var size = progress.RectTransform.SizeDelta;
        progress.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, _PROGRESS_TOP), size);
        root.Add(progress);

        var question = QuestionItem.BuildLayout(CONTENT_WIDTH, QUESTION_HEIGHT, QUESTION_ITEM);
        root.Add(_At(question, _QUESTION_TOP));

        var hint = _Row(KEY_HINT_TEXT, _CONTINUE_TOP - 56, 48);
        Ui.AddText(hint, string.Empty, FrameworkStyle.SMALL_SIZE, FrameworkStyle.PRIMARY, heavy: true);
        root.Add(hint);

        var continueButton = _PrimaryButton(CONTINUE_BUTTON, QuizTexts.CONTINUE, view.HandleContinueButtonClicked);
        continueButton.Find("Text")!.RectTransform.Stretch(0, 0, 0, 40);
        var keys = Ui.TextChild(QuizTexts.CONTINUE_KEYS, FrameworkStyle.SMALL_SIZE - 6, FrameworkStyle.DARK_TEXT, Alignment.LowerCenter, name: KEYS_TEXT);
        keys.RectTransform.Stretch(0, 0, 0, 14);
        continueButton.Add(keys);
        continueButton.SetActive(false);
        root.Add(_At(continueButton, _CONTINUE_TOP));
        return (root, view);
    }

    /// <summary>Places a screen's own header node in the band between the top bar and the category chip.</summary>
    protected static Node _AtHeader(Node header)
    {
        var size = header.RectTransform.SizeDelta;
        header.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, HEADER_TOP), size);
        return header;
    }

    private void _FindKeyHint()
    {
        _keyHintText = Node.Find(KEY_HINT_TEXT)?.GetComponent<Text>();
    }

    // The chip takes the category's own colour and icon, so a category reads the same here as on its choice card.
    private void _ShowCategoryFace(int? categoryId)
    {
        Node.Find(CATEGORY_PANEL)?.GetComponent<Image>()?.Color = CategoryLook.ColorOf(categoryId);
        Node.Find(CATEGORY_PANEL + "/" + CATEGORY_ICON)?.GetComponent<Text>()?.Content = CategoryLook.GlyphOf(categoryId);
    }
}
