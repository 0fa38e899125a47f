using System.Text.Json;
using Vantrel.Protocol;
using Vantrel.Server.Hosting;

namespace Vantrel.Server.Wire;

/// <summary>Reads a request record from the body with the wire's JSON options, its size limit and the version check.</summary>
public static class WireBody
{
    /// <summary>Reads the body as <typeparamref name="T"/>; unreadable, oversized or outdated requests end as player errors.</summary>
    public static async Task<T> ReadAsync<T>(HttpContext context)
        where T : class
    {
        var options = context.RequestServices.GetRequiredService<ServerOptions>();
        var bytes = await ReadLimitedAsync(context.Request, options.MaxJsonBodyBytes, context.RequestAborted);
        T? record;
        try
        {
            record = JsonSerializer.Deserialize<T>(bytes.Span, WireJson.Options);
        }
        catch (JsonException)
        {
            throw new PlayerErrorException(PlayerErrors.UnreadableRequest());
        }
        if (record is null)
        {
            throw new PlayerErrorException(PlayerErrors.UnreadableRequest());
        }
        if (record is Request request && request.Version < options.MinimumClientVersion)
        {
            throw new PlayerErrorException(PlayerErrors.UpdateRequired());
        }
        return record;
    }

    private static async Task<ReadOnlyMemory<byte>> ReadLimitedAsync(HttpRequest request, int limit, CancellationToken cancellationToken)
    {
        var bytes = await LimitedBody.ReadAsync(request, limit, cancellationToken) ?? throw new PlayerErrorException(PlayerErrors.TooLarge());
        // A byte-order mark is not part of the JSON text.
        return bytes.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes[3..] : bytes;
    }
}
