using System.Globalization;
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Results;

/// <summary>Base of the duel's standings and results screens: both players, the moves split into rounds, round scores, totals and the outcome, revealed round by round.</summary>
public abstract partial class BasicVersus1ResultsView : ScreenView
{
    /// <summary>The score given to a missing final-round move when incomplete results are filled in.</summary>
    public const int _POINTS_FOR_INCORRECT_FINALE_ANSWER = Versus1Scores.POINTS_FOR_INCORRECT_FINALE_ANSWER;

    /// <summary>The total of a player who resigned.</summary>
    public static string _RESIGNED_TEXT => ResultsTexts.RESIGNED;

    /// <summary>Who won, seen from the signed-in player.</summary>
    public enum VictoryState
    {
        /// <summary>The player won.</summary>
        WON = 0,

        /// <summary>The player lost.</summary>
        LOST = 1,

        /// <summary>Equal totals.</summary>
        DRAW = 2,
    }

    private static readonly TopBarDeclaration _TOP_BAR = new(TopBarItem.LOGO_HEADER, TopBarButtons.Back | TopBarButtons.Information);

    /// <summary>Pad both move lists to a whole duel; false in the base.</summary>
    protected bool _fillIncompleteResults;

    /// <summary>The signed-in player's moves.</summary>
    protected List<UserMove> _userMovesPlayer = [];

    /// <summary>The opponent's moves.</summary>
    protected List<UserMove> _userMovesOpponent = [];

    /// <summary>The player resigned.</summary>
    protected bool _playerHasResigned;

    /// <summary>The opponent resigned.</summary>
    protected bool _opponentHasResigned;

    /// <summary>Experience this duel gave the signed-in player.</summary>
    protected int _xpEarnedPlayer;

    /// <summary>Play the reveal sequence.</summary>
    protected bool _animate = true;

    /// <summary>Both players' pictures (the player's with level) and names.</summary>
    protected DuelPlayers? _players;

    private const int _ROUNDS = Quiz.QuizManager.FINALE_ROUND_NUMBER;

    private List<Text?> _roundScoreTextsPlayer = [];
    private List<Text?> _roundScoreTextsOpponent = [];
    private Text? _totalScoreTextPlayer;
    private Text? _totalScoreTextOpponent;
    private Node? _roundResultsList;
    private List<Versus1RoundResultsItem> _roundResultsItems = [];
    private QuestionDragSelectionItem? _questionDragSelectionItem;
    private int _roundResultsExpanded;
    private int _totalScorePlayer;
    private int _totalScoreOpponent;

    /// <summary>The logo header with the back and information buttons.</summary>
    public override TopBarDeclaration TopBar => _TOP_BAR;

    /// <summary>The round widgets in round order.</summary>
    public IReadOnlyList<Versus1RoundResultsItem> roundResultsItems => _roundResultsItems;

    /// <summary>The player's summed round scores.</summary>
    public int totalScorePlayer => _totalScorePlayer;

    /// <summary>The opponent's summed round scores.</summary>
    public int totalScoreOpponent => _totalScoreOpponent;

    /// <summary>The question picker over the rounds.</summary>
    public QuestionDragSelectionItem? questionDragSelectionItem => _questionDragSelectionItem;

    /// <summary>How many rounds have finished expanding.</summary>
    public int roundResultsExpanded => _roundResultsExpanded;

    /// <summary>The round score texts, player then opponent, rounds 1 to 3.</summary>
    public IReadOnlyList<string> roundScoreTexts => [.. _roundScoreTextsPlayer.Concat(_roundScoreTextsOpponent).Select(t => t?.Content ?? string.Empty)];

    /// <summary>The two totals as shown.</summary>
    public (string Player, string Opponent) totalScoreTexts => (_totalScoreTextPlayer?.Content ?? string.Empty, _totalScoreTextOpponent?.Content ?? string.Empty);

