/*
 * Connects the two question paths to QuestionService, which does the game work, while the handlers
 * only unpack the request and wrap the result. Fetching passes on the request's claim, whereas
 * answering passes on the signed-in caller.
 */
using Microsoft.AspNetCore.Http.HttpResults;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Games.Questions;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Games.Api;

/// <summary>The question calls: hand out the current question, take the answer.</summary>
public static class QuestionsApi
{
    /// <summary>Maps the question paths on <paramref name="group"/>.</summary>
    public static RouteGroupBuilder MapQuestionsApi(this RouteGroupBuilder group)
    {
        group.MapPost(Endpoints.GetQuestion, GetQuestionAsync);
        group.MapPost(Endpoints.SubmitQuestion, SubmitAsync);
        return group;
    }

    private static async Task<JsonHttpResult<GetQuestionResponse>> GetQuestionAsync(ReadRequest<GetQuestionRequest> request,
        QuestionService questions, CancellationToken cancellationToken)
    {
        // A body without a room gives a null id here instead of a null reference failure, so the
        // service has to deal with the missing room.
        var question = await questions.GetAsync(request.Claim, request.Body.Room?.ID, cancellationToken);
        return WireReply.Ok(new GetQuestionResponse { Question = question });
    }

    private static async Task<JsonHttpResult<SubmitQuestionResponse>> SubmitAsync(SignedInRequest<SubmitQuestionRequest> request,
        QuestionService questions, CancellationToken cancellationToken)
    {
        // The service builds the whole reply, so nothing is added here.
        var reply = await questions.SubmitAsync(request.Caller, request.Body.Room?.ID, request.Body.UserMove, cancellationToken);
        return WireReply.Ok(reply);
    }
}
