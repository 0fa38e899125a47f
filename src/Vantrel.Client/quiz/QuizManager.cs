using Vantrel.Client.Games;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Quiz;

/// <summary>Holds the state of the game being played and carries out every question-level server call; the server decides, the client keeps counters derived from the moves.</summary>
public sealed partial class QuizManager : Singleton<QuizManager>
{
    /// <summary>Questions of a legacy solo game.</summary>
    public const int QUESTIONS_PER_MOBRIX_GAME = 10;

    /// <summary>Questions per duel round.</summary>
    public const int QUESTIONS_PER_VERSUS_1_ROUND = 5;

    /// <summary>The duel round in which the multiplier may be used.</summary>
    public const int FINALE_ROUND_NUMBER = 3;

    /// <summary>Players of a game against the hundred: the player and a hundred opponents.</summary>
    public const int PLAYERS_PER_MOBRIX_GAME = 101;

    /// <summary>Seconds to answer a question.</summary>
    public const int TIME_PER_QUESTION = 15;

    /// <summary>Percentage the n-th escape of a solo game is shown as costing, times n.</summary>
    public const int PERCENTAGE_PER_ESCAPE_USED = 25;

    /// <summary>Escapes a solo game starts with.</summary>
    public const int ESCAPES_PER_MOBRIX_SOLO_GAME = 3;

    /// <summary>Multipliers a solo game starts with.</summary>
    public const int MULTIPLIERS_PER_MOBRIX_SOLO_GAME = 1;

    private List<Category> _categoryOptions = [];
    private Category? _currentCategory;
    private int _currentQuestionNumber;
    private Question? _currentQuestion;
    private AnswerOrder? _currentAnswerOrder;
    private SubmitQuestionResponse? _currentStatus;
    private List<UserMove> _earlierUserMoves = [];
    private int _usedMultipliersAmount;
    private int _usedEscapesAmount;
    private int _opponentsLeftAmount;
    private bool _isUserEliminated;
    private int _score;
    private int _reviewStartIndex;
    private GetStatsResponse? _stats;

    /// <summary>A notification of this manager, without arguments.</summary>
    public delegate void QuizEvent();

    /// <summary>Raised when the player's earlier moves in the selected room were added.</summary>
    public event QuizEvent? OnEarlierUserMovesReceived;

    /// <summary>Raised when the categories offered for the next duel round arrived.</summary>
    public event QuizEvent? OnCategoryOptionsReceived;

    /// <summary>Raised when a question arrived (<see cref="currentQuestion"/> may be null).</summary>
    public event QuizEvent? OnQuestionReceived;

    /// <summary>Raised when the server took an answer; <see cref="currentStatus"/> holds its reply.</summary>
    public event QuizEvent? OnAnswerSubmitted;

    /// <summary>Raised when the player's statistics arrived.</summary>
    public event QuizEvent? OnStatisticsReceived;

    /// <summary>Raised when a question for review arrived (<see cref="currentQuestion"/> may be null).</summary>
    public event QuizEvent? OnQuestionForReviewReceived;

    /// <summary>Raised when the state of the selected solo game arrived.</summary>
    public event QuizEvent? OnMobrixGameStateReceived;

    /// <summary>Raised when the question for the chosen solo difficulty arrived.</summary>
    public event QuizEvent? OnMobrixDifficultySubmitted;

    /// <summary>Categories offered for the next duel round.</summary>
    public IReadOnlyList<Category> categoryOptions => _categoryOptions;

    /// <summary>The category chosen for the duel round, or of the current solo question.</summary>
    public Category? currentCategory => _currentCategory;

    /// <summary>Solo game: number of the current question, 1 for the first.</summary>
    public int currentQuestionNumber => _currentQuestionNumber;

    /// <summary>The question being played or reviewed, as the server sent it.</summary>
    public Question? currentQuestion => _currentQuestion;

    /// <summary>The display order of <see cref="currentQuestion"/>'s answers; null exactly when there is no question.</summary>
    public AnswerOrder? currentAnswerOrder => _currentAnswerOrder;

    /// <summary>The server's reply to the last submitted answer.</summary>
    public SubmitQuestionResponse? currentStatus => _currentStatus;

    /// <summary>The player's own moves in the current game: those loaded from the server, then each answer submitted.</summary>
    public IReadOnlyList<UserMove> earlierUserMoves => _earlierUserMoves;

    /// <summary>Multipliers used in this game.</summary>
    public int usedMultipliersAmount => _usedMultipliersAmount;

    /// <summary>Escapes used in this game.</summary>
    public int usedEscapesAmount => _usedEscapesAmount;

    /// <summary>Solo game: opponents not yet eliminated.</summary>
    public int opponentsLeftAmount => _opponentsLeftAmount;

    /// <summary>Solo game: the player is out.</summary>
    public bool isUserEliminated => _isUserEliminated;

    /// <summary>Sum of the points of the moves in <see cref="earlierUserMoves"/>.</summary>
    public int score => _score;

    /// <summary>Zero-based index of the question at which a review starts.</summary>
    public int reviewStartIndex => _reviewStartIndex;

    /// <summary>The player's statistics from the last <see cref="GetStatistics"/>.</summary>
    public GetStatsResponse? stats => _stats;

    /// <summary>Starts from a fresh game.</summary>
    public void Init()
    {
        ResetForNewQuiz();

        // The game lists live below the quiz, so they tell it about a new list and earlier moves by events.
        var rooms = RoomsManager.Instance;
        rooms.OnGamesListOpening -= ResetForNewQuiz;
        rooms.OnGamesListOpening += ResetForNewQuiz;
        rooms.OnOwnEarlierMovesReceived -= AddEarlierUserMoves;
        rooms.OnOwnEarlierMovesReceived += AddEarlierUserMoves;
    }

    /// <summary>Forgets the game being played: its pending calls abandoned, empty category offer and moves, no category, question or status, every counter 0, not eliminated; the review start and statistics stay.</summary>
    public void ResetForNewQuiz()
    {
        // A reply still under way belongs to the game being forgotten; it must not fill the next one.
        StopAllRoutines();
        _categoryOptions = [];
        _earlierUserMoves = [];
        _currentCategory = null;
        _currentQuestion = null;
        _currentAnswerOrder = null;
        _currentStatus = null;
        _currentQuestionNumber = 0;
        _usedMultipliersAmount = 0;
        _usedEscapesAmount = 0;
        _opponentsLeftAmount = 0;
        _score = 0;
        _isUserEliminated = false;
    }
}