    /// <summary>The two names as shown.</summary>
    public (string Player, string Opponent) nameTexts => (_players?.playerName ?? string.Empty, _players?.opponentName ?? string.Empty);

    /// <summary>The outcome for the signed-in player from the totals and resignations.</summary>
    public VictoryState _victoryState => Versus1Scores.Outcome(_totalScorePlayer, _playerHasResigned, _totalScoreOpponent, _opponentHasResigned);

    /// <summary>Shows both players, splits the duel's moves into round widgets (the player's complete rounds), and sums the scores.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _questionDragSelectionItem?.PrepareForShow();
        var user = UserManager.Instance.currentUser;
        var opponent = RoomsManager.Instance.selectedUserRoom?.OtherUser;
        _players?.ShowUsers(user, opponent, NAME_WIDTH);
        _AssignMoves(user?.ID);
        if (_fillIncompleteResults)
        {
            _userMovesPlayer = Versus1Scores.FillIncompleteResults(_userMovesPlayer);
            _userMovesOpponent = Versus1Scores.FillIncompleteResults(_userMovesOpponent);
        }

        var categories = RoomsManager.Instance.roomCategories?.ToList() ?? [];
        while (categories.Count < _ROUNDS)
        {
            categories.Add(new Category());
        }

        var rounds = Versus1Scores.RoundsShown(_userMovesPlayer.Count);
        for (var round = 1; round <= rounds; round++)
        {
            var node = ResourcesManager.Instance.GetResourceInstance(ResourcePaths.VERSUS_1_ROUND_RESULTS_ITEM);
            var item = node?.GetComponent<Versus1RoundResultsItem>();
            if (node == null || item == null || _roundResultsList == null)
            {
                continue;
            }

            item.PrepareForShow(round, Versus1Scores.RoundMoves(_userMovesPlayer, round), Versus1Scores.RoundMoves(_userMovesOpponent, round), categories[round - 1]);
            node.SetParent(_roundResultsList);
            node.SetActive(false);
            item.questionResultsList?.OnExpandCompleted += _HandleRoundExpanded;
            _roundResultsItems.Add(item);
        }

