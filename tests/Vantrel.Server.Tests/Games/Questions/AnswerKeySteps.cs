using System.Text.RegularExpressions;
using Vantrel.Protocol;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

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

    /// <summary>
    /// The question handed out at <paramref name="path"/>, after checking that asking again <paramref name="later"/> hands
    /// out the same one, both times without its correct letter, and that its review (as question 1) is refused meanwhile.
    /// </summary>
    public static async Task<Question> KeptBackWhenAskedAgainAsync(GamePlayer player, ManualClock clock, TimeSpan later, string path, Request request, int roomId)
    {
        var question = await KeylessQuestionAsync(player, path, request);
        clock.Advance(later);
        Assert.Equal(question.ID, (await KeylessQuestionAsync(player, path, request)).ID);
        await AssertReviewRefusedAsync(player, roomId, 1);
        return question;
    }

    /// <summary>Submits <paramref name="move"/> to <paramref name="question"/>, question <paramref name="number"/> of the room, and checks that the reply and from then on the review give its correct letter.</summary>
    public static async Task AssertAnswerRevealsTheKeyAsync(GamePlayer player, int roomId, int number, Question question, UserMove move)
    {
        var reply = (await player.SubmitAsync(roomId, move)).Value;
        Assert.Equal(player.CorrectLetter(question), reply.Move!.CorrectAnswer);
        Assert.Equal(player.CorrectLetter(question), (await ReviewAsync(player, roomId, number)).CorrectAnswer);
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
