using System.Text.RegularExpressions;
using Vantrel.Protocol;
using Vantrel.Server.Tests.Games.Support;

namespace Vantrel.Server.Tests.Games.Questions;

/// <summary>Calls that hand out or show a question, with the checks that its correct letter stays back.</summary>
public static partial class AnswerKeySteps
{
    /// <summary>The question of a reply, after checking that no correct letter appears anywhere in the reply's text.</summary>
    public static async Task<Question> KeylessQuestionAsync(GamePlayer player, string path, Request request)
    {
        var call = await player.PostAsync<GetQuestionResponse>(path, request);
        Assert.NotEqual(0, AssertKeyless(call.Body));
        var question = call.Value.Question!;
        Assert.Equal('?', question.CorrectAnswer);
        return question;
    }

    /// <summary>Checks that every correct-answer member of a reply's text is "?"; returns how many there are.</summary>
    public static int AssertKeyless(string body)
    {
        var keys = CorrectAnswerMember().Matches(body);
        Assert.All(keys, key => Assert.Equal("?", key.Groups[1].Value));
        return keys.Count;
    }

    /// <summary>A question of the game as the review shows it.</summary>
    public static async Task<Question> ReviewAsync(GamePlayer player, int roomId, int number)
        => (await player.PostAsync<GetQuestionResultResponse>(Endpoints.GetQuestionResult,
            new GetQuestionResultRequest { User = player.Caller, Room = new Room { ID = roomId }, QuestionNumber = number })).Value.Question!;

    /// <summary>Checks that the review of a question is refused without any correct letter.</summary>
    public static async Task AssertReviewRefusedAsync(GamePlayer player, int roomId, int number)
    {
        var call = await player.PostAsync<GetQuestionResultResponse>(Endpoints.GetQuestionResult,
            new GetQuestionResultRequest { User = player.Caller, Room = new Room { ID = roomId }, QuestionNumber = number });
        Assert.Equal("Geen vraag", call.Error.Title);
        Assert.DoesNotContain("CorrectAnswer", call.Body, StringComparison.Ordinal);
    }

    [GeneratedRegex("\"CorrectAnswer\"\\s*:\\s*\"([^\"]*)\"")]
    private static partial Regex CorrectAnswerMember();
}
