using System.Globalization;
using System.Numerics;
using Vantrel.Client.Core;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Results;

/// <summary>One round of a duel on a results screen: its label and category over an expanding list of its five questions, with both players' round scores.</summary>
public sealed class Versus1RoundResultsItem : PartsComponent
{
    /// <summary>"HeaderPanel/RoundText".</summary>
    public const string ROUND_TEXT = "HeaderPanel/RoundText";

    /// <summary>"HeaderPanel/CategoryText".</summary>
    public const string CATEGORY_TEXT = "HeaderPanel/CategoryText";

    /// <summary>"QuestionResultsList".</summary>
    public const string QUESTION_RESULTS_LIST = "QuestionResultsList";

    /// <summary>Width of a round card.</summary>
    public const float WIDTH = 1080 - (2 * FrameworkStyle.MARGIN);

    /// <summary>Where the first question row starts below the card's top.</summary>
    public const float ROWS_TOP = _HEADER_HEIGHT + 8;

    /// <summary>The card's space below its last question row.</summary>
    public const float ROWS_BOTTOM = 8;

    private const float _HEADER_HEIGHT = 80;

    private Text? _roundText;
    private Text? _categoryText;
    private ExpandingListItem? _questionResultsList;
    private List<Versus1QuestionResultItem> _questionResultItems = [];
    private int _roundScorePlayer;
    private int _roundScoreOpponent;

    /// <summary>The player's points in this round.</summary>
    public int roundScorePlayer => _roundScorePlayer;

    /// <summary>The opponent's points in this round.</summary>
    public int roundScoreOpponent => _roundScoreOpponent;

    /// <summary>The round label's text.</summary>
    public string roundText => _roundText?.Content ?? string.Empty;

    /// <summary>The category text.</summary>
    public string categoryText => _categoryText?.Content ?? string.Empty;

    /// <summary>The expanding list of the questions.</summary>
    public ExpandingListItem? questionResultsList => _questionResultsList;

    /// <summary>The question rows in order.</summary>
    public IReadOnlyList<Versus1QuestionResultItem> questionResultItems => _questionResultItems;

    /// <summary>The round's label: "Ronde " and the number for rounds 1 and 2, "Finale" for round 3.</summary>
    public static string RoundLabel(int roundNumber) =>
        roundNumber == QuizManager.FINALE_ROUND_NUMBER ? ResultsTexts.FINALE : ResultsTexts.ROUND_PREFIX + roundNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows round <paramref name="roundNumber"/>: its label and category ("Diverse" in the final), a row per question made from the template, and both players' summed points.</summary>
    public void PrepareForShow(int roundNumber, IReadOnlyList<UserMove?> userMovesPlayer, IReadOnlyList<UserMove?> userMovesOpponent, Category? category)
    {
        ArgumentNullException.ThrowIfNull(userMovesPlayer);
        ArgumentNullException.ThrowIfNull(userMovesOpponent);
        _FindPartsOnce();
        var final = roundNumber == QuizManager.FINALE_ROUND_NUMBER;
        _roundText?.Content = RoundLabel(roundNumber);
        _categoryText?.Content = final ? ResultsTexts.FINALE_CATEGORY : category?.Name ?? string.Empty;
        Node.Find("HeaderPanel/Icon")?.GetComponent<Text>()?.Content = final ? CategoryLook.ICON_MIXED : CategoryLook.GlyphOf(category?.ID);
        Node.Find("HeaderPanel")?.GetComponent<Image>()?.Color = final ? FrameworkStyle.BACKGROUND_BOTTOM : CategoryLook.ColorOf(category?.ID);
        _questionResultsList?.PrepareForShow();
        _roundScorePlayer = 0;
        _roundScoreOpponent = 0;
        for (var i = 0; i < QuizManager.QUESTIONS_PER_VERSUS_1_ROUND; i++)
        {
            var player = i < userMovesPlayer.Count ? userMovesPlayer[i] : null;
            var opponent = i < userMovesOpponent.Count ? userMovesOpponent[i] : null;
            var node = ResourcesManager.Instance.GetResourceInstance(ResourcePaths.VERSUS_1_QUESTION_RESULT_ITEM);
            var row = node?.GetComponent<Versus1QuestionResultItem>();
            if (node == null || row == null)
            {
                continue;
            }

            row.PrepareForShow(i + 1, player, opponent);
            node.SetParent(_questionResultsList!.Node);
            node.SetActive(true);
            _questionResultItems.Add(row);
            _roundScorePlayer += player?.ScoreForQuestion ?? 0;
            _roundScoreOpponent += opponent?.ScoreForQuestion ?? 0;
        }
    }

    /// <summary>Expands the question rows one after another.</summary>
    public void Expand() => _questionResultsList?.Expand();

    /// <summary>Stops the rows' animations and hands every row back to the resources.</summary>
    public void HandleHideAnimationCompleted()
    {
        _questionResultsList?.HandleHideAnimationCompleted();
        foreach (var row in _questionResultItems)
        {
            if (!row.Node.IsDestroyed)
            {
                ResourcesManager.Instance.RemoveResourceInstance(row.Node);
            }
        }

        _questionResultItems = [];
    }

    /// <summary>The round card template: a coloured header with icon, label and category over the list of question rows.</summary>
    public static Node BuildLayout()
    {
        var card = new Node("Versus1RoundResultsItem");
        var rowsHeight = (QuizManager.QUESTIONS_PER_VERSUS_1_ROUND * Versus1QuestionPlayerResultItem.HEIGHT) + 16;
        card.RectTransform.SizeDelta = new Vector2(WIDTH, _HEADER_HEIGHT + rowsHeight);
        Ui.AddImage(card, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS, raycastTarget: false);
        var header = Ui.Placed("HeaderPanel", new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(WIDTH, _HEADER_HEIGHT));
        Ui.AddImage(header, FrameworkStyle.BACKGROUND_BOTTOM, FrameworkStyle.CARD_RADIUS, raycastTarget: false);
        var icon = Ui.IconChild(string.Empty, 40, FrameworkStyle.LIGHT_TEXT, "Icon");
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(56));
        header.Add(icon);
        var round = Ui.TextChild(string.Empty, FrameworkStyle.BODY_SIZE, FrameworkStyle.LIGHT_TEXT, Alignment.MiddleLeft, heavy: true, name: "RoundText");
        round.RectTransform.Stretch(96, 0, 0, 0);
        header.Add(round);
        var category = Ui.TextChild(string.Empty, FrameworkStyle.BODY_SIZE, FrameworkStyle.LIGHT_TEXT, Alignment.MiddleRight, heavy: true, name: "CategoryText");
        category.RectTransform.Stretch(340, 0, 32, 0);
        header.Add(category);
        card.Add(header);
        var list = Ui.Placed(QUESTION_RESULTS_LIST, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, ROWS_TOP), new Vector2(WIDTH - 32, rowsHeight - 16));
        list.AddComponent<VerticalLayoutGroup>(g => g.Spacing = 0);
        list.AddComponent<ExpandingListItem>();
        card.Add(list);
        card.AddComponent<Versus1RoundResultsItem>();
        return card;
    }

    /// <inheritdoc/>
    protected override void _FindParts()
    {
        _roundText = Node.Find(ROUND_TEXT)?.GetComponent<Text>();
        _categoryText = Node.Find(CATEGORY_TEXT)?.GetComponent<Text>();
        _questionResultsList = Node.Find(QUESTION_RESULTS_LIST)?.GetComponent<ExpandingListItem>();
        _questionResultsList?.Init(0, 0.05f, 0.05f, string.Empty);
    }
}
