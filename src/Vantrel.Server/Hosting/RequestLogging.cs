using System.Diagnostics;

namespace Vantrel.Server.Hosting;

/// <summary>Logs one structured line per request: method, route, status, duration. Never bodies, query strings or headers.</summary>
public sealed class RequestLogging(RequestDelegate next, ILogger<RequestLogging> logger)
{
    /// <summary>Times the request and logs it when the reply is complete.</summary>
    public async Task InvokeAsync(HttpContext context)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            await next(context);
        }
        finally
        {
            // Load balancers poll the health check every few seconds; only its failures are worth a line.
            var level = context.Request.Path == "/health" && context.Response.StatusCode == StatusCodes.Status200OK
                ? LogLevel.Debug
                : LogLevel.Information;
            if (context.RequestAborted.IsCancellationRequested && !context.Response.HasStarted)
            {
                logger.Log(level, "{Method} {Endpoint} abandoned by the caller after {ElapsedMs:0.0} ms",
                    context.Request.Method, EndpointName(context), Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
            else
            {
                logger.Log(level, "{Method} {Endpoint} answered {Status} in {ElapsedMs:0.0} ms",
                    context.Request.Method, EndpointName(context), context.Response.StatusCode,
                    Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
        }
    }

    /// <summary>The matched route template ("api/user/login"), so secrets inside a path (one-time upload keys) stay out of the log.</summary>
    public static string EndpointName(HttpContext context)
    {
        if (context.GetEndpoint() is RouteEndpoint route && route.RoutePattern.RawText is { } pattern)
        {
            return pattern;
        }
        return "(no route)";
    }
}
