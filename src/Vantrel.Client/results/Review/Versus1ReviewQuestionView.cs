using System.Numerics;
using Vantrel.Client.Account;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Results;

/// <summary>"Versus1ReviewQuestionView": a duel's played questions one at a time, with both players' answers and the round.</summary>
public sealed class Versus1ReviewQuestionView : ReviewQuestionView
{
    /// <summary>"Versus1TopItem": both players and the round.</summary>
    public const string VERSUS_1_TOP_ITEM = "Versus1TopItem";

    /// <summary>"AnswerReviewItemOpponent": the opponent's answer.</summary>
    public const string ANSWER_REVIEW_ITEM_OPPONENT = "AnswerReviewItemOpponent";

    private Versus1TopItem? _versus1TopItem;
    private AnswerReviewItem? _answerReviewItemOpponent;
    private int _currentRoundNumber = 1;
    private List<Vantrel.Protocol.UserMove> _userMovesOpponent = [];

    /// <summary>The round of the question shown.</summary>
    public int currentRoundNumber => _currentRoundNumber;

    /// <summary>The opponent's answer.</summary>
    public AnswerReviewItem? answerReviewItemOpponent => _answerReviewItemOpponent;

    /// <summary>The players and the round.</summary>
    public Versus1TopItem? versus1TopItem => _versus1TopItem;

    /// <summary>Builds the screen: the players and round over the shared review, the opponent's answer beside the player's.</summary>
    public static Node BuildLayout()
    {
        var (root, _) = _BuildReviewScreen<Versus1ReviewQuestionView>(ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW, QuizManager.QUESTIONS_PER_VERSUS_1_ROUND);
        root.Add(_AtHeader(Versus1TopItem.BuildLayout(CONTENT_WIDTH, HEADER_HEIGHT, VERSUS_1_TOP_ITEM)));
        var opponent = AnswerReviewItem.BuildLayout(ANSWER_REVIEW_ITEM_OPPONENT, ANSWER_REVIEW_WIDTH);
        opponent.RectTransform.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(-FrameworkStyle.MARGIN, ANSWER_REVIEW_TOP), new Vector2(ANSWER_REVIEW_WIDTH, AnswerReviewItem.HEIGHT));
        root.Add(opponent);
        return root;
    }

    /// <summary>Back to the results screen that opened the review, keeping the back history.</summary>
    public override void GoBack()
        => ViewsManager.Instance.ShowView(ViewsManager.Instance.GetBackViewForView(ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW) ?? ViewNames.VERSUS_1_RESULTS_VIEW, false);

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _versus1TopItem = Node.Find(VERSUS_1_TOP_ITEM)?.GetComponent<Versus1TopItem>();
        _versus1TopItem?.Init();
        _answerReviewItemOpponent = Node.Find(ANSWER_REVIEW_ITEM_OPPONENT)?.GetComponent<AnswerReviewItem>();
        _answerReviewItemOpponent?.Init();
    }

    /// <summary>The start index and round, the two move lists as the duel results hold them, and the last question either player really played.</summary>
    protected override void _PrepareForFirstQuestion()
    {
        _currentQuestionIndex = QuizManager.Instance.reviewStartIndex;
        _currentRoundNumber = RoundOf(_currentQuestionIndex);
        var entries = RoomsManager.Instance.roomUserMoves;
        var me = UserManager.Instance.currentUser?.ID;
        var own = entries.FirstOrDefault(e => e.CurrentUser?.ID == me);
        var other = entries.FirstOrDefault(e => !ReferenceEquals(e, own));
        _userMovesPlayer = own?.UserMoves?.ToList() ?? [];
        _userMovesOpponent = other?.UserMoves?.ToList() ?? [];
        _lastQuestionIndex = Math.Max(0, ReviewIndexes.DuelLastIndex(_userMovesPlayer, _userMovesOpponent));
    }

    /// <summary>The opponent's label and the round in the top item.</summary>
    protected override void _PrepareOwnWidgets()
    {
        _answerReviewItemOpponent?.PrepareForShow(UserManager.TrimUsernameShort(RoomsManager.Instance.selectedUserRoom?.OtherUser?.Username ?? ReviewTexts.OPPONENT_ANSWER));
        _versus1TopItem?.PrepareForShow(_currentRoundNumber);
    }

    /// <summary>The base, the round, the round's progress and both answers.</summary>
    protected override void _UpdateForCurrentQuestion()
    {
        base._UpdateForCurrentQuestion();
        _versus1TopItem?.UpdateRoundText(_currentRoundNumber);
        _progressListItem?.DisplayProgress(_currentQuestionIndex % QuizManager.QUESTIONS_PER_VERSUS_1_ROUND, false);
        _ShowMove(_answerReviewItemPlayer, _userMovesPlayer);
        _ShowMove(_answerReviewItemOpponent, _userMovesOpponent);
    }

    /// <summary>The previous question and its round.</summary>
    protected override void _SetPrevQuestion()
    {
        base._SetPrevQuestion();
        _currentRoundNumber = RoundOf(_currentQuestionIndex);
    }

    /// <summary>The next question and its round.</summary>
    protected override void _SetNextQuestion()
    {
        base._SetNextQuestion();
        _currentRoundNumber = RoundOf(_currentQuestionIndex);
    }

    private static int RoundOf(int index) => (index / QuizManager.QUESTIONS_PER_VERSUS_1_ROUND) + 1;

    // A player who never got to the question shows as no answer.
    private void _ShowMove(AnswerReviewItem? item, List<Vantrel.Protocol.UserMove> moves)
    {
        item?.ShowEnabled();
        item?.SetContent(_currentQuestionIndex < moves.Count ? moves[_currentQuestionIndex] : new Vantrel.Protocol.UserMove { GivenAnswer = '-' }, 0);
    }
}
