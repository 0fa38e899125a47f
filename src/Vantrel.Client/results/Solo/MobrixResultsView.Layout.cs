using System.Numerics;
using Vantrel.Client.Account;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Results;

public sealed partial class MobrixResultsView
{
    /// <summary>"SummaryPanel": the card with score, eliminated opponents and place.</summary>
    public const string SUMMARY_PANEL = "SummaryPanel";

    /// <summary>"TotalScoreText": the total score.</summary>
    public const string TOTAL_SCORE_TEXT = "TotalScoreText";

    /// <summary>"OpponentsEliminatedText": the opponents eliminated while the player was in.</summary>
    public const string OPPONENTS_ELIMINATED_TEXT = "OpponentsEliminatedText";

    /// <summary>"RankText": the place.</summary>
    public const string RANK_TEXT = "RankText";

    /// <summary>"QuestionDragSelectionItem": the question picker over both lists.</summary>
    public const string QUESTION_DRAG_SELECTION_ITEM = nameof(QuestionDragSelectionItem);

    /// <summary>"ListsContainer": both lists of rows, inside the picker.</summary>
    public const string LISTS_CONTAINER = "ListsContainer";

    /// <summary>"ListsContainer/DragBounds": where the picker's handle may go, from the picker.</summary>
    public const string DRAG_BOUNDS_PATH = LISTS_CONTAINER + "/" + QuestionDragSelectionItem.DRAG_BOUNDS;

    /// <summary>"QuestionDragSelectionItem/ListsContainer": both lists of rows, from the screen.</summary>
    public const string LISTS_PATH = QUESTION_DRAG_SELECTION_ITEM + "/" + LISTS_CONTAINER;

    /// <summary>"QuestionResultsListTop": the questions up to where the player went out.</summary>
    public const string LIST_TOP = "QuestionResultsListTop";

    /// <summary>"QuestionResultsListBottom": the questions after that, disabled.</summary>
    public const string LIST_BOTTOM = "QuestionResultsListBottom";

    /// <summary>"PlayerIconItem": the player's picture, level and badges.</summary>
    public const string PLAYER_ICON_ITEM = "PlayerIconItem";

    /// <summary>"VictoryParticles": the confetti of a first place.</summary>
    public const string VICTORY_PARTICLES = "VictoryParticles";

    /// <summary>Node and click name of the close button.</summary>
    public const string CLOSE_BUTTON = "CloseButton";

    private const float _ROW_SPACING = 12;
    private const float _ICON_SIDE = 150;
    private const float _SUMMARY_TOP = BELOW_TITLE;
    private const float _SUMMARY_HEIGHT = 200;
    private const float _LISTS_TOP = _SUMMARY_TOP + _SUMMARY_HEIGHT + FrameworkStyle.SPACING;
    private const float _LISTS_HEIGHT = 10 * (MobrixQuestionResultItem.HEIGHT + _ROW_SPACING);

    // The handle lies over the rows' question numbers.
    private const float _HANDLE_WIDTH = 96;
    private const float _HANDLE_CENTRE = 64;

    /// <summary>Builds the screen: title, the summary card, both lists and the review hint; the rows come from their template when the screen is prepared.</summary>
    public static Node BuildLayout()
    {
        var (root, _) = _CreateRoot<MobrixResultsView>(ViewNames.MOBRIX_RESULTS_VIEW);
        root.Add(_Title(SoloResultsTexts.LEGACY_RESULTS_TITLE));
        var summary = _Row(SUMMARY_PANEL, _SUMMARY_TOP, _SUMMARY_HEIGHT);
        root.Add(Ui.ShadowFor(summary));
        Ui.AddImage(summary, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS, raycastTarget: false);
        root.Add(summary);
        var icon = PlayerIconItem.BuildLayout(_ICON_SIDE, PLAYER_ICON_ITEM);
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(CARD_PADDING / 2, 0), new Vector2(_ICON_SIDE));
        summary.Add(icon);
        summary.Add(_SummaryText(TOTAL_SCORE_TEXT, 20));
        summary.Add(_SummaryText(OPPONENTS_ELIMINATED_TEXT, 80));
        summary.Add(_SummaryText(RANK_TEXT, 140));

        var lists = Ui.Stretched(LISTS_CONTAINER);
        foreach (var name in new[] { LIST_TOP, LIST_BOTTOM })
        {
            var list = Ui.Stretched(name);
            list.AddComponent<ExpandingListItem>();
            lists.Add(list);
        }

        // The handle runs from the first row's middle to the last row's.
        var bounds = Ui.Stretched(QuestionDragSelectionItem.DRAG_BOUNDS, 0, 0, 0, _ROW_SPACING);
        lists.Add(bounds);
        var picker = QuestionDragSelectionItem.BuildLayout(lists, new Vector2(_HANDLE_WIDTH, MobrixQuestionResultItem.HEIGHT), _HANDLE_CENTRE);
        picker.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, _LISTS_TOP), new Vector2(CONTENT_WIDTH, _LISTS_HEIGHT));
        root.Add(picker);
        root.Add(_Paragraph("ReviewHintText", SoloResultsTexts.REVIEW_HINT, _LISTS_TOP + _LISTS_HEIGHT + 8, 56));
        var particles = _Row(VICTORY_PARTICLES, _SUMMARY_TOP, 8, 1080);
        particles.AddComponent<ConfettiEffect>(c => c.RaycastTarget = false);
        root.Add(particles);
        return root;
    }

    /// <summary>Registers the row template with the engine's resources.</summary>
    public static void RegisterTemplates(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Services.Resources.Register(MobrixQuestionResultItem.RESOURCE_PATH, MobrixQuestionResultItem.BuildLayout);
    }

    private static Node _SummaryText(string name, float top)
    {
        var text = Ui.TextChild(string.Empty, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, heavy: true, name: name);
        // Beside the player's icon at the card's left.
        text.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(_ICON_SIDE / 2, top),
            new Vector2(CONTENT_WIDTH - (2 * CARD_PADDING) - _ICON_SIDE, 56));
        return text;
    }
}