        _SetScoreTotals();
        _questionDragSelectionItem?.OnQuestionSelected += _HandleQuestionSelectedForReview;
    }

    /// <summary>Shows the pictures; without the reveal every round shows at once; then the show animation.</summary>
    public override void Show()
    {
        _players?.Show();
        _questionDragSelectionItem?.Show();
        if (!_animate)
        {
            foreach (var item in _roundResultsItems)
            {
                item.Node.SetActive(true);
            }
        }

        base.Show();
        if (!_animate)
        {
            _questionDragSelectionItem?.ShowDragSelection(false);
        }
    }

    /// <summary>Unlocks input; with the reveal the first round appears and expands.</summary>
    protected override void _HandleShowAnimationCompleted()
    {
        base._HandleShowAnimationCompleted();
        if (_animate)
        {
            _RevealNextRound();
        }
    }

    /// <summary>Called after the last round has expanded (or at once when there is none); nothing in the base.</summary>
    protected virtual void _HandleRoundListExpandCompleted()
    {
    }

    /// <summary>A question row was picked for review, by its index in the duel; nothing in the base.</summary>
    protected virtual void _HandleQuestionSelectedForReview(int selectedQuestionIndex)
    {
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _players = DuelPlayers.Find(Node);
        _roundScoreTextsPlayer = [.. Enumerable.Range(1, _ROUNDS).Select(i => Node.Find(ROUND_SCORES_PLAYER + "/Round" + i + "/ScoreText")?.GetComponent<Text>())];
        _roundScoreTextsOpponent = [.. Enumerable.Range(1, _ROUNDS).Select(i => Node.Find(ROUND_SCORES_OPPONENT + "/Round" + i + "/ScoreText")?.GetComponent<Text>())];
        _totalScoreTextPlayer = Node.Find(TOTAL_SCORE_TEXT_PLAYER)?.GetComponent<Text>();
        _totalScoreTextOpponent = Node.Find(TOTAL_SCORE_TEXT_OPPONENT)?.GetComponent<Text>();
        _questionDragSelectionItem = Node.Find(QUESTION_DRAG_SELECTION_ITEM)?.GetComponent<QuestionDragSelectionItem>();
        _questionDragSelectionItem?.Init(DRAG_BOUNDS_PATH);
        _roundResultsList = _questionDragSelectionItem?.Node.Find(ROUND_RESULTS_LIST);
    }

    /// <summary>Hands every round (and its rows) back, and resets the totals and the count of expanded rounds.</summary>
    protected override void _HandleHideAnimationCompleted()
    {
        foreach (var item in _roundResultsItems)
        {
            item.questionResultsList?.OnExpandCompleted -= _HandleRoundExpanded;
            item.HandleHideAnimationCompleted();
            if (!item.Node.IsDestroyed)
            {
                ResourcesManager.Instance.RemoveResourceInstance(item.Node);
            }
        }

        _roundResultsItems = [];
        _questionDragSelectionItem?.OnQuestionSelected -= _HandleQuestionSelectedForReview;
        _questionDragSelectionItem?.HideDragSelection();
        _questionDragSelectionItem?.HandleHideAnimationCompleted();
        _roundResultsExpanded = 0;
        _totalScorePlayer = 0;
        _totalScoreOpponent = 0;
        _players?.HandleHideAnimationCompleted();
        base._HandleHideAnimationCompleted();
    }

    // The first entry is the player's when its user is the signed-in one; otherwise the second is.
    private void _AssignMoves(int? userId)
    {
        var entries = RoomsManager.Instance.roomUserMoves;
        var first = entries.Count > 0 ? entries[0] : null;
        var second = entries.Count > 1 ? entries[1] : null;
        var (mine, theirs) = first?.CurrentUser?.ID == userId ? (first, second) : (second, first);
        _userMovesPlayer = [.. mine?.UserMoves ?? []];
        _userMovesOpponent = [.. theirs?.UserMoves ?? []];
        _playerHasResigned = mine?.HasSurrendered == true;
        _opponentHasResigned = theirs?.HasSurrendered == true;
        _xpEarnedPlayer = mine?.XpEarned ?? 0;
    }

    private void _SetScoreTotals()
    {
        for (var i = 0; i < _ROUNDS; i++)
        {
            var exists = i < _roundResultsItems.Count;
            var item = exists ? _roundResultsItems[i] : null;
            _roundScoreTextsPlayer[i]?.Content = item?.roundScorePlayer.ToString(CultureInfo.InvariantCulture) ?? ResultsTexts.UNKNOWN_SCORE;
            _roundScoreTextsOpponent[i]?.Content = item?.roundScoreOpponent.ToString(CultureInfo.InvariantCulture) ?? ResultsTexts.UNKNOWN_SCORE;
            _totalScorePlayer += item?.roundScorePlayer ?? 0;
            _totalScoreOpponent += item?.roundScoreOpponent ?? 0;
        }

        _totalScoreTextPlayer?.Content = _playerHasResigned ? _RESIGNED_TEXT : _totalScorePlayer.ToString(CultureInfo.InvariantCulture);
        _totalScoreTextOpponent?.Content = _opponentHasResigned ? _RESIGNED_TEXT : _totalScoreOpponent.ToString(CultureInfo.InvariantCulture);
    }

    private void _HandleRoundExpanded()
    {
        _roundResultsExpanded++;
        _RevealNextRound();
    }

    private void _RevealNextRound()
    {
        if (_roundResultsExpanded < _roundResultsItems.Count)
        {
            var item = _roundResultsItems[_roundResultsExpanded];
            item.Node.SetActive(true);
            item.Expand();
            return;
        }

        _questionDragSelectionItem?.ShowDragSelection(_animate);
        _HandleRoundListExpandCompleted();
    }
}
