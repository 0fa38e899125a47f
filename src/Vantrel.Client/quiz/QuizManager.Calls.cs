using Vantrel.Client.Account;
using Vantrel.Client.Games;
using Vantrel.Client.Net;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Quiz;

public sealed partial class QuizManager
{
    private static User? _CurrentUser => UserManager.Instance.currentUser;

    private static RoomsManager _Rooms => RoomsManager.Instance;

    /// <summary>Loads the player's earlier moves in the selected room, adds them, and raises <see cref="OnEarlierUserMovesReceived"/>.</summary>
    public void GetEarlierUserMoves()
    {
        var request = new GetRoomStateRequest { User = _CurrentUser, Room = _Rooms.selectedRoom };
        ServerCall.Start<GetRoomStateRequest, GetRoomStateResponse>(this, request, Endpoints.GetRoomState, response =>
        {
            var own = RoomsManager.OwnMovesEntry(response.AllUserMovesAtQuestion ?? [], _CurrentUser?.ID);
            if (own?.UserMoves is { } moves)
            {
                AddEarlierUserMoves(moves);
            }

            OnEarlierUserMovesReceived?.Invoke();
        });
    }

    /// <summary>Fetches the categories offered for the selected duel's next round and raises <see cref="OnCategoryOptionsReceived"/>.</summary>
    public void GetCategoryOptions()
    {
        var request = new GetCategoriesRequest { User = _CurrentUser, Room = _Rooms.selectedUserRoom?.RoomOfUser };
        ServerCall.Start<GetCategoriesRequest, GetCategoriesResponse>(this, request, Endpoints.GetCategories, response =>
        {
            _categoryOptions = response.Categories ?? [];
            OnCategoryOptionsReceived?.Invoke();
        });
    }

    /// <summary>Chooses <paramref name="category"/> for the next duel round; on success takes the session value, counts the round started and shows "Versus1QuizView" with the back history cleared.</summary>
    public void SubmitSelectedCategory(Category category)
    {
        _currentCategory = category;
        var request = new SubmitCategoryRequest { User = _CurrentUser, Room = _Rooms.selectedUserRoom?.RoomOfUser, Category = category };
        ServerCall.Start<SubmitCategoryRequest, SubmitCategoryResponse>(this, request, Endpoints.SubmitCategory, response =>
        {
            _TakeSessionToken(response.SessionToken);
            if (_Rooms.selectedRoom is { } room)
            {
                room.Round++;
            }

            ViewsManager.Instance.ShowView(ViewNames.VERSUS_1_QUIZ_VIEW, true);
        });
    }

    /// <summary>Fetches the next question of the selected room and raises <see cref="OnQuestionReceived"/>.</summary>
    public void GetQuestion()
    {
        var request = new GetQuestionRequest { User = _CurrentUser, Room = _Rooms.selectedRoom };
        ServerCall.Start<GetQuestionRequest, GetQuestionResponse>(this, request, Endpoints.GetQuestion, response =>
        {
            _TakeQuestion(response.Question);
            OnQuestionReceived?.Invoke();
        });
    }

    /// <summary>Submits the player's answer; on success takes the session value and the reply, adds the completed move, advances a solo game, and raises <see cref="OnAnswerSubmitted"/>.</summary>
    public void SubmitAnswer(UserMove userMove)
    {
        var request = new SubmitQuestionRequest { User = _CurrentUser, Room = _Rooms.selectedRoom, UserMove = userMove };
        ServerCall.Start<SubmitQuestionRequest, SubmitQuestionResponse>(this, request, Endpoints.SubmitQuestion, _HandleAnswerSubmitted);
    }

    /// <summary>Fetches the state of the selected solo game into the counters and the pending question, and raises <see cref="OnMobrixGameStateReceived"/>.</summary>
    public void GetMobrixSoloGameState()
    {
        var request = new GetMobrixSoloRoomStateRequest { User = _CurrentUser, Room = _Rooms.selectedRoom };
        ServerCall.Start<GetMobrixSoloRoomStateRequest, GetMobrixSoloRoomStateResponse>(this, request, Endpoints.GetMobrixSoloRoomState, _HandleMobrixGameState);
    }

    /// <summary>Sends the chosen difficulty for the solo game's next question, takes the question it returns, and raises <see cref="OnMobrixDifficultySubmitted"/>.</summary>
    public void SubmitMobrixCategoryDifficulty(Difficulty difficulty)
    {
        var request = new SubmitMobrixSoloCategoryDifficultyRequest { User = _CurrentUser, Room = _Rooms.selectedRoom, Difficulty = difficulty };
        ServerCall.Start<SubmitMobrixSoloCategoryDifficultyRequest, SubmitMobrixSoloCategoryDifficultyResponse>(
            this, request, Endpoints.SubmitMobrixSoloCategoryDifficulty, response =>
            {
                _TakeQuestion(response.Question);
                OnMobrixDifficultySubmitted?.Invoke();
            });
    }

    /// <summary>Fetches the question at zero-based <paramref name="questionIndex"/> of the selected game with its answer, and raises <see cref="OnQuestionForReviewReceived"/>.</summary>
    public void GetQuestionForReview(int questionIndex)
    {
        var request = new GetQuestionResultRequest
        {
            User = _CurrentUser,
            Room = _Rooms.selectedUserRoom?.RoomOfUser,
            QuestionNumber = questionIndex + 1,
        };
        ServerCall.Start<GetQuestionResultRequest, GetQuestionResultResponse>(this, request, Endpoints.GetQuestionResult, response =>
        {
            _TakeQuestion(response.Question);
            OnQuestionForReviewReceived?.Invoke();
        });
    }

    /// <summary>Starts a review at zero-based <paramref name="questionIndex"/>: the duel or solo review view, with the back history cleared.</summary>
    public void StartReviewAtQuestion(int questionIndex)
    {
        _reviewStartIndex = questionIndex;
        var viewName = _Rooms.selectedRoom?.RoomType == RoomType.Versus1
            ? ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW
            : ViewNames.MOBRIX_REVIEW_QUESTION_VIEW;
        ViewsManager.Instance.ShowView(viewName, true);
    }

    /// <summary>Fetches the player's statistics, copies the solo victories onto the player, and raises <see cref="OnStatisticsReceived"/>.</summary>
    public void GetStatistics()
    {
        var request = new GetStatsRequest { User = _CurrentUser };
        ServerCall.Start<GetStatsRequest, GetStatsResponse>(this, request, Endpoints.GetStats, response =>
        {
            _stats = response;
            if (_CurrentUser is { } user)
            {
                user.MobrixVictories = response.MobrixVictories;
            }

            OnStatisticsReceived?.Invoke();
        });
    }

    private static void _TakeSessionToken(int sessionToken)
    {
        if (_CurrentUser is { } user)
        {
            user.SessionToken = sessionToken;
        }
    }

    private void _TakeQuestion(Question? question)
    {
        _currentQuestion = question;
        _currentAnswerOrder = question == null ? null : new AnswerOrder(question);
        _currentAnswerOrder?.ProcessRawData();
    }
}
