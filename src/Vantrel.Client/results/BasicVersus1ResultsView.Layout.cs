/*
 * Lays out the frame shared by the duel results screens: pictures and names at the top, a score
 * table under them and a scrolling list below. A concrete view calls _BuildResultsScreen with its
 * own type and view name and gets both root and view back. Vertical positions grow downwards from
 * CONTENT_TOP and build on each other through the private constants, so changing one height moves
 * what follows. Names and totals start empty, round scores start as a placeholder, and the list
 * starts without rounds; the nodes carry constant names by which they can be found and filled.
 */
using System.Numerics;
using Vantrel.Client.Account;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Results;

public abstract partial class BasicVersus1ResultsView
{
    /// <summary>"PlayerNameText".</summary>
    public const string PLAYER_NAME_TEXT = DuelPlayers.PLAYER_NAME_TEXT;

    /// <summary>"OpponentNameText".</summary>
    public const string OPPONENT_NAME_TEXT = DuelPlayers.OPPONENT_NAME_TEXT;

    /// <summary>"PlayerIconItemPlayer".</summary>
    public const string PLAYER_ICON_ITEM_PLAYER = DuelPlayers.PLAYER_ICON_ITEM_PLAYER;

    /// <summary>"PlayerIconItemOpponent".</summary>
    public const string PLAYER_ICON_ITEM_OPPONENT = DuelPlayers.PLAYER_ICON_ITEM_OPPONENT;

    /// <summary>"RoundScoresPlayer": children "Round1" to "Round3", each with "ScoreText".</summary>
    public const string ROUND_SCORES_PLAYER = "RoundScoresPlayer";

    /// <summary>"RoundScoresOpponent": children "Round1" to "Round3", each with "ScoreText".</summary>
    public const string ROUND_SCORES_OPPONENT = "RoundScoresOpponent";

    /// <summary>"TotalScoreTextPlayer".</summary>
    public const string TOTAL_SCORE_TEXT_PLAYER = "TotalScoreTextPlayer";

    /// <summary>"TotalScoreTextOpponent".</summary>
    public const string TOTAL_SCORE_TEXT_OPPONENT = "TotalScoreTextOpponent";

    /// <summary>"ScrollContainer": the scrolling rounds.</summary>
    public const string SCROLL_CONTAINER = "ScrollContainer";

    /// <summary>"RoundResultsList": the rounds inside the question picker.</summary>
    public const string ROUND_RESULTS_LIST = "RoundResultsList";

    /// <summary>"ScrollContainer/QuestionDragSelectionItem": the question picker, which scrolls with the rounds.</summary>
    public const string QUESTION_DRAG_SELECTION_ITEM = SCROLL_CONTAINER + "/" + nameof(QuestionDragSelectionItem);

    /// <summary>"RoundResultsList/DragBounds": where the picker's handle may go.</summary>
    public const string DRAG_BOUNDS_PATH = ROUND_RESULTS_LIST + "/" + QuestionDragSelectionItem.DRAG_BOUNDS;

    /// <summary>Width a name may take.</summary>
    public const float NAME_WIDTH = 340;

    /// <summary>Where the middle of the header is, between the pictures.</summary>
    public const float HEADER_MIDDLE = CONTENT_TOP + 72;

    private const float _ICON_SIDE = 150;
    private const float _SCORE_ROW = 50;
    /// <summary>
    /// The 64 under the pictures holds the names: a name starts 8 below the picture and is 52 high,
    /// so it ends at 60 and leaves 4 before the first score row.
    /// </summary>
    private const float _SCORES_TOP = CONTENT_TOP + _ICON_SIDE + 64;
    /// <summary>
    /// Four rows are three rounds and the total, so the list starts 150 + 64 + 200 = 414 plus one
    /// spacing below CONTENT_TOP. Another score row needs a higher factor here, or the list would
    /// overlap it.
    /// </summary>
    private const float _LIST_TOP = _SCORES_TOP + (4 * _SCORE_ROW) + FrameworkStyle.SPACING;
    private const float _COLUMN = 240;
    private const float _HANDLE_WIDTH = 110;

    private static readonly Color _MUTED = new(1, 1, 1, 0.7f);

