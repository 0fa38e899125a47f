/*
 * Exposes report submission as a POST route whose handler leaves validation and storage to
 * QuestionReportService.
 */
using Microsoft.AspNetCore.Http.HttpResults;
using Vantrel.Protocol;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Reports;

/// <summary>The question report call of the review screen.</summary>
public static class QuestionReportsApi
{
    /// <summary>Maps "api/question/report" on <paramref name="group"/>.</summary>
    public static RouteGroupBuilder MapQuestionReportsApi(this RouteGroupBuilder group)
    {
        group.MapPost(Endpoints.ReportQuestion, ReportAsync);
        return group;
    }

    private static async Task<JsonHttpResult<EmptyResponse>> ReportAsync(AuthenticatedRequest<ReportQuestionRequest> request,
        QuestionReportService reports, CancellationToken cancellationToken)
    {
        // The reporter is taken from request.Account, not the body. A refused report throws
        // PlayerErrorException here, so the empty reply is reached only after storing.
        await reports.ReportAsync(request.Account.Id, request.Body, cancellationToken);
        return WireReply.Empty();
    }
}
