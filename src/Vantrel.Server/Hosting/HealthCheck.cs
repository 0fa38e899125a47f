using Microsoft.AspNetCore.Http.HttpResults;
using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Hosting;

/// <summary>The "/health" endpoint for load balancers: 200 "ok" when the database answers and accepts a write, 503 "degraded" when it answers but refuses writes (a full disk, a read-only database), 503 "database unavailable" when it does not answer.</summary>
public sealed class HealthCheck(ServerOptions options, TimeProvider clock, ILogger<HealthCheck> logger)
{
    // Each instance writes its own row, so instances never wait for one another's probe.
    private readonly string _instance = Guid.NewGuid().ToString("N");
    private readonly SemaphoreSlim _probing = new(1, 1);
    private long? _writeCheckedAtMs;
    private bool _writable;

    /// <summary>Answers a probe; the write is tried at most once per <see cref="ServerOptions.HealthWriteInterval"/>, and probes in between repeat its outcome.</summary>
    public static async Task<Results<Ok<HealthReport>, JsonHttpResult<HealthReport>>> CheckAsync(HealthCheck health, VantrelDb db,
        CancellationToken cancellationToken)
    {
        if (!await db.Database.CanConnectAsync(cancellationToken))
        {
            return TypedResults.Json(new HealthReport("database unavailable"), statusCode: StatusCodes.Status503ServiceUnavailable);
        }
        if (!await health.AcceptsWritesAsync(db, cancellationToken))
        {
            return TypedResults.Json(new HealthReport("degraded"), statusCode: StatusCodes.Status503ServiceUnavailable);
        }
        return TypedResults.Ok(new HealthReport("ok"));
    }

    private async Task<bool> AcceptsWritesAsync(VantrelDb db, CancellationToken cancellationToken)
    {
        await _probing.WaitAsync(cancellationToken);
        try
        {
            var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
            if (_writeCheckedAtMs is { } checkedAt && now - checkedAt < (long)options.HealthWriteInterval.TotalMilliseconds)
            {
                return _writable;
            }
            try
            {
                await db.Database.ExecuteSqlAsync(
                    $"INSERT INTO health_probes (instance, checked_at_ms) VALUES ({_instance}, {now}) ON CONFLICT (instance) DO UPDATE SET checked_at_ms = {now}",
                    cancellationToken);
                if (!_writable)
                {
                    logger.LogInformation("The database accepts writes");
                }
                _writable = true;
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                if (_writable || _writeCheckedAtMs is null)
                {
                    logger.LogWarning("The database refuses writes: {Type}: {Message}", exception.GetType().Name, exception.Message);
                }
                _writable = false;
            }
            _writeCheckedAtMs = now;
            return _writable;
        }
        finally
        {
            _probing.Release();
        }
    }
}
