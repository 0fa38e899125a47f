using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

public sealed partial class Versus1IntroView
{
    /// <summary>"CategorySelectionText": the caption above the categories.</summary>
    public const string CATEGORY_SELECTION_TEXT = "CategorySelectionText";

    /// <summary>"CategorySelectionItem": the list of offered categories.</summary>
    public const string CATEGORY_SELECTION_ITEM = "CategorySelectionItem";

    /// <summary>"IntroTextPanel": the card with the intro text.</summary>
    public const string INTRO_TEXT_PANEL = "IntroTextPanel";

    /// <summary>"IntroText": the intro text on its card.</summary>
    public const string INTRO_TEXT = "IntroText";

    /// <summary>"StartButtonTop": the start button without a category to choose.</summary>
    public const string START_BUTTON_TOP = "StartButtonTop";

    /// <summary>"StartButtonBottom": the start button under the categories.</summary>
    public const string START_BUTTON_BOTTOM = "StartButtonBottom";

    /// <summary>Click name of both start buttons.</summary>
    public const string START_BUTTON_CLICK = "StartButton";

    private const float _INTRO_HEIGHT = 480;
    private const float _CAPTION_TOP = CONTENT_TOP + _INTRO_HEIGHT + FrameworkStyle.MARGIN;
    private const float _LIST_TOP = _CAPTION_TOP + 88;
    private const float _LIST_HEIGHT = (3 * CategoryItem.HEIGHT) + (2 * FrameworkStyle.SPACING);

    /// <summary>Builds the screen: the intro card, the caption and list of categories with the start button under them, and the other start button under the card.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<Versus1IntroView>(ViewNames.VERSUS_1_INTRO_VIEW);
        var card = _Row(INTRO_TEXT_PANEL, CONTENT_TOP, _INTRO_HEIGHT);
        root.Add(Ui.ShadowFor(card));
        Ui.AddImage(card, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS, raycastTarget: false);
        root.Add(card);
        var text = Ui.TextChild(string.Empty, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, Alignment.MiddleCenter, wrap: true, name: INTRO_TEXT);
        text.RectTransform.Stretch(CARD_PADDING, CARD_PADDING, CARD_PADDING, CARD_PADDING);
        card.Add(text);

        var caption = _Row(CATEGORY_SELECTION_TEXT, _CAPTION_TOP, 72);
        Ui.AddText(caption, QuizTexts.CATEGORY_SELECTION, FrameworkStyle.BUTTON_SIZE, FrameworkStyle.PRIMARY, heavy: true);
        root.Add(caption);

        var list = _Row(CATEGORY_SELECTION_ITEM, _LIST_TOP, _LIST_HEIGHT);
        list.AddComponent<VerticalLayoutGroup>(g => g.Spacing = FrameworkStyle.SPACING);
        list.AddComponent<CategorySelectionItem>();
        root.Add(list);

        root.Add(_At(_PrimaryButton(START_BUTTON_BOTTOM, QuizTexts.START, view.HandleStartClicked), _LIST_TOP + _LIST_HEIGHT + FrameworkStyle.MARGIN));
        root.Add(_At(_PrimaryButton(START_BUTTON_TOP, QuizTexts.START, view.HandleStartClicked), _CAPTION_TOP));
        return root;
    }
}