    /// <summary>The root of a results screen: both players facing each other, the table of round scores and totals, and the scrolling rounds down to <paramref name="listBottom"/> units from the bottom.</summary>
    protected static (Node Root, T View) _BuildResultsScreen<T>(string viewName, float listBottom)
        where T : BasicVersus1ResultsView, new()
    {
        var (root, view) = _CreateRoot<T>(viewName);
        root.Add(_Icon(PLAYER_ICON_ITEM_PLAYER, left: true));
        root.Add(_Icon(PLAYER_ICON_ITEM_OPPONENT, left: false));
        root.Add(_Name(PLAYER_NAME_TEXT, left: true));
        root.Add(_Name(OPPONENT_NAME_TEXT, left: false));

        // The order sets the row: index 0 to 2 line up with "Round1" to "Round3" of the score
        // columns, and index 3 with the totals, which _Total puts three rows down.
        var labels = new[] { _RoundLabel(1), _RoundLabel(2), _RoundLabel(3), ResultsTexts.TOTAL_CAPTION };
        for (var i = 0; i < labels.Length; i++)
        {
            // The width of 300 is twice the 150 that the score columns keep free on each side of
            // the middle; change them together.
            var label = _Row("ScoreLabel" + (i + 1), _SCORES_TOP + (i * _SCORE_ROW), _SCORE_ROW, 300);
            Ui.AddText(label, labels[i], FrameworkStyle.SMALL_SIZE, i == 3 ? FrameworkStyle.PRIMARY : _MUTED, heavy: i == 3);
            root.Add(label);
        }

        root.Add(_ScoreColumn(ROUND_SCORES_PLAYER, -1));
        root.Add(_Total(TOTAL_SCORE_TEXT_PLAYER, -1));
        root.Add(_ScoreColumn(ROUND_SCORES_OPPONENT, 1));
        root.Add(_Total(TOTAL_SCORE_TEXT_OPPONENT, 1));

        var scroll = ScrollArea.Frame(SCROLL_CONTAINER, _LIST_TOP, listBottom);
        var list = new Node(ROUND_RESULTS_LIST);
        // The bottom padding adds a gap after the last round, which the drag bounds below have to
        // leave out again.
        list.AddComponent(new VerticalLayoutGroup { Spacing = FrameworkStyle.SPACING, Padding = new Padding(0, 0, 0, FrameworkStyle.SPACING) });
        // Takes the list's height from its rounds, so it grows with them and the scrolling range
        // follows.
        list.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });

        // The handle runs from the first question of the first round to the last question of the last.
        var bounds = new Node(QuestionDragSelectionItem.DRAG_BOUNDS);
        // The top inset skips what lies above the first question row; the bottom inset adds the
        // list's own padding to what lies under the last one.
        bounds.RectTransform.Stretch(0, Versus1RoundResultsItem.ROWS_TOP, 0, Versus1RoundResultsItem.ROWS_BOTTOM + FrameworkStyle.SPACING);
        // Without this the layout group would treat the bounds as one more row, undoing the
        // stretch and pushing the rounds down.
        bounds.AddComponent<LayoutElement>(e => e.IgnoreLayout = true);
        list.Add(bounds);

        // The handle is as high as one question row, so it frames a single question.
        var picker = QuestionDragSelectionItem.BuildLayout(list, new Vector2(_HANDLE_WIDTH, Versus1QuestionPlayerResultItem.HEIGHT));
        // For a vertical group the cross size is the width: the list is made as wide as the picker
        // while its height stays with its own fitter.
        picker.AddComponent(new VerticalLayoutGroup { ControlChildCrossSize = true });
        ScrollArea.SetContent(scroll, picker);
        root.Add(scroll);
        return (root, view);
    }

    private static string _RoundLabel(int round) => Versus1RoundResultsItem.RoundLabel(round);

    private static Node _Icon(string name, bool left)
    {
        var icon = PlayerIconItem.BuildLayout(_ICON_SIDE, name);
        // The right picture hangs on the right edge, so its offset is the left one negated; both
        // sit 40 further in than the names.
        var x = left ? FrameworkStyle.MARGIN + 40 : -FrameworkStyle.MARGIN - 40;
        icon.RectTransform.Place(new Vector2(left ? 0 : 1, 0), new Vector2(left ? 0 : 1, 0), new Vector2(x, CONTENT_TOP), new Vector2(_ICON_SIDE));
        return icon;
    }

    private static Node _Name(string name, bool left)
    {
        var node = Ui.Placed(name, new Vector2(left ? 0 : 1, 0), new Vector2(left ? 0 : 1, 0),
            new Vector2(left ? FrameworkStyle.MARGIN : -FrameworkStyle.MARGIN, CONTENT_TOP + _ICON_SIDE + 8), new Vector2(NAME_WIDTH, 52));
        Ui.AddText(node, string.Empty, FrameworkStyle.BODY_SIZE, FrameworkStyle.LIGHT_TEXT, left ? Alignment.MiddleLeft : Alignment.MiddleRight, heavy: true);
        return node;
    }

    // side −1 is the player's column left of the labels, 1 the opponent's right of them.
    private static Node _ScoreColumn(string name, int side)
    {
        // The centre lies 150 + 240 / 2 = 270 from the middle, so the opponent's column covers 150
        // to 390 and the player's -390 to -150. A wider column grows outwards only.
        var column = Ui.Placed(name, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(side * (150 + (_COLUMN / 2)), _SCORES_TOP), new Vector2(_COLUMN, 3 * _SCORE_ROW));
        for (var i = 0; i < 3; i++)
        {
            var round = Ui.Placed("Round" + (i + 1), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, i * _SCORE_ROW), new Vector2(_COLUMN, _SCORE_ROW));
            round.Add(Ui.TextChild(ResultsTexts.UNKNOWN_SCORE, FrameworkStyle.BODY_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true, name: "ScoreText"));
            column.Add(round);
        }

        return column;
    }

    private static Node _Total(string name, int side)
    {
        // Repeats the column's horizontal position and sits directly under its third round.
        var total = Ui.Placed(name, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(side * (150 + (_COLUMN / 2)), _SCORES_TOP + (3 * _SCORE_ROW)), new Vector2(_COLUMN, _SCORE_ROW));
        Ui.AddText(total, string.Empty, FrameworkStyle.BUTTON_SIZE, FrameworkStyle.PRIMARY, heavy: true);
        return total;
    }
}
