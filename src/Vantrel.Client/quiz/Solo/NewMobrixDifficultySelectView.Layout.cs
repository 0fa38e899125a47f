using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

public sealed partial class NewMobrixDifficultySelectView
{
    /// <summary>"ContentPanel": the screen's content.</summary>
    public const string CONTENT_PANEL = "ContentPanel";

    /// <summary>"RemainingOpponentsItem": the opponents still in.</summary>
    public const string REMAINING_OPPONENTS_ITEM = "RemainingOpponentsItem";

    /// <summary>"CategoryPanel": the card with the next question's category.</summary>
    public const string CATEGORY_PANEL = "CategoryPanel";

    /// <summary>"CategoryText": the category in capitals.</summary>
    public const string CATEGORY_TEXT = "CategoryText";

    /// <summary>Node and click name of the easy button.</summary>
    public const string EASY_DIFFICULTY_BUTTON = "EasyDifficultyButton";

    /// <summary>Node and click name of the hard button.</summary>
    public const string HARD_DIFFICULTY_BUTTON = "HardDifficultyButton";

    /// <summary>Builds the screen: the opponents left, the category card, the question of the choice, both buttons and what the choice changes.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<NewMobrixDifficultySelectView>(ViewNames.NEW_MOBRIX_DIFFICULTY_SELECT_VIEW);
        var content = Ui.Stretched(CONTENT_PANEL);
        root.Add(content);
        content.Add(_At(RemainingOpponentsItem.BuildLayout(REMAINING_OPPONENTS_ITEM), CONTENT_TOP + 20));

        var card = _Row(CATEGORY_PANEL, CONTENT_TOP + 260, 300);
        content.Add(Ui.ShadowFor(card));
        Ui.AddImage(card, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS, raycastTarget: false);
        content.Add(card);
        var caption = Ui.TextChild(SoloTexts.CATEGORY_CAPTION, FrameworkStyle.SMALL_SIZE, FrameworkStyle.BACKGROUND_BOTTOM, heavy: true, name: "CaptionText");
        caption.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 48), new Vector2(CONTENT_WIDTH - (2 * CARD_PADDING), 56));
        card.Add(caption);
        var category = Ui.TextChild(string.Empty, FrameworkStyle.HEADER_SIZE, FrameworkStyle.DARK_TEXT, heavy: true, wrap: true, name: CATEGORY_TEXT);
        category.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(CONTENT_WIDTH - (2 * CARD_PADDING), 140));
        card.Add(category);

        content.Add(_Paragraph("DifficultyQuestionText", SoloTexts.DIFFICULTY_QUESTION, CONTENT_TOP + 640, 80));
        content.Add(_At(_PrimaryButton(EASY_DIFFICULTY_BUTTON, SoloTexts.EASY, view.HandleEasyDifficultyButtonClicked), CONTENT_TOP + 760));
        content.Add(_At(_SecondaryButton(HARD_DIFFICULTY_BUTTON, SoloTexts.HARD, view.HandleHardDifficultyButtonClicked), CONTENT_TOP + 760 + BUTTON_HEIGHT + FrameworkStyle.MARGIN));
        content.Add(_Paragraph("DifficultyHintText", SoloTexts.DIFFICULTY_HINT, CONTENT_TOP + 760 + (2 * (BUTTON_HEIGHT + FrameworkStyle.MARGIN)), 140));
        return root;
    }
}
