using Vantrel.Client.Net;
using Vantrel.Protocol;

namespace Vantrel.Client.Quiz;

public sealed partial class QuizManager
{
    private readonly HashSet<(int RoomId, int QuestionIndex)> _reportedQuestions = [];

    /// <summary>Raised when a question report has been stored by the server.</summary>
    public event QuizEvent? OnQuestionReported;

    /// <summary>Whether the player reported the question at zero-based <paramref name="questionIndex"/> of the selected game during this run.</summary>
    public bool IsQuestionReported(int questionIndex)
        => _Rooms.selectedUserRoom?.RoomOfUser is { } room && _reportedQuestions.Contains((room.ID, questionIndex));

    /// <summary>Reports the question at zero-based <paramref name="questionIndex"/> of the selected game as wrong, unclear or outdated, with an optional comment, and raises <see cref="OnQuestionReported"/>.</summary>
    public void ReportQuestion(int questionIndex, QuestionReportReason reason, string? comment)
    {
        var room = _Rooms.selectedUserRoom?.RoomOfUser;
        var request = new ReportQuestionRequest
        {
            User = _CurrentUser,
            Room = room,
            QuestionNumber = questionIndex + 1,
            Reason = reason,
            Comment = string.IsNullOrWhiteSpace(comment) ? null : comment.Trim(),
        };
        ServerCall.Start<ReportQuestionRequest, EmptyResponse>(this, request, Endpoints.ReportQuestion, _ =>
        {
            if (room != null)
            {
                _reportedQuestions.Add((room.ID, questionIndex));
            }

            OnQuestionReported?.Invoke();
        });
    }
}
