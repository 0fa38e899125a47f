using Microsoft.AspNetCore.Http.HttpResults;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Hosting;

/// <summary>The "/health" endpoint for load balancers: 200 when the database answers, 503 when it does not.</summary>
public static class HealthCheck
{
    /// <summary>Checks the database connection.</summary>
    public static async Task<Results<Ok<HealthReport>, JsonHttpResult<HealthReport>>> CheckAsync(VantrelDb db, CancellationToken cancellationToken)
    {
        if (await db.Database.CanConnectAsync(cancellationToken))
        {
            return TypedResults.Ok(new HealthReport("ok"));
        }
        return TypedResults.Json(new HealthReport("database unavailable"), statusCode: StatusCodes.Status503ServiceUnavailable);
    }
}
