/*
 * Maps the score paths to handlers that pass the player and room id to a service and wrap what it
 * returns. ScoreService covers room state, question review, statistics and seen results, while
 * SoloService covers the solo game's result and state. Choosing a solo difficulty goes to
 * QuestionService instead, because its outcome is a question to play. Room state passes on the
 * request's claim; the other handlers use the authenticated account's id.
 */
using Microsoft.AspNetCore.Http.HttpResults;
using Vantrel.Protocol;
using Vantrel.Server.Games.Questions;
using Vantrel.Server.Games.Scores;
using Vantrel.Server.Games.Solo;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Games.Api;

/// <summary>The score calls: moves and results of a game, review, statistics, the solo game's state and difficulty, results seen.</summary>
public static class ScoresApi
{
    /// <summary>Maps the score paths on <paramref name="group"/>.</summary>
    public static RouteGroupBuilder MapScoresApi(this RouteGroupBuilder group)
    {
        group.MapPost(Endpoints.GetRoomState, GetRoomStateAsync);
        group.MapPost(Endpoints.GetQuestionResult, GetQuestionResultAsync);
        // Statistics belong to the account, so this is the one call here that reads no room from
        // its body.
        group.MapPost(Endpoints.GetStats, GetStatsAsync);
        group.MapPost(Endpoints.GetMobrixResult, GetMobrixResultAsync);
        group.MapPost(Endpoints.GetMobrixSoloRoomState, GetMobrixSoloRoomStateAsync);
        group.MapPost(Endpoints.SubmitMobrixSoloCategoryDifficulty, SubmitDifficultyAsync);
        group.MapPost(Endpoints.SetResultSeen, SetResultSeenAsync);
        return group;
    }

    // A call without the signed-in user is refused by the authenticated request like every other call.
    private static async Task<JsonHttpResult<GetRoomStateResponse>> GetRoomStateAsync(ReadRequest<GetRoomStateRequest> request,
        ScoreService scores, CancellationToken cancellationToken)
        => WireReply.Ok(await scores.RoomStateAsync(request.Claim, request.Body.Room?.ID, cancellationToken));

    private static async Task<JsonHttpResult<GetQuestionResultResponse>> GetQuestionResultAsync(
        AuthenticatedRequest<GetQuestionResultRequest> request, ScoreService scores, CancellationToken cancellationToken)
    {
        // The question number is passed on unchanged. Wire questions are numbered from one (index
        // 0 goes out as number 1), so any conversion to an index is left to the service.
        var question = await scores.QuestionResultAsync(request.Account.Id, request.Body.Room?.ID, request.Body.QuestionNumber, cancellationToken);
        return WireReply.Ok(new GetQuestionResultResponse { Question = question });
    }

    private static async Task<JsonHttpResult<GetStatsResponse>> GetStatsAsync(AuthenticatedRequest<GetStatsRequest> request,
        ScoreService scores, CancellationToken cancellationToken)
        => WireReply.Ok(await scores.StatsAsync(request.Account.Id, cancellationToken));

    /// <summary>
    /// The solo service returns the finished reply, so its shape is changed there and not here.
    /// </summary>
    private static async Task<JsonHttpResult<GetMobrixResultResponse>> GetMobrixResultAsync(AuthenticatedRequest<GetMobrixResultRequest> request,
        SoloService solo, CancellationToken cancellationToken)
        => WireReply.Ok(await solo.LegacyResultAsync(request.Account.Id, request.Body.Room?.ID, cancellationToken));

    private static async Task<JsonHttpResult<GetMobrixSoloRoomStateResponse>> GetMobrixSoloRoomStateAsync(
        AuthenticatedRequest<GetMobrixSoloRoomStateRequest> request, SoloService solo, CancellationToken cancellationToken)
        => WireReply.Ok(await solo.StateAsync(request.Account.Id, request.Body.Room?.ID, cancellationToken));

    private static async Task<JsonHttpResult<SubmitMobrixSoloCategoryDifficultyResponse>> SubmitDifficultyAsync(
        AuthenticatedRequest<SubmitMobrixSoloCategoryDifficultyRequest> request, QuestionService questions, CancellationToken cancellationToken)
    {
        // Choosing a difficulty returns the question in the same reply, which saves the client a
        // separate fetch.
        var question = await questions.SubmitDifficultyAsync(request.Account.Id, request.Body.Room?.ID, request.Body.Difficulty, cancellationToken);
        return WireReply.Ok(new SubmitMobrixSoloCategoryDifficultyResponse { Question = question });
    }

    private static async Task<JsonHttpResult<EmptyResponse>> SetResultSeenAsync(AuthenticatedRequest<SetResultSeenRequest> request,
        ScoreService scores, CancellationToken cancellationToken)
    {
        // The client's IncrementXp value goes to the service as sent. The reply is empty and
        // carries no new total; the client gets its experience from the room list call, which
        // returns TotalXp.
        await scores.SetResultSeenAsync(request.Account.Id, request.Body.Room?.ID, request.Body.IncrementXp, cancellationToken);
        return WireReply.Empty();
    }
}
